/*
 * Checks which renderers count as visible, the notices their behaviours get, and the camera's
 * conversion between world and screen points. Scene starts a host with a camera and one box but
 * runs no frame, so each test can adjust things before visibility is first worked out. Visibility
 * tests then run frames and compare the renderer's flag with the ordered list kept by Watcher.
 */
using System.Numerics;
using Offroad.Engine.Rendering;
using Offroad.Engine.Scenes;

namespace Offroad.Engine.Tests.Rendering;

public sealed class VisibilityTests
{
    /// <summary>
    /// Keeps the notices in order of arrival, so a test can catch repeated or missing ones as well
    /// as wrong ones.
    /// </summary>
    private sealed class Watcher : Behaviour
    {
        public List<string> Seen { get; } = [];
        protected internal override void OnBecameVisible() => Seen.Add("visible");
        protected internal override void OnBecameInvisible() => Seen.Add("invisible");
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnBecameVisible() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheOthersStillHear()
    {
        var (host, _, renderer, watcher) = Scene(new Vector3(0, 0, 20), throwerFirst: true);
        using (host)
        {
            var sink = new Offroad.Engine.Diagnostics.MemoryLogSink();
            // The sink must be attached before the first frame, because that is when Thrower
            // raises its exception.
            host.Log.AddSink(sink);
            host.Frame(1 / 60.0);
            Assert.Equal(["visible"], watcher.Seen);
            Assert.True(sink.Contains(Offroad.Engine.Diagnostics.LogLevel.Error, "boom"));
            // The exception must not undo the visibility change itself.
            Assert.True(renderer.IsVisible);
        }
    }

    /// <summary>
    /// The caller must dispose the returned host. The prop's position decides whether the camera,
    /// left at its default place and looking along +Z, can see it.
    /// </summary>
    private static (GameHost Host, Camera Camera, MeshRenderer Renderer, Watcher Watcher) Scene(Vector3 propAt, bool throwerFirst = false)
    {
        var scenes = new SceneRegistry();
        scenes.Add("s", h =>
        {
            var cam = h.CreateObject("Main Camera").WithTag(Camera.MainCameraTag);
            cam.AddComponent(new Camera { FieldOfView = 60f, NearClipPlane = 0.3f, FarClipPlane = 200f });
            var prop = h.CreateObject("prop").WithPosition(propAt);
            prop.AddComponent(new MeshRenderer { Mesh = MeshFactory.Box(Vector3.One), Material = new Material("m") });
            // Added ahead of Watcher, so that the failure can come before Watcher's turn.
            if (throwerFirst) prop.AddComponent(new Thrower());
            prop.AddComponent(new Watcher());
        });
        var host = new GameHost(new HostOptions { Scenes = scenes });
        host.Start("s");
        var prop = host.Find("prop")!;
        return (host, host.Find("Main Camera")!.GetComponent<Camera>()!, prop.GetComponent<MeshRenderer>()!, prop.GetComponent<Watcher>()!);
    }

    /// <summary>
    /// With a 60 degree field of view the half-height at 20 m is 20 × tan 30° ≈ 11.5 m, and 16/9 of
    /// that gives the 20.5 m half-width. In the last case the box's centre lies before the near
    /// plane at 0.3, but part of the box reaches past it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 20f, true)]     // straight ahead
    [InlineData(0f, 0f, -20f, false)]   // behind the camera
    [InlineData(0f, 0f, 250f, false)]   // past the far plane
    [InlineData(60f, 0f, 20f, false)]   // far off to the right
    [InlineData(11f, 0f, 20f, true)]    // near the right edge (16:9 half-width at 20 m is about 20.5 m)
    [InlineData(0f, 0f, 0.1f, true)]    // straddling the near plane
    public void FrustumDecidesVisibility(float x, float y, float z, bool expected)
    {
        var (host, _, renderer, watcher) = Scene(new Vector3(x, y, z));
        using (host)
        {
            host.Frame(1 / 60.0);
            // A second frame with nothing changed must add no further notice.
            host.Frame(1 / 60.0);
            Assert.Equal(expected, renderer.IsVisible);
            // A renderer that was never seen gets no "invisible" notice either, so the list stays
            // empty.
            Assert.Equal(expected ? ["visible"] : Array.Empty<string>(), watcher.Seen);
        }
    }

    [Fact]
    public void NoticesFireOnceOnEachChangeAndFollowTheCamera()
    {
        var (host, camera, renderer, watcher) = Scene(new Vector3(0, 0, 20));
        using (host)
        {
            host.Frame(1 / 60.0);
            camera.Transform.Rotation = Rotations.Euler(0, 180, 0); // turn round
            host.Frame(1 / 60.0);
            // Still turned away: this frame must not repeat "invisible".
            host.Frame(1 / 60.0);
            camera.Transform.Rotation = Quaternion.Identity;
            host.Frame(1 / 60.0);
            Assert.Equal(["visible", "invisible", "visible"], watcher.Seen);

            // With no camera enabled nothing is seen, and hiding the renderer clears its flag.
            camera.Enabled = false;
            host.Frame(1 / 60.0);
            Assert.False(renderer.IsVisible);
            camera.Enabled = true;
            host.Frame(1 / 60.0);
            renderer.GameObject.SetActive(false);
            // No frame runs after SetActive, so the flag has to be cleared at once.
            Assert.False(renderer.IsVisible);
            // The last two entries come from switching the camera off and on. Deactivating the
            // object adds no sixth.
            Assert.Equal(["visible", "invisible", "visible", "invisible", "visible"], watcher.Seen);
        }
    }

    [Fact]
    public void ScreenPointsPutPlusXOnTheRightAndPlusYUp()
    {
        var (host, camera, _, _) = Scene(Vector3.Zero);
        using (host)
        {
            var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
            var right = camera.WorldToScreenPoint(new Vector3(1, 0, 10));
            var up = camera.WorldToScreenPoint(new Vector3(0, 1, 10));
            // The point straight ahead lands at 640, 360, the middle of a 1280 × 720 screen, and
            // its Z is the distance in front of the camera.
            Assert.Equal(640f, centre.X, 2);
            Assert.Equal(360f, centre.Y, 2);
            Assert.Equal(10f, centre.Z, 3);
            Assert.True(right.X > centre.X);
            // Screen Y grows downwards, so a higher point has a smaller Y.
            Assert.True(up.Y < centre.Y);
            Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, -5)).Z < 0);

            // The ray through a projected point leads back to it.
            var (origin, direction) = camera.ScreenPointToRay(new Vector2(right.X, right.Y));
            // Stretches the ray to advance 10 m in Z. It meets the point only if the ray starts at
            // the camera's own position, z = 0.
            var onRay = origin + direction * (10f / direction.Z);
            Assert.True(Vector3.Distance(onRay, new Vector3(1, 0, 10)) < 1e-3f);
            Assert.Same(camera, host.Rendering.MainCamera);
        }
    }
}
