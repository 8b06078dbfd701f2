/*
 * Drives level index 2 with vehicle 0 through the keyboard alone: BusDriver sets keys, then the
 * host runs a frame, until the HUD reports the end or the frame budget runs out. The log and the
 * stop sequence are then checked for boarding at stop 1, alighting at stop 2 and a finished level.
 */
using Offroad.Game.Template.BusStops;
using Offroad.Game.Template.Hud;

namespace Offroad.Game.Tests.Template.BusStops;

/// <summary>Level 3 driven by a bus driver who stops at each due stop, in the real game scene.</summary>
public sealed class BusStopDriveTests
{
    [Fact]
    public void A_bus_driver_serves_both_stops_of_level_three_and_finishes_it()
    {
        using var run = new GameSceneRun(level: 2, vehicle: 0);
        run.TapToStart();
        var car = run.Car;
        var bus = car.GetComponent<carController>()!;
        var sequence = run.SetUp.GetCurControll()!;
        Assert.Equal(2, sequence.busStopList.Count);
        var driver = new BusDriver(run.Host, 240f);
        var frames = 0;
        // The cap is 7200 frames, 120 s at the 60 a second the messages assume, so a stuck bus
        // fails the assertions below instead of looping forever.
        while (!run.Hud.LevelEnded && frames++ < 120 * 60)
        {
            driver.Frame(bus.Transform, bus, sequence);
            run.Host.Frame(GameSceneRun.FrameTime);
        }
        driver.LetGo();
        // This query is lazy and reruns at each use; no frame runs in between, so each pass sees
        // the same log.
        var served = run.Log.Entries.Where(e => e.Message.StartsWith("template bus stop", StringComparison.Ordinal)).Select(e => e.Message);
        Assert.True(served.Count() == 2, $"at z {bus.Transform.Position.Z:0} x {bus.Transform.Position.X:0.0} after {frames / 60f:0.0} s:\n" + string.Join("\n", run.Log.Entries.Select(e => e.Message).Distinct()));
        Assert.Equal(["template bus stop 1 served: boarded", "template bus stop 2 served: alighted"], served);
        Assert.True(sequence.IsFinished());
        Assert.True(run.Shown(HudNames.LevelFinishedScreen), $"not finished after {frames / 60f:0.0} s at z {bus.Transform.Position.Z:0}");
        Assert.DoesNotContain(run.Log.Entries, e => e.Message.StartsWith("passenger", StringComparison.Ordinal));
    }
}
