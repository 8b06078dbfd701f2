using Offroad.Content.Art;
using Offroad.Engine;
using Offroad.Engine.Services;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;
using Offroad.Game.Services;

namespace Offroad.Content.Services;

/// <summary>
/// The run's quit dialog: a sheet along the foot of the screen (rate, more games, quit, close), so
/// it sits beside a scene's own leave-the-game question rather than over it.
/// </summary>
public static class QuitDialogView
{
    public const string ObjectName = "QuitGameNormal";
    public const string ViewName = "QuitDialog";
    public const int CanvasOrder = 70;

    public static QuitGameNormal Build(GameHost host)
    {
        var art = GameArt.For(host);
        var canvas = UiBuilder.Canvas(host, ObjectName, CanvasOrder);
        // Every control stays in the window however narrow or tall it is.
        canvas.ScaleMode = CanvasScaleMode.ShrinkToFit;
        var dialog = new QuitGameNormal();

        var sheet = PromoStyle.Panel(canvas, ViewName, PromoStyle.DarkCard, 28).At(UiAnchor.Bottom, 0, -18, 1160, 150);
        UiBuilder.Panel(sheet, "Band", UiColors.Gold, 0).TopBand(6);
        PromoStyle.Label(sheet, "QuitHeading", "Before you go", 30, Color.White, bold: true).At(UiAnchor.TopLeft, 36, 26, 420, 44);
        PromoStyle.Label(sheet, "QuitMessage", "Enjoying the ride? Try another of our games.", 20, Color.FromHex("#C9D1DA"), UiTextAlign.UpperLeft).At(UiAnchor.TopLeft, 36, 74, 340, 60);

        var rate = UiBuilder.Button(sheet, "QuitRateButton", "RATE US", dialog.RateApp, UiColors.Gold, 18, 26, UiColors.Ink).At(UiAnchor.Right, -560, 0, 200, 76);
        UiBuilder.Image(rate, "RateStar", art[ArtIcon.StarFilled]).At(UiAnchor.Left, 14, 0, 32, 32);
        rate.Transform.Find("Text")?.GameObject.GetComponent<Text>()?.Fill(34, 0, 0, 0);
        // Only the phone has a store page of its own to rate.
        if (host.Services.Platform != HostPlatform.Phone) rate.GameObject.SetActive(false);
        UiBuilder.Button(sheet, "QuitMoreGamesButton", "MORE GAMES", dialog.MoreGame, UiColors.Sky, 18, 24).At(UiAnchor.Right, -340, 0, 200, 76);
        UiBuilder.Button(sheet, "QuitExitButton", "QUIT", dialog.QuitGame, UiColors.Negative, 18, 26).At(UiAnchor.Right, -120, 0, 200, 76);
        UiBuilder.IconButton(sheet, "QuitCloseButton", art[ArtIcon.Close], dialog.UnShowUI, UiColors.ButtonDark, 52, 26).At(UiAnchor.TopRight, 14, -14, 52, 52);

        dialog.quitgameObj = sheet.GameObject;
        sheet.GameObject.SetActive(false);
        canvas.GameObject.AddComponent(dialog);
        return dialog;
    }
}
