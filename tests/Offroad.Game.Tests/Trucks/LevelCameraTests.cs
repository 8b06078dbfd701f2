/*
 * Tests the level cameras: the one that follows the truck, the switch between cameras, the
 * orbiting and viewing cameras, and the one that flies along waypoints. The tests build small
 * scenes, set a start state, run frames and compare the outcome with numbers worked out by hand.
 * Many of these assume frames of 1/60 s, so a change of frame length or of a default rate breaks
 * them. The two builders hand back the scene, which the test must dispose.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Engine.Rendering;
using Offroad.Game.Level;
using Offroad.Game.Level.Cameras;

namespace Offroad.Game.Tests.Trucks;

public sealed class LevelCameraTests
{
    private static Quaternion Heading(float degrees) => Rotations.Euler(0f, degrees, 0f);

    private static (TestScene Scene, SmoothFollow Follow, Transform Target) BuildFollow(float cameraHeading, Vector3 cameraPosition, Vector3 offset = default)
    {
        SmoothFollow? follow = null;
        Transform? target = null;
        var scene = TestScene.Start(h =>
        {
            target = h.CreateObject("truck").Transform;
            var camera = h.CreateObject("Main Camera");
            camera.Transform.SetPositionAndRotation(cameraPosition, Heading(cameraHeading));
            follow = camera.AddComponent(new SmoothFollow { target = target, offset = offset });
        });
        return (scene, follow!, target!);
    }

    [Fact]
    public void FollowSwingsRoundAFifthOfTheGapPerSecondAndRisesByDamping()
    {
        var (scene, follow, target) = BuildFollow(0f, Vector3.Zero);
        using var _ = scene;
        target.Rotation = Heading(90f);

        var heading = 0f;
        var height = 0f;
        for (var frame = 0; frame < 5; frame++)
        {
            scene.Frames(1);
            // Repeats the camera's own smoothing: each frame closes 3/60 of the heading gap and
            // 2/60 of the height gap. The first frame gives 4.5 degrees and 0.167 m, the second
            // 8.775 degrees and 0.328 m.
            heading += (90f - heading) * 3f / 60f;
            height += (5f - height) * 2f / 60f;
            Assert.Equal(heading, follow.Transform.EulerAngles.Y, 2);
            Assert.Equal(height, follow.Transform.Position.Y, 3);
        }
        // Height is left out because the distance of 10 is kept on the ground plane, while the
        // height catches up on its own.
        var horizontal = follow.Transform.Position with { Y = 0f };
        Assert.Equal(10f, horizontal.Length(), 3); // distance behind the look point
    }

    [Fact]
    public void FollowTakesTheShortWayRound()
    {
        var (scene, follow, target) = BuildFollow(10f, new Vector3(0f, 5f, -10f));
        using var _ = scene;
        target.Rotation = Heading(350f);
        scene.Frames(1);
        Assert.Equal(9f, follow.Transform.EulerAngles.Y, 2); // 10 - 20 * 0.05, not towards 180
        // After 120 more frames the gap is 20 * 0.95^121, about 0.04 degrees, which rounds away.
        scene.Frames(120);
        Assert.Equal(350f, follow.Transform.EulerAngles.Y, 0);
    }

    [Fact]
    public void FollowLooksAtAPointAheadOfTheTarget()
    {
        // The camera already has the heading the target is about to get and its height of 5, so
        // smoothing plays no part and one frame gives the final place.
        var (scene, follow, target) = BuildFollow(90f, new Vector3(-10f, 5f, 2f), offset: new Vector3(0f, 0f, 2f));
        using var _ = scene;
        target.Rotation = Heading(90f);
        scene.Frames(1);
        // the look point is 2 m ahead along the truck's heading (+X); the camera stands 10 m behind it
        Assert.Equal(-8f, follow.Transform.Position.X, 3);
        Assert.Equal(0f, follow.Transform.Position.Z, 3);
        var towardsLookPoint = Vector3.Normalize(new Vector3(2f, 0f, 0f) - follow.Transform.Position);
        Assert.Equal(1f, Vector3.Dot(follow.Transform.Forward, towardsLookPoint), 4);
    }

    [Fact]
    public void FollowWithoutTargetStaysPut()
    {
        var (scene, follow, _) = BuildFollow(0f, new Vector3(1f, 2f, 3f));
        using var owned = scene;
        // The target goes away after the scene was built, so the camera must cope with null in a
        // running frame.
        follow.target = null;
        scene.Frames(3);
        Assert.Equal(new Vector3(1f, 2f, 3f), follow.Transform.Position);
    }

    [Fact]
    public void CameraSwitchCyclesWithOnlyTheSelectedActive()
    {
        GameObject[] cameras = [];
        CameraSwitch? cameraSwitch = null;
        using var scene = TestScene.Start(h =>
        {
            cameras = [h.CreateObject(Camera.MainCameraName), h.CreateObject("Cam 1"), h.CreateObject("Cam 2")];
            // The first slot is left null; the last round of the loop expects the object with the
            // main camera's name to be switched on in its place.
            cameraSwitch = h.CreateObject("Switch").AddComponent(new CameraSwitch { cameras = [null, cameras[1], cameras[2]] });
        });
        scene.Frames(1);
        // Starts from camera 0, so the first call gives 1 and the third wraps round to 0.
        foreach (var expected in new[] { 1, 2, 0 })
        {
            cameraSwitch!.NextCamera();
            for (var i = 0; i < cameras.Length; i++) Assert.Equal(i == expected, cameras[i].ActiveSelf);
        }
    }

    private static (TestScene Scene, CameraController Orbit) BuildOrbit(Action<CameraController> configure)
    {
        CameraController? orbit = null;
        var scene = TestScene.Start(h =>
        {
            var target = h.CreateObject("target").Transform;
            orbit = h.CreateObject("Orbit").AddComponent(new CameraController { target = target, minDistance = 2f, maxDistance = 30f });
            configure(orbit);
        });
        return (scene, orbit!);
    }

    // starting tilt, tilt speed (degrees per second at 60 frames per second) -> tilt after one frame
    [Theory]
    [InlineData(55f, 120f, 57f)]
    [InlineData(55f, 600f, 55f)] // would pass 60: not made at all
    [InlineData(59f, 120f, 59f)] // would reach 61: not made
    [InlineData(5f, -120f, 3f)]
    [InlineData(5f, -600f, 5f)] // would pass 0
    public void OrbitTiltStaysBetweenLevelAndSixty(float tilt, float tiltSpeed, float after)
    {
        var (scene, orbit) = BuildOrbit(o =>
        {
            o.Transform.Rotation = Rotations.Euler(tilt, 0f, 0f);
            // The tilt speed goes in as Y: 120 / 60 adds 2 degrees, 55 to 57. A step that would
            // leave 0 to 60 is dropped whole rather than cut short, so 600 / 60 = 10 leaves 55 as
            // it is.
            o.cursorVelocity = new Vector3(0f, tiltSpeed, 0f);
        });
        using var _ = scene;
        scene.Frames(1);
        Assert.Equal(after, orbit.Transform.EulerAngles.X, 2);
    }

    [Fact]
    public void OrbitPinchApartZoomsIn()
    {
        var (scene, orbit) = BuildOrbit(o =>
        {
            o.cursorSpeed = new Vector3(1f, 1f, 1f);
            o.targetDistance = 10f;
            o.distance = 10f;
        });
        using var _ = scene;
        var input = scene.Host.Input;
        // The first frame with two fingers only notes their gap of 200, so the distance stays at
        // 10.
        input.SetTouches([new Touch(0, new Vector3(500, 300, 0), Vector2.Zero, TouchPhase.Stationary), new Touch(1, new Vector3(700, 300, 0), Vector2.Zero, TouchPhase.Stationary)]);
        scene.Frames(1);
        Assert.Equal(10f, orbit.targetDistance, 4);
        // The gap grows by 100 to 300, and the wanted distance falls by 1.
        input.SetTouches([new Touch(0, new Vector3(450, 300, 0), Vector2.Zero, TouchPhase.Moved), new Touch(1, new Vector3(750, 300, 0), Vector2.Zero, TouchPhase.Moved)]);
        scene.Frames(1);
        Assert.Equal(9f, orbit.targetDistance, 4);
        input.SetTouches([]);
        scene.Frames(1);
        // Lifting the fingers clears the stored gap; otherwise the next pinch would be measured
        // against the old one and jump.
        Assert.Equal(0f, orbit._pinchDist);
    }

    [Fact]
    public void OrbitWithoutInputStillDecaysAndKeepsItsDistance()
    {
        var (scene, orbit) = BuildOrbit(o =>
        {
            o.canMove = false;
            o.cursorVelocity = new Vector3(60f, 30f, 0f);
            o.distance = 8f;
            o.Transform.Rotation = Rotations.Euler(30f, 0f, 0f);
        });
        using var _ = scene;
        scene.Frames(1);
        // canMove stops the turning but not the decay: 60 * 0.95 = 57.
        Assert.Equal(60f * (1f - 3f / 60f), orbit.cursorVelocity.X, 3);
        Assert.Equal(30f, orbit.Transform.EulerAngles.X, 3); // no turn taken
        // looking along the world's front axis the camera stands exactly `distance` from the target
        Assert.Equal(8f, orbit.Transform.Position.Length(), 3);
    }

    [Fact]
    public void ViewingCameraKeepsTiltAndDistanceInRange()
    {
        OffroadCameraController? view = null;
        using var scene = TestScene.Start(h =>
        {
            var target = h.CreateObject("target").Transform;
            view = h.CreateObject("View").AddComponent(new OffroadCameraController { Target = target });
        });
        var input = scene.Host.Input;
        input.SetMouseButton(1, true);
        for (var i = 0; i < 30; i++)
        {
            input.SetMousePosition(new Vector2(100, 100 + 50 * i)); // dragging down
            scene.Frames(1);
        }
        // The pointer has travelled 1450 pixels by now, and the tilt is held at exactly 70.
        Assert.Equal(70f, view!.Tilt);
        for (var i = 0; i < 30; i++)
        {
            input.SetMousePosition(new Vector2(100, 1600 - 50 * i));
            scene.Frames(1);
        }
        Assert.Equal(0f, view.Tilt);

        // Scrolling by 10 either way overshoots, so the wanted distance stops at its ends, 3 and
        // 5.
        input.AddScroll(10f);
        scene.Frames(1);
        Assert.Equal(3f, view.WantedDistance);
        input.AddScroll(-10f);
        scene.Frames(1);
        Assert.Equal(5f, view.WantedDistance);

        view.SetPoint1Camera(); // no point set: nothing moves
        var before = view.Transform.Position;
        scene.Frames(1);
        Assert.Equal(before, view.Transform.Position);
    }

    [Fact]
    public void FlyCameraLoopsOverTheWaypoints()
    {
        FlyCam? fly = null;
        using var scene = TestScene.Start(h =>
        {
            var route = h.CreateObject("route");
            route.AddComponent<WaypointCam>();
            h.CreateObject("wp1", route.Transform).WithPosition(new Vector3(0f, 0f, 60f));
            var camera = h.CreateObject("Fly").WithPosition(new Vector3(0f, 0f, -30f));
            fly = camera.AddComponent(new FlyCam { rotateSpeed = 2f });
        });
        // The route has a single child but yields two waypoints, as its own transform counts too.
        // The array is static, so the flying camera is given no reference to the route.
        Assert.Equal(2, WaypointCam.waypoints!.Length);
        var visited = new List<int> { fly!.CurrentWaypoint };
        // Gives up after 30 s of frames; a camera that gets stuck then shows as a short list.
        for (var i = 0; i < 60 * 30 && visited.Count < 4; i++)
        {
            scene.Frames(1);
            if (fly.CurrentWaypoint != visited[^1]) visited.Add(fly.CurrentWaypoint);
        }
        Assert.Equal([0, 1, 0, 1], visited);
    }
}
