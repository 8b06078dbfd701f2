/*
 * Plays input scripts against a running host and checks what a game object sees of them. Play
 * builds a scene with an InputProbe, attaches the script player and returns both. The probe then
 * stores one snapshot of the input per update, and the tests search those snapshots after running
 * a number of frames. ScreenSpot stands in for a UI object that can tell where it is on the
 * screen.
 */
using System.Numerics;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Input;

namespace Offroad.Engine.Tests.Input;

public sealed class InputScriptPlayerTests
{
    /// <summary>Records, per frame, what the game sees.</summary>
    private sealed class InputProbe : Behaviour
    {
        /// <summary>
        /// One entry per update, in time order, so an index step of one is a step of one frame.
        /// </summary>
        public List<(double Time, bool W, bool WDown, bool WUp, bool Mouse, bool MouseDown, bool MouseUp, int Touches, Vector2 At)> Frames { get; } = [];

        protected internal override void Update()
        {
            var i = Host.Input;
            Frames.Add((Host.Time.UnscaledTimeAsDouble, i.GetKey(Key.W), i.GetKeyDown(Key.W), i.GetKeyUp(Key.W),
                i.GetMouseButton(0), i.GetMouseButtonDown(0), i.GetMouseButtonUp(0), i.TouchCount, i.MousePosition));
        }
    }

    private sealed class ScreenSpot : Component, IScreenLocatable
    {
        public Vector2 At { get; set; }
        public bool OnScreen { get; set; } = true;

        /// <summary>
        /// The result alone tells whether the point may be used; it is filled in even when the
        /// object is off screen.
        /// </summary>
        public bool TryGetScreenPoint(out Vector2 point)
        {
            point = At;
            return OnScreen;
        }
    }

    /// <summary>
    /// The player is attached before the first frame runs, so events at time 0 are not missed. The
    /// caller has to dispose of the host.
    /// </summary>
    private static (TestHost Host, InputProbe Probe) Play(string script, Action<GameHost>? build = null)
    {
        var t = new TestHost(("s", host =>
        {
            host.CreateObject("probe").AddComponent<InputProbe>();
            build?.Invoke(host);
        }
        ));
        new InputScriptPlayer(InputScript.Parse(script)).Attach(t.Host);
        return (t, t.Host.Find("probe")!.GetComponent<InputProbe>()!);
    }

    /// <summary>
    /// Frame times are sums of sixtieths and may fall just short of the wanted time, hence the
    /// margin. The result is -1 if the run ended earlier.
    /// </summary>
    private static int FrameAt(InputProbe p, double time) => p.Frames.FindIndex(f => f.Time >= time - 1e-6);

    [Fact]
    public void KeysGoDownAndUpOnTheGameClock()
    {
        var (t, probe) = Play("0.5 key-down W\n1.0 key-up W\n2.0 hold-key 0.5 W");
        using var _ = t;
        t.Run(180);
        var held = probe.Frames.Where(f => f.W).Select(f => f.Time).ToList();
        Assert.InRange(held.First(), 0.5 - 1e-6, 0.5 + 1e-6);
        // The limit 1.5 separates the two presses. The key goes up in the frame at 1.0, so the
        // last held frame is the one before, at about 0.983.
        Assert.InRange(held.Last(f => f < 1.5), 1.0 - 2 / 60.0, 1.0);
        Assert.Equal(60, held.Count); // 30 frames for each press
        Assert.Equal(2, probe.Frames.Count(f => f.WDown));
        Assert.Equal(2, probe.Frames.Count(f => f.WUp));
        Assert.Contains(probe.Frames, f => f.WDown && Math.Abs(f.Time - 2.0) < 1e-6);
    }

    [Fact]
    public void ATapPressesTouchZeroForOneFrameAtThePoint()
    {
        var (t, probe) = Play("1 tap 100 200");
        using var _ = t;
        t.Run(90);
        var at = FrameAt(probe, 1.0);
        Assert.True(probe.Frames[at].MouseDown);
        Assert.Equal(new Vector2(100, 200), probe.Frames[at].At);
        Assert.Equal(1, probe.Frames[at].Touches);
        Assert.True(probe.Frames[at + 1].MouseUp);
        // The button counts as held in a single frame of the run, and its release shows in the
        // next one.
        Assert.Equal(1, probe.Frames.Count(f => f.Mouse));
    }

    [Fact]
    public void UiObjectsAreTappedWhereTheySayTheyAreAndMissingOnesAreReported()
    {
        // Each target fails in its own way: off screen, absent, or present without a component
        // that gives a screen point.
        var (t, probe) = Play("0.5 hold-ui 0.5 Play\n1.5 tap-ui Hidden\n1.6 tap-ui Nowhere\n1.7 tap-ui Plain", host =>
        {
            host.CreateObject("Play").AddComponent(new ScreenSpot { At = new Vector2(640, 500) });
            host.CreateObject("Hidden").AddComponent(new ScreenSpot { OnScreen = false });
            host.CreateObject("Plain");
        });
        using var _ = t;
        t.Run(120);
        var pressed = probe.Frames.Where(f => f.Mouse).ToList();
        // Half a second of holding gives 30 frames, so the three failed taps pressed nothing.
        Assert.Equal(30, pressed.Count);
        Assert.All(pressed, f => Assert.Equal(new Vector2(640, 500), f.At));
        Assert.True(t.Log.Contains(LogLevel.Error, "line 2: 'Hidden' is not on screen"));
        Assert.True(t.Log.Contains(LogLevel.Error, "line 3: no active object named 'Nowhere'"));
        Assert.True(t.Log.Contains(LogLevel.Error, "line 4: 'Plain' is not a UI object"));
    }

    [Fact]
    public void HoldsSurviveABackendThatPollsTheRealDevicesEveryFrame()
    {
        var (t, probe) = Play("0.5 hold-key 0.5 W\n0.5 hold 0.5 300 400");
        using var _ = t;
        // The device state is written before each frame begins, so a hold that was set only once
        // would be wiped a frame later. The player has to apply it again in every frame until it
        // ends.
        for (var i = 0; i < 90; i++)
        {
            // What a window does before each frame: nothing is pressed on the real keyboard or mouse.
            t.Host.Input.SetKey(Key.W, false);
            t.Host.Input.SetMouseButton(0, false);
            t.Host.Input.SetMousePosition(Vector2.Zero);
            t.Host.Frame(TestHost.FrameSeconds);
        }
        Assert.Equal(30, probe.Frames.Count(f => f.W));
        Assert.Equal(30, probe.Frames.Count(f => f.Mouse && f.At == new Vector2(300, 400)));
    }

    [Fact]
    public void ANewerPressIsNotCutShortByAnOlderHold()
    {
        var (t, probe) = Play("0 hold-key 1 W\n0.5 key-down W");
        using var _ = t;
        t.Run(150);
        // The hold would release W at 1 s, but the key-down at 0.5 s has no end, so W is still
        // down after 2.5 s.
        Assert.True(probe.Frames[^1].W);
    }
}
