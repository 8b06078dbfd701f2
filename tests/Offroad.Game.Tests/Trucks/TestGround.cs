using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Engine.Terrain;

namespace Offroad.Game.Tests.Trucks;

/// <summary>
/// Ground of the kind the track scenes have, for driving the trucks on real physics: flat land,
/// a 25 degree slope, and rolling hills with bumps, ruts and rocks. Coordinates stay off the
/// exact grid lines so no suspension ray runs along a triangle edge.
/// </summary>
internal static class TestGround
{
    public static readonly float SlopeDegrees = 25f;

    /// <summary>Where the slope starts rising (+Z uphill) and how high it climbs before it levels off.</summary>
    public const float SlopeFootZ = 10f;
    public const float SlopeRise = 9f;

    /// <summary>Level ground at height 0 around the origin.</summary>
    public static void Flat(GameHost host, float size = 800f)
    {
        var field = new HeightField(17, 17, size / 16f);
        Place(host, "flat ground", field, size);
    }

    /// <summary>Level ground up to <see cref="SlopeFootZ"/>, then a 25 degree climb of <see cref="SlopeRise"/> m and a plateau.</summary>
    public static void Slope(GameHost host)
    {
        const float size = 120f;
        var tan = MathF.Tan(SlopeDegrees * Rotations.Deg2Rad);
        // Fine cells along the slope keep its foot and crest sharp.
        var field = new HeightField(121, 121, size / 120f).Fill((x, z) =>
        {
            var worldZ = z - size / 2f;
            return Math.Clamp((worldZ - SlopeFootZ) * tan, 0f, SlopeRise);
        });
        Place(host, "slope", field, size);
    }

    /// <summary>Height of the slope ground at a world z.</summary>
    public static float SlopeHeight(float z) => Math.Clamp((z - SlopeFootZ) * MathF.Tan(SlopeDegrees * Rotations.Deg2Rad), 0f, SlopeRise);

    /// <summary>Rolling hills with small bumps and ruts across them, and rocks scattered about.</summary>
    public static void Rough(GameHost host, int seed = 7)
    {
        // Wide enough that a truck on a thirty-second slalom at top speed stays on it.
        const float size = 640f;
        var field = new HeightField(321, 321, size / 320f).Fill((x, z) => RoughHeight(x - size / 2f, z - size / 2f));
        Place(host, "rough ground", field, size);

        var random = new Random(seed);
        for (var i = 0; i < 90; i++)
        {
            var p = new Vector2(random.NextSingle() * 260f - 130f, random.NextSingle() * 260f - 130f);
            if (p.Length() < 12f) continue; // leave the start clear
            var rockSize = new Vector3(0.5f + random.NextSingle() * 0.6f, 0.3f + random.NextSingle() * 0.35f, 0.5f + random.NextSingle() * 0.6f);
            var rock = host.CreateObject($"rock{i}").WithPosition(new Vector3(p.X, RoughHeight(p.X, p.Y) + rockSize.Y * 0.2f, p.Y));
            rock.Transform.Rotation = Rotations.Euler(random.NextSingle() * 20f, random.NextSingle() * 360f, random.NextSingle() * 20f);
            rock.AddComponent(new BoxCollider { Size = rockSize });
        }
    }

    /// <summary>Height of the rough ground at a world (x, z).</summary>
    public static float RoughHeight(float x, float z)
    {
        var hills = 1.6f * MathF.Sin(x * 0.045f + 0.7f) * MathF.Cos(z * 0.038f) + 0.9f * MathF.Sin((x + z) * 0.021f);
        var bumps = 0.14f * MathF.Sin(x * 1.1f) * MathF.Sin(z * 0.9f);
        // Ruts: shallow grooves every 17 m, crossing the truck's path at all angles on a weave.
        var rutPhase = (x * 0.8f + z * 0.6f) / 17f;
        var rut = MathF.Abs(rutPhase - MathF.Round(rutPhase)) * 17f < 1.2f ? -0.18f : 0f;
        return hills + bumps + rut;
    }

    private static void Place(GameHost host, string name, HeightField field, float size)
    {
        var ground = host.CreateObject(name).WithTag("Terrain");
        ground.Transform.Position = new Vector3(-size / 2f, 0f, -size / 2f);
        ground.AddComponent(new TerrainCollider { HeightField = field });
    }
}
