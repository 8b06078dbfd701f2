/*
 * Checks the clocks a game can read through its host's services. Host starts an empty scene with
 * the given services, HeadlessRunner then plays a number of game seconds, and the tests compare
 * the clock before and after. Game-time clocks must advance by exactly the seconds played, while a
 * manual one must stand still.
 */
using Offroad.Engine.Scenes;
using Offroad.Engine.Services;

namespace Offroad.Engine.Tests.Services;

public sealed class GameTimeClockTests
{
    private static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The scene is empty because only the passing of time matters. The caller disposes the host.
    /// </summary>
    private static GameHost Host(HostServices services)
    {
        var scenes = new SceneRegistry();
        scenes.Add("empty", _ => { });
        var host = new GameHost(new HostOptions { Scenes = scenes, Services = services });
        host.Start("empty");
        return host;
    }

    [Theory]
    // A clock read over 100 s of headless play shows 100 s, at any time scale (paused included):
    // it follows the unscaled game clock, not the wall clock of a run that takes about a second.
    [InlineData(1f)]
    [InlineData(0.01f)]
    [InlineData(0f)]
    public void TheClockTheGameSeesFollowsTheUnscaledGameTime(float timeScale)
    {
        using var host = Host(new HostServices { Clock = new GameTimeClock(Start) });
        host.Time.TimeScale = timeScale;
        var tapped = host.Services.Clock.UtcNow;
        // Starting the host must not move the clock: it still shows the given start time.
        Assert.Equal(Start, tapped);

        HeadlessRunner.Run(host, 100);

        var elapsed = host.Services.Clock.UtcNow - tapped;
        Assert.Equal(100.0, elapsed.TotalSeconds, 6);
        Assert.Equal(DateTimeKind.Utc, host.Services.Clock.UtcNow.Kind);
        // Now must be the same instant in local time, a conversion that relies on UtcNow being
        // marked as UTC.
        Assert.Equal(host.Services.Clock.UtcNow.ToLocalTime(), host.Services.Clock.Now);
    }

    [Fact]
    public void AHostLeftWithItsDefaultClockCountsGameTimeFromStartUp()
    {
        var before = DateTime.UtcNow;
        using var host = Host(new HostServices());
        var started = host.Services.Clock.UtcNow;
        // With no clock given, the time begins at the real time of start-up, so it must fall
        // between two wall clock readings.
        Assert.InRange(started, before, DateTime.UtcNow);

        HeadlessRunner.Run(host, 40);

        Assert.Equal(40.0, (host.Services.Clock.UtcNow - started).TotalSeconds, 6);
    }

    [Fact]
    public void AManualClockMovesOnlyWhenTheTestMovesIt()
    {
        var clock = new ManualClock(Start);
        using var host = Host(new HostServices { Clock = clock });
        HeadlessRunner.Run(host, 5);
        // Five seconds of play leave the clock untouched.
        Assert.Equal(Start, host.Services.Clock.UtcNow);
        clock.Advance(TimeSpan.FromSeconds(3));
        Assert.Equal(Start.AddSeconds(3), host.Services.Clock.UtcNow);
    }
}
