using Offroad.Engine;
using Offroad.Game.Core;

namespace Offroad.Game.Level;

/// <summary>
/// A track scene can be started on its own (from the command line, a test, a benchmark), with no
/// start-up and no menu before it: it then reads the stored progress itself and plays the first
/// level of the table on that track, as if the level list had chosen it. The content hands over
/// the table and the trucks' coin income, and makes the audio manager through <see cref="StartedAlone"/>.
/// </summary>
public static class TrackStartedAlone
{
    public static void FillSelection(GameHost host, int trackNumber, IReadOnlyList<LevelRecord> levels, IReadOnlyList<int> coinIncomes)
    {
        if (Globals.levelToggleTriggers.Count > 0) return;
        // No start-up ran, so the stored progress was never read: read it now, or the level end would
        // write this run's coins and stars over the player's saved balance and records.
        SaveManager.LoadProgress();
        var row = FirstRowOfTrack(levels, trackNumber);
        if (row < 0)
        {
            host.Log.Warning($"No level of the table plays track {trackNumber}; the selection is left as it is");
            return;
        }
        // The garage normally sets the chosen car's coin income; without it every coin would be worth 0.
        Globals.coinMultiplier = coinIncomes[Math.Clamp(Globals.selectedCar, 0, coinIncomes.Count - 1)];
        Globals.levelToggleTriggers = [.. levels];
        Globals.SelectLevel(row);
        host.Log.Info($"Track {trackNumber} started on its own: playing level {row + 1}");
    }

    public static int FirstRowOfTrack(IReadOnlyList<LevelRecord> levels, int trackNumber)
    {
        for (var row = 0; row < levels.Count; row++)
            if (levels[row].trackNo == trackNumber) return row;
        return -1;
    }
}
