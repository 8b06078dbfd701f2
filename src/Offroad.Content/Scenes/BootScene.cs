using Offroad.Engine;
using Offroad.Game.Core;
using Offroad.Game.Frontend;
using Offroad.Game.Services;

namespace Offroad.Content.Scenes;

/// <summary>
/// The first scene: the start-up, the audio manager with all its sources (complete before the
/// start-up loads the settings into it), the pop-up advert pacer, the rewarded-video cool-down
/// timer (one for the whole run), and the title on a calm sky for the two seconds before the menu.
/// </summary>
internal static class BootScene
{
    public const string GameTitle = "OFFROAD";

    public static void Build(GameHost host)
    {
        var canvas = CalmBackdrop.Build(host);
        CalmBackdrop.Title(canvas, "Title", GameTitle, 120, -150);
        CalmBackdrop.Title(canvas, "Tagline", "hills, mud and a full tank", 34, -60);

        AudioManagerObject.Build(host);
        host.CreateObject("AdOrganizer").AddComponent<AdOrganizer>();
        host.CreateObject(nameof(VideoTimer)).AddComponent<VideoTimer>();
        host.CreateObject("Startup").AddComponent<Initializer>();
        Services.PersistentServices.Build(host);
    }
}
