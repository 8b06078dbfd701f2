/*
 * Builds the overlays of a level as named objects under the canvas it is given. The fade and
 * countdown are single elements, while each menu is stacked from a shade over the whole canvas, a
 * card on it, a title and then the controls. Clicks go to the GameHandler passed in, and the
 * result screen also fills that handler's two star lists, so the handler has to exist before the
 * menus are built. Offsets grow downwards, so a negative y moves an element up.
 */
using Offroad.Content.Art;
using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;
using Offroad.Game.Level;

namespace Offroad.Content.Level;

/// <summary>The full-screen parts of a level: fade, countdown, pause menu, continue offer and the result screen "FinishMenu".</summary>
internal static class LevelScreens
{
    public static void BuildFade(Canvas canvas)
    {
        // Fully opaque and as large as the canvas, so it hides the level completely until
        // something lowers its opacity.
        var fade = UiBuilder.Panel(canvas, LevelHudNames.FadeBackground, Color.FromHex("#0D1117")).Fill();
        // Without this the panel would catch the pointer over the whole canvas, even while it
        // can't be seen.
        fade.RaycastTarget = false;
    }

    public static void BuildCountdown(Canvas canvas)
    {
        // The box is centred and lifted by 40 units; "3" is only the text it starts with.
        var text = UiBuilder.Text(canvas, LevelHudNames.CountDownText, "3", 150, Color.White, bold: true).At(UiAnchor.Center, 0, -40, 600, 220);
        // The dark edge keeps the white digits readable over bright sky or ground.
        text.OutlineColor = Color.FromHex("#00000099");
        text.OutlineWidth = 5;
        text.RaycastTarget = false;
    }

    public static void BuildPauseMenu(Canvas canvas, GameHandler handler)
    {
        var shade = Shade(canvas, PauseMenuNames.Menu);
        var card = Card(shade, 520, 440);
        // The title takes its width from the card, here 520 - 40 = 480, so the card needs its size
        // first.
        Title(card, "PauseTitle", "PAUSED", LevelStyle.CardInk);
        // The three buttons start at 130, 226 and 322: each step of 96 is a height of 76 plus a
        // gap of 20. The last ends at 398 on a card 440 high, so a fourth button needs a taller
        // card.
        LevelIcons.Button(card, PauseMenuNames.ResumeButton, "RESUME", ArtIcon.Play, handler.resumePressed, LevelStyle.Next).At(UiAnchor.Top, 0, 130, 360, 76);
        LevelIcons.Button(card, PauseMenuNames.RestartButton, "RESTART", ArtIcon.Restart, handler.restartPressed, LevelStyle.Restart).At(UiAnchor.Top, 0, 226, 360, 76);
        LevelIcons.Button(card, PauseMenuNames.HomeButton, "HOME", ArtIcon.Home, handler.homePressed, LevelStyle.Home).At(UiAnchor.Top, 0, 322, 360, 76);
    }

    public static void BuildContinuePanel(Canvas canvas, GameHandler handler)
    {
        var shade = Shade(canvas, ContinueOfferNames.Panel);
        var card = Card(shade, 600, 380);
        Title(card, "ContinueTitle", "OUT OF FUEL", LevelStyle.Warning);
        UiBuilder.Text(card, "ContinueText", "Watch a video to get half a tank and drive on?", 28, LevelStyle.Muted).At(UiAnchor.Top, 0, 130, 520, 90);
        // Centres at -130 and 130 with a width of 220 leave 40 units between the two buttons.
        LevelIcons.Button(card, ContinueOfferNames.YesButton, "WATCH", ArtIcon.Video, handler.continueYesPressed, LevelStyle.Next).At(UiAnchor.Bottom, -130, -40, 220, 76);
        UiBuilder.Button(card, ContinueOfferNames.NoButton, "NO THANKS", handler.continueNoPressed, LevelStyle.Home, fontSize: 26).At(UiAnchor.Bottom, 130, -40, 220, 76);
    }

    public static void BuildFinishMenu(Canvas canvas, GameHandler handler)
    {
        var shade = Shade(canvas, ResultScreenNames.Menu);
        var card = Card(shade, 700, 640);
        Title(card, ResultScreenNames.FinishTypeText, "Completed!", LevelStyle.CardInk);
        // Under the title, why a level failed (nothing after a success).
        var reason = UiBuilder.Text(card, ResultScreenNames.FailReasonText, "", 24, UiColors.Negative, bold: true).At(UiAnchor.Top, 0, 98, 640, 32);
        // Gets the text object itself, so it doesn't have to look it up by name.
        card.GameObject.AddComponent(new ResultReason { reasonText = reason });

        // The width of 390 is three slots of 120 with two gaps of 15, which gives the step of 135
        // below.
        var row = UiBuilder.Rect(card, "Stars").At(UiAnchor.Top, 0, 144, 390, 120);
        for (var i = 0; i < 3; i++)
        {
            // The middle star sits 18 units higher than its neighbours (-10 against 8), which
            // makes a shallow arch.
            var slot = UiBuilder.Rect(row, "Star" + (i + 1)).At(UiAnchor.Left, i * 135, i == 1 ? -10 : 8, 120, 120);
            // Both pictures fill the same slot, so only one of the pair should be active at a
            // time.
            var empty = LevelIcons.Star(slot, "NoStar" + (i + 1), filled: false);
            var earned = LevelIcons.Star(slot, "StarOn" + (i + 1), filled: true);
            // Both start hidden, so no star shows until one of the pair is switched on.
            empty.GameObject.SetActive(false);
            earned.GameObject.SetActive(false);
            // Both lists grow in the same pass, left to right, so an index means the same slot in
            // each. Keep the order when changing the loop.
            handler.noStars.Add(empty.GameObject);
            handler.stars.Add(earned.GameObject);
        }

        UiBuilder.Text(card, ResultScreenNames.CurrentTimeText, "Time: 0.00", 30, LevelStyle.CardInk, bold: true).At(UiAnchor.Top, 0, 284, 600, 40);
        UiBuilder.Text(card, ResultScreenNames.BestTimeText, "Best: 0.00", 24, LevelStyle.Muted).At(UiAnchor.Top, 0, 324, 600, 34);

        var figures = UiBuilder.Panel(card, "Figures", UiColors.Field, 18).At(UiAnchor.Top, 0, 370, 600, 140);
        Figure(figures, 0, "COINS", ResultScreenNames.CoinsText);
        Figure(figures, 1, "STAR BONUS", ResultScreenNames.StarBonusText);
        Figure(figures, 2, "SCORE", ResultScreenNames.TotalText);

        // Buttons 200 wide at -215, 0 and 215 leave gaps of 15 and a margin of 35 at both sides of
        // the 700-wide card.
        LevelIcons.Button(card, ResultScreenNames.HomeButton, "HOME", ArtIcon.Home, handler.homePressed, LevelStyle.Home).At(UiAnchor.Bottom, -215, -34, 200, 76);
        LevelIcons.Button(card, ResultScreenNames.RestartButton, "RETRY", ArtIcon.Restart, handler.restartPressed, LevelStyle.Restart).At(UiAnchor.Bottom, 0, -34, 200, 76);
        LevelIcons.Button(card, ResultScreenNames.NextButton, "NEXT", ArtIcon.Next, handler.nextPressed, LevelStyle.Next).At(UiAnchor.Bottom, 215, -34, 200, 76);
    }

    /// <summary>
    /// Adds one caption and value pair to the figures panel; rows count from zero.
    /// </summary>
    private static void Figure(Image panel, int line, string caption, string valueName)
    {
        // Rows start at 14, 54 and 94. The last, 36 high, ends at 130 inside the panel's 140.
        var y = 14 + line * 40;
        // The caption's object name is derived from the value's by swapping "Value" for "Label". A
        // name without "Value" comes back unchanged, and both texts would then share it.
        UiBuilder.Text(panel, valueName.Replace("Value", "Label", StringComparison.Ordinal), caption, 24, LevelStyle.Muted, UiTextAlign.MiddleLeft, bold: true)
            .At(UiAnchor.TopLeft, 28, y, 260, 36);
        UiBuilder.Text(panel, valueName, "0", 28, LevelStyle.CardInk, UiTextAlign.MiddleRight, bold: true).At(UiAnchor.TopRight, -28, y, 260, 36);
    }

    /// <summary>
    /// The screen's name goes on the shade, not the card, so the object with that name holds the
    /// whole menu.
    /// </summary>
    private static Image Shade(Canvas canvas, string name)
    {
        var shade = UiBuilder.Panel(canvas, name, LevelStyle.Shade).Fill();
        return shade;
    }

    /// <summary>A screen's card: centred on its shade, rounded, with a thin light edge. The bus-and-truck screens use it too.</summary>
    internal static Image Card(Image shade, float width, float height)
    {
        var card = UiBuilder.Panel(shade, "Card", LevelStyle.Card, LevelStyle.CardRadius).At(UiAnchor.Center, 0, 0, width, height);
        card.OutlineWidth = 2;
        card.OutlineColor = Color.FromHex("#FFFFFF80");
        return card;
    }

    /// <summary>A card's heading across its top.</summary>
    internal static Text Title(Image card, string name, string content, Color color) =>
        UiBuilder.Text(card, name, content, 52, color, bold: true).At(UiAnchor.Top, 0, 30, card.RectTransform.SizeDelta.X - 40, 70);
}
