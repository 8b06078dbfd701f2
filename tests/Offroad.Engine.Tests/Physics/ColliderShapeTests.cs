/*
 * Checks collider shapes by letting the simulation act on them and reading where things end up.
 * Most tests build a small PhysicsScene with flat ground whose top is at y = 0, drop a body and
 * compare its resting height with the size of its shape. Others cast a ray at a sloping mesh,
 * change colliders while the scene runs, or add shapes with impossible sizes. Bodies need both a
 * collider and a Rigidbody to fall and land.
 */
using System.Numerics;
using Offroad.Engine.Physics;
using Offroad.Engine.Rendering;

namespace Offroad.Engine.Tests.Physics;

public sealed class ColliderShapeTests
{
    /// <summary>A unit cube as a mesh, from -0.5 to 0.5, wound clockwise seen from outside.</summary>
    private static Mesh Cube()
    {
        var v = new Vector3[8];
        // The bits of the index pick the corner: bit 0 is x, bit 1 is y and bit 2 is z. Corner 5
        // is binary 101, so it lies at (0.5, -0.5, 0.5).
        for (var i = 0; i < 8; i++) v[i] = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
        // Twelve triangles, two for each side. The first six indices are the side at z = -0.5, and
        // the next six the one at z = 0.5. Swapping two corners of a triangle would turn it to
        // face inwards.
        int[] faces = [0, 2, 3, 0, 3, 1, 4, 5, 7, 4, 7, 6, 0, 1, 5, 0, 5, 4, 2, 6, 7, 2, 7, 3, 0, 4, 6, 0, 6, 2, 1, 3, 7, 1, 7, 5];
        return new Mesh("cube", v, faces);
    }

    /// <summary>
    /// The height is that of the object's origin, not of the shape's centre. A box of size 1 rests
    /// at 0.5, and with its centre 1 m below the origin at 1 + 0.5 = 1.5. A sphere of radius 0.5 at
    /// scale 2 rests at 1, and a capsule's height includes its round ends, so height 2 gives 1.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        // The height at which each body's object comes to rest on flat ground at y = 0.
        { "box", 0.5f },
        { "box offset", 1.5f },
        { "sphere scaled", 1f },
        { "sphere", 0.5f },
        { "capsule", 1f },
        { "capsule offset", 2f },
        { "convex mesh", 0.5f },
        { "two boxes", 0.5f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EachShapeComesToRestOnTheGroundAtItsSize(string shape, float restHeight)
    {
        using var scene = new PhysicsScene(host =>
        {
            // A box 1 m thick, centred at -0.5, has its top exactly at y = 0.
            host.CreateObject("ground").WithPosition(new Vector3(0, -0.5f, 0)).AddComponent(new BoxCollider { Size = new Vector3(30, 1, 30) });
            var body = host.CreateObject("body").WithPosition(new Vector3(0.1f, 3, 0.2f));
            switch (shape)
            {
                case "box": body.AddComponent(new BoxCollider()); break;
                case "box offset": body.AddComponent(new BoxCollider { Center = new Vector3(0, -1f, 0) }); break;
                case "sphere scaled":
                    body.Transform.LocalScale = new Vector3(2, 2, 2);
                    body.AddComponent(new SphereCollider { Radius = 0.5f });
                    break;
                case "sphere": body.AddComponent(new SphereCollider { Radius = 0.5f }); break;
                case "capsule": body.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 2f }); break;
                case "capsule offset": body.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 2f, Center = new Vector3(0, -1f, 0) }); break;
                case "convex mesh": body.AddComponent(new MeshCollider { Mesh = Cube(), Convex = true }); break;
                default:
                    // A column of two cubes: the object's own and a child's above it.
                    body.AddComponent(new BoxCollider());
                    // The child has no Rigidbody of its own, so its box must join the parent's
                    // body. The lower cube is the parent's, which keeps the resting height at 0.5.
                    host.CreateObject("top", body.Transform).WithPosition(new Vector3(0, 1, 0)).AddComponent(new BoxCollider());
                    break;
            }
            body.AddComponent(new Rigidbody { Mass = 10 });
        });
        var body = scene.Host.Find("body")!;

        scene.Run(4);

        Assert.InRange(body.Transform.Position.Y, restHeight - 0.03f, restHeight + 0.03f);
        // Sleeping shows that the body has really settled and is not just passing through the
        // expected height.
        Assert.True(body.GetComponent<Rigidbody>()!.IsSleeping);
    }

    [Fact]
    public void AStaticMeshIsExactGroundForRaysAndBodies()
    {
        // A 10 m square ramp rising 2 m towards +Z, two triangles.
        var ramp = new Mesh("ramp", [new(-5, 0, -5), new(5, 0, -5), new(-5, 2, 5), new(5, 2, 5)], [0, 2, 3, 0, 3, 1]);
        using var scene = new PhysicsScene(host =>
        {
            host.CreateObject("ramp").AddComponent(new MeshCollider { Mesh = ramp });
            var crate = host.CreateObject("crate").WithPosition(new Vector3(0.3f, 3, 0.1f));
            crate.AddComponent(new BoxCollider());
            crate.AddComponent(new Rigidbody { Mass = 10 });
        });

        // The ray starts above the ramp and points straight down, before any step has been run by
        // the test.
        Assert.True(scene.Host.Physics.Raycast(new Vector3(1.3f, 10, 2.5f), -Vector3.UnitY, out var hit));
        Assert.Equal("ramp", hit.Collider.Name);
        // At z = 2.5 the ray is 7.5 m along the 10 m ramp, so the height is 2 * 0.75 = 1.5.
        Assert.Equal(1.5f, hit.Point.Y, 3);
        // The slope rises 2 in 10, so the normal leans back by 2 / sqrt(104), about 0.196, towards
        // -Z.
        Assert.InRange(hit.Normal.Z, -0.2f, -0.19f);

        scene.Run(1);
        var y = scene.Host.Find("crate")!.Transform.Position.Y;
        // The ramp is about 1 m high under the crate, which puts a resting centre near 1.5. The
        // range is wide because the crate may tilt or slide, yet falling through would leave it
        // far below.
        Assert.InRange(y, 0.9f, 2f);
    }

    [Fact]
    public void ChangingAColliderAtRunTimeRebuildsIt()
    {
        using var scene = new PhysicsScene(host =>
        {
            host.CreateObject("ground").WithPosition(new Vector3(0, -0.5f, 0)).AddComponent(new BoxCollider { Size = new Vector3(30, 1, 30) });
            var crate = host.CreateObject("crate").WithPosition(new Vector3(0.1f, 1, 0.2f));
            crate.AddComponent(new BoxCollider());
            crate.AddComponent(new Rigidbody { Mass = 10 });
        });
        var crate = scene.Host.Find("crate")!;
        var ground = scene.Host.Find("ground")!.GetComponent<BoxCollider>()!;
        scene.Run(2);
        Assert.InRange(crate.Transform.Position.Y, 0.47f, 0.53f);

        // A taller crate stands taller.
        crate.GetComponent<BoxCollider>()!.Size = new Vector3(1, 3, 1);
        // The taller box is still centred near 0.5, so it reaches about 1 m into the ground. The
        // solver has to push it out before it can stand at 1.5.
        scene.Run(2);
        Assert.InRange(crate.Transform.Position.Y, 1.47f, 1.53f);

        // Ground that turns into a trigger no longer holds anything up.
        ground.IsTrigger = true;
        // The crate was resting, so losing its support must also set it moving again.
        scene.Run(1);
        Assert.True(crate.Transform.Position.Y < -1f, $"crate at {crate.Transform.Position}");
    }

    /// <summary>
    /// Each row has the expected start of the error line. Height 2 in the third row is the
    /// capsule's default, since only the radius is set. NaN needs its own row because every ordered
    /// comparison with it is false, so a plain test for zero or less would let it through.
    /// </summary>
    public static TheoryData<string, Collider, string> BadShapes => new()
    {
        { "flat sphere", new SphereCollider { Radius = 0f }, "SphereCollider on 'body' has an invalid radius 0; disabled" },
        { "sphere of no size", new SphereCollider { Radius = float.NaN }, "SphereCollider on 'body' has an invalid radius " },
        { "inside-out capsule", new CapsuleCollider { Radius = -1f }, "CapsuleCollider on 'body' has an invalid radius -1 or height 2; disabled" },
        { "endless capsule", new CapsuleCollider { Radius = 1f, Height = float.PositiveInfinity }, "CapsuleCollider on 'body' has an invalid radius 1 or height " },
    };

    /// <summary>A shape that cannot be built is reported and switched off; the body falls through and the rest of the scene plays on.</summary>
    [Theory]
    [MemberData(nameof(BadShapes))]
    public void AShapeThatCannotBeBuiltIsReportedAndDisabled(string _, Collider collider, string error)
    {
        using var scene = new PhysicsScene(host =>
        {
            host.CreateObject("ground").WithPosition(new Vector3(0, -0.5f, 0)).AddComponent(new BoxCollider { Size = new Vector3(30, 1, 30) });
            var body = host.CreateObject("body").WithPosition(new Vector3(0, 3, 0));
            body.AddComponent(collider);
            body.AddComponent(new Rigidbody { Mass = 10 });
            var crate = host.CreateObject("crate").WithPosition(new Vector3(5, 3, 0));
            crate.AddComponent(new BoxCollider());
            crate.AddComponent(new Rigidbody { Mass = 10 });
        });

        scene.Run(2);

        // A value that is not a number is written the player's way; the rest of the line is fixed.
        var logged = Assert.Single(scene.Log.Errors);
        Assert.StartsWith(error, logged, StringComparison.Ordinal);
        Assert.EndsWith("; disabled", logged, StringComparison.Ordinal);
        Assert.False(collider.Enabled);
        // With its only collider disabled, the body has nothing to land with and drops past the
        // ground's top.
        Assert.True(scene.Host.Find("body")!.Transform.Position.Y < -1f);
        // The crate 5 m away lands as usual, which shows that the bad shape did not stop the
        // simulation.
        Assert.InRange(scene.Host.Find("crate")!.Transform.Position.Y, 0.47f, 0.53f);
    }
}
