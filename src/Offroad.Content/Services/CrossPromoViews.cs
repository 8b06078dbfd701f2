/*
 * Builds the cross-promotion canvas: a page with a grid of game slots, and a pop-up whose three
 * pages sit side by side behind a mask. Build makes both views, then adds a MoreGames component
 * that holds them together with the game list and pictures. Each view follows one pattern: its
 * controller object is made first so that button handlers can refer to it, the controls are laid
 * out, and the controller is attached to the view's root last, once its fields are filled.
 * PersistentServices hands Template to the services facade when that has no template of its own.
 */
using System.Numerics;
using Offroad.Content.Art;
using Offroad.Engine;
using Offroad.Engine.Scenes;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;
using Offroad.Game.Services;

namespace Offroad.Content.Services;

/// <summary>
/// The cross-promotion holder with its views on a canvas of their own above the scenes: the
/// more-games page and the pop-up carousel; its quit view is the run's quit dialog.
/// </summary>
public static class CrossPromoViews
{
    /// <summary>
    /// The slots fill a grid of 3 columns by 2 rows. BuildPage sizes the grid for just that shape,
    /// so a different count needs its height or columns changed too.
    /// </summary>
    public const int SlotCount = 6;
    public const int CanvasOrder = 60;

    private const float SlotWidth = 300f;
    private const float SlotHeight = 196f;

    /// <summary>
    /// Only holds Build as a delegate; nothing is made until a host is supplied.
    /// </summary>
    public static ObjectTemplate Template { get; } = new("services/moregames", Build);

    public static GameObject Build(GameHost host)
    {
        // These are the host's cached textures, five icons and three banners, and they may still
        // be blank. They can be handed out now because the painter later draws into the same
        // texture objects.
        var (icons, banners) = CrossPromotionAsset.Pictures(host);
        var canvas = UiBuilder.Canvas(host, PromotionNames.Canvas, CanvasOrder);
        // Every control stays in the window however narrow or tall it is.
        canvas.ScaleMode = CanvasScaleMode.ShrinkToFit;
        var page = BuildPage(canvas, host);
        var popup = BuildPopup(canvas, host);
        // Paints one picture per update: eight updates for five icons and three banners, and the
        // next one finds nothing left and removes the component.
        canvas.GameObject.AddComponent<PromoPicturePainter>();
        // The quit view is read once, here, so the quit dialog has to exist beforehand;
        // PersistentServices builds it first. Without an instance the field stays null.
        canvas.GameObject.AddComponent(new MoreGames
        {
            gameInfo = CrossPromotionAsset.Text,
            icon_sprite = icons,
            big_sprite = banners,
            moreGameObj = page,
            quitGameObj = QuitGameNormal.Instance?.quitgameObj,
            popAdObj = popup,
        });
        return canvas.GameObject;
    }

    private static GameObject BuildPage(Canvas canvas, GameHost host)
    {
        var art = GameArt.For(host);
        var root = UiBuilder.Rect(canvas, PromotionNames.Page);
        root.Stretch();
        PromoStyle.Shade(root);
        var card = PromoStyle.Panel(root, "MoreGamesCard", PromoStyle.Card, 26).At(UiAnchor.Center, 0, 0, 1040, 640);
        UiBuilder.Panel(card, "Band", UiColors.Sky, 0).TopBand(8);
        PromoStyle.Label(card, "MoreGamesHeading", "MORE GAMES FROM OUR STUDIO", 36, UiColors.Ink, UiTextAlign.MiddleCenter, bold: true).At(UiAnchor.Top, 0, 30, 900, 52);
        PromoStyle.Label(card, "MoreGamesHint", "Tap a game to see it in the store", 22, PromoStyle.SoftInk, UiTextAlign.MiddleCenter).At(UiAnchor.Top, 0, 82, 900, 30);

        // The grid is 3 * 300 + 2 * 24 = 948 wide and 2 * 196 + 24 = 416 high. Starting at 130 it
        // ends at 546, just above the studio button, whose top is at 640 - 26 - 64 = 550, so
        // taller slots would run into it.
        var grid = UiBuilder.Rect(card, "MoreGamesGrid").At(UiAnchor.Top, 0, 130, 3 * SlotWidth + 2 * 24, 2 * SlotHeight + 24);
        var layout = UiBuilder.Layout(grid, LayoutKind.Grid, spacing: 24);
        layout.CellSize = new Vector2(SlotWidth, SlotHeight);
        layout.Columns = 3;

        // Made ahead of the slots because their click handlers capture it; the loop below fills
        // its array by slot index.
        var moreGame = new UISdkMoreGame { allIconObj = new GameObject?[SlotCount] };
        for (var i = 0; i < SlotCount; i++)
        {
            // The slot is its own button; its name carries the game's index after four letters.
            var slot = UiBuilder.Button(grid, PromotionNames.Slot(i), null, null, PromoStyle.SlotColor, 20).Sized(SlotWidth, SlotHeight);
            var slotObject = slot.GameObject;
            // The handler captures slotObject, which is new in each pass. Capturing i instead
            // would give every slot the loop's final value, since a for loop has a single
            // variable.
            slot.onClick.AddListener(() => moreGame.ClickIconURL(slotObject));
            // The icon, title and description take their child names from UISdkMoreGame's
            // constants, so rename them there and not here. They start without picture or text.
            var icon = UiBuilder.RawImage(slot, UISdkMoreGame.IconChild, null).At(UiAnchor.TopLeft, 18, 18, 104, 104);
            icon.Color = Color.White;
            var title = PromoStyle.Label(slot, UISdkMoreGame.TitleChild, "", 24, UiColors.Ink, UiTextAlign.UpperLeft, bold: true).At(UiAnchor.TopLeft, 136, 18, 152, 66);
            title.BestFit = true;
            title.MaxSize = 24;
            title.MinSize = 15;
            var get = UiBuilder.Panel(slot, "GetPill", UiColors.Positive, 16).At(UiAnchor.TopLeft, 136, 88, 74, 34);
            // With raycasts off, a tap on the pill goes to the slot button beneath it.
            get.RaycastTarget = false;
            PromoStyle.Label(get, "GetLabel", "GET", 18, Color.White, UiTextAlign.MiddleCenter, bold: true).Fill();
            var description = PromoStyle.Label(slot, UISdkMoreGame.DescriptionChild, "", 17, PromoStyle.SoftInk, UiTextAlign.UpperLeft).At(UiAnchor.BottomLeft, 18, -10, 266, 60);
            description.BestFit = true;
            description.MaxSize = 17;
            description.MinSize = 12;
            moreGame.allIconObj[i] = slotObject;
        }

        var rootObject = root.GameObject;
        // Tells the controller first, then hides the page. It is hidden and not destroyed because
        // the menu's MORE GAMES button switches the same object on again.
        UiBuilder.IconButton(card, PromotionNames.PageClose, art[ArtIcon.Close], () =>
        {
            moreGame.OnBtnCloseClick();
            rootObject.SetActive(false);
        }, UiColors.Negative, 60, 30).At(UiAnchor.TopRight, 18, -18, 60, 60);
        // The facade is looked up at each press, so a press without one does nothing.
        UiBuilder.Button(card, PromotionNames.StudioPageButton, "ALL OUR GAMES", () => PelkoSdk.Instance?.OpenMoreGame(), UiColors.Sky, 18, 24)
            .At(UiAnchor.Bottom, 0, -26, 300, 64);
        root.GameObject.AddComponent(moreGame);
        return rootObject;
    }

    private static GameObject BuildPopup(Canvas canvas, GameHost host)
    {
        var art = GameArt.For(host);
        var root = UiBuilder.Rect(canvas, PromotionNames.Popup);
        root.Stretch();
        PromoStyle.Shade(root);
        var card = PromoStyle.Panel(root, "PopupCard", PromoStyle.Card, 28).At(UiAnchor.Center, 0, 0, 940, 640);

        // The page row slides inside a window as wide as one page.
        var window = UiBuilder.Rect(card, "PopupWindow").At(UiAnchor.Top, 0, 24, UISdkInterstitial.PageSpacing, 380);
        // Clips the row to the window, so the neighbouring pages stay out of sight.
        window.GameObject.AddComponent<RectMask>();
        // The row starts one page width to the right. Page 0 sits one width left of the row's
        // centre, so the two offsets cancel and the first page is the one in the window.
        var row = UiBuilder.Rect(window, "PageRow").At(UiAnchor.Center, UISdkInterstitial.PageSpacing, 0, UISdkInterstitial.PageSpacing, 380);
        var pages = new RawImage?[UISdkInterstitial.PageCount];
        // Subtracting 1 centres the row for three pages, at -1, 0 and +1 page widths; another page
        // count would need a different offset.
        for (var i = 0; i < pages.Length; i++)
            pages[i] = UiBuilder.RawImage(row, $"Page{i}", null).At(UiAnchor.Center, (i - 1) * UISdkInterstitial.PageSpacing, 0, UISdkInterstitial.PageSpacing, 380);

        var dots = new Image[UISdkInterstitial.PageCount];
        for (var i = 0; i < dots.Length; i++)
        {
            // The dots sit at -30, 0 and 30, ten units below the window, which ends at 24 + 380 =
            // 404.
            dots[i] = UiBuilder.Panel(card, $"Dot{i + 1}", UISdkInterstitial.White, 8).At(UiAnchor.Top, (i - 1) * 30f, 414, 16, 16);
            dots[i].OutlineWidth = 1.5f;
            dots[i].OutlineColor = Color.FromHex("#9AA3AE");
        }

        var icon = UiBuilder.RawImage(card, "PopupIcon", null).At(UiAnchor.TopLeft, 40, 450, 120, 120);
        var name = PromoStyle.Label(card, "PopupTitle", "", 32, UiColors.Ink, bold: true).At(UiAnchor.TopLeft, 184, 460, 420, 48);
        // The last star ends at 184 + 4 * 30 + 28 = 332, which leaves ten units before the reviews
        // label at 342.
        for (var s = 0; s < 5; s++)
            UiBuilder.Image(card, $"PopupStar{s}", art[ArtIcon.StarFilled]).At(UiAnchor.TopLeft, 184 + s * 30, 522, 28, 28);
        var reviews = PromoStyle.Label(card, "PopupReviews", "", 22, PromoStyle.SoftInk).At(UiAnchor.TopLeft, 342, 518, 200, 36);

        // Needs the row, pages and dots above, and must come before the buttons below, which bind
        // to its methods. Reading dots[2] requires a page count of at least three.
        var popup = new UISdkInterstitial
        {
            content = row.Transform,
            pop_image = pages,
            dot1 = dots[0],
            dot2 = dots[1],
            dot3 = dots[2],
            pop_icon = icon,
            pop_name = name,
            pop_pinglun = reviews,
        };
        UiBuilder.Button(card, PromotionNames.PopupInstall, "INSTALL", popup.OpenBigURL, UiColors.Positive, 20, 30).At(UiAnchor.TopRight, -40, 458, 240, 84);
        UiBuilder.Button(card, PromotionNames.PopupMoreGames, "MORE GAMES", popup.QuitGame_BtnMoreGame, UiColors.Field, 16, 18, UiColors.Ink).At(UiAnchor.TopRight, -40, 556, 240, 50);
        // OnBtnCloseClick takes an argument, so it is wrapped in a lambda that passes null. Unlike
        // the page's close button, this one leaves any hiding to the controller.
        UiBuilder.IconButton(card, PromotionNames.PopupClose, art[ArtIcon.Close], null, UiColors.Negative, 60, 30).At(UiAnchor.TopRight, 18, -18, 60, 60)
            .onClick.AddListener(() => popup.OnBtnCloseClick(null));
        root.GameObject.AddComponent(popup);
        return root.GameObject;
    }
}
