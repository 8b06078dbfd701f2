using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;

namespace Offroad.Engine.Tests.UI;

/// <summary>A canvas that shrinks to fit keeps its whole 1280x720 layout inside any window, wide, narrow or tall.</summary>
public sealed class ShrinkToFitTests
{
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(800, 600, 0.625f)] // narrower than the reference: width decides
    [InlineData(900, 1200, 0.703125f)] // tall
    [InlineData(2560, 720, 1f)] // wide: height decides
    public void TheLayoutsCornersStayInTheWindow(int width, int height, float k)
    {
        using var scene = new UiTestScene(host =>
        {
            var canvas = UiBuilder.Canvas(host);
            canvas.ScaleMode = CanvasScaleMode.ShrinkToFit;
            // A strip as wide as the reference layout, along the bottom.
            UiBuilder.Rect(canvas, "Strip").At(UiAnchor.Bottom, 0, -10, 1240, 100);
        }, width, height);

        Assert.Equal(k, scene.Host.Ui.Canvases[0].ScaleFactor, 4);
        var strip = scene.Host.Find("Canvas/Strip")!.GetComponent<RectTransform>()!.ScreenRect;
        Assert.InRange(strip.X, 0f, width);
        Assert.InRange(strip.X + strip.Width, 0f, width + 0.01f);
        Assert.InRange(strip.Y + strip.Height, 0f, height + 0.01f);
    }
}
