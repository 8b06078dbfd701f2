/*
 * Builds a sample HUD and settings menu and paints their draw list to a PNG for a person to look
 * at. The path comes from an environment variable, and the picture goes from widgets through the
 * draw list to the preview renderer and the file writer. Nothing is asserted, so the test fails
 * only when one of those steps throws.
 */
using System.Numerics;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;
using Offroad.Engine.UI.Painting;

namespace Offroad.Engine.Tests.UI;

public sealed class LookPreviewTests
{
    /// <summary>Set UI_PREVIEW to a file path to see a HUD and a menu panel built with the builder's defaults.</summary>
    [Fact]
    public void PreviewWhenAsked()
    {
        var path = Environment.GetEnvironmentVariable("UI_PREVIEW");
        // Returning early counts as a pass, so an ordinary run builds no scene and writes no file.
        if (string.IsNullOrEmpty(path)) return;
        using var scene = new UiTestScene(host =>
        {
            var canvas = UiBuilder.Canvas(host);
            var speed = UiBuilder.Panel(canvas, "Speed", UiColors.PanelDark, 14).At(UiAnchor.TopLeft, 24, 24, 300, 130);
            UiBuilder.Text(speed, "Kmh", "29 km/h", 44, Color.White, UiTextAlign.UpperLeft, bold: true).Fill(20, 12, 20, 50);
            var fuel = UiBuilder.Panel(speed, "FuelBack", Color.FromHex("#FFFFFF33"), 6).At(UiAnchor.BottomLeft, 20, -20, 260, 14);
            var fill = UiBuilder.Panel(fuel, "Fuel", UiColors.Accent, 6).Fill();
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            // Acts on the rectangle stretched over FuelBack, so 0.55 of 260 shows 143 units.
            fill.FillAmount = 0.55f;
            var timer = UiBuilder.Panel(canvas, "Timer", UiColors.PanelDark, 12).At(UiAnchor.Top, 0, 20, 156, 56);
            UiBuilder.Text(timer, "Time", "00:41", 36, Color.White, bold: true).Fill();
            UiBuilder.Button(canvas, "Pause", "PAUSE", labelColor: UiColors.Ink).At(UiAnchor.BottomRight, -24, -24, 170, 56);
            // Pause takes 24 to 194 units from the right edge, so starting at 210 leaves a gap of
            // 16.
            UiBuilder.Button(canvas, "Camera", "CAMERA", color: UiColors.ButtonDark).At(UiAnchor.BottomRight, -210, -24, 170, 56);

            var menu = UiBuilder.Panel(canvas, "Settings", UiColors.Panel, 24).At(UiAnchor.Center, 0, 40, 520, 360);
            UiBuilder.Text(menu, "Title", "SETTINGS", 40, bold: true).TopBand(70, 10);
            UiBuilder.Toggle(menu, "Music", true, "Music").At(UiAnchor.TopLeft, 40, 100, 260, 60);
            UiBuilder.Slider(menu, "Volume", 0, 1, 0.7f).At(UiAnchor.TopLeft, 40, 190, 440, 40);
            UiBuilder.Button(menu, "Close", "OK").At(UiAnchor.Bottom, 0, -24, 200, 64);
        });
        scene.Host.Ui.BuildDrawList();
        // The size has to match the scene's window, and the scene's own measurer keeps painted
        // text in line with the layout.
        var picture = DrawListPreview.Render(scene.Host.Ui.DrawList, 1280, 720, scene.Host.Ui.TextMeasurer);
        PngWriter.Write(picture, path);
    }
}
