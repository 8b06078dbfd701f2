/*
 * Checks the way from anchors to screen rectangles and on to draw commands: canvas scaling,
 * drawing order, text fitting, alpha, fills, slicing and masks. The tests describe widgets in
 * canvas units, while ScreenRect and the commands are in screen pixels, so expected values are
 * multiplied by the canvas scale k where the window size varies. BuildDrawList has to run before
 * the commands are read. Rect and AssertRect are the shared helpers for looking up a widget by
 * name and comparing with tolerance.
 */
using System.Numerics;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;

namespace Offroad.Engine.Tests.UI;

public sealed class LayoutTests
{
    // Scale of a canvas that blends width and height evenly: sqrt(w/1280 * h/720).
    public static TheoryData<int, int, float> Screens => new()
    {
        { 1280, 720, 1f },
        { 1920, 1080, 1.5f },
        { 800, 600, MathF.Sqrt(800f / 1280f * (600f / 720f)) },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void RectanglesFollowTheirAnchorsAtEveryWindowSize(int width, int height, float k)
    {
        using var scene = new UiTestScene(host =>
        {
            var canvas = UiBuilder.Canvas(host);
            UiBuilder.Rect(canvas, "TopLeft").At(UiAnchor.TopLeft, 20, 10, 200, 100);
            // Y grows downwards, so negative offsets pull the rectangle inwards from the bottom
            // right corner. Its left edge ends up at width - (200 + 20) * k.
            UiBuilder.Rect(canvas, "BottomRight").At(UiAnchor.BottomRight, -20, -10, 200, 100);
            UiBuilder.Rect(canvas, "Middle").At(UiAnchor.Center, 0, 0, 300, 50);
            UiBuilder.Rect(canvas, "TopBand").TopBand(60, 10);
            UiBuilder.Rect(canvas, "BottomBand").BottomBand(60, 10);
            // The margins are left, top, right and bottom. They differ on purpose for the check:
            // the width loses 10 + 30 = 40 units and the height 20 + 40 = 60.
            var frame = UiBuilder.Rect(canvas, "Frame").Fill(10, 20, 30, 40);
            // A child of a stretched parent, itself scaled by half.
            UiBuilder.Rect(frame, "Inner").At(UiAnchor.TopLeft, 10, 10, 100, 100).Scaled(0.5f);
        }, width, height);

        // At 800 by 600 the scale is sqrt(0.625 * 0.833), about 0.72, where the width alone would
        // give 0.625.
        Assert.Equal(k, scene.Host.Ui.Canvases[0].ScaleFactor, 4);
        AssertRect(new RectF(20 * k, 10 * k, 200 * k, 100 * k), Rect(scene, "TopLeft"));
        AssertRect(new RectF(width - 220 * k, height - 110 * k, 200 * k, 100 * k), Rect(scene, "BottomRight"));
        AssertRect(new RectF(width / 2f - 150 * k, height / 2f - 25 * k, 300 * k, 50 * k), Rect(scene, "Middle"));
        AssertRect(new RectF(10 * k, 10 * k, width - 20 * k, 60 * k), Rect(scene, "TopBand"));
        // The margin of 10 applies at the sides and at the near edge, so the 60 high band starts
        // 70 units above the bottom.
        AssertRect(new RectF(10 * k, height - 70 * k, width - 20 * k, 60 * k), Rect(scene, "BottomBand"));
        AssertRect(new RectF(10 * k, 20 * k, width - 40 * k, height - 60 * k), Rect(scene, "Frame"));
        // Frame's corner (10, 20) plus the offset (10, 10) gives (20, 30). The half scale turns
        // 100 into 50 and leaves that corner in place.
        AssertRect(new RectF(20 * k, 30 * k, 50 * k, 50 * k), Rect(scene, "Inner"));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void DrawListHoldsEveryVisibleGraphicInHierarchyOrderAndCanvasOrder(int width, int height, float k)
    {
        using var scene = new UiTestScene(host =>
        {
            // Despite the names, the higher sort order puts this canvas on top. It is also created
            // first, so drawing by creation order would give red before white and fail.
            var back = UiBuilder.Canvas(host, "Back", sortOrder: 5);
            var front = UiBuilder.Canvas(host, "Front", sortOrder: 0);
            var panel = UiBuilder.Panel(back, "Panel", Color.Red, radius: 10).At(UiAnchor.Center, 0, 0, 400, 300);
            UiBuilder.Panel(panel, "Child", Color.Green).Fill(10);
            UiBuilder.Panel(panel, "Hidden", Color.Blue).Hidden();
            UiBuilder.Panel(front, "Under", Color.White).Fill();
        }, width, height);
        scene.Host.Ui.BuildDrawList();

        var commands = scene.Host.Ui.DrawList.Commands;
        // Comparing the whole sequence also proves that the hidden blue panel issued no command.
        Assert.Equal([Color.White, Color.Red, Color.Green], commands.Select(c => c.Color));
        Assert.Equal(10 * k, commands[1].CornerRadius, 3);
        // Margins of 10 inside the 400 by 300 panel leave 380 by 280, starting 190 and 140 units
        // from the middle.
        AssertRect(new RectF(width / 2f - 190 * k, height / 2f - 140 * k, 380 * k, 280 * k), commands[2].Rect);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void BestFitShrinksTextToItsBoxAndWrapsAtSpaces(int width, int height)
    {
        using var scene = new UiTestScene(host =>
        {
            var canvas = UiBuilder.Canvas(host);
            var t = UiBuilder.Text(canvas, "Label", "YOU DONT HAVE ENOUGH COINS", 40).At(UiAnchor.Center, 0, 0, 300, 80);
            t.BestFit = true;
            t.MinSize = 10;
            t.MaxSize = 40;
        }, width, height);
        scene.Host.Ui.BuildDrawList();

        var label = scene.Host.Find("Label")!.GetComponent<Text>()!;
        var box = label.RectTransform.ScreenRect;
        var measurer = scene.Host.Ui.TextMeasurer;
        // The resolved size is in screen pixels, so the limit of 40 is scaled before comparing. A
        // smaller value proves that the text did shrink.
        Assert.True(label.ResolvedFontSize < 40 * label.RectTransform.ScreenScale.X);
        Assert.True(label.Lines.Count > 1);
        // Joining with spaces restores the text only if breaks fall at spaces and no word is lost
        // or split.
        Assert.Equal("YOU DONT HAVE ENOUGH COINS", string.Join(" ", label.Lines));
        // Half a pixel of slack absorbs rounding in the measured width.
        foreach (var line in label.Lines) Assert.True(measurer.Measure(line, label.ResolvedFontSize, false).X <= box.Width + 0.5f);

        var texts = scene.Host.Ui.DrawList.Commands.Where(c => c.Kind == UiDrawKind.Text).ToList();
        // One text command is issued per line, in reading order.
        Assert.Equal(label.Lines, texts.Select(c => c.Text));
        Assert.All(texts, c => Assert.True(c.Rect.Y >= box.Y - 0.5f && c.Rect.YMax <= box.YMax + 0.5f));
    }

    [Fact]
    public void GroupAlphaAndPartialFillsReachTheDrawList()
    {
        using var scene = new UiTestScene(host =>
        {
            var canvas = UiBuilder.Canvas(host);
            var faded = UiBuilder.Panel(canvas, "Faded", Color.White).At(UiAnchor.TopLeft, 0, 0, 100, 100);
            // The group fades its own panel as well as the child: 1 * 0.5 = 0.5 for Faded, and 0.5
            // * 0.5 = 0.25 for Child.
            faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
            UiBuilder.Panel(faded, "Child", new Color(1, 0, 0, 0.5f)).Fill();
            var bar = UiBuilder.Panel(canvas, "Bar", Color.Green).At(UiAnchor.TopLeft, 0, 200, 200, 20);
            bar.Type = ImageType.Filled;
            bar.FillMethod = FillMethod.Horizontal;
            bar.FillAmount = 0.25f;
            var gauge = UiBuilder.Panel(canvas, "Gauge", Color.Blue).At(UiAnchor.TopLeft, 0, 300, 80, 80);
            gauge.Type = ImageType.Filled;
            gauge.FillAmount = 0.6f;
            // No fill method is set on the gauge, so the check below also pins Radial360 as the
            // default.
            gauge.FillOrigin = 2;
        });
        scene.Host.Ui.BuildDrawList();

        var c = scene.Host.Ui.DrawList.Commands;
        Assert.Equal(0.5f, c[0].Color.A, 3);
        Assert.Equal(0.25f, c[1].Color.A, 3);
        // A horizontal fill is cut into the rectangle itself, 200 * 0.25 = 50 wide, while the
        // radial one passes its amount and origin on in the command.
        Assert.Equal(new RectF(0, 200, 50, 20), c[2].Rect);
        Assert.Equal((UiFillMethod.Radial360, 0.6f, 2), (c[3].Fill, c[3].FillAmount, c[3].FillOrigin));
    }

    [Theory]
    // box size, expected corner size on screen (the sprite's border is 16 texture pixels)
    [InlineData(200f, 100f, 16f)]
    [InlineData(20f, 100f, 10f)] // too narrow: corners shrink to meet in the middle
    public void SlicedSpritesKeepTheirCornersUnstretched(float w, float h, float corner)
    {
        var texture = new Offroad.Engine.Rendering.Texture2D("card", 64, 64);
        using var scene = new UiTestScene(host =>
        {
            var canvas = UiBuilder.Canvas(host);
            var image = UiBuilder.Image(canvas, "Card", new Sprite(texture, null, 16, 16, 16, 16), preserveAspect: false).At(UiAnchor.TopLeft, 0, 0, w, h);
            image.Type = ImageType.Sliced;
        });
        scene.Host.Ui.BuildDrawList();

        var quads = scene.Host.Ui.DrawList.Commands;
        Assert.Equal(corner, quads[0].Rect.Width, 3);
        // The first quad is the top left corner. Its texture part stays 16 / 64 = 0.25 even when
        // the box is only 20 wide and the corner is squeezed to 10 on screen.
        Assert.Equal(new RectF(0, 0, 0.25f, 0.25f), quads[0].Uv);
        // The box starts at the screen corner, so pieces on the top edge have Y exactly 0. Their
        // widths must add up to the box without gap or overlap, 16 + 168 + 16 = 200 in the first
        // row.
        Assert.Equal(w, quads.Where(q => q.Rect.Y == 0).Sum(q => q.Rect.Width), 3);
        Assert.Equal(h, quads.Where(q => q.Rect.X == 0).Sum(q => q.Rect.Height), 3);
    }

    [Fact]
    public void MaskClipsChildrenAndDrawsNothingOutsideIt()
    {
        using var scene = new UiTestScene(host =>
        {
            var canvas = UiBuilder.Canvas(host);
            var view = UiBuilder.Panel(canvas, "View", Color.White).At(UiAnchor.TopLeft, 100, 100, 200, 200);
            // Hides the white panel only; its rectangle still clips the children.
            view.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
            UiBuilder.Panel(view, "Inside", Color.Red).At(UiAnchor.TopLeft, 0, 0, 50, 50);
            UiBuilder.Panel(view, "Outside", Color.Green).At(UiAnchor.TopLeft, 400, 0, 50, 50);
        });
        scene.Host.Ui.BuildDrawList();

        // The hidden mask graphic and the child wholly outside draw nothing.
        var command = Assert.Single(scene.Host.Ui.DrawList.Commands);
        Assert.Equal(Color.Red, command.Color);
        Assert.Equal(new RectF(100, 100, 200, 200), command.Clip);
        // This is the middle of Outside, which spans x 500 to 550. The raycast must respect the
        // clip as drawing does, or an unseen widget would take clicks.
        Assert.Null(scene.Host.Ui.RaycastAt(new Vector2(525, 125)));
        Assert.Equal("Inside", scene.Host.Ui.RaycastAt(new Vector2(125, 125))?.Name);
    }

    /// <summary>
    /// Names must be unique within a scene for this lookup to be clear, and an unknown name fails
    /// on the null result.
    /// </summary>
    private static RectF Rect(UiTestScene scene, string name) => scene.Host.Find(name)!.GetComponent<RectTransform>()!.ScreenRect;

    /// <summary>
    /// Compares to two decimals, because products with a scale such as 0.7217 do not come out
    /// exactly equal in floats.
    /// </summary>
    private static void AssertRect(RectF expected, RectF actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
