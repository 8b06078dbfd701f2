/*
 * Checks easing curves and the tweens a GameHost advances once per frame. Tests start a tween with
 * a getter and a setter on a local variable, run a counted number of 1/60 s frames and compare the
 * variable with the value worked out by hand. Most tweens last one second, so 30 frames are the
 * halfway point and 60 the end. The rest covers how tweens stop: by handle, by target, by a
 * destroyed target, by a scene load or by a setter that throws.
 */
using Offroad.Engine;
using Offroad.Engine.Scenes;
using Offroad.Engine.Tweens;

namespace Offroad.Engine.Tests.Tweens;

public sealed class TweenTests
{
    private const double Frame = 1 / 60.0;

    /// <summary>
    /// Starts in the empty scene "a"; "b" is there as somewhere to load. The caller disposes the
    /// host.
    /// </summary>
    private static GameHost NewHost()
    {
        var scenes = new SceneRegistry();
        scenes.Add("a", _ => { });
        scenes.Add("b", _ => { });
        var host = new GameHost(new HostOptions { Scenes = scenes });
        host.Start("a");
        return host;
    }

    private static void Run(GameHost host, int frames)
    {
        for (var i = 0; i < frames; i++) host.Frame(Frame);
    }

    /// <summary>
    /// The points follow from the usual formulas: OutCubic at 0.5 is 1 - 0.5³ = 0.875, and
    /// InOutCubic at 0.75 is 1 - 0.5³ / 2 = 0.9375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBack, 1f, 1f)]
    [InlineData(Ease.OutBack, 0f, 0f)]
    public void EasingCurvesHitTheirKnownPoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    /// <summary>
    /// The curve is exactly 1 at its end, so a value above 1 at 0.7 shows that it goes past the
    /// target and comes back.
    /// </summary>
    [Fact]
    public void OutBackOvershootsBeforeSettling() => Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);

    /// <summary>
    /// At scale 0.5, 30 frames give 0.25 s of game time and so 2.5. With the real-time flag the
    /// scale is ignored, and even a scale of 0 reaches 5.
    /// </summary>
    [Theory]
    // time scale, real-time flag, frames run, expected value (tween 0 -> 10 over 1 s, linear)
    [InlineData(1f, false, 30, 5f)]
    [InlineData(0.5f, false, 30, 2.5f)]
    [InlineData(0f, false, 30, 0f)]
    [InlineData(1e-7f, false, 60, 0f)]
    [InlineData(0f, true, 30, 5f)]
    [InlineData(1e-7f, true, 60, 10f)]
    public void ProgressFollowsScaledOrRealTime(float scale, bool realTime, int frames, float expected)
    {
        using var host = NewHost();
        host.Time.TimeScale = scale;
        var value = 0f;
        host.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetUpdate(realTime);
        Run(host, frames);
        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void DefaultEaseIsOutCubic()
    {
        using var host = NewHost();
        var value = 0f;
        host.Tweens.To(() => value, v => value = v, 1f, 1f);
        // Halfway through, the default curve gives 0.875, where a linear one would give 0.5.
        Run(host, 30);
        Assert.Equal(0.875f, value, 3);
    }

    [Fact]
    public void StartValueIsReadWhenTheDelayEnds()
    {
        using var host = NewHost();
        var value = 0f;
        var completed = 0;
        var tween = host.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnComplete(() => completed++);
        // Half of the 30-frame delay; the value must still be exactly 0.
        Run(host, 15);
        Assert.Equal(0f, value);
        value = 6f; // moved by someone else during the delay
        // The other 15 frames of delay, then half the tween: 6 + (10 - 6) * 0.5 = 8. A start value
        // read at creation would have given 5.
        Run(host, 15 + 30);
        Assert.Equal(8f, value, 3);
        // 30 frames would finish the tween; two more allow for rounding in the summed frame times.
        Run(host, 32);
        Assert.Equal(10f, value);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
        // Further frames show that the completion callback does not fire again.
        Run(host, 10);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void ZeroDurationJumpsAndCompletesOnTheNextStep()
    {
        using var host = NewHost();
        var colour = Color.Black;
        var done = false;
        host.Tweens.To(() => colour, c => colour = c, Color.White, 0f).OnComplete(() => done = true);
        // A single frame is enough: no time has to pass, so the tween goes straight to its end
        // value and completes.
        Run(host, 1);
        Assert.Equal(Color.White, colour);
        Assert.True(done);
    }

    [Fact]
    public void ColourTweensBlendEveryChannel()
    {
        using var host = NewHost();
        var colour = new Color(0, 0, 0, 0);
        host.Tweens.To(() => colour, c => colour = c, new Color(1, 0.5f, 0.2f, 1), 1f).SetEase(Ease.Linear);
        Run(host, 30);
        Assert.Equal(0.5f, colour.R, 3);
        Assert.Equal(0.25f, colour.G, 3);
        Assert.Equal(0.1f, colour.B, 3);
        Assert.Equal(0.5f, colour.A, 3);
    }

    [Fact]
    public void VectorTweensMoveAlongTheLine()
    {
        using var host = NewHost();
        var at = new System.Numerics.Vector3(0, 0, 0);
        host.Tweens.To(() => at, v => at = v, new System.Numerics.Vector3(2, -4, 6), 1f).SetEase(Ease.Linear);
        // 15 frames are a quarter of the way, so each axis has a quarter of its target: 0.5, -1
        // and 1.5.
        Run(host, 15);
        Assert.Equal(0.5f, at.X, 3);
        Assert.Equal(-1f, at.Y, 3);
        Assert.Equal(1.5f, at.Z, 3);
    }

    [Fact]
    public void TweensOnOneValueWriteInStartOrderSoTheLaterWins()
    {
        using var host = NewHost();
        var writes = new List<string>();
        var value = 0f;
        // Both tweens drive the same variable towards opposite ends. The second writes last in
        // each frame, so the value ends up negative.
        host.Tweens.To(() => value, v => { value = v; writes.Add("first"); }, 10f, 1f);
        host.Tweens.To(() => value, v => { value = v; writes.Add("second"); }, -10f, 1f);
        Run(host, 2);
        Assert.Equal(["first", "second", "first", "second"], writes);
        Assert.True(value < 0f);
    }

    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(true, 10f, true)]
    public void KillStopsAndCanComplete(bool complete, float expectedValue, bool expectedCompleted)
    {
        using var host = NewHost();
        var value = 0f;
        var completed = false;
        var tween = host.Tweens.To(() => value, v => value = v, 10f, 1f).OnComplete(() => completed = true);
        tween.Kill(complete);
        // Twice the tween's length, so one that was still running would have reached 10 and
        // completed.
        Run(host, 120);
        Assert.Equal(expectedValue, value);
        Assert.Equal(expectedCompleted, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void KillByTargetStopsOnlyThatTargetsTweens()
    {
        using var host = NewHost();
        object a = new(), b = new();
        float x = 0, y = 0, z = 0;
        host.Tweens.To(() => x, v => x = v, 1f, 1f).SetTarget(a);
        host.Tweens.To(() => y, v => y = v, 1f, 1f).SetTarget(a);
        host.Tweens.To(() => z, v => z = v, 1f, 1f).SetTarget(b);
        // Kill returns how many tweens it stopped; the repeat call below finds none left for this
        // target and returns 0.
        Assert.Equal(2, host.Tweens.Kill(a));
        Run(host, 10);
        Assert.Equal(0f, x);
        Assert.Equal(0f, y);
        Assert.True(z > 0f);
        Assert.Equal(0, host.Tweens.Kill(a));
    }

    [Fact]
    public void ATweenWhoseTargetIsDestroyedStops()
    {
        using var host = NewHost();
        var obj = host.CreateObject("panel");
        var value = 0f;
        var tween = host.Tweens.To(() => value, v => value = v, 10f, 1f).SetTarget(obj);
        Run(host, 5);
        var before = value;
        host.Destroy(obj);
        Run(host, 30);
        Assert.False(tween.IsActive);
        Assert.True(value < 10f);
        Assert.True(value > before); // the destroy lands at the end of the frame it was asked in
        // Enough frames for a live tween to reach 10, so any other value shows that it stopped for
        // good.
        Run(host, 60);
        Assert.NotEqual(10f, value);
    }

    [Fact]
    public void ASceneLoadCutsEveryTweenOffWhereItIs()
    {
        using var host = NewHost();
        var value = 0f;
        var completed = false;
        var tween = host.Tweens.To(() => value, v => value = v, 10f, 1f).OnComplete(() => completed = true);
        Run(host, 10);
        var cut = value;
        // The load takes effect at the end of a later frame, so the tween still moves past the cut
        // value before it is dropped, without its completion callback.
        host.LoadScene("b");
        Run(host, 120);
        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.True(value > cut && value < 10f);
    }

    [Fact]
    public void AFailingSetterIsLoggedAndStoppedWithoutHurtingOthers()
    {
        using var host = NewHost();
        var sink = new Diagnostics.MemoryLogSink();
        host.Log.AddSink(sink);
        var value = 0f;
        // Started first, so its setter throws before the healthy tween gets its turn in the same
        // frame.
        var bad = host.Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        host.Tweens.To(() => value, v => value = v, 1f, 1f);
        Run(host, 3);
        Assert.False(bad.IsActive);
        Assert.True(value > 0f);
        Assert.True(sink.Contains(Diagnostics.LogLevel.Error, "boom"));
    }
}
