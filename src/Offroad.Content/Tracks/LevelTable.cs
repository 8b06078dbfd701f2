using Offroad.Game.Frontend;

namespace Offroad.Content.Tracks;

/// <summary>
/// The twenty levels in the order the level list shows them: the track scene, the spawn point
/// (and with it the finish point) and the finish group each level uses, and its star times in
/// seconds. A level earns a star for every limit its time stays strictly under.
/// </summary>
public static class LevelTable
{
    public static IReadOnlyList<LevelRecord> Levels { get; } =
    [
        Level(1, 0, 72f, 55f, 43f),
        Level(1, 1, 77f, 58f, 46f),
        Level(1, 3, 84f, 64f, 51f),
        Level(1, 2, 87f, 66f, 53f),
        Level(1, 4, 119f, 91f, 73f),
        Level(2, 0, 78f, 59f, 47f),
        Level(2, 1, 93f, 71f, 56f),
        Level(2, 3, 104f, 80f, 64f),
        Level(2, 2, 104f, 80f, 64f),
        Level(2, 4, 126f, 96f, 77f),
        Level(3, 2, 80f, 61f, 48f),
        Level(3, 0, 87f, 66f, 53f),
        Level(3, 3, 89f, 68f, 54f),
        Level(3, 1, 96f, 73f, 58f),
        Level(3, 4, 132f, 101f, 81f),
        Level(4, 0, 74f, 56f, 44f),
        Level(4, 1, 83f, 63f, 50f),
        Level(4, 2, 86f, 66f, 52f),
        Level(4, 3, 100f, 76f, 61f),
        Level(4, 4, 132f, 101f, 81f),
    ];

    /// <summary>Row of the first level played on a track, or -1 when no level uses it.</summary>
    public static int FirstRowOfTrack(int trackNumber)
    {
        for (var row = 0; row < Levels.Count; row++)
            if (Levels[row].trackNo == trackNumber) return row;
        return -1;
    }

    // Each route has its own finish group, so a level's finish group is its spawn point's.
    private static LevelRecord Level(int track, int route, float oneStar, float twoStars, float threeStars) => new()
    {
        trackNo = track,
        spawnPoint = route,
        spawnLevel = route,
        timeTo1Stars = oneStar,
        timeTo2Stars = twoStars,
        timeTo3Stars = threeStars,
    };
}
