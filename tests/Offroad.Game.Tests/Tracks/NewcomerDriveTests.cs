using Offroad.Engine.Physics;
using Offroad.Game.Level;
using Xunit.Abstractions;

namespace Offroad.Game.Tests.Tracks;

/// <summary>
/// The first level of every landscape, driven by a newcomer at the keyboard (slow to look, slow
/// to react, heavy on the keys): the route must be easy enough to follow and the truck easy enough
/// to steer that such a player reaches the finish with a star, and the map must hold the truck in.
/// Wherever the newcomer strays, the chase camera keeps out of the crowns and keeps the truck in sight.
/// </summary>
public sealed class NewcomerDriveTests(ITestOutputHelper output)
{
    private const double LimitSeconds = 150;

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(15)]
    public void NewcomerFinishesTheFirstLevelOfEachLandscapeWithAStar(int row)
    {
        using var run = new LevelRun(row);
        Assert.True(run.RunUntil(() => GameHandler.gameState == GameHandler.GameState.PLAYING, 12), "the countdown never said GO!");
        var geometry = Landscapes.Geometry(run.Record.trackNo);
        var field = geometry.Field;
        var driver = new NewcomerDriver(geometry.Routes[run.Record.spawnPoint]);
        var truck = run.Handler.ourCar ?? throw new InvalidOperationException("no truck was spawned");
        var body = truck.GetComponent<Rigidbody>()!;

        var camera = new ChaseCameraWatch(run.Host, truck.Transform, Landscapes.Scenery(run.Record.trackNo).ViewObstacles);
        var lowest = float.MaxValue;
        for (var i = 0; i < LimitSeconds / LevelRun.FrameTime && GameHandler.gameState == GameHandler.GameState.PLAYING; i++)
        {
            driver.Frame(truck.Transform, body.Velocity, run.Host.Input);
            run.Host.Frame(LevelRun.FrameTime);
            camera.Frame(LevelRun.FrameTime);
            var p = truck.Transform.Position;
            Assert.True(p.X > 0f && p.Z > 0f && p.X < field.SizeX && p.Z < field.SizeZ, $"the truck left the map at {p} after {i * LevelRun.FrameTime:F1} s");
            lowest = MathF.Min(lowest, p.Y - field.Sample(p.X, p.Z));
        }
        run.Host.Input.ReleaseAll();

        var handler = run.Handler;
        output.WriteLine($"level {row + 1}: {handler.guiTime:F1} s, stars {handler.starsWon}, fuel {handler.fuelLeft}, " +
            $"reached {driver.Progress:F0} of {driver.Route.Length:F0} m, worst offset {driver.WorstOffset:F1} m, recoveries {driver.Recoveries}, lowest above ground {lowest:F2} m; {camera.Summary}");
        Assert.Equal(GameHandler.GameState.GAME_OVER, GameHandler.gameState);
        Assert.False(handler.RanDry, "the newcomer ran out of fuel");
        Assert.True(handler.starsWon >= 1, $"the newcomer took {handler.guiTime:F1} s, too slow for a star");
        Assert.True(lowest > -1f, "the truck sank through the ground");
        camera.AssertClear();
    }
}
