/*
 * Builds the level choice: one page of plate buttons, two arrows, a back button and the loading
 * overlay. The LevelSelector is created first so the buttons can call it, then given the buttons,
 * arrows and overlay, and attached last. It shares the overlay with SceneNavigation.
 */
using Offroad.Content.Art;
using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Game.Template;
using Offroad.Game.Template.Navigation;
using Offroad.Game.Template.SelectLevel;
using N = Offroad.Game.Template.SelectLevel.SelectLevelNames;

namespace Offroad.Content.Template.Frontend;

/// <summary>
/// The bus-and-truck "SelectLevel": ten level plates a page over the hills, arrows for the three
/// pages, and back to the garage (the on-screen back goes where the back key goes).
/// </summary>
public static class TemplateSelectLevelScene
{
    public const string Name = TemplateScenes.SelectLevel;

    public static void Build(GameHost host)
    {
        TemplateRunObjects.Build(host);
        var art = GameArt.For(host);
        var plates = TemplateArt.For(host);
        var canvas = TemplateUi.KeepInWindow(Scenes.CalmBackdrop.Build(host));
        UiBuilder.Panel(canvas, "Dim", Color.FromHex("#1C232D80")).Fill();
        TemplateUi.Heading(canvas, N.Heading, "SELECT LEVEL", 36);

        var selector = new LevelSelector { lokot = plates.LockedPlate, button = plates.LevelPlate };
        var grid = UiBuilder.Rect(canvas, "LevelGrid").At(UiAnchor.Center, 0, 20, 900, 400);
        // Holds one page of buttons, not one per level; the arrows call the selector, which works
        // with this same set.
        var buttons = new Button?[LevelSelector.PageSize];
        for (var i = 0; i < buttons.Length; i++)
        {
            // Five to a row: i = 7 gives column 2, row 1, so x 368 and y 210. The last column ends
            // at 4 * 184 + 164 = 900, exactly the grid's width.
            var column = i % 5;
            var row = i / 5;
            // Created without a handler because the handler must pass the button itself, which
            // exists only after this call. Names count from 1.
            var b = UiBuilder.Button(grid, N.LevelButton(i + 1), null, null, Color.White, 0)
                .At(UiAnchor.TopLeft, column * 184, row * 210, 164, 180);
            var tapped = b;
            b.onClick.AddListener(() => selector.LevelClick(tapped));
            var image = b.GameObject.GetComponent<Image>()!;
            image.CornerRadius = 0;
            image.Type = ImageType.Sliced;
            var number = UiBuilder.Text(b, N.LevelNumber, "", 64, UiColors.Ink, bold: true).At(UiAnchor.Center, 0, -8, 150, 90);
            number.ShadowColor = Color.FromHex("#FFFFFF55");
            var lockMark = UiBuilder.Image(b, N.LevelLock, art[ArtIcon.Lock]).At(UiAnchor.Center, 0, -6, 78, 78);
            // Lets a tap on the lock reach the plate button beneath it.
            lockMark.RaycastTarget = false;
            buttons[i] = b;
        }
        selector.levelButtons = buttons;

        selector.leftArrow = UiBuilder.IconButton(canvas, N.LeftArrow, art[ArtIcon.ArrowLeft], selector.LeftClick, UiColors.Accent, 84, 42)
            .At(UiAnchor.Left, 60, 20, 84, 84).GameObject;
        selector.rightArrow = UiBuilder.IconButton(canvas, N.RightArrow, art[ArtIcon.ArrowRight], selector.RightClick, UiColors.Accent, 84, 42)
            .At(UiAnchor.Right, -60, 20, 84, 84).GameObject;
        UiBuilder.IconButton(canvas, N.Back, art[ArtIcon.ArrowLeft], () => host.LoadScene(TemplateScenes.Garage), TemplateUi.DarkCard, 72, 20)
            .At(UiAnchor.TopLeft, 36, 24, 72, 72);

        // Created after the plates and arrows so that it covers them when shown.
        selector.loading = TemplateUi.Loading(canvas, N.Loading);
        host.CreateObject("Navigation", canvas.Transform).AddComponent(new SceneNavigation { isLevelSelect = true, loading = selector.loading });
        host.CreateObject(N.Selector, canvas.Transform).AddComponent(selector);
    }
}
