/*
 * Describes track 3 as one TrackDefinition, with rougher ground than the meadow track and scenery
 * led by pines. Create seeds a noise source, hands it to the height lambda by capture, and sets
 * style, scenery and routes as constants beside it. The heights lean on LandShapes.Rim for the
 * border, while PropModels decides what each scenery kind looks like and whether it can stop a
 * truck.
 */
using System.Numerics;
using Offroad.Engine;

namespace Offroad.Content.Tracks;

/// <summary>Track 3: dark forest on bumpy ground, muddy ruts and puddle after puddle.</summary>
internal static class MudForest
{
    /// <summary>
    /// Takes no input and keeps no state between calls, so the noise source stays alive just as
    /// long as something holds the returned definition or its NaturalHeight delegate. The delegate
    /// can be called for points in any order, because no call changes what the next one returns.
    /// </summary>
    public static TrackDefinition Create()
    {
        // Captured by the height lambda, so it is built once per definition and not once per
        // sampled point. Its seed repeats the Seed value below, and the two have to be edited
        // together to stay equal.
        var noise = new ValueNoise(3303);
        // The second noise layer repeats over 16 m instead of the meadow's 30 m, which makes its
        // bumps shorter and steeper for nearly the same height. The rim reaches 24 m at the edge:
        // 17.5 m in, t is 0.75 and it adds 24 * 0.5625 * 1.5 = 20.25 m. A scenery kind needs a
        // case in PropModels.Build, since its default branch adds no mesh and returns null.
        // LevelTable plays these routes in the order 3, 2, 0, 1, 4, so list order is not play
        // order.
        return new TrackDefinition
        {
            Number = 3,
            Title = "Mud Forest",
            Seed = 3303,
            MaxGradeDegrees = 15f,
            Fences = true,
            NaturalHeight = (x, z) =>
                5f + 18f * noise.Fractal(x / 110f, z / 110f, 4) + 2.5f * noise.Fractal(x / 16f, z / 16f, 2) + LandShapes.Rim(x, z, 24f),
            Style = new LandscapeStyle
            {
                Low = Color.FromHex("#4E7A34"),
                Mid = Color.FromHex("#5F8A3A"),
                High = Color.FromHex("#7C8E4A"),
                Cliff = Color.FromHex("#6A5A44"),
                Track = Color.FromHex("#6E5236"),
                Patch = Color.FromHex("#3F6A2E"),
                MidHeight = 8f,
                HighHeight = 22f,
                SkyTop = Color.FromHex("#6F9CC8"),
                SkyHorizon = Color.FromHex("#DCE2C8"),
                Fog = Color.FromHex("#C8D0B8"),
                FogDensity = 0.0055f,
                AmbientSky = Color.FromHex("#98AAB0"),
                AmbientGround = Color.FromHex("#5A5038"),
                SunColor = Color.FromHex("#FFE6C0"),
                SunIntensity = 1.05f,
                SunAngles = new Vector3(46f, 60f, 0f),
                Water = Color.FromHex("#6B6A48C0"),
            },
            Scenery =
            [
                new SceneryRule(PropKind.PineTree, 300, 12f, 55f, 26f, 0.8f, 1.6f),
                new SceneryRule(PropKind.PineTree, 200, 14f, float.MaxValue, 26f, 1f, 1.7f),
                new SceneryRule(PropKind.RoundTree, 110, 13f, float.MaxValue, 24f, 0.9f, 1.5f),
                new SceneryRule(PropKind.Stump, 40, 9f, 40f, 24f, 0.7f, 1.2f),
                new SceneryRule(PropKind.Bush, 110, 9f, 50f, 26f, 0.6f, 1.2f),
                new SceneryRule(PropKind.Rock, 60, 9f, 70f, 35f, 0.5f, 1.2f),
            ],
            Routes =
            [
                new TrackRoute("Puddle Path",
                    [new(40, 40), new(90, 100), new(160, 110), new(210, 170), new(200, 240), new(260, 290), new(330, 280), new(390, 320)],
                    CoinGroups: [0.1f, 0.22f, 0.34f, 0.46f, 0.58f, 0.7f, 0.82f, 0.94f],
                    FuelCans: [0.45f],
                    Splashes: [0.2f, 0.5f, 0.8f],
                    RockBeds: [0.35f]),
                new TrackRoute("Logger's Road",
                    [new(470, 40), new(410, 80), new(350, 60), new(300, 110), new(320, 180), new(380, 210), new(440, 260), new(460, 340), new(420, 400)],
                    CoinGroups: [0.08f, 0.2f, 0.32f, 0.44f, 0.56f, 0.68f, 0.8f, 0.92f],
                    FuelCans: [0.4f, 0.72f],
                    Splashes: [0.3f, 0.6f, 0.88f],
                    RockBeds: [0.15f, 0.5f]),
                new TrackRoute("Bog Loop",
                    [new(40, 470), new(90, 410), new(60, 340), new(110, 280), new(80, 200), new(140, 160), new(200, 200)],
                    CoinGroups: [0.1f, 0.24f, 0.38f, 0.52f, 0.66f, 0.8f, 0.93f],
                    FuelCans: [0.5f],
                    Splashes: [0.18f, 0.42f, 0.66f, 0.86f],
                    RockBeds: [0.3f, 0.75f]),
                new TrackRoute("Deep Woods",
                    [new(250, 475), new(190, 430), new(150, 360), new(210, 320), new(280, 360), new(340, 400), new(390, 460), new(460, 470)],
                    CoinGroups: [0.08f, 0.2f, 0.32f, 0.44f, 0.56f, 0.68f, 0.8f, 0.92f],
                    FuelCans: [0.35f, 0.7f],
                    Splashes: [0.25f, 0.55f, 0.82f],
                    RockBeds: [0.12f, 0.45f, 0.7f]),
                new TrackRoute("Timber Trail",
                    [new(30, 250), new(60, 150), new(120, 60), new(220, 40), new(260, 120), new(240, 210), new(300, 230), new(370, 150), new(450, 150), new(475, 220)],
                    CoinGroups: [0.06f, 0.16f, 0.26f, 0.36f, 0.46f, 0.56f, 0.66f, 0.76f, 0.86f, 0.95f],
                    FuelCans: [0.3f, 0.55f, 0.8f],
                    Splashes: [0.22f, 0.48f, 0.7f, 0.9f],
                    RockBeds: [0.1f, 0.4f, 0.62f]),
            ],
        };
    }
}
