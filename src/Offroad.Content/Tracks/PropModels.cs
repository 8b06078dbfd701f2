using System.Numerics;
using Offroad.Engine;
using Offroad.Game.Level;
using Offroad.Game.Level.Cameras;

namespace Offroad.Content.Tracks;

/// <summary>
/// The low-poly props of the landscapes, modelled into a <see cref="FacetMeshBuilder"/> standing on
/// a ground point. Each returns the solid part a truck should bump into (centre and full size of an
/// upright box), or null for props too soft or small to stop it. What the camera must also keep
/// out of (crowns, the bulge of a boulder beyond its box, a bush) goes into the list of view
/// obstacles, each as large as the lumps or cones it wraps can come out.
/// Given a second builder, each prop also puts there what stands for it far away, where fog and
/// distance leave a few pixels of it: a plainer model of the trees, the same model of the few
/// large props, and nothing of the small ones (they are only drawn near).
/// </summary>
internal static class PropModels
{
    private static readonly Color Bark = Color.FromHex("#6B4A32");
    private static readonly Color DeadWood = Color.FromHex("#8A7A66");
    private static readonly Color Leaves = Color.FromHex("#4F8F3A");
    private static readonly Color PineNeedles = Color.FromHex("#2F6B3A");
    private static readonly Color Snow = Color.FromHex("#F4F8FC");
    private static readonly Color CactusGreen = Color.FromHex("#5E8F4A");
    private static readonly Color Stone = Color.FromHex("#8E8A84");

    /// <summary>A pine's three tiers of needles, bottom up: base height, base radius and height, in metres at scale 1.</summary>
    private static readonly (float Rise, float Radius, float Height)[] PineCones = [(1.0f, 1.7f, 2.8f), (2.3f, 1.3f, 2.4f), (3.5f, 0.9f, 1.9f)];

    public static (Vector3 Centre, Vector3 Size)? Build(FacetMeshBuilder mesh, PropKind kind, Vector3 ground, float scale, Color rockTint, Random random,
        List<ViewObstacle>? obstacles = null, FacetMeshBuilder? far = null)
    {
        var up = Vector3.UnitY;
        var first = mesh.TriangleCount;
        // The far models' own lumps: shaped from the spot, so the near models' random sequence is untouched.
        var farShape = far is null ? null : new Random(unchecked((int)BitConverter.SingleToUInt32Bits(ground.X) * 31 + (int)BitConverter.SingleToUInt32Bits(ground.Z)));

        // A lump the camera must keep out of: the model's and the camera's shape from one set of numbers.
        void SolidLump(Vector3 centre, Vector3 size, Color color, float roughness)
        {
            mesh.Lump(centre, size, color, random, roughness);
            obstacles?.Add(LumpBound(centre, size, roughness));
        }

        switch (kind)
        {
            case PropKind.Rock:
                {
                    var c = Vary(Color.Lerp(Stone, rockTint, 0.5f), random, 0.08f);
                    mesh.Lump(ground + up * (0.25f * scale), new Vector3(0.9f, 0.6f, 0.75f) * scale, c, random, 0.3f);
                    return scale > 0.9f ? (ground + up * (0.3f * scale), new Vector3(1.4f, 0.8f, 1.4f) * scale) : null;
                }
            case PropKind.Boulder:
                {
                    var c = Vary(Color.Lerp(Stone, rockTint, 0.6f), random, 0.06f);
                    SolidLump(ground + up * (0.45f * scale), new Vector3(1.1f, 0.85f, 1f) * scale, c, 0.22f);
                    SolidLump(ground + new Vector3(0.8f, 0.2f, 0.5f) * scale, new Vector3(0.55f, 0.45f, 0.5f) * scale, Vary(c, random, 0.05f), 0.3f);
                    far?.CopyFrom(mesh, first);
                    return (ground + up * (0.5f * scale), new Vector3(1.9f, 1.4f, 1.8f) * scale);
                }
            case PropKind.RoundTree:
                {
                    mesh.Frustum(ground - up * 0.2f, 0.22f * scale, 0.15f * scale, 2.6f * scale, 6, Bark, bottomCap: false, topCap: false);
                    var crown = Vary(Leaves, random, 0.1f);
                    SolidLump(ground + up * (3.3f * scale), new Vector3(1.7f, 1.5f, 1.7f) * scale, crown, 0.18f);
                    SolidLump(ground + new Vector3(0.7f, 2.7f, -0.4f) * scale, new Vector3(1.1f, 1f, 1.1f) * scale, Vary(crown, random, 0.06f), 0.2f);
                    if (far is not null)
                    {
                        // One crown wrapping both, on a three-sided trunk.
                        far.Frustum(ground - up * 0.2f, 0.22f * scale, 0.15f * scale, 2.6f * scale, 3, Bark, bottomCap: false, topCap: false);
                        far.Lump(ground + new Vector3(0.25f, 3.1f, -0.15f) * scale, new Vector3(1.9f, 1.65f, 1.85f) * scale, crown, farShape!, 0.12f);
                    }
                    return (ground + up * (1.5f * scale), new Vector3(0.5f, 3f, 0.5f) * scale);
                }
            case PropKind.PineTree:
            case PropKind.SnowyPine:
                {
                    var snowy = kind == PropKind.SnowyPine;
                    mesh.Frustum(ground - up * 0.2f, 0.2f * scale, 0.14f * scale, 1.4f * scale, 6, Bark, bottomCap: false, topCap: false);
                    var needles = Vary(PineNeedles, random, 0.1f);
                    var turn = (float)random.NextDouble() * 60f;
                    // Lower tiers green, the top one white on a snowy pine, the middle one between.
                    Span<Color> tiers = [needles, snowy ? Color.Lerp(needles, Snow, 0.35f) : needles, snowy ? Snow : needles];
                    for (var k = 0; k < PineCones.Length; k++)
                    {
                        var (rise, radius, height) = PineCones[k];
                        mesh.Frustum(ground + up * (rise * scale), radius * scale, 0f, height * scale, 7, tiers[k], turn + 20f * k);
                        obstacles?.Add(ViewObstacle.Cone(ground + up * (rise * scale), radius * scale, height * scale));
                    }
                    if (far is not null)
                    {
                        // Five-sided cones without the undersides on a three-sided trunk.
                        far.Frustum(ground - up * 0.2f, 0.2f * scale, 0.14f * scale, 1.4f * scale, 3, Bark, bottomCap: false, topCap: false);
                        for (var k = 0; k < PineCones.Length; k++)
                        {
                            var (rise, radius, height) = PineCones[k];
                            far.Frustum(ground + up * (rise * scale), radius * scale, 0f, height * scale, 5, tiers[k], turn + 20f * k, bottomCap: false);
                        }
                    }
                    return (ground + up * (1.5f * scale), new Vector3(0.5f, 3f, 0.5f) * scale);
                }
            case PropKind.DeadTree:
                {
                    mesh.Frustum(ground - up * 0.2f, 0.22f * scale, 0.08f * scale, 4.2f * scale, 5, DeadWood, bottomCap: false);
                    var yaw = (float)random.NextDouble() * MathF.Tau;
                    for (var b = 0; b < 3; b++)
                    {
                        var a = yaw + b * 2.1f;
                        var dir = new Vector3(MathF.Cos(a), 0.9f, MathF.Sin(a));
                        var start = ground + up * ((1.6f + b * 0.8f) * scale);
                        var half = Vector3.Normalize(dir) * (0.7f * scale);
                        var side = Vector3.Normalize(Vector3.Cross(dir, up)) * (0.07f * scale);
                        var thick = Vector3.Normalize(Vector3.Cross(side, half)) * (0.07f * scale);
                        mesh.Box(start + half, side, half, thick, DeadWood);
                    }
                    far?.CopyFrom(mesh, first);
                    return (ground + up * (2f * scale), new Vector3(0.45f, 4f, 0.45f) * scale);
                }
            case PropKind.Cactus:
                {
                    var green = Vary(CactusGreen, random, 0.08f);
                    mesh.Frustum(ground - up * 0.2f, 0.34f * scale, 0.26f * scale, 3.4f * scale, 8, green, bottomCap: false);
                    var a = (float)random.NextDouble() * MathF.Tau;
                    for (var side = -1; side <= 1; side += 2)
                    {
                        var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * side;
                        var h = (1.3f + 0.5f * (side + 1) * 0.5f) * scale;
                        mesh.Box(ground + up * h + dir * (0.5f * scale), dir * (0.5f * scale), up * (0.16f * scale), Vector3.Cross(dir, up) * (0.16f * scale), green);
                        mesh.Frustum(ground + up * h + dir * (0.85f * scale), 0.2f * scale, 0.16f * scale, 1.2f * scale, 6, green);
                        far?.Box(ground + up * h + dir * (0.5f * scale), dir * (0.5f * scale), up * (0.16f * scale), Vector3.Cross(dir, up) * (0.16f * scale), green, bottomFace: false);
                        far?.Frustum(ground + up * h + dir * (0.85f * scale), 0.2f * scale, 0.16f * scale, 1.2f * scale, 4, green, bottomCap: false);
                    }
                    far?.Frustum(ground - up * 0.2f, 0.34f * scale, 0.26f * scale, 3.4f * scale, 5, green, bottomCap: false);
                    return (ground + up * (1.6f * scale), new Vector3(0.7f, 3.2f, 0.7f) * scale);
                }
            case PropKind.Bush:
                SolidLump(ground + up * (0.35f * scale), new Vector3(0.9f, 0.6f, 0.9f) * scale, Vary(Color.Lerp(Leaves, rockTint, 0.15f), random, 0.12f), 0.25f);
                return null;
            case PropKind.Stump:
                mesh.Frustum(ground - up * 0.1f, 0.45f * scale, 0.38f * scale, 0.7f * scale, 7, Bark, bottomCap: false);
                return (ground + up * (0.3f * scale), new Vector3(0.9f, 0.6f, 0.9f) * scale);
            default:
                return null;
        }
    }

    /// <summary>The ellipsoid every corner of a <see cref="FacetMeshBuilder.Lump"/> falls inside.</summary>
    private static ViewObstacle LumpBound(Vector3 centre, Vector3 radii, float roughness) =>
        ViewObstacle.Ball(centre, MathF.Max(radii.X, radii.Z) * (1f + roughness), radii.Y * (1f + roughness));

    /// <summary>A flat stone half sunk in the ground (rock beds in the ruts).</summary>
    public static void FlatStone(FacetMeshBuilder mesh, Vector3 ground, float size, Color tint, Random random) =>
        mesh.Lump(ground, new Vector3(0.55f, 0.16f, 0.45f) * size, Vary(Color.Lerp(Stone, tint, 0.4f), random, 0.08f), random, 0.25f);

    private static Color Vary(Color c, Random random, float amount)
    {
        var k = 1f + amount * ((float)random.NextDouble() * 2f - 1f);
        var g = 1f + amount * 0.5f * ((float)random.NextDouble() * 2f - 1f);
        return new Color(c.R * k, c.G * k * g, c.B * k, c.A);
    }
}
