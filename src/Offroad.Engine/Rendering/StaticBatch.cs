

namespace Offroad.Engine.Rendering;

/// <summary>
/// Static renderers sharing a material and a patch of ground, merged into world-space meshes so
/// they cost one draw call per chunk. A member that moves, hides or changes its mesh leaves the
/// batch and is drawn on its own again.
/// </summary>
public sealed class StaticBatch
{
    private readonly List<Member> _members = [];

    internal StaticBatch(Material material) => Material = material;

    public Material Material { get; }

    /// <summary>The merged triangles in world space, each chunk small enough for 16-bit indices.</summary>
    public IReadOnlyList<Mesh> Chunks { get; private set; } = [];

    public Bounds Bounds { get; private set; }
    public int MemberCount => _members.Count;

    internal void Add(MeshRenderer renderer)
    {
        _members.Add(new Member(renderer, renderer.Transform.Version, renderer.Mesh!, renderer.Mesh!.Version));
        renderer.Batch = this;
    }

    /// <summary>Drops members that no longer qualify; true when the merged meshes must be rebuilt.</summary>
    internal bool Prune()
    {
        var removed = false;
        for (var i = _members.Count - 1; i >= 0; i--)
        {
            var m = _members[i];
            var r = m.Renderer;
            if (r.IsAlive && r.IsActiveAndEnabled && r.IsStatic && ReferenceEquals(r.Mesh, m.Mesh) && m.Mesh.Version == m.MeshVersion &&
                r.Transform.Version == m.TransformVersion && ReferenceEquals(r.Material, Material)) continue;
            if (ReferenceEquals(r.Batch, this)) r.Batch = null;
            _members.RemoveAt(i);
            removed = true;
        }
        return removed;
    }

    /// <summary>Merges the current members; returns the meshes it replaced, for the backend to release.</summary>
    internal IReadOnlyList<Mesh> Rebuild()
    {
        var old = Chunks;
        var builder = new MeshBuilder();
        var bounds = default(Bounds);
        var first = true;
        foreach (var m in _members)
        {
            builder.Add(m.Mesh, m.Renderer.Transform.LocalToWorld);
            var b = m.Renderer.WorldBounds;
            bounds = first ? b : bounds.Encapsulate(b);
            first = false;
        }
        Bounds = bounds;
        Chunks = _members.Count == 0 ? [] : MeshChunks.Split(builder.Build($"static {Material.Name}"));
        return old;
    }

    internal void Release()
    {
        foreach (var m in _members)
            if (ReferenceEquals(m.Renderer.Batch, this)) m.Renderer.Batch = null;
        _members.Clear();
    }

    private readonly record struct Member(MeshRenderer Renderer, int TransformVersion, Mesh Mesh, int MeshVersion);

    /// <summary>Which batch a renderer joins: by material and a square patch of ground.</summary>
    internal static (Material, int, int) KeyOf(MeshRenderer r, float cellSize)
    {
        var c = r.WorldBounds.Center;
        return (r.Material!, (int)MathF.Floor(c.X / cellSize), (int)MathF.Floor(c.Z / cellSize));
    }

}
