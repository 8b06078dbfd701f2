using System.Numerics;
using Offroad.Engine.Rendering;
using Offroad.Engine.Terrain;

namespace Offroad.Engine.Tests.Rendering;

public sealed class FlatShadingTests
{
    public static TheoryData<string, Mesh> Meshes => new()
    {
        { "terrain", MeshFactory.Terrain(new HeightField(9, 7, 2f).Fill((x, z) => MathF.Sin(x) * 2 + z * 0.3f), (p, _) => new Color(p.X / 16, p.Z / 12, 0)) },
        { "sphere", MeshFactory.Sphere(1f, 8, 5, Color.Red) },
        { "box", MeshFactory.Box(Vector3.One) },
        { "cone", MeshFactory.Cone(1f, 2f, 6) },
        { "textured plane", MeshFactory.Plane(4f, 3f, 4, 3) },
        { "facets", Facets(MeshFactory.Sphere(1f, 8, 5)) },
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void MeshesDrawTheSameTrianglesWithTheSameLook(string label, Mesh mesh)
    {
        var compact = FlatShading.ForLastCorner(mesh);
        Assert.Equal(mesh.TriangleCount, compact.TriangleCount);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            // The same corners in the same turning order (so the same front face), starting anywhere.
            var turn = Enumerable.Range(0, 3).FirstOrDefault(r => Enumerable.Range(0, 3).All(k =>
                mesh.Vertices[mesh.Indices[t + (r + k) % 3]] == compact.Vertices[compact.Indices[t + k]] &&
                (mesh.Uvs is null || mesh.Uvs[mesh.Indices[t + (r + k) % 3]] == compact.Uvs![compact.Indices[t + k]])), -1);
            Assert.True(turn >= 0, $"{label} triangle {t / 3}: corners changed");
            var last = compact.Indices[t + 2];
            if (mesh.Colors is not null) Assert.Equal(mesh.Colors[mesh.Indices[t + 2]], compact.Colors![last]);
            var (a, b, c) = (mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-12f) continue;
            Assert.True(Vector3.Distance(Vector3.Normalize(face), compact.Normals![last]) < 1e-4f, $"{label} triangle {t / 3}: not lit by its face normal");
        }
        // A box's faces already own their corners: nothing to copy.
        if (label == "box") Assert.True(compact.Vertices.Length <= mesh.Vertices.Length, $"{compact.Vertices.Length} of {mesh.Vertices.Length} vertices");
        // Facets with three corners of their own share them: well under half the vertices remain.
        if (label == "facets") Assert.True(compact.Vertices.Length * 2 < mesh.Vertices.Length, $"{compact.Vertices.Length} of {mesh.Vertices.Length} vertices kept");
    }

    /// <summary>Every triangle with three corners of its own and a colour of its own, as merged scenery is built.</summary>
    private static Mesh Facets(Mesh mesh)
    {
        var vertices = new Vector3[mesh.Indices.Length];
        var colors = new Color[mesh.Indices.Length];
        for (var k = 0; k < vertices.Length; k++)
        {
            vertices[k] = mesh.Vertices[mesh.Indices[k]];
            colors[k] = new Color(0.2f + 0.6f * (k / 3 % 5) / 4f, 0.5f, 0.3f);
        }
        return new Mesh("facets", vertices, [.. Enumerable.Range(0, vertices.Length)], colors);
    }
}
