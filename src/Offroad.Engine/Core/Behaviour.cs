using System.Collections;
using Offroad.Engine.Physics;
using Offroad.Engine.Routines;

namespace Offroad.Engine;

/// <summary>
/// A component with lifecycle callbacks. The host calls only the callbacks a type overrides, so an
/// empty behaviour costs nothing per frame.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal BehaviourCallbacks Callbacks { get; }
    internal bool Started { get; set; }
    internal bool Registered { get; set; }

    protected Behaviour() => Callbacks = CallbackScanner.Of(GetType());

    /// <summary>Enabled flag of this component; callbacks run only while enabled and active in hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsAlive || !Awakened || !GameObject.ActiveInHierarchy) return;
            if (value) Host.Lifecycle.Enable(this);
            else Host.Lifecycle.Disable(this);
        }
    }

    /// <summary>True while enabled on an active object: the state in which callbacks run.</summary>
    public bool IsActiveAndEnabled => IsAlive && _enabled && Awakened && GameObject.ActiveInHierarchy;

    // ---- lifecycle, in the order the host calls them ----

    /// <summary>When created (first activation of the object, or at once when added at run time).</summary>
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    /// <summary>Before the first frame in which the component is enabled.</summary>
    protected virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }

    // ---- physics and visibility notices ----
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnBecameVisible() { }
    protected internal virtual void OnBecameInvisible() { }

    internal override void InvokeAwake() => Host.Lifecycle.Guard(this, Awake);
    internal void InvokeOnEnable() => Host.Lifecycle.Guard(this, OnEnable);
    internal void InvokeStart() => Host.Lifecycle.Guard(this, Start);
    internal void InvokeOnDisable() => Host.Lifecycle.Guard(this, OnDisable);
    internal override void InvokeDestroy() => Host.Lifecycle.Guard(this, OnDestroy);

    // ---- timed routines and delayed calls ----

    /// <summary>Starts a timed routine; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Host.Routines.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) => Host.Routines.Stop(routine);
    public void StopAllCoroutines() => Host.Routines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => Host.Routines.Invoke(this, methodName, delay);
    public void CancelInvoke() => Host.Routines.CancelInvoke(this, null);
    public void CancelInvoke(string methodName) => Host.Routines.CancelInvoke(this, methodName);
    public bool IsInvoking(string methodName) => Host.Routines.IsInvoking(this, methodName);
}
