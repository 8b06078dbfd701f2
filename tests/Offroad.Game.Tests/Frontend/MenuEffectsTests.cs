/*
 * Steps the host frame by frame and checks the menu's timed effects: the video cool-down, the
 * shaking button, the pop-up mask and the counting number. Some tests boot the whole menu, the
 * others put a lone component into an empty scope to see its own timing. The cool-down state lives
 * in statics of VideoTimer, so every copy of the timer works on the same time left.
 */
using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Game.Core;
using Offroad.Game.Frontend;
using Offroad.Game.Tests.Core;

namespace Offroad.Game.Tests.Frontend;

public sealed class MenuEffectsTests
{
    private static MenuManager Menu(GameScope scope) => scope.Host.Scenes.FindObjectOfType<MenuManager>()!;

    private static bool CoolDownShown(GameScope scope) => Menu(scope).videoTimerText!.GameObject.ActiveSelf;

    [Fact]
    public void AStartedGameHasOneCoolDownTimerForTheWholeRunAndTheMenuShowsNoCoolDown()
    {
        using var scope = UiDriver.BootToMenu();
        // The second pass looks at the menu after a reload, which must neither add a second timer
        // nor lose the first.
        for (var visit = 0; visit < 2; visit++)
        {
            Assert.Single(scope.Host.Scenes.FindObjectsOfType<VideoTimer>(includeInactive: true));
            Assert.True(VideoTimer.canShowVideo);
            Assert.False(CoolDownShown(scope));
            Assert.True(Menu(scope).videoTimerGold!.ActiveSelf);
            scope.Host.LoadScene(SceneNames.Menu);
            scope.Run(0.5);
        }
    }

    [Fact]
    public void AWatchedVideoStartsAThirtySecondCoolDownThatCountsDownAndEnds()
    {
        using var scope = UiDriver.BootToMenu();
        var menu = Menu(scope);
        menu.WatchVideoPressed();
        scope.Run(0.1);
        Assert.True(CoolDownShown(scope));
        Assert.False(menu.videoTimerGold!.ActiveSelf);
        // About 29.9 seconds are left after 0.1, and the text still reads 00:30.
        Assert.Equal("00:30", menu.videoTimerText!.Content);

        // At 30.5 seconds the text has reached zero but the video is still blocked; the cool-down
        // ends within the next half second.
        scope.Run(30.4);
        Assert.Equal("00:00", menu.videoTimerText.Content);
        Assert.False(VideoTimer.canShowVideo);
        scope.Run(0.5);
        Assert.True(VideoTimer.canShowVideo);
        Assert.False(CoolDownShown(scope));
        Assert.True(menu.videoTimerGold.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ACoolDownStartsAtTheTimersNextFrameAndRunsDownOncePerCopy(int copies)
    {
        using var scope = new GameScope();
        // The copies share the static time left, so each one takes its own share off it every
        // frame.
        for (var i = 0; i < copies; i++) scope.Host.CreateObject("VideoTimer" + i).AddComponent<VideoTimer>();
        scope.Run(0.1);
        Assert.True(VideoTimer.canShowVideo);

        // TimeUp alone changes nothing visible in canShowVideo; the timer acts on it in its next
        // frame.
        VideoTimer.TimeUp();
        Assert.True(VideoTimer.canShowVideo);
        scope.Host.Frame(1 / 60.0);
        Assert.False(VideoTimer.canShowVideo);
        // One frame costs 1/60 second per copy, so two copies take off 2/60.
        Assert.Equal(VideoTimer.CoolDownSeconds - copies / 60f, VideoTimer.timeLeft, 4);

        // Two copies use up the time in half as long. The checks lie 0.2 seconds before the
        // expected end and 0.1 after it.
        scope.Run(VideoTimer.CoolDownSeconds / copies - 0.2);
        Assert.False(VideoTimer.canShowVideo);
        scope.Run(0.3);
        Assert.True(VideoTimer.canShowVideo);
    }

    [Fact]
    public void AShakeWobblesWithinItsStartingAngleAndSettlesAfterAboutTwoThirdsOfASecond()
    {
        using var scope = new GameScope();
        var shaker = scope.Host.CreateObject("VideoButton").AddComponent<PanelRotator>();
        scope.Run(0.2);
        var resting = shaker.CurrentAngle;
        // Without a call to Shake the angle must not move at all, hence the exact comparison.
        scope.Run(0.5);
        Assert.Equal(resting, shaker.CurrentAngle);

        shaker.Shake();
        var angles = new List<float>();
        // 40 frames at 60 per second are about 0.67 seconds, the length of a whole shake.
        for (var i = 0; i < 40; i++)
        {
            scope.Host.Frame(1 / 60.0);
            angles.Add(shaker.CurrentAngle);
        }
        Assert.True(angles.Max(MathF.Abs) > 1f, "the shake did not move the button");
        Assert.All(angles, a => Assert.InRange(a, -PanelRotator.ShakeStartIntensity, PanelRotator.ShakeStartIntensity));
        Assert.NotEqual(angles[^10], angles[^5]); // still wobbling half a second in

        scope.Run(0.1);
        var settled = shaker.CurrentAngle;
        scope.Run(1);
        Assert.Equal(settled, shaker.CurrentAngle);
        // CurrentAngle may be negative, so the angle read back from the rotation is made signed
        // before the two are compared.
        Assert.Equal(settled, Rotations.WrapSigned(Rotations.ToEuler(shaker.Transform.LocalRotation).Z), 2);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void TheMenuShakesTheVideoButtonEveryFiveSecondsUnlessACoolDownRuns(bool coolDown, int shakes)
    {
        using var scope = UiDriver.BootToMenu();
        var menu = Menu(scope);
        // Started before the count, the cool-down of 30 seconds outlasts the 11 seconds watched.
        if (coolDown) menu.WatchVideoPressed();
        // The button itself is hidden while no video is on offer (and a hidden object does not move),
        // so the menu shakes a stand-in that stays on screen.
        var shaker = scope.Host.CreateObject("ShakeProbe").AddComponent<PanelRotator>();
        menu.videoButtonRotator = shaker;
        scope.Run(0.2);
        // A shake starts when the angle moves after resting for half a second.
        var (starts, still, last) = (0, 0, shaker.CurrentAngle);
        // 11 seconds hold two intervals of five but not a third, so exactly two shakes fit.
        for (var frame = 0; frame < 11 * 60; frame++)
        {
            scope.Host.Frame(1 / 60.0);
            if (shaker.CurrentAngle == last) still++;
            else
            {
                // 30 unchanged frames are half a second. The threshold keeps a short standstill
                // within one shake from counting as a new start.
                if (still >= 30) starts++;
                still = 0;
            }
            last = shaker.CurrentAngle;
        }
        Assert.Equal(shakes, starts);
    }

    /// <summary>
    /// In the last case the pop-up is set active under a hidden parent and the mask must still
    /// show: the pop-up's own flag counts, not whether it can be seen.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, false)]
    [InlineData(true, false, false, false, true)]
    [InlineData(false, true, false, false, true)]
    [InlineData(false, false, true, false, true)]
    [InlineData(true, false, false, true, true)]
    public void TheMaskShowsExactlyWhileAPopUpIsSetActive(bool popad, bool moreGame, bool quitGame, bool popadParentHidden, bool shown)
    {
        using var scope = new GameScope();
        var host = scope.Host;
        var parent = host.CreateObject("Holder");
        // The references are filled in before the component is added to an object, so they are
        // there from its first frame.
        var mask = new PanelMask
        {
            popad = host.CreateObject("PopAd", parent.Transform),
            moreGame = host.CreateObject("MoreGames"),
            quitGame = host.CreateObject("QuitGame"),
            mask = host.CreateObject("Mask"),
        };
        host.CreateObject("MaskRule").AddComponent(mask);
        mask.popad.SetActive(popad);
        mask.moreGame.SetActive(moreGame);
        mask.quitGame.SetActive(quitGame);
        parent.SetActive(!popadParentHidden);
        scope.Run(0.1);
        Assert.Equal(shown, mask.mask.ActiveSelf);

        // With all three switched off the mask has to go again, whichever of them had raised it.
        mask.popad.SetActive(false);
        mask.moreGame.SetActive(false);
        mask.quitGame.SetActive(false);
        scope.Run(0.1);
        Assert.False(mask.mask.ActiveSelf);
    }

    [Theory]
    [InlineData("250", true)]
    [InlineData("0", false)]
    [InlineData("-3", false)]
    public void ACountingTextRisesToItsNumberInHalfASecond(string number, bool counts)
    {
        using var scope = new GameScope();
        var text = scope.Host.CreateObject("Figure").AddComponent(new Text { Content = number });
        text.GameObject.AddComponent<NumberBeat>();
        var shown = new List<string>();
        // 45 frames are 0.75 seconds, enough for the half second of counting and some rest at the
        // end.
        for (var frame = 0; frame < 45; frame++)
        {
            scope.Host.Frame(1 / 60.0);
            // Only changes are recorded, so a number that stays for several frames appears once.
            if (shown.Count == 0 || shown[^1] != text.Content) shown.Add(text.Content);
        }
        Assert.Equal(number, shown[^1]);
        if (!counts)
        {
            // Zero and negative numbers must stand there from the first frame, with no other value
            // in between.
            Assert.Equal([number], shown);
            return;
        }
        // Rising whole numbers (the last step may pass the target for a frame), then the number itself.
        var rising = shown.SkipLast(1).Select(int.Parse).ToList();
        Assert.True(rising.Count > 10, "the number did not count up");
        // Equal to its own sorted copy means that the sequence never falls.
        Assert.Equal(rising.Order(), rising);
        // For 250 the first figure must be at most 20, so the count starts near zero and not part
        // of the way up.
        Assert.InRange(rising[0], 0, 20);
    }
}
