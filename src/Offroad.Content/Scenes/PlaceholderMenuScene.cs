using Offroad.Engine;
using Offroad.Game.Core;

namespace Offroad.Content.Scenes;

/// <summary>Where the start-up goes until the real main menu is built: the title and the music.</summary>
internal static class PlaceholderMenuScene
{
    public static void Build(GameHost host)
    {
        var canvas = CalmBackdrop.Build(host);
        CalmBackdrop.Title(canvas, "Title", BootScene.GameTitle, 96, -150);
        CalmBackdrop.Title(canvas, "Notice", "main menu", 40, -70);
        host.CreateObject("MenuMusic").AddComponent<PlaceholderMenuMusic>();
    }

    /// <summary>Starts the menu music as the main menu does.</summary>
    private sealed class PlaceholderMenuMusic : Behaviour
    {
        protected override void Start()
        {
            Globals.openedMainMenu = true;
            AudioManager.Instance.PlayMenuMusic();
            AudioManager.Instance.UpperMenuMusic();
        }
    }
}
