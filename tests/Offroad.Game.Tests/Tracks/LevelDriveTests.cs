using Offroad.Content.Tracks;
using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Input;
using Offroad.Game.Core;
using Offroad.Game.Level;
using Xunit.Abstractions;

namespace Offroad.Game.Tests.Tracks;

/// <summary>
/// Every level, played end to end: the driver takes the spawned truck along the level's route to
/// the finish with fuel to spare, picking up coins and cans on the way; the level ends once and
/// records its stars, best time, coins and the next level's unlock, in memory and in the store;
/// the result and pause screens' buttons leave through the loading scene for the right scene.
/// All the way the chase camera keeps out of the crowns and no crown hides the truck for long.
/// </summary>
public sealed class LevelDriveTests(ITestOutputHelper output)
{
    private const float FuelInterval = 0.715f;

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (var row = 0; row < LevelTable.Levels.Count; row++) data.Add(row);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void LevelIsDrivenToTheFinishAndItsResultsKept(int row)
    {
        using var run = new LevelRun(row);
        var record = run.Record;
        run.ExpectLoadThroughLoader(record.SceneName);
        Assert.Equal("Level " + (row + 1), run.Handler.levelNoText!.Content);

        ChaseCameraWatch? camera = null;
        var obstacles = Landscapes.Scenery(record.trackNo).ViewObstacles;
        var driver = run.DriveToFinish(afterFrame: truck => (camera ??= new ChaseCameraWatch(run.Host, truck.Transform, obstacles)).Frame(LevelRun.FrameTime));
        var handler = run.Handler;
        var time = handler.guiTime;
        output.WriteLine($"level {row + 1} ({record.SceneName}, route {record.spawnPoint + 1}): {time:F1} s, stars {handler.starsWon}, " +
            $"coins {handler.coinsCollected}, fuel left {handler.fuelLeft}, worst offset {driver.WorstOffset:F1} m, recoveries {driver.Recoveries}; {camera?.Summary}");
        Assert.NotNull(camera);
        camera.AssertClear();

        // Reached the finish, not the bottom of the tank.
        Assert.Equal(GameHandler.GameState.GAME_OVER, GameHandler.gameState);
        Assert.True(driver.Progress > driver.Route.Length - RoutePlaces.FinishInset - 8f, $"the level ended {driver.Route.Length - driver.Progress:F0} m before the finish");
        Assert.False(handler.RanDry);
        Assert.True(handler.fuelLeft > 0, "no fuel left at the finish");

        // Coins and cans on the way were counted, each once.
        var coins = run.Host.Scenes.AllObjects(includeInactive: true).Where(o => o.Tag == "coin").ToList();
        var cans = run.Host.Scenes.AllObjects(includeInactive: true).Where(o => o.Tag == "fuel").ToList();
        var coinsTaken = coins.Count(c => !c.ActiveSelf);
        var cansTaken = cans.Count(c => !c.ActiveSelf);
        Assert.Equal(coinsTaken * 25 * Globals.coinMultiplier, handler.coinsCollected);
        Assert.True(coinsTaken >= coins.Count * 0.6, $"only {coinsTaken} of {coins.Count} coins picked up");
        var burnt = (int)(time / FuelInterval);
        Assert.InRange(handler.fuelLeft, 100 + GameHandler.FUEL_BONUS_ADD * cansTaken - burnt - 1, 100 + GameHandler.FUEL_BONUS_ADD * cansTaken - burnt + 1);

        // The level ended once, rated by the level's star times.
        Assert.Single(run.Log.Entries, e => e.Message.StartsWith($"level {row + 1} ended:", StringComparison.Ordinal));
        var expectedStars = time < record.timeTo3Stars ? 3 : time < record.timeTo2Stars ? 2 : time < record.timeTo1Stars ? 1 : 0;
        Assert.Equal(expectedStars, handler.starsWon);
        // Star times come from this driver's own drives: steady driving earns at least two stars.
        Assert.InRange(handler.starsWon, 2, 3);
        Assert.Equal(handler.starsWon, Globals.levelStars[row]);
        Assert.Equal(time, Globals.levelBestTimes[row]);
        Assert.Equal(LevelRun.StartingCoins + handler.coinsCollected, Globals.totalCoins);
        if (row + 1 < Globals.LevelCount) Assert.Equal(0, Globals.levelStars[row + 1]);

        LeaveThroughTheButtons(run, row);

        // What lasts is in the store: a fresh start-up reads back the same progress.
        var expected = (Globals.totalCoins, Stars: Globals.levelStars.ToArray(), Best: Globals.levelBestTimes[row]);
        GameStatics.ResetForTests();
        SaveManager.LoadCoins();
        SaveManager.LoadLevelStars();
        Assert.Equal(expected.totalCoins, Globals.totalCoins);
        Assert.Equal(expected.Stars, Globals.levelStars);
        Assert.Equal(expected.Best, Globals.levelBestTimes[row], 0.01f);
        Assert.DoesNotContain(run.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// Next (or, on the last level, restart) from the result screen, then restart and home from
    /// the next level's pause menu: each goes through the loading scene to its scene.
    /// </summary>
    private static void LeaveThroughTheButtons(LevelRun run, int row)
    {
        Assert.True(run.RunUntil(() => run.Host.Time.TimeScale < 1e-3f, 2), "the result screen never froze the world");
        var last = row + 1 >= LevelTable.Levels.Count;
        var next = last ? row : row + 1;
        var nextRecord = LevelTable.Levels[next];
        run.Click(ResultScreenNames.Menu, last ? ResultScreenNames.RestartButton : ResultScreenNames.NextButton);
        Assert.Equal(1f, run.Host.Time.TimeScale);
        run.ExpectLoadThroughLoader(nextRecord.SceneName);
        Assert.Equal(next, Globals.selectedLevelIndex);
        Assert.Equal(nextRecord.spawnPoint, Globals.selectedSpawnPoint);
        Assert.Equal(nextRecord.spawnLevel, Globals.selectedSpwanLevel);
        Assert.Equal(nextRecord.timeTo3Stars, Globals.timeTo3Stars);

        // The next level starts with its own finish group and truck at its own spawn point.
        Assert.True(run.RunUntil(() => GameHandler.gameState == GameHandler.GameState.PLAYING, 10));
        var spawn = run.Handler.spawnPoints[nextRecord.spawnPoint];
        Assert.True(run.Handler.finishLevels[nextRecord.spawnLevel].GameObject.ActiveSelf);
        Assert.Single(run.Handler.finishLevels, g => g.GameObject.ActiveSelf);
        var moved = System.Numerics.Vector3.Distance(spawn.Position, run.Handler.ourCar!.Transform.Position);
        Assert.True(moved < 3f, $"the truck rolled {moved:F1} m from its spawn point during the countdown");

        run.PressKey(Key.Escape);
        run.Click(PauseMenuNames.Menu, PauseMenuNames.RestartButton);
        run.ExpectLoadThroughLoader(nextRecord.SceneName);
        Assert.Equal(next, Globals.selectedLevelIndex);

        Assert.True(run.RunUntil(() => GameHandler.gameState == GameHandler.GameState.PLAYING, 10));
        run.PressKey(Key.Escape);
        run.Click(PauseMenuNames.Menu, PauseMenuNames.HomeButton);
        run.ExpectLoadThroughLoader(SceneNames.Menu);
    }
}
