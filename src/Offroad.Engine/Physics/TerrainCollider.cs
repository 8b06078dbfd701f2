using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Offroad.Engine.Terrain;

namespace Offroad.Engine.Physics;

/// <summary>Static ground from a height field whose origin is the object's position.</summary>
public sealed class TerrainCollider : Collider
{
    private HeightField? _heightField;

    public HeightField? HeightField
    {
        get => _heightField;
        set { _heightField = value; MarkShapeChanged(); }
    }

    internal override bool UsesTriangles => true;

    internal override bool TryBuildConvex(List<RigidBodyShape> into, out string? error)
    {
        error = "is terrain and cannot move with a rigidbody";
        return false;
    }

    internal override TriangleMesh? BuildTriangles(Vector3 scale, out string? error)
    {
        var field = _heightField;
        if (field is null)
        {
            error = "has no height field";
            return null;
        }
        int nx = field.SamplesX, nz = field.SamplesZ;
        var vertices = new JVector[nx * nz];
        for (var j = 0; j < nz; j++)
            for (var i = 0; i < nx; i++)
                vertices[j * nx + i] = (new Vector3(i * field.CellSize, field[i, j], j * field.CellSize) * scale).ToJ();

        // Two triangles per cell split along the same diagonal as HeightField.Sample, wound so the normals face up.
        var indices = new int[(nx - 1) * (nz - 1) * 6];
        var k = 0;
        for (var j = 0; j < nz - 1; j++)
        {
            for (var i = 0; i < nx - 1; i++)
            {
                int a = j * nx + i, b = a + 1, c = a + nx, d = c + 1;
                indices[k++] = a; indices[k++] = d; indices[k++] = b;
                indices[k++] = a; indices[k++] = c; indices[k++] = d;
            }
        }
        error = null;
        return new TriangleMesh(vertices, indices, ignoreDegenerated: true);
    }
}
