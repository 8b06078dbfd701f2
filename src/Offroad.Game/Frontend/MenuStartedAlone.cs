using Offroad.Engine;
using Offroad.Game.Core;

namespace Offroad.Game.Frontend;

/// <summary>
/// The menu can be started on its own (from the command line, say), with no first scene before it:
/// it then makes the audio manager with the player's stored settings and reads the stored progress
/// itself, so the garage shows the trucks the player owns and their coins. The first scene leaves
/// its audio manager behind, which is how a menu reached the normal way is told apart.
/// </summary>
public static class MenuStartedAlone
{
    public static void ReadStoredState(GameHost host, Func<GameHost, AudioManager> buildAudioManager)
    {
        if (host.Scenes.FindObjectOfType<AudioManager>(includeInactive: true) is not null) return;
        buildAudioManager(host);
        SaveManager.LoadSettings();
        StoredProgress.Read();
        host.Log.Info("Menu started on its own: stored progress read");
    }
}
