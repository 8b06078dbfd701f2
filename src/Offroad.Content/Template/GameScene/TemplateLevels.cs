using System.Globalization;
using System.Numerics;
using Offroad.Content.Tracks;
using Offroad.Game.Template.Scene;

namespace Offroad.Content.Template.GameScene;

/// <summary>
/// The thirty levels of the game scene and their landscapes, each generated the first time its
/// level is shown and then kept for the rest of the process. Level 1 is a straight, gentle desert
/// road and levels 2 to 4 straight roads in their terrain group's look; from level 5 on each road
/// winds up and down its land, as long as the level table says, in the look of its terrain group.
/// </summary>
public static class TemplateLevels
{
    public const int Count = 30;

    /// <summary>Land size: 97 samples 5 m apart, a 480 m square.</summary>
    public const int Samples = 97;
    public const float CellSize = 5f;

    /// <summary>Length of level 1's road, metres.</summary>
    public const float FirstRoadLength = 400f;

    /// <summary>The first level index whose road winds.</summary>
    public const int FirstWindingLevel = 4;

    private static readonly TemplateLevelDefinition[] Definitions = [.. Enumerable.Range(0, Count).Select(Create)];

    private static readonly Lazy<TemplateLandscape>[] Landscapes =
        [.. Definitions.Select(d => new Lazy<TemplateLandscape>(() => TemplateLandscape.Generate(d.Landscape)))];

    public static TemplateLevelDefinition Definition(int index) => Definitions[index];

    /// <summary>The landscape of level <paramref name="index"/>, generated on first use.</summary>
    public static TemplateLandscape Landscape(int index) => Landscapes[index].Value;

    /// <summary>Whether the landscape of level <paramref name="index"/> has been generated in this process.</summary>
    public static bool IsGenerated(int index) => Landscapes[index].IsValueCreated;

    private static TemplateLevelDefinition Create(int index) => new()
    {
        Index = index,
        Landscape = index switch { 0 => FirstLevel(), < FirstWindingLevel => PlainRoad(index), _ => WindingRoad(index) },
        Furnish = LevelPieces.TemplateLevelFurnishing.For(index),
    };

    /// <summary>Level 1: a straight road up a shallow desert valley; holding the gas alone reaches the finish.</summary>
    private static TrackDefinition FirstLevel()
    {
        var noise = new ValueNoise(1401);
        var style = RedCanyon.Create().Style;
        const float x = 240f;
        return new TrackDefinition
        {
            Number = 1,
            Title = TemplateLevelDefinition.LevelObjectName(0),
            Seed = 1401,
            Style = style,
            MaxGradeDegrees = 3f,
            Samples = Samples,
            CellSize = CellSize,
            NaturalHeight = (px, pz) =>
            {
                var side = MathF.Abs(px - x);
                var valley = 0.004f * MathF.Max(0f, side - 20f) * MathF.Max(0f, side - 20f) / 8f;
                var dunes = 2.5f * noise.Ridged(px / 50f + pz / 120f, pz / 70f, 2) * MathF.Min(1f, MathF.Max(0f, side - 18f) / 40f);
                return 2f + valley + dunes + 0.6f * noise.Fractal(px / 120f, pz / 120f, 2);
            },
            Scenery =
            [
                new SceneryRule(PropKind.Cactus, 70, 12f, 80f, 18f, 0.7f, 1.4f),
                new SceneryRule(PropKind.DeadTree, 14, 16f, float.MaxValue, 20f, 0.8f, 1.3f),
                new SceneryRule(PropKind.Rock, 70, 10f, 90f, 40f, 0.6f, 1.5f),
                new SceneryRule(PropKind.Boulder, 18, 22f, float.MaxValue, 40f, 1.6f, 3f),
                new SceneryRule(PropKind.Bush, 40, 10f, float.MaxValue, 20f, 0.5f, 0.9f),
            ],
            Routes = [StraightRoad("Desert Straight", x, FirstRoadLength)],
        };
    }

    /// <summary>Levels 2 to 4: a straight road in the look of the level's terrain group.</summary>
    private static TrackDefinition PlainRoad(int index)
    {
        var seed = 1400 + index;
        var noise = new ValueNoise(seed);
        const float x = 240f;
        return LevelTrack(index, seed, TerrainGroups.Of(index), (px, pz) => 2f + 6f * noise.Fractal(px / 110f, pz / 110f, 3) * MathF.Min(1f, MathF.Abs(px - x) / 60f),
            StraightRoad(RoadName(index), x, FirstRoadLength));
    }

    /// <summary>
    /// A winding road of the table's length over land in the terrain group's look: rippled dunes in
    /// the desert, rounded drifts and ridges in the snow, rolling meadows elsewhere.
    /// </summary>
    private static TrackDefinition WindingRoad(int index)
    {
        var seed = 1400 + index;
        var noise = new ValueNoise(seed);
        var group = TemplateLevelTable.Of(index).TerrainGroup;
        Func<float, float, float> height = group switch
        {
            TerrainGroups.Desert => (px, pz) => 3f + 5f * noise.Ridged(px / 70f + pz / 200f, pz / 90f, 2) + 3f * noise.Fractal(px / 150f, pz / 150f, 2),
            TerrainGroups.Snow => (px, pz) => 6f + 12f * noise.Fractal(px / 130f, pz / 130f, 3) + 4f * noise.Ridged(px / 80f, pz / 80f, 2),
            _ => (px, pz) => 4f + 8f * noise.Fractal(px / 120f, pz / 120f, 3),
        };
        var plan = TemplateRoadPlan.Plan(TemplateLevelTable.Of(index).Length, 240f, index * 1.7f);
        return LevelTrack(index, seed, group, height, new TrackRoute(RoadName(index), plan, CoinGroups: [], FuelCans: [], Splashes: [], RockBeds: []));
    }

    /// <summary>
    /// A level's track in its terrain group's look (red canyon, snow peaks or meadow hills): its
    /// height field over the shared land size, a third of the look's scenery, one road.
    /// </summary>
    private static TrackDefinition LevelTrack(int index, int seed, int terrainGroup, Func<float, float, float> height, TrackRoute road)
    {
        var look = terrainGroup switch
        {
            TerrainGroups.Desert => RedCanyon.Create(),
            TerrainGroups.Snow => SnowPeaks.Create(),
            _ => MeadowHills.Create(),
        };
        return new TrackDefinition
        {
            Number = index + 1,
            Title = TemplateLevelDefinition.LevelObjectName(index),
            Seed = seed,
            Style = look.Style,
            MaxGradeDegrees = 5f,
            Samples = Samples,
            CellSize = CellSize,
            NaturalHeight = height,
            Scenery = [.. look.Scenery.Select(r => r with { Count = Math.Max(1, r.Count / 3) })],
            Routes = [road],
        };
    }

    private static string RoadName(int index) => "Road " + (index + 1).ToString(CultureInfo.InvariantCulture);

    private static TrackRoute StraightRoad(string name, float x, float length)
    {
        const float start = 40f;
        var points = new Vector2[9];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(x, start + length * i / (points.Length - 1));
        return new TrackRoute(name, points, CoinGroups: [], FuelCans: [], Splashes: [], RockBeds: []);
    }
}
