/*
 * Checks which texture an Image draws and into which pieces it is cut, by reading draw commands
 * instead of pixels. Draw builds one 300 by 200 picture in the middle of a fresh scene, lets the
 * test alter it and returns the commands that are not text. In the 1280 by 720 window the picture
 * spans x 490 to 790 and y 260 to 460, which the edge checks rely on.
 */
using System.Numerics;
using Offroad.Engine.Rendering;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;

namespace Offroad.Engine.Tests.UI;

public sealed class ImagePictureTests
{
    /// <summary>
    /// The textures differ in name and size, so a result can be traced to one of them by either.
    /// </summary>
    private static readonly Texture2D Scene = new("scene-picture", 64, 64);
    private static readonly Texture2D Swapped = new("swapped-picture", 32, 16);
    private static readonly Texture2D Frame = new("frame", 48, 48);

    private static List<UiDrawCommand> Draw(Action<Image> setUp)
    {
        using var scene = new UiTestScene(host =>
        {
            var canvas = UiBuilder.Canvas(host);
            var image = UiBuilder.Image(canvas, "Picture", Sprite.Of(Scene), preserveAspect: false).At(UiAnchor.Center, 0, 0, 300, 200);
            setUp(image);
        });
        scene.Host.Ui.BuildDrawList();
        // ToList runs the filter now; a lazy query would read the draw list only after the scene
        // was disposed.
        return scene.Host.Ui.DrawList.Commands.Where(c => c.Kind != UiDrawKind.Text).ToList();
    }

    [Theory]
    // An override picture is drawn in the sprite's place while set, whole, sliced or filled; taking it away shows the sprite again.
    [InlineData(ImageType.Simple, true, "swapped-picture")]
    [InlineData(ImageType.Filled, true, "swapped-picture")]
    [InlineData(ImageType.Sliced, true, "swapped-picture")]
    [InlineData(ImageType.Simple, false, "scene-picture")]
    public void TheOverridePictureIsDrawnInsteadOfTheSprite(ImageType type, bool overridden, string drawn)
    {
        var commands = Draw(image =>
        {
            image.Type = type;
            image.FillMethod = FillMethod.Horizontal;
            image.FillAmount = 0.5f;
            image.OverrideSprite = new Sprite(Swapped, borderLeft: 4, borderTop: 4, borderRight: 4, borderBottom: 4);
            // Set first and then cleared, so the false row proves that removal brings the sprite
            // back.
            if (!overridden) image.OverrideSprite = null;
        });
        // Assert.All passes on an empty list, so without this a picture that draws nothing would
        // go unnoticed.
        Assert.NotEmpty(commands);
        Assert.All(commands, c => Assert.Equal(drawn, c.Texture?.Name));
    }

    [Fact]
    public void TheSpriteStaysWhileAnOverrideShows()
    {
        string? sprite = null;
        var size = Vector2.Zero;
        Draw(image =>
        {
            image.OverrideSprite = Sprite.Of(Swapped);
            // The native size comes from the override, 32 by 16, and not from the 64 by 64 sprite
            // that stays assigned.
            image.SetNativeSize();
            sprite = image.Sprite?.Name;
            size = image.RectTransform.SizeDelta;
        });
        Assert.Equal("scene-picture", sprite);
        Assert.Equal(new Vector2(32, 16), size);
    }

    [Theory]
    // A sliced picture with the centre off leaves the middle empty and keeps its eight border pieces.
    [InlineData(true, 9, true)]
    [InlineData(false, 8, false)]
    public void ASlicedPictureFillsItsCentreOnlyWhenAsked(bool fillCenter, int pieces, bool centreCovered)
    {
        var commands = Draw(image =>
        {
            // Borders of 12 on four sides cut the texture into a 3 by 3 grid: nine pieces, or
            // eight without the centre.
            image.Sprite = new Sprite(Frame, borderLeft: 12, borderTop: 12, borderRight: 12, borderBottom: 12);
            image.Type = ImageType.Sliced;
            image.FillCenter = fillCenter;
        });
        Assert.Equal(pieces, commands.Count);
        var centre = new Vector2(640, 360);
        Assert.Equal(centreCovered, commands.Any(c => c.Rect.Contains(centre)));
        // The border still reaches every edge of the rectangle.
        Assert.Equal(490f, commands.Min(c => c.Rect.X), 0.01f);
        Assert.Equal(790f, commands.Max(c => c.Rect.XMax), 0.01f);
    }

    [Fact]
    public void AnUnfilledPanelWithoutAPictureDrawsOnlyItsOutline()
    {
        var commands = Draw(image =>
        {
            image.Sprite = null;
            image.Type = ImageType.Sliced;
            image.CornerRadius = 10;
            image.OutlineWidth = 3;
            image.FillCenter = false;
        });
        var panel = Assert.Single(commands);
        // One command is still issued because it carries the outline; the missing fill shows as
        // zero alpha.
        Assert.Equal(0f, panel.Color.A);
        Assert.Equal(3f, panel.OutlineWidth);
    }
}
