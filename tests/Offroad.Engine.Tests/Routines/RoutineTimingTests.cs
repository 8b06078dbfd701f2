/*
 * Checks when coroutine waits and delayed calls end at different time scales, and how they stop
 * through cancelling, destruction, deactivation or an exception. Small behaviours start their wait
 * in Start and note the unscaled time or frame at both ends. Tests set the time scale first, add
 * the behaviour, run a fixed number of frames and compare the notes. A value of -1 in a resumed or
 * fired field means that it has not happened.
 */
using System.Collections;
using Offroad.Engine.Routines;

namespace Offroad.Engine.Tests.Routines;

public sealed class RoutineTimingTests
{
    public enum WaitKind
    {
        Scaled,
        Real,
        NextFrame,
        EndOfFrame,
        Until,
    }

    /// <summary>
    /// Runs one wait of the chosen kind and records when it began and ended. Kind and Seconds are
    /// fixed at creation, while Flag can be raised later to release an Until wait.
    /// </summary>
    private sealed class Waiter : Behaviour
    {
        public WaitKind Kind { get; init; }
        public float Seconds { get; init; }
        public bool Flag { get; set; }
        public double StartedAt { get; private set; }
        public double ResumedAt { get; private set; } = -1;
        public int StartedFrame { get; private set; }
        public int ResumedFrame { get; private set; } = -1;
        public bool ResumedBeforeFrameEnd { get; private set; }

        protected override void Start() => StartCoroutine(Body());

        private IEnumerator Body()
        {
            // Unscaled time keeps running at time scale 0, so the length of a wait can be measured
            // in real seconds in every case.
            StartedAt = Host.Time.UnscaledTimeAsDouble;
            StartedFrame = Host.Time.FrameCount;
            // NextFrame has no arm of its own: it falls to the default, and yielding null waits
            // for the next frame.
            yield return Kind switch
            {
                WaitKind.Scaled => new WaitForSeconds(Seconds),
                WaitKind.Real => new WaitForSecondsRealtime(Seconds),
                WaitKind.EndOfFrame => new WaitForEndOfFrame(),
                WaitKind.Until => new WaitUntil(() => Flag),
                _ => null,
            };
            ResumedAt = Host.Time.UnscaledTimeAsDouble;
            ResumedFrame = Host.Time.FrameCount;
        }
    }

    /// <summary>
    /// Schedules Fire by name after Delay and records both moments in unscaled time, as Waiter
    /// does.
    /// </summary>
    private sealed class Caller : Behaviour
    {
        public float Delay { get; init; }
        public double InvokedAt { get; private set; }
        public double FiredAt { get; private set; } = -1;

        protected override void Start()
        {
            InvokedAt = Host.Time.UnscaledTimeAsDouble;
            Invoke(nameof(Fire), Delay);
        }

        private void Fire() => FiredAt = Host.Time.UnscaledTimeAsDouble;
    }

    // Expected real seconds until the wait ends; -1: it must not end within the 2 s the test runs.
    [Theory]
    [InlineData(1f, WaitKind.Scaled, 0.5f, 0.5)]
    [InlineData(1e-7f, WaitKind.Scaled, 0.5f, -1)]
    [InlineData(0f, WaitKind.Scaled, 0.5f, -1)]
    [InlineData(1e-7f, WaitKind.Scaled, 1e-8f, 0.1)]
    [InlineData(2f, WaitKind.Scaled, 0.5f, 0.25)]
    [InlineData(1f, WaitKind.Real, 0.5f, 0.5)]
    [InlineData(1e-7f, WaitKind.Real, 0.5f, 0.5)]
    [InlineData(0f, WaitKind.Real, 0.5f, 0.5)]
    public void TimedWaitsFollowTheirClockAtAnyTimeScale(float scale, WaitKind kind, float seconds, double expected)
    {
        // Scaled waits take seconds divided by scale: 0.5 / 2 gives 0.25 s and 1e-8 / 1e-7 gives
        // 0.1 s, but 0.5 / 1e-7 is five million seconds, so it counts as not ending. Real waits
        // ignore the scale.
        using var t = new TestHost(("s", _ => { }));
        t.Host.Time.TimeScale = scale;
        var w = t.Host.CreateObject("w").AddComponent(new Waiter { Kind = kind, Seconds = seconds });
        t.Run(120);
        if (expected < 0)
        {
            Assert.Equal(-1, w.ResumedAt);
            return;
        }
        var took = w.ResumedAt - w.StartedAt;
        // A wait can end only on a frame, so it may be up to one frame late; the extra 1% and the
        // 1e-6 absorb rounding.
        Assert.InRange(took, expected - 1e-6, expected + 1.01 * TestHost.FrameSeconds);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1e-7f)]
    [InlineData(0f)]
    public void FrameWaitsDoNotDependOnTheTimeScale(float scale)
    {
        using var t = new TestHost(("s", _ => { }));
        t.Host.Time.TimeScale = scale;
        var next = t.Host.CreateObject("next").AddComponent(new Waiter { Kind = WaitKind.NextFrame });
        var end = t.Host.CreateObject("end").AddComponent(new Waiter { Kind = WaitKind.EndOfFrame });
        var until = t.Host.CreateObject("until").AddComponent(new Waiter { Kind = WaitKind.Until });
        // The first frame starts the coroutines and the second resumes the one waiting for the
        // next frame.
        t.Run(2);
        Assert.Equal(next.StartedFrame + 1, next.ResumedFrame);
        Assert.Equal(end.StartedFrame, end.ResumedFrame); // same frame, after drawing
        t.Run(5);
        // Seven frames have passed with Flag still false, so the condition alone holds this
        // routine back.
        Assert.Equal(-1, until.ResumedFrame);
        until.Flag = true;
        t.Run(1);
        Assert.NotEqual(-1, until.ResumedFrame);
    }

    /// <summary>
    /// Zero delay is the special case: even with time stopped the call must fire within about a
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.5)]
    [InlineData(1e-7f, 0.5f, -1)]
    [InlineData(0f, 0.5f, -1)]
    [InlineData(0f, 0f, 0)]
    public void DelayedCallsCountScaledTime(float scale, float delay, double expected)
    {
        using var t = new TestHost(("s", _ => { }));
        t.Host.Time.TimeScale = scale;
        var c = t.Host.CreateObject("c").AddComponent(new Caller { Delay = delay });
        t.Run(120);
        if (expected < 0)
        {
            Assert.Equal(-1, c.FiredAt);
            // The call must still be pending, not lost.
            Assert.True(c.IsInvoking("Fire"));
            return;
        }
        Assert.InRange(c.FiredAt - c.InvokedAt, expected - 1e-6, expected + 1.01 * TestHost.FrameSeconds);
    }

    [Fact]
    public void CancelledAndOwnerlessCallsNeverFire()
    {
        using var t = new TestHost(("s", _ => { }));
        var cancelled = t.Host.CreateObject("a").AddComponent(new Caller { Delay = 0.2f });
        var destroyed = t.Host.CreateObject("b").AddComponent(new Caller { Delay = 0.2f });
        // One frame lets Start run and schedule both calls; their 0.2 s are not yet over.
        t.Run(1);
        cancelled.CancelInvoke("Fire");
        t.Host.Destroy(destroyed.GameObject);
        // 60 frames make a full second, well past the 0.2 s delay.
        t.Run(60);
        Assert.Equal(-1, cancelled.FiredAt);
        Assert.Equal(-1, destroyed.FiredAt);
    }

    /// <summary>
    /// Waits on a condition that throws, either on its first check or on a later one, while Update
    /// counts the frames the behaviour lives through.
    /// </summary>
    private sealed class BadCondition : Behaviour
    {
        public bool ThrowAtOnce { get; init; }
        public int Frames { get; private set; }
        private int _checks;

        protected override void Start() => StartCoroutine(Body());
        protected internal override void Update() => Frames++;

        private IEnumerator Body()
        {
            // With ThrowAtOnce the counter is skipped. Otherwise checks one and two return false
            // and the third throws, so the failure comes from a wait already under way.
            yield return new WaitUntil(() => ThrowAtOnce || ++_checks > 2 ? throw new InvalidOperationException("bad wait") : false);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailingWaitConditionEndsItsRoutineAndIsLogged(bool throwAtOnce)
    {
        using var t = new TestHost(("s", _ => { }));
        var b = t.Host.CreateObject("b").AddComponent(new BadCondition { ThrowAtOnce = throwAtOnce });
        t.Run(10);
        // Update ran in all ten frames, so the failure ended the routine but not its behaviour.
        Assert.Equal(10, b.Frames);
        Assert.Equal(0, t.Host.Routines.ActiveCount);
        Assert.True(t.Log.Contains(Offroad.Engine.Diagnostics.LogLevel.Error, "bad wait"));
    }

    [Fact]
    public void RoutinesStopWhenTheirObjectIsDeactivated()
    {
        using var t = new TestHost(("s", _ => { }));
        var w = t.Host.CreateObject("w").AddComponent(new Waiter { Kind = WaitKind.Real, Seconds = 0.2f });
        t.Run(2);
        w.GameObject.SetActive(false);
        // The wait needs 0.2 s, about 12 frames, and was stopped after two. These 30 frames would
        // have finished it.
        t.Run(30);
        w.GameObject.SetActive(true);
        t.Run(30);
        // Reactivating neither resumes the old wait nor starts a new one.
        Assert.Equal(-1, w.ResumedAt);
        Assert.Equal(0, t.Host.Routines.ActiveCount);
    }
}
