/*
 * Checks the visible steering and joint motion of the suspension component against wheel colliders
 * that the test sets by hand. BuildRig makes a truck with one fully equipped wheel and one that
 * has just a collider, and returns the pieces the tests read. Frames run at 0.02 s instead of the
 * default frame time, so the expected angles come out as round numbers.
 */
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Game.Level;
using Offroad.Game.Level.Trucks;

namespace Offroad.Game.Tests.Trucks;

public sealed class SteeringRigTests
{
    /// <summary>
    /// The spin grows in proportion to both arguments and keeps the sign of the rpm: 93 rpm over
    /// 0.02 s gives 10, half the time gives 5, and -186 rpm gives -20.
    /// </summary>
    [Theory]
    [InlineData(93f, 0.02f, 10f)]
    [InlineData(93f, 0.01f, 5f)]
    [InlineData(-186f, 0.02f, -20f)]
    [InlineData(0f, 0.02f, 0f)]
    public void JointsSpinWithTheWheel(float rpm, float dt, float degreesPerStep)
    {
        Assert.Equal(degreesPerStep, SuspensionOffroadCar.JointSpin(rpm, dt), 4);
    }

    private sealed record Rig(SuspensionOffroadCar Suspension, WheelCollider Collider, GameObject Knuckle, GameObject Joint, OffroadWheel Bare);

    /// <summary>
    /// The joint is a child of the knuckle, so its local angles show its own spin apart from the
    /// steering.
    /// </summary>
    private static Rig BuildRig(GameHost host, bool torvik, float storedSpin)
    {
        var truck = host.CreateObject("truck");
        var collider = host.CreateObject("wheelFL", truck.Transform).AddComponent<WheelCollider>();
        var other = host.CreateObject("wheelFR", truck.Transform).AddComponent<WheelCollider>();
        var knuckle = host.CreateObject("knuckle", truck.Transform);
        var joint = host.CreateObject("joint", knuckle.Transform);
        var bare = new OffroadWheel { wheelCollider = other };
        var suspension = truck.AddComponent(new SuspensionOffroadCar
        {
            SteeringSpeed = 60f,
            TorvikConnected = torvik,
            Wheels =
            [
                new OffroadWheel { wheelCollider = collider, Knuckle = knuckle, SteeringJoint1 = joint, AngularVelocity = storedSpin },
                bare,
            ],
        });
        return new Rig(suspension, collider, knuckle, joint, bare);
    }

    [Fact]
    public void KnucklesFollowTheSteerAngleAtTheSteeringSpeed()
    {
        Rig? rig = null;
        using var scene = TestScene.Start(h => rig = BuildRig(h, torvik: false, storedSpin: 0f));
        // There is no controller on this truck, so the steer angle is written straight to the
        // collider.
        rig!.Collider.SteerAngle = 30f;

        scene.Frames(1, 0.02);
        // One step is SteeringSpeed times the frame time: 60 * 0.02 = 1.2 degrees.
        Assert.Equal(1.2f, rig.Suspension.SmoothedSteering, 4);
        scene.Frames(23, 0.02);
        // After 24 frames the angle is about 28.8, so the 25th frame is the one that reaches 30.
        Assert.True(rig.Suspension.SmoothedSteering < 30f);
        scene.Frames(1, 0.02);
        // Compared without a tolerance: the last step must land on the target itself and not on a
        // rounded sum.
        Assert.Equal(30f, rig.Suspension.SmoothedSteering);
        scene.Frames(5, 0.02);
        Assert.Equal(30f, rig.Suspension.SmoothedSteering); // stops on the target
        Assert.Equal(30f, rig.Knuckle.Transform.LocalEulerAngles.Y, 3);
        // An angle just below zero may be reported as nearly 360, so it is wrapped to a signed
        // value before comparing.
        Assert.Equal(0f, Rotations.WrapSigned(rig.Knuckle.Transform.LocalEulerAngles.X), 3);

        // a record without joints or knuckle still gets its pose
        rig.Bare.wheelCollider!.GetWorldPose(out var position, out _);
        Assert.Equal(position, rig.Bare.WCPosition);
    }

    [Fact]
    public void ConnectedJointsKeepTurningByTheStoredSpin()
    {
        Rig? rig = null;
        using var scene = TestScene.Start(h => rig = BuildRig(h, torvik: true, storedSpin: 3f));
        scene.Frames(10, 0.02);
        // The stored spin must survive the frames unchanged; ten frames of 3 degrees then make the
        // 30 checked on the joint.
        Assert.Equal(3f, rig!.Suspension.Wheels[0].AngularVelocity);
        Assert.Equal(30f, rig.Joint.Transform.LocalEulerAngles.X, 2);
    }
}
