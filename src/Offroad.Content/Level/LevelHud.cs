/*
 * Assembles the in-level display on a canvas. Build stretches one root over the canvas and hands
 * it to a helper for each group, with the driving controls added last. The helpers set starting
 * texts and positions but update nothing afterwards; most elements carry names from LevelHudNames,
 * by which other code can find them. Elements that appear for a moment are built in advance and
 * parked outside the visible area.
 */
using Offroad.Content.Art;
using Offroad.Engine;
using Offroad.Engine.Services;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;
using Offroad.Game.Level;

namespace Offroad.Content.Level;

/// <summary>The head-up display LevelHudNames.Hud: fuel, coins, time, level number, pause, rising labels and the driving controls.</summary>
internal static class LevelHud
{
    public static void Build(Canvas canvas, GameHandler handler, InputSystem input, HostPlatform platform)
    {
        var hud = UiBuilder.Rect(canvas, "Mobile_OSD");
        hud.Stretch();

        BuildFuel(hud);
        BuildCoins(hud);
        BuildTime(hud);

        UiBuilder.IconButton(hud, LevelHudNames.PauseButton, GameArt.For(hud.Host)[ArtIcon.Pause], handler.pausePressed, LevelStyle.HudPanel, 72, LevelStyle.HudRadius, 0.5f)
            .At(UiAnchor.TopRight, -24, 24, 72, 72);

        BuildRisingLabels(hud);
        BuildTutorialLabel(hud);
        LevelControls.Build(hud, input, platform);
    }

    private static void BuildFuel(RectTransform hud)
    {
        var panel = UiBuilder.Panel(hud, LevelHudNames.FuelPanel, LevelStyle.HudPanel, LevelStyle.HudRadius).At(UiAnchor.TopLeft, 24, 24, 340, 72);
        LevelIcons.Icon(panel, "FuelIcon", ArtIcon.FuelCan).At(UiAnchor.Left, 14, 0, 48, 48);
        // A gauge, not a control: it runs from 0 to 100 in whole steps and starts full, matching
        // the "100" beside it. Interaction is turned off and the handle hidden so that the player
        // cannot drag the fuel level.
        var slider = UiBuilder.Slider(panel, LevelHudNames.FuelSlider, 0, 100, 100, wholeNumbers: true).At(UiAnchor.Left, 86, 0, 180, 28);
        slider.Interactable = false;
        slider.HandleRect?.GameObject.SetActive(false);
        // The slider's parts are looked up with null checks, so a slider without a fill or
        // background keeps its default colours instead of stopping the build.
        if (slider.FillRect?.GetComponent<Image>() is { } fill) fill.Color = LevelStyle.FuelBar;
        if (slider.Transform.Find("Background")?.GameObject.GetComponent<Image>() is { } track) track.Color = LevelStyle.FuelTrack;
        UiBuilder.Text(panel, LevelHudNames.FuelText, "100", 26, LevelStyle.HudText, UiTextAlign.MiddleRight, bold: true).At(UiAnchor.Right, -18, 0, 60, 34);

        // Sits 10 below the fuel panel, which ends at 24 + 72 = 96.
        var warning = UiBuilder.Panel(hud, LevelHudNames.LowFuelIndicator, LevelStyle.Warning, 14).At(UiAnchor.TopLeft, 24, 106, 200, 44);
        UiBuilder.Text(warning, "Text", "LOW FUEL!", 24, Color.White, bold: true).Fill();
    }

    private static void BuildCoins(RectTransform hud)
    {
        // The offset of 112 makes room for the pause button in the corner: 24 of margin, 72 of
        // button and a gap of 16.
        var panel = UiBuilder.Panel(hud, LevelHudNames.CoinsPanel, LevelStyle.HudPanel, LevelStyle.HudRadius).At(UiAnchor.TopRight, -112, 24, 200, 72);
        LevelIcons.Icon(panel, "CoinIcon", ArtIcon.Coin).At(UiAnchor.Left, 14, 0, 46, 46);
        UiBuilder.Text(panel, LevelHudNames.CoinsText, "0", 30, LevelStyle.HudText, UiTextAlign.MiddleRight, bold: true).At(UiAnchor.Right, -18, 0, 110, 40);
    }

    private static void BuildTime(RectTransform hud)
    {
        var panel = UiBuilder.Panel(hud, LevelHudNames.TimePanel, LevelStyle.HudPanel, LevelStyle.HudRadius).At(UiAnchor.Top, 0, 24, 200, 72);
        UiBuilder.Text(panel, LevelHudNames.TimerText, "0.0", 34, LevelStyle.HudText, bold: true).Fill(8, 4, 8, 4);
        var level = UiBuilder.Text(hud, LevelHudNames.LevelNumberText, "Level 1", 22, LevelStyle.HudText, bold: true).At(UiAnchor.Top, 0, 100, 200, 32);
        level.ShadowColor = Color.FromHex("#00000080");
        level.RaycastTarget = false;
    }

    /// <summary>Four coin labels and one fuel label, parked off screen until a pickup sends one rising past the counters.</summary>
    private static void BuildRisingLabels(RectTransform hud)
    {
        // Labels rise from below the coin counter towards it.
        var origin = UiBuilder.Rect(hud, "RisingLabels").At(UiAnchor.TopRight, -160, 300, 0, 0);
        // PlusCoinsTexts and PlusCoins are parallel lists: slot n names the text and the icon of
        // one label. The second must be at least as long as the first, or the lookup throws.
        for (var slot = 0; slot < LevelHudNames.PlusCoinsTexts.Count; slot++)
            Label(origin, LevelHudNames.PlusCoinsTexts[slot], LevelHudNames.PlusCoins[slot], ArtIcon.Coin);
        Label(origin, LevelHudNames.PlusFuelText, LevelHudNames.PlusFuelImage, ArtIcon.FuelCan);
    }

    private static void Label(RectTransform parent, string textName, string iconName, ArtIcon icon)
    {
        // An x of 5000 keeps the label out of sight without deactivating it. The icon is a child
        // of the text, so moving the text brings both into view.
        var text = UiBuilder.Text(parent, textName, "+25", 34, Color.White, UiTextAlign.MiddleLeft, bold: true).At(UiAnchor.Center, 5000, -92, 160, 44);
        text.OutlineColor = Color.FromHex("#000000B0");
        text.RaycastTarget = false;
        LevelIcons.Icon(text, iconName, icon).At(UiAnchor.Left, -44, 0, 38, 38);
    }

    private static void BuildTutorialLabel(RectTransform hud)
    {
        // Heights are measured from a point half the reference height below the top: 190 is just
        // under the top bar and 720 is off the top, however tall the window (from the middle of a
        // tall window, 720 up would still be on screen, over the level's number).
        var anchor = UiBuilder.Rect(hud, "TutorialAnchor").At(UiAnchor.Top, 0, 360, 0, 0);
        // Negative y points up, so the label rests at 360 - 720 = -360, above the window. Raised
        // by just 190, its centre is 170 below the top and its 70 high panel spans 135 to 205,
        // clear of the level number, which ends at 132.
        var label = UiBuilder.Panel(anchor, LevelHudNames.TutorialLabel, LevelStyle.HudPanel, LevelStyle.HudRadius).At(UiAnchor.Center, 0, -720, 560, 70);
        UiBuilder.Text(label, "Text", "Pick up fuel cans to keep your tank from running dry", 24, Color.White).Fill(16, 4, 16, 4);
    }
}
