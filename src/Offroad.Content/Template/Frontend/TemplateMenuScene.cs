/*
 * Builds the main menu over the calm backdrop and connects its buttons to SceneNavigation and
 * Gift. Navigation is created before the play and store buttons because they bind to its methods,
 * and it receives the exit panel, plus button and points pill once those exist. The gift dialog
 * comes last, so the plus button starts without a handler and gets one afterwards. Both dialogs
 * start hidden, and the loading overlay, though created early, is finally moved above them.
 */
using System.Numerics;
using Offroad.Content.Art;
using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;
using Offroad.Game.Template;
using Offroad.Game.Template.Gift;
using Offroad.Game.Template.Menu;
using Offroad.Game.Template.Navigation;
using N = Offroad.Game.Template.Menu.MenuNames;

namespace Offroad.Content.Template.Frontend;

/// <summary>
/// The bus-and-truck "Menu": the title over the hills, the points with the gift offer's plus
/// button, play and store, the exit question on the back key, and the gift dialog.
/// </summary>
public static class TemplateMenuScene
{
    public const string Name = TemplateScenes.Menu;
    public const string GameTitle = "BUS & TRUCK";
    public const string GameSubtitle = "DRIVER";

    public static void Build(GameHost host)
    {
        TemplateRunObjects.Build(host);
        var art = GameArt.For(host);
        var canvas = TemplateUi.KeepInWindow(Scenes.CalmBackdrop.Build(host));

        var (pill, points) = TemplateUi.PointsPill(canvas, art, N.PointsPill, N.Points);
        canvas.GameObject.AddComponent(new PointsDisplay { pointsText = points });
        // No handler yet, because Gift is built further down and adds its listener then. The
        // button is a child of the pill, so it hides with it, and it sticks out 30 past the pill's
        // right end.
        var plus = UiBuilder.Button(pill, N.PlusButton, "+", null, UiColors.Positive, 24, 40).At(UiAnchor.Right, 30, 0, 56, 56);

        // Starts without a picture and is handed to CoverSetting below. The title words are
        // children of this image, so they move and hide with it.
        var title = UiBuilder.Image(canvas, N.Title, null, Color.White, preserveAspect: false).At(UiAnchor.Top, 0, 70, 600, 240);
        var words = UiBuilder.Text(title, "TitleText", GameTitle, 66, Color.White, bold: true).At(UiAnchor.Top, 0, 34, 560, 90);
        words.ShadowColor = Color.FromHex("#00000099");
        words.ShadowOffset = new Vector2(3, 4);
        UiBuilder.Text(title, "Subtitle", GameSubtitle, 30, UiColors.Ink, bold: true).At(UiAnchor.Bottom, 0, -22, 400, 44);
        canvas.GameObject.AddComponent(new CoverSetting { Title = title });

        var loading = TemplateUi.Loading(canvas, N.Loading);
        // Needs the overlay at creation, which is why the overlay is made before the buttons it
        // has to cover.
        var navigation = host.CreateObject(N.Navigation, canvas.Transform).AddComponent(new SceneNavigation { isMenu = true, loading = loading });

        var play = UiBuilder.Button(canvas, N.Play, "PLAY", navigation.Play, UiColors.Positive, 24, 44).At(UiAnchor.Bottom, 0, -150, 340, 110);
        play.GetComponentInChildren<Text>(includeInactive: true)!.RectTransform.Fill(60, 0, 0, 0);
        UiBuilder.Image(play, "PlayIcon", art[ArtIcon.Play], Color.White).At(UiAnchor.Left, 44, 0, 52, 52);
        // Spans 52 to 126 above the bottom edge, and play spans 150 to 260, so changing either
        // height or offset eats into the gap of 24.
        var store = UiBuilder.Button(canvas, N.Store, "STORE", navigation.OpenStore, TemplateUi.DarkCard, 20, 28).At(UiAnchor.Bottom, 0, -52, 240, 74);
        store.GetComponentInChildren<Text>(includeInactive: true)!.RectTransform.Fill(44, 0, 0, 0);
        UiBuilder.Image(store, "StoreIcon", art[ArtIcon.Cart], Color.White).At(UiAnchor.Left, 30, 0, 36, 36);

        navigation.ExitObject = BuildExit(canvas, host);
        navigation.PlusBtn = plus.GameObject;
        // Handing over the pill's object takes the coin, the balance and the plus button along as
        // one unit.
        navigation.ShowMoneyObj = pill.GameObject;
        var gift = BuildGift(canvas, art, host);
        plus.onClick.AddListener(gift.ShowGiftsDialog);
        // The overlay sits above everything it covers.
        loading.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// Returns the hidden root, not the card, so whoever shows the question also shows the shade
    /// that catches taps meant for the menu behind it.
    /// </summary>
    private static GameObject BuildExit(Canvas canvas, GameHost host)
    {
        var (root, card) = TemplateUi.Dialog(canvas, N.ExitPanel, "LEAVE THE GAME?", 560, 300);
        UiBuilder.Text(card, "Message", "Your points and vehicles are saved.", 24, TemplateUi.SoftInk).At(UiAnchor.Top, 0, 96, 480, 40);
        UiBuilder.Button(card, N.ExitYes, "YES", host.Quit, UiColors.Negative, 18, 30).At(UiAnchor.Bottom, -120, -36, 200, 74);
        // Only hides the root, so the same panel can be shown again; YES ends the game through the
        // host.
        UiBuilder.Button(card, N.ExitNo, "NO", () => root.GameObject.SetActive(false), UiColors.Positive, 18, 30).At(UiAnchor.Bottom, 120, -36, 200, 74);
        return root.GameObject;
    }

    /// <summary>
    /// Puts the Gift component on the dialog's own root, which is also its gift_dialog. The root
    /// starts inactive, so opening relies on the plus button calling the Gift instance directly.
    /// The component is created before the offer rows because their click handlers capture it.
    /// </summary>
    private static Gift BuildGift(Canvas canvas, GameArt art, GameHost host)
    {
        var (root, card) = TemplateUi.Dialog(canvas, N.GiftDialog, "FREE POINTS", 720, 470);
        var gift = root.GameObject.AddComponent(new Gift
        {
            gift_dialog = root.GameObject,
            icon_video = art[ArtIcon.Video],
            icon_download = art[ArtIcon.ArrowDown],
            icon_follow = art[ArtIcon.StarFilled],
            icon_heart = art[ArtIcon.Trophy],
        });
        (gift.item1_icon, gift.item1_title, gift.item1_description, gift.item1_button) = Offer(card, art, N.Offer1Button, 96, () => gift.OfferClick(1));
        (gift.item2_icon, gift.item2_title, gift.item2_description, gift.item2_button) = Offer(card, art, N.Offer2Button, 218, () => gift.OfferClick(2));

        var video = UiBuilder.Button(card, N.GiftVideoButton, "WATCH A VIDEO  +100", gift.PlayVideo, UiColors.Sky, 18, 24).At(UiAnchor.Bottom, 0, -30, 360, 70);
        UiBuilder.Image(video, "VideoIcon", art[ArtIcon.Video], Color.White).At(UiAnchor.Left, 18, 0, 36, 36);
        UiBuilder.IconButton(card, N.GiftClose, art[ArtIcon.Close], gift.HideAllDialogs, UiColors.Negative, 56, 28).At(UiAnchor.TopRight, 18, -18, 56, 56);

        // Parented to the gift dialog's root instead of its card, so its shade fills the screen
        // and covers the offers. It can be seen only while the gift dialog itself is active.
        var (awarded, awardedCard) = TemplateUi.Dialog(root, N.AwardedPanel, "POINTS ADDED!", 480, 300);
        UiBuilder.Image(awardedCard, "CoinIcon", art[ArtIcon.Coin]).At(UiAnchor.Top, 0, 96, 72, 72);
        UiBuilder.Button(awardedCard, N.AwardedOk, "GREAT", gift.HideAwardedDialog, UiColors.Positive, 18, 30).At(UiAnchor.Bottom, 0, -32, 220, 70);
        gift.awarded_panel = awarded.GameObject;

        root.GameObject.AddComponent(new GiftOfferSupplier { gift = gift });
        return gift;
    }

    /// <summary>
    /// Builds one offer row and returns the four parts that Gift keeps as its item fields; the
    /// texts start empty. With a height of 106, rows at 96 and 218 leave 16 between them.
    /// </summary>
    private static (Image Icon, Text Title, Text Description, Text Button) Offer(Image card, GameArt art, string buttonName, float top, Action onClick)
    {
        // In the 640 width the texts end at 434 and the button starts at 458, so longer texts have
        // little room to grow.
        var row = TemplateUi.Card(card, buttonName + "Row", Color.FromHex("#EEF1F5"), 18).At(UiAnchor.Top, 0, top, 640, 106);
        var icon = UiBuilder.Image(row, "Icon", art[ArtIcon.Video], UiColors.Sky).At(UiAnchor.Left, 22, 0, 62, 62);
        var title = UiBuilder.Text(row, "OfferTitle", "", 28, UiColors.Ink, UiTextAlign.MiddleLeft, bold: true).At(UiAnchor.TopLeft, 104, 14, 320, 40);
        var description = UiBuilder.Text(row, "OfferDescription", "", 20, TemplateUi.SoftInk, UiTextAlign.MiddleLeft).At(UiAnchor.TopLeft, 104, 54, 330, 40);
        var button = UiBuilder.Button(row, buttonName, "", onClick, UiColors.Accent, 16, 26).At(UiAnchor.Right, -22, 0, 160, 64);
        // Relies on the button having a Text child even with an empty caption. The exclamation
        // mark checks nothing at run time, so a missing label would reach Gift as null.
        return (icon, title, description, button.GetComponentInChildren<Text>(includeInactive: true)!);
    }
}
