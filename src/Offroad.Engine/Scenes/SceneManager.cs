namespace Offroad.Engine.Scenes;

/// <summary>
/// The loaded scene and the objects kept across loads: root bookkeeping, loading by name at the end
/// of a frame, and lookups by name, tag and type.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost _host;
    private readonly List<GameObject> _roots = [];
    private readonly List<GameObject> _batch = [];
    private int _batchDepth;
    private string? _pendingLoad;

    internal SceneManager(GameHost host, SceneRegistry registry)
    {
        _host = host;
        Registry = registry;
    }

    public SceneRegistry Registry { get; }

    /// <summary>Name of the scene loaded last; empty before the first load.</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>How many scenes have been loaded in this run.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Raised after a scene's objects have all had their when-created calls.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Raised just before the current scene's objects are torn down.</summary>
    public event Action<string>? SceneUnloading;

    public IReadOnlyList<GameObject> Roots => _roots;

    public bool IsLoadPending => _pendingLoad is not null;

    /// <summary>Asks for <paramref name="name"/> to replace the current scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!Registry.Contains(name))
        {
            _host.Log.Error($"Scene '{name}' is not in the build; staying in '{ActiveSceneName}'");
            return;
        }
        _pendingLoad = name;
    }

    /// <summary>Marks a root object (and so its children) to survive scene loads.</summary>
    public void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        if (root != obj) _host.Log.Warning($"DontDestroyOnLoad on child '{obj.Name}': its root '{root.Name}' is kept instead");
        root.Persistent = true;
    }

    // ---- building ----

    /// <summary>Objects created between this and <see cref="EndBatch"/> wait for their callbacks until the batch ends.</summary>
    internal void BeginBatch() => _batchDepth++;

    internal void EndBatch()
    {
        if (--_batchDepth > 0) return;
        var created = _batch.ToArray();
        _batch.Clear();
        foreach (var obj in created) obj.Pending = false;
        foreach (var obj in created)
        {
            // Children are activated through their roots, in hierarchy order.
            var parent = obj.Transform.Parent?.GameObject;
            if (parent is not null && Array.IndexOf(created, parent) >= 0) continue;
            if (obj.IsAlive && obj.ActiveInHierarchy) _host.Lifecycle.Activate(obj);
        }
    }

    internal void Register(GameObject obj)
    {
        _roots.Add(obj);
        if (_batchDepth > 0)
        {
            obj.Pending = true;
            _batch.Add(obj);
        }
    }

    internal void ParentChanged(GameObject obj)
    {
        var isRoot = obj.Transform.Parent is null;
        var listed = _roots.Contains(obj);
        if (isRoot && !listed) _roots.Add(obj);
        else if (!isRoot && listed) _roots.Remove(obj);
    }

    internal void Unregister(GameObject obj) => _roots.Remove(obj);

    internal int RootIndex(GameObject obj) => _roots.IndexOf(obj);

    internal void ProcessPendingLoad()
    {
        if (_pendingLoad is not { } name) return;
        _pendingLoad = null;
        if (!Registry.TryGet(name, out var build)) return;

        SceneUnloading?.Invoke(ActiveSceneName);
        foreach (var root in _roots.ToArray())
            if (!root.Persistent) _host.Lifecycle.TearDown(root);

        ActiveSceneName = name;
        LoadCount++;
        _host.Log.Trace($"scene {name}");
        BeginBatch();
        try
        {
            build(_host);
        }
        catch (Exception e)
        {
            _host.Log.Error($"Building scene '{name}' failed: {e}");
        }
        finally
        {
            EndBatch();
        }
        SceneLoaded?.Invoke(name);
    }

    // ---- lookups (active objects only unless asked) ----

    /// <summary>The first active object with this name, or a path from a root ("Canvas/HUD/Fuel").</summary>
    public GameObject? Find(string nameOrPath)
    {
        var path = nameOrPath.TrimStart('/');
        var slash = path.IndexOf('/');
        if (slash > 0)
        {
            var rootName = path[..slash];
            var rest = path[(slash + 1)..];
            foreach (var root in _roots)
            {
                if (root.Name != rootName || !root.ActiveInHierarchy) continue;
                var found = root.Transform.Find(rest);
                if (found is not null && found.GameObject.ActiveInHierarchy) return found.GameObject;
            }
            return null;
        }
        foreach (var root in _roots)
        {
            var found = FindIn(root, path);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? FindIn(GameObject obj, string name)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Transform.Children)
        {
            var found = FindIn(child.GameObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var obj in AllObjects(includeInactive: false))
            if (obj.Tag == tag) return obj;
        return null;
    }

    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        var result = new List<GameObject>();
        foreach (var obj in AllObjects(includeInactive: false))
            if (obj.Tag == tag) result.Add(obj);
        return [.. result];
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var root in _roots) root.CollectInChildren(result, includeInactive);
        return [.. result];
    }

    /// <summary>Every object in hierarchy order (pre-order from each root).</summary>
    public IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        var stack = new Stack<Transform>();
        for (var i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i].Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            yield return t.GameObject;
            for (var i = t.ChildCount - 1; i >= 0; i--) stack.Push(t.GetChild(i));
        }
    }
}
