/*
 * Checks the level table against the scenes and tracks that the game content provides, without
 * running a level. One test ties each row to a scene and a route, one checks the order of the star
 * times, and one looks up the first row of a track.
 */
using Offroad.Content;
using Offroad.Content.Tracks;
using Offroad.Game.Core;

namespace Offroad.Game.Tests.Tracks;

/// <summary>The level table names real scenes, spawn points and finish groups, and its star times make sense.</summary>
public sealed class LevelTableTests
{
    [Fact]
    public void TwentyLevelsEachOnARealRouteOfARegisteredTrack()
    {
        var options = GameContent.CreateOptions();
        Assert.Equal(Globals.LevelCount, LevelTable.Levels.Count);
        foreach (var (level, row) in LevelTable.Levels.Select((l, i) => (l, i)))
        {
            Assert.True(options.Scenes.Contains(level.SceneName), $"level {row + 1} plays {level.SceneName}, which is not a scene");
            var track = TrackCatalog.Find(level.trackNo)!;
            Assert.InRange(level.spawnPoint, 0, track.Routes.Count - 1);
            Assert.InRange(level.spawnLevel, 0, track.Routes.Count - 1);
            // One finish point per spawn point, one finish group per route: a level is one route end to end.
            Assert.Equal(level.spawnPoint, level.spawnLevel);
        }
        // No route is used twice; together with the range checks above and the equal totals below,
        // this means the levels cover the routes one for one.
        Assert.Equal(LevelTable.Levels.Count, LevelTable.Levels.Select(l => (l.trackNo, l.spawnPoint)).Distinct().Count());
        Assert.True(LevelTable.Levels.Select(l => l.trackNo).Distinct().Count() >= 4);
        Assert.Equal(TrackCatalog.All.Sum(t => t.Routes.Count), LevelTable.Levels.Count);
    }

    [Fact]
    public void StarTimesGrowStricterFromOneToThreeStars()
    {
        foreach (var (level, row) in LevelTable.Levels.Select((l, i) => (l, i)))
        {
            Assert.True(level.timeTo3Stars > 0f, $"level {row + 1}");
            // Star times are upper limits, so more stars need a smaller time. Equal limits would
            // leave a rating that no time could earn.
            Assert.True(level.timeTo2Stars > level.timeTo3Stars, $"level {row + 1}");
            Assert.True(level.timeTo1Stars > level.timeTo2Stars, $"level {row + 1}");
        }
    }

    /// <summary>
    /// Rows count from zero, so track 2 begins at row 5, the sixth level. Track 9 has no levels and
    /// gives -1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 5)]
    [InlineData(3, 10)]
    [InlineData(4, 15)]
    [InlineData(9, -1)]
    public void FirstRowOfATrackIsWhereItsLevelsBegin(int track, int row) =>
        Assert.Equal(row, LevelTable.FirstRowOfTrack(track));
}
