/*
 * Checks generated meshes for winding, closed surfaces, bounds and colours, and terrain for
 * agreement with its height field. The tests read the raw vertex, index and colour arrays, where
 * three indices in a row make a triangle, and judge its facing by the cross product of two edges.
 * The builder and splitting tests also rely on output order: merged parts follow one another in
 * the order they were added, and chunks keep the triangle order of their source.
 */
using System.Numerics;
using Offroad.Engine.Rendering;
using Offroad.Engine.Terrain;

namespace Offroad.Engine.Tests.Rendering;

public sealed class MeshFactoryTests
{
    /// <summary>
    /// Each entry pairs a mesh with the size its bounds should have. The last one is mirrored in X,
    /// which reverses the turning order of its triangles, so it passes only if the builder turns
    /// them back.
    /// </summary>
    public static TheoryData<string, Mesh, Vector3> ClosedShapes => new()
    {
        { "box", MeshFactory.Box(new Vector3(2, 1, 4)), new Vector3(2, 1, 4) },
        { "cylinder", MeshFactory.Cylinder(0.5f, 3f, 8), new Vector3(1, 3, 1) },
        { "cone", MeshFactory.Cone(1f, 2f, 8), new Vector3(2, 2, 2) },
        { "sphere", MeshFactory.Sphere(1.5f, 12, 6), new Vector3(3, 3, 3) },
        { "merged mirrored", new MeshBuilder().Add(MeshFactory.Cone(1f, 2f, 8), Matrix4x4.CreateScale(-1, 1, 1)).Build("m"), new Vector3(2, 2, 2) },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void ClosedShapesFaceOutwardAndHaveNoHoles(string label, Mesh mesh, Vector3 size)
    {
        var centre = mesh.Bounds.Center;
        Assert.True(Vector3.Distance(centre, Vector3.Zero) < 1e-4f, $"{label} is centred");
        Assert.True(Vector3.Distance(mesh.Bounds.Size, size) < 1e-3f, $"{label} size {mesh.Bounds.Size}");

        // Every edge, compared by position, must be walked once each way: consistent winding, no gaps.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]);
            var normal = Vector3.Cross(b - a, c - a);
            // Such a sliver has no usable normal, and its edges would be counted on top of those
            // its neighbours already walk.
            if (normal.LengthSquared() < 1e-12f) continue; // pole slivers of a sphere
            // These shapes are convex, so the line from the centre to a triangle's middle points
            // outwards and must agree with the normal.
            Assert.True(Vector3.Dot(normal, (a + b + c) / 3 - centre) > 0, $"{label} triangle {t / 3} faces inwards");
            foreach (var (p, q) in new[] { (a, b), (b, c), (c, a) })
                edges[(Round(p), Round(q))] = edges.GetValueOrDefault((Round(p), Round(q))) + 1;
        }
        // An edge walked from p to q needs exactly one neighbour walking q to p. No such neighbour
        // means a hole, and a count of two means a doubled or flipped triangle.
        foreach (var ((p, q), count) in edges)
            Assert.True(count == 1 && edges.GetValueOrDefault((q, p)) == 1, $"{label} edge {p}->{q} is open or doubled");
        Assert.NotNull(mesh.Colors);
        Assert.Equal(mesh.Vertices.Length, mesh.Colors!.Length);
    }

    [Fact]
    public void TerrainMatchesTheHeightFieldItIsBuiltFrom()
    {
        var field = new HeightField(17, 9, 2f).Fill((x, z) => MathF.Sin(x * 0.4f) * 3f + z * z * 0.05f);
        var seen = 0;
        var mesh = MeshFactory.Terrain(field, (p, n) =>
        {
            seen++;
            Assert.True(n.Y > 0);
            return p.Y > 1f ? Color.White : Color.Black;
        });

        // The colour callback runs once per sample, not once per triangle corner.
        Assert.Equal(17 * 9, seen);
        // 17 by 9 samples enclose 16 by 8 cells of two triangles each, 256 in all.
        Assert.Equal(16 * 8 * 2, mesh.TriangleCount);
        // Vertices are stored row by row along X, so this is sample 5 of row 3, at index 56.
        Assert.Equal(mesh.Vertices[5 + 3 * 17].Y > 1f ? Color.White : Color.Black, mesh.Colors![5 + 3 * 17]);

        // Points inside each triangle lie on the surface the collider samples, and every face is up.
        var rng = new Random(7);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]);
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0, $"triangle {t / 3} faces down");
            var u = (float)rng.NextDouble();
            // Scaling v by 1 - u keeps the point inside the triangle: with u = 0.6, v stays below
            // 0.4.
            var v = (float)rng.NextDouble() * (1 - u);
            var p = a + (b - a) * u + (c - a) * v;
            Assert.Equal(field.Sample(p.X, p.Z), p.Y, 3);
        }
    }

    [Fact]
    public void PlaneFacesUpAndSpansItsSize()
    {
        var mesh = MeshFactory.Plane(10, 4, 5, 2);
        Assert.Equal(new Vector3(10, 0, 4), mesh.Bounds.Size);
        // 5 by 2 cells with two triangles each make 20.
        Assert.Equal(20, mesh.TriangleCount);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]);
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0);
        }
    }

    [Fact]
    public void BuilderPlacesAndTintsEachPart()
    {
        var red = new Color(1, 0, 0);
        var blue = new Color(0, 0, 1);
        var wheel = MeshFactory.Cylinder(0.5f, 0.3f, 6, new Color(0.5f, 0.5f, 0.5f));
        var mesh = new MeshBuilder()
            .Add(MeshFactory.Box(Vector3.One), new Vector3(0, 1, 0), red)
            .Add(wheel, new Vector3(2, 0, 0), Rotations.Euler(0, 0, 90), null, blue)
            .Build("truck");

        // The box comes first with 24 vertices, four for each of its six faces, so index 24 is the
        // wheel's first vertex.
        Assert.Equal(24 + wheel.Vertices.Length, mesh.Vertices.Length);
        Assert.Equal(red, mesh.Colors![0]);
        // A tint multiplies the part's own colour: grey 0.5 times blue gives (0, 0, 0.5).
        Assert.Equal(new Color(0, 0, 0.5f), mesh.Colors[24]);
        // X is overwritten before comparing because the wheel reaches further along X than the box
        // does.
        Assert.Equal(new Vector3(0.5f, 1.5f, 0.5f), mesh.Bounds.Max with { X = 0.5f });
        // The cylinder lies on its side: its axis now runs along X around x = 2.
        var wheelBounds = Bounds.Of(mesh.Vertices.AsSpan(24));
        Assert.Equal(0.3f, wheelBounds.Size.X, 3);
        Assert.Equal(2f, wheelBounds.Center.X, 3);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Vertices.Length - 1));
    }

    [Theory]
    [InlineData(257, 257, MeshChunks.MaxVertices)]
    [InlineData(20, 20, 50)]
    [InlineData(10, 10, 1000)]
    public void SplittingKeepsEveryTriangleWithinTheVertexLimit(int nx, int nz, int limit)
    {
        var field = new HeightField(nx, nz, 1f).Fill((x, z) => x * 0.1f + z * 0.2f);
        var mesh = MeshFactory.Terrain(field, (p, _) => new Color(p.X / nx, 0, 0));
        var chunks = MeshChunks.Split(mesh, limit);

        // A mesh that already fits comes back as the same object, as with 10 by 10 samples: 100
        // vertices under a limit of 1000.
        if (mesh.Vertices.Length <= limit) Assert.Same(mesh, Assert.Single(chunks));
        Assert.All(chunks, c => Assert.InRange(c.Vertices.Length, 3, limit));
        Assert.Equal(mesh.TriangleCount, chunks.Sum(c => c.TriangleCount));

        // This counter runs on across the chunks, so their triangles must follow the source order.
        // Positions and colours are compared instead of indices, because each chunk numbers its
        // own vertices.
        var t = 0;
        foreach (var chunk in chunks)
        {
            for (var k = 0; k < chunk.Indices.Length; k++, t++)
            {
                Assert.Equal(mesh.Vertices[mesh.Indices[t]], chunk.Vertices[chunk.Indices[k]]);
                Assert.Equal(mesh.Colors![mesh.Indices[t]], chunk.Colors![chunk.Indices[k]]);
            }
        }
    }

    /// <summary>
    /// Corners that meet in space may be separate vertices with tiny differences. Rounding to three
    /// decimals lets them match as dictionary keys.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
