/*
 * Calls DoCheckpoint directly instead of driving, so arrivals come in a chosen order. In free mode
 * an arrival must move to another checkpoint and replace the car once; in level mode only the due
 * checkpoint counts, and the last one activates the finish. The current checkpoint and vehicle
 * indices are static on CheckpointLogic, and the path groups are reached through
 * SetPathPoint.instance, so they are read only after the run has set up its scene.
 */
using Offroad.Engine.Services;
using Offroad.Game.Platform.Vehicles;
using Offroad.Game.Template.Checkpoints;
using Offroad.Game.Template.State;

namespace Offroad.Game.Tests.Template.Checkpoints;

/// <summary>Free mode's arrivals in the real game scene with a seeded random: the next checkpoint, the swap and who drives.</summary>
public sealed class FreeModeSwapTests
{
    [Fact]
    public void Each_arrival_shows_another_checkpoint_and_swaps_once_to_the_next_of_the_first_three_vehicles()
    {
        using var run = new GameSceneRun(level: 12, vehicle: 4, mode: SaveController.FREE_MODE, services: new HostServices { Random = new Random(5) });
        run.TapToStart();
        var logic = run.Host.Scenes.FindObjectsOfType<CheckpointLogic>().Single();
        Assert.Equal(9, Array.IndexOf(SetPathPoint.instance!.curPathPoint, logic.GameObject));
        // A group without a finish platform passes as well as one whose platform is inactive.
        Assert.False(logic.Transform.Find(SetPathPoint.FinishPlatformName)?.GameObject.ActiveSelf ?? false);
        Assert.NotEqual(0, CheckpointLogic.curPointIdx);

        // The run starts with vehicle 4, so the cycle begins at 0, and the fourth arrival shows it
        // wrapping round.
        foreach (var expected in new[] { 0, 1, 2, 0 })
        {
            var reached = CheckpointLogic.curPointIdx;
            var old = run.Car;
            // The index counts from 0 and the checkpoint number from 1, so index 3 is reached as
            // number 4.
            logic.DoCheckpoint(reached + 1);
            run.Frames(1);
            // Driving through again while the swap runs makes no second vehicle.
            logic.DoCheckpoint(reached + 1);
            // The swap needs a few frames to finish; the checks below look at the settled state.
            run.Run(0.3);

            Assert.False(old.GameObject.IsAlive);
            // Exactly one car may exist, and the controls and the HUD must both point to it, or
            // the player would steer or follow a destroyed vehicle.
            var car = Assert.Single(run.Host.Scenes.FindObjectsOfType<VehicleCar>());
            Assert.Same(car, run.Controls.car_control);
            Assert.Same(car.GameObject, run.Hud.CurrentVehicle);
            Assert.Equal(expected, CheckpointLogic.curCarIdx);
            Assert.NotEqual(reached, CheckpointLogic.curPointIdx);
            // Only the newly picked checkpoint may be visible; its position in the sorted array is
            // the static index.
            var shown = logic.checkpointsSorted.Where(c => c!.GameObject.ActiveSelf).ToList();
            Assert.Single(shown);
            Assert.Same(logic.checkpointsSorted[CheckpointLogic.curPointIdx], shown[0]);
            // The new car must stand within half a metre of one of the group's points, compared in
            // local coordinates.
            Assert.Contains(logic.points, p => System.Numerics.Vector3.Distance(p!.Transform.LocalPosition, car.Transform.LocalPosition) < 0.5f);
            // The flag must be cleared again, so that the next arrival can swap.
            Assert.False(SaveController.IsChangeCarState());
        }
        Assert.Equal(["template free mode: swap to vehicle 0", "template free mode: swap to vehicle 1", "template free mode: swap to vehicle 2", "template free mode: swap to vehicle 0"],
            run.Log.Entries.Where(e => e.Message.StartsWith("template free mode: swap", StringComparison.Ordinal)).Select(e => e.Message));
        Assert.Equal(0, run.LogCount("template free mode failed"));
    }

    [Theory]
    [InlineData(1, 0, "PathGroup0")]
    [InlineData(3, 1, "PathGroup1")]
    public void Level_mode_counts_checkpoints_only_in_order_and_arms_the_finish_after_the_last(int level, int group, string name)
    {
        using var run = new GameSceneRun(level: level, vehicle: 0);
        // Two frames let the scene choose and activate its path group before it is looked up.
        run.Frames(2);
        var logic = run.Host.Scenes.FindObjectsOfType<CheckpointLogic>().Single();
        Assert.Equal(name, logic.Name);
        Assert.Equal(group, Array.IndexOf(SetPathPoint.instance!.curPathPoint, logic.GameObject));
        var finish = logic.finish!;
        var count = logic.checkpointsSorted.Length;
        logic.DoCheckpoint(1);
        // With one passed, number 2 is due, so 3 is ignored, and so is the repeated 1 after it;
        // the index stays at 1.
        logic.DoCheckpoint(3);
        logic.DoCheckpoint(1);
        Assert.Equal(1, logic.actualIndex);
        Assert.False(logic.checkpointsSorted[0]!.GameObject.ActiveSelf);
        Assert.True(logic.checkpointsSorted[1]!.GameObject.ActiveSelf);
        for (var n = 2; n <= count; n++)
        {
            // Checked before each pass, so the finish is still inactive when only the last
            // checkpoint remains.
            Assert.False(finish.ActiveSelf);
            logic.DoCheckpoint(n);
        }
        Assert.Equal(count, logic.actualIndex);
        Assert.True(finish.ActiveSelf);
        // A number past the end must neither raise the index nor add a log entry; the count below
        // includes only accepted passes.
        logic.DoCheckpoint(count + 1);
        Assert.Equal(count, logic.actualIndex);
        Assert.Equal(count, run.LogCount("template checkpoint "));
    }
}
