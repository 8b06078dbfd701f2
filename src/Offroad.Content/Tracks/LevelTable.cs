using Offroad.Game.Core;
using Offroad.Game.Level;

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
        Level(1, 0, 52f, 42f, 34f),
        Level(1, 1, 62f, 49f, 40f),
        Level(1, 2, 64f, 50f, 41f),
        Level(1, 3, 68f, 54f, 44f),
        Level(1, 4, 96f, 76f, 62f),
        Level(2, 0, 64f, 50f, 41f),
        Level(2, 1, 74f, 59f, 48f),
        Level(2, 3, 79f, 63f, 51f),
        Level(2, 2, 87f, 69f, 56f),
        Level(2, 4, 90f, 71f, 58f),
        Level(3, 3, 64f, 51f, 42f),
        Level(3, 2, 65f, 52f, 42f),
        Level(3, 0, 66f, 53f, 43f),
        Level(3, 1, 71f, 57f, 46f),
        Level(3, 4, 102f, 81f, 66f),
        Level(4, 0, 58f, 46f, 38f),
        Level(4, 2, 59f, 47f, 38f),
        Level(4, 1, 81f, 65f, 53f),
        Level(4, 3, 82f, 65f, 53f),
        Level(4, 4, 110f, 87f, 71f),
    ];

    /// <summary>Row of the first level played on a track, or -1 when no level uses it.</summary>
    public static int FirstRowOfTrack(int trackNumber) => TrackStartedAlone.FirstRowOfTrack(Levels, trackNumber);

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
