/*
 * Describes track 2 as one TrackDefinition whose land is built from dunes, stepped mesas and a
 * raised border. Create captures a seeded noise source in the height lambda, which shapes the
 * mesas with LandShapes.Terrace and the border with LandShapes.Rim. Style, scenery and routes are
 * constants that have to suit those heights.
 */
using System.Numerics;
using Offroad.Engine;

namespace Offroad.Content.Tracks;

/// <summary>Track 2: warm sand, dunes and stepped red mesas the routes cut through as canyons.</summary>
internal static class RedCanyon
{
    /// <summary>
    /// Builds a separate definition and noise source per call. Fences is not set here, so it keeps
    /// its default, whereas MeadowHills and MudForest set it to true.
    /// </summary>
    public static TrackDefinition Create()
    {
        // Dunes and mesas both read this one source, so a new seed changes both together, while
        // the route points stay where they are.
        var noise = new ValueNoise(2202);
        // LevelTable plays route 3 before route 2 on this track, so the list must keep its order
        // even though the levels run differently.
        return new TrackDefinition
        {
            Number = 2,
            Title = "Red Canyon",
            Seed = 2202,
            MaxGradeDegrees = 15f,
            NaturalHeight = (x, z) =>
            {
                // Adding z / 140f to the first coordinate slants the pattern: 140 m further along
                // z, it has shifted 60 m towards lower x, so the ridges do not line up with the
                // map's axes.
                var dunes = 4f * noise.Ridged(x / 60f + z / 140f, z / 90f, 2);
                // Max comes before Terrace because a negative height would floor to step -1 and
                // cut pits below the base. Each 7 m step is flat for its first three quarters and
                // rises in the last. Noise of 0.2 gives 10.8 m, which is 1.54 steps and settles at
                // 7 m; a height of 13.125 m is 1.875 steps, halfway up the riser, and gives 10.5
                // m.
                var mesa = LandShapes.Terrace(MathF.Max(0f, 34f * noise.Fractal(x / 150f + 3f, z / 150f - 5f, 3) + 4f), 7f);
                // Dunes and rim are added after terracing, so they stay smooth and are not cut
                // into steps. Without them the mesa tops lie at 9, 16 and 23 m, which puts the
                // first above MidHeight (8) and the third above HighHeight (18); changing the base
                // or the step shifts those colour bands.
                return 2f + dunes + mesa + LandShapes.Rim(x, z, 30f);
            },
            Style = new LandscapeStyle
            {
                Low = Color.FromHex("#D8B27A"),
                Mid = Color.FromHex("#D49A5C"),
                High = Color.FromHex("#C2734A"),
                Cliff = Color.FromHex("#A4553A"),
                Track = Color.FromHex("#B4845A"),
                Patch = Color.FromHex("#E2C08A"),
                MidHeight = 8f,
                HighHeight = 18f,
                SkyTop = Color.FromHex("#6A9FD8"),
                SkyHorizon = Color.FromHex("#F6D8B0"),
                Fog = Color.FromHex("#F0D2AA"),
                FogDensity = 0.0038f,
                AmbientSky = Color.FromHex("#B8B4C0"),
                AmbientGround = Color.FromHex("#8A6040"),
                SunColor = Color.FromHex("#FFD8A8"),
                SunIntensity = 1.1f,
                SunAngles = new Vector3(38f, 210f, 0f),
                Water = Color.FromHex("#6AA8B8A8"),
            },
            Scenery =
            [
                new SceneryRule(PropKind.Cactus, 90, 11f, 60f, 18f, 0.7f, 1.4f),
                new SceneryRule(PropKind.Cactus, 60, 14f, float.MaxValue, 18f, 0.8f, 1.5f),
                new SceneryRule(PropKind.DeadTree, 25, 14f, float.MaxValue, 20f, 0.8f, 1.3f),
                new SceneryRule(PropKind.Rock, 110, 9f, 90f, 45f, 0.6f, 1.6f),
                new SceneryRule(PropKind.Boulder, 40, 18f, float.MaxValue, 40f, 1.6f, 3.2f),
                new SceneryRule(PropKind.Bush, 50, 10f, float.MaxValue, 20f, 0.5f, 0.9f),
            ],
            Routes =
            [
                new TrackRoute("Dune Trail",
                    [new(40, 250), new(100, 230), new(160, 265), new(220, 240), new(280, 270), new(340, 240), new(400, 265), new(450, 240)],
                    CoinGroups: [0.1f, 0.24f, 0.38f, 0.52f, 0.66f, 0.8f, 0.92f],
                    FuelCans: [0.5f],
                    Splashes: [0.7f],
                    RockBeds: [0.3f]),
                new TrackRoute("Dry Wash",
                    [new(40, 40), new(100, 80), new(110, 150), new(170, 170), new(230, 130), new(290, 150), new(330, 100), new(400, 80), new(465, 120)],
                    CoinGroups: [0.08f, 0.2f, 0.33f, 0.46f, 0.6f, 0.73f, 0.86f],
                    FuelCans: [0.4f, 0.75f],
                    Splashes: [0.55f],
                    RockBeds: [0.25f, 0.65f]),
                new TrackRoute("Mesa Climb",
                    [new(470, 470), new(420, 420), new(440, 360), new(380, 330), new(320, 370), new(260, 340), new(200, 380), new(140, 340), new(80, 375), new(40, 405)],
                    CoinGroups: [0.07f, 0.18f, 0.3f, 0.42f, 0.54f, 0.66f, 0.78f, 0.9f],
                    FuelCans: [0.35f, 0.7f],
                    Splashes: [0.48f],
                    RockBeds: [0.2f, 0.6f, 0.85f]),
                new TrackRoute("Canyon Cut",
                    [new(250, 30), new(235, 100), new(285, 180), new(255, 300), new(220, 420), new(300, 440), new(360, 475), new(430, 470)],
                    CoinGroups: [0.08f, 0.2f, 0.32f, 0.44f, 0.56f, 0.68f, 0.8f, 0.92f],
                    FuelCans: [0.3f, 0.62f, 0.85f],
                    Splashes: [0.4f],
                    RockBeds: [0.15f, 0.5f, 0.75f]),
                new TrackRoute("Sunset Traverse",
                    [new(40, 470), new(110, 440), new(160, 400), new(150, 300), new(100, 200), new(170, 120), new(240, 60), new(330, 40), new(420, 40), new(470, 60)],
                    CoinGroups: [0.06f, 0.16f, 0.26f, 0.36f, 0.46f, 0.56f, 0.66f, 0.76f, 0.86f, 0.95f],
                    FuelCans: [0.28f, 0.52f, 0.76f],
                    Splashes: [0.44f, 0.82f],
                    RockBeds: [0.12f, 0.36f, 0.64f, 0.9f]),
            ],
        };
    }
}
