using System.Numerics;
using Offroad.Engine.Physics;

namespace Offroad.Engine.Tests.Physics;

/// <summary>An interpolated vehicle and the bodies and settings that ride on it.</summary>
public sealed class InterpolationTests
{
    /// <summary>Pushes the truck forward at 2 m/s² until it reaches 8 m/s, then holds the speed.</summary>
    private sealed class Accelerate : Behaviour
    {
        public Transform? CenterMarker { get; init; }

        protected internal override void FixedUpdate()
        {
            var rb = GetComponent<Rigidbody>()!;
            // Like a drive script that reads its centre of mass off a marker every step.
            if (CenterMarker is { } marker) rb.CenterOfMass = Transform.InverseTransformPoint(marker.Position);
            var speed = Vector3.Dot(rb.Velocity, Transform.Forward);
            if (speed < 8f) rb.AddForce(Transform.Forward * 2f, ForceMode.Acceleration);
        }
    }

    private static PhysicsScene TruckWithCrate(RigidbodyInterpolation interpolation, bool markerCenter = false,
        RigidbodyInterpolation crateInterpolation = RigidbodyInterpolation.None) =>
        new(host =>
        {
            var field = TestVehicle.Ground("flat");
            var origin = new Vector3(-field.SizeX / 2 + 0.013f, 0, -field.SizeZ / 2 + 0.017f);
            host.CreateObject("ground").WithPosition(origin).AddComponent(new TerrainCollider { HeightField = field });
            var truck = TestVehicle.Build(host, new Vector3(0, 0.1f, -60f), Quaternion.Identity);
            var body = truck.GetComponent<Rigidbody>()!;
            body.Interpolation = interpolation;
            Transform? marker = null;
            if (markerCenter) marker = host.CreateObject("centre", truck.Transform).WithPosition(new Vector3(0.0001f, 0.7503f, 0.0002f)).Transform;
            truck.AddComponent(new Accelerate { CenterMarker = marker });
            // The load bed is the top of the chassis, 1.6 m up.
            var crate = host.CreateObject("crate", truck.Transform).WithPosition(new Vector3(0, 1.91f, -1f));
            crate.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 0.6f, 0.6f) });
            crate.AddComponent(new Rigidbody { Mass = 30f, Interpolation = crateInterpolation });
        });

    [Theory]
    // truck, crate, how far the crate may seem to slide on the bed. Shown at its step pose, a crate
    // on a blended truck is up to one step of travel (0.16 m at 8 m/s) ahead of the bed it rides on.
    [InlineData(RigidbodyInterpolation.None, RigidbodyInterpolation.None, 0.05f)]
    [InlineData(RigidbodyInterpolation.Interpolate, RigidbodyInterpolation.None, 0.2f)]
    [InlineData(RigidbodyInterpolation.Interpolate, RigidbodyInterpolation.Interpolate, 0.05f)]
    public void ACrateRidesOnAnAcceleratingTruckAndAGameMoveOfTheTruckCarriesIt(
        RigidbodyInterpolation interpolation, RigidbodyInterpolation crateInterpolation, float slide)
    {
        using var scene = TruckWithCrate(interpolation, crateInterpolation: crateInterpolation);
        var truck = TestVehicle.Find(scene.Host);
        var crate = scene.Host.Find("crate")!.GetComponent<Rigidbody>()!;
        scene.Run(1);
        var settled = crate.Transform.LocalPosition;

        scene.Run(5);

        Assert.InRange(truck.ForwardSpeed, 7.5f, 8.5f);
        Assert.InRange(Vector3.Distance(crate.Transform.LocalPosition, settled), 0f, slide);
        Assert.InRange(Vector3.Distance(crate.Velocity, truck.Body.Velocity), 0f, 0.3f);

        var before = crate.Transform.Position;
        var truckBefore = truck.Position;
        truck.Root.Transform.Position += new Vector3(5, 0, 0);
        scene.Run(PhysicsScene.FrameTime);
        var carried = crate.Transform.Position - before;
        var moved = truck.Position - truckBefore;
        Assert.InRange(carried.X, 4.9f, 5.1f);
        Assert.InRange(moved.X, 4.9f, 5.1f);

        scene.Run(1);
        Assert.InRange(Vector3.Distance(crate.Transform.LocalPosition, settled), 0f, 0.3f);
    }

    [Fact]
    public void SettingTheCentreOfMassEveryStepKeepsAnInterpolatedTrucksPace()
    {
        // Read off a marker every step, the centre of mass is set again each time; that must not
        // pull the body back to the blended pose its object shows, a step behind.
        float Distance(RigidbodyInterpolation interpolation)
        {
            using var scene = TruckWithCrate(interpolation, markerCenter: true);
            var truck = TestVehicle.Find(scene.Host);
            scene.Run(1);
            var start = truck.Body.WorldCenterOfMass.Z;
            scene.Run(3);
            return truck.Body.WorldCenterOfMass.Z - start;
        }

        var plain = Distance(RigidbodyInterpolation.None);
        Assert.InRange(plain, 12f, 15f);
        Assert.Equal(plain, Distance(RigidbodyInterpolation.Interpolate), 1);
    }
}
