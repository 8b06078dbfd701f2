using Offroad.Engine;
using Offroad.Game.Core;

namespace Offroad.Content.Tracks;

/// <summary>
/// A track scene can be started on its own (from the command line, a test, a benchmark) with no
/// level table in memory: it then plays the first level of the table on that track, as if the
/// level list had chosen it.
/// </summary>
internal static class DirectStart
{
    /// <summary>
    /// A track started on its own has no audio manager from the first scene: make the same one,
    /// with the player's stored volume and mute, so it sounds as it does when reached from the menu.
    /// </summary>
    public static void EnsureAudio(GameHost host)
    {
        if (host.Scenes.FindObjectOfType<AudioManager>(includeInactive: true) is not null) return;
        Scenes.AudioManagerObject.Build(host);
        SaveManager.LoadSettings();
    }

    public static void FillSelection(GameHost host, int trackNumber)
    {
        if (Globals.levelToggleTriggers.Count > 0) return;
        var row = LevelTable.FirstRowOfTrack(trackNumber);
        if (row < 0)
        {
            host.Log.Warning($"No level of the table plays track {trackNumber}; the selection is left as it is");
            return;
        }
        // No start-up ran, so the stored progress was never read: read it now, or the level end would
        // write this run's coins and stars over the player's saved balance and records.
        SaveManager.LoadCoins();
        SaveManager.LoadCars();
        Globals.availableCars[0] = true;
        SaveManager.LoadLevelStars();
        // The garage normally sets the chosen car's coin income; without it every coin would be worth 0.
        var cars = Trucks.TruckTable.Trucks;
        Globals.coinMultiplier = cars[Math.Clamp(Globals.selectedCar, 0, cars.Count - 1)].CoinIncome;
        Globals.levelToggleTriggers = [.. LevelTable.Levels];
        Globals.SelectLevel(row);
        host.Log.Info($"Track {trackNumber} started on its own: playing level {row + 1}");
    }
}
