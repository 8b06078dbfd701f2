using Offroad.Engine;

namespace Offroad.Game.Core;

/// <summary>
/// What a scene started on its own (from the command line, a test, a benchmark) does in place of
/// the first scene: make the audio manager with the player's stored settings, and read the stored
/// progress (<see cref="SaveManager.LoadProgress"/>). Without them the run would be silent and show
/// a fresh profile, and its first save would write that over the player's records.
/// </summary>
public static class StartedAlone
{
    /// <summary>
    /// Makes the audio manager and reads the stored settings unless one is there already (the first
    /// scene leaves its own behind). True when it had to: the scene was started on its own.
    /// </summary>
    public static bool EnsureAudio(GameHost host, Func<GameHost, AudioManager> buildAudioManager)
    {
        if (host.Scenes.FindObjectOfType<AudioManager>(includeInactive: true) is not null) return false;
        buildAudioManager(host);
        SaveManager.LoadSettings();
        return true;
    }
}
