/*
 * Builds a fixed picture of a level's HUD on one canvas, with sample values instead of live game
 * data. Build creates each group as a panel or bare rectangle, then hangs its labels, bars and
 * buttons on that parent, so a parent must exist before its children. Positions are relative to
 * the parent's anchor, and each widget passes through a local counter whose total is returned.
 */
using System.Globalization;
using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;

namespace Offroad.RenderDemo;

/// <summary>
/// The demo's head-up display: 40 widgets in the corners, like a level's HUD. The smoke test checks
/// that the speed panel (top left), the coin panel (top right) and the pause button (bottom right)
/// are drawn where they belong.
/// </summary>
internal static class DemoHud
{
    /// <summary>
    /// Shared by the dark panels and by the hole in the fuel gauge, so the hole matches the panel
    /// behind it.
    /// </summary>
    public static readonly Color PanelColor = Color.FromHex("#1E2530EE");
    public static readonly Color PauseColor = Color.FromHex("#F2A81F");

    /// <summary>
    /// Returns the number of widgets counted: 6 for speed, 2 timer, 3 coins, 4 stars, 6 fuel, 4
    /// buttons, 5 options, 9 strip and 1 label make 40.
    /// </summary>
    public static int Build(GameHost host)
    {
        var count = 0;
        // Counts a widget and hands it back unchanged, so it can wrap a whole creation expression.
        // A widget added without it is missing from the total.
        T W<T>(T widget)
        {
            count++;
            return widget;
        }
        // The canvas itself is not counted.
        var canvas = UiBuilder.Canvas(host, "HUD");
        var coin = new Sprite(DemoPictures.Coin());
        var star = new Sprite(DemoPictures.Star());

        var speed = W(UiBuilder.Panel(canvas, "SpeedPanel", PanelColor, 18).At(UiAnchor.TopLeft, 24, 24, 300, 132));
        W(UiBuilder.Text(speed, "Speed", "29", 64, Color.White, UiTextAlign.MiddleLeft, bold: true).At(UiAnchor.TopLeft, 20, 8, 110, 80));
        W(UiBuilder.Text(speed, "Unit", "km/h", 22, Color.FromHex("#DDE3EA"), UiTextAlign.MiddleLeft, bold: true).At(UiAnchor.TopLeft, 106, 34, 90, 30));
        W(UiBuilder.Text(speed, "Rpm", "397 rpm", 16, Color.FromHex("#B9C2CC"), UiTextAlign.MiddleRight, bold: true).At(UiAnchor.TopRight, -20, 56, 110, 24));
        W(UiBuilder.Panel(speed, "RpmTrack", Color.FromHex("#FFFFFF30"), 6).At(UiAnchor.BottomLeft, 20, -22, 260, 12));
        // Has the same rectangle as the track and is added after it, so the filled part covers the
        // track. At 0.55 it spans 143 of the 260 units.
        var rpm = W(UiBuilder.Panel(speed, "RpmFill", UiColors.Accent, 6).At(UiAnchor.BottomLeft, 20, -22, 260, 12));
        rpm.Type = ImageType.Filled;
        rpm.FillMethod = FillMethod.Horizontal;
        rpm.FillAmount = 0.55f;

        var timer = W(UiBuilder.Panel(canvas, "TimerPanel", PanelColor, 14).At(UiAnchor.Top, 0, 20, 156, 56));
        W(UiBuilder.Text(timer, "Time", "00:41", 34, Color.White, bold: true).Fill());

        // Offsets run right and down from the anchor, so widgets on a right or bottom edge need
        // negative ones to move inwards.
        var coins = W(UiBuilder.Panel(canvas, "CoinPanel", PanelColor, 14).At(UiAnchor.TopRight, -24, 24, 220, 64));
        W(UiBuilder.Image(coins, "CoinIcon", coin).At(UiAnchor.Left, 16, 0, 36, 36));
        W(UiBuilder.Text(coins, "Coins", "8 / 14", 32, Color.White, UiTextAlign.MiddleLeft, bold: true).At(UiAnchor.Left, 66, 0, 150, 50));

        var stars = W(UiBuilder.Rect(canvas, "Stars").At(UiAnchor.TopRight, -24, 100, 220, 40));
        for (var i = 0; i < 3; i++)
        {
            // Stars run from right to left at 0, -46 and -92, which leaves 6 units between 40-unit
            // icons. The first two are white and the leftmost is faint, reading as two out of
            // three.
            var s = W(UiBuilder.Image(stars, $"Star{i}", star, i < 2 ? Color.White : Color.FromHex("#FFFFFF55")).At(UiAnchor.Right, -i * 46, 0, 40, 40));
            s.RaycastTarget = false;
        }

        var fuel = W(UiBuilder.Panel(canvas, "FuelPanel", PanelColor, 14).At(UiAnchor.Left, 24, 40, 120, 150));
        W(UiBuilder.Text(fuel, "FuelLabel", "FUEL", 18, Color.FromHex("#DDE3EA"), bold: true).At(UiAnchor.Top, 0, 8, 100, 24));
        W(UiBuilder.Panel(fuel, "GaugeBack", Color.FromHex("#FFFFFF26"), 40).At(UiAnchor.Center, 0, 14, 80, 80));
        var gauge = W(UiBuilder.Panel(fuel, "Gauge", UiColors.Positive, 0).At(UiAnchor.Center, 0, 14, 80, 80));
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillOrigin = 2;
        // Kept in step by hand with the "70" in the label below.
        gauge.FillAmount = 0.7f;
        // Covers the middle of the gauge so that it reads as a ring: 56 centred in 80 leaves 12
        // units on each side.
        W(UiBuilder.Panel(fuel, "GaugeHole", PanelColor, 28).At(UiAnchor.Center, 0, 14, 56, 56));
        W(UiBuilder.Text(fuel, "FuelValue", "70", 22, Color.White, bold: true).At(UiAnchor.Center, 0, 14, 56, 30));

        // Three 170-unit buttons at the left, centre and right of 560 units leave gaps of 25.
        var buttons = W(UiBuilder.Rect(canvas, "Buttons").At(UiAnchor.BottomRight, -24, -24, 560, 60));
        W(UiBuilder.Button(buttons, "Reset", "RESET", null, Color.FromHex("#2B3138EE"), 12, 22).At(UiAnchor.Left, 0, 0, 170, 56));
        W(UiBuilder.Button(buttons, "Camera", "CAMERA", null, Color.FromHex("#2B3138EE"), 12, 22).At(UiAnchor.Center, 0, 0, 170, 56));
        W(UiBuilder.Button(buttons, "Pause", "PAUSE", null, PauseColor, 12, 22, UiColors.Ink).At(UiAnchor.Right, 0, 0, 170, 56));

        var options = W(UiBuilder.Panel(canvas, "Options", Color.FromHex("#FFFFFFE0"), 16).At(UiAnchor.BottomLeft, 24, -24, 330, 150));
        W(UiBuilder.Text(options, "Title", "Options", 22, UiColors.Ink, UiTextAlign.MiddleLeft, bold: true).At(UiAnchor.TopLeft, 16, 8, 200, 30));
        W(UiBuilder.Toggle(options, "Sound", true, "Sound").Scaled(0.6f).At(UiAnchor.TopLeft, 16, 44, 260, 60));
        W(UiBuilder.Slider(options, "Volume", 0, 1, 0.65f).At(UiAnchor.BottomLeft, 16, -20, 220, 34));
        // At returns the widget, so Wrap can be set on the same line; the sentence is too long for
        // 120 units.
        W(UiBuilder.Text(options, "Hint", "Hold the pedals to drive; the wheel steers.", 14, Color.FromHex("#50565E"), UiTextAlign.UpperLeft).At(UiAnchor.TopRight, -12, 44, 120, 60)).Wrap = true;

        // Small status icons to make up the set.
        var strip = W(UiBuilder.Rect(canvas, "Strip").At(UiAnchor.Bottom, 0, -100, 320, 36));
        // Eight steps of 40 units fill the strip's width of 320; each dot is 32 wide, leaving a
        // gap of 8. The first five look lit.
        for (var i = 0; i < 8; i++)
        {
            var dot = W(UiBuilder.Panel(strip, $"Dot{i}", i < 5 ? UiColors.Sky : Color.FromHex("#FFFFFF66"), 8).At(UiAnchor.Left, i * 40, 0, 32, 16));
            dot.RaycastTarget = false;
        }
        // Sits just above the options panel, whose top edge is 24 + 150 = 174 units from the
        // bottom.
        W(UiBuilder.Text(canvas, "Fps", "DEMO", 16, Color.FromHex("#FFFFFFCC"), UiTextAlign.MiddleLeft, bold: true).At(UiAnchor.BottomLeft, 28, -180, 120, 24));
        return count;
    }

    /// <summary>
    /// Rounds to a whole number, so 29.6 gives "30", and ignores the machine's culture.
    /// </summary>
    public static string Format(float v) => v.ToString("0", CultureInfo.InvariantCulture);
}
