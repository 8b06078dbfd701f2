/*
 * Checks how a Rigidbody turns forces, drag, sleep, interpolation and direct moves into motion,
 * and how it shares its pose with its game object. Most tests start from FloatingBox, a 4 kg cube
 * without gravity, so that expected speeds follow from simple arithmetic. They either run whole
 * frames through PhysicsScene or call Physics.Step for exactly one step. Physics steps last 0.02 s
 * while frames last 1/60 s, which matters wherever a test counts steps or compares poses frame by
 * frame.
 */
using System.Numerics;
using Offroad.Engine.Physics;
using Offroad.Engine.Terrain;

namespace Offroad.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    private static PhysicsScene FloatingBox(Action<Rigidbody>? setUp = null) => new(host =>
    {
        var box = host.CreateObject("box").WithPosition(new Vector3(0, 10, 0));
        box.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1) });
        var rb = box.AddComponent(new Rigidbody { Mass = 4, UseGravity = false, AngularDrag = 0 });
        // The callback runs while the scene is being built, so its velocity and interpolation
        // settings are in place before the first step.
        setUp?.Invoke(rb);
    });

    [Theory]
    [InlineData(ForceMode.Force, 40f, 0.2f)]        // 40 N on 4 kg for one 0.02 s step
    [InlineData(ForceMode.Impulse, 2f, 0.5f)]       // 2 N·s on 4 kg
    [InlineData(ForceMode.Acceleration, 10f, 0.2f)] // 10 m/s² for one step, whatever the mass
    [InlineData(ForceMode.VelocityChange, 3f, 3f)]
    public void ForcesChangeVelocityByTheirMode(ForceMode mode, float amount, float expectedSpeed)
    {
        using var scene = FloatingBox();
        var rb = scene.Host.Find("box")!.GetComponent<Rigidbody>()!;
        scene.Run(0.1);

        rb.AddForce(new Vector3(amount, 0, 0), mode);
        // One direct step lets the force act for exactly 0.02 s. Running frames would not do, as a
        // frame may contain no step at all: 40 N / 4 kg * 0.02 s = 0.2 m/s holds for one step
        // only.
        scene.Host.Physics.Step(0.02f);

        Assert.Equal(expectedSpeed, rb.Velocity.X, 3);
        Assert.Equal(0f, rb.Velocity.Y, 4);
    }

    [Fact]
    public void AForceAboveTheCentreOfMassPushesAndSpins()
    {
        using var scene = FloatingBox();
        var rb = scene.Host.Find("box")!.GetComponent<Rigidbody>()!;
        scene.Run(0.1);

        rb.AddForceAtPosition(new Vector3(10, 0, 0), rb.WorldCenterOfMass + new Vector3(0, 0.5f, 0), ForceMode.Impulse);
        scene.Host.Physics.Step(0.02f);

        // The offset does not weaken the push: 10 N·s on 4 kg gives 2.5 m/s wherever the impulse
        // acts.
        Assert.Equal(2.5f, rb.Velocity.X, 3);
        // r x F = (0, 0.5, 0) x (10, 0, 0) = (0, 0, -5) N·m·s on a cube of inertia 4 * 2 / 12.
        Assert.Equal(-7.5f, rb.AngularVelocity.Z, 2);
        Assert.Equal(0f, rb.AngularVelocity.X, 3);

        // VelocityChange ignores inertia, so 5 rad/s is simply added to -7.5, leaving -2.5.
        rb.AddTorque(new Vector3(0, 0, 5), ForceMode.VelocityChange);
        scene.Host.Physics.Step(0.02f);
        Assert.Equal(-2.5f, rb.AngularVelocity.Z, 2);
    }

    [Fact]
    public void TheObjectFollowsItsBodyAndTheBodyFollowsTheObjectWhenTheGameMovesIt()
    {
        using var scene = FloatingBox(rb => rb.Velocity = new Vector3(0, 0, 2));
        var box = scene.Host.Find("box")!;
        scene.Run(1);
        Assert.InRange(box.Transform.Position.Z, 1.9f, 2.1f);

        // The move puts Z back to 0 but must leave the velocity alone, so half a second at 2 m/s
        // brings the box to about Z = 1.
        box.Transform.Position = new Vector3(5, 3, 0);
        box.Transform.Rotation = Rotations.Euler(0, 90, 0);
        scene.Run(0.5);

        Assert.InRange(box.Transform.Position.X, 4.99f, 5.01f);
        Assert.InRange(box.Transform.Position.Z, 0.9f, 1.1f);
        Assert.InRange(Rotations.Angle(box.Transform.Rotation, Rotations.Euler(0, 90, 0)), 0f, 0.1f);
        // Velocity is in world space, so turning the object by 90 degrees does not turn its
        // direction of travel.
        Assert.Equal(2f, box.GetComponent<Rigidbody>()!.Velocity.Z, 3);
    }

    [Fact]
    public void TheCentreOfMassIsWorkedOutFromTheCollidersUntilTheGameSetsIt()
    {
        using var scene = new PhysicsScene(host =>
        {
            var body = host.CreateObject("body").WithPosition(new Vector3(0, 10, 0));
            body.AddComponent(new BoxCollider { Center = new Vector3(0, 1, 0), Size = new Vector3(1, 2, 1) });
            body.AddComponent(new Rigidbody { UseGravity = false });
        });
        var rb = scene.Host.Find("body")!.GetComponent<Rigidbody>()!;
        scene.Run(0.1);
        // The only collider is centred 1 m above the object's origin, so the body at y = 10 has
        // its world centre at 11.
        Assert.Equal(new Vector3(0, 1, 0), rb.CenterOfMass);
        Assert.Equal(11f, rb.WorldCenterOfMass.Y, 4);

        rb.CenterOfMass = new Vector3(0, 0.25f, 0);
        rb.AngularVelocity = new Vector3(0, 0, 3);
        scene.Run(0.5);

        // It turns about its centre of mass, which stays put.
        Assert.Equal(10.25f, rb.WorldCenterOfMass.Y, 3);
        Assert.Equal(0f, rb.WorldCenterOfMass.X, 3);
        // 3 rad/s for 0.5 s is 1.5 rad, about 86 degrees before any damping, so 40 leaves ample
        // room.
        Assert.True(Rotations.Angle(rb.Transform.Rotation, Quaternion.Identity) > 40f);
    }

    [Theory]
    [InlineData(RigidbodyInterpolation.None)]
    [InlineData(RigidbodyInterpolation.Interpolate)]
    public void InterpolationMovesTheObjectEveryFrameAtTheBodysPace(RigidbodyInterpolation interpolation)
    {
        using var scene = FloatingBox(rb =>
        {
            rb.Drag = 0f;
            rb.Interpolation = interpolation;
            rb.Velocity = new Vector3(0, 0, 6);
        });
        var rb = scene.Host.Find("box")!.GetComponent<Rigidbody>()!;
        scene.Run(0.5);

        var steps = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            var before = rb.Transform.Position.Z;
            scene.Run(PhysicsScene.FrameTime);
            steps.Add(rb.Transform.Position.Z - before);
        }

        // 6 m/s at 60 frames a second is 0.1 m a frame; without blending, one frame in six shows no motion.
        Assert.Equal(6f, steps.Sum(), 1);
        if (interpolation == RigidbodyInterpolation.Interpolate) Assert.All(steps, d => Assert.Equal(0.1f, d, 3));
        else Assert.Equal(10, steps.Count(d => d == 0f));
        // The body itself is where physics put it, at most one step ahead of its object.
        Assert.InRange(rb.WorldCenterOfMass.Z - rb.Transform.Position.Z, 0f, 6f * 0.02f + 1e-4f);
    }

    [Fact]
    public void MovingAnInterpolatedBodyPutsItThereAtOnce()
    {
        using var scene = FloatingBox(rb =>
        {
            rb.Interpolation = RigidbodyInterpolation.Interpolate;
            rb.Velocity = new Vector3(0, 0, 6);
        });
        var box = scene.Host.Find("box")!;
        scene.Run(0.5);

        // Blending must restart from the new pose. If the old one were kept as the starting point,
        // the next frame would show the box somewhere between X = 0 and X = 50.
        box.Transform.Position = new Vector3(50, 10, 0);
        for (var i = 0; i < 6; i++)
        {
            scene.Run(PhysicsScene.FrameTime);
            Assert.InRange(box.Transform.Position.X, 49.99f, 50.01f);
            // Travel since the move is capped at 0.1 m per frame shown, so the old Z of about 3 m
            // may not reappear either.
            Assert.InRange(box.Transform.Position.Z, 0f, 0.1f * (i + 1) + 1e-3f);
        }
    }

    [Fact]
    public void DragSlowsTheBodyPerSecond()
    {
        using var scene = FloatingBox(rb =>
        {
            rb.Drag = 1f;
            rb.Velocity = new Vector3(10, 0, 0);
        });
        var rb = scene.Host.Find("box")!.GetComponent<Rigidbody>()!;
        // Steps are counted because the number that falls within a second of frames can vary by
        // one, and the expected speed depends on it.
        var steps = scene.Host.Physics.StepCount;
        scene.Run(1);
        steps = scene.Host.Physics.StepCount - steps;

        // Each step divides the speed by 1 + drag * 0.02. Over 50 steps, 10 m/s falls to 10 /
        // 1.02^50, about 3.72 m/s, slightly above the 3.68 of continuous decay.
        Assert.Equal(10f * MathF.Pow(1f / (1f + 0.02f), steps), rb.Velocity.X, 2);
    }

    [Fact]
    public void AKinematicBodyIgnoresGravityAndPushesDynamicOnes()
    {
        using var scene = new PhysicsScene(host =>
        {
            var pusher = host.CreateObject("pusher").WithPosition(new Vector3(-3, 1, 0));
            pusher.AddComponent(new BoxCollider { Size = new Vector3(1, 2, 2) });
            pusher.AddComponent(new Rigidbody { IsKinematic = true });
            var crate = host.CreateObject("crate").WithPosition(new Vector3(0, 1, 0));
            crate.AddComponent(new BoxCollider());
            crate.AddComponent(new Rigidbody { Mass = 5, UseGravity = false });
        });
        var pusher = scene.Host.Find("pusher")!;
        pusher.GetComponent<Rigidbody>()!.Velocity = new Vector3(2, 0, 0);
        scene.Run(3);

        // From -3 at 2 m/s for 3 s the pusher ends at 3, unslowed by the crate it meets on the
        // way.
        Assert.InRange(pusher.Transform.Position.X, 2.9f, 3.1f);
        Assert.Equal(1f, pusher.Transform.Position.Y, 4);
        // The pusher's front face ends near 3.5, so the crate's centre must lie beyond that if it
        // was pushed and not passed through.
        Assert.True(scene.Host.Find("crate")!.Transform.Position.X > 3.5f);
    }

    [Fact]
    public void ASleepingBodyStaysUntilWokenAndReadsAsStill()
    {
        using var scene = FloatingBox(rb => rb.Velocity = new Vector3(1, 0, 0));
        var rb = scene.Host.Find("box")!.GetComponent<Rigidbody>()!;
        scene.Run(0.2);

        rb.Sleep();
        Assert.True(rb.IsSleeping);
        var at = rb.Transform.Position;
        scene.Run(1);
        Assert.Equal(at, rb.Transform.Position);
        // The box moved at 1 m/s until it was put to sleep; a sleeping body must report zero, not
        // that old speed.
        Assert.Equal(Vector3.Zero, rb.Velocity);

        rb.WakeUp();
        // The new velocity points along Z, so the distance checked below cannot come from the
        // earlier motion along X.
        rb.Velocity = new Vector3(0, 0, 1);
        scene.Run(1);
        Assert.False(rb.IsSleeping);
        Assert.InRange(rb.Transform.Position.Z - at.Z, 0.9f, 1.1f);
    }

    [Fact]
    public void AtATinyTimeScaleTheWorldStandsStill()
    {
        using var scene = new PhysicsScene(host =>
        {
            var box = host.CreateObject("box").WithPosition(new Vector3(0, 10, 0));
            box.AddComponent(new BoxCollider());
            box.AddComponent(new Rigidbody());
        });
        var box = scene.Host.Find("box")!;
        scene.Run(0.5);
        var at = box.Transform.Position;
        var steps = scene.Host.Physics.StepCount;

        // Three seconds at this scale add only 3e-8 s of game time, far short of one 0.02 s step.
        scene.Host.Time.TimeScale = 1e-8f;
        scene.Run(3);

        Assert.Equal(steps, scene.Host.Physics.StepCount);
        Assert.Equal(at, box.Transform.Position);
    }

    [Fact]
    public void CollidersOfADisabledRigidbodyStayAsStaticGround()
    {
        using var scene = new PhysicsScene(host =>
        {
            var slab = host.CreateObject("slab").WithPosition(new Vector3(0, 2, 0));
            slab.AddComponent(new BoxCollider { Size = new Vector3(4, 0.5f, 4) });
            slab.AddComponent(new Rigidbody { Mass = 50 });
            var crate = host.CreateObject("crate").WithPosition(new Vector3(0.1f, 4, 0.1f));
            crate.AddComponent(new BoxCollider());
            crate.AddComponent(new Rigidbody { Mass = 5 });
        });
        // The scene has started but no frame has run, so the slab has not begun to fall. Its
        // collider must remain solid without the body.
        scene.Host.Find("slab")!.GetComponent<Rigidbody>()!.Enabled = false;
        scene.Run(2);

        Assert.Equal(2f, scene.Host.Find("slab")!.Transform.Position.Y, 4);
        // The slab's top is at 2 + 0.25 and the crate's half height is 0.5, so it comes to rest at
        // about 2.75.
        Assert.InRange(scene.Host.Find("crate")!.Transform.Position.Y, 2.7f, 2.8f);
    }

    [Fact]
    public void ColliderWithoutSceneDataLogsAnErrorAndDisablesItself()
    {
        using var scene = new PhysicsScene(host =>
        {
            host.CreateObject("terrain").AddComponent(new TerrainCollider());
            host.CreateObject("mesh").AddComponent(new MeshCollider());
            var ok = host.CreateObject("ok").AddComponent(new TerrainCollider { HeightField = new HeightField(3, 3, 1) });
        });
        scene.Run(0.1);

        Assert.False(scene.Host.Find("terrain")!.GetComponent<TerrainCollider>()!.Enabled);
        Assert.False(scene.Host.Find("mesh")!.GetComponent<MeshCollider>()!.Enabled);
        Assert.True(scene.Host.Find("ok")!.GetComponent<TerrainCollider>()!.Enabled);
        // One error for each collider without data: more would mean that it is reported again
        // every frame.
        Assert.Equal(2, scene.Log.Errors.Count());
        // Three samples 1 m apart cover 0 to 2 m, so this ray falls inside the valid field, which
        // must work despite its failed neighbours.
        Assert.True(scene.Host.Physics.Raycast(new Vector3(1.3f, 5, 1.1f), -Vector3.UnitY, out var hit));
        Assert.Equal("ok", hit.Collider.Name);
    }
}
