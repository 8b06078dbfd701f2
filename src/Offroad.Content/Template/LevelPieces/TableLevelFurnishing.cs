using Offroad.Content.Template.GameScene;

namespace Offroad.Content.Template.LevelPieces;

/// <summary>
/// Furnishes a level from its row of the level table: its checkpoints evenly along the road, the
/// last one well before the finish, or its bus stops spread along the road; then its road blocks
/// on the left verge of straight stretches, clear of the stops, the checkpoints and the finish, so
/// a driver who keeps to the road passes them.
/// </summary>
public static class TableLevelFurnishing
{
    /// <summary>A road block stands this far left of the road's centre: the lane stays clear.</summary>
    public const float ObstacleLateral = -4.2f;

    /// <summary>Nothing else stands within this many metres of a stop, a checkpoint or the finish.</summary>
    public const float Clearance = 20f;

    /// <summary>Road blocks stand where the road turns by less than this over 20 m either side, degrees.</summary>
    public const float StraightEnough = 8f;

    private const float FirstAt = 60f;

    public static void Build(TemplateLevelSite site, TemplateLevelTable.Row row)
    {
        var length = LevelRoad.Length(site);
        var taken = new List<float> { length };
        if (row.PathGroup is { } group)
        {
            var distances = Spread(row.Checkpoints, length);
            CheckpointPieces.Build(site, new CheckpointPieces.Group(group, distances, HoldsFinish: true));
            taken.AddRange(distances);
        }
        if (row.Stops > 0)
        {
            var distances = Spread(row.Stops, length);
            BusStopPieces.Build(site, distances);
            taken.AddRange(distances);
        }
        foreach (var at in ObstacleDistances(site, row.Obstacles, length, taken))
            ObstaclePieces.Build(site, at, ObstacleLateral);
    }

    /// <summary><paramref name="count"/> distances evenly from <see cref="FirstAt"/> to two clearances before the finish.</summary>
    private static float[] Spread(int count, float length)
    {
        var last = length - 2f * Clearance;
        var result = new float[count];
        for (var i = 0; i < count; i++) result[i] = count == 1 ? FirstAt : FirstAt + (last - FirstAt) * i / (count - 1);
        return result;
    }

    private static List<float> ObstacleDistances(TemplateLevelSite site, int count, float length, List<float> taken)
    {
        var result = new List<float>();
        if (count == 0) return result;
        var step = (length - 2f * FirstAt) / count;
        for (var i = 0; i < count; i++)
        {
            // The straight place clear of everything else nearest to the even spot, on either side of it.
            var spot = FirstAt + step * (i + 0.5f);
            for (var shift = 0f; shift < length; shift += 5f)
            {
                if (Free(site, spot + shift, length, taken, result)) { result.Add(spot + shift); break; }
                if (Free(site, spot - shift, length, taken, result)) { result.Add(spot - shift); break; }
            }
        }
        return result;
    }

    private static bool Free(TemplateLevelSite site, float at, float length, List<float> taken, List<float> placed) =>
        at >= FirstAt && at <= length - Clearance && !taken.Any(t => MathF.Abs(t - at) < Clearance) && !placed.Any(t => MathF.Abs(t - at) < Clearance) && IsStraight(site, at);

    private static bool IsStraight(TemplateLevelSite site, float at)
    {
        var before = LevelRoad.Heading(site, at - 20f);
        var after = LevelRoad.Heading(site, at + 20f);
        var turn = 2f * MathF.Acos(Math.Clamp(MathF.Abs(System.Numerics.Quaternion.Dot(before, after)), 0f, 1f)) * Engine.Rotations.Rad2Deg;
        return turn < StraightEnough;
    }
}
