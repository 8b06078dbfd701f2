using System.Numerics;

namespace Offroad.Engine.Rendering;

/// <summary>
/// Merges meshes, each placed by a transform and optionally tinted, into one. Used to colour the
/// parts of a low-poly model and to batch static scenery into few draw calls.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Color> _colors = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _indices = [];
    private bool _anyUvs;

    public int VertexCount => _vertices.Count;
    public int TriangleCount => _indices.Count / 3;

    /// <summary>Adds <paramref name="mesh"/> moved by <paramref name="transform"/>; the tint multiplies its vertex colours.</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 transform, Color? tint = null)
    {
        var baseIndex = _vertices.Count;
        var t = tint ?? Color.White;
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            _vertices.Add(Vector3.Transform(mesh.Vertices[i], transform));
            _colors.Add(mesh.Colors is { } c && i < c.Length ? c[i] * t : t);
            _uvs.Add(mesh.Uvs is { } uv && i < uv.Length ? uv[i] : default);
        }
        _anyUvs |= mesh.Uvs is not null;
        // A mirroring transform turns every triangle inside out; swap two corners to keep the front outside.
        var mirrored = transform.GetDeterminant() < 0f;
        var idx = mesh.Indices;
        for (var k = 0; k < idx.Length; k += 3)
        {
            _indices.Add(baseIndex + idx[k]);
            _indices.Add(baseIndex + idx[mirrored ? k + 2 : k + 1]);
            _indices.Add(baseIndex + idx[mirrored ? k + 1 : k + 2]);
        }
        return this;
    }

    /// <summary>Adds only the listed triangles (by triangle number) of <paramref name="mesh"/>, moved by <paramref name="transform"/>.</summary>
    public MeshBuilder AddTriangles(Mesh mesh, Matrix4x4 transform, ReadOnlySpan<int> triangles, Color? tint = null)
    {
        var remap = new int[mesh.Vertices.Length];
        Array.Fill(remap, -1);
        var t = tint ?? Color.White;
        var mirrored = transform.GetDeterminant() < 0f;
        var idx = mesh.Indices;
        foreach (var tri in triangles)
        {
            var k = tri * 3;
            if ((uint)(k + 2) >= (uint)idx.Length) continue;
            Span<int> corners = [idx[k], idx[mirrored ? k + 2 : k + 1], idx[mirrored ? k + 1 : k + 2]];
            foreach (var v in corners)
            {
                if (remap[v] < 0)
                {
                    remap[v] = _vertices.Count;
                    _vertices.Add(Vector3.Transform(mesh.Vertices[v], transform));
                    _colors.Add(mesh.Colors is { } c && v < c.Length ? c[v] * t : t);
                    _uvs.Add(mesh.Uvs is { } uv && v < uv.Length ? uv[v] : default);
                }
                _indices.Add(remap[v]);
            }
        }
        _anyUvs |= mesh.Uvs is not null;
        return this;
    }

    public MeshBuilder Add(Mesh mesh, Vector3 position, Quaternion? rotation = null, Vector3? scale = null, Color? tint = null) =>
        Add(mesh, Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(position), tint);

    /// <summary>Adds a shape of one colour at a position (the common case when modelling a prop by parts).</summary>
    public MeshBuilder Add(Mesh mesh, Vector3 position, Color tint) => Add(mesh, Matrix4x4.CreateTranslation(position), tint);

    public Mesh Build(string name) =>
        new(name, [.. _vertices], [.. _indices], [.. _colors], null, _anyUvs ? [.. _uvs] : null);

    public void Clear()
    {
        _vertices.Clear();
        _colors.Clear();
        _uvs.Clear();
        _indices.Clear();
        _anyUvs = false;
    }
}
