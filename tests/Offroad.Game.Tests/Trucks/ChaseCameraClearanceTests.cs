using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Engine.Rendering;
using Offroad.Engine.Terrain;
using Offroad.Game.Level;
using Offroad.Game.Level.Cameras;

namespace Offroad.Game.Tests.Trucks;

/// <summary>
/// The chase camera over ground and props: it stays above the ground, is pulled in front of what
/// would hide the truck (a wall, a bank, a tree's crown, which has no collider), and drifts back
/// out, not in one jump, once the view is clear.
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
        CrownBehind,
        PineRightBehind,
    }

    // A round crown over the spot behind the truck where the camera would stand.
    private static readonly ViewObstacle CrownOverTheCamera = ViewObstacle.Ball(new Vector3(0.4f, 5f, -7.2f), 2.2f, 1.8f);

    // A big pine just behind the truck (as when it has backed into one): its lowest cone spreads
    // over the first metres of the camera's line, nearer than the camera may come.
    private static readonly ViewObstacle[] PineBehindTheTruck =
    [
        ViewObstacle.Cone(new Vector3(0.2f, 1.6f, -3.3f), 2.7f, 4.5f),
        ViewObstacle.Cone(new Vector3(0.2f, 3.7f, -3.3f), 2.1f, 3.8f),
        ViewObstacle.Cone(new Vector3(0.2f, 5.6f, -3.3f), 1.4f, 3f),
    ];

    private sealed record Rig(TestScene Scene, Transform Camera, Transform Truck, GameObject? Wall, ViewObstacleMap? Crowns)
    {
        public Vector3 Look => Truck.Position + LookOffset;
        public float Reach => Vector3.Distance(Camera.Position, Look);
    }

    // The truck faces +Z at the origin; the camera stands behind it, towards -Z.
    private static Rig Build(Obstacle obstacle)
    {
        Transform? camera = null, truck = null;
        GameObject? wall = null;
        var crowns = obstacle switch
        {
            Obstacle.CrownBehind => new ViewObstacleMap([CrownOverTheCamera]),
            Obstacle.PineRightBehind => new ViewObstacleMap(PineBehindTheTruck),
            _ => null,
        };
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
            if (crowns is not null) h.CreateObject("Scenery").AddComponent(new SceneryViewObstacles { obstacles = crowns });

            truck = h.CreateObject("truck").WithPosition(new Vector3(0.11f, 0.6f, 0.09f)).Transform;
            var obj = h.CreateObject("Main Camera");
            obj.Transform.Position = new Vector3(0.11f, 4f, -Distance);
            obj.AddComponent(new SmoothFollow { target = truck, distance = Distance, height = 3.6f, offset = LookOffset });
            obj.AddComponent(new ChaseCameraClearance());
            camera = obj.Transform;
        });
        return new Rig(scene, camera!, truck!, wall, crowns);
    }

    private static bool Clear(Rig rig)
    {
        var toCamera = rig.Camera.Position - rig.Look;
        if (rig.Crowns is { } crowns && (crowns.Contains(rig.Camera.Position) || crowns.FirstEntry(rig.Look, rig.Camera.Position, out _))) return false;
        return !rig.Scene.Host.Physics.Raycast(rig.Look, toCamera, out _, toCamera.Length());
    }

    [Theory]
    [InlineData(Obstacle.None)]
    [InlineData(Obstacle.WallBehind)]
    [InlineData(Obstacle.BankBehind)]
    [InlineData(Obstacle.CrownBehind)]
    [InlineData(Obstacle.PineRightBehind)]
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

    /// <summary>
    /// The truck weaves through a wood of pines and round trees on a way 7 m wide, as a player who left the road
    /// would; the camera, swinging round after the truck's heading, passes trees on every side:
    /// it must keep out of the crowns and never lose the truck behind one for longer than a glance.
    /// </summary>
    [Fact]
    public void ThroughAWoodTheCameraKeepsOutOfTheCrownsAndTheTruckInSight()
    {
        const float speed = 9f;
        const float swing = 8f;
        const float wave = 9f;
        static float PathX(float z) => swing * MathF.Sin(z / wave);
        var random = new Random(7);
        var trees = new List<ViewObstacle>();
        for (var z = -30f; z < 270f; z += 7f)
            for (var x = -40f; x < 40f; x += 7f)
            {
                var ground = new Vector3(x + (float)random.NextDouble() * 4f, 0f, z + (float)random.NextDouble() * 4f);
                if (MathF.Abs(ground.X - PathX(ground.Z)) < 3.5f) continue;
                // Pines (three cones of needles) and broad round trees, turn about.
                if (trees.Count % 2 == 0)
                {
                    trees.Add(ViewObstacle.Cone(ground + Vector3.UnitY * 1.6f, 2.7f, 4.5f));
                    trees.Add(ViewObstacle.Cone(ground + Vector3.UnitY * 3.7f, 2.1f, 3.8f));
                    trees.Add(ViewObstacle.Cone(ground + Vector3.UnitY * 5.6f, 1.4f, 3f));
                }
                else
                {
                    trees.Add(ViewObstacle.Ball(ground + Vector3.UnitY * 5f, 3f, 2.6f));
                }
            }

        Transform? truck = null;
        using var scene = TestScene.Start(h =>
        {
            var ground = h.CreateObject("ground").WithTag("Terrain");
            ground.Transform.Position = new Vector3(-200f, 0f, -200f);
            ground.AddComponent(new TerrainCollider { HeightField = new HeightField(81, 81, 6f).Fill((_, _) => 0f) });
            h.CreateObject("Scenery").AddComponent(new SceneryViewObstacles { obstacles = new ViewObstacleMap(trees) });
            truck = h.CreateObject("truck").Transform;
            var obj = h.CreateObject(Camera.MainCameraName).WithTag(Camera.MainCameraTag);
            obj.Transform.Position = new Vector3(0f, 4f, -Distance);
            obj.AddComponent(new Camera());
            obj.AddComponent(new SmoothFollow { target = truck, distance = Distance, height = 3.6f, heightDamping = 3f, rotationDamping = 5f, offset = LookOffset });
            obj.AddComponent(new ChaseCameraClearance());
        });

        var watch = new Tracks.ChaseCameraWatch(scene.Host, truck!, trees);
        var travelled = 0f;
        for (var frame = 0; travelled < 240f; frame++)
        {
            travelled += speed * (float)TestScene.FrameTime;
            var heading = MathF.Atan2(swing / wave * MathF.Cos(travelled / wave), 1f) * Rotations.Rad2Deg;
            truck!.SetPositionAndRotation(new Vector3(PathX(travelled), 0.6f, travelled), Rotations.Euler(0f, heading, 0f));
            scene.Frames(1);
            if (frame > 30) watch.Frame(TestScene.FrameTime);
        }
        watch.AssertClear();
    }
}
