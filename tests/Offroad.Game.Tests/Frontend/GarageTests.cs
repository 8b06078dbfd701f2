/*
 * Plays through choosing and buying trucks in the menu and checks three places that must agree:
 * the static Globals, the visible widgets and the preference store. A test that needs a balance
 * stores it with StoreCoins before booting the menu on that store, then taps buttons through
 * UiDriver. What was saved is checked by opening another scope, or a whole second run, on the same
 * store.
 */
using Offroad.Content;
using Offroad.Content.Trucks;
using Offroad.Engine.Storage;
using Offroad.Engine.UI.Panels;
using Offroad.Game.Core;
using Offroad.Game.Frontend;
using Offroad.Game.Tests.Core;

namespace Offroad.Game.Tests.Frontend;

public sealed class GarageTests
{
    /// <summary>
    /// Taken from the truck table, so the cases below are offsets from the price and hold when it
    /// changes.
    /// </summary>
    private static readonly int Car1Price = TruckTable.Trucks[1].Price;

    /// <summary>
    /// Saves the balance in a scope of its own that closes on return. Call it before booting the
    /// menu, which takes its coins from the store.
    /// </summary>
    private static void StoreCoins(IPreferenceStore store, int coins)
    {
        using var scope = new GameScope(store);
        Globals.totalCoins = coins;
        SaveManager.SaveCoins();
    }

    /// <summary>
    /// Single makes the check fail if the panel is missing or its name occurs twice, instead of
    /// reporting it as closed.
    /// </summary>
    private static bool IsOpen(GameScope scope, string panel) =>
        scope.Host.Scenes.FindObjectsOfType<UiPanel>(includeInactive: true).Single(p => p.PanelName == panel).IsOpen;

    private static bool Shown(GameScope scope, string name) => scope.Host.Find(name) is not null;

    private static Game.Frontend.GarageManager Garage(GameScope scope) =>
        scope.Host.Scenes.FindObjectOfType<Game.Frontend.GarageManager>(includeInactive: true)!;

    /// <summary>
    /// One coin short, the exact price, and 250 to spare. The exact price must be enough and leave
    /// 0; one coin short must leave the balance as it was.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(250, true)]
    public void BuyingTheSecondTruckNeedsItsPrice(int coinsOverPrice, bool bought)
    {
        var store = new MemoryPreferenceStore();
        StoreCoins(store, Car1Price + coinsOverPrice);
        using var scope = UiDriver.BootToMenu(store);

        // Choosing a locked truck already selects it and applies its coin income in memory, before
        // anything is bought.
        UiDriver.Tap(scope.Host, MainMenuNames.CarButton(1));
        Assert.Equal(1, Globals.selectedCar);
        Assert.Equal(TruckTable.Trucks[1].CoinIncome, Globals.coinMultiplier);
        Assert.True(Shown(scope, MainMenuNames.CarLockedPanel));
        UiDriver.Tap(scope.Host, MainMenuNames.BuyButton);
        scope.Run(0.3);

        Assert.Equal(bought, Globals.availableCars[1]);
        Assert.Equal(!bought, IsOpen(scope, MenuDialogNames.NotEnoughCoinsPanel));
        // A purchase leaves just the surplus, for instance 250; a refusal leaves the full balance,
        // price minus 1.
        var expectedCoins = bought ? coinsOverPrice : Car1Price + coinsOverPrice;
        Assert.Equal(expectedCoins, Globals.totalCoins);
        Assert.Equal(expectedCoins.ToString(), scope.Host.Scenes.FindObjectOfType<Game.Frontend.MenuManager>()!.totalCoins!.Content);
        Assert.Equal(!bought, Garage(scope).carLockedPanel!.ActiveSelf);
        Assert.Equal(!bought, Garage(scope).carButtonList[1].lockImage!.ActiveSelf);

        // What was bought is in the store; a look at a car not owned stores nothing.
        using var reader = new GameScope(store);
        SaveManager.LoadCoins();
        SaveManager.LoadCars();
        SaveManager.LoadSelectedCar();
        Assert.Equal(expectedCoins, Globals.totalCoins);
        Assert.Equal(bought, Globals.availableCars[1]);
        // After a refused purchase the game still had truck 1 selected in memory, while the stored
        // choice remains 0.
        Assert.Equal(bought ? 1 : 0, Globals.selectedCar);
    }

    [Fact]
    public void BuyingAnOwnedTruckTakesNothing()
    {
        var store = new MemoryPreferenceStore();
        StoreCoins(store, 500);
        using var scope = UiDriver.BootToMenu(store);
        Assert.False(Shown(scope, MainMenuNames.CarLockedPanel));
        // Truck 0 is selected and owned from the start and its locked card is hidden, so the
        // handler is called directly to prove that it checks ownership itself.
        Garage(scope).BuyCarPressed();
        Assert.Equal(500, Globals.totalCoins);
    }

    /// <summary>The next run reaches the menu through the first scene, or starts it on its own (from the command line).</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheChosenTruckAndTheSettingsComeBackInTheNextRun(bool menuStartedAlone)
    {
        // On disk, so the values have to survive closing and reopening the store between the runs.
        // Each step opens it anew.
        using var disk = new ReopenableStore(onDisk: true);
        // The 40 coins above the price are the balance that the second run must show.
        StoreCoins(disk.Open(), Car1Price + 40);
        // The braces end the first run before the second opens the store.
        using (var first = UiDriver.BootToMenu(disk.Open()))
        {
            UiDriver.Tap(first.Host, MainMenuNames.CarButton(1));
            UiDriver.Tap(first.Host, MainMenuNames.BuyButton);
            UiDriver.Tap(first.Host, MainMenuNames.SettingsButton);
            first.Run(0.3);
            UiDriver.Tap(first.Host, SettingsNames.MusicToggle);
            first.Host.Find(SettingsNames.SoundSlider)!.GetComponent<Engine.UI.Slider>()!.Value = 0.4f;
            // Settings are written when a panel closes through the stack.
            UiDriver.PressKey(first.Host, Engine.Input.Key.Escape);
            first.Run(0.3);
        }

        // From here on nothing is tapped: each value checked must come from what the first run
        // stored.
        using var second = menuStartedAlone ? UiDriver.StartMenuAlone(disk.Open()) : UiDriver.BootToMenu(disk.Open());
        Assert.Equal(40, Globals.totalCoins);
        Assert.Equal("40", second.Host.Scenes.FindObjectOfType<Game.Frontend.MenuManager>()!.totalCoins!.Content);
        Assert.False(Garage(second).carLockedPanel!.ActiveSelf);
        Assert.True(Globals.availableCars[1]);
        Assert.Equal(1, Globals.selectedCar);
        Assert.Equal(TruckTable.Trucks[1].CoinIncome, Globals.coinMultiplier);
        Assert.True(AudioManager.Instance.isMuted);
        Assert.Equal(0.4f, AudioManager.Instance.SfxVolume, 4);
        // The toggle shows music on, so it is the opposite of isMuted.
        Assert.False(second.Host.Scenes.FindObjectOfType<Game.Frontend.MenuManager>()!.musicToggle!.IsOn);
        Assert.True(second.Host.Find(GarageShowroomNames.ShowroomCar(1)) is not null);
    }

    /// <summary>
    /// One step left from truck 0 wraps to 4, the last of the five trucks.
    /// </summary>
    [Theory]
    [InlineData(MainMenuNames.ArrowRight, 1, 1)]
    [InlineData(MainMenuNames.ArrowRight, 2, 2)]
    [InlineData(MainMenuNames.ArrowLeft, 1, 4)]
    public void TheArrowsMoveTheCarButtonsTheCardAndTheShowroomTogether(string arrow, int presses, int car)
    {
        using var scope = UiDriver.BootToMenu(new MemoryPreferenceStore());
        for (var i = 0; i < presses; i++) UiDriver.Tap(scope.Host, arrow);

        Assert.Equal(car, Globals.selectedCar);
        var toggles = Garage(scope).carButtonListToogle;
        // The expected row is true only at the chosen truck, so a second lit toggle fails as well:
        // for truck 2 it is false, false, true, false, false. The showroom models are checked the
        // same way below.
        Assert.Equal(Enumerable.Range(0, toggles.Count).Select(i => i == car), toggles.Select(t => t.IsOn));
        Assert.Equal(TruckTable.Trucks[car].Model, scope.Host.Find(MainMenuNames.CarName)!.GetComponent<Engine.UI.Text>()!.Content);
        Assert.Equal(Enumerable.Range(0, toggles.Count).Select(i => i == car), Garage(scope).carProperties.Select(p => p.model!.ActiveSelf));

        // The button left behind answers a tap again.
        UiDriver.Tap(scope.Host, MainMenuNames.CarButton(0));
        Assert.Equal(0, Globals.selectedCar);
        Assert.True(toggles[0].IsOn);
        Assert.Equal(TruckTable.Trucks[0].Model, scope.Host.Find(MainMenuNames.CarName)!.GetComponent<Engine.UI.Text>()!.Content);
    }

    [Fact]
    public void ThePriceIsCheckedAndPaidFromTheSameBalance()
    {
        // The stored balance lags behind the one shown: the purchase goes by the one shown, and never below 0.
        var store = new MemoryPreferenceStore();
        StoreCoins(store, 0);
        using var scope = UiDriver.BootToMenu(store);
        // Set after the boot, so the running game holds the price plus 10 while the store still
        // holds 0. Paying from the stored balance could not end at 10.
        Globals.totalCoins = Car1Price + 10;
        UiDriver.Tap(scope.Host, MainMenuNames.CarButton(1));
        UiDriver.Tap(scope.Host, MainMenuNames.BuyButton);

        Assert.True(Globals.availableCars[1]);
        Assert.Equal(10, Globals.totalCoins);
        Assert.Equal("10", scope.Host.Scenes.FindObjectOfType<Game.Frontend.MenuManager>()!.totalCoins!.Content);
        using var reader = new GameScope(store);
        SaveManager.LoadCoins();
        Assert.Equal(10, Globals.totalCoins);
    }

    [Fact]
    public void TheArrowsWalkEveryTruckAndWrapAround()
    {
        using var scope = UiDriver.BootToMenu(new MemoryPreferenceStore());
        var seen = new List<int>();
        // One tap more than there are trucks, so the walk passes the end and continues: the fifth
        // tap gives 0, the sixth 1.
        for (var i = 0; i < TruckTable.Trucks.Count + 1; i++)
        {
            UiDriver.Tap(scope.Host, MainMenuNames.ArrowRight);
            seen.Add(Globals.selectedCar);
        }
        Assert.Equal([1, 2, 3, 4, 0, 1], seen);
        // From truck 1, two steps left go to 0 and then round to 4.
        UiDriver.Tap(scope.Host, MainMenuNames.ArrowLeft);
        UiDriver.Tap(scope.Host, MainMenuNames.ArrowLeft);
        Assert.Equal(4, Globals.selectedCar);
    }
}
