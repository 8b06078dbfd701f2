using Offroad.Game.Frontend;

namespace Offroad.Content.Tracks;

/// <summary>
/// The twenty levels in the order the level list shows them: the track scene, the spawn point
/// (and with it the finish point) and the finish group each level uses, and its star times in
/// seconds. A level earns a star for every limit its time stays strictly under.
/// </summary>
/// <remarks>
/// The star times come from timed drives of every route with the first truck by a steady driver
/// that follows the route closely and slows for every bend: three stars allow that time plus a
/// tenth, two stars plus a third, one star plus seven tenths. Within a track the levels are
/// ordered by that time, so each is a little longer or harder than the one before.
/// </remarks>
public static class LevelTable
{
    public static IReadOnlyList<LevelRecord> Levels { get; } =
    [
        Level(1, 0, 54f, 43f, 35f),
        Level(1, 1, 64f, 51f, 42f),
        Level(1, 2, 65f, 52f, 42f),
        Level(1, 3, 69f, 55f, 45f),
        Level(1, 4, 98f, 77f, 63f),
        Level(2, 0, 65f, 52f, 42f),
        Level(2, 1, 76f, 60f, 49f),
        Level(2, 3, 80f, 63f, 52f),
        Level(2, 2, 92f, 73f, 59f),
        Level(2, 4, 91f, 72f, 59f),
        Level(3, 3, 66f, 52f, 43f),
        Level(3, 2, 66f, 53f, 43f),
        Level(3, 0, 68f, 54f, 44f),
        Level(3, 1, 73f, 58f, 47f),
        Level(3, 4, 104f, 82f, 67f),
        Level(4, 0, 60f, 47f, 39f),
        Level(4, 2, 61f, 49f, 40f),
        Level(4, 1, 83f, 66f, 54f),
        Level(4, 3, 84f, 66f, 54f),
        Level(4, 4, 111f, 88f, 72f),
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
