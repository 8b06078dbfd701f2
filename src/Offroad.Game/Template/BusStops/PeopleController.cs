using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Game.Platform.Vehicles;
using AnimationComponent = Offroad.Engine.Animation.Animation;

namespace Offroad.Game.Template.BusStops;

/// <summary>
/// A passenger: turns on the spot toward its goal, then walks to it, and ends the walk in the bus's
/// door trigger (boarding) or the stop's "busStop_2" trigger (alighting), hidden at the goal. A walk
/// that cannot reach its trigger ends all the same at its goal or after ten seconds, so the bus is
/// never left waiting with its controls hidden.
/// </summary>
public sealed class PeopleController : Behaviour
{
    public const string AlightTag = "busStop_2";
    public const string WalkClip = "walk";
    public const string IdleClip = "idle";

    private Transform? target;
    private Vector3 dir;
    private AnimationComponent? anim;
    private Action<int>? callBack;
    private float _walked;

    /// <summary>True while boarding, false while alighting.</summary>
    public bool isUp;

    /// <summary>True while a walk runs.</summary>
    public bool IsWalking => target is not null;

    protected override void Start() => anim = GetComponentInChildren<AnimationComponent>(true);

    /// <summary>Starts a walk to <paramref name="goal"/>; <paramref name="callback"/> is told 1 (boarded) or -1 (alighted) when it ends.</summary>
    public void Move(Transform goal, Action<int> callback)
    {
        GameObject.SetActive(true);
        callBack = callback;
        target = goal;
        _walked = 0f;
        var to = goal.Position - Transform.Position;
        dir = to.LengthSquared() > 1e-8f ? Vector3.Normalize(to) : Transform.Forward;
        anim ??= GetComponentInChildren<AnimationComponent>(true);
        anim?.Play(WalkClip);
    }

    protected override void Update()
    {
        if (target is not { IsAlive: true } goal)
        {
            target = null;
            return;
        }
        var dt = Host.Time.DeltaTime;
        var forward = PassengerWalk.Turn(Transform.Forward, dir, dt);
        Transform.Rotation = PassengerWalk.Facing(forward);
        Transform.Position = PassengerWalk.Walk(Transform.Position, forward, dir, goal.Position, dt);
        _walked += dt;
        if (!PassengerWalk.ShouldGiveUp(Transform.Position, goal.Position, _walked)) return;
        Host.Log.Warning($"passenger '{Name}' did not reach its {(isUp ? "door" : "stop")} trigger: the walk ends at its goal");
        Arrive(goal);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (target is not { IsAlive: true } goal) return;
        if ((isUp && other.CompareTag(VehicleParts.DoorTag)) || (!isUp && other.CompareTag(AlightTag))) Arrive(goal);
    }

    private void Arrive(Transform goal)
    {
        Transform.Position = goal.Position;
        Transform.SetParent(goal);
        target = null;
        anim?.Play(IdleClip);
        GameObject.SetActive(false);
        var done = callBack;
        callBack = null;
        done?.Invoke(isUp ? 1 : -1);
    }
}
