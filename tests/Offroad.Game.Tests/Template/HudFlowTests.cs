/*
 * Plays the game scene through GameSceneRun and checks the HUD's course: the slow wait, the tap
 * that starts the level, the count-down, pausing, and the crash or finish that ends it. Tests call
 * the HUD or tap its buttons, let time pass with Run in seconds or Frames in single frames, then
 * read screens, texts, stored values and log lines. Most call TapToStart first, because the timer
 * stands still until then. Once a level has ended, later endings must change nothing.
 */
using Offroad.Engine.Input;
using Offroad.Engine.Services;
using Offroad.Game.Template.Hud;
using Offroad.Game.Template.State;

namespace Offroad.Game.Tests.Template;

public sealed class HudFlowTests
{
    [Fact]
    public void The_level_waits_in_slow_motion_for_two_real_seconds_then_for_the_tap()
    {
        using var run = new GameSceneRun(level: 0);
        run.Frames(1);
        Assert.Equal(HUDController.WaitingTimeScale, run.Host.Time.TimeScale);
        Assert.True(run.Host.Audio.ListenerPaused);
        Assert.True(run.Shown(HudNames.TapLoading));
        Assert.Equal("01:30", run.TextOf(HudNames.Timer));
        Assert.Equal("00:00", run.TextOf(HudNames.Clock));

        // The wait is measured in real time although the game runs at WaitingTimeScale. One frame
        // plus 1.9 s is still short of two seconds, and 0.2 s more passes them.
        run.Run(1.9);
        Assert.False(run.Shown(HudNames.TapToStart));
        run.Run(0.2);
        Assert.False(run.Shown(HudNames.TapLoading));
        Assert.True(run.Shown(HudNames.TapToStart));
        // Waiting longer changes nothing: the count-down does not move before the tap.
        run.Run(3);
        Assert.Equal("01:30", run.TextOf(HudNames.Timer));

        run.TapToStart();
        Assert.Equal(1f, run.Host.Time.TimeScale);
        Assert.False(run.Host.Audio.ListenerPaused);
        run.Run(1);
        Assert.Equal("01:29", run.TextOf(HudNames.Timer));
    }

    [Fact]
    public void Resume_during_the_slow_start_keeps_it_slow_and_a_tap_while_paused_is_ignored()
    {
        using var run = new GameSceneRun(level: 0);
        run.Frames(1);
        // Pausing before the tap sets the scale to 0. A tap in that state must neither start the
        // level nor set time moving again.
        run.Hud.ShowPauseScreen();
        Assert.Equal(0f, run.Host.Time.TimeScale);
        run.Hud.TappedToStart();
        Assert.False(run.Hud.IsRunning);
        Assert.Equal(0f, run.Host.Time.TimeScale);
        // Resume goes back to the state before the pause, which is the slow wait with the sound
        // off. After the tap, further down, the same action returns to full speed.
        run.Hud.ResumeClick();
        Assert.Equal(HUDController.WaitingTimeScale, run.Host.Time.TimeScale);
        Assert.True(run.Host.Audio.ListenerPaused);

        run.TapToStart();
        // The key is held down for one frame so that the HUD sees the press, then let go.
        run.Key(Key.P, true);
        run.Frames(1);
        run.Key(Key.P, false);
        Assert.True(run.Shown(HudNames.PauseScreen));
        Assert.Equal(0f, run.Host.Time.TimeScale);
        run.Tap(HudNames.PauseResume);
        Assert.False(run.Shown(HudNames.PauseScreen));
        Assert.Equal(1f, run.Host.Time.TimeScale);
    }

    [Fact]
    public void Pause_stops_the_count_down_but_not_the_elapsed_clock()
    {
        // The elapsed clock follows this hand-moved clock, while the count-down follows the
        // frames. The two can therefore be moved apart: 1:02:03 is added while the game is paused,
        // and the five seconds of frames that follow add nothing to it.
        var clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        using var run = new GameSceneRun(level: 0, services: new HostServices { Clock = clock });
        run.TapToStart();
        run.Run(2);
        var timer = run.TextOf(HudNames.Timer);
        run.Hud.ShowPauseScreen();
        clock.Advance(new TimeSpan(1, 2, 3));
        run.Run(5);
        Assert.Equal(timer, run.TextOf(HudNames.Timer));
        run.Hud.ResumeClick();
        run.Frames(1);
        // The hour is dropped from the text, so 1:02:03 reads "02:03".
        Assert.Equal("02:03", run.TextOf(HudNames.Clock));
    }

    [Fact]
    public void Time_out_opens_the_crash_screen_once_with_its_buttons_after_half_a_second()
    {
        using var run = new GameSceneRun(level: 0);
        run.TapToStart();
        // Cutting the time left to half a second makes the time-out fall within the one second
        // that RunUntil allows.
        run.Hud.showtime = 0.5f;
        Assert.True(run.RunUntil(() => run.Hud.IsShowCrash, 1));
        Assert.True(run.Shown(HudNames.CrashScreen));
        Assert.False(run.Shown(HudNames.HudPlay));
        // At time-out the timer text has a form of its own, unlike the "01:30" style of the
        // running count-down.
        Assert.Equal("0:0.0", run.TextOf(HudNames.Timer));
        // RunUntil stops as soon as the crash is flagged, so the half-second delay of the buttons
        // has just begun here and 0.55 s is enough to pass it.
        Assert.False(run.Shown(HudNames.CrashRestart));
        run.Run(0.55);
        Assert.True(run.Shown(HudNames.CrashRestart));

        // The level is already over, so neither a second crash nor a finish may count. The two log
        // counts add up to 1 because the time-out line is the single ending written.
        run.Hud.ShowCrashScreen(CrashReason.TippedOver);
        run.Hud.LevelFinished();
        run.Run(1);
        Assert.Equal(1, run.LogCount("template level 1 failed: time out"));
        Assert.Equal(1, run.LogCount("template level 1 failed") + run.LogCount("template level 1 finished"));
        Assert.Equal(0, run.Store.GetInt(SaveController.PointsKey));
        Assert.False(run.Shown(HudNames.LevelFinishedScreen));
    }

    /// <summary>
    /// The rewards fit 100 + 40 × level index, so index 5 gives 300 and index 28 gives 1220.
    /// Finishing index 5 raises the stored levels from 5 to 6, but a stored 9 stays 9, as replaying
    /// an early level must not lock later ones.
    /// </summary>
    [Theory]
    // level index, stored levels -> points, levels after, reward text
    [InlineData(0, 0, 100, 1)]
    [InlineData(5, 5, 300, 6)]
    [InlineData(5, 9, 300, 9)]
    [InlineData(28, 28, 1220, 29)]
    public void Finishing_rewards_and_unlocks_once(int level, int levels, int points, int levelsAfter)
    {
        using var run = new GameSceneRun(level: level, levels: levels);
        run.TapToStart();
        // The second call stands for a finish reported twice. If it counted, the points would
        // double and the log line would appear twice.
        run.Hud.LevelFinished();
        run.Hud.LevelFinished();
        run.Frames(1);
        Assert.Equal(points, run.Store.GetInt(SaveController.PointsKey));
        Assert.Equal(levelsAfter, run.Store.GetInt(SaveController.LevelsKey));
        Assert.True(run.Shown(HudNames.LevelFinishedScreen));
        Assert.Equal("+" + points, run.TextOf(HudNames.RewardText));
        Assert.Equal(1, run.LogCount($"template level {level + 1} finished: reward {points}, levels {levelsAfter}"));
        run.Run(0.6);
        Assert.True(run.Shown(HudNames.FinishNext));
    }

    [Fact]
    public void The_last_level_ends_the_game_with_no_reward_and_nothing_opens_over_it()
    {
        using var run = new GameSceneRun(level: 29, levels: 29);
        run.TapToStart();
        // Half a second is left when the level is finished. The two seconds run below would bring
        // a time-out if the timer were still going.
        run.Hud.showtime = 0.5f;
        run.Hud.LevelFinished();
        Assert.True(run.Shown(HudNames.GameFinishedScreen));
        run.Run(2);
        Assert.False(run.Hud.IsShowCrash);
        Assert.False(run.Shown(HudNames.CrashScreen));
        // There is no level after index 29, so the selected level must stay where it is instead of
        // moving to 30.
        run.Hud.NextLevelClick();
        run.Frames(2);
        Assert.Equal(29, run.Store.GetInt(SaveController.SelectedLevelKey));
        Assert.Equal(29, run.Store.GetInt(SaveController.LevelsKey));
        Assert.Equal(0, run.Store.GetInt(SaveController.PointsKey));
        Assert.Equal(1, run.LogCount("template level 30 finished: game finished"));
        Assert.Equal(0, run.LogCount("template level 30 failed"));
    }

    [Fact]
    public void Next_stores_the_next_level_and_reloads_the_scene()
    {
        using var run = new GameSceneRun(level: 4, levels: 4);
        run.TapToStart();
        run.Hud.LevelFinished();
        // The next button appears with a delay after the finish screen, so the tap has to wait for
        // it.
        run.Run(0.6);
        run.Tap(HudNames.FinishNext);
        run.Frames(2);
        Assert.Equal(5, run.Store.GetInt(SaveController.SelectedLevelKey));
        // The first load opened the level and the second is the reload. Level index 5 is written
        // to the log as level 6.
        Assert.Equal(2, run.Host.Scenes.LoadCount);
        Assert.Equal(5, run.SetUp.ShownLevelIndex);
        Assert.Equal(1, run.LogCount("template level 6 started: level mode"));
    }

    [Fact]
    public void Free_mode_counts_up_from_zero_and_shows_the_health_bar()
    {
        using var run = new GameSceneRun(level: 7, mode: SaveController.FREE_MODE);
        run.TapToStart();
        Assert.True(run.Shown(HudNames.HealthBar));
        run.Run(3);
        // Free mode has no limit and showtime grows from zero, so three seconds of play read about
        // 3, with a tenth either way for frame steps.
        Assert.InRange(run.Hud.showtime, 2.9f, 3.1f);
        run.Hud.ShowCrashScreen(CrashReason.Health);
        Assert.StartsWith("0:", run.TextOf(HudNames.Timer));
        Assert.Equal(1, run.LogCount("template free mode failed: health"));
        Assert.Equal(1, run.LogCount("template free mode started: vehicle 0 (bus), sky 2"));
    }

    [Fact]
    public void Level_mode_hides_the_health_bar_and_logs_its_start()
    {
        using var run = new GameSceneRun(level: 0);
        run.Frames(1);
        Assert.False(run.Shown(HudNames.HealthBar));
        // The limit of 90 s is the same value that the timer shows as "01:30" before the tap.
        Assert.Equal(1, run.LogCount("template level 1 started: level mode, vehicle 0 (bus), sky 1, limit 90 s"));
    }

    [Fact]
    public void Menu_button_marks_the_way_back_and_loads_the_level_choice()
    {
        using var run = new GameSceneRun(level: 0);
        run.TapToStart();
        run.Hud.ShowPauseScreen();
        run.Tap(HudNames.PauseMenu);
        // The flag is static, so it outlives the scene change and can tell the garage later where
        // the player came from.
        Assert.True(HUDController.IsBackFormHUD);
        run.Frames(2);
        Assert.Equal(Game.Template.TemplateScenes.SelectLevel, run.Host.Scenes.ActiveSceneName);
    }
}
