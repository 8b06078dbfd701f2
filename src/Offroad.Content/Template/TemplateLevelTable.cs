using Offroad.Game.Template.Scene;

namespace Offroad.Content.Template;

/// <summary>
/// The thirty levels as one table: sky and terrain group (0 other, 1 desert, 2 snow), the
/// checkpoint group the path-point selector shows (none on drive and stop levels), how many
/// checkpoints, bus stops and road blocks the level holds, and its road length in metres.
/// </summary>
public static class TemplateLevelTable
{
    public const int Count = 30;

    /// <summary>One level's row. <see cref="PathGroup"/> is null where the level has no checkpoints.</summary>
    public sealed record Row(int Index, int TerrainGroup, int? PathGroup, int Checkpoints, int Stops, int Obstacles, float Length)
    {
        public bool IsCheckpointLevel => PathGroup is not null;
        public bool IsStopLevel => Stops > 0;
    }

    private const int D = TerrainGroups.Desert, S = TerrainGroups.Snow, O = TerrainGroups.Other;

    // Levels 2 to 4 keep the 400 m straight roads they were first laid out on.
    public static readonly IReadOnlyList<Row> Rows =
    [
        //  idx sky group cp stops obst length
        new(0, D, null, 0, 0, 0, 400),
        new(1, O, 0, 4, 0, 0, 400),
        new(2, O, null, 0, 2, 2, 400),
        new(3, S, 1, 4, 0, 0, 400),
        new(4, O, null, 0, 2, 3, 560),
        new(5, S, null, 0, 2, 3, 600),
        new(6, D, 2, 5, 0, 4, 640),
        new(7, O, null, 0, 2, 4, 680),
        new(8, S, 1, 6, 0, 4, 720),
        new(9, D, null, 0, 2, 5, 760),
        new(10, S, null, 0, 4, 5, 800),
        new(11, O, 3, 6, 0, 5, 840),
        new(12, O, null, 0, 4, 6, 880),
        new(13, D, 4, 7, 0, 6, 920),
        new(14, D, null, 0, 4, 6, 960),
        new(15, O, null, 0, 4, 7, 1000),
        new(16, S, 3, 8, 0, 7, 1040),
        new(17, D, null, 0, 4, 7, 1080),
        new(18, O, 5, 8, 0, 8, 1120),
        new(19, S, null, 0, 4, 8, 1160),
        new(20, S, null, 0, 6, 8, 1200),
        new(21, D, 6, 9, 0, 9, 1240),
        new(22, O, null, 0, 6, 9, 1280),
        new(23, S, 5, 9, 0, 9, 1320),
        new(24, D, null, 0, 6, 10, 1360),
        new(25, D, null, 0, 6, 10, 1400),
        new(26, O, 7, 10, 0, 10, 1440),
        new(27, S, null, 0, 6, 10, 1480),
        new(28, D, 8, 11, 0, 10, 1520),
        new(29, O, null, 0, 6, 10, 1560),
    ];

    public static Row Of(int index) => Rows[index];
}
