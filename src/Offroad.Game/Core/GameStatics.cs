using Offroad.Game.Frontend;
using Offroad.Game.Level.Cameras;
using Offroad.Game.Level.Pickups;
using Offroad.Game.Services;

namespace Offroad.Game.Core;

/// <summary>
/// The game's static state lives for the whole program; tests run many short "programs" in one
/// process and put it back to its starting values between them.
/// </summary>
internal static class GameStatics
{
    internal static void ResetForTests()
    {
        Globals.ResetForTests();
        QzAdmobManager.ResetForTests();
        QzVideoManager.ResetForTests();
        PopupAdManager.ResetForTests();
        AdOrganizer.ResetForTests();
        PelkoSdk.ResetRunState();
        VideoTimer.ResetForTests();
        Level.GameHandler.ResetRunState();
        Level.Pickups.Rotator.turnCount = 0;
        MoreGames.ResetForTests();
        UISdkInterstitial.ResetForTests();
        QuitGameNormal.ResetForTests();
        HomeKey.ResetForTests();
        Level.Cameras.WaypointCam.ResetForTests();
        PanelManager.ResetForTests();
        Template.TemplateStatics.ResetForTests();
    }
}
