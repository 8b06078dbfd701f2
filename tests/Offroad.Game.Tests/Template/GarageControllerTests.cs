/*
 * Runs the garage scene through taps on its buttons and checks the vehicle on show, the stored
 * points and purchases, and the scene that follows. TemplateRun.Start opens the scene with a given
 * number of display vehicles, and the preference store is the shared state: tests fill it
 * beforehand or change it while the garage is open, then read it back. Passing the same store to a
 * second run plays a later visit on the same device. The game mode, health and points handler are
 * static members of SaveController, and are read from there.
 */
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Services;
using Offroad.Engine.Storage;
using Offroad.Engine.UI;
using Offroad.Game.Platform;
using Offroad.Game.Template;
using Offroad.Game.Template.Garage;
using Offroad.Game.Template.State;
using Offroad.Game.Tests.Core;
using Offroad.Game.Tests.Frontend;
using N = Offroad.Game.Template.Garage.GarageNames;

namespace Offroad.Game.Tests.Template;

public sealed class GarageControllerTests
{
    private static GarageController Garage(GameScope scope) => scope.Host.Scenes.FindObjectOfType<GarageController>()!;

    /// <summary>
    /// Joins the names of all active displays, so two vehicles on show at once would give a comma
    /// and fail the comparison.
    /// </summary>
    private static string Shown(GameScope scope) =>
        string.Join(",", Garage(scope).vehicles.Where(v => v.ActiveSelf).Select(v => v.Name));

    /// <summary>
    /// Toasts are posted to a separate thread, so a test has to wait for it before counting them.
    /// The limit turns a hang into a failure.
    /// </summary>
    private static void WaitFor(Task platformThread) => Assert.True(platformThread.Wait(TimeSpan.FromSeconds(10)), "the phone's UI thread did not finish");

    private static string Text(GameScope scope, string name) => scope.Host.Find(name)!.GetComponent<Text>()!.Content;

    /// <summary>
    /// Vehicle 0 is recorded as owned during the first visit, which is why its Buy button is
    /// absent. The mode choice and the ad image must stay hidden too.
    /// </summary>
    [Fact]
    public void TheFirstVisitOnAFreshDeviceOwnsVehicleZeroAndGivesNothingElse()
    {
        using var scope = TemplateRun.Start(TemplateScenes.Garage, displayVehicles: 5);
        Assert.Equal(1, scope.Store.GetInt("vehicle_0"));
        Assert.Equal(1, scope.Store.GetInt("firstrun"));
        Assert.Equal(0, scope.Store.GetInt("points"));
        Assert.Equal("Display0", Shown(scope));
        Assert.Null(scope.Host.Find(N.Buy));
        Assert.NotNull(scope.Host.Find(N.Cheku));
        Assert.Null(scope.Host.Find(N.ModeSelect));
        Assert.Null(scope.Host.Find(N.ADImage));
    }

    [Fact]
    public void UnlockedLevelsFromBeforeThePointsStoreArePaidOnceOnTheFirstVisit()
    {
        var store = new MemoryPreferenceStore();
        // Four unlocked levels pay 1000 points each, giving 4000.
        store.SetInt("levels", 4);
        using (var scope = TemplateRun.Start(TemplateScenes.Garage, store, displayVehicles: 5))
        {
            Assert.Equal(4000, scope.Store.GetInt("points"));
            Assert.Equal("4000", Text(scope, N.PointsText));
            Assert.True(scope.Log.Contains(LogLevel.Info, "template points: +4000 -> 4000"));
        }
        // The first run is disposed before this one starts. Its store already carries the mark of
        // a first visit, so the payment must not repeat and the balance stays 4000, not 8000.
        using (var again = TemplateRun.Start(TemplateScenes.Garage, store, displayVehicles: 5))
            Assert.Equal(4000, again.Store.GetInt("points"));
    }

    /// <summary>
    /// The two balances sit on either side of the price of 9000: one point short is refused and
    /// leaves the balance untouched, the exact amount is accepted and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(8999, false, 8999, "template garage: not enough points for vehicle 1 (price 9000, balance 8999)")]
    [InlineData(9000, true, 0, "template garage: bought vehicle 1 for 9000 points")]
    public void BuyingVehicleOneNeedsItsFullPrice(int balance, bool bought, int left, string line)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("points", balance);
        using var scope = TemplateRun.Start(TemplateScenes.Garage, store, displayVehicles: 5);
        UiDriver.Tap(scope.Host, N.Next);
        Assert.Equal("9000", Text(scope, N.Price));

        UiDriver.Tap(scope.Host, N.Buy);

        Assert.Equal(left, scope.Store.GetInt("points"));
        Assert.Equal(bought ? 1 : 0, SaveController.IsVehicleUnlocked(1));
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(scope, N.PointsText));
        // The Buy button is there only while the vehicle is locked, so it must vanish with the
        // purchase and remain after a refusal.
        Assert.Equal(!bought, scope.Host.Find(N.Buy) is not null);
        Assert.True(scope.Log.Contains(LogLevel.Info, line));
    }

    [Theory]
    [InlineData(HostPlatform.Phone, 1)]
    [InlineData(HostPlatform.Desktop, 0)]
    public void TheRefusalIsALongToastOnThePhoneAndOnlyALogLineOnTheDesktop(HostPlatform platform, int toasts)
    {
        var bridge = new LocalPhoneBridge();
        var services = new HostServices { Platform = platform };
        // Both platforms get a working bridge, so the missing toast on the desktop comes from the
        // platform check and not from a missing service.
        services.Register<IPhoneBridge>(bridge);
        using var scope = TemplateRun.Start(TemplateScenes.Garage, displayVehicles: 5, services: services);
        UiDriver.Tap(scope.Host, N.Next);
        UiDriver.Tap(scope.Host, N.Buy);
        WaitFor(bridge.UiThread.WhenIdle());

        Assert.Equal(toasts, bridge.Toasts.Count);
        // This passes on an empty list, so the count above is what proves the desktop case.
        Assert.All(bridge.Toasts, t => Assert.Equal((GarageController.NotEnoughCoinsToast, ToastLength.Long), t));
        Assert.True(scope.Log.Contains(LogLevel.Info, "template garage: not enough points for vehicle 1 (price 9000, balance 0)"));
        Assert.Equal("9000", Text(scope, N.Price));
    }

    [Fact]
    public void PagingWrapsBothWaysAndALockedVehicleShowsItsPrice()
    {
        using var scope = TemplateRun.Start(TemplateScenes.Garage, displayVehicles: 5);
        // Going back from vehicle 0 wraps to the last of five, index 4, and Next wraps forward to
        // 0. The loop then makes a full round to show that no vehicle is skipped.
        UiDriver.Tap(scope.Host, N.Previous);
        Assert.Equal("Display4", Shown(scope));
        Assert.Equal("12000", Text(scope, N.Price));
        UiDriver.Tap(scope.Host, N.Next);
        Assert.Equal("Display0", Shown(scope));
        foreach (var expected in new[] { "Display1", "Display2", "Display3", "Display4", "Display0" })
        {
            UiDriver.Tap(scope.Host, N.Next);
            Assert.Equal(expected, Shown(scope));
        }
    }

    [Fact]
    public void PlayOnALockedVehicleDoesNothingAndOnAnOwnedOneStartsLevelModeWithIt()
    {
        using var scope = TemplateRun.Start(TemplateScenes.Garage, displayVehicles: 5);
        // Ownership is written while the garage is already open, so the later tap on Play works
        // only if it is read at that moment.
        scope.Store.SetInt("vehicle_2", 1);
        UiDriver.Tap(scope.Host, N.Next);
        UiDriver.Tap(scope.Host, N.Play);
        // A short run gives a wrongly requested scene change time to happen before the scene name
        // is checked. The missing store key shows that the refused tap did not even record its
        // choice.
        scope.Run(0.1);
        Assert.Equal(TemplateScenes.Garage, scope.Host.Scenes.ActiveSceneName);
        Assert.Equal(0, SaveController.game_type);
        Assert.False(scope.Store.HasKey("selected_vehicle"));

        UiDriver.Tap(scope.Host, N.Next);
        UiDriver.Tap(scope.Host, N.Play);
        Assert.Equal(TemplateScenes.SelectLevel, scope.Host.Scenes.ActiveSceneName);
        Assert.True(SaveController.IsLevelMode());
        Assert.Equal(2, scope.Store.GetInt("selected_vehicle"));
    }

    [Fact]
    public void FreeRideDrivesTheStoredVehicleNotTheOneOnShow()
    {
        using var scope = TemplateRun.Start(TemplateScenes.Garage, displayVehicles: 5);
        // Registers a nearly empty scene under the game scene's name, so the change can be checked
        // without building a level.
        scope.Host.Scenes.Registry.Add(TemplateScenes.GameScene, h => h.CreateObject("Stand-in level"));
        scope.Store.SetInt("selected_vehicle", 3);
        // Vehicle 1 is owned and on show when free ride is tapped, so being locked cannot explain
        // why it is passed over for the stored vehicle 3.
        scope.Store.SetInt("vehicle_1", 1);
        UiDriver.Tap(scope.Host, N.Next);
        UiDriver.Tap(scope.Host, N.FreeMode);

        Assert.Equal(TemplateScenes.GameScene, scope.Host.Scenes.ActiveSceneName);
        Assert.True(SaveController.IsFreeMode());
        Assert.Equal(100, SaveController.car_hp);
        Assert.Equal(3, SaveController.GetSelectedVehicle());
    }

    [Fact]
    public void ThePointsHandlerIsSubscribedOnceOverEnableDisableEnable()
    {
        using var scope = TemplateRun.Start(TemplateScenes.Garage, displayVehicles: 5);
        var garage = Garage(scope);
        // The handler list is static and can hold entries from other objects, so only those that
        // target this garage are counted. A null list counts as 0.
        int Handlers() => SaveController.OnCoinChange?.GetInvocationList().Count(d => d.Target == garage) ?? 0;
        Assert.Equal(1, Handlers());
        garage.Enabled = false;
        Assert.Equal(0, Handlers());
        garage.Enabled = true;
        // Enabling twice in a row must not subscribe again, or each change of points would be
        // handled twice.
        garage.Enabled = true;
        Assert.Equal(1, Handlers());
        SaveController.SavePoints(250);
        Assert.Equal("250", Text(scope, N.PointsText));
    }

    /// <summary>
    /// Skipping after one second pays nothing; otherwise the same six seconds in total cover the
    /// whole video and pay 500. The points text has to follow the store in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, 500)]
    [InlineData(false, 0)]
    public void AWatchedVideoPaysFreePointsAndASkippedOneNothing(bool watchToTheEnd, int points)
    {
        using var scope = TemplateRun.Start(TemplateScenes.Garage, displayVehicles: 5);
        UiDriver.Tap(scope.Host, N.WatchAd);
        scope.Run(1);
        if (!watchToTheEnd) UiDriver.Tap(scope.Host, "SkipButton");
        scope.Run(5);

        Assert.Equal(points, scope.Store.GetInt("points"));
        Assert.Equal(points.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(scope, N.PointsText));
    }

    /// <summary>
    /// Counts of 0 and 6 lie just outside the accepted 1 to 5. The garage then drops the whole set
    /// instead of showing part of it, and paging and Play must do nothing on the empty list.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void ADisplaySetTheGarageCannotPriceIsLoggedAndLeftAlone(int count)
    {
        var store = new MemoryPreferenceStore();
        // The balance exceeds the prices checked above, so an unwanted purchase would succeed and
        // show up as a lower balance at the end.
        store.SetInt("points", 50000);
        using var scope = TemplateRun.Start(TemplateScenes.Garage, store, displayVehicles: count);
        Assert.True(scope.Log.Contains(LogLevel.Error, $"Garage: the display set holds {count} vehicles, not 1 to 5; no vehicles shown"));
        Assert.Empty(Garage(scope).vehicles);
        Assert.Null(scope.Host.Find("Display0"));

        UiDriver.Tap(scope.Host, N.Next);
        UiDriver.Tap(scope.Host, N.Play);
        scope.Run(0.1);
        Assert.Equal(TemplateScenes.Garage, scope.Host.Scenes.ActiveSceneName);
        Assert.Equal(50000, scope.Store.GetInt("points"));
    }

    [Fact]
    public void BackFromALevelsMenuTheGarageOpensOnTheModeChoice()
    {
        using var scope = TemplateRun.Start(TemplateScenes.SelectLevel, displayVehicles: 5);
        // What a level's menu button leaves behind on its way here.
        Game.Template.Hud.HUDController.IsBackFormHUD = true;
        UiDriver.Tap(scope.Host, Game.Template.SelectLevel.SelectLevelNames.Back);
        scope.Run(0.1);
        Assert.NotNull(scope.Host.Find(N.ModeSelect));
        Assert.NotNull(scope.Host.Find(N.Cheku));
        Assert.NotNull(scope.Host.Find(N.XuanChe));

        UiDriver.Tap(scope.Host, N.LevelMode);
        Assert.Equal(TemplateScenes.SelectLevel, scope.Host.Scenes.ActiveSceneName);
        Assert.True(SaveController.IsLevelMode());
    }

    [Fact]
    public void TheModeChoiceGoesBackToTheVehicleChoice()
    {
        using var scope = TemplateRun.Start(TemplateScenes.Garage, displayVehicles: 5);
        var garage = Garage(scope);
        // The panels are put into the mode choice state by hand, with both vehicle panels hidden,
        // so the one tap on Back has to reverse all three.
        garage.ModeSelect!.SetActive(true);
        garage.cheku!.SetActive(false);
        garage.XuanChe!.SetActive(false);
        UiDriver.Tap(scope.Host, N.ModeBack);
        Assert.True(garage.XuanChe.ActiveSelf);
        Assert.True(garage.cheku.ActiveSelf);
        Assert.False(garage.ModeSelect.ActiveSelf);
    }
}
