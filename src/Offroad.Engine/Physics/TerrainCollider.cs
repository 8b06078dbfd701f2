using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Offroad.Engine.Terrain;

namespace Offroad.Engine.Physics;

/// <summary>Static ground from a height field whose origin is the object's position.</summary>
public sealed class TerrainCollider : Collider
{
    /// <summary>Fields this large have their collision mesh worked out ahead, off the main thread.</summary>
    private const int PreparedSamples = 64 * 64;

    private HeightField? _heightField;
    private PreparedMesh? _prepared;

    public HeightField? HeightField
    {
        get => _heightField;
        set
        {
            _heightField = value;
            _prepared = value is not null && value.SamplesX * value.SamplesZ >= PreparedSamples ? PreparedMesh.Start(value) : null;
            MarkShapeChanged();
        }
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
        error = null;
        var prepared = _prepared;
        _prepared = null;
        return prepared?.TakeIfStill(field, scale) ?? BuildMesh(field.CopyHeights(), field.SamplesX, field.SamplesZ, field.CellSize, scale);
    }

    private static TriangleMesh BuildMesh(float[] heights, int nx, int nz, float cellSize, Vector3 scale)
    {
        var vertices = new JVector[nx * nz];
        for (var j = 0; j < nz; j++)
            for (var i = 0; i < nx; i++)
                vertices[j * nx + i] = (new Vector3(i * cellSize, heights[j * nx + i], j * cellSize) * scale).ToJ();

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
        return new TriangleMesh(vertices, indices, ignoreDegenerated: true);
    }

    /// <summary>
    /// The collision mesh of a large field (its neighbour search takes tens of milliseconds) worked
    /// out on another core while the rest of the scene is built, from a copy of the heights taken
    /// when the field was given. It is used only if the field still has exactly those heights and
    /// the collider is unscaled; the shapes themselves are always made on the main thread.
    /// </summary>
    private sealed class PreparedMesh
    {
        private readonly float[] _heights;
        private readonly Task<TriangleMesh> _mesh;

        private PreparedMesh(HeightField field)
        {
            _heights = field.CopyHeights();
            int nx = field.SamplesX, nz = field.SamplesZ;
            var cellSize = field.CellSize;
            var heights = _heights;
            _mesh = Task.Run(() => BuildMesh(heights, nx, nz, cellSize, Vector3.One));
        }

        public static PreparedMesh Start(HeightField field) => new(field);

        public TriangleMesh? TakeIfStill(HeightField field, Vector3 scale)
        {
            if (scale != Vector3.One || !field.HasHeights(_heights)) return null;
            try
            {
                return _mesh.GetAwaiter().GetResult();
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException)
            {
                // Let the main thread build it again, so the fault is reported where it always was.
                return null;
            }
        }
    }
}
