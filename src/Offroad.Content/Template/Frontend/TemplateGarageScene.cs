/*
 * Builds the garage: run objects, light and camera first, then the depot, then one canvas with the
 * vehicle choice and the mode choice. A single GarageController is created early as a plain
 * object, so buttons can bind to its methods while the two panel helpers fill in its references.
 * It is attached to a scene object only at the end, when those references are set. SceneNavigation
 * handles the two back buttons and shares the loading overlay with the controller. Creation order
 * on the canvas is also drawing order, so later panels cover earlier ones.
 */
using System.Numerics;
using Offroad.Content.Art;
using Offroad.Content.Frontend;
using Offroad.Engine;
using Offroad.Engine.Rendering;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;
using Offroad.Game.Template;
using Offroad.Game.Template.Garage;
using Offroad.Game.Template.Navigation;
using N = Offroad.Game.Template.Garage.GarageNames;

namespace Offroad.Content.Template.Frontend;

/// <summary>
/// The bus-and-truck "Garage": the depot view with the display set on its turntable, the vehicle
/// choice (paging, buying, a video for points, level mode and free ride) and the mode choice the
/// game scene's menu button comes back to.
/// </summary>
public static class TemplateGarageScene
{
    /// <summary>
    /// Taken from TemplateScenes so that registration and LoadScene calls use the same key.
    /// </summary>
    public const string Name = TemplateScenes.Garage;

    public static void Build(GameHost host)
    {
        // Goes first so the edition holder and services exist before the garage's own objects,
        // even when the game starts directly in this scene.
        TemplateRunObjects.Build(host);
        var art = GameArt.For(host);
        GarageRoomLight.Apply(host, 48f, 30f);
        var camera = host.CreateObject(Camera.MainCameraName).WithTag(Camera.MainCameraTag).WithPosition(new Vector3(0f, 5.2f, -17f));
        // From 5.2 up and 17 back to a point 1.6 up, the view tilts down about 12 degrees; the
        // target is roughly 17.4 away, well inside the clip range.
        camera.Transform.LookAt(new Vector3(0f, 1.6f, 0f));
        camera.AddComponent(new Camera { FieldOfView = 40f, NearClipPlane = 0.2f, FarClipPlane = 150f });

        var (cheku, display, posterLeft, posterRight) = GarageDepot.Build(host);
        var canvas = TemplateUi.KeepInWindow(UiBuilder.Canvas(host));
        var garage = new GarageController { cheku = cheku, displayParent = display, Gar_Left = posterLeft, Gar_Right = posterRight };
        // Attached before its overlay exists because the panels below need its methods as click
        // handlers; loading is filled in once the overlay has been created on top of them.
        var navigation = host.CreateObject("Navigation", canvas.Transform).AddComponent(new SceneNavigation { isGarage = true });

        BuildVehicleChoice(canvas, art, garage, navigation);
        BuildModeChoice(canvas, art, garage, navigation);

        var ad = TemplateUi.Card(canvas, N.ADImage, TemplateUi.DarkCard).At(UiAnchor.Center, 0, 0, 480, 270);
        UiBuilder.Text(ad, "AdText", "AD", 40, Color.White, bold: true).Fill();
        garage.ADImage = ad.GameObject;
        garage.Loading = TemplateUi.Loading(canvas, N.Loading);
        navigation.loading = garage.Loading;

        // Keep this last: a reference assigned after this line would still be missing when the
        // component is attached.
        host.CreateObject(N.Controller, canvas.Transform).AddComponent(garage);
    }

    private static void BuildVehicleChoice(Canvas canvas, GameArt art, GarageController garage, SceneNavigation navigation)
    {
        var panel = UiBuilder.Rect(canvas, N.XuanChe);
        panel.Stretch();
        garage.XuanChe = panel.GameObject;

        UiBuilder.IconButton(panel, N.Back, art[ArtIcon.ArrowLeft], navigation.BackOnClick, TemplateUi.DarkCard, 72, 20).At(UiAnchor.TopLeft, 36, 24, 72, 72);
        var (pill, points) = TemplateUi.PointsPill(panel, art, N.PointsPill, N.PointsText);
        // PointsPill places itself at x 36, where this screen has its back button (36 to 108), so
        // the pill moves to 124 and leaves a gap of 16.
        pill.RectTransform.AnchoredPosition = new Vector2(124, 28);
        garage.pointsText = points;
        var watch = UiBuilder.Button(panel, N.WatchAd, "+500", garage.WatchAd, UiColors.Sky, 24, 30).At(UiAnchor.TopRight, -36, 26, 190, 70);
        // The inset shifts the caption's box right to make room for the icon, which spans 22 to
        // 66. The lookup depends on the button having a Text child; without one this line throws.
        watch.GetComponentInChildren<Text>(includeInactive: true)!.RectTransform.Fill(60, 0, 0, 0);
        UiBuilder.Image(watch, "VideoIcon", art[ArtIcon.Video], Color.White).At(UiAnchor.Left, 22, 0, 44, 44);
        // Smaller than the shared size of 44, because the top row also holds the pill, ending at x
        // 364, and the video button, starting at 1054 of 1280.
        TemplateUi.Heading(panel, N.Heading, "CHOOSE YOUR VEHICLE", 30).FontSize = 38;

        UiBuilder.IconButton(panel, N.Previous, art[ArtIcon.ArrowLeft], garage.Previous, UiColors.Accent, 84, 42).At(UiAnchor.Left, 250, 10, 84, 84);
        UiBuilder.IconButton(panel, N.Next, art[ArtIcon.ArrowRight], garage.Next, UiColors.Accent, 84, 42).At(UiAnchor.Right, -250, 10, 84, 84);

        // Offsets count downwards, so -30 lifts the button off the bottom edge. The mode dialog's
        // free ride button calls the same handler.
        var free = UiBuilder.Button(panel, N.FreeMode, N.FreeRideLabel, garage.freemode, UiColors.Sky, 22, 30).At(UiAnchor.BottomLeft, 36, -30, 260, 96);
        free.GetComponentInChildren<Text>(includeInactive: true)!.BestFit = true;

        // Has no caption of its own: lock (20 to 70), word (82 to 172), coin (172 to 208) and
        // price (214 to 334) form one row within the width of 340.
        var buy = UiBuilder.Button(panel, N.Buy, null, garage.Buy, UiColors.Accent, 22).At(UiAnchor.Bottom, 0, -30, 340, 96);
        UiBuilder.Image(buy, "LockIcon", art[ArtIcon.Lock]).At(UiAnchor.Left, 20, 0, 50, 50);
        UiBuilder.Text(buy, "BuyLabel", "BUY", 34, Color.White, UiTextAlign.MiddleLeft, bold: true).At(UiAnchor.Left, 82, 0, 90, 50);
        UiBuilder.Image(buy, "PriceCoin", art[ArtIcon.Coin]).At(UiAnchor.Left, 172, 0, 36, 36);
        garage.priceText = UiBuilder.Text(buy, N.Price, "", 32, Color.White, UiTextAlign.MiddleLeft, bold: true).At(UiAnchor.Left, 214, 0, 120, 50);
        garage.buyButton = buy.GameObject;

        var play = UiBuilder.Button(panel, N.Play, "PLAY", garage.Play, UiColors.Positive, 22, 40).At(UiAnchor.BottomRight, -36, -30, 260, 96);
        play.GetComponentInChildren<Text>(includeInactive: true)!.RectTransform.Fill(50, 0, 0, 0);
        UiBuilder.Image(play, "PlayIcon", art[ArtIcon.Play], Color.White).At(UiAnchor.Left, 30, 0, 42, 42);
    }

    private static void BuildModeChoice(Canvas canvas, GameArt art, GarageController garage, SceneNavigation navigation)
    {
        var (root, card) = TemplateUi.Dialog(canvas, N.ModeSelect, "CHOOSE A MODE", 700, 380);
        // Offsets of 160 either side with a width of 280 leave 40 between the two mode buttons.
        // The top inset of 70 pushes the caption below the icon, which ends at 80.
        var level = UiBuilder.Button(card, N.LevelMode, "LEVELS", garage.levelmode, UiColors.Positive, 22, 36).At(UiAnchor.Center, -160, 20, 280, 150);
        level.GetComponentInChildren<Text>(includeInactive: true)!.RectTransform.Fill(0, 70, 0, 0);
        UiBuilder.Image(level, "LevelIcon", art[ArtIcon.StarFilled]).At(UiAnchor.Top, 0, 16, 64, 64);
        var free = UiBuilder.Button(card, N.ModeFreeMode, N.FreeRideLabel, garage.freemode, UiColors.Sky, 22, 36).At(UiAnchor.Center, 160, 20, 280, 150);
        free.GetComponentInChildren<Text>(includeInactive: true)!.RectTransform.Fill(0, 70, 0, 0);
        UiBuilder.Image(free, "FreeIcon", art[ArtIcon.SteeringWheel], Color.White).At(UiAnchor.Top, 0, 16, 64, 64);
        UiBuilder.Text(card, "Hint", "Levels: beat the clock. Free ride: no clock, and a new vehicle at every checkpoint.", 20, TemplateUi.SoftInk).At(UiAnchor.Bottom, 0, -34, 620, 40);
        // The positive x and negative y push the button 18 beyond the card's corner. Closing goes
        // through navigation, not the garage controller.
        UiBuilder.IconButton(card, N.ModeBack, art[ArtIcon.Close], navigation.selectmodeBackOnClick, UiColors.Negative, 56, 28).At(UiAnchor.TopRight, 18, -18, 56, 56);
        // Shown in the scene; the garage hides it unless the player came back from a level's menu.
        root.GameObject.SetActive(true);
        garage.ModeSelect = root.GameObject;
    }
}
