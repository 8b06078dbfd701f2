/*
 * Each test creates a scene, finds the truck through the host, sets inputs with Drive and lets Run
 * advance the physics before it checks speed, position, wheel state or sleep. Inputs stay in force
 * over later Run calls until Drive is called again. Where movement is measured, the start position
 * is taken after a first Run, so the truck's settling on its suspension does not count.
 */
using System.Numerics;

namespace Offroad.Engine.Tests.Physics;

/// <summary>The test truck on real physics: drive, brake, reverse, steer, park, climb, and rough ground.</summary>
public sealed class VehicleTests
{
    [Theory]
    [InlineData(800f)]
    [InlineData(-800f)]
    public void MotorTorqueDrivesTheTruckTheWayItsSignSays(float torque)
    {
        using var scene = TestVehicle.Scene(TestVehicle.Ground("flat"));
        var truck = TestVehicle.Find(scene.Host);
        scene.Run(1.5);
        var start = truck.Position;

        truck.Drive(torque);
        scene.Run(3);

        // Multiplying by the sign folds forward and reverse into one check: a speed of -6 under a
        // torque of -800 counts as 6.
        var sign = MathF.Sign(torque);
        Assert.True(truck.ForwardSpeed * sign > 5f, $"speed {truck.ForwardSpeed}");
        Assert.True((truck.Position.Z - start.Z) * sign > 5f, $"moved {truck.Position - start}");
        Assert.All(truck.Wheels, w => Assert.True(w.Rpm * sign > 50f, $"{w.Name} rpm {w.Rpm}"));
        // Rolling without slip: rpm matches road speed.
        var rollingRpm = truck.ForwardSpeed / 0.5f * 60f / (2f * MathF.PI);
        Assert.InRange(truck.AverageRpm, rollingRpm - 5f, rollingRpm + 5f);
        Assert.InRange(MathF.Abs(truck.Position.X - start.X), 0f, 0.05f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.3f)]
    public void AtRestEachWheelSitsAtItsTargetPositionOnTheGround(float target)
    {
        var field = TestVehicle.Ground("flat");
        using var scene = TestVehicle.Scene(field);
        var truck = TestVehicle.Find(scene.Host);
        foreach (var w in truck.Wheels) w.TargetPosition = target;
        // One wheel is steered while the truck stands still, so the pose check below can tell
        // whether each wheel follows its own angle.
        truck.Wheels[0].SteerAngle = 30f;
        scene.Run(3);

        foreach (var w in truck.Wheels)
        {
            // Compression and TargetPosition share one scale, on which 0 is full extension.
            Assert.InRange(w.Compression, target - 0.05f, target + 0.05f);
            Assert.True(w.GetGroundHit(out var hit));
            w.GetWorldPose(out var centre, out var rotation);
            // The wheel's centre must stand one radius, 0.5, above the point it touches.
            Assert.InRange(centre.Y - hit.Point.Y, 0.48f, 0.52f);
            Assert.InRange(Vector3.Distance(new Vector3(centre.X, 0, centre.Z), new Vector3(hit.Point.X, 0, hit.Point.Z)), 0f, 0.01f);
            // Turning +Z by the wheel's rotation gives its heading. Steered by 30 degrees, its X
            // is sin 30 = 0.5; for the other wheels it is 0.
            var heading = Vector3.Transform(Vector3.UnitZ, rotation);
            Assert.Equal(w == truck.Wheels[0] ? MathF.Sin(30f * MathF.PI / 180f) : 0f, heading.X, 2);
        }

        // Lifted off the ground, the wheels hang at full extension.
        truck.Root.Transform.Position += new Vector3(0, 5, 0);
        // With gravity off and the velocity cleared, the truck stays where it was lifted instead
        // of falling or carrying on its old motion.
        truck.Body.UseGravity = false;
        truck.Body.Velocity = Vector3.Zero;
        scene.Run(0.5);
        Assert.All(truck.Wheels, w => Assert.False(w.IsGrounded));
        Assert.All(truck.Wheels, w => Assert.Equal(0f, w.Compression));
    }

    [Fact]
    public void GripIsLimitedByTheLoadSoTooMuchTorqueSpinsTheWheels()
    {
        using var scene = TestVehicle.Scene(TestVehicle.Ground("flat"), startZ: -60f);
        var truck = TestVehicle.Find(scene.Host);
        scene.Run(1);

        truck.Drive(8000);
        // One second at 1 g ends at 9.81 m/s, which gives the upper speed bound below, with 5
        // percent to spare.
        scene.Run(1);

        // Four driven wheels with a peak grip of 1 can give at most about 1 g.
        Assert.InRange(truck.ForwardSpeed, 5f, 9.81f * 1.05f);
        // Speed over the radius of 0.5 gives radians per second, then turns per minute: 5 m/s is
        // 10 rad/s, or about 95.5 rpm. Wheels turning much faster than this are spinning.
        var rollingRpm = truck.ForwardSpeed / 0.5f * 60f / (2f * MathF.PI);
        Assert.True(truck.AverageRpm > rollingRpm * 1.5f, $"rpm {truck.AverageRpm} at road speed rpm {rollingRpm}");
        Assert.True(truck.Wheels[2].GetGroundHit(out var hit));
        Assert.True(hit.ForwardSlip > 0.5f, $"slip {hit.ForwardSlip}");
        // A quarter of the weight is the load on one wheel at rest. The wide range leaves room for
        // load that shifts between the axles under acceleration.
        Assert.InRange(hit.Force, 0.6f * TestVehicle.Mass * 9.81f / 4f, 1.4f * TestVehicle.Mass * 9.81f / 4f);
    }

    [Fact]
    public void BrakeTorqueStopsTheTruck()
    {
        using var scene = TestVehicle.Scene(TestVehicle.Ground("flat"), startZ: -60f);
        var truck = TestVehicle.Find(scene.Host);
        scene.Run(1);
        truck.Drive(1000);
        // Reaching 12 m/s is asserted, because a truck that never got going would pass the
        // stopping check without braking.
        Assert.True(scene.RunUntil(() => truck.ForwardSpeed > 12f, 10));

        truck.Drive(0, brakeTorque: 4000);
        // Stopping from 12 m/s within 4 s takes an average deceleration of about 3 m/s².
        var stopped = scene.RunUntil(() => truck.Body.Velocity.Length() < 0.05f, 4);

        Assert.True(stopped, $"still at {truck.ForwardSpeed} m/s");
        // The extra second gives the halted body time to fall asleep.
        scene.Run(1);
        Assert.True(truck.Body.IsSleeping);
        Assert.All(truck.Wheels, w => Assert.Equal(0f, w.Rpm));
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(-20f)]
    public void SteeringTurnsTheTruckTheWayTheSignSays(float steer)
    {
        using var scene = TestVehicle.Scene(TestVehicle.Ground("flat"), startZ: -40f);
        var truck = TestVehicle.Find(scene.Host);
        scene.Run(1);

        truck.Drive(500, steerAngle: steer);
        scene.Run(4);

        // A positive angle turns right, towards +X.
        var sign = MathF.Sign(steer);
        // A sideways part of 0.3 in a level heading is a turn of about 17 degrees.
        Assert.True(truck.Forward.X * sign > 0.3f, $"heading {truck.Forward}");
        Assert.True(truck.Position.X * sign > 2f, $"position {truck.Position}");
        Assert.True(truck.Up.Y > 0.95f, $"up {truck.Up}");
    }

    [Fact]
    public void HeldByItsBrakesItStaysPutOnATwentyDegreeSlope()
    {
        // The pitch matches the slope, so the truck starts in line with the ground. The slope
        // rises towards +Z.
        using var scene = TestVehicle.Scene(TestVehicle.Ground("slope", 20f), pitchDegrees: 20f);
        var truck = TestVehicle.Find(scene.Host);
        truck.Drive(0, brakeTorque: 3000);
        scene.Run(2);
        var start = truck.Position;

        scene.Run(5);

        Assert.True(Vector3.Distance(truck.Position, start) < 0.005f, $"moved {truck.Position - start}");
        Assert.True(truck.Body.IsSleeping);

        // Letting go of the brake wakes it and it rolls back down.
        truck.Drive(0);
        scene.Run(2);
        // Rolling freely down 20 degrees gains about 3.4 m/s² and covers some 6.7 m in two
        // seconds, so 1 m is a modest bar.
        Assert.True(truck.Position.Z < start.Z - 1f, $"at {truck.Position}");
    }

    /// <summary>
    /// On the flat the truck must stand still without brakes. On the bumps it may rest on a local
    /// slope, so the brakes hold it.
    /// </summary>
    [Theory]
    [InlineData("flat", 0f)]
    [InlineData("bumps", 3000f)]
    public void AtRestItDriftsLessThanAMillimetrePerSecond(string ground, float brake)
    {
        using var scene = TestVehicle.Scene(TestVehicle.Ground(ground));
        var truck = TestVehicle.Find(scene.Host);
        truck.Drive(0, brakeTorque: brake);
        scene.Run(3);
        var start = truck.Position;

        scene.Run(10);

        var drift = Vector3.Distance(truck.Position, start) / 10f;
        Assert.True(drift < 0.001f, $"drift {drift * 1000f} mm/s");
        // The velocity must be exactly zero, not just small.
        Assert.Equal(Vector3.Zero, truck.Body.Velocity);
    }

    [Fact]
    public void WithEnoughTorqueItClimbsATwentyFiveDegreeSlope()
    {
        using var scene = TestVehicle.Scene(TestVehicle.Ground("slope", 25f), startZ: -60f, pitchDegrees: 25f);
        var truck = TestVehicle.Find(scene.Host);
        truck.Drive(0, brakeTorque: 3000);
        scene.Run(1);
        var start = truck.Position;

        truck.Drive(1500);
        scene.Run(6);

        var climbed = truck.Position - start;
        Assert.True(climbed.Z > 15f, $"climbed {climbed}");
        // Moving 15 m along Z on this slope rises 15 × tan 25, about 7.0 m, and 90 percent of that
        // is asked for.
        Assert.True(climbed.Y > 15f * MathF.Tan(25f * MathF.PI / 180f) * 0.9f, $"climbed {climbed}");
        Assert.True(truck.ForwardSpeed > 1f, $"speed {truck.ForwardSpeed}");
    }

    [Fact]
    public void BumpyTerrainAtFullSpeedNeitherFlipsNorSinksIt()
    {
        var field = TestVehicle.Ground("bumps");
        using var scene = TestVehicle.Scene(field, startZ: -85f);
        var truck = TestVehicle.Find(scene.Host);
        scene.Run(1);
        var lowestUp = 1f;
        var lowestClearance = float.MaxValue;
        var fastest = 0f;
        // Subtracting this corner turns a world position into the field's own coordinates. It has
        // to match where the ground is placed, or the clearance is measured over the wrong spot.
        var origin = new Vector3(-field.SizeX / 2 + 0.013f, 0, -field.SizeZ / 2 + 0.017f);

        for (var frame = 0; frame < 60 * 12 && truck.Position.Z < 85f; frame++)
        {
            // Full throttle up to about 70 km/h, with a slow weave.
            var steer = 8f * MathF.Sin(frame / 60f * 1.3f);
            // The steering swings 8 degrees each way about every 4.8 s. From 20 m/s upwards the
            // torque drops to zero without braking.
            truck.Drive(truck.ForwardSpeed < 20f ? 1500f : 0f, steerAngle: steer);
            scene.Run(PhysicsScene.FrameTime);
            // The worst values of the whole drive are kept, because a check at the end would miss
            // a brief roll or sink.
            lowestUp = MathF.Min(lowestUp, truck.Up.Y);
            var ground = field.Sample(truck.Position.X - origin.X, truck.Position.Z - origin.Z);
            lowestClearance = MathF.Min(lowestClearance, truck.Position.Y - ground);
            fastest = MathF.Max(fastest, truck.ForwardSpeed);
        }

        // A truck that only crawled would pass the next two checks too easily, so its top speed is
        // checked first.
        Assert.True(fastest > 16f, $"top speed {fastest}");
        // An up.Y of 0.8 is a tilt of about 37 degrees.
        Assert.True(lowestUp > 0.8f, $"tilted to up.y {lowestUp}");
        Assert.True(lowestClearance > -0.35f, $"origin sank to {lowestClearance} below the ground");
    }
}
