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
                var field = new HeightField(17, 17, 2f);
                host.CreateObject("ground").WithPosition(new Vector3(-16, 0, -16)).AddComponent(new TerrainCollider { HeightField = field });
            }
            var crate = host.CreateObject("crate").WithPosition(new Vector3(0.37f, 5.5f, 0.23f));
            crate.AddComponent(new BoxCollider());
            crate.AddComponent(new Rigidbody { Mass = 20 });
            crate.AddComponent<ContactRecorder>();
        });
        var crate = scene.Host.Find("crate")!.GetComponent<ContactRecorder>()!;

        scene.Run(3);

        var hit = Assert.Single(crate.Collisions);
        Assert.Equal("ground", hit.GameObject.Name);
        var expected = MathF.Sqrt(2 * 9.81f * 5);
        Assert.InRange(hit.RelativeSpeed, expected * 0.9f, expected * 1.1f);
        Assert.NotEmpty(hit.Contacts);
        Assert.All(hit.Contacts, c => Assert.True(c.Normal.Y > 0.9f, $"normal {c.Normal}"));
        Assert.InRange(scene.Host.Find("crate")!.Transform.Position.Y, 0.45f, 0.55f);
    }
}
