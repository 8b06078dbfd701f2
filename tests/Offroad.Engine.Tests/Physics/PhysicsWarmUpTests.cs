/*
 * Checks that the physics warm-up does real work and can run beside a live host. The first test
 * reads the counts in its report; the second runs it on another thread while a host steps 30
 * frames, then confirms that the host is still current and intact.
 */
using Offroad.Engine.Physics;

namespace Offroad.Engine.Tests.Physics;

public sealed class PhysicsWarmUpTests
{
    /// <summary>A warm-up whose world stopped touching anything would compile nothing that matters.</summary>
    [Fact]
    public void TheWarmUpWorldCollidesAndPassesThroughItsPickups()
    {
        var report = PhysicsWarmUp.Run();
        Assert.Equal(100, report.Steps);
        Assert.True(report.Collisions >= 1, $"collisions: {report.Collisions}");
        Assert.True(report.TriggerEnters >= 1, $"trigger enters: {report.TriggerEnters}");
        Assert.True(report.TriggerExits >= 1, $"trigger exits: {report.TriggerExits}");
    }

    [Fact]
    public void TheBackgroundWarmUpLeavesARunningHostAlone()
    {
        using var t = new TestHost(("s", h => h.CreateObject("thing")));
        Exception? fault = null;
        var thread = PhysicsWarmUp.StartInBackground(e => fault = e);
        for (var i = 0; i < 30; i++) t.Host.Frame(1 / 60.0);
        // Joining first ensures that the callback's write to fault has happened before it is read.
        Assert.True(thread.Join(TimeSpan.FromMinutes(1)));
        Assert.Null(fault);
        Assert.Same(t.Host, GameHost.Current);
        Assert.NotNull(t.Host.Find("thing"));
    }
}
