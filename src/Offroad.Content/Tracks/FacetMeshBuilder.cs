using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Rendering;

namespace Offroad.Content.Tracks;

/// <summary>
/// Models props out of flat-coloured facets (each triangle with its own three vertices, so every
/// facet keeps one colour): lumpy rocks, faceted trunks and cones, boxes at any angle. Many props go
/// into one builder and come out as one mesh, one draw call.
/// </summary>
public sealed class FacetMeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Color> _colors = [];

    public int TriangleCount => _vertices.Count / 3;

    public bool IsEmpty => _vertices.Count == 0;

    /// <summary>Adds a triangle facing away from <paramref name="inside"/> (a point the surface wraps around).</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 inside)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(normal, (a + b + c) / 3f - inside) < 0) (b, c) = (c, b);
        Add(a, b, c, color);
    }

    /// <summary>Adds a triangle whose front faces along <paramref name="facing"/>.</summary>
    public void TriangleFacing(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 facing)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(normal, facing) < 0) (b, c) = (c, b);
        Add(a, b, c, color);
    }

    /// <summary>A quad a-b-c-d (in order round its edge) facing along <paramref name="facing"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 facing)
    {
        TriangleFacing(a, b, c, color, facing);
        TriangleFacing(a, c, d, color, facing);
    }

    /// <summary>
    /// A box from its centre and three half-axes (which need not be level, for rails and banners).
    /// Faces nobody sees (a bottom in the ground, the ends of a long thin rail) can be left out.
    /// </summary>
    public void Box(Vector3 centre, Vector3 halfX, Vector3 halfY, Vector3 halfZ, Color color, bool bottomFace = true, bool endFacesX = true)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        for (var k = 0; k < 8; k++)
            c[k] = centre + ((k & 1) == 0 ? -halfX : halfX) + ((k & 2) == 0 ? -halfY : halfY) + ((k & 4) == 0 ? -halfZ : halfZ);
        // Top faces catch the most light; the sides are tinted a shade darker for a crisper facet look.
        var side = Shade(color, 0.92f);
        Quad(c[2], c[3], c[7], c[6], color, halfY);
        if (bottomFace) Quad(c[0], c[1], c[5], c[4], Shade(color, 0.8f), -halfY);
        if (endFacesX)
        {
            Quad(c[0], c[2], c[6], c[4], side, -halfX);
            Quad(c[1], c[3], c[7], c[5], side, halfX);
        }
        Quad(c[0], c[1], c[3], c[2], side, -halfZ);
        Quad(c[4], c[5], c[7], c[6], side, halfZ);
    }

    /// <summary>An upright box turned by <paramref name="yawDegrees"/> about the vertical.</summary>
    public void Box(Vector3 centre, Vector3 size, float yawDegrees, Color color, bool bottomFace = true)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * Rotations.Deg2Rad);
        Box(centre, Vector3.Transform(Vector3.UnitX * size.X * 0.5f, q), Vector3.UnitY * size.Y * 0.5f, Vector3.Transform(Vector3.UnitZ * size.Z * 0.5f, q), color, bottomFace);
    }

    /// <summary>
    /// A faceted frustum (a cone when the top radius is 0) standing on <paramref name="baseCentre"/>.
    /// The caps can be left out where nobody sees them (a base sunk in the ground, a top inside a
    /// crown): the software rasteriser would still pay for them.
    /// </summary>
    public void Frustum(Vector3 baseCentre, float bottomRadius, float topRadius, float height, int sides, Color color, float turnDegrees = 0f, bool bottomCap = true, bool topCap = true)
    {
        var top = baseCentre + Vector3.UnitY * height;
        var inside = baseCentre + Vector3.UnitY * (height * 0.4f);
        var turn = turnDegrees * Rotations.Deg2Rad;
        for (var s = 0; s < sides; s++)
        {
            var a0 = turn + s * MathF.Tau / sides;
            var a1 = turn + (s + 1) * MathF.Tau / sides;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var b0 = baseCentre + d0 * bottomRadius;
            var b1 = baseCentre + d1 * bottomRadius;
            var shade = Shade(color, 0.86f + 0.14f * (0.5f + 0.5f * MathF.Sin(a0 + 0.8f)));
            if (topRadius <= 0f)
            {
                Triangle(b0, b1, top, shade, inside);
            }
            else
            {
                var t0 = top + d0 * topRadius;
                var t1 = top + d1 * topRadius;
                Triangle(b0, b1, t1, shade, inside);
                Triangle(b0, t1, t0, shade, inside);
                if (topCap) Triangle(top, t0, t1, color, inside);
            }
            if (bottomCap) Triangle(baseCentre, b1, b0, Shade(color, 0.7f), inside);
        }
    }

    /// <summary>A lumpy low-poly ball (rocks, bushes, tree crowns): an icosahedron with its corners pushed in and out.</summary>
    public void Lump(Vector3 centre, Vector3 radii, Color color, Random random, float roughness = 0.25f)
    {
        Span<Vector3> v = stackalloc Vector3[Icosahedron.Length];
        var yaw = (float)random.NextDouble() * MathF.Tau;
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        for (var k = 0; k < v.Length; k++)
        {
            var scale = 1f + roughness * ((float)random.NextDouble() * 2f - 1f);
            var p = Vector3.Transform(Icosahedron[k], q) * scale;
            v[k] = centre + new Vector3(p.X * radii.X, p.Y * radii.Y, p.Z * radii.Z);
        }
        for (var f = 0; f < IcosahedronFaces.Length; f += 3)
        {
            var a = v[IcosahedronFaces[f]];
            var b = v[IcosahedronFaces[f + 1]];
            var c = v[IcosahedronFaces[f + 2]];
            var up = Vector3.Normalize((a + b + c) / 3f - centre).Y;
            Triangle(a, b, c, Shade(color, 0.82f + 0.18f * (0.5f + 0.5f * up) + 0.06f * ((float)random.NextDouble() - 0.5f)), centre);
        }
    }

    /// <summary>Adds a copy of <paramref name="source"/>'s triangles from <paramref name="fromTriangle"/> on (a prop drawn the same near and far).</summary>
    public void CopyFrom(FacetMeshBuilder source, int fromTriangle)
    {
        for (var k = fromTriangle * 3; k < source._vertices.Count; k++)
        {
            _vertices.Add(source._vertices[k]);
            _colors.Add(source._colors[k]);
        }
    }

    /// <summary>The collected triangles as meshes a 16-bit index can address (one, unless it is very large).</summary>
    public IReadOnlyList<Mesh> Build(string name)
    {
        var indices = new int[_vertices.Count];
        for (var k = 0; k < indices.Length; k++) indices[k] = k;
        return MeshChunks.Split(new Mesh(name, [.. _vertices], indices, [.. _colors]));
    }

    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private void Add(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        _vertices.Add(a);
        _vertices.Add(b);
        _vertices.Add(c);
        _colors.Add(color);
        _colors.Add(color);
        _colors.Add(color);
    }

    private static readonly Vector3[] Icosahedron = BuildIcosahedron();

    private static readonly int[] IcosahedronFaces =
    [
        0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11,
        1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
        3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9,
        4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
    ];

    private static Vector3[] BuildIcosahedron()
    {
        var t = (1f + MathF.Sqrt(5f)) / 2f;
        Vector3[] v =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        for (var k = 0; k < v.Length; k++) v[k] = Vector3.Normalize(v[k]);
        return v;
    }
}
