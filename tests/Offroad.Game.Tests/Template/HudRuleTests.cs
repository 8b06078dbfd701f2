/*
 * Checks the HUD's rules as plain functions, with no scene or host. Each table row is one call
 * with its expected answer: timer and clock texts, whether the timer may run, the reward and
 * unlock for a finished level, and the sky for a level. HudFlowTests covers the same behaviour in
 * a running game.
 */
using System.Globalization;
using Offroad.Game.Template.Hud;
using Offroad.Game.Template.Scene;

namespace Offroad.Game.Tests.Template;

public class HudRuleTests
{
    /// <summary>
    /// German writes a decimal comma, which shows that the tenths follow the culture passed in.
    /// </summary>
    private static readonly CultureInfo Comma = CultureInfo.GetCultureInfo("de-DE");

    /// <summary>
    /// 119.96 is rounded to 120.0 first and reads "02:00"; splitting first would give 1 minute and
    /// 60.0 seconds. Tenths of zero are left out, and a time below zero reads as zero.
    /// </summary>
    [Theory]
    [InlineData(65.3f, "01:05.3", "01:05,3")]
    [InlineData(65.0f, "01:05", "01:05")]
    [InlineData(612.4f, "10:12.4", "10:12,4")]
    [InlineData(90f, "01:30", "01:30")]
    [InlineData(119.96f, "02:00", "02:00")]
    [InlineData(59.96f, "01:00", "01:00")]
    [InlineData(9.94f, "00:09.9", "00:09,9")]
    [InlineData(0.04f, "00:00", "00:00")]
    [InlineData(-0.3f, "00:00", "00:00")]
    public void Count_down_text_rounds_the_total_before_splitting(float seconds, string invariant, string comma)
    {
        Assert.Equal(invariant, HudTimeText.CountDown(seconds, CultureInfo.InvariantCulture));
        Assert.Equal(comma, HudTimeText.CountDown(seconds, Comma));
    }

    [Theory]
    [InlineData(1, 2, 3, "02:03")]
    [InlineData(0, 0, 0, "00:00")]
    [InlineData(0, 59, 59, "59:59")]
    [InlineData(0, 0, -5, "00:00")]
    public void Elapsed_clock_shows_minutes_and_seconds_and_drops_hours(int h, int m, int s, string expected) =>
        Assert.Equal(expected, HudTimeText.Elapsed(new TimeSpan(h, m, s)));

    /// <summary>
    /// The first row is the one that runs. Each later row changes a single input from it, so every
    /// condition is shown to stop the timer by itself.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, true, 1f, true)]
    [InlineData(true, false, false, false, true, 1f, false)]
    [InlineData(false, true, false, false, true, 1f, false)]
    [InlineData(false, false, true, false, true, 1f, false)]
    [InlineData(false, false, false, true, true, 1f, false)]
    [InlineData(false, false, false, false, false, 1f, false)]
    [InlineData(false, false, false, false, true, 0.01f, false)]
    [InlineData(false, false, false, false, true, 0f, false)]
    public void Timer_runs_only_after_the_tap_at_full_speed_with_no_stop_flag(bool paused, bool finished, bool showing, bool crash, bool running, float scale, bool runs) =>
        Assert.Equal(runs, TimerGate.Runs(paused, finished, showing, crash, running, scale));

    /// <summary>
    /// The last level, index 29, ends the game: no points, and the stored levels stay at 29.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 100, 1)]
    [InlineData(5, 5, false, 300, 6)]
    [InlineData(5, 9, false, 300, 9)]
    [InlineData(28, 28, false, 1220, 29)]
    [InlineData(29, 29, true, 0, 29)]
    public void Level_reward_and_unlock(int index, int levels, bool gameFinished, int points, int levelsAfter) =>
        Assert.Equal(new LevelReward(gameFinished, points, levelsAfter), LevelReward.For(index, levels));

    /// <summary>
    /// In free mode levels 6 and 1 both give sky 2, although their terrain groups give 1 and 0 in
    /// level mode.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(1, false, 0)]
    [InlineData(3, false, 2)]
    [InlineData(6, false, 1)]
    [InlineData(29, false, 0)]
    [InlineData(6, true, 2)]
    [InlineData(1, true, 2)]
    public void Sky_follows_the_terrain_group_of_the_stored_level(int level, bool freeMode, int sky) =>
        Assert.Equal(sky, TerrainGroups.Sky(level, freeMode));
}
