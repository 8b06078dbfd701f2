/*
 * Drives a running level through LevelFixture and checks what pausing, the continue offer and the
 * result buttons do to time, state and screens. Tests usually call RunToGo to pass the countdown,
 * then press keys, tap buttons or call the handler directly, and read the outcome from the time
 * scale, the menu objects and the static fields of GameHandler and Globals. Because those statics
 * outlive a single level, each test builds its own fixture and disposes it at the end.
 */
using Offroad.Engine.Input;
using Offroad.Game.Core;
using Offroad.Game.Level;

namespace Offroad.Game.Tests.Level;

public sealed class PauseAndButtonTests
{
    /// <summary>
    /// Both keys slow time equally, but only Escape brings up the menu. The game state stays
    /// PLAYING during a pause, so code that needs to know about a pause must read isPaused and not
    /// gameState.
    /// </summary>
    [Theory]
    [InlineData(Key.P, GameHandler.PausedTimeScale, false)]
    [InlineData(Key.Escape, GameHandler.PausedTimeScale, true)]
    public void PauseSlowsTimeToNearlyNothingAndTheSameKeyResumes(Key key, float pausedScale, bool menu)
    {
        using var level = new LevelFixture();
        level.RunToGo();
        level.Press(key);
        Assert.True(GameHandler.isPaused);
        Assert.Equal(pausedScale, level.Host.Time.TimeScale);
        Assert.Equal(menu, level.Object(PauseMenuNames.Menu).ActiveSelf);
        Assert.False(level.EngineSound.Playing);
        Assert.Equal(GameHandler.GameState.PLAYING, GameHandler.gameState);

        level.Press(key);
        Assert.False(GameHandler.isPaused);
        Assert.Equal(1f, level.Host.Time.TimeScale);
        Assert.False(level.Object(PauseMenuNames.Menu).ActiveSelf);
        Assert.True(level.EngineSound.Playing);
    }

    /// <summary>
    /// The two keys share one pause: Escape ends what P began instead of adding its menu on top.
    /// </summary>
    [Fact]
    public void TheBackKeyAfterAPauseByPResumes()
    {
        using var level = new LevelFixture();
        level.RunToGo();
        level.Press(Key.P);
        level.Press(Key.Escape);
        Assert.False(GameHandler.isPaused);
        Assert.Equal(1f, level.Host.Time.TimeScale);
        Assert.False(level.Object(PauseMenuNames.Menu).ActiveSelf);
    }

    /// <summary>
    /// Unlike the Escape key, the on-screen button does not toggle: tapped during a pause by P, it
    /// keeps the pause and adds the menu.
    /// </summary>
    [Fact]
    public void ThePauseButtonAfterAPauseByPStillPausesAndResumeUnpauses()
    {
        using var level = new LevelFixture();
        level.RunToGo();
        level.Press(Key.P);
        Frontend.UiDriver.Tap(level.Host, LevelHudNames.PauseButton);
        Assert.True(GameHandler.isPaused);
        Assert.True(level.Object(PauseMenuNames.Menu).ActiveSelf);

        Frontend.UiDriver.Tap(level.Host, PauseMenuNames.ResumeButton);
        Assert.False(GameHandler.isPaused);
        Assert.Equal(1f, level.Host.Time.TimeScale);

        // The back key is not inverted afterwards: it pauses, and again resumes.
        level.Press(Key.Escape);
        Assert.Equal((true, GameHandler.PausedTimeScale), (level.Object(PauseMenuNames.Menu).ActiveSelf, level.Host.Time.TimeScale));
        level.Press(Key.Escape);
        Assert.Equal((false, 1f), (level.Object(PauseMenuNames.Menu).ActiveSelf, level.Host.Time.TimeScale));
    }

    /// <summary>
    /// The countdown runs on scaled time. It shows 2 after 1.2 s, still shows 2 after 5 s of pause,
    /// and reaches PLAYING within the next 2 s, about 3.2 s of unpaused time in all.
    /// </summary>
    [Fact]
    public void PDuringTheCountdownHoldsItAndTheEngineSoundUntilPressedAgain()
    {
        using var level = new LevelFixture();
        level.Seconds(1.2);
        Assert.Equal("2", level.TextOf(LevelHudNames.CountDownText));
        level.Press(Key.P);
        Assert.False(level.EngineSound.Playing);
        level.Seconds(5);
        Assert.Equal("2", level.TextOf(LevelHudNames.CountDownText));
        Assert.Equal(GameHandler.GameState.WAITING, GameHandler.gameState);
        level.Press(Key.P);
        Assert.True(level.EngineSound.Playing);
        level.Seconds(2);
        Assert.Equal(GameHandler.GameState.PLAYING, GameHandler.gameState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBackKeyDoesNothingDuringTheCountdownOrOnTheResultScreen(bool ended)
    {
        using var level = new LevelFixture();
        if (ended)
        {
            level.RunToGo();
            level.Handler.DoGameOverThings();
            level.Seconds(1);
        }
        // Read beforehand because the two cases run at different scales; the test only requires
        // that Escape leaves the current one alone.
        var scale = level.Host.Time.TimeScale;
        level.Press(Key.Escape);
        Assert.False(GameHandler.isPaused);
        Assert.False(level.Object(PauseMenuNames.Menu).ActiveSelf);
        Assert.Equal(scale, level.Host.Time.TimeScale);
    }

    /// <summary>
    /// Resuming sets the scale to 1 and does not restore the one in force before the pause, so two
    /// presses take the result screen from ResultTimeScale to normal speed.
    /// </summary>
    [Fact]
    public void PTwiceOnTheResultScreenLetsTheWorldMoveAgain()
    {
        using var level = new LevelFixture();
        level.RunToGo();
        level.Handler.DoGameOverThings();
        level.Seconds(1);
        Assert.Equal(GameHandler.ResultTimeScale, level.Host.Time.TimeScale);
        level.Press(Key.P);
        level.Press(Key.P);
        Assert.Equal(1f, level.Host.Time.TimeScale);
    }

    /// <summary>
    /// The callback leaves the static flag set. If it survived into the new level, the first Escape
    /// would count as a resume and the menu would stay hidden.
    /// </summary>
    [Fact]
    public void ALevelStartsUnpausedEvenWhenThePreviousOneWasLeftPaused()
    {
        using var level = new LevelFixture(_ => GameHandler.isPaused = true);
        level.RunToGo();
        level.Press(Key.Escape);
        Assert.True(level.Object(PauseMenuNames.Menu).ActiveSelf);
    }

    /// <summary>
    /// The offer is set up by hand: tank at -1, state CONTINUE, time slowed. The reward sets the
    /// fuel to 50 instead of adding to the -1, clears canContinue so the offer cannot be used
    /// twice, and one second of play then burns one unit, giving 49.
    /// </summary>
    [Fact]
    public void AWatchedVideoGivesHalfATankOnceAndTheLevelPlaysOn()
    {
        using var level = new LevelFixture();
        level.RunToGo();
        var handler = level.Handler;
        handler.fuelLeft = -1;
        GameHandler.gameState = GameHandler.GameState.CONTINUE;
        level.Host.Time.TimeScale = GameHandler.ContinueTimeScale;
        handler.DidCompleteRewardedVideoEvent();
        Assert.Equal((50, GameHandler.GameState.PLAYING, false, 1f), (handler.fuelLeft, GameHandler.gameState, handler.canContinue, level.Host.Time.TimeScale));
        Assert.True(level.Object(LevelHudNames.Hud).ActiveSelf);
        level.Seconds(1);
        Assert.Equal(49, handler.fuelLeft);
    }

    /// <summary>
    /// Refusing goes straight to GAME_OVER and closes the panel, and a tank at -1 earns no stars.
    /// </summary>
    [Fact]
    public void DecliningTheContinueOfferEndsTheLevel()
    {
        using var level = new LevelFixture();
        level.RunToGo();
        level.Handler.fuelLeft = -1;
        GameHandler.gameState = GameHandler.GameState.CONTINUE;
        level.Handler.continueNoPressed();
        Assert.Equal(GameHandler.GameState.GAME_OVER, GameHandler.gameState);
        Assert.False(level.Object(ContinueOfferNames.Panel).ActiveSelf);
        Assert.Equal(0, level.Handler.starsWon);
    }

    /// <summary>
    /// The last column is the record row selected afterwards: home and restart keep row 0, while
    /// next moves to row 1 and its track.
    /// </summary>
    [Theory]
    [InlineData("home", "menu", 0)]
    [InlineData("restart", "track1", 0)]
    [InlineData("next", "track2", 1)]
    public void TheResultButtonsRestoreTimeAndLeaveThroughTheLoader(string button, string target, int rowAfter)
    {
        using var level = new LevelFixture();
        level.RunToGo();
        level.Handler.guiTime = 10f;
        level.Handler.DoGameOverThings();
        level.Seconds(1);
        var handler = level.Handler;
        switch (button)
        {
            case "home": handler.homePressed(); break;
            case "restart": handler.restartPressed(); break;
            default: handler.nextPressed(); break;
        }
        // The result screen runs slowed, so the button itself must restore the scale before the
        // scene changes.
        Assert.Equal(1f, level.Host.Time.TimeScale);
        Assert.Equal(target, Globals.sceneToLoad);
        // The scene switch is only checked after a frame has run; until then just the target name
        // is compared.
        level.Frames(1);
        Assert.Equal("loader", level.Host.Scenes.ActiveSceneName);

        // The selected record is held as separate copies in Globals, so changing the row means
        // refreshing the track, spawn values and star limits together.
        var record = Globals.levelToggleTriggers[rowAfter];
        Assert.Equal(rowAfter, Globals.selectedLevelIndex);
        Assert.Equal((record.trackNo, record.spawnPoint, record.spawnLevel), (Globals.selectedLevel, Globals.selectedSpawnPoint, Globals.selectedSpwanLevel));
        Assert.Equal((record.timeTo1Stars, record.timeTo2Stars, record.timeTo3Stars), (Globals.timeTo1Stars, Globals.timeTo2Stars, Globals.timeTo3Stars));
    }

    /// <summary>
    /// Row 19 has no successor, so next must leave both the scene and the selected index as they
    /// are.
    /// </summary>
    [Fact]
    public void NextWithoutAFollowingRecordStaysOnTheResultScreen()
    {
        using var level = new LevelFixture(_ => LevelFixture.Select(19));
        level.RunToGo();
        level.Handler.DoGameOverThings();
        level.Handler.nextPressed();
        level.Frames(1);
        Assert.Equal(LevelFixture.Track, level.Host.Scenes.ActiveSceneName);
        Assert.Equal(19, Globals.selectedLevelIndex);
    }
}
