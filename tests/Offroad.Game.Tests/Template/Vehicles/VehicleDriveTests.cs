/*
 * Checks the drive arithmetic alone, without physics or a scene: `VehicleDrive` takes controls, a
 * forward speed and a wheel's role, and returns that wheel's torques and steer angle. A second
 * theory checks the engine speed it derives from the same controls. Both theories share one
 * read-only set of limits, so each expected number in the tables depends on those values.
 */
using Offroad.Game.Platform.Vehicles;

namespace Offroad.Game.Tests.Template.Vehicles;

/// <summary>The car component's drive rule: inputs and speed to one wheel's torques and steer angle.</summary>
public sealed class VehicleDriveTests
{
    /// <summary>
    /// Changing a limit here means recalculating the tables below. The four torques all differ, so
    /// a result shows which limit it came from.
    /// </summary>
    private static readonly VehicleDrive Drive = new()
    {
        MaxMotorTorque = 1000f,
        MaxBrakeTorque = 3000f,
        HandbrakeTorque = 5000f,
        HoldBrakeTorque = 9000f,
        MaxSteerAngle = 40f,
        SteerAngleAtTopSpeed = 10f,
        TopSpeed = 20f,
        ReverseTopSpeed = 5f,
    };

    /// <summary>
    /// The two roles do not overlap, so a row can show that a torque or angle stays off wheels
    /// without the matching flag.
    /// </summary>
    private const VehicleWheelRole Rear = VehicleWheelRole.Drive | VehicleWheelRole.Handbrake;
    private const VehicleWheelRole Front = VehicleWheelRole.Steer;

    /// <summary>
    /// Motor torque fades linearly with speed: 1000 * (1 - 15 / 20) = 250 forward, and 1000 * (1 -
    /// 4 / 5) = 200 in reverse, with a negative sign. The lock goes from 40 to 10 degrees the same
    /// way, so half the top speed gives 25. Brake and handbrake are not added up; the larger torque
    /// counts. The stopped flag overrides motor, steering and brakes alike.
    /// </summary>
    public static TheoryData<string, VehicleControls, float, VehicleWheelRole, WheelCommand> Cases => new()
    {
        // name, controls (motor, brake, handbrake, steer, gear, stopped), forward speed, wheel, expected
        { "full motor from standstill", new(1f, 0f, 0f, 0f, 1, false), 0f, Rear, new(1000f, 0f, 0f) },
        { "motor fades towards the top speed", new(1f, 0f, 0f, 0f, 1, false), 15f, Rear, new(250f, 0f, 0f) },
        { "no motor past the top speed", new(1f, 0f, 0f, 0f, 1, false), 25f, Rear, new(0f, 0f, 0f) },
        { "rolling back in drive gets full motor", new(0.5f, 0f, 0f, 0f, 1, false), -3f, Rear, new(500f, 0f, 0f) },
        { "reverse drives backwards", new(1f, 0f, 0f, 0f, -1, false), 0f, Rear, new(-1000f, 0f, 0f) },
        { "reverse fades at its own top speed", new(1f, 0f, 0f, 0f, -1, false), -4f, Rear, new(-200f, 0f, 0f) },
        { "neutral puts no motor on", new(1f, 0f, 0f, 0f, 0, false), 5f, Rear, new(0f, 0f, 0f) },
        { "wheels that are not driven get no motor", new(1f, 0f, 0f, 0f, 1, false), 0f, Front, new(0f, 0f, 0f) },
        { "the brake acts on every wheel", new(0f, 0.5f, 0f, 0f, 1, false), 5f, Front, new(0f, 1500f, 0f) },
        { "the handbrake acts only on its wheels", new(0f, 0f, 1f, 0f, 1, false), 5f, Front, new(0f, 0f, 0f) },
        { "the stronger of brake and handbrake wins", new(0f, 1f, 0.2f, 0f, 1, false), 5f, Rear, new(0f, 3000f, 0f) },
        { "handbrake on a rear wheel", new(0f, 0.2f, 1f, 0f, 1, false), 5f, Rear, new(0f, 5000f, 0f) },
        { "full lock when standing", new(0f, 0f, 0f, -1f, 1, false), 0f, Front, new(0f, 0f, -40f) },
        { "the lock narrows with speed", new(0f, 0f, 0f, 1f, 1, false), 10f, Front, new(0f, 0f, 25f) },
        { "wheels that do not steer keep straight", new(0f, 0f, 0f, 1f, 1, false), 0f, Rear, new(0f, 0f, 0f) },
        { "stopped: no motor and the holding brake", new(1f, 0f, 0f, 1f, 1, true), 3f, Rear, new(0f, 9000f, 0f) },
        { "stopped: the steered wheels hold too", new(1f, 0f, 0f, 1f, -1, true), 0f, Front, new(0f, 9000f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Wheel_commands_follow_the_inputs(string name, VehicleControls controls, float speed, VehicleWheelRole role, WheelCommand expected)
    {
        var command = Drive.Command(controls, speed, role);
        // The three parts are compared one by one, so a failure names the part that is off.
        Assert.True(MathF.Abs(command.MotorTorque - expected.MotorTorque) < 0.01f, $"{name}: motor {command.MotorTorque}");
        Assert.True(MathF.Abs(command.BrakeTorque - expected.BrakeTorque) < 0.01f, $"{name}: brake {command.BrakeTorque}");
        Assert.True(MathF.Abs(command.SteerAngle - expected.SteerAngle) < 0.01f, $"{name}: steer {command.SteerAngle}");
    }

    /// <summary>
    /// The expected values fit a linear rise from 800 at standstill to 2600 at the top speed of the
    /// gear: 10 of 20 m/s gives 800 + 0.5 * 1800 = 1700. Reverse reaches 2600 at its own 5 m/s. In
    /// neutral, full motor input adds 1080.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0f, 800f)]
    [InlineData(0f, 1, 20f, 2600f)]
    [InlineData(0f, 1, 10f, 1700f)]
    [InlineData(1f, 0, 0f, 1880f)] // neutral: the motor input revs the engine freely
    [InlineData(0f, -1, -5f, 2600f)]
    public void Engine_speed_rises_with_road_speed_and_revs(float motor, int gear, float speed, float expected)
    {
        var rpm = Drive.TargetRpm(new VehicleControls(motor, 0f, 0f, 0f, gear, false), speed);
        Assert.Equal(expected, rpm, 1f);
    }
}
