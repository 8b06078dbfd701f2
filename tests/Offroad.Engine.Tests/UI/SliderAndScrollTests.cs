using System.Numerics;
using Offroad.Engine.UI;

namespace Offroad.Engine.Tests.UI;

public sealed class SliderAndScrollTests
{
    // The builder's slider: 320 wide at the centre, its handle runs 20 px in from each end (300..620 with 280 of travel at 1280x720).
    [Theory]
    [InlineData(0f, 1f, false, 0.75f, 0.75f)]
    [InlineData(0f, 1f, false, 1.5f, 1f)]     // dragged past the end: clamped
    [InlineData(0f, 1f, false, -0.5f, 0f)]
    [InlineData(0f, 10f, true, 0.33f, 3f)]    // whole numbers round
    [InlineData(2f, 4f, false, 0.5f, 3f)]
    public void DraggingTheSliderPicksTheValueUnderThePointer(float min, float max, bool whole, float along, float expected)
    {
        var values = new List<float>();
        using var scene = new UiTestScene(host =>
        {
            var canvas = UiBuilder.Canvas(host);
            UiBuilder.Slider(canvas, "Volume", min, max, min, whole, v => values.Add(v)).At(UiAnchor.TopLeft, 480, 340, 320, 40);
        });
        var slider = scene.Host.Find("Volume")!.GetComponent<Slider>()!;
        const float start = 480 + 20, travel = 280;

        scene.Drag(new Vector2(start + travel * 0.1f, 360), new Vector2(start + travel * along, 360));

        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(expected, values[^1], 3);
        // Each notice carries a new value.
        for (var i = 1; i < values.Count; i++) Assert.NotEqual(values[i - 1], values[i]);
        // The handle sits on the value.
        var handle = scene.Host.Find("Handle")!.GetComponent<RectTransform>()!.ScreenRect.Center.X;
        Assert.Equal(start + travel * slider.NormalizedValue, handle, 1);
    }

    [Fact]
    public void SliderThatIsNotInteractableKeepsItsValue()
    {
        using var scene = new UiTestScene(host =>
        {
            var canvas = UiBuilder.Canvas(host);
            UiBuilder.Slider(canvas, "Volume", 0, 1, 0.5f).At(UiAnchor.TopLeft, 480, 340, 320, 40).Interactable = false;
        });
        scene.Drag(new Vector2(640, 360), new Vector2(780, 360));
        Assert.Equal(0.5f, scene.Host.Find("Volume")!.GetComponent<Slider>()!.Value);
    }

    /// <summary>A horizontal list 600 wide showing 5 of 10 buttons (each 120 wide); the list starts at the left.</summary>
    private static UiTestScene LevelList(List<int> clicked) => new(host =>
    {
        var canvas = UiBuilder.Canvas(host);
        var scroll = UiBuilder.ScrollView(canvas, "Levels", new Vector2(1200, 200), horizontal: true, vertical: false)
            .At(UiAnchor.TopLeft, 340, 260, 600, 200);
        scroll.Inertia = false;
        for (var i = 0; i < 10; i++)
        {
            var n = i;
            UiBuilder.Button(scroll.Content!, $"Level{i}", $"{i + 1}", () => clicked.Add(n)).At(UiAnchor.TopLeft, i * 120 + 10, 10, 100, 180);
        }
    });

    [Theory]
    [InlineData(-240f, 240f, 0.4f)]
    [InlineData(-2000f, 600f, 1f)]   // can not go past the right end
    [InlineData(300f, 0f, 0f)]       // nor past the left end
    public void DraggingMovesTheContentWithinItsEnds(float dx, float expectedShift, float expectedNormalized)
    {
        var clicked = new List<int>();
        using var scene = LevelList(clicked);
        var scroll = scene.Host.Find("Levels")!.GetComponent<ScrollRect>()!;
        var from = new Vector2(640, 360);

        scene.Drag(from, from + new Vector2(dx, 0), steps: 8);

        var content = scroll.Content!.ScreenRect;
        Assert.Equal(340 - expectedShift, content.X, 1);
        Assert.Equal(expectedNormalized, scroll.HorizontalNormalizedPosition, 3);
        Assert.Empty(clicked); // a drag that starts on a button does not click it
    }

    [Fact]
    public void ItemsScrolledOutOfViewCannotBeTappedAndTheWheelScrolls()
    {
        var clicked = new List<int>();
        using var scene = LevelList(clicked);
        var scroll = scene.Host.Find("Levels")!.GetComponent<ScrollRect>()!;

        scene.Click(new Vector2(340 + 600 + 70, 360)); // Level5 sits right of the viewport
        Assert.Empty(clicked);
        scene.Click(new Vector2(340 + 70, 360));
        Assert.Equal([0], clicked);

        scroll.HorizontalNormalizedPosition = 1f;
        scene.Frame();
        scene.Click(new Vector2(340 + 600 - 50, 360));
        Assert.Equal([0, 9], clicked);

        scene.MoveTo(new Vector2(640, 360));
        scene.Host.Input.AddScroll(3); // three notches: 120 px back towards the left end
        scene.Frame();
        Assert.Equal(340 - 600 + 120, scroll.Content!.ScreenRect.X, 1);
    }
}
