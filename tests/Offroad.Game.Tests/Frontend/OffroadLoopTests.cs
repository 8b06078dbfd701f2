/*
 * Drives a whole game session by taps and key presses, with no shortcut into a level. The test
 * seeds a store with coins, boots to the menu, fails to buy a truck, plays a level, buys the truck
 * with the winnings and plays again. PlaySelectedLevel is the round trip used both times: it must
 * start in the menu with a level and truck selected, and it ends back in the menu. Progress
 * between the steps is read from the static Globals.
 */
using Offroad.Content;
using Offroad.Content.Trucks;
using Offroad.Engine;
using Offroad.Engine.Storage;
using Offroad.Engine.UI;
using Offroad.Game.Core;
using Offroad.Game.Frontend;
using Offroad.Game.Level;
using Offroad.Game.Tests.Core;
using Offroad.Game.Tests.Tracks;

namespace Offroad.Game.Tests.Frontend;

/// <summary>The whole offroad loop through the real scenes: menu, level list, a level, results, garage.</summary>
public sealed class OffroadLoopTests
{
    private const double Frame = 1 / 60.0;

    /// <summary>
    /// Steps frames until the condition holds or the time is used up; 2 seconds allow 120 frames.
    /// The condition is tested before each frame and once more at the end, so one met on the last
    /// frame still counts.
    /// </summary>
    private static bool RunUntil(GameHost host, Func<bool> condition, double seconds)
    {
        for (var i = 0; i < seconds / Frame && !condition(); i++) host.Frame(Frame);
        return condition();
    }

    /// <summary>From the menu: level list, play the selected level, drive it, and go home from the results.</summary>
    private static GameHandler PlaySelectedLevel(GameScope scope)
    {
        var host = scope.Host;
        UiDriver.Tap(host, MainMenuNames.NextButton);
        scope.Run(0.4);
        // Read before the tap, because the record names the scene to wait for and is needed to
        // drive the track.
        var record = Globals.levelToggleTriggers[Globals.selectedLevelIndex];
        UiDriver.Tap(host, LevelListNames.PlayButton);
        Assert.True(RunUntil(host, () => host.Scenes.ActiveSceneName == record.SceneName, 2));
        LevelRun.DriveToFinish(host, record);
        var handler = host.Scenes.FindObjectOfType<GameHandler>(includeInactive: true)!;
        Assert.Equal(GameHandler.GameState.GAME_OVER, GameHandler.gameState);
        Assert.True(RunUntil(host, () => host.Time.TimeScale < 1e-3f, 2), "the result screen never came");
        scope.Run(3);
        UiDriver.Tap(host, "HomeButton");
        Assert.True(RunUntil(host, () => host.Scenes.ActiveSceneName == "menu", 2), "home did not lead to the menu");
        scope.Run(0.5);
        return handler;
    }

    [Fact]
    public void PlayingTheFirstLevelOpensTheSecondAndItsCoinsBuyTheNextTruck()
    {
        var store = new MemoryPreferenceStore();
        var price = TruckTable.Trucks[1].Price;
        // The coins must be in the store before the boot, which opens its own scope on it.
        using (var before = new GameScope(store))
        {
            // Just short of the second truck, so that the first level's coins pay for it.
            Globals.totalCoins = price - 50;
            SaveManager.SaveCoins();
        }

        using var scope = UiDriver.BootToMenu(store);
        UiDriver.Tap(scope.Host, MainMenuNames.CarButton(1));
        UiDriver.Tap(scope.Host, MainMenuNames.BuyButton);
        scope.Run(0.4);
        Assert.False(Globals.availableCars[1]);
        UiDriver.PressKey(scope.Host, Engine.Input.Key.Escape);
        // Truck 0 is selected again so that the first level is driven with it; the coin check
        // below uses its income.
        UiDriver.Tap(scope.Host, MainMenuNames.CarButton(0));

        var first = PlaySelectedLevel(scope);
        Assert.InRange(first.starsWon, 1, 3);
        var earned = first.coinsCollected;
        Assert.True(earned > 0 && earned % (25 * TruckTable.Trucks[0].CoinIncome) == 0, $"{earned} coins is not a whole number of pickups");
        // Only collected coins reach the balance; the star bonus does not.
        Assert.Equal(price - 50 + earned, Globals.totalCoins);

        // Back in the menu: level 1 shows its stars and best time, level 2 is open and selected.
        UiDriver.Tap(scope.Host, MainMenuNames.NextButton);
        scope.Run(0.4);
        var list = scope.Host.Scenes.FindObjectOfType<LevelManager>()!;
        var goldStars = Enumerable.Range(1, 3).Count(s =>
            list.levelList[0].Transform.Find(LevelListNames.StarPath(s))!.GameObject.GetComponent<Image>()!.Color == LevelManager.StarGold);
        Assert.Equal(first.starsWon, goldStars);
        Assert.False(list.levelList[1].Transform.Find(LevelListNames.Locked)!.GameObject.ActiveSelf);
        Assert.Equal(1, Globals.selectedLevelIndex);
        // Selecting a row makes the statistics show its best time. Level 2 is selected again
        // afterwards, since the second round plays whatever is selected.
        list.levelList[0].GetComponent<Toggle>()!.IsOn = true;
        Assert.Equal(Globals.levelBestTimes[0].ToString("f2", scope.Host.Services.Culture), list.statsMainYourBestText!.Content);
        list.levelList[1].GetComponent<Toggle>()!.IsOn = true;
        UiDriver.PressKey(scope.Host, Engine.Input.Key.Escape);
        scope.Run(0.4);

        // The coins now buy the second truck, which then earns twice as much per coin.
        UiDriver.Tap(scope.Host, MainMenuNames.CarButton(1));
        UiDriver.Tap(scope.Host, MainMenuNames.BuyButton);
        Assert.True(Globals.availableCars[1]);
        // The balance was price - 50 + earned, so paying the price leaves earned - 50: 200 coins
        // earned would leave 150.
        Assert.Equal(earned - 50, Globals.totalCoins);
        var second = PlaySelectedLevel(scope);
        Assert.Equal(TruckTable.Trucks[1].CoinIncome, Globals.coinMultiplier);
        Assert.True(second.coinsCollected % (25 * TruckTable.Trucks[1].CoinIncome) == 0);
        // The truck in the level is an instantiated copy, whose name carries the "(Clone)" suffix.
        Assert.Equal("car1", second.ourCar!.Name.Replace("(Clone)", ""));
    }
}
