/*
 * Covers the sign-in panel and the tracker that notes when the player leaves and returns. Panel
 * tests use PanelRun, a small scene over LocalGameServices, and compare the two buttons with the
 * wish SaveManager stores; one test boots the real game three times over a shared store. Tracker
 * tests pause and resume the host of a ServicesScene. SaveManager and HomeKey.handAd are static,
 * so runs must not overlap.
 */
using Offroad.Content;
using Offroad.Content.Services;
using Offroad.Engine;
using Offroad.Engine.Services;
using Offroad.Engine.Storage;
using Offroad.Game.Core;
using Offroad.Game.Frontend;
using Offroad.Game.Platform;
using Offroad.Game.Services;
using Offroad.Game.Tests.Core;
using Offroad.Game.Tests.Frontend;

namespace Offroad.Game.Tests.Services;

public sealed class SignInPanelTests
{
    /// <summary>A scene with the sign-in panel over the local game services, signed in or not to begin with.</summary>
    private sealed class PanelRun : IDisposable
    {
        public PanelRun(bool signedIn, bool startActive = true)
        {
            // SaveManager is static, so state from an earlier test is cleared before this host is
            // built, and again after it is disposed.
            GameStatics.ResetForTests();
            var services = new HostServices();
            services.Register<IGameServicesSdk>(GameServices);
            var options = new HostOptions { Services = services, Preferences = Store };
            options.Scenes.Add("panel", h =>
            {
                var canvas = Engine.UI.UiBuilder.Canvas(h);
                Panel = SignInPanelView.Build(canvas);
                // Switching the panel off inside the scene callback means that it is already off
                // when the first frame runs.
                if (!startActive) Panel.GameObject.SetActive(false);
            });
            Host = new GameHost(options);
            // Written before Start so that the services already count as signed in when the panel
            // first looks.
            if (signedIn) Store.SetInt("gameservices.signedIn", 1);
            Host.Start("panel");
            Host.Frame(1 / 60.0);
        }

        public GameHost Host { get; }
        public MemoryPreferenceStore Store { get; } = new();
        public LocalGameServices GameServices { get; } = new();
        public QzGPGManager Panel { get; private set; } = null!;
        /// <summary>
        /// Reads both buttons as one pair: (true, false) offers signing in, (false, true) shows the
        /// player as signed in. Comparing the pair also catches both or neither being shown.
        /// </summary>
        public (bool SignIn, bool SignedIn) Buttons => (Panel.googleSignInButton!.ActiveSelf, Panel.googleSignOutButton!.ActiveSelf);

        public void Dispose()
        {
            Host.Dispose();
            GameStatics.ResetForTests();
        }
    }

    /// <summary>
    /// Nothing is tapped: starting the panel is enough to set the buttons and to store the wish.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhenThePanelStartsTheButtonsAndTheStoredWishFollowTheServices(bool signedIn)
    {
        using var run = new PanelRun(signedIn);
        Assert.Equal((!signedIn, signedIn), run.Buttons);
        Assert.Equal(signedIn, SaveManager.LoadWillAuthGoogle());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ASignInOutcomeReportedWhileThePanelIsOnIsStored(bool available, bool signedIn)
    {
        using var run = new PanelRun(signedIn: false);
        run.GameServices.Available = available;
        UiDriver.Tap(run.Host, SignInPanelView.SignInButtonName);
        // The outcome is checked after one more frame, which gives it time to reach the panel.
        run.Host.Frame(1 / 60.0);
        Assert.Equal((!signedIn, signedIn), run.Buttons);
        Assert.Equal(signedIn, SaveManager.LoadWillAuthGoogle());
    }

    [Fact]
    public void AFailureAfterASuccessShowsSignInAgainAndStoresFalse()
    {
        using var run = new PanelRun(signedIn: true);
        run.GameServices.Available = false;
        // SignIn is called on the services directly, so the panel learns of the failure from their
        // report and not from its own button.
        run.GameServices.SignIn();
        run.Host.Frame(1 / 60.0);
        Assert.Equal((true, false), run.Buttons);
        Assert.False(SaveManager.LoadWillAuthGoogle());
    }

    [Fact]
    public void AnOutcomeReportedWhileThePanelIsOffChangesNothing()
    {
        using var run = new PanelRun(signedIn: true);
        run.Panel.GameObject.SetActive(false);
        run.GameServices.Available = false;
        run.GameServices.SignIn();
        run.Host.Frame(1 / 60.0);
        Assert.True(SaveManager.LoadWillAuthGoogle());
        // The buttons' own flags are read, and these do not change when the parent is switched
        // off. They still show the state from before the failure.
        Assert.Equal((false, true), run.Buttons);
    }

    [Fact]
    public void ThePanelNeverAsksToSignInOfItsOwnAccord()
    {
        using var run = new PanelRun(signedIn: false);
        // Half a second of frames and then a direct refresh: neither may start a sign-in.
        for (var i = 0; i < 30; i++) run.Host.Frame(1 / 60.0);
        run.Panel.updateUI();
        Assert.False(run.GameServices.IsSignedIn);
        Assert.False(SaveManager.LoadWillAuthGoogle());
    }

    /// <summary>Boots the real game over a store; the settings hold the sign-in panel.</summary>
    private static GameScope Boot(IPreferenceStore store, LocalGameServices services)
    {
        var hostServices = new HostServices();
        hostServices.Register<IGameServicesSdk>(services);
        var scope = new GameScope(options: GameContent.CreateOptions(store, hostServices));
        scope.Host.Start(SceneNames.Boot);
        // Runs 2.5 s so that the boot scene has passed and the menu can be tapped.
        scope.Run(2.5);
        return scope;
    }

    [Fact]
    public void AFailedSignInSeenInTheSettingsStopsLaterRunsSigningInUntilOneSucceeds()
    {
        var store = new MemoryPreferenceStore();
        var offline = new LocalGameServices { Available = false };
        // The block disposes the first run before the second boots, since both use the same static
        // state. What passes between them is the store.
        using (var first = Boot(store, offline))
        {
            UiDriver.Tap(first.Host, MainMenuNames.SettingsButton);
            first.Run(0.4);
            Assert.NotNull(first.Host.Find(SignInPanelView.SignInButtonName));
            // Nothing taps the sign-in button in this run; the stored false comes with opening the
            // settings while the services are unavailable.
            Assert.False(SaveManager.LoadWillAuthGoogle());
        }

        var online = new LocalGameServices();
        using (var second = Boot(store, online))
        {
            // The services are available now, yet the boot leaves the player signed out because
            // the first run stored false. A tap on the button is what changes it.
            Assert.False(online.IsSignedIn);
            UiDriver.Tap(second.Host, MainMenuNames.SettingsButton);
            second.Run(0.4);
            UiDriver.Tap(second.Host, SignInPanelView.SignInButtonName);
            second.Run(0.1);
            Assert.NotNull(second.Host.Find(SignInPanelView.SignedInButtonName));
            Assert.True(SaveManager.LoadWillAuthGoogle());
        }

        using var third = Boot(store, online);
        Assert.True(online.IsSignedIn);
    }
}

public sealed class PauseTrackerTests
{
    [Fact]
    public void WithNoAdvertAwayTheFlagFlipsOnEveryResumeAndPausesAfterAResumeRecordNothing()
    {
        using var run = new ServicesScene();
        var tracker = run.Host.Scenes.FindObjectOfType<HomeKey>()!;
        // A pause with homeAd false records the time; a resume flips homeAd and records the time;
        // a pause with homeAd true records nothing. The third step is that last case: the flag
        // stays true and the time stays as it was.
        var steps = new (bool Paused, bool HomeAd, bool TimeRenewed)[]
        {
            (true, false, true),
            (false, true, true),
            (true, true, false),
            (false, false, true),
            (true, false, true),
        };
        foreach (var (paused, homeAd, renewed) in steps)
        {
            // Half a second passes before each step so that a newly recorded time differs from the
            // old one. Without it a renewal could look like no change.
            run.Run(0.5);
            var before = tracker.lastHomeTime;
            run.Host.SetApplicationPaused(paused);
            Assert.Equal(homeAd, tracker.homeAd);
            Assert.Equal(renewed, tracker.lastHomeTime != before);
            if (renewed) Assert.Equal(run.Host.Time.RealtimeSinceStartup, tracker.lastHomeTime);
        }
    }

    [Fact]
    public void ComingBackFromAnAdvertClearsItsFlagInsteadOfCounting()
    {
        using var run = new ServicesScene();
        var tracker = run.Host.Scenes.FindObjectOfType<HomeKey>()!;
        HomeKey.handAd = true;
        run.Host.SetApplicationPaused(true);
        // With handAd set the pause records nothing, so the time keeps its starting value of 0.
        // The resume then uses up the flag and leaves homeAd unflipped.
        Assert.Equal(0f, tracker.lastHomeTime);
        run.Host.SetApplicationPaused(false);
        Assert.False(HomeKey.handAd);
        Assert.False(tracker.homeAd);
    }
}
