/*
 * Builds physics shapes from a mesh, either as one convex hull or as a triangle mesh. Both
 * builders return an error text instead of throwing when the mesh is missing or unsuitable, and
 * setting either property asks for a rebuild.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Offroad.Engine.Rendering;

namespace Offroad.Engine.Physics;

/// <summary>
/// A mesh shape: exact triangles when static and not <see cref="Convex"/>; the convex hull of the
/// vertices when convex or when it moves with a rigidbody (moving triangle soups do not collide well).
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;
    private bool _convex;

    public Mesh? Mesh
    {
        get => _mesh;
        // Only assignment marks the shape as changed; editing the mesh's vertices in place does
        // not.
        set { _mesh = value; MarkShapeChanged(); }
    }

    public bool Convex
    {
        get => _convex;
        set { _convex = value; MarkShapeChanged(); }
    }

    internal override bool UsesTriangles => !_convex;

    internal override bool TryBuildConvex(List<RigidBodyShape> into, out string? error)
    {
        // Four points are the fewest that can enclose a volume.
        if (_mesh is null || _mesh.Vertices.Length < 4)
        {
            error = "has no mesh with at least 4 vertices";
            return false;
        }
        var points = new JVector[_mesh.Vertices.Length];
        for (var i = 0; i < points.Length; i++) points[i] = _mesh.Vertices[i].ToJ();
        try
        {
            // Enough points can still lie in one plane; the shape then throws, and the catch turns
            // that into an error text.
            into.Add(new PointCloudShape(points));
        }
        catch (ArgumentException e)
        {
            error = $"mesh '{_mesh.Name}' encloses no volume ({e.Message})";
            return false;
        }
        error = null;
        return true;
    }

    internal override TriangleMesh? BuildTriangles(Vector3 scale, out string? error)
    {
        if (_mesh is null || _mesh.TriangleCount == 0)
        {
            error = "has no mesh with triangles";
            return null;
        }
        var vertices = new JVector[_mesh.Vertices.Length];
        // Scale is baked into the vertices here, whereas the convex path leaves it to the caller.
        for (var i = 0; i < vertices.Length; i++) vertices[i] = (_mesh.Vertices[i] * scale).ToJ();
        foreach (var index in _mesh.Indices)
        {
            // As uint, a negative index becomes huge (-1 turns into 4294967295), so one comparison
            // catches both ends of the range.
            if ((uint)index >= (uint)vertices.Length)
            {
                error = $"mesh '{_mesh.Name}' has an index out of range";
                return null;
            }
        }
        error = null;
        return new TriangleMesh(vertices, _mesh.Indices, ignoreDegenerated: true);
    }
}
