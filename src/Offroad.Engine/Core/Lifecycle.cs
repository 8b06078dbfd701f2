namespace Offroad.Engine;

/// <summary>
/// Decides when each component gets its lifecycle calls: creation, enabling and disabling as
/// objects are activated, the first-frame call, and the per-frame lists.
/// </summary>
internal sealed class Lifecycle
{
    private static readonly Action<Behaviour> CallUpdate = static b => b.Update();
    private static readonly Action<Behaviour> CallFixedUpdate = static b => b.FixedUpdate();
    private static readonly Action<Behaviour> CallLateUpdate = static b => b.LateUpdate();

    private readonly GameHost _host;
    private readonly BehaviourList _update = new();
    private readonly BehaviourList _fixedUpdate = new();
    private readonly BehaviourList _lateUpdate = new();
    private readonly BehaviourList _pause = new();
    private List<Behaviour> _pendingStart = [];
    private List<Behaviour> _startingNow = [];

    public Lifecycle(GameHost host) => _host = host;

    public int UpdateCount => _update.Count;

    public void Guard(Behaviour b, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            _host.Log.Error($"{b.GetType().Name} on '{(b.IsAlive ? b.Name : "?")}' threw: {e}");
        }
    }

    /// <summary>A component attached after its object was created.</summary>
    public void ComponentAdded(Component c)
    {
        var obj = c.GameObject;
        if (obj.Pending || !obj.Awakened || !obj.ActiveInHierarchy) return;
        Awaken(c);
    }

    /// <summary>Called after anything that may change whether <paramref name="obj"/> is active in the hierarchy.</summary>
    public void HierarchyActivationChanged(GameObject obj, bool wasActive)
    {
        if (obj.Pending || !obj.IsAlive) return;
        var isActive = obj.ActiveInHierarchy;
        if (isActive == wasActive) return;
        if (isActive) Activate(obj);
        else Deactivate(obj);
    }

    /// <summary>Runs the when-created and enabled calls of an object and its active descendants.</summary>
    public void Activate(GameObject obj)
    {
        if (!obj.IsAlive || !obj.ActiveInHierarchy) return;
        obj.Awakened = true;
        // A copy: a when-created call may add components, which are then awakened by ComponentAdded.
        // Components added while the object was inactive get their when-created call now.
        foreach (var c in obj.ComponentList.ToArray())
        {
            if (!obj.IsAlive || !obj.ActiveInHierarchy) return;
            if (!c.IsAlive) continue;
            if (!c.Awakened) Awaken(c);
            else if (c is Behaviour { Enabled: true, Registered: false } b) Enable(b);
        }
        foreach (var child in obj.Transform.Children.ToArray())
            if (child.GameObject.ActiveSelf && obj.ActiveInHierarchy) Activate(child.GameObject);
    }

    private void Deactivate(GameObject obj)
    {
        foreach (var c in obj.ComponentList.ToArray())
            if (c is Behaviour { Registered: true } b) Disable(b);
        _host.Routines.StopAllOf(obj);
        foreach (var child in obj.Transform.Children.ToArray())
            if (child.GameObject.ActiveSelf) Deactivate(child.GameObject);
    }

    private void Awaken(Component c)
    {
        c.Awakened = true;
        c.InvokeAwake();
        if (c is Behaviour { Enabled: true } b && b.IsAlive && b.GameObject.ActiveInHierarchy && !b.Registered) Enable(b);
    }

    public void Enable(Behaviour b)
    {
        if (b.Registered) return;
        b.Registered = true;
        var cb = b.Callbacks;
        if ((cb & BehaviourCallbacks.Update) != 0) _update.Add(b);
        if ((cb & BehaviourCallbacks.FixedUpdate) != 0) _fixedUpdate.Add(b);
        if ((cb & BehaviourCallbacks.LateUpdate) != 0) _lateUpdate.Add(b);
        if ((cb & BehaviourCallbacks.ApplicationPause) != 0) _pause.Add(b);
        if (!b.Started) _pendingStart.Add(b);
        b.InvokeOnEnable();
    }

    public void Disable(Behaviour b)
    {
        if (!b.Registered) return;
        b.Registered = false;
        Unlist(b);
        b.InvokeOnDisable();
    }

    private void Unlist(Behaviour b)
    {
        var cb = b.Callbacks;
        if ((cb & BehaviourCallbacks.Update) != 0) _update.Remove(b);
        if ((cb & BehaviourCallbacks.FixedUpdate) != 0) _fixedUpdate.Remove(b);
        if ((cb & BehaviourCallbacks.LateUpdate) != 0) _lateUpdate.Remove(b);
        if ((cb & BehaviourCallbacks.ApplicationPause) != 0) _pause.Remove(b);
    }

    /// <summary>Before-first-frame calls for every component enabled since the last frame.</summary>
    public void RunStarts()
    {
        // Components enabled by a Start call get theirs in the same pass, before any frame call.
        for (var guard = 0; guard < 16 && _pendingStart.Count > 0; guard++)
        {
            (_startingNow, _pendingStart) = (_pendingStart, _startingNow);
            foreach (var b in _startingNow)
            {
                if (b.Started || !b.IsActiveAndEnabled) continue;
                b.Started = true;
                b.InvokeStart();
            }
            _startingNow.Clear();
        }
    }

    public void RunFixedUpdate() => _fixedUpdate.ForEach(CallFixedUpdate, _host);
    public void RunUpdate() => _update.ForEach(CallUpdate, _host);
    public void RunLateUpdate() => _lateUpdate.ForEach(CallLateUpdate, _host);

    public void BroadcastPause(bool paused) => _pause.ForEach(b => b.OnApplicationPause(paused), _host);

    /// <summary>Tears an object and its descendants down: disabled calls, then destroyed calls.</summary>
    public void TearDown(GameObject obj)
    {
        if (!obj.IsAlive) return;
        if (obj.ActiveInHierarchy && obj.Awakened) Deactivate(obj);
        DestroyTree(obj);
        obj.Transform.DetachFromParentForDestroy();
        _host.Scenes.Unregister(obj);
    }

    private void DestroyTree(GameObject obj)
    {
        foreach (var child in obj.Transform.Children.ToArray()) DestroyTree(child.GameObject);
        foreach (var c in obj.ComponentList.ToArray())
        {
            if (c is Behaviour b && b.Registered)
            {
                b.Registered = false;
                Unlist(b);
            }
            if (c.Awakened) c.InvokeDestroy();
        }
        _host.Routines.StopAllOf(obj);
        obj.MarkDestroyed();
    }

    public void DestroyComponent(Component c)
    {
        if (!c.IsAlive) return;
        if (c is Behaviour b)
        {
            if (b.Registered) Disable(b);
            _host.Routines.StopAll(b);
            _host.Routines.CancelInvoke(b, null);
        }
        if (c.Awakened) c.InvokeDestroy();
        c.MarkDestroyed();
        c.GameObject.RemoveComponent(c);
    }
}
