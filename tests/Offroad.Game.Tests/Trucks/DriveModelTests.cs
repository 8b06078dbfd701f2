using System.Numerics;
using Offroad.Game.Level;
using Offroad.Game.Level.Trucks;

namespace Offroad.Game.Tests.Trucks;

public sealed class DriveModelTests
{
    private const float Power = 400f;
    private const float Steering = 30f;
    private const float Braking = 3000f;
    private const float TopSpeed = 20f;

    private static DriveModel NewModel() => new()
    {
        MotorPower = Power,
        SteeringAngle = Steering,
        BrakingTorque = Braking,
        MaxSpeed = TopSpeed,
    };

    // throttle, hand brake, steer, can control, speed as a fraction of the top speed, wheel rpm, Space held
    //   -> motor torque, brake torque and steer angle of the steering wheel (the fixed wheel keeps its angle)
    [Theory]
    [InlineData(0f, false, 0f, true, 0f, 0f, false, 0f, 0f, 0f)] // standstill without input
    [InlineData(1f, false, 0f, true, 0.5f, 200f, false, 0.5f * Power, 0f, 0f)] // half the top speed: half the torque
    [InlineData(1f, false, 0f, true, 1f, 400f, false, 0f, 0f, 0f)] // at the top speed: no torque
    [InlineData(1f, false, 0f, true, 1.5f, 600f, false, 0f, 0f, 0f)] // above it: still none
    [InlineData(0f, true, 0f, true, 0f, 100f, false, -Power, Braking, 0f)] // hand brake rolling forward: brake and reverse torque
    [InlineData(0f, true, 0f, true, 0f, 20f, false, -Power, 0f, 0f)] // hand brake nearly stopped: released, drives back
    [InlineData(1f, false, 0f, true, 0f, -30f, false, Power, Braking, 0f)] // forward throttle, wheel turning back: brakes
    [InlineData(1f, false, 0f, true, 0f, -20f, false, Power, 0f, 0f)] // ... but not at 20 rpm
    [InlineData(1f, false, 0f, true, 0f, 0f, false, Power, 0f, 0f)] // 0 rpm counts as forward
    [InlineData(0f, false, 0f, true, 0.5f, 300f, false, 0f, 0f, 0f)] // coasting forward: no brake
    [InlineData(0f, false, 0f, true, 0.5f, -300f, false, 0f, 0f, 0f)] // coasting backward: no brake
    [InlineData(0f, false, 0f, true, 0.5f, 300f, true, 0f, Braking, 0f)] // Space brakes whatever else
    [InlineData(1f, false, 0f, true, 0f, 0f, true, Power, Braking, 0f)]
    [InlineData(-1f, false, 0f, true, 0f, -500f, true, -Power, Braking, 0f)]
    [InlineData(0f, false, -1f, true, 0f, 0f, false, 0f, 0f, -Steering)] // full left
    [InlineData(0f, false, 0.5f, true, 0f, 0f, false, 0f, 0f, 0.5f * Steering)]
    [InlineData(1f, false, 1f, false, 0f, 0f, false, 0f, 0f, 0f)] // no control: no torque, wheels straight
    [InlineData(0f, true, 1f, false, 0f, 100f, false, 0f, 0f, 0f)] // no control overrides the hand brake too
    public void WheelsGetTorqueSteeringAndBrake(
        float throttle, bool hand, float steer, bool canControl, float speedFraction, float rpm, bool space,
        float motor, float brake, float steerAngle)
    {
        var model = NewModel();
        model.CanControl = canControl;
        var body = new FakeBody { Velocity = new Vector3(0f, 0f, speedFraction * TopSpeed) };
        var steered = new FakeWheel { Rpm = rpm, SteerAngle = 7f };
        var fixedWheel = new FakeWheel { Rpm = rpm, SteerAngle = 7f };
        DriveWheel[] wheels = [new(steered, steering: true), new(fixedWheel, steering: false)];

        model.Move(throttle, steer, hand);
        model.Step(body, wheels, null, space);

        foreach (var wheel in new[] { steered, fixedWheel })
        {
            Assert.Equal(motor, wheel.MotorTorque, 3);
            Assert.Equal(brake, wheel.BrakeTorque);
        }
        Assert.Equal(steerAngle, steered.SteerAngle, 3);
        Assert.Equal(7f, fixedWheel.SteerAngle);
        Assert.All(wheels, w => Assert.Equal(w.Wheel.BrakeTorque, w.BrakeTorque));
    }

    [Fact]
    public void StandstillIdlesInFirstGear()
    {
        var model = NewModel();
        model.Step(new FakeBody(), [new(new FakeWheel(), true)], null, false);

        Assert.Equal(1, model.Gearbox.Gear);
        Assert.Equal(1250f, model.Gearbox.Rpm);
        Assert.Equal(0.417f, model.Gearbox.Rpm / 3000f, 3);
        Assert.False(model.IsMovingForward);
    }

    public static TheoryData<float[], int[], float[]> GearSequences => new()
    {
        // exactly on the up threshold stays; just past it shifts (rpm falls from 3650 to about 2009)
        { [30f], [1], [3650f] },
        { [30.1f], [2], [2009f] },
        // on the down threshold stays; just below it shifts back
        { [40f, 28f], [2, 2], [2900f, 1820f] },
        { [40f, 27.9f], [2, 1], [2900f, 3482f] },
        // one change per frame at most
        { [70f, 70f, 70f, 70f], [2, 3, 4, 4], [5600f, 4300f, 2650f, 2650f] },
        // the whole way up and back down again
        { [20f, 35f, 55f, 70f, 60f, 45f, 25f, 0f], [1, 2, 3, 4, 3, 2, 1, 1], [2850f, 2450f, 2575f, 2650f, 3150f, 3350f, 3250f, 1250f] },
        // hovering between a pair of thresholds keeps the gear
        { [31f, 29f, 31f, 29f], [2, 2, 2, 2], [2090f, 1910f, 2090f, 1910f] },
    };

    [Theory]
    [MemberData(nameof(GearSequences))]
    public void GearboxShiftsOnThresholds(float[] speedFigures, int[] gears, float[] rpms)
    {
        var gearbox = new TruckGearbox();
        for (var i = 0; i < speedFigures.Length; i++)
        {
            gearbox.Update(speedFigures[i]);
            Assert.Equal(gears[i], gearbox.Gear);
            Assert.Equal(rpms[i], gearbox.Rpm, 0);
        }
    }

    [Fact]
    public void GearFollowsBodySpeedTimesSeven()
    {
        var model = NewModel();
        var body = new FakeBody { Velocity = new Vector3(0f, 0f, 30.1f / 7f) };
        model.Step(body, [], null, false);
        Assert.Equal(2, model.Gearbox.Gear);
    }

    [Fact]
    public void CentreOfMassIsSetOnlyWhenItMoves()
    {
        var model = NewModel();
        var body = new FakeBody();
        var marker = new Vector3(0f, -0.4f, 0.2f);

        model.Step(body, [], marker, false);
        model.Step(body, [], marker, false);
        model.Step(body, [], null, false);

        Assert.Equal(marker, body.CenterOfMass);
        Assert.Equal(1, body.CenterOfMassWrites);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 5f, true)] // heading +Z, moving +Z
    [InlineData(0f, 0f, 0f, -5f, false)] // reversing
    [InlineData(90f, 5f, 0f, 0f, true)] // turned right, moving +X: forward in its own axes
    [InlineData(90f, 0f, 0f, 5f, false)] // turned right, moving +Z: sideways (to its left), not forward
    [InlineData(0f, 0f, 0f, 0f, false)] // standing exactly still
    public void MovingForwardIsAlongTheTrucksOwnAxis(float headingDegrees, float vx, float vy, float vz, bool forward)
    {
        var model = NewModel();
        var body = new FakeBody
        {
            Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, headingDegrees * MathF.PI / 180f),
            Velocity = new Vector3(vx, vy, vz),
        };
        model.Step(body, [], null, false);

        Assert.Equal(forward, model.IsMovingForward);
        Assert.Equal(body.Velocity.Length(), model.LocalVelocity.Length(), 4);
    }

    [Fact]
    public void ZeroTopSpeedGivesNoTorqueRatherThanNaN()
    {
        var model = NewModel();
        model.MaxSpeed = 0f;
        var wheel = new FakeWheel();
        model.Move(1f, 0f, false);
        model.Step(new FakeBody(), [new(wheel, true)], null, false);
        Assert.Equal(0f, wheel.MotorTorque);
    }
}
