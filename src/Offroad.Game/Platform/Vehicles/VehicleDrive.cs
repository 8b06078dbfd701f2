namespace Offroad.Game.Platform.Vehicles;

/// <summary>
/// The arithmetic of the car component, apart from the host so its rules can be read off a table:
/// the driver's motor, brake, handbrake, steer and gear become one wheel's motor torque, brake
/// torque and steer angle. The motor fades out towards the top speed of the gear in use, the
/// steering lock narrows with speed, and a stopped (disabled) car holds every wheel on its brake.
/// </summary>
public sealed class VehicleDrive
{
    /// <summary>Motor torque of each driven wheel at full motor input from standstill, N·m.</summary>
    public float MaxMotorTorque { get; set; } = 1500f;

    /// <summary>Brake torque of each wheel at full brake input, N·m.</summary>
    public float MaxBrakeTorque { get; set; } = 4000f;

    /// <summary>Brake torque of each handbrake wheel at full handbrake input, N·m.</summary>
    public float HandbrakeTorque { get; set; } = 5000f;

    /// <summary>Brake torque on every wheel while the car component is off, N·m: enough to hold the vehicle on a steep road.</summary>
    public float HoldBrakeTorque { get; set; } = 20000f;

    /// <summary>Steer angle at full steer input when standing, degrees.</summary>
    public float MaxSteerAngle { get; set; } = 35f;

    /// <summary>Steer angle at full steer input at the top speed, degrees.</summary>
    public float SteerAngleAtTopSpeed { get; set; } = 12f;

    /// <summary>Forward speed at which the motor has faded to nothing, m/s.</summary>
    public float TopSpeed { get; set; } = 15f;

    /// <summary>Backward speed at which the motor has faded to nothing in reverse, m/s.</summary>
    public float ReverseTopSpeed { get; set; } = 5f;

    public float IdleRpm { get; set; } = 800f;
    public float MaxRpm { get; set; } = 2600f;

    /// <summary>
    /// One wheel's torques and steer angle. <paramref name="forwardSpeed"/> is the body's signed
    /// speed along the vehicle's forward axis.
    /// </summary>
    public WheelCommand Command(in VehicleControls controls, float forwardSpeed, VehicleWheelRole role)
    {
        if (controls.Stopped) return new WheelCommand(0f, HoldBrakeTorque, 0f);

        var motor = 0f;
        if ((role & VehicleWheelRole.Drive) != 0)
        {
            motor = controls.Gear switch
            {
                1 => controls.Motor * MaxMotorTorque * Fade(forwardSpeed, TopSpeed),
                -1 => -controls.Motor * MaxMotorTorque * Fade(-forwardSpeed, ReverseTopSpeed),
                _ => 0f,
            };
        }

        var brake = controls.Brake * MaxBrakeTorque;
        if ((role & VehicleWheelRole.Handbrake) != 0) brake = MathF.Max(brake, controls.Handbrake * HandbrakeTorque);

        var steer = (role & VehicleWheelRole.Steer) != 0 ? controls.Steer * SteerLock(forwardSpeed) : 0f;
        return new WheelCommand(motor, brake, steer);
    }

    /// <summary>The steering lock at a speed: full when standing, narrowing linearly to the top-speed lock.</summary>
    public float SteerLock(float forwardSpeed)
    {
        var k = TopSpeed > 0f ? Math.Clamp(MathF.Abs(forwardSpeed) / TopSpeed, 0f, 1f) : 0f;
        return MaxSteerAngle + (SteerAngleAtTopSpeed - MaxSteerAngle) * k;
    }

    /// <summary>
    /// The engine speed the sound follows: idle at rest, rising with the road speed in the gear in
    /// use, and revving with the motor input in neutral or against a wall.
    /// </summary>
    public float TargetRpm(in VehicleControls controls, float forwardSpeed)
    {
        if (controls.Stopped) return IdleRpm;
        var top = controls.Gear < 0 ? ReverseTopSpeed : TopSpeed;
        var road = controls.Gear == 0 || top <= 0f ? 0f : Math.Clamp(MathF.Abs(forwardSpeed) / top, 0f, 1f);
        var rev = controls.Motor * (controls.Gear == 0 ? 0.6f : 0.35f);
        return IdleRpm + (MaxRpm - IdleRpm) * MathF.Max(road, rev);
    }

    // Full torque from standstill, fading linearly to none at the top speed; rolling the other way, full.
    private static float Fade(float speedAlong, float top)
    {
        if (top <= 0f) return 0f;
        if (speedAlong <= 0f) return 1f;
        return 1f - Math.Clamp(speedAlong / top, 0f, 1f);
    }
}

/// <summary>What a wheel does for the car: any mix of driven, steered and held by the handbrake.</summary>
[Flags]
public enum VehicleWheelRole
{
    None = 0,
    Drive = 1,
    Steer = 2,
    Handbrake = 4,
}

/// <summary>The driver's controls as the drive rule reads them, already clamped to their ranges.</summary>
public readonly record struct VehicleControls(float Motor, float Brake, float Handbrake, float Steer, int Gear, bool Stopped);

/// <summary>Torques (N·m) and steer angle (degrees) for one wheel.</summary>
public readonly record struct WheelCommand(float MotorTorque, float BrakeTorque, float SteerAngle);
