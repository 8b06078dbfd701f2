using System.Numerics;

namespace Offroad.Game.Level.Trucks;

/// <summary>
/// The truck's drive arithmetic, kept apart from the host so it can be checked over a fake body and
/// fake wheels: throttle and steering become motor torque, steer angle and brake torque on every
/// wheel, and the gearbox follows the speed. Every wheel is driven and braked; only steering
/// wheels steer. Allocates nothing per step.
/// </summary>
public sealed class DriveModel
{
    /// <summary>Factor from body speed to the gearbox's speed figure.</summary>
    public const float SpeedFigureFactor = 7f;

    /// <summary>Wheel rpm below which a reversed throttle no longer brakes, so the truck can drive the other way.</summary>
    public const float BrakeRpmThreshold = 20f;

    public float MotorPower { get; set; }
    public float SteeringAngle { get; set; }
    public float BrakingTorque { get; set; }
    public float MaxSpeed { get; set; }

    public bool CanControl { get; set; } = true;

    /// <summary>-1 (full reverse) to 1 (full forward).</summary>
    public float ThrottleInput { get; private set; }

    /// <summary>-1 (left) to 1 (right).</summary>
    public float SteerInput { get; private set; }

    public TruckGearbox Gearbox { get; } = new();

    /// <summary>Body velocity in the truck's own axes, from the last step.</summary>
    public Vector3 LocalVelocity { get; private set; }

    public bool IsMovingForward { get; private set; }

    /// <summary>Stores the driver's wishes for the next step; the hand brake is a full reverse throttle.</summary>
    public void Move(float motor, float steer, bool hand)
    {
        ThrottleInput = motor;
        SteerInput = steer;
        if (hand) ThrottleInput = -1f;
    }

    public static float BodySpeed(IDriveBody body) => body.Velocity.Length();

    public static float SpeedFigure(IDriveBody body) => BodySpeed(body) * SpeedFigureFactor;

    /// <summary>
    /// One frame step. <paramref name="centerOfMass"/> is the marker's point in the truck's local
    /// space, or null when the truck has no marker; <paramref name="brakeHeld"/> brakes every wheel.
    /// </summary>
    public void Step(IDriveBody body, DriveWheel[] wheels, Vector3? centerOfMass, bool brakeHeld)
    {
        if (!CanControl)
        {
            ThrottleInput = 0f;
            SteerInput = 0f;
        }

        if (centerOfMass is { } com && com != body.CenterOfMass) body.CenterOfMass = com;

        var velocity = body.Velocity;
        var speed = velocity.Length();
        // A truck without a top speed gets no drive rather than a torque of NaN.
        var speedFactor = MaxSpeed > 0f ? 1f - Math.Clamp(speed / MaxSpeed, 0f, 1f) : 0f;

        foreach (var entry in wheels)
        {
            var wheel = entry.Wheel;
            wheel.MotorTorque = speedFactor * (ThrottleInput * MotorPower);
            if (entry.Steering) wheel.SteerAngle = SteerInput * SteeringAngle;
            wheel.BrakeTorque = ShouldBrake(ThrottleInput, wheel.Rpm, brakeHeld) ? BrakingTorque : 0f;
            entry.BrakeTorque = wheel.BrakeTorque;
        }

        LocalVelocity = Vector3.Transform(velocity, Quaternion.Inverse(body.Rotation));
        IsMovingForward = LocalVelocity.Z > 0f;

        Gearbox.Update(speed * SpeedFigureFactor);
    }

    /// <summary>A wheel brakes when the throttle asks for the other direction than it turns, or when the brake key is held.</summary>
    public static bool ShouldBrake(float throttle, float rpm, bool brakeHeld) =>
        brakeHeld || (Sign(throttle) != Sign(rpm) && MathF.Abs(rpm) > BrakeRpmThreshold && throttle != 0f);

    // Zero counts as forward, so a wheel at rest never brakes a forward throttle.
    private static int Sign(float x) => x >= 0f ? 1 : -1;
}
