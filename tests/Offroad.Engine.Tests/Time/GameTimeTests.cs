/*
 * Checks how real frame lengths become scaled game time and fixed physics steps, by running a
 * TestHost with known frames and comparing its clock and a step-counting behaviour.
 */
namespace Offroad.Engine.Tests.Time;

public sealed class GameTimeTests
{
    private sealed class StepCounter : Behaviour
    {
        public int Steps { get; private set; }
        public float StepDelta { get; private set; }
        protected internal override void FixedUpdate()
        {
            Steps++;
            StepDelta = Host.Time.DeltaTime;
        }
    }

    /// <summary>
    /// Steps are scaled seconds divided by 0.02: 60 frames at scale 0.5 give 0.5 s, hence 25 steps,
    /// while 600 frames at 1e-7 give a millionth of a second and none.
    /// </summary>
    [Theory]
    // time scale, real seconds per frame, frames, expected physics steps
    [InlineData(1f, 1 / 60.0, 60, 50)]
    [InlineData(0.5f, 1 / 60.0, 60, 25)]
    [InlineData(0f, 1 / 60.0, 60, 0)]
    [InlineData(1e-7f, 1 / 60.0, 600, 0)]
    [InlineData(2f, 1 / 60.0, 60, 100)]
    public void PhysicsStepsFollowScaledTimeInFixedSteps(float scale, double frameSeconds, int frames, int steps)
    {
        using var t = new TestHost(("s", h => h.CreateObject("c").AddComponent<StepCounter>()));
        t.Host.Time.TimeScale = scale;
        var counter = t.Host.Find("c")!.GetComponent<StepCounter>()!;
        for (var i = 0; i < frames; i++) t.Host.Frame(frameSeconds);
        // One step fewer is accepted, as rounding can leave the last one just short of due.
        Assert.InRange(counter.Steps, steps - 1, steps);
        if (steps > 0) Assert.Equal(0.02f, counter.StepDelta);
        Assert.Equal(frames, t.Host.Time.FrameCount);
        Assert.Equal(frames * frameSeconds, t.Host.Time.UnscaledTimeAsDouble, 9);
        Assert.Equal(frames * frameSeconds * scale, t.Host.Time.TimeAsDouble, 6);
    }

    [Fact]
    public void ALongHitchCountsAsAThirdOfASecondOfScaledTime()
    {
        using var t = new TestHost(("s", _ => { }));
        t.Host.Frame(5.0);
        // The unscaled clock keeps all 5 seconds; only the scaled one is capped.
        Assert.Equal(5.0, t.Host.Time.UnscaledTimeAsDouble, 9);
        Assert.Equal(1 / 3.0, t.Host.Time.TimeAsDouble, 6);
    }

    /// <summary>
    /// Negative numbers and NaN become 0, while tiny positive scales are kept and not rounded away.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(1e-8f, 1e-8f)]
    [InlineData(3f, 3f)]
    public void TheTimeScaleTakesAnyNonNegativeNumber(float set, float expected)
    {
        var time = new GameTime { TimeScale = set };
        Assert.Equal(expected, time.TimeScale);
    }
}
