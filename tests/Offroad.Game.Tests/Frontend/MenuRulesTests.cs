/*
 * These tests check the menu's behaviour, either by booting the whole game to the menu through
 * UiDriver or by hanging a single component in a bare GameScope. Globals, AudioManager and
 * PopupAdManager are static, so the tests read them directly after tapping or loading a scene.
 * Counters are read before the action and compared by difference, which keeps whatever the boot
 * did out of the result. A preference store outlives its scope, and that is how a value is saved
 * before a boot or read back after one.
 */
using Offroad.Content;
using Offroad.Engine;
using Offroad.Engine.Services;
using Offroad.Engine.Storage;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Panels;
using Offroad.Game.Core;
using Offroad.Game.Frontend;
using Offroad.Game.Platform;
using Offroad.Game.Services;
using Offroad.Game.Tests.Core;

namespace Offroad.Game.Tests.Frontend;

/// <summary>The menu's own rules: how it starts, the services buttons, the stat bars and the panel stack.</summary>
public sealed class MenuRulesTests
{
    /// <summary>
    /// Consent is written through SaveManager while a short-lived scope is open on the store. That
    /// scope is gone on return, and the store carries the answer into the next boot.
    /// </summary>
    private static MemoryPreferenceStore Store(bool consent)
    {
        var store = new MemoryPreferenceStore();
        using var scope = new GameScope(store);
        SaveManager.SaveGDPRAccepted(consent);
        return store;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstMenuOfARunPlaysTheMusicAndALaterOneAsksForThePopUpOnlyWithConsent(bool consent)
    {
        using var scope = UiDriver.BootToMenu(Store(consent));
        var music = AudioManager.Instance.menuMusicSource!;
        Assert.True(music.IsPlaying);
        Assert.True(Globals.openedMainMenu);

        // Past the pacing clock, so that a request is counted.
        AdOrganizer.adTimer = 100f;
        scope.Run(0.1);
        // Baselines are taken just before the second menu loads. With consent that load raises
        // adCounter by one and leaves the music playing on; without it adCounter stays put and the
        // music is started once more.
        var (requests, plays) = (PopupAdManager.adCounter, music.PlayVersion);
        scope.Host.LoadScene(SceneNames.Menu);
        scope.Run(0.5);

        Assert.Equal(consent ? requests + 1 : requests, PopupAdManager.adCounter);
        Assert.Equal(consent ? plays : plays + 1, music.PlayVersion);
        Assert.True(music.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheScoresAndAchievementsButtonsShowWhenSignedInAndOtherwiseAskToSignIn(bool signedIn)
    {
        var services = new SwitchableGameServices();
        var hostServices = new HostServices();
        hostServices.Register<IGameServicesSdk>(services);
        using var scope = UiDriver.BootToMenu(services: hostServices);
        // The state is set only after the boot, so both cases boot signed out, and the sign-in
        // count read next leaves out requests made by then.
        services.SignedIn = signedIn;
        var signIns = services.SignInRequests;

        UiDriver.Tap(scope.Host, MainMenuNames.LeaderboardButton);
        UiDriver.Tap(scope.Host, MainMenuNames.AchievementsButton);

        Assert.Equal(signedIn ? [Globals.leaderBoardID_Android] : [], services.LeaderboardsShown);
        Assert.Equal(signedIn ? 1 : 0, services.AchievementsShown);
        // Signed out, each of the two taps asks for a sign-in, hence plus 2, and neither screen
        // opens.
        Assert.Equal(signedIn ? signIns : signIns + 2, services.SignInRequests);
    }

    [Theory]
    [InlineData(3, 7, 2, "2X")]
    [InlineData(0, 10, 1, "1X")]
    [InlineData(-2, 14, 0, "0X")]
    [InlineData(1, 9, 3, "3X")]
    public void TheStatBarsLightAsManyBarsAsTheFigureOfTen(int power, int speed, int income, string incomeText)
    {
        using var scope = new GameScope();
        var display = scope.Host.CreateObject("Canvas").AddComponent<CarPropertyDisplay>();
        display.coinIncome = scope.Host.CreateObject("Income").AddComponent<Text>();
        for (var i = 0; i < CarPropertyDisplay.BarCount; i++)
        {
            display.power[i] = scope.Host.CreateObject("Power" + i).AddComponent<Image>();
            display.speed[i] = scope.Host.CreateObject("Speed" + i).AddComponent<Image>();
        }
        display.Display(power, speed, income);

        static int Lit(Image?[] bars) => bars.Count(b => b!.Color == CarPropertyDisplay.LitBar);
        // Figures outside 0 to 10 are held to the ends: power -2 lights no bar and speed 14 lights
        // ten.
        Assert.Equal(Math.Clamp(power, 0, 10), Lit(display.power));
        Assert.Equal(Math.Clamp(speed, 0, 10), Lit(display.speed));
        Assert.All(display.power.Concat(display.speed), b => Assert.True(b!.Color == CarPropertyDisplay.LitBar || b.Color == CarPropertyDisplay.DarkBar));
        // Lit bars come first, from the left.
        Assert.All(Enumerable.Range(0, CarPropertyDisplay.BarCount), i => Assert.Equal(i < power, display.power[i]!.Color == CarPropertyDisplay.LitBar));
        Assert.Equal(incomeText, display.coinIncome.Content);
    }

    [Fact]
    public void ClosingAPanelTakesTheTopOfTheStackWhicheverItIsAndWritesNoSettings()
    {
        var store = new MemoryPreferenceStore();
        using var scope = UiDriver.BootToMenu(store);
        var panels = scope.Host.Scenes.FindObjectOfType<PanelManager>(includeInactive: true)!;
        var list = panels.GetByName(LevelListNames.Panel)!;
        var coins = panels.GetByName(MenuDialogNames.NotEnoughCoinsPanel)!;
        panels.OpenPanel(list);
        panels.OpenPanel(coins);
        // The stack lists its top first, so the panel opened last stands at index 0.
        Assert.Equal([coins, list], panels.panelStack);

        AudioManager.Instance.SfxVolume = 0.3f;
        // The lower panel is passed in. The stack drops its top entry, coins, while list itself
        // closes and yet stays on the stack.
        panels.ClosePanel(list);
        scope.Run(0.4);

        Assert.Equal([list], panels.panelStack);
        Assert.False(list.IsOpen);
        // A second scope on the same store loads what was really saved. Had closing the panel
        // saved the settings, 0.3 would come back here.
        using var reader = new GameScope(store);
        SaveManager.LoadSettings();
        Assert.NotEqual(0.3f, AudioManager.Instance.SfxVolume, 3);
    }

    /// <summary>A game-services SDK whose signed-in state the test sets, recording what it is asked.</summary>
    private sealed class SwitchableGameServices : IGameServicesSdk
    {
        public bool SignedIn { get; set; }
        public bool IsSignedIn => SignedIn;
        public int SignInRequests { get; private set; }
        public List<string> LeaderboardsShown { get; } = [];
        public int AchievementsShown { get; private set; }

        public event Action<string>? SignInSucceeded { add { } remove { } }
        public event Action<string>? SignInFailed { add { } remove { } }

        /// <summary>
        /// Only counts. SignedIn stays as the test set it, so a second tap while signed out asks
        /// again.
        /// </summary>
        public void SignIn() => SignInRequests++;
        public void ReportScore(long score, string leaderboardId) { }
        public void ShowLeaderboard(string leaderboardId) => LeaderboardsShown.Add(leaderboardId);
        public void UnlockAchievement(string achievementId) { }
        public void ShowAchievements() => AchievementsShown++;
    }
}
