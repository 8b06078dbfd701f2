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
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void EveryTriangleEndsOnACornerCarryingItsFaceNormal(string label, Mesh mesh)
    {
        var flat = FlatShading.ForLastCorner(mesh);
        Assert.Equal(mesh.TriangleCount, flat.TriangleCount);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            // Same triangle, same corners, same colours.
            for (var k = 0; k < 3; k++)
            {
                Assert.Equal(mesh.Vertices[mesh.Indices[t + k]], flat.Vertices[flat.Indices[t + k]]);
                if (mesh.Colors is not null) Assert.Equal(mesh.Colors[mesh.Indices[t + k]], flat.Colors![flat.Indices[t + k]]);
            }
            var (a, b, c) = (mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-12f) continue;
            var n = flat.Normals![flat.Indices[t + 2]];
            Assert.True(Vector3.Distance(Vector3.Normalize(face), n) < 1e-4f, $"{label} triangle {t / 3}: {n} is not its face normal");
        }
        // Copies only where faces disagree: a box's faces already own their corners.
        if (label == "box") Assert.Equal(mesh.Vertices.Length, flat.Vertices.Length);
    }
}
