using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;
using Offroad.Engine.UI.Panels;
using Offroad.Game.Frontend;
using Offroad.Game.Services;

namespace Offroad.Content.Services;

/// <summary>
/// The publisher's parts of the "menu" scene: more-games and promotion buttons on the main menu,
/// the back key's quit dialog, and the sign-in panel in the settings.
/// </summary>
public static class MenuServices
{
    public static void Build(GameHost host)
    {
        var main = host.Find(MainMenuNames.PanelPath);
        if (main is null) host.Log.Error("The menu has no main menu panel: no publisher buttons and no quit dialog on the back key");
        else BuildMainMenuParts(host, main);

        // The back key on the main menu brings the game's own exit panel and the quit sheet together:
        // they make one quit screen, the sheet asking in place of the panel's card.
        var exitObject = host.Find(MenuDialogNames.ExitPanelPath);
        var exit = exitObject?.GetComponent<UiPanel>();
        if (exit is null) host.Log.Warning("The menu has no exit panel to pair the quit dialog with");
        else
        {
            var pairing = exitObject!.AddComponent(new ExitPanelQuitSheet
            {
                panel = exit,
                question = host.Find(MenuDialogNames.ExitCardPath),
                panelManager = host.Find(MainMenuNames.Canvas)?.GetComponent<MenuManager>()?.panelManager,
            });
            exit.onClosed.AddListener(() => QuitGameNormal.Instance?.UnShowUI());
            exit.onOpened.AddListener(() =>
            {
                // The question to leave comes first: promotion views would otherwise cover it.
                MoreGames.Instance?.ClosePopAd();
                MoreGames.Instance?.moreGameObj?.SetActive(false);
                pairing.ExitPanelOpened();
            });
        }

        var settings = host.Find(SettingsNames.CardPath);
        if (settings is null) host.Log.Warning("The menu has no settings card: no sign-in panel");
        else SignInPanelView.Build(settings.Transform);
    }

    private static void BuildMainMenuParts(GameHost host, GameObject main)
    {
        // Only the main menu itself answers the back key with the quit dialog: it is switched off
        // while any other panel is open, and then the back key just closes that panel.
        main.AddComponent<RateMoreGame>();

        var more = UiBuilder.Button(main.Transform, MainMenuNames.MoreGamesButton, "MORE GAMES", () => MoreGames.Instance?.moreGameObj?.SetActive(true), UiColors.Sky, 16, 20)
            .At(UiAnchor.TopLeft, 36, 108, 160, 54);
        var hot = UiBuilder.Button(main.Transform, MainMenuNames.HotGameButton, null, () => MoreGames.Instance?.ShowLocalAd(), PromoStyle.Card, 14)
            .At(UiAnchor.TopLeft, 208, 102, 66, 66);
        var (icons, _) = CrossPromotionAsset.Pictures(host);
        UiBuilder.RawImage(hot, "HotGameIcon", icons[0]).Fill(5);
        var badge = UiBuilder.Panel(hot, "HotGameBadge", UiColors.Negative, 9).At(UiAnchor.TopRight, 8, -8, 42, 20);
        badge.RaycastTarget = false;
        PromoStyle.Label(badge, "HotGameBadgeText", "NEW", 13, Color.White, UiTextAlign.MiddleCenter, bold: true).Fill();
        if (MoreGames.Instance is null)
        {
            // Started without the first scene: there is no list to show.
            more.GameObject.SetActive(false);
            hot.GameObject.SetActive(false);
        }
    }
}
