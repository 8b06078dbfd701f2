using System.Numerics;

namespace Offroad.Engine.Rendering;

/// <summary>
/// Triangles in model space: positions, optional per-vertex colours, normals and texture
/// coordinates, and indices. Shared by renderers and mesh colliders; call <see cref="MarkChanged"/>
/// after editing in place.
/// </summary>
/// <remarks>
/// Winding, fixed for the whole engine: a triangle (a, b, c) is clockwise when seen from its front in
/// the left-handed space (+X right, +Y up, +Z forward), which makes <c>Vector3.Cross(b - a, c - a)</c>
/// point out of the front face. Back faces are culled. Indices are ints here; a backend limited to
/// 16-bit indices splits the mesh with <see cref="MeshChunks.Split"/>.
/// </remarks>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, int[] indices, Color[]? colors = null, Vector3[]? normals = null, Vector2[]? uvs = null)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in threes.", nameof(indices));
        Name = name;
        Vertices = vertices;
        Indices = indices;
        Colors = colors;
        Normals = normals;
        Uvs = uvs;
        Bounds = Bounds.Of(vertices);
    }

    public string Name { get; }
    public Vector3[] Vertices { get; }
    public int[] Indices { get; }
    public Color[]? Colors { get; }
    public Vector3[]? Normals { get; }
    public Vector2[]? Uvs { get; }
    public Bounds Bounds { get; private set; }
    public int Version { get; private set; }
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Call after changing vertex data in place.</summary>
    public void MarkChanged()
    {
        Bounds = Bounds.Of(Vertices);
        Version++;
    }

    public override string ToString() => $"{Name} ({Vertices.Length} vertices, {TriangleCount} triangles)";
}
