using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Game.Template.State;

namespace Offroad.Game.Platform.Vehicles;

/// <summary>
/// The vehicle's visual effects: every frame it puts each tyre model where its wheel collider is,
/// steered and spinning; on a collision it first runs the obstacle crash (the first hit of a
/// "RigidObject" only: the vehicle's crash handlers and the crash sound), then the impact (its sound
/// by approach speed). While a free-mode vehicle swap runs the per-frame step does nothing, since
/// the vehicle is about to go or not yet placed.
/// </summary>
public sealed class VehicleEffects : Behaviour
{
    /// <summary>Set by the first collision with a "RigidObject"; later ones do not crash again.</summary>
    public bool IsCollisionRigidObj;

    private VehicleCar? _car;
    private VehicleSound? _sound;

    /// <summary>Impacts handled since the vehicle was made.</summary>
    public int ImpactCount { get; private set; }

    /// <summary>Approach speed of the last impact handled, m/s.</summary>
    public float LastImpactSpeed { get; private set; }

    protected override void Awake()
    {
        _car = GetComponent<VehicleCar>();
        _sound = GetComponent<VehicleSound>();
    }

    protected override void LateUpdate()
    {
        if (SaveController.IsChangeCarState()) return;
        if (_car?.Wheels is not { } wheels) return;
        for (var i = 0; i < wheels.Length; i++)
        {
            if (wheels[i] is not { Collider: { IsAlive: true } collider, Model: { IsAlive: true } model }) continue;
            collider.GetWorldPose(out var position, out var rotation);
            model.SetPositionAndRotation(position, rotation);
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!IsCollisionRigidObj && collision.GameObject.CompareTag(VehicleParts.RigidObjectTag)) ObstacleCrash(collision);
        Impact(collision);
    }

    private void ObstacleCrash(Collision collision)
    {
        IsCollisionRigidObj = true;
        foreach (var handler in GetComponents<IObstacleCrashHandler>())
        {
            try
            {
                handler.OnObstacleCrash(collision);
            }
            catch (Exception e)
            {
                Host.Log.Error($"{handler.GetType().Name} on '{Name}' threw on the obstacle crash: {e}");
            }
        }
        _sound?.PlayCrashSound();
    }

    private void Impact(Collision collision)
    {
        // The truck's own cargo knocking on its bed is not an impact.
        if (collision.Rigidbody is { } other && other.Transform.IsChildOf(Transform)) return;
        ImpactCount++;
        LastImpactSpeed = collision.RelativeSpeed;
        var point = collision.Contacts.Count > 0 ? collision.Contacts[0].Point : Transform.Position;
        _sound?.PlayImpact(collision.RelativeSpeed, point);
    }
}
