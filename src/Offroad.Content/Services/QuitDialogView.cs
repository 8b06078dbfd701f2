using Offroad.Content.Art;
using Offroad.Engine;
using Offroad.Engine.Services;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;
using Offroad.Game.Services;

namespace Offroad.Content.Services;

/// <summary>
/// The run's quit dialog: one opaque card in the middle of the screen (rate, more games, quit, close).
/// In the menu it stands in for the exit panel's own question, over that panel's shade.
/// </summary>
public static class QuitDialogView
{
    public const int CanvasOrder = 70;

    private const float Width = 700, Height = 330, ButtonWidth = 200, ButtonGap = 20;
    private static readonly Color CardColor = Color.FromHex("#1C232D");

    public static QuitGameNormal Build(GameHost host)
    {
        var art = GameArt.For(host);
        var canvas = UiBuilder.Canvas(host, QuitDialogNames.Canvas, CanvasOrder);
        // Every control stays in the window however narrow or tall it is.
        canvas.ScaleMode = CanvasScaleMode.ShrinkToFit;
        var dialog = new QuitGameNormal();

        var card = PromoStyle.Panel(canvas, QuitDialogNames.View, CardColor, 28).At(UiAnchor.Center, 0, 0, Width, Height);
        UiBuilder.Panel(card, "Band", UiColors.Gold, 0).TopBand(8);
        PromoStyle.Label(card, "QuitHeading", "LEAVE THE GAME?", 34, Color.White, UiTextAlign.MiddleCenter, bold: true).At(UiAnchor.Top, 0, 40, Width - 140, 50);
        PromoStyle.Label(card, "QuitMessage", "Enjoying the ride? Try another of our games before you go.", 22, Color.FromHex("#C9D1DA"), UiTextAlign.MiddleCenter).At(UiAnchor.Top, 0, 104, Width - 80, 60);

        // Only the phone has a store page of its own to rate; the row stays centred without it.
        var rates = host.Services.Platform == HostPlatform.Phone;
        var count = rates ? 3 : 2;
        var left = -(count * ButtonWidth + (count - 1) * ButtonGap) / 2 + ButtonWidth / 2;
        float X(int slot) => left + slot * (ButtonWidth + ButtonGap);
        var slot = 0;
        var rate = UiBuilder.Button(card, QuitDialogNames.RateButton, "RATE US", dialog.RateApp, UiColors.Gold, 18, 26, UiColors.Ink).At(UiAnchor.Bottom, rates ? X(slot++) : 0, -40, ButtonWidth, 76);
        UiBuilder.Image(rate, "RateStar", art[ArtIcon.StarFilled]).At(UiAnchor.Left, 14, 0, 32, 32);
        rate.Transform.Find("Text")?.GameObject.GetComponent<Text>()?.Fill(34, 0, 0, 0);
        if (!rates) rate.GameObject.SetActive(false);
        UiBuilder.Button(card, QuitDialogNames.MoreGamesButton, "MORE GAMES", dialog.MoreGame, UiColors.Sky, 18, 24).At(UiAnchor.Bottom, X(slot++), -40, ButtonWidth, 76);
        UiBuilder.Button(card, QuitDialogNames.ExitButton, "QUIT", dialog.QuitGame, UiColors.Negative, 18, 26).At(UiAnchor.Bottom, X(slot), -40, ButtonWidth, 76);
        UiBuilder.IconButton(card, QuitDialogNames.CloseButton, art[ArtIcon.Close], dialog.UnShowUI, UiColors.ButtonDark, 52, 26).At(UiAnchor.TopRight, 14, -14, 52, 52);

        dialog.quitgameObj = card.GameObject;
        card.GameObject.SetActive(false);
        canvas.GameObject.AddComponent(dialog);
        return dialog;
    }
}
