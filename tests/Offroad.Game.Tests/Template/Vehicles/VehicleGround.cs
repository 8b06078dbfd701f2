using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Engine.Terrain;

namespace Offroad.Game.Tests.Template.Vehicles;

/// <summary>Test grounds for the road vehicles: a steady incline and a long bumpy strip. Starts stay off the grid lines.</summary>
internal static class VehicleGround
{
    /// <summary>A plane rising to +Z by <paramref name="grade"/> (0.06 for 6 %), 200 m square round the origin.</summary>
    public static void Incline(GameHost host, float grade)
    {
        const float size = 200f;
        var field = new HeightField(21, 21, size / 20f).Fill((x, z) => (z - size / 2f) * grade + 20f);
        Place(host, "incline", field, new Vector3(-size / 2f, -20f, -size / 2f));
    }

    /// <summary>Height of the incline at a world z.</summary>
    public static float InclineHeight(float z, float grade) => z * grade;

    /// <summary>A plane rising to +X at <paramref name="degrees"/>, 60 m square round the origin.</summary>
    public static void SideSlope(GameHost host, float degrees)
    {
        const float size = 60f;
        var tan = MathF.Tan(degrees * Rotations.Deg2Rad);
        var field = new HeightField(31, 31, size / 30f).Fill((x, z) => (x - size / 2f) * tan + size);
        Place(host, "side slope", field, new Vector3(-size / 2f, -size, -size / 2f));
    }

    public static float SideSlopeHeight(float x, float degrees) => x * MathF.Tan(degrees * Rotations.Deg2Rad);

    public const float StripLength = 720f;
    public const float StripWidth = 24f;

    /// <summary>
    /// A strip along +Z from z = -20, level on average, with bumps of about 8 cm crossing it at
    /// uneven spacings and a gentle wave from side to side, the kind of back road a laden truck crawls along.
    /// </summary>
    public static void Bumpy(GameHost host)
    {
        var field = new HeightField(25, 721, 1f).Fill((x, z) => BumpHeight(x - StripWidth / 2f, z - 20f) + 1f);
        Place(host, "bumpy strip", field, new Vector3(-StripWidth / 2f, -1f, -20f));
    }

    public static float BumpHeight(float x, float z) =>
        0.05f * MathF.Sin(z * 1.3f) + 0.03f * MathF.Sin(z * 2.9f + x * 0.6f) + 0.04f * MathF.Sin(x * 0.5f + z * 0.21f);

    private static void Place(GameHost host, string name, HeightField field, Vector3 corner)
    {
        var ground = host.CreateObject(name).WithTag("Terrain");
        ground.Transform.Position = corner;
        ground.AddComponent(new TerrainCollider { HeightField = field });
    }
}
