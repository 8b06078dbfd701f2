/*
 * Checks how the truck controller turns driver input into wheel torque, steering and braking, and
 * how it reacts to an incomplete truck. BuildTruck assembles a truck inside the scene's build
 * callback, the test then calls Move and runs frames, and the results are read back from the wheel
 * colliders, the body and the log. Move has to come before the frames, because the checked values
 * are read once those frames have run.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Engine.Physics;
using Offroad.Game.Level;
using Offroad.Game.Level.Trucks;

namespace Offroad.Game.Tests.Trucks;

public sealed class OffroadCarControllerTests
{
    private static OffroadCarController BuildTruck(GameHost host, bool withBody, int wheelsWithCollider, int wheelsWithout)
    {
        var truck = host.CreateObject("truck");
        // Kinematic and without gravity, so the velocity a test assigns is still there when the
        // controller reads it.
        if (withBody) truck.AddComponent(new Rigidbody { Mass = 1500f, IsKinematic = true, UseGravity = false });
        var wheels = new List<Offroad_Wheel>();
        for (var i = 0; i < wheelsWithCollider; i++)
        {
            var wheel = host.CreateObject($"wheel{i}", truck.Transform).AddComponent<WheelCollider>();
            // The first two wheels steer, which is why the steering check expects angles on
            // indexes 0 and 1 and zero on the rest.
            wheels.Add(new Offroad_Wheel { wheelCollider = wheel, Steering = i < 2 });
        }
        for (var i = 0; i < wheelsWithout; i++) wheels.Add(new Offroad_Wheel());
        var marker = host.CreateObject("com", truck.Transform).WithPosition(new Vector3(0f, -0.3f, 0.1f));
        return truck.AddComponent(new OffroadCarController
        {
            Wheels = [.. wheels],
            MotorPower = 500f,
            SteeringAngle = 30f,
            BrakingTorque = 2500f,
            MaxSpeed = 20f,
            CenterOfMass = marker.Transform,
        });
    }

    [Theory]
    [InlineData(true, 4, 0, 0, 0, true)]
    [InlineData(true, 2, 2, 2, 0, false)] // one error for each wheel without a collider
    [InlineData(false, 4, 0, 0, 1, false)]
    [InlineData(false, 3, 1, 1, 1, false)] // both faults are reported
    public void IncompleteTruckLogsAndStopsDriving(bool withBody, int good, int missing, int wheelErrors, int bodyErrors, bool drives)
    {
        OffroadCarController? controller = null;
        using var scene = TestScene.Start(h => controller = BuildTruck(h, withBody, good, missing));
        // Full throttle at standstill, so a complete truck should show the whole MotorPower of 500
        // and a faulty one 0.
        controller!.Move(1f, 1f, false);
        scene.Frames(2);

        // Counted after two frames, so a fault that was logged again on every frame would fail
        // here.
        Assert.Equal(wheelErrors, scene.ErrorCount(OffroadCarController.MissingWheelColliderMessage));
        Assert.Equal(bodyErrors, scene.ErrorCount(OffroadCarController.MissingRigidbodyMessage));
        Assert.Equal(drives, controller.Enabled);
        // Wheels built without a collider have no torque to read and are filtered out.
        var torque = controller.Wheels.Where(w => w.wheelCollider is not null).Select(w => w.wheelCollider!.MotorTorque);
        Assert.All(torque, t => Assert.Equal(drives ? 500f : 0f, t));
    }

    [Fact]
    public void DrivesTheWheelCollidersAndMovesTheCentreOfMass()
    {
        OffroadCarController? controller = null;
        using var scene = TestScene.Start(h => controller = BuildTruck(h, true, 4, 0));
        var body = controller!.GetComponent<Rigidbody>()!;
        body.Velocity = new Vector3(0f, 0f, 10f);
        controller.Move(1f, -0.5f, false);
        scene.Frames(1);

        var wheels = controller.Wheels.Select(w => w.wheelCollider!).ToArray();
        // At 10 m/s, half of MaxSpeed, the torque is half of MotorPower: 500 * (1 - 10 / 20) =
        // 250.
        Assert.All(wheels, w => Assert.Equal(250f, w.MotorTorque, 3));
        // Steer input -0.5 times SteeringAngle 30 gives -15 on the steering wheels.
        Assert.Equal([-15f, -15f, 0f, 0f], wheels.Select(w => w.SteerAngle));
        Assert.Equal(new Vector3(0f, -0.3f, 0.1f), body.CenterOfMass);
        Assert.True(controller.isMovingForward);
        Assert.Equal(10f, controller.localVelocity.Z, 4);
        // The two speed figures scale the same 10 m/s differently: times 7 here, divided by 3
        // below.
        Assert.Equal(70f, controller.GetRealVelocity(), 3);
        Assert.Equal(10f / 3f, controller.GetVelocity(), 4);

        // Move last passed false for the hand brake, so the key alone must bring the full
        // BrakingTorque.
        scene.Host.Input.SetKey(Key.Space, true);
        scene.Frames(1);
        Assert.All(controller.Wheels, w => Assert.Equal(2500f, w.brakeTorq));
    }
}
