/*
 * Supplies the data of track 1 as a single TrackDefinition: a height function, the colours, the
 * scenery rules and five routes. Create is the only entry point: it makes a seeded noise source,
 * closes the height lambda over it and fills in the rest from constants. LandShapes.Rim adds the
 * raised border to the heights, and LevelTable refers to the routes by number, so a change here
 * can reach the levels as well.
 */
using System.Numerics;
using Offroad.Engine;

namespace Offroad.Content.Tracks;

/// <summary>Track 1: soft green hills, ponds in the hollows, round trees and fences along the lanes.</summary>
internal static class MeadowHills
{
    /// <summary>
    /// Returns a new definition on each call, holding its own noise source. The height lambda does
    /// not run here but when a caller asks for a point, and its result depends on nothing but x, z
    /// and that captured noise.
    /// </summary>
    public static TrackDefinition Create()
    {
        // The same number is written again as Seed below. The two literals are independent, so
        // changing one does not change the other. A different noise seed moves the hills under the
        // fixed route points, and with them the drives that LevelTable's star times are based on.
        var noise = new ValueNoise(1101);
        // The height is a 6 m base plus broad hills, finer bumps and the rim. The + 9f shifts the
        // bump layer, so at x = 0, z = 0 the two layers do not read the same noise point. The rim
        // is zero from 70 m inwards: 35 m from the edge t is 0.5, which adds 26 * 0.25 * 2 = 13 m.
        // LevelTable's rows use route numbers 0 to 4, so reordering Routes would pair star times
        // with other roads.
        return new TrackDefinition
        {
            Number = 1,
            Title = "Meadow Hills",
            Seed = 1101,
            MaxGradeDegrees = 14f,
            Fences = true,
            NaturalHeight = (x, z) =>
                6f + 26f * noise.Fractal(x / 140f, z / 140f, 4) + 3f * noise.Fractal(x / 30f + 9f, z / 30f, 2) + LandShapes.Rim(x, z, 26f),
            Style = new LandscapeStyle
            {
                Low = Color.FromHex("#6FA544"),
                Mid = Color.FromHex("#8DB652"),
                High = Color.FromHex("#C2B976"),
                Cliff = Color.FromHex("#8C7B63"),
                Track = Color.FromHex("#A08466"),
                Patch = Color.FromHex("#5C9240"),
                MidHeight = 11f,
                HighHeight = 24f,
                SkyTop = Color.FromHex("#5E97D6"),
                SkyHorizon = Color.FromHex("#F2DEC0"),
                Fog = Color.FromHex("#E8D8C0"),
                FogDensity = 0.0042f,
                AmbientSky = Color.FromHex("#A7B8D0"),
                AmbientGround = Color.FromHex("#7A6A50"),
                SunColor = Color.FromHex("#FFE2B8"),
                SunIntensity = 1.05f,
                SunAngles = new Vector3(42f, 130f, 0f),
                Water = Color.FromHex("#5AA6C8B0"),
            },
            Scenery =
            [
                new SceneryRule(PropKind.RoundTree, 120, 14f, 60f, 22f, 0.8f, 1.4f),
                new SceneryRule(PropKind.RoundTree, 100, 16f, float.MaxValue, 22f, 0.9f, 1.5f),
                new SceneryRule(PropKind.PineTree, 90, 15f, 70f, 24f, 0.8f, 1.4f),
                new SceneryRule(PropKind.PineTree, 60, 18f, float.MaxValue, 24f, 0.9f, 1.5f),
                new SceneryRule(PropKind.Bush, 120, 9f, 60f, 25f, 0.6f, 1.3f),
                new SceneryRule(PropKind.Rock, 70, 9f, 80f, 35f, 0.5f, 1.4f),
                new SceneryRule(PropKind.Boulder, 18, 20f, float.MaxValue, 30f, 1.5f, 2.6f),
            ],
            Routes =
            [
                new TrackRoute("Meadow Lane",
                    [new(50, 60), new(90, 120), new(80, 190), new(130, 250), new(200, 270), new(260, 240), new(310, 260)],
                    CoinGroups: [0.12f, 0.3f, 0.48f, 0.66f, 0.84f],
                    FuelCans: [0.55f],
                    Splashes: [0.4f],
                    RockBeds: [0.72f]),
                new TrackRoute("Creek Crossing",
                    [new(470, 50), new(420, 90), new(360, 70), new(300, 110), new(240, 100), new(190, 140), new(140, 110), new(120, 50)],
                    CoinGroups: [0.1f, 0.25f, 0.4f, 0.58f, 0.75f, 0.9f],
                    FuelCans: [0.5f],
                    Splashes: [0.33f, 0.66f],
                    RockBeds: [0.2f]),
                new TrackRoute("Hilltop Loop",
                    [new(40, 470), new(100, 420), new(90, 350), new(150, 320), new(220, 350), new(270, 410), new(340, 430), new(400, 390)],
                    CoinGroups: [0.1f, 0.24f, 0.38f, 0.52f, 0.68f, 0.84f],
                    FuelCans: [0.45f, 0.8f],
                    Splashes: [0.6f],
                    RockBeds: [0.3f, 0.75f]),
                new TrackRoute("Pond Road",
                    [new(330, 480), new(400, 470), new(460, 420), new(430, 350), new(450, 280), new(400, 230), new(410, 170), new(350, 150)],
                    CoinGroups: [0.08f, 0.22f, 0.36f, 0.5f, 0.64f, 0.78f, 0.92f],
                    FuelCans: [0.42f, 0.75f],
                    Splashes: [0.28f, 0.57f],
                    RockBeds: [0.45f, 0.85f]),
                new TrackRoute("Long Meadow",
                    [new(240, 30), new(270, 170), new(210, 200), new(160, 180), new(120, 210), new(150, 290), new(230, 300), new(300, 330), new(330, 390), new(250, 460)],
                    CoinGroups: [0.07f, 0.19f, 0.31f, 0.43f, 0.55f, 0.67f, 0.79f, 0.91f],
                    FuelCans: [0.35f, 0.62f, 0.85f],
                    Splashes: [0.25f, 0.72f],
                    RockBeds: [0.15f, 0.5f, 0.8f]),
            ],
        };
    }
}
