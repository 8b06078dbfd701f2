using Offroad.Engine;
using Offroad.Engine.Physics;

namespace Offroad.Game.Tests.Template.Vehicles;

/// <summary>
/// A hand that tips a vehicle over onto its left side, slowly: every physics step it sets the body's roll
/// rate so that the roll follows a target that rises at <see cref="DegreesPerSecond"/> up to
/// <see cref="TargetDegrees"/> and is then held there.
/// </summary>
internal sealed class TippingRig : Behaviour
{
    public float DegreesPerSecond = 5f;
    public float TargetDegrees = 30f;

    private float _target;
    private Rigidbody? _body;

    /// <summary>Roll about the forward axis, degrees; positive with the right side up.</summary>
    public static float Roll(Transform t)
    {
        var up = t.Up;
        var right = t.Right;
        return MathF.Atan2(right.Y, up.Y) * Rotations.Rad2Deg;
    }

    protected override void Start()
    {
        _body = GetComponent<Rigidbody>();
        _target = Roll(Transform);
        _body?.WakeUp();
    }

    protected override void FixedUpdate()
    {
        if (_body is null) return;
        var dt = Host.Time.FixedDeltaTime;
        _target = MathF.Min(TargetDegrees, _target + DegreesPerSecond * dt);
        var rate = Math.Clamp((_target - Roll(Transform)) * 10f, -30f, 30f) * Rotations.Deg2Rad;
        _body.AngularVelocity = Transform.Forward * rate;
    }
}
