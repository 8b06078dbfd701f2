/*
 * Describes the fourth track purely as data: a height function for the raw land, a colour style,
 * scatter rules and five routes. TrackCatalog calls Create the first time its list is read and
 * keeps the result. TrackGeometry.Generate then samples the height function over the grid and
 * carves the routes into it, after which RoutePlaces and TerrainPainter read the same definition
 * for placement and colour.
 */
using System.Numerics;
using Offroad.Engine;

namespace Offroad.Content.Tracks;

/// <summary>Track 4: snowy mountains, long climbs and switchbacks under a cold blue sky.</summary>
internal static class SnowPeaks
{
    /// <summary>
    /// Number must match the position in TrackCatalog, since Find(4) returns element 3. Route order
    /// matters too, because geometry and places are looked up by route index. Control points are
    /// (x, z) in metres; the default 129 samples 4 m apart span 512 m, so a 28 m margin leaves 28
    /// to 484, and the points here run from 30 to 470. Coin, fuel and splash values are fractions
    /// of route length, so moving a control point shifts them all. The 17 degree grade replaces the
    /// default 15 and allows about 0.61 m of climb per 2 m step.
    /// </summary>
    public static TrackDefinition Create()
    {
        // The height lambda captures this noise, so it lives as long as the definition and is
        // sampled only when the ground is generated. It shapes the land alone: the painter seeds
        // its own noise from Seed (4404 * 31 + 7 = 136531), so changing one number leaves the
        // other's pattern as it was.
        var noise = new ValueNoise(4404);
        return new TrackDefinition
        {
            Number = 4,
            Title = "Snow Peaks",
            Seed = 4404,
            MaxGradeDegrees = 17f,
            NaturalHeight = (x, z) =>
                12f + 28f * noise.Fractal(x / 160f, z / 160f, 4) + 8f * noise.Ridged(x / 90f, z / 90f, 3) + LandShapes.Rim(x, z, 45f, 90f),
            Style = new LandscapeStyle
            {
                Low = Color.FromHex("#DCE6EE"),
                Mid = Color.FromHex("#EEF3F8"),
                High = Color.FromHex("#FAFCFF"),
                Cliff = Color.FromHex("#7E8590"),
                Track = Color.FromHex("#A8A29A"),
                Patch = Color.FromHex("#C8D6E2"),
                MidHeight = 14f,
                HighHeight = 32f,
                SkyTop = Color.FromHex("#4F86C6"),
                SkyHorizon = Color.FromHex("#E2ECF4"),
                Fog = Color.FromHex("#DDE6EE"),
                FogDensity = 0.0048f,
                AmbientSky = Color.FromHex("#A8BCD8"),
                AmbientGround = Color.FromHex("#8C94A0"),
                SunColor = Color.FromHex("#FFEEDC"),
                SunIntensity = 1f,
                SunAngles = new Vector3(34f, 300f, 0f),
                Water = Color.FromHex("#8CC0DCB0"),
            },
            Scenery =
            [
                new SceneryRule(PropKind.SnowyPine, 200, 12f, 60f, 28f, 0.8f, 1.6f),
                new SceneryRule(PropKind.SnowyPine, 150, 14f, float.MaxValue, 28f, 0.9f, 1.7f),
                new SceneryRule(PropKind.PineTree, 50, 15f, float.MaxValue, 26f, 0.8f, 1.3f),
                new SceneryRule(PropKind.Rock, 90, 9f, 90f, 45f, 0.6f, 1.5f),
                new SceneryRule(PropKind.Boulder, 35, 18f, float.MaxValue, 45f, 1.6f, 3.0f),
            ],
            Routes =
            [
                new TrackRoute("Frozen Valley",
                    [new(50, 60), new(120, 70), new(170, 120), new(240, 110), new(300, 150), new(360, 130), new(430, 170)],
                    CoinGroups: [0.24f, 0.38f, 0.74f, 0.79f, 0.93f],
                    FuelCans: [0.5f],
                    Splashes: [0.35f],
                    RockBeds: [0.65f]),
                new TrackRoute("Switchback Pass",
                    [new(470, 470), new(400, 450), new(420, 390), new(350, 370), new(370, 310), new(300, 290), new(320, 230), new(250, 210)],
                    CoinGroups: [0.25f, 0.46f, 0.54f, 0.66f, 0.87f, 0.92f],
                    FuelCans: [0.4f, 0.75f],
                    Splashes: [0.6f],
                    RockBeds: [0.25f, 0.5f]),
                new TrackRoute("Glacier Run",
                    [new(62, 285), new(92, 248), new(102, 205), new(135, 188), new(190, 230), new(175, 320), new(230, 370), new(300, 350)],
                    CoinGroups: [0.09f, 0.22f, 0.35f, 0.48f, 0.61f, 0.74f, 0.87f],
                    FuelCans: [0.45f, 0.8f],
                    Splashes: [0.3f],
                    RockBeds: [0.55f, 0.85f]),
                new TrackRoute("Ridge Road",
                    [new(40, 470), new(100, 430), new(170, 460), new(240, 430), new(300, 470), new(360, 420), new(430, 400), new(470, 330), new(440, 260)],
                    CoinGroups: [0.18f, 0.3f, 0.42f, 0.54f, 0.66f, 0.78f, 0.9f],
                    FuelCans: [0.33f, 0.62f, 0.86f],
                    Splashes: [0.48f],
                    RockBeds: [0.15f, 0.4f, 0.72f]),
                new TrackRoute("Summit Marathon",
                    [new(260, 30), new(200, 70), new(130, 140), new(60, 130), new(40, 210), new(110, 280), new(180, 260), new(250, 300), new(300, 380), new(250, 430), new(180, 400)],
                    CoinGroups: [0.19f, 0.4f, 0.59f, 0.68f, 0.77f, 0.86f, 0.94f],
                    FuelCans: [0.25f, 0.5f, 0.72f, 0.9f],
                    Splashes: [0.38f, 0.8f],
                    RockBeds: [0.1f, 0.3f, 0.6f, 0.84f]),
            ],
        };
    }
}
