using System.Numerics;
namespace Offroad.Engine.Rendering;

/// <summary>
/// Static renderers on a patch of ground whose materials differ at most in colour, merged into
/// world-space meshes so they cost one draw call per chunk; each material's colour is baked into
/// the vertex colours and the batch draws with a white material of the same texture and emission. A renderer larger than a patch (terrain) is cut up, each
/// patch taking the triangles whose centres lie on it, so distant and unseen ground can be culled.
/// A member that moves, hides or changes its mesh leaves the batch and is drawn on its own again.
/// </summary>
public sealed class StaticBatch
{
    private readonly List<Member> _members = [];

    internal StaticBatch(Material material, DrawRange range, Bounds patch)
    {
        Material = material;
        DrawRange = range;
        Patch = patch;
    }

    public Material Material { get; }

    /// <summary>The draw range its members share.</summary>
    public DrawRange DrawRange { get; }

    /// <summary>The square of ground it covers (level; its height is meaningless), which decides its draw range.</summary>
    public Bounds Patch { get; }

    /// <summary>The merged triangles in world space, each chunk small enough for 16-bit indices.</summary>
    public IReadOnlyList<Mesh> Chunks { get; private set; } = [];

    public Bounds Bounds { get; private set; }
    public int MemberCount => _members.Count;

    /// <summary>Adds a renderer whole, or only the listed triangles of its mesh.</summary>
    internal void Add(MeshRenderer renderer, int[]? triangles = null)
    {
        var material = renderer.Material!;
        _members.Add(new Member(renderer, renderer.Transform.Version, renderer.Mesh!, renderer.Mesh!.Version, triangles, material, material.Color));
        renderer.Batch ??= this;
    }

    /// <summary>Drops members that no longer qualify; true when the merged meshes must be rebuilt.</summary>
    internal bool Prune()
    {
        var removed = false;
        for (var i = _members.Count - 1; i >= 0; i--)
        {
            var m = _members[i];
            var r = m.Renderer;
            if (r.IsAlive && r.IsActiveAndEnabled && r.IsStatic && r.DrawRange == DrawRange && ReferenceEquals(r.Mesh, m.Mesh) && m.Mesh.Version == m.MeshVersion &&
                r.Transform.Version == m.TransformVersion && ReferenceEquals(r.Material, m.Material) && m.Material.Color == m.Color) continue;
            // Every batch holding a piece of the renderer drops it in the same pass.
            r.Batch = null;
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
        foreach (var m in _members)
        {
            if (m.Triangles is null) builder.Add(m.Mesh, m.Renderer.Transform.LocalToWorld, m.Color);
            else builder.AddTriangles(m.Mesh, m.Renderer.Transform.LocalToWorld, m.Triangles, m.Color);
        }
        var merged = builder.Build($"static {Material.Name}");
        Bounds = merged.Bounds;
        Chunks = _members.Count == 0 ? [] : MeshChunks.Split(merged);
        return old;
    }

    internal void Release()
    {
        foreach (var m in _members)
            if (ReferenceEquals(m.Renderer.Batch, this)) m.Renderer.Batch = null;
        _members.Clear();
    }

    private readonly record struct Member(MeshRenderer Renderer, int TransformVersion, Mesh Mesh, int MeshVersion, int[]? Triangles, Material Material, Color Color);

    /// <summary>What decides whether two materials can share a batch: everything but the colour.</summary>
    internal static (Texture2D?, float) MaterialKey(Material m) => (m.Texture, m.Emission);

    /// <summary>The patch of ground a world point lies on.</summary>
    internal static (int, int) CellOf(Vector3 p, float cellSize) => ((int)MathF.Floor(p.X / cellSize), (int)MathF.Floor(p.Z / cellSize));

}
