/*
 * Turns lifecycle callbacks into text, so that a test can compare their order, across several
 * objects when they share one Calls list.
 */
namespace Offroad.Engine.Tests.Core;

/// <summary>Writes every lifecycle call it gets into a shared list, as "call name".</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> Calls { get; set; } = [];
    public Action<Recorder>? OnUpdate { get; set; }

    protected override void Awake() => Calls.Add($"awake {Name}");
    protected override void OnEnable() => Calls.Add($"enable {Name}");
    protected override void Start() => Calls.Add($"start {Name}");
    protected internal override void FixedUpdate() => Calls.Add($"fixed {Name}");
    protected internal override void Update()
    {
        Calls.Add($"update {Name}");
        // Runs after the entry is added, so anything the callback sets off, such as another
        // object's disable, is logged behind this update.
        OnUpdate?.Invoke(this);
    }
    protected internal override void LateUpdate() => Calls.Add($"late {Name}");
    protected override void OnDisable() => Calls.Add($"disable {Name}");
    protected override void OnDestroy() => Calls.Add($"destroy {Name}");
    protected internal override void OnApplicationPause(bool paused) => Calls.Add($"pause {paused} {Name}");
}
