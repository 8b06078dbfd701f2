using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Engine.Terrain;
using Offroad.Game.Level;

namespace Offroad.Game.Tests.Trucks;

/// <summary>
/// The chase camera over ground and props: it stays above the ground, is pulled in front of what
/// would hide the truck, and drifts back out, not in one jump, once the view is clear.
/// </summary>
public sealed class ChaseCameraClearanceTests
{
    private const float Distance = 9f;
    private static readonly Vector3 LookOffset = new(0f, 1.2f, 0f);

    public enum Obstacle
    {
        None,
        WallBehind,
        BankBehind,
    }

    private sealed record Rig(TestScene Scene, Transform Camera, Transform Truck, GameObject? Wall)
    {
        public Vector3 Look => Truck.Position + LookOffset;
        public float Reach => Vector3.Distance(Camera.Position, Look);
    }

    // The truck faces +Z at the origin; the camera stands behind it, towards -Z.
    private static Rig Build(Obstacle obstacle)
    {
        Transform? camera = null, truck = null;
        GameObject? wall = null;
        var scene = TestScene.Start(h =>
        {
            const float size = 200f;
            // Level ground, or a bank that climbs steeply from 3 m behind the truck.
            var field = new HeightField(101, 101, size / 100f).Fill((x, z) =>
                obstacle == Obstacle.BankBehind ? Math.Clamp(-(z - size / 2f) - 3f, 0f, 30f) * 0.9f : 0f);
            var ground = h.CreateObject("ground").WithTag("Terrain");
            ground.Transform.Position = new Vector3(-size / 2f, 0f, -size / 2f);
            ground.AddComponent(new TerrainCollider { HeightField = field });
            if (obstacle == Obstacle.WallBehind)
            {
                wall = h.CreateObject("wall").WithPosition(new Vector3(0.13f, 2f, -5.07f));
                wall.AddComponent(new BoxCollider { Size = new Vector3(12f, 4f, 0.6f) });
            }

            truck = h.CreateObject("truck").WithPosition(new Vector3(0.11f, 0.6f, 0.09f)).Transform;
            var obj = h.CreateObject("Main Camera");
            obj.Transform.Position = new Vector3(0.11f, 4f, -Distance);
            obj.AddComponent(new SmoothFollow { target = truck, distance = Distance, height = 3.6f, offset = LookOffset });
            obj.AddComponent(new ChaseCameraClearance());
            camera = obj.Transform;
        });
        return new Rig(scene, camera!, truck!, wall);
    }

    private static bool Clear(Rig rig)
    {
        var toCamera = rig.Camera.Position - rig.Look;
        return !rig.Scene.Host.Physics.Raycast(rig.Look, toCamera, out _, toCamera.Length());
    }

    [Theory]
    [InlineData(Obstacle.None)]
    [InlineData(Obstacle.WallBehind)]
    [InlineData(Obstacle.BankBehind)]
    public void CameraSeesTheTruckFromAboveTheGround(Obstacle obstacle)
    {
        var rig = Build(obstacle);
        using var _ = rig.Scene;
        rig.Scene.Frames(120);
        for (var frame = 0; frame < 30; frame++)
        {
            rig.Scene.Frames(1);
            var p = rig.Camera.Position;
            var below = rig.Scene.Host.Physics.Raycast(p + Vector3.UnitY * 50f, -Vector3.UnitY, out var ground, 100f) ? ground.Point.Y : 0f;
            Assert.True(p.Y >= below + 1.3f, $"camera {p.Y - below:F2} m above the ground");
            Assert.True(Clear(rig), $"something stands between the camera at {p} and the truck");
            Assert.True(rig.Reach >= 2.4f, $"camera only {rig.Reach:F1} m from the truck");
            var facing = Vector3.Dot(rig.Camera.Forward, Vector3.Normalize(rig.Look - p));
            Assert.True(facing > 0.999f, "the camera does not look at the truck");
        }
        if (obstacle == Obstacle.None) Assert.InRange(rig.Reach, Distance, Distance + 3.7f);
    }

    [Fact]
    public void OnceTheViewClearsTheCameraDriftsBackOut()
    {
        var rig = Build(Obstacle.WallBehind);
        using var _ = rig.Scene;
        rig.Scene.Frames(120);
        var pulledIn = rig.Reach;
        Assert.True(pulledIn < 5f, $"camera {pulledIn:F1} m from the truck, behind the wall");

        rig.Wall!.SetActive(false);
        rig.Scene.Frames(1);
        Assert.InRange(rig.Reach, pulledIn, pulledIn + 0.2f);
        rig.Scene.Frames(120);
        Assert.True(rig.Reach > Distance, $"still only {rig.Reach:F1} m out");
    }
}
