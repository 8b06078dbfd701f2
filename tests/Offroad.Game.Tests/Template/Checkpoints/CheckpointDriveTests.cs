/*
 * Runs whole drives in the game scene with KeyboardDriver pressing the keys before each host
 * frame, and reads the results from the log and the HUD. The level test must pass four checkpoints
 * in order and reach the finish. The free mode test must keep going for its full time while the
 * game replaces the vehicle under the driver.
 */
using Offroad.Engine;
using Offroad.Engine.Services;
using Offroad.Game.Template.Checkpoints;
using Offroad.Game.Template.Hud;
using Offroad.Game.Template.State;

namespace Offroad.Game.Tests.Template.Checkpoints;

/// <summary>The checkpoint level and free mode's map, driven by a player at the keyboard in the real game scene.</summary>
public sealed class CheckpointDriveTests
{
    [Fact]
    public void A_player_drives_through_the_four_checkpoints_in_order_and_finishes_level_two()
    {
        using var run = new GameSceneRun(level: 1, vehicle: 0);
        run.TapToStart();
        var finish = run.Host.Scenes.Find(SetPathPoint.FinishPlatformName);
        // The finish platform cannot be found at the start, so the level can only end after the
        // checkpoints have been driven.
        Assert.Null(finish);

        var vehicle = run.Hud.CurrentVehicle!.Transform;
        var driver = new KeyboardDriver(run.Host, vehicle.Position.X);
        var frames = 0;
        // 5400 frames is 90 s at 60 frames a second.
        while (!run.Hud.LevelEnded && frames++ < 90 * 60)
        {
            driver.Frame(vehicle);
            run.Host.Frame(GameSceneRun.FrameTime);
        }
        driver.LetGo();
        var lines = run.Log.Entries.Where(e => e.Message.StartsWith("template checkpoint", StringComparison.Ordinal)).Select(e => e.Message);
        Assert.Equal(["template checkpoint 1 of 4 passed", "template checkpoint 2 of 4 passed", "template checkpoint 3 of 4 passed", "template checkpoint 4 of 4 passed"], lines);
        Assert.True(run.Shown(HudNames.LevelFinishedScreen), $"not finished after {frames / 60f:0.0} s at z {vehicle.Position.Z:0}");
        Assert.Single(run.Log.Entries, e => e.Message.StartsWith("template level 2 finished", StringComparison.Ordinal));
    }

    [Fact]
    public void Free_mode_runs_thirty_seconds_on_its_map_with_two_swaps_and_no_errors()
    {
        // The seed fixes the random picks, so each run of the test sees the same checkpoints.
        // Vehicle 4 lies outside the cycle of the first three, so the first swap goes to vehicle 0
        // and the second to vehicle 1.
        using var run = new GameSceneRun(level: 7, vehicle: 4, mode: SaveController.FREE_MODE, services: new HostServices { Random = new Random(2) });
        Assert.Equal(3, run.SetUp.ShownLevelIndex);
        run.TapToStart();
        var driver = new KeyboardDriver(run.Host, 240f);
        // Entries logged before this point belong to the start-up and are skipped when the swaps
        // are counted.
        var start = run.Log.Entries.Count;
        for (var frame = 0; frame < 30 * 60 && !run.Hud.LevelEnded; frame++)
        {
            // A swap destroys the car and puts another in its place, so the current one is read
            // afresh each frame and a dead one is not steered.
            if (run.Controls.car_control is { IsAlive: true } car) driver.Frame(car.Transform);
            run.Host.Frame(GameSceneRun.FrameTime);
        }
        driver.LetGo();
        var swaps = run.Log.Entries.Skip(start).Where(e => e.Message.StartsWith("template free mode: swap", StringComparison.Ordinal)).Select(e => e.Message).ToList();
        // Free mode has to be still running after its 30 s, unlike a level, which ends at the
        // finish.
        Assert.False(run.Hud.LevelEnded, string.Join("\n", run.Log.Entries.Select(e => e.Message)));
        Assert.True(swaps.Count >= 2, string.Join("\n", run.Log.Entries.Select(e => e.Message)));
        Assert.Equal("template free mode: swap to vehicle 0", swaps[0]);
        Assert.Equal("template free mode: swap to vehicle 1", swaps[1]);
        // Each swap must leave exactly one of these entries.
        Assert.Equal(swaps.Count, run.LogCount("_idx_obj"));
        Assert.DoesNotContain(run.Log.Entries, e => e.Level >= Offroad.Engine.Diagnostics.LogLevel.Error);
    }
}
