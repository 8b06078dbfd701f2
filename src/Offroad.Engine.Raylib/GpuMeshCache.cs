using System.Numerics;
using Offroad.Engine.Rendering;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;

namespace Offroad.Engine.Raylib;

/// <summary>
/// Copies of engine meshes on the GPU, made on first draw and again when a mesh's version changes.
/// Each is prepared for flat shading (face normals on the corner GL takes them from) with corners
/// shared wherever flat shading allows; meshes with more vertices than 16-bit indices reach are
/// uploaded as several chunks.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _retired = [];
    private readonly List<Mesh> _stale = [];

    public int Count => _entries.Count;

    /// <summary>The uploaded chunks of <paramref name="mesh"/>; empty when it has no triangles.</summary>
    public RlMesh[] Get(Mesh mesh)
    {
        if (_entries.TryGetValue(mesh, out var entry))
        {
            if (entry.Version == mesh.Version) return entry.Chunks;
            Unload(entry);
        }
        entry = new Entry(mesh.Version, Upload(mesh));
        _entries[mesh] = entry;
        return entry.Chunks;
    }

    /// <summary>Frees the copies of meshes the scene let go of (rebuilt batches).</summary>
    public void Release(RenderWorld world)
    {
        world.TakeRetiredMeshes(_retired);
        foreach (var m in _retired)
        {
            if (!_entries.Remove(m, out var entry)) continue;
            Unload(entry);
        }
        _retired.Clear();
    }

    /// <summary>After a scene change: frees every copy no enabled renderer or batch still draws.</summary>
    public void Sweep(RenderWorld world)
    {
        var live = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        foreach (var r in world.Renderers)
            if (r.Mesh is not null) live.Add(r.Mesh);
        foreach (var b in world.Batches)
            foreach (var c in b.Chunks) live.Add(c);
        _stale.Clear();
        foreach (var m in _entries.Keys)
            if (!live.Contains(m)) _stale.Add(m);
        foreach (var m in _stale)
        {
            Unload(_entries[m]);
            _entries.Remove(m);
        }
    }

    private static RlMesh[] Upload(Mesh mesh)
    {
        if (mesh.TriangleCount == 0) return [];
        var parts = MeshChunks.Split(FlatShading.ForLastCorner(mesh));
        var result = new RlMesh[parts.Count];
        for (var p = 0; p < parts.Count; p++) result[p] = UploadOne(parts[p]);
        return result;
    }

    private static RlMesh UploadOne(Mesh part)
    {
        var gpu = new RlMesh(part.Vertices.Length, part.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocNormals();
        gpu.AllocIndices();
        part.Vertices.AsSpan().CopyTo(gpu.VerticesAs<Vector3>());
        part.Normals.AsSpan().CopyTo(gpu.NormalsAs<Vector3>());
        var uvs = gpu.TexCoordsAs<Vector2>();
        if (part.Uvs is { } sourceUvs && sourceUvs.Length == part.Vertices.Length) sourceUvs.AsSpan().CopyTo(uvs);
        else uvs.Clear();
        var colors = gpu.ColorsAs<RlColor>();
        for (var i = 0; i < colors.Length; i++)
        {
            var c = part.Colors is { } src && i < src.Length ? src[i] : Color.White;
            var (r, g, b, a) = c.ToBytes();
            colors[i] = new RlColor(r, g, b, a);
        }
        var indices = gpu.IndicesAs<ushort>();
        for (var i = 0; i < indices.Length; i++) indices[i] = (ushort)part.Indices[i];
        UploadMesh(ref gpu, false);
        return gpu;
    }

    private static void Unload(Entry entry)
    {
        foreach (var m in entry.Chunks) UnloadMesh(m);
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Unload(e);
        _entries.Clear();
    }

    private readonly record struct Entry(int Version, RlMesh[] Chunks);
}
