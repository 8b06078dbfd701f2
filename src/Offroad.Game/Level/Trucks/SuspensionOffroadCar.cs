using Offroad.Engine;

namespace Offroad.Game.Level.Trucks;

/// <summary>
/// Moves the front-wheel model parts after the wheel colliders every physics step: the knuckles
/// turn with a smoothed copy of the first wheel's steer angle, the joints spin with each wheel.
/// </summary>
public sealed class SuspensionOffroadCar : Behaviour
{
    /// <summary>The rpm-to-degrees divisor that makes the joints match the wheel's turning at a 0.02 s step.</summary>
    public const float JointSpinDivisor = 9.3f;

    public OffroadWheel[] Wheels = [];

    /// <summary>Degrees per second at which the knuckles follow the wheel's steer angle.</summary>
    public float SteeringSpeed;

    /// <summary>When set, the joints' spin comes from elsewhere and is not computed here.</summary>
    public bool TorvikConnected;

    private float SmoothedSteeringAngle;

    internal float SmoothedSteering => SmoothedSteeringAngle;

    protected override void FixedUpdate()
    {
        var wheels = Wheels;
        if (wheels is null || wheels.Length == 0) return;
        var dt = Host.Time.DeltaTime;

        if (wheels[0]?.wheelCollider is { IsAlive: true } first)
            SmoothedSteeringAngle = MoveTowards(SmoothedSteeringAngle, first.SteerAngle, SteeringSpeed * dt);

        foreach (var wheel in wheels)
        {
            if (wheel?.wheelCollider is not { IsAlive: true } collider) continue;
            collider.GetWorldPose(out wheel.WCPosition, out wheel.WCRotation);
            if (!TorvikConnected && dt > 0f) wheel.AngularVelocity = JointSpin(collider.Rpm, dt);

            Spin(wheel.SteeringJoint2, wheel.AngularVelocity);
            Spin(wheel.SteeringJoint1, wheel.AngularVelocity);
            if (wheel.Knuckle is { IsAlive: true } knuckle)
                knuckle.Transform.LocalEulerAngles = new(0f, SmoothedSteeringAngle, 0f);
        }
    }

    /// <summary>Degrees the joints turn in one physics step of <paramref name="dt"/> seconds at <paramref name="rpm"/>.</summary>
    public static float JointSpin(float rpm, float dt) => rpm / (0.02f / dt) / JointSpinDivisor;

    private static void Spin(GameObject? joint, float degrees)
    {
        if (joint is { IsAlive: true }) joint.Transform.Rotate(new(degrees, 0f, 0f));
    }

    private static float MoveTowards(float current, float target, float maxDelta)
    {
        if (MathF.Abs(target - current) <= maxDelta) return target;
        return current + MathF.Sign(target - current) * maxDelta;
    }
}
