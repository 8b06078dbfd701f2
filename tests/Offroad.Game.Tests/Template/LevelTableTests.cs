/*
 * Compares the level table with the lists written out here, then checks rules that hold between
 * its rows and between the two time-limit tables. Each test runs once for every level index from 0
 * up to the table's count, so a failure names the level concerned. A change to a level's terrain
 * or path group has to be made in these lists too.
 */
using Offroad.Content.Template;
using Offroad.Content.Template.GameScene;
using Offroad.Game.Template.Scene;

namespace Offroad.Game.Tests.Template;

public sealed class LevelTableTests
{
    // The set-up's lists of level indices, as given, beyond the thirty levels too.
    private static readonly int[] Desert = [6, 13, 21, 28, 41, 53, 0, 9, 14, 17, 24, 25, 33, 34, 38, 40, 56, 54, 58, 44];
    private static readonly int[] Snow = [3, 8, 16, 23, 31, 45, 57, 5, 10, 19, 20, 27, 30, 36, 46, 48, 50, 51, 59, 42, 43];

    // The path-point selector's table: level index -> checkpoint group.
    private static readonly Dictionary<int, int> PathGroups = new()
    {
        [1] = 0,
        [3] = 1,
        [8] = 1,
        [6] = 2,
        [11] = 3,
        [16] = 3,
        [13] = 4,
        [18] = 5,
        [23] = 5,
        [21] = 6,
        [26] = 7,
        [28] = 8,
    };

    /// <summary>
    /// The range comes from the table's own count, so an added level is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<int> Levels => [.. Enumerable.Range(0, TemplateLevelTable.Count)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_has_the_terrain_group_and_path_group_of_the_lists(int index)
    {
        var row = TemplateLevelTable.Of(index);
        Assert.Equal(index, row.Index);
        // An index in neither list, such as 1, belongs to the remaining group.
        var group = Desert.Contains(index) ? TerrainGroups.Desert : Snow.Contains(index) ? TerrainGroups.Snow : TerrainGroups.Other;
        Assert.Equal(group, row.TerrainGroup);
        Assert.Equal(group, TerrainGroups.Of(index));
        // Group 0 is a real group, held by level index 1, so a level without a path must give null
        // and not 0.
        Assert.Equal(PathGroups.TryGetValue(index, out var path) ? path : null, row.PathGroup);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_is_a_drive_a_checkpoint_run_or_a_bus_route_with_room_for_its_content(int index)
    {
        var row = TemplateLevelTable.Of(index);
        // The first level is a plain drive with nothing on the road. Each later one has either
        // checkpoints or stops, and the exclusive or refuses both and neither.
        if (index == 0) Assert.Equal((0, 0, 0), (row.Checkpoints, row.Stops, row.Obstacles));
        else Assert.True(row.IsCheckpointLevel ^ row.IsStopLevel, $"level index {index} must have checkpoints or stops, not both");
        Assert.Equal(row.IsCheckpointLevel, row.Checkpoints > 0);
        // Stops come in boarding and alighting pairs.
        Assert.True(row.Stops is 0 or 2 or 4 or 6, $"{row.Stops} stops");
        // The comparison starts with index 4 against index 3, so the first levels are free in
        // length. From there each road must be strictly longer, while the number of obstacles may
        // stay equal.
        if (index > 3)
        {
            Assert.True(row.Length > TemplateLevelTable.Of(index - 1).Length, "roads grow longer level by level");
            Assert.True(row.Obstacles >= TemplateLevelTable.Of(index - 1).Obstacles, "later levels hold no fewer road blocks");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_bus_edition_gives_every_level_at_least_the_truck_tables_time(int index)
    {
        // Any vehicle may drive any level in the bus edition, so a truck must finish there too.
        Assert.True(TemplateTimeLimits.Bus[index] >= TemplateTimeLimits.Truck[index], $"level index {index}: {TemplateTimeLimits.Bus[index]} s < {TemplateTimeLimits.Truck[index]} s");
    }
}
