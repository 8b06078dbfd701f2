/*
 * Checks how a player leaves the game: first with the publisher objects in a scene of their own,
 * then in the booted menu, where the panel stack answers the back key too. Tests raise the quit
 * dialog through the PelkoSdk facade or a key press, tap buttons through UiDriver, and then read
 * the quit request, the opened addresses and the active flags. The dialog, facade and promotion
 * holder are reached through static instances, so each run is held in a using declaration and
 * disposed before another test builds its own.
 */
using Offroad.Content;
using Offroad.Content.Services;
using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Engine.Services;
using Offroad.Engine.Storage;
using Offroad.Engine.UI.Panels;
using Offroad.Game.Frontend;
using Offroad.Game.Platform;
using Offroad.Game.Services;
using Offroad.Game.Tests.Core;
using Offroad.Game.Tests.Frontend;

namespace Offroad.Game.Tests.Services;

public sealed class QuitDialogTests
{
    private const string DeveloperPage = "https://store.example.com/store/apps/developer?id=Offroad%20Games";

    /// <summary>
    /// The columns are the button, the address it opens, whether the host is asked to quit, and
    /// whether the dialog stays although no page was opened.
    /// </summary>
    [Theory]
    [InlineData(QuitDialogNames.MoreGamesButton, DeveloperPage, false, false)]
    [InlineData(QuitDialogNames.ExitButton, null, true, true)]
    [InlineData(QuitDialogNames.CloseButton, null, false, false)]
    public void TheQuitDialogsButtons(string button, string? opened, bool quits, bool stillShown)
    {
        using var run = new ServicesScene();
        PelkoSdk.Instance!.OnQuitGame();
        run.Frames(1);
        Assert.True(run.QuitView.ActiveSelf);

        UiDriver.Tap(run.Host, button);
        Assert.Equal(opened is null ? [] : [opened], run.OpenedUrls);
        Assert.Equal(quits, run.Host.QuitRequested);
        // Opening a page also leaves the dialog up. For the more-games button stillShown is false
        // but opened is set, so true is expected; for the close button both are unset, so false is
        // expected.
        Assert.Equal(stillShown || opened is not null, run.QuitView.ActiveSelf);
    }

    [Fact]
    public void OnThePhoneRateOpensTheGamesOwnPage()
    {
        // The rate button is present on the phone platform. The identifier in the expected address
        // is the ApplicationId that ServicesScene gives its host.
        using var run = new ServicesScene(HostPlatform.Phone);
        PelkoSdk.Instance!.OnQuitGame();
        run.Frames(1);
        UiDriver.Tap(run.Host, QuitDialogNames.RateButton);
        Assert.Equal([MoreGames.pre_url + "com.example.offroad"], run.OpenedUrls);
    }

    [Fact]
    public void OnTheDesktopThereIsNoRateButtonAndRatingDoesNothing()
    {
        using var run = new ServicesScene();
        PelkoSdk.Instance!.OnQuitGame();
        run.Frames(1);
        Assert.Null(run.Host.Find(QuitDialogNames.RateButton));
        // With no button to tap, the method is called directly, which shows that it does nothing
        // on the desktop even when other code reaches it.
        QuitGameNormal.Instance!.RateApp();
        Assert.Empty(run.OpenedUrls);
    }

    [Fact]
    public void TheBackKeyTwiceShowsTheDialogOnceAndItStaysShown()
    {
        using var run = new ServicesScene(build: h => h.CreateObject("Rate").AddComponent<RateMoreGame>());
        var shows = 0;
        run.Frames(1);
        for (var i = 0; i < 2; i++)
        {
            // Counts changes from hidden to shown. On the second press the dialog is already up,
            // so nothing is added, and the check after the loop catches a press that hid it.
            var was = run.QuitView.ActiveSelf;
            UiDriver.PressKey(run.Host, Key.Escape);
            if (!was && run.QuitView.ActiveSelf) shows++;
        }
        Assert.Equal(1, shows);
        Assert.True(run.QuitView.ActiveSelf);
    }

    [Fact]
    public void ALaterQuitDialogRemovesItselfAndTheFirstKeepsServingAcrossLoads()
    {
        using var run = new ServicesScene();
        var first = QuitGameNormal.Instance;
        // The "next" scene builds the same publisher objects again. The first set survives the
        // load, and the three frames give the new copies time to remove themselves before the
        // counts are taken.
        run.Host.LoadScene("next");
        run.Frames(3);
        Assert.Same(first, QuitGameNormal.Instance);
        Assert.Single(run.Host.Scenes.FindObjectsOfType<QuitGameNormal>());
        Assert.Single(run.Host.Scenes.FindObjectsOfType<MoreGames>());
        Assert.Single(run.Host.Scenes.FindObjectsOfType<HomeKey>());
        // The facade must still lead to the surviving dialog, not to the view of a copy that has
        // gone.
        PelkoSdk.Instance!.OnQuitGame();
        Assert.True(first!.quitgameObj!.ActiveSelf);
    }

    [Fact]
    public void WithoutAFacadeOrADialogTheBackKeyDoesNothingHere()
    {
        GameObject? rate = null;
        var options = new HostOptions();
        options.Scenes.Add("bare", h => rate = h.CreateObject("Rate"));
        using var scope = new GameScope(options: options);
        scope.Host.Start("bare");
        // The script is added after Start because the scene callback is what assigns the rate
        // object.
        var script = rate!.AddComponent<RateMoreGame>();
        UiDriver.PressKey(scope.Host, Key.Escape);
        script.RateUs();
        script.OpenMoreGame();
        Assert.Null(QuitGameNormal.Instance);
        // Doing nothing must also be quiet: a warning or error logged by the key press or by
        // either direct call fails the test.
        Assert.DoesNotContain(scope.Log.Entries, e => e.Level >= Engine.Diagnostics.LogLevel.Warning);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheExitDialogQuitsOrPutsItselfAwayWithEverythingUnderIt(bool exit)
    {
        ExitDialog? dialog = null;
        GameObject? child = null;
        using var run = new ServicesScene(build: h =>
        {
            var obj = h.CreateObject("Exit");
            child = h.CreateObject("ExitText", obj.Transform);
            dialog = obj.AddComponent<ExitDialog>();
        });
        if (exit) dialog!.ExitGame();
        else dialog!.Cancel();
        Assert.Equal(exit, run.Host.QuitRequested);
        // ExitGame asks the host to quit and leaves the dialog on screen, while Cancel switches
        // its object off. The child's ActiveInHierarchy follows its parent, so it goes with the
        // dialog.
        Assert.Equal(exit, dialog.GameObject.ActiveSelf);
        Assert.Equal(exit, child!.ActiveInHierarchy);
    }
}

/// <summary>The back key in the real menu, where the quit dialog and the panel stack both answer it.</summary>
public sealed class MenuBackKeyTests
{
    private static GameScope BootToMenu(RecordingUrlOpener urls)
    {
        return UiDriver.BootToMenu(services: new HostServices { UrlOpener = urls });
    }

    /// <summary>
    /// Throws when the run has no quit dialog, so a test that starts the menu alone must check
    /// QuitGameNormal.Instance instead.
    /// </summary>
    private static bool QuitShown => QuitGameNormal.Instance!.quitgameObj!.ActiveInHierarchy;

    [Fact]
    public void OnTheMainMenuTheBackKeyAsksToLeaveWithTheQuitDialogAndAgainPutsBothAway()
    {
        using var scope = BootToMenu(new RecordingUrlOpener());
        Assert.False(QuitShown);

        UiDriver.PressBack(scope);
        Assert.Equal([MenuDialogNames.ExitPanel], UiDriver.OpenPanels(scope));
        Assert.True(QuitShown);

        // The second press means no: it takes away both the exit panel and the dialog, and the
        // host is not asked to quit.
        UiDriver.PressBack(scope);
        Assert.Equal([MainMenuNames.Panel], UiDriver.OpenPanels(scope));
        Assert.False(QuitShown);
        Assert.False(scope.Host.QuitRequested);
    }

    [Fact]
    public void ClosingTheQuitDialogPutsTheWholeQuitScreenAway()
    {
        using var scope = BootToMenu(new RecordingUrlOpener());
        UiDriver.PressBack(scope);
        UiDriver.Tap(scope.Host, QuitDialogNames.CloseButton);
        // Gives the panel stack 0.4 s of frames to settle before it is read.
        scope.Run(0.4);
        Assert.False(QuitShown);
        Assert.Equal([MainMenuNames.Panel], UiDriver.OpenPanels(scope));

        // The back key still asks again afterwards.
        UiDriver.PressBack(scope);
        Assert.Equal([MenuDialogNames.ExitPanel], UiDriver.OpenPanels(scope));
        Assert.True(QuitShown);
    }

    /// <summary>
    /// Find gives null when the card is not there, and null == true is false, so an absent card and
    /// a hidden one both count as not shown.
    /// </summary>
    private static bool ExitQuestionShown(GameScope scope) => scope.Host.Find(MenuDialogNames.ExitCardPath)?.ActiveInHierarchy == true;

    /// <summary>
    /// "Escape" is no button name; it selects the key press further down, so both ways of closing
    /// go through the same checks.
    /// </summary>
    [Theory]
    [InlineData(QuitDialogNames.CloseButton)]
    [InlineData("Escape")]
    public void TheQuitScreenShowsOneDialogInEveryFrameAndClosingItLeavesNeither(string closer)
    {
        using var scope = BootToMenu(new RecordingUrlOpener());
        var both = 0;
        // Steps one frame at a time and looks after each, because a longer run would hide an
        // overlap lasting a single frame. At 1/60 s a step, 0.4 s is about 24 looks.
        void Watch(double seconds)
        {
            for (var t = 0.0; t < seconds; t += 1 / 60.0)
            {
                scope.Host.Frame(1 / 60.0);
                if (QuitShown && ExitQuestionShown(scope)) both++;
            }
        }

        UiDriver.PressKey(scope.Host, Key.Escape);
        // Looks once straight after the key press, before Watch runs its first frame, so an
        // overlap at that moment is counted too.
        if (QuitShown && ExitQuestionShown(scope)) both++;
        Watch(0.4);
        Assert.True(QuitShown);
        Assert.False(ExitQuestionShown(scope));
        // The exit panel is open underneath, but its own yes button cannot be found while the quit
        // dialog asks the question.
        Assert.Null(scope.Host.Find(MenuDialogNames.ExitYesButton));

        if (closer == "Escape") UiDriver.PressKey(scope.Host, Key.Escape);
        else UiDriver.Tap(scope.Host, closer);
        // The dialog must be gone at once, before any settling time. The watch that follows checks
        // that the exit card does not flash up while the panel closes.
        Assert.False(QuitShown);
        Watch(0.4);
        Assert.Equal(0, both);
        Assert.False(QuitShown);
        Assert.Equal([MainMenuNames.Panel], UiDriver.OpenPanels(scope));
    }

    /// <summary>
    /// The quit dialog's card covers the turntable's truck in the middle of the window, but the
    /// truck stays on show behind it and is still there once the dialog is put away.
    /// </summary>
    [Fact]
    public void TheChosenTruckStaysOnTheTurntableBehindTheQuitScreen()
    {
        using var scope = BootToMenu(new RecordingUrlOpener());
        // Returns the names of the trucks on show, not just whether the first is there, so a
        // second truck appearing beside it would also fail the comparison.
        string[] Shown() =>
            [.. scope.Host.Scenes.AllObjects(includeInactive: true).Where(o => o.Name.StartsWith("ShowroomCar", StringComparison.Ordinal) && o.ActiveInHierarchy).Select(o => o.Name)];
        Assert.Equal([GarageShowroomNames.ShowroomCar(0)], Shown());
        UiDriver.PressBack(scope);
        Assert.True(QuitShown);
        Assert.Equal([GarageShowroomNames.ShowroomCar(0)], Shown());
        UiDriver.Tap(scope.Host, QuitDialogNames.CloseButton);
        scope.Run(0.4);
        Assert.Equal([GarageShowroomNames.ShowroomCar(0)], Shown());
    }

    [Fact]
    public void WithoutAQuitDialogInTheRunTheExitPanelAsksOnItsOwnAndNoPutsItAway()
    {
        // This start has no quit dialog, so the exit panel must show its own card with its own
        // buttons.
        using var scope = UiDriver.StartMenuAlone();
        Assert.Null(QuitGameNormal.Instance);

        UiDriver.PressBack(scope);
        Assert.Equal([MenuDialogNames.ExitPanel], UiDriver.OpenPanels(scope));
        Assert.True(ExitQuestionShown(scope));
        UiDriver.Tap(scope.Host, MenuDialogNames.ExitNoButton);
        scope.Run(0.4);
        Assert.Equal([MainMenuNames.Panel], UiDriver.OpenPanels(scope));
    }

    [Fact]
    public void WithAnotherPanelOpenTheBackKeyOnlyClosesIt()
    {
        using var scope = BootToMenu(new RecordingUrlOpener());
        UiDriver.Tap(scope.Host, MainMenuNames.NextButton);
        scope.Run(0.4);
        Assert.Equal([LevelListNames.Panel], UiDriver.OpenPanels(scope));

        // One press takes one panel off the stack. The question to leave belongs to the main menu,
        // so it must not appear on the same press.
        UiDriver.PressBack(scope);
        Assert.Equal([MainMenuNames.Panel], UiDriver.OpenPanels(scope));
        Assert.False(QuitShown);
    }

    [Theory]
    [InlineData(MainMenuNames.HotGameButton)]
    [InlineData(MainMenuNames.MoreGamesButton)]
    public void TheBackKeyOverAPromotionViewPutsItAwaySoTheQuestionToLeaveShows(string opener)
    {
        using var scope = BootToMenu(new RecordingUrlOpener());
        UiDriver.Tap(scope.Host, opener);
        // A single press does two things here: it hides the promotion view and brings up the quit
        // screen. Both views are checked, whichever button opened one.
        UiDriver.PressBack(scope);
        Assert.False(MoreGames.Instance!.popAdObj!.ActiveSelf);
        Assert.False(MoreGames.Instance.moreGameObj!.ActiveSelf);
        Assert.Equal([MenuDialogNames.ExitPanel], UiDriver.OpenPanels(scope));
        Assert.True(QuitShown);
    }

    [Fact]
    public void TheMenusPromotionButtonsShowThePageAndThePopUp()
    {
        var urls = new RecordingUrlOpener();
        using var scope = BootToMenu(urls);
        UiDriver.Tap(scope.Host, MainMenuNames.MoreGamesButton);
        Assert.True(MoreGames.Instance!.moreGameObj!.ActiveInHierarchy);
        UiDriver.Tap(scope.Host, PromotionNames.Slot(0));
        // Assert.Single also fails if one tap opened two pages. The identifier comes from the
        // first slot of the list the real game carries.
        Assert.Equal(MoreGames.pre_url + "com.example.mudpuddletractors", Assert.Single(urls.Opened).AbsoluteUri);
        // The page is closed first, so the last check shows that the pop-up button does not bring
        // the page back with it.
        UiDriver.Tap(scope.Host, PromotionNames.PageClose);

        UiDriver.Tap(scope.Host, MainMenuNames.HotGameButton);
        Assert.True(MoreGames.Instance.popAdObj!.ActiveInHierarchy);
        Assert.False(MoreGames.Instance.moreGameObj.ActiveInHierarchy);
    }
}
