/*
 * Creates the in-game display entirely in code, on one canvas with one HUDController. Build adds
 * the controller first, because the builders bind button clicks to its methods and store in its
 * fields the texts, bar and button groups they make. The in-play layer and the timer stay active,
 * while each full-screen builder returns its root switched off for Build to store. Children join
 * the canvas in call order, with the loading and tap-to-start screens last.
 */
using Offroad.Content.Art;
using Offroad.Content.Level;
using Offroad.Content.Template.Frontend;
using Offroad.Content.Template.Vehicles;
using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;
using Offroad.Game.Template.Controls;
using Offroad.Game.Template.Hud;

namespace Offroad.Content.Template.GameScene;

/// <summary>
/// The game scene's head-up display on the canvas "HUDController": the level timer, the in-play
/// layer (clock, health bar, camera, reset and pause buttons), the pause, crash, level-finished and
/// game-finished screens, and the loading and tap-to-start screens over everything.
/// </summary>
internal static class GameSceneHud
{
    /// <summary>
    /// Canvases with a higher order draw in front of lower ones, so this value places the display
    /// among the scene's other canvases.
    /// </summary>
    public const int SortOrder = 10;

    public static HUDController Build(GameHost host, QuenbyMobileController controls, GameObject outsideWheel, GameObject insideWheel)
    {
        var canvas = TemplateUi.KeepInWindow(UiBuilder.Canvas(host, HudNames.HUDController, SortOrder));
        // The spreads give the controller collections of its own, so a change to its limits cannot
        // reach the shared static tables. The kinds keep the vehicle table's order, so one vehicle
        // index fits both.
        var hud = canvas.GameObject.AddComponent(new HUDController
        {
            quenby_mobile_controller = controls,
            SteeringWheelOutside = outsideWheel,
            SteeringWheelInside = insideWheel,
            tongGuanShiJian_Bus = [.. TemplateTimeLimits.Bus],
            tongGuanShiJian_Truck = [.. TemplateTimeLimits.Truck],
            vehicleKinds = [.. TemplateVehicleTable.Vehicles.Select(v => v.IsBus ? "bus" : "truck")],
        });

        // Returns nothing, since it fills several controller fields itself. It runs first, so the
        // screens built after it come later among the canvas's children.
        BuildInPlay(canvas, hud);
        // The stored reference is the text inside the timer panel, not the panel. The panel hangs
        // on the canvas, outside the in-play layer, so switching that layer off leaves it alone.
        hud.ShowTimeObj = BuildTimer(canvas);
        hud.PreCrashScreen = BuildPreCrash(canvas);
        hud.CrashScreen = BuildCrash(canvas, hud);
        hud.LevelFinishedScreen = BuildFinished(canvas, hud);
        hud.GameFinishedScreen = BuildGameFinished(canvas, hud);
        hud.PauseScreen = BuildPause(canvas, hud);
        hud.taptostartLoadingScreen = BuildLoading(canvas);
        hud.taptostartScreen = BuildTapToStart(canvas, hud);
        return hud;
    }

    private static Text BuildTimer(Canvas canvas)
    {
        var panel = UiBuilder.Panel(canvas, HudNames.Timer, LevelStyle.HudPanel, LevelStyle.HudRadius).At(UiAnchor.Top, 0, 20, 220, 72);
        // Lets presses pass through the panel to whatever lies behind it.
        panel.RaycastTarget = false;
        return UiBuilder.Text(panel, "Text", "00:00", 40, LevelStyle.HudText, bold: true).Fill(8, 4, 8, 4);
    }

    private static void BuildInPlay(Canvas canvas, HUDController hud)
    {
        var layer = UiBuilder.Rect(canvas, HudNames.HudPlay);
        layer.Stretch();
        // The parent of everything built below, so the controller can show or hide the whole layer
        // through one object.
        hud.hudObj = layer.GameObject;

        var clock = UiBuilder.Panel(layer, HudNames.Clock, LevelStyle.HudPanel, LevelStyle.HudRadius).At(UiAnchor.TopLeft, 24, 20, 180, 60);
        clock.RaycastTarget = false;
        hud.GameTimeObj = UiBuilder.Text(clock, "Text", "00:00", 30, LevelStyle.HudText, bold: true).Fill(8, 2, 8, 2);

        var bar = UiBuilder.Slider(layer, HudNames.HealthBar, 0, 1, 1).At(UiAnchor.TopLeft, 24, 96, 260, 26);
        // Display only: the player cannot drag the bar, while code can still set its value.
        bar.Interactable = false;
        bar.HandleRect?.GameObject.SetActive(false);
        // A slider without a fill or track image keeps its default look instead of failing. The
        // track is found by the child name "Background", so renaming that child would silently
        // skip its colour.
        if (bar.FillRect?.GetComponent<Image>() is { } fill) fill.Color = LevelStyle.FuelBar;
        if (bar.Transform.Find("Background")?.GameObject.GetComponent<Image>() is { } track) track.Color = LevelStyle.FuelTrack;
        hud.hp = bar;

        var art = GameArt.For(canvas.Host);
        // The three buttons are laid out from the right edge with gaps of 16: pause covers 24 to
        // 100, reset 116 to 266 and camera 282 to 432. Changing one width means moving every
        // button to its left.
        var pause = UiBuilder.IconButton(layer, HudNames.PauseButton, art[ArtIcon.Pause], hud.ShowPauseScreen, LevelStyle.HudPanel, 76, LevelStyle.HudRadius, 0.5f)
            .At(UiAnchor.TopRight, -24, 20, 76, 76);
        var reset = SmallButton(layer, HudNames.ResetButton, "RESET", hud.ResetTruck).At(UiAnchor.TopRight, -116, 20, 150, 76);
        var camera = SmallButton(layer, HudNames.CameraButton, "VIEW", hud.CameraSwitch).At(UiAnchor.TopRight, -282, 20, 150, 76);
        // Listed from left to right on screen, the reverse of the order in which they are made.
        hud.hud_buttons = [camera.GameObject, reset.GameObject, pause.GameObject];
    }

    /// <summary>
    /// Gives the text buttons one shared look and leaves their position and size to the caller.
    /// </summary>
    private static Button SmallButton(RectTransform parent, string name, string label, Action onClick)
    {
        var button = UiBuilder.Button(parent, name, label, onClick, LevelStyle.HudPanel, LevelStyle.HudRadius, 26);
        return button;
    }

    private static GameObject BuildPreCrash(Canvas canvas)
    {
        // The last two hex digits are the alpha: 40 is 64 of 255, about a quarter, so the drive
        // stays visible behind the warning.
        var shade = Shade(canvas, HudNames.PreCrashScreen, Color.FromHex("#00000040"));
        // Offsets grow downward, so -120 lifts the text above the centre.
        var text = UiBuilder.Text(shade, "Text", "CAREFUL!", 72, Color.White, bold: true).At(UiAnchor.Center, 0, -120, 700, 120);
        text.OutlineColor = Color.FromHex("#00000099");
        text.OutlineWidth = 4;
        return Hidden(shade);
    }

    private static GameObject BuildCrash(Canvas canvas, HUDController hud)
    {
        // Besides returning the screen, this method sets two controller fields: the failed-run
        // clock and the button group.
        var shade = Shade(canvas, HudNames.CrashScreen, LevelStyle.Shade);
        var card = LevelScreens.Card(shade, 620, 400);
        LevelScreens.Title(card, "Title", "LEVEL FAILED", LevelStyle.Warning);
        UiBuilder.Text(card, "ClockLabel", "TIME DRIVEN", 24, LevelStyle.Muted, bold: true).At(UiAnchor.Top, 0, 120, 500, 34);
        hud.GameTimeObj_failed = UiBuilder.Text(card, HudNames.CrashClock, "00:00", 48, LevelStyle.CardInk, bold: true).At(UiAnchor.Top, 0, 156, 500, 60);
        // The buttons get a container of their own so they can be switched apart from the card. It
        // is stretched over the card so that their bottom anchors still refer to the card's lower
        // edge.
        var buttons = UiBuilder.Rect(card, HudNames.CrashButtons);
        buttons.Stretch();
        // Two buttons 230 wide, centred at -130 and 130, cover -245 to -15 and 15 to 245, which
        // leaves a gap of 30 in the middle.
        LevelIcons.Button(buttons, HudNames.CrashMenu, "MENU", ArtIcon.Home, hud.MainMenuClick, LevelStyle.Home).At(UiAnchor.Bottom, -130, -40, 230, 76);
        LevelIcons.Button(buttons, HudNames.CrashRestart, "RETRY", ArtIcon.Restart, hud.RestartLevelClick, LevelStyle.Restart).At(UiAnchor.Bottom, 130, -40, 230, 76);
        hud.CrashAnniu = buttons.GameObject;
        return Hidden(shade);
    }

    private static GameObject BuildFinished(Canvas canvas, HUDController hud)
    {
        var shade = Shade(canvas, HudNames.LevelFinishedScreen, LevelStyle.Shade);
        var card = LevelScreens.Card(shade, 720, 420);
        LevelScreens.Title(card, "Title", "LEVEL COMPLETE", LevelStyle.CardInk);
        var pill = UiBuilder.Panel(card, "Reward", UiColors.Field, 18).At(UiAnchor.Top, 0, 126, 340, 96);
        LevelIcons.Icon(pill, "CoinIcon", ArtIcon.Coin).At(UiAnchor.Left, 26, 0, 60, 60);
        // The left inset of 90 clears the coin, which starts at 26 and is 60 wide, so it ends at
        // 86.
        hud.ShowRewardCoin = UiBuilder.Text(pill, HudNames.RewardText, "+0", 48, LevelStyle.Coin, UiTextAlign.MiddleCenter, bold: true).Fill(90, 0, 20, 0);
        // Grouped like the crash buttons, so the controller can switch them separately from the
        // reward.
        var buttons = UiBuilder.Rect(card, HudNames.FinishButtons);
        buttons.Stretch();
        // Three buttons 200 wide at a pitch of 225 span 650 of the card's 720, leaving 35 at each
        // side.
        LevelIcons.Button(buttons, HudNames.FinishMenu, "MENU", ArtIcon.Home, hud.MainMenuClick, LevelStyle.Home).At(UiAnchor.Bottom, -225, -40, 200, 76);
        LevelIcons.Button(buttons, HudNames.FinishRestart, "RETRY", ArtIcon.Restart, hud.RestartLevelClick, LevelStyle.Restart).At(UiAnchor.Bottom, 0, -40, 200, 76);
        LevelIcons.Button(buttons, HudNames.FinishNext, "NEXT", ArtIcon.Next, hud.NextLevelClick, LevelStyle.Next).At(UiAnchor.Bottom, 225, -40, 200, 76);
        hud.LevelFishAnniu = buttons.GameObject;
        return Hidden(shade);
    }

    private static GameObject BuildGameFinished(Canvas canvas, HUDController hud)
    {
        var shade = Shade(canvas, HudNames.GameFinishedScreen, LevelStyle.Shade);
        var card = LevelScreens.Card(shade, 680, 400);
        LevelScreens.Title(card, "Title", "ALL LEVELS DONE!", LevelStyle.CardInk);
        LevelIcons.Icon(card, "Trophy", ArtIcon.Trophy, LevelStyle.Coin).At(UiAnchor.Top, 0, 116, 120, 120);
        // Sits directly on the card, so it appears together with the screen; no controller field
        // refers to it.
        LevelIcons.Button(card, HudNames.GameFinishedMenu, "MENU", ArtIcon.Home, hud.MainMenuClick, LevelStyle.Home).At(UiAnchor.Bottom, 0, -40, 260, 76);
        return Hidden(shade);
    }

    private static GameObject BuildPause(Canvas canvas, HUDController hud)
    {
        var shade = Shade(canvas, HudNames.PauseScreen, LevelStyle.Shade);
        var card = LevelScreens.Card(shade, 520, 440);
        LevelScreens.Title(card, "Title", "PAUSED", LevelStyle.CardInk);
        // Rows 76 high at a pitch of 96 leave gaps of 20. The last one ends at 398 of the card's
        // 440, so a fourth row needs a taller card.
        LevelIcons.Button(card, HudNames.PauseResume, "RESUME", ArtIcon.Play, hud.ResumeClick, LevelStyle.Next).At(UiAnchor.Top, 0, 130, 360, 76);
        LevelIcons.Button(card, HudNames.PauseRestart, "RESTART", ArtIcon.Restart, hud.RestartLevelClick, LevelStyle.Restart).At(UiAnchor.Top, 0, 226, 360, 76);
        LevelIcons.Button(card, HudNames.PauseMenu, "MENU", ArtIcon.Home, hud.MainMenuClick, LevelStyle.Home).At(UiAnchor.Top, 0, 322, 360, 76);
        return Hidden(shade);
    }

    private static GameObject BuildLoading(Canvas canvas)
    {
        // Alpha E6 is 230 of 255, about 90 percent, so the scene is almost covered while loading.
        var shade = Shade(canvas, HudNames.TapLoading, Color.FromHex("#101620E6"));
        UiBuilder.Text(shade, "Text", "LOADING...", 56, Color.White, bold: true).At(UiAnchor.Center, 0, 0, 700, 100);
        return Hidden(shade);
    }

    private static GameObject BuildTapToStart(Canvas canvas, HUDController hud)
    {
        var shade = UiBuilder.Panel(canvas, HudNames.TapToStart, Color.FromHex("#10162066")).Fill();
        // Makes the full-canvas panel itself the button, so a tap anywhere on it starts the level.
        var button = shade.GameObject.AddComponent<Button>();
        button.TargetGraphic = shade;
        button.onClick.AddListener(hud.TappedToStart);
        var text = UiBuilder.Text(shade, "Text", "TAP TO START", 72, Color.White, bold: true).At(UiAnchor.Center, 0, -40, 900, 120);
        text.OutlineColor = Color.FromHex("#000000A0");
        text.OutlineWidth = 4;
        // Neither text catches presses, so a tap on the words lands on the panel behind them.
        text.RaycastTarget = false;
        var hint = UiBuilder.Text(shade, "Hint", "W / S  drive     A / D  steer     SPACE  brake     P  pause", 26, Color.White).At(UiAnchor.Center, 0, 60, 900, 50);
        hint.RaycastTarget = false;
        return Hidden(shade);
    }

    private static Image Shade(Canvas canvas, string name, Color color) => UiBuilder.Panel(canvas, name, color).Fill();

    /// <summary>
    /// Switching off the root hides all its children, whatever their own state, so the controller
    /// shows a complete screen by activating this one object.
    /// </summary>
    private static GameObject Hidden(Image shade)
    {
        shade.GameObject.SetActive(false);
        return shade.GameObject;
    }
}
