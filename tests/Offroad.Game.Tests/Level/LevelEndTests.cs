/*
 * Checks what the end of a level decides, stores, shows and reports. Most tests prepare Globals in
 * the LevelFixture callback, run to go, and end the level through EndAt or DoGameOverThings
 * without driving. Results and saved values are settled in that call, while the freeze and the
 * counting on the result screen need further frames. Three coin figures are kept apart: the
 * balance in Globals.totalCoins, the lifetime total behind LoadCoinsCollected, and the score shown
 * on the result screen.
 */
using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.UI;
using Offroad.Game.Core;
using Offroad.Game.Level;
using Offroad.Game.Platform;

namespace Offroad.Game.Tests.Level;

public sealed class LevelEndTests
{
    /// <summary>Star limits of row 0 in the fixture: 30, 45 and 60 s.</summary>
    [Theory]
    [InlineData(29.99f, false, 3, "Completed!")]
    [InlineData(30f, false, 2, "Completed!")]
    [InlineData(44.9f, false, 2, "Completed!")]
    [InlineData(45f, false, 1, "Completed!")]
    [InlineData(60f, false, 0, "Failed!")]
    [InlineData(20f, true, 0, "Failed!")]
    public void StarsComeFromStrictTimeLimitsAndNoneWhenTheTankRanDry(float time, bool ranDry, int stars, string verdict)
    {
        using var level = new LevelFixture();
        level.RunToGo();
        var handler = level.Handler;
        EndAt(handler, time, ranDry);

        Assert.Equal(stars, handler.starsWon);
        Assert.Equal(verdict, level.TextOf(ResultScreenNames.FinishTypeText));
        Assert.Equal(stars, Globals.levelStars[0]);
        // 0 means open without stars and -1 locked, so the next level opens only when at least one
        // star was won.
        Assert.Equal(stars > 0 ? 0 : -1, Globals.levelStars[1]);
        Assert.Equal(stars > 0, level.Object(ResultScreenNames.NextButton).GetComponent<Button>()!.Interactable);
        Assert.Equal(stars, Enumerable.Range(1, 3).Count(i => level.Object("StarOn" + i).ActiveSelf));
        // Three places are always filled: each star not won shows its empty counterpart.
        Assert.Equal(3 - stars, Enumerable.Range(1, 3).Count(i => level.Object("NoStar" + i).ActiveSelf));
        Assert.Equal(stars * 100, handler.starBonus);
        Assert.True(level.Object(ResultScreenNames.Menu).ActiveSelf);
        Assert.False(level.Object(LevelHudNames.Hud).ActiveSelf);

        // A finish too slow for any star still stores its time, as with 60 s here; a run ended by
        // an empty tank stores none.
        Assert.Equal(ranDry ? Globals.NoBestTime : time, Globals.levelBestTimes[0]);
        Assert.Equal(ranDry ? "Time: ----" : "Time: " + time.ToString("F2"), level.TextOf(ResultScreenNames.CurrentTimeText));
        Assert.Equal(ranDry ? "Best: ----" : "Best: " + time.ToString("F2"), level.TextOf(ResultScreenNames.BestTimeText));
    }

    [Fact]
    public void AFasterRunBeatsTheStoredBestAndASlowerOneKeepsItAndItsStars()
    {
        // Stored results must be in place before the level ends. The run below takes 50 s, worth
        // one star on this row, so both stored values are the better ones.
        using var level = new LevelFixture(_ =>
        {
            Globals.levelBestTimes[0] = 40f;
            Globals.levelStars[0] = 3;
        });
        level.RunToGo();
        EndAt(level.Handler, 50f, ranDry: false);
        Assert.Equal(40f, Globals.levelBestTimes[0]);
        Assert.Equal(3, Globals.levelStars[0]);
        Assert.Equal("Best: 40.00", level.TextOf(ResultScreenNames.BestTimeText));
    }

    [Fact]
    public void AStoredBestOfZeroIsNoTimeAndTheFirstFinishBeatsIt()
    {
        // Taken as a real time, zero could never be beaten; it has to count as no time at all.
        using var level = new LevelFixture(_ => Globals.levelBestTimes[0] = 0f);
        level.RunToGo();
        EndAt(level.Handler, 50f, ranDry: false);
        Assert.Equal(50f, Globals.levelBestTimes[0]);
        Assert.Equal("Best: 50.00", level.TextOf(ResultScreenNames.BestTimeText));
    }

    [Fact]
    public void CoinsAtTheTopOfTheRangeStayThereInsteadOfTurningNegative()
    {
        using var level = new LevelFixture(_ => Globals.totalCoins = int.MaxValue);
        // The lifetime total is set 10 below the limit and the balance at the limit itself, so
        // adding 625 would overflow both if they were not held at int.MaxValue.
        SaveManager.AddAndSaveCoinsCollected(int.MaxValue - 10);
        level.RunToGo();
        level.Handler.coinsCollected = 625;
        EndAt(level.Handler, 40f, ranDry: false);
        level.Seconds(4);

        Assert.Equal(int.MaxValue, Globals.totalCoins);
        Assert.Equal(int.MaxValue, SaveManager.LoadCoinsCollected());
        // Cleared first, so that the value checked next can only come from the store.
        Globals.totalCoins = 0;
        SaveManager.LoadCoins();
        Assert.Equal(int.MaxValue, Globals.totalCoins);
    }

    [Fact]
    public void TheLineOfCoinsPlusStarBonusIsTheScoreNotTheBalance()
    {
        using var level = new LevelFixture(_ => Globals.totalCoins = 1000);
        level.RunToGo();
        level.Handler.coinsCollected = 200;
        EndAt(level.Handler, 40f, ranDry: false);
        level.Seconds(4);
        // 200 coins plus 100 for each of the two stars that 40 s earns. The balance below grows by
        // the coins alone, from 1000 to 1200.
        Assert.Equal("400", level.TextOf(ResultScreenNames.TotalText));
        Assert.Equal(1200, Globals.totalCoins);
        var labels = level.Object(ResultScreenNames.Menu).GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.Content).ToList();
        Assert.Contains("SCORE", labels);
        Assert.DoesNotContain("TOTAL", labels);
    }

    [Fact]
    public void ASlowRunStillOffersTheNextLevelWhenItWasOpenAlready()
    {
        // The next level already has stars. A run of 70 s misses the 60 s limit, so the button can
        // only be enabled because of what was open before.
        using var level = new LevelFixture(_ => Globals.levelStars[1] = 2);
        level.RunToGo();
        EndAt(level.Handler, 70f, ranDry: false);
        Assert.Equal(0, level.Handler.starsWon);
        Assert.Equal(70f, Globals.levelBestTimes[0]);
        Assert.True(level.Object(ResultScreenNames.NextButton).GetComponent<Button>()!.Interactable);
    }

    [Theory]
    [InlineData(19, 20)]
    [InlineData(4, 5)]
    public void TheLastLevelOfTheTableOffersNoNext(int row, int tableLength)
    {
        using var level = new LevelFixture(_ =>
        {
            // Cutting the table makes the chosen row its last one. This comes before the selection
            // and needs a table of at least tableLength rows.
            Globals.levelToggleTriggers.RemoveRange(tableLength, Globals.levelToggleTriggers.Count - tableLength);
            LevelFixture.Select(row);
        });
        level.RunToGo();
        EndAt(level.Handler, 1f, ranDry: false);
        Assert.Equal(3, level.Handler.starsWon);
        Assert.False(level.Object(ResultScreenNames.NextButton).GetComponent<Button>()!.Interactable);
        // Row 19 lies beyond level 10, but finishing the last row of the table does not earn that
        // achievement.
        Assert.DoesNotContain(ServiceIds.AchievementLevel10, level.GameServices.Achievements);
    }

    [Fact]
    public void ALevelEndsOnceCreditsOnceAndSavesEverythingBeforeTheWorldFreezes()
    {
        using var level = new LevelFixture(_ => Globals.totalCoins = 500);
        level.RunToGo();
        var handler = level.Handler;
        handler.coinsCollected = 250;
        // Repeated calls must change nothing: the coins are credited once (500 + 250), the advert
        // counter moves by one and a single log line is written.
        handler.DoGameOverThings();
        handler.DoGameOverThings();
        level.Handler.DoGameOverThings();

        Assert.Equal(750, Globals.totalCoins);
        Assert.Equal(1, Globals.inGameAdCounter);
        Assert.Single(level.Log.Entries, e => e.Level == LogLevel.Info && e.Message.StartsWith("level 1 ended", StringComparison.Ordinal));

        var coins = Globals.totalCoins;
        // Copies are compared, so neither the reset nor the loading can alter the expected values.
        // No frame has run since the end, which shows that saving happens within the call itself.
        var stars = (int[])Globals.levelStars.Clone();
        var best = (float[])Globals.levelBestTimes.Clone();
        GameStatics.ResetForTests();
        SaveManager.LoadCoins();
        SaveManager.LoadLevelStars();
        Assert.Equal(coins, Globals.totalCoins);
        Assert.Equal(stars, Globals.levelStars);
        Assert.Equal(best, Globals.levelBestTimes);
        Assert.Equal(250, SaveManager.LoadCoinsCollected());
    }

    [Fact]
    public void TheEndLogLineNamesLevelTimeStarsAndCoins()
    {
        using var level = new LevelFixture(_ => LevelFixture.Select(2));
        level.RunToGo();
        level.Handler.coinsCollected = 75;
        EndAt(level.Handler, 41.5f, ranDry: false);
        var line = Assert.Single(level.Log.Entries, e => e.Message.Contains("ended", StringComparison.Ordinal));
        // Row 2 is reported as level 3, since the log counts levels from one.
        Assert.Equal("level 3 ended: time 41.50 s, stars 2, coins 75", line.Message);
    }

    [Fact]
    public void HalfASecondAfterTheEndTheEngineStopsAndTheWorldAllButFreezes()
    {
        using var level = new LevelFixture();
        level.RunToGo();
        level.Handler.DoGameOverThings();
        // The two waits, 0.45 and then 0.1 seconds, fall on either side of the half-second mark.
        level.Seconds(0.45);
        Assert.Equal(1f, level.Host.Time.TimeScale);
        Assert.True(level.EngineSound.Playing);
        level.Seconds(0.1);
        Assert.Equal(GameHandler.ResultTimeScale, level.Host.Time.TimeScale);
        Assert.False(level.EngineSound.Playing);
    }

    [Fact]
    public void EveryThirdEndedLevelOfARunAsksForThePopUpAdvert()
    {
        var counters = new List<int>();
        for (var run = 0; run < 4; run++)
        {
            // The counter is passed on by hand, because each run has a fixture of its own. It goes
            // 1, 2 and then back to 0 on the third end, the one that asks for the advert.
            var carried = run == 0 ? 0 : counters[^1];
            using var level = new LevelFixture(_ => Globals.inGameAdCounter = carried);
            level.RunToGo();
            level.Handler.DoGameOverThings();
            counters.Add(Globals.inGameAdCounter);
        }
        Assert.Equal([1, 2, 0, 1], counters);
    }

    [Fact]
    public void TheResultScreenCountsCoinsThenTheStarBonusInRealTime()
    {
        using var level = new LevelFixture(_ => Globals.totalCoins = 40);
        level.RunToGo();
        var handler = level.Handler;
        handler.coinsCollected = 1000;
        EndAt(handler, 40f, ranDry: false);
        Assert.Equal(2, handler.starsWon);

        var shown = new Dictionary<string, List<string>>
        {
            [ResultScreenNames.CoinsText] = [],
            [ResultScreenNames.StarBonusText] = [],
            [ResultScreenNames.TotalText] = [],
        };
        // Six seconds of frames. The counting has to advance although the world is almost frozen
        // by then.
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            level.Frames(1);
            foreach (var (name, values) in shown)
            {
                var text = level.TextOf(name);
                // Only changed texts are kept, which leaves the sequence of values shown and not
                // one entry per frame.
                if (values.Count == 0 || values[^1] != text) values.Add(text);
            }
        }
        // Coins count up in steps of 50, so 1000 takes 21 values with the zero. Texts from before
        // the count starts are skipped.
        Assert.Equal(Enumerable.Range(0, 21).Select(i => (i * 50).ToString()), shown[ResultScreenNames.CoinsText].SkipWhile(v => v != "0"));
        Assert.Equal(["0", "100", "200"], shown[ResultScreenNames.StarBonusText]);
        // The total follows the coins up to 1000 and then adds 100 for each of the two stars.
        Assert.Equal(Enumerable.Range(0, 21).Select(i => (i * 50).ToString()).Concat(["1100", "1200"]), shown[ResultScreenNames.TotalText].SkipWhile(v => v != "0"));
        // The balance gains the 1000 coins but not the star bonus.
        Assert.Equal(1040, Globals.totalCoins);
    }

    [Fact]
    public void WithNoCoinsAndNoStarsNothingCountsAndTheTotalKeepsTheStartingBalance()
    {
        using var level = new LevelFixture(_ => Globals.totalCoins = 330);
        level.RunToGo();
        // 90 s is past the last star limit, so there is neither a coin nor a bonus to count.
        EndAt(level.Handler, 90f, ranDry: false);
        level.Seconds(3);
        Assert.Equal(("0", "0", "330"), (level.TextOf(ResultScreenNames.CoinsText), level.TextOf(ResultScreenNames.StarBonusText), level.TextOf(ResultScreenNames.TotalText)));
    }

    /// <summary>
    /// 4800 + 100 stays under 5000 and earns only the three-star achievement, while 4900 + 100
    /// reaches it exactly. At 30100 just the 25000 one is granted, not the smaller ones as well.
    /// </summary>
    [Theory]
    [InlineData(4800, 0, 1, null)]
    [InlineData(4900, 0, 2, ServiceIds.Achievement5000Coins)]
    [InlineData(12000, 4, 3, ServiceIds.Achievement10000Coins)]
    [InlineData(30000, 9, 3, ServiceIds.Achievement25000Coins)]
    public void TheLifetimeTotalGoesToTheLeaderboardAndEarnsAtMostOneCoinAchievement(int lifetimeBefore, int row, int expectedAchievements, string? coinAchievement)
    {
        using var level = new LevelFixture(_ => LevelFixture.Select(row));
        SaveManager.AddAndSaveCoinsCollected(lifetimeBefore);
        level.RunToGo();
        level.Handler.coinsCollected = 100;
        EndAt(level.Handler, 1f, ranDry: false);

        Assert.Equal((lifetimeBefore + 100L, Globals.leaderBoardID_Android), Assert.Single(level.GameServices.Scores));
        var earned = level.GameServices.Achievements;
        Assert.Equal(expectedAchievements, earned.Count);
        Assert.Contains(ServiceIds.AchievementThreeStars, earned);
        if (coinAchievement is not null) Assert.Contains(coinAchievement, earned);
        // Level achievements exclude each other too: row 9 is level 10 and earns that one alone,
        // which keeps the count at 3.
        var levelAchievement = row + 1 >= 10 ? ServiceIds.AchievementLevel10 : row + 1 >= 5 ? ServiceIds.AchievementLevel5 : null;
        if (levelAchievement is not null) Assert.Contains(levelAchievement, earned);
    }

    [Theory]
    [InlineData(Engine.Services.HostPlatform.Phone, new[] { 0, 1 })]
    [InlineData(Engine.Services.HostPlatform.Desktop, new[] { 0, 0 })]
    public void OnThePhoneTheFirstLevelEndLoadsAnInterstitialAndTheNextShowsIt(Engine.Services.HostPlatform platform, int[] shownAfterEachEnd)
    {
        using var level = new LevelFixture(f =>
        {
            f.Platform = platform;
            f.RealLoader = true;
        });
        var shown = new List<int>();
        for (var run = 0; run < 2; run++)
        {
            level.RunToGo();
            level.Handler.DoGameOverThings();
            level.Frames(1);
            // Shows are added up over all interstitials, so the expected figures are running
            // totals, not counts per level.
            shown.Add(level.Ads.Interstitials.Sum(a => a.Shows));
            Assert.Equal(shown[^1] > 0, level.Host.Scenes.FindObjectOfType<StandInOverlay>() is not null);
            // The advert requested at the first end must finish loading here, or the second end
            // would have nothing to show.
            level.WaitForSdk();
            level.Seconds(1);
            level.Handler.restartPressed();
            level.Seconds(0.5);
            Assert.Equal(LevelFixture.Track, level.Host.Scenes.ActiveSceneName);
        }
        Assert.Equal(shownAfterEachEnd, shown);

        // The advert stays up across the scene change until the player closes it; then the next loads.
        var overlay = level.Host.Scenes.FindObjectOfType<StandInOverlay>();
        Assert.Equal(platform == Engine.Services.HostPlatform.Phone, overlay is not null);
        overlay?.Close();
        level.Frames(1);
        level.WaitForSdk();
        // On the phone one request comes from the first level end and the second from closing the
        // advert. The desktop makes none.
        Assert.Equal(platform == Engine.Services.HostPlatform.Phone ? 2 : 0, level.Ads.Interstitials.Sum(a => a.LoadRequests));
    }

    /// <summary>
    /// Sets the finishing time and ends the level in the same call. No frame runs in between, so
    /// the timer cannot move past a limit such as 29.99. A fuel level of -1 is what marks the tank
    /// as dry.
    /// </summary>
    private static void EndAt(GameHandler handler, float time, bool ranDry)
    {
        handler.guiTime = time;
        if (ranDry) handler.fuelLeft = -1;
        handler.DoGameOverThings();
    }
}
