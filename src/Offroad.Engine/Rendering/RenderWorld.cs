using System.Numerics;

namespace Offroad.Engine.Rendering;

/// <summary>
/// What there is to draw: the enabled cameras, renderers, lights and flares, the merged static
/// batches, and which renderers some camera sees. It runs in headless runs too, so visibility
/// notices reach the game the same way with or without a window.
/// </summary>
public sealed class RenderWorld
{
    /// <summary>Smallest side of the square patches static scenery is merged by.</summary>
    public const float MinBatchCellSize = 64f;

    /// <summary>Most batches static scenery is merged into; patches grow until the scene fits.</summary>
    public const int MaxPatches = 48;

    private readonly GameHost _host;
    private readonly List<Camera> _cameras = [];
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Light> _lights = [];
    private readonly List<LensFlare> _flares = [];
    private readonly List<StaticBatch> _batches = [];
    private readonly List<Mesh> _retired = [];
    private readonly List<MeshRenderer> _walk = [];
    private readonly List<Frustum> _frustums = [];
    private bool _batchPending;

    internal RenderWorld(GameHost host)
    {
        _host = host;
        host.Scenes.SceneLoaded += _ => _batchPending = true;
    }

    /// <summary>Merge static renderers into batches when a scene loads; off draws each renderer alone.</summary>
    public bool StaticBatching { get; set; } = true;

    /// <summary>Enabled cameras in drawing order (ascending depth).</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;
    public IReadOnlyList<Light> Lights => _lights;
    public IReadOnlyList<LensFlare> Flares => _flares;
    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>Side of the patches the last scene's static scenery was merged by.</summary>
    public float BatchCellSize { get; private set; } = MinBatchCellSize;

    /// <summary>The enabled camera tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.GameObject.CompareTag(Camera.MainCameraTag)) return c;
            return null;
        }
    }

    /// <summary>The light of the scene: the first enabled light.</summary>
    public Light? Sun => _lights.Count > 0 ? _lights[0] : null;

    internal void Register(Camera c)
    {
        if (_cameras.Contains(c)) return;
        var i = 0;
        while (i < _cameras.Count && _cameras[i].Depth <= c.Depth) i++;
        _cameras.Insert(i, c);
    }

    internal void Unregister(Camera c) => _cameras.Remove(c);
    internal void Register(MeshRenderer r) { if (!_renderers.Contains(r)) _renderers.Add(r); }
    internal void Unregister(MeshRenderer r) => _renderers.Remove(r);
    internal void Register(Light l) { if (!_lights.Contains(l)) _lights.Add(l); }
    internal void Unregister(Light l) => _lights.Remove(l);
    internal void Register(LensFlare f) { if (!_flares.Contains(f)) _flares.Add(f); }
    internal void Unregister(LensFlare f) => _flares.Remove(f);

    /// <summary>Meshes of rebuilt or dropped batches since the last call; the backend frees their copies.</summary>
    public void TakeRetiredMeshes(List<Mesh> into)
    {
        into.AddRange(_retired);
        _retired.Clear();
    }

    /// <summary>Once per frame after the late-frame calls: batches, then visibility and its notices.</summary>
    internal void Update()
    {
        // Depth may change at run time; keep the drawing order right without allocating.
        for (var i = 1; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            var j = i - 1;
            while (j >= 0 && _cameras[j].Depth > c.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = c;
        }
        if (_batchPending) BuildBatches();
        else RefreshBatches();
        UpdateVisibility();
    }

    private void BuildBatches()
    {
        _batchPending = false;
        foreach (var b in _batches)
        {
            _retired.AddRange(b.Chunks);
            b.Release();
        }
        _batches.Clear();
        if (!StaticBatching) return;

        var byKey = new Dictionary<((Texture2D?, float), DrawRange, int, int), StaticBatch>();
        var pieces = new Dictionary<(int, int), List<int>>();
        var candidates = new List<MeshRenderer>();
        foreach (var r in _renderers)
            if (r.IsStatic && r.Mesh is not null && r.Material is { Transparent: false, Color.A: >= 0.999f }) candidates.Add(r);
        BatchCellSize = ChoosePatchSize(candidates);
        foreach (var r in candidates)
        {
            var bounds = r.WorldBounds;
            var material = r.Material!;
            if (bounds.Size.X <= BatchCellSize && bounds.Size.Z <= BatchCellSize)
            {
                var (cx, cz) = StaticBatch.CellOf(bounds.Center, BatchCellSize);
                BatchFor(material, r.DrawRange, cx, cz).Add(r);
                continue;
            }
            // Bigger than a patch: each patch takes the triangles centred on it.
            pieces.Clear();
            var m = r.Mesh!;
            var toWorld = r.Transform.LocalToWorld;
            for (var t = 0; t + 2 < m.Indices.Length; t += 3)
            {
                var centre = Vector3.Transform((m.Vertices[m.Indices[t]] + m.Vertices[m.Indices[t + 1]] + m.Vertices[m.Indices[t + 2]]) / 3f, toWorld);
                var cell = StaticBatch.CellOf(centre, BatchCellSize);
                if (!pieces.TryGetValue(cell, out var list)) pieces[cell] = list = [];
                list.Add(t / 3);
            }
            foreach (var ((cx, cz), triangles) in pieces) BatchFor(material, r.DrawRange, cx, cz).Add(r, [.. triangles]);
        }
        foreach (var b in _batches) b.Rebuild();

        StaticBatch BatchFor(Material material, DrawRange range, int cx, int cz)
        {
            var key = (StaticBatch.MaterialKey(material), range, cx, cz);
            if (byKey.TryGetValue(key, out var batch)) return batch;
            var size = BatchCellSize;
            var patch = new Bounds(new Vector3(cx * size, 0f, cz * size), new Vector3((cx + 1) * size, 0f, (cz + 1) * size));
            batch = new StaticBatch(new Material($"static {material.Name}") { Texture = material.Texture, Emission = material.Emission }, range, patch);
            byKey.Add(key, batch);
            _batches.Add(batch);
            return batch;
        }
    }

    /// <summary>
    /// The smallest patch size (doubling from the minimum) that keeps the scene within
    /// <see cref="MaxPatches"/> patches of a material (each may hold a near and a far batch): fine
    /// enough to cull what is out of view, coarse enough that a large scene does not pay a draw call
    /// for every patch of distant hills.
    /// </summary>
    private static float ChoosePatchSize(List<MeshRenderer> candidates)
    {
        var points = new List<(Texture2D?, float, Vector3)>();
        foreach (var r in candidates)
        {
            var key = StaticBatch.MaterialKey(r.Material!);
            var bounds = r.WorldBounds;
            if (bounds.Size.X <= MinBatchCellSize && bounds.Size.Z <= MinBatchCellSize)
            {
                points.Add((key.Item1, key.Item2, bounds.Center));
                continue;
            }
            var m = r.Mesh!;
            var toWorld = r.Transform.LocalToWorld;
            for (var t = 0; t + 2 < m.Indices.Length; t += 3)
                points.Add((key.Item1, key.Item2, Vector3.Transform((m.Vertices[m.Indices[t]] + m.Vertices[m.Indices[t + 1]] + m.Vertices[m.Indices[t + 2]]) / 3f, toWorld)));
        }
        var cells = new HashSet<(Texture2D?, float, int, int)>();
        var size = MinBatchCellSize;
        for (; size < 65536f; size *= 2f)
        {
            cells.Clear();
            foreach (var (texture, emission, p) in points)
            {
                var (cx, cz) = StaticBatch.CellOf(p, size);
                cells.Add((texture, emission, cx, cz));
                if (cells.Count > MaxPatches) break;
            }
            if (cells.Count <= MaxPatches) break;
        }
        return size;
    }

    private void RefreshBatches()
    {
        for (var i = _batches.Count - 1; i >= 0; i--)
        {
            var b = _batches[i];
            if (!b.Prune()) continue;
            _retired.AddRange(b.Rebuild());
            if (b.MemberCount == 0) _batches.RemoveAt(i);
        }
    }

    private void UpdateVisibility()
    {
        _frustums.Clear();
        foreach (var c in _cameras) _frustums.Add(c.Frustum);

        // Notices may enable or disable renderers: walk a copy.
        _walk.Clear();
        _walk.AddRange(_renderers);
        foreach (var r in _walk)
        {
            if (!r.IsActiveAndEnabled) continue;
            var visible = false;
            if (r.Mesh is not null)
            {
                var bounds = r.WorldBounds;
                foreach (var f in _frustums)
                {
                    if (!f.Intersects(bounds)) continue;
                    visible = true;
                    break;
                }
            }
            if (visible == r.IsVisible) continue;
            r.IsVisible = visible;
            Notify(r, visible);
        }
        _walk.Clear();
    }

    private void Notify(MeshRenderer r, bool visible)
    {
        // Every enabled behaviour on the renderer's object hears it. Walked by index over the live
        // list (no copy per notice); components added by a notice wait for the next one.
        var components = r.GameObject.ComponentList;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.IsAlive || !b.IsActiveAndEnabled) continue;
            // Called directly: a delegate per notice would allocate.
            try
            {
                if (visible) b.OnBecameVisible();
                else b.OnBecameInvisible();
            }
            catch (Exception e)
            {
                _host.Log.Error($"{b.GetType().Name} on '{b.Name}' threw: {e}");
            }
        }
    }
}
