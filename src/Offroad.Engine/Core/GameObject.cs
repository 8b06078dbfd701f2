/*
 * Holds one scene object's identity, active state and components, and searches for components on
 * it, below it and above it. It stores state but leaves callbacks to the host: activation changes
 * and new components go to the lifecycle, parent changes to the scene manager. The hierarchy
 * itself lives in the transforms, so walks up or down the tree go through Transform and back to
 * its GameObject. Once the object is destroyed, SetActive and AddComponent only log a warning.
 */
using System.Numerics;

namespace Offroad.Engine;

/// <summary>A scene object: a name, a tag, an active flag, a transform and a list of components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private string _name;

    internal GameObject(GameHost host, string name, Transform? parent)
    {
        Host = host;
        _name = name;
        Transform = new Transform();
        // The transform goes in by hand because AddComponent rejects transforms, and it must be
        // attached before SetParent, which reads its GameObject.
        Transform.Attach(this);
        _components.Add(Transform);
        host.Scenes.Register(this);
        if (parent is not null) Transform.SetParent(parent, worldPositionStays: false);
    }

    public GameHost Host { get; }
    public Transform Transform { get; }

    public string Name
    {
        get => _name;
        set => _name = value;
    }

    /// <summary>Tag used by lookups and by trigger handlers to tell what they touched. "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Collision and ray-cast layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Walks up the parents on each read, so an active child under an inactive parent gives false
    /// while its ActiveSelf stays true.
    /// </summary>
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    /// <summary>True while the object's scene is still being built and its callbacks wait.</summary>
    internal bool Pending { get; set; }

    /// <summary>Survives scene loads (roots only; children come along).</summary>
    internal bool Persistent { get; set; }

    /// <summary>Set once the object's components have had their when-created call.</summary>
    internal bool Awakened { get; set; }

    /// <summary>
    /// Set by GameHost.Destroy so that a second request for the same object is not queued again.
    /// </summary>
    internal bool DestroyQueued { get; set; }

    internal List<Component> ComponentList => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (!CheckAlive(nameof(SetActive)) || _activeSelf == value) return;
        // Read before the flag changes, because the lifecycle compares old and new state; under an
        // inactive parent both are false and no callbacks run.
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        Host.Lifecycle.HierarchyActivationChanged(this, wasActive);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        // The when-created call can run inside AddComponent, so fields set on the returned
        // component may come too late for it; the overload taking an instance avoids that.
        var component = new T();
        AddComponent(component);
        return component;
    }

    /// <summary>Attaches a component built elsewhere (scene data often sets fields first).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        // On a destroyed object the component comes back unattached.
        if (!CheckAlive(nameof(AddComponent))) return component;
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        component.Attach(this);
        _components.Add(component);
        Host.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // Attachment order decides which match wins; T may be an interface, and disabled
        // components count too.
        foreach (var c in _components)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var c in _components)
            if (c is T t && c.IsAlive) result.Add(t);
        return [.. result];
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // The search is depth first: this object, then each child's whole subtree in sibling
        // order. An inactive object hides everything below it.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return [.. result];
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object and ignores active state.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && c.IsAlive) into.Add(t);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(into, includeInactive);
    }

    internal void OnParentChanged()
    {
        Host.Scenes.ParentChanged(this);
    }

    internal void MarkDestroyed()
    {
        // Only flags change here; DestroyTree has already run the destroyed calls and marked the
        // children.
        IsAlive = false;
        foreach (var c in _components) c.MarkDestroyed();
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    private bool CheckAlive(string operation)
    {
        if (IsAlive) return true;
        Host.Log.Warning($"{operation} on destroyed object '{_name}' ignored");
        return false;
    }

    public override string ToString() => $"{_name} ({(IsAlive ? "alive" : "destroyed")})";

    // ---- conveniences for scene data ----

    public GameObject WithPosition(Vector3 position)
    {
        Transform.LocalPosition = position;
        return this;
    }

    public GameObject WithTag(string tag)
    {
        Tag = tag;
        return this;
    }
}
