using System.Globalization;
using Offroad.Content.Template;
using Offroad.Content.Template.GameScene;
using Offroad.Engine.Diagnostics;
using Offroad.Game.Platform.Vehicles;
using Offroad.Game.Template.BusStops;
using Offroad.Game.Template.Hud;
using Offroad.Game.Template.State;
using Xunit.Abstractions;

namespace Offroad.Game.Tests.Template;

/// <summary>
/// Every level driven from the tap to the finish by a player at the keyboard: a truck that keeps
/// its cargo, timed against the truck table, and on the stop levels also a bus that serves every
/// stop, timed against the bus edition's table. Each must finish well inside the time limit the
/// display gives it, be paid once and open the next level.
/// </summary>
public sealed class AllLevelsDriveTests(ITestOutputHelper output)
{
    public static TheoryData<int, bool> Drives()
    {
        var drives = new TheoryData<int, bool>();
        foreach (var row in TemplateLevelTable.Rows)
        {
            drives.Add(row.Index, false);
            if (row.IsStopLevel) drives.Add(row.Index, true);
        }
        return drives;
    }

    [Theory]
    [MemberData(nameof(Drives))]
    public void A_player_finishes_the_level_well_inside_its_time_limit(int index, bool bus)
    {
        var row = TemplateLevelTable.Of(index);
        var number = (index + 1).ToString(CultureInfo.InvariantCulture);
        using var run = new GameSceneRun(level: index, vehicle: bus ? 0 : 1, levels: index, edition: bus ? VersionType.BusEdition : VersionType.Standard);
        run.Frames(1);
        Assert.Equal((bus ? TemplateTimeLimits.Bus : TemplateTimeLimits.Truck)[index], run.Hud.showtime);
        run.TapToStart();
        var limit = run.Hud.showtime;
        Assert.Equal(row.Obstacles, run.Host.Scenes.FindGameObjectsWithTag(VehicleParts.RigidObjectTag).Length);
        var car = run.Car;
        var body = car.Body!;
        var stops = car.GetComponent<carController>();
        var sequence = run.SetUp.GetCurControll();
        var road = TemplateLevels.Landscape(index).Geometry.Routes[0];
        // A loaded truck goes gently round the bends, so its cargo stays aboard.
        var driver = new RoadDriver(run.Host, road, bus ? 13f : 11f, bus ? 3.5f : 1.8f)
        {
            StopAhead = stops is null ? null : progress => sequence?.DueIndex < sequence?.busStopList.Count && sequence!.busStopList[sequence.DueIndex] is { IsAlive: true, vailed: true } due
                ? road.Project(due.Transform.Position).Distance - progress
                : null,
            MustStand = () => stops?.IsStopped == true,
        };
        var frames = 0;
        while (!run.Hud.LevelEnded && frames++ < limit * 0.8f / GameSceneRun.FrameTime)
        {
            driver.Frame(car.Transform, body.Velocity, car.SteerInput);
            run.Host.Frame(GameSceneRun.FrameTime);
        }
        driver.LetGo();
        var seconds = frames * GameSceneRun.FrameTime;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {number}: {seconds:0.0} s of {limit:0} s"));
        var log = string.Join("\n", run.Log.Entries.Select(e => e.Message).Distinct());
        var where = string.Create(CultureInfo.InvariantCulture, $"after {seconds:0.0} s at {driver.Progress:0} of {road.Length:0} m:\n{log}");

        var finished = run.Log.Entries.Where(e => e.Message.StartsWith($"template level {number} finished", StringComparison.Ordinal)).ToList();
        Assert.True(finished.Count == 1, where);
        if (index == TemplateLevelTable.Count - 1)
        {
            Assert.Equal($"template level {number} finished: game finished", finished[0].Message);
            Assert.True(run.Shown(HudNames.GameFinishedScreen));
        }
        else
        {
            Assert.Equal($"template level {number} finished: reward {100 + 40 * index}, levels {index + 1}", finished[0].Message);
            Assert.True(run.Shown(HudNames.LevelFinishedScreen));
            Assert.Equal(index + 1, run.Store.GetInt(SaveController.LevelsKey));
        }
        Assert.Equal(bus ? row.Stops : 0, run.LogCount("template bus stop"));
        Assert.Equal(row.Checkpoints, run.LogCount("template checkpoint"));
        Assert.DoesNotContain(run.Log.Entries, e => e.Level >= LogLevel.Error);
    }
}
