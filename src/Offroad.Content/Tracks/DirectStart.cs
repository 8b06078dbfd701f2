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
    public static void FillSelection(GameHost host, int trackNumber)
    {
        if (Globals.levelToggleTriggers.Count > 0) return;
        var row = LevelTable.FirstRowOfTrack(trackNumber);
        if (row < 0)
        {
            host.Log.Warning($"No level of the table plays track {trackNumber}; the selection is left as it is");
            return;
        }
        Globals.levelToggleTriggers = [.. LevelTable.Levels];
        var record = LevelTable.Levels[row];
        Globals.selectedLevelIndex = row;
        Globals.selectedLevel = record.trackNo;
        Globals.selectedSpawnPoint = record.spawnPoint;
        Globals.timeTo1Stars = record.timeTo1Stars;
        Globals.timeTo2Stars = record.timeTo2Stars;
        Globals.timeTo3Stars = record.timeTo3Stars;
        host.Log.Info($"Track {trackNumber} started on its own: playing level {row + 1}");
    }
}
