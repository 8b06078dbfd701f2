/*
 * Drops unit crates onto box or terrain ground and checks when a collision is reported and what
 * the report holds. Each test builds a PhysicsScene whose callback places the objects, runs it on
 * for a few simulated seconds, then reads what the crate's ContactRecorder collected. One landing
 * must yield one report, a second only after the pair has parted, and a newly created crate starts
 * with a record of its own.
 */
using System.Numerics;
using Offroad.Engine.Physics;
using Offroad.Engine.Terrain;

namespace Offroad.Engine.Tests.Physics;

public sealed class CollisionTests
{
    [Theory]
    [InlineData("box")]
    [InlineData("terrain")]
    public void ABoxDroppedFromFiveMetresReportsItsApproachSpeed(string ground)
    {
        using var scene = new PhysicsScene(host =>
        {
            if (ground == "box")
            {
                host.CreateObject("ground").WithPosition(new Vector3(0, -0.5f, 0)).AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20) });
            }
            else
            {
                // 17 samples 2 m apart span 32 m, so placing the corner at -16 centres the field
                // under the crate.
                var field = new HeightField(17, 17, 2f);
                host.CreateObject("ground").WithPosition(new Vector3(-16, 0, -16)).AddComponent(new TerrainCollider { HeightField = field });
            }
            // With its centre at 5.5 and a half height of 0.5, the crate falls exactly 5 m to the
            // surface at y = 0.
            var crate = host.CreateObject("crate").WithPosition(new Vector3(0.37f, 5.5f, 0.23f));
            crate.AddComponent(new BoxCollider());
            crate.AddComponent(new Rigidbody { Mass = 20 });
            crate.AddComponent<ContactRecorder>();
        });
        var crate = scene.Host.Find("crate")!.GetComponent<ContactRecorder>()!;

        scene.Run(3);

        var hit = Assert.Single(crate.Collisions);
        Assert.Equal("ground", hit.GameObject.Name);
        // The square root of 98.1 is about 9.9 m/s, and the 10% band accepts roughly 8.9 to 10.9.
        // A speed read after the contact was solved would be near zero and fail.
        var expected = MathF.Sqrt(2 * 9.81f * 5);
        Assert.InRange(hit.RelativeSpeed, expected * 0.9f, expected * 1.1f);
        Assert.NotEmpty(hit.Contacts);
        Assert.All(hit.Contacts, c => Assert.True(c.Normal.Y > 0.9f, $"normal {c.Normal}"));
        Assert.InRange(scene.Host.Find("crate")!.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void APairCollidesAgainOnlyAfterItHasSeparated()
    {
        using var scene = new PhysicsScene(host =>
        {
            host.CreateObject("ground").WithPosition(new Vector3(0, -0.5f, 0)).AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20) });
            var crate = host.CreateObject("crate").WithPosition(new Vector3(0.37f, 2.5f, 0.23f));
            crate.AddComponent(new BoxCollider());
            crate.AddComponent(new Rigidbody { Mass = 20 });
            crate.AddComponent<ContactRecorder>();
        });
        var crate = scene.Host.Find("crate")!;
        var recorder = crate.GetComponent<ContactRecorder>()!;
        scene.Run(3);
        Assert.Single(recorder.Collisions);

        // Resting contact sends nothing more; lifted and dropped again, it lands again.
        crate.Transform.Position = new Vector3(2, 3, 2);
        // The list is cumulative: the first landing stays in it, so the second brings the count to
        // 2.
        scene.Run(3);
        Assert.Equal(2, recorder.Collisions.Count);

        // A new crate in the old one's place gets its own landing.
        scene.Host.Destroy(crate);
        scene.Run(0.1);
        var second = scene.Host.Instantiate(new Engine.Scenes.ObjectTemplate("crate", host =>
        {
            var o = host.CreateObject("crate2");
            o.AddComponent(new BoxCollider());
            o.AddComponent(new Rigidbody { Mass = 20 });
            o.AddComponent<ContactRecorder>();
            return o;
        }), new Vector3(2, 3, 2), Quaternion.Identity);
        scene.Run(3);
        Assert.Single(second.GetComponent<ContactRecorder>()!.Collisions);
    }
}
