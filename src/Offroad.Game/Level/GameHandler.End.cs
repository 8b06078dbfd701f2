using System.Collections;
using System.Globalization;
using Offroad.Engine.Routines;
using Offroad.Engine.UI;
using Offroad.Game.Core;
using Offroad.Game.Platform;
using Offroad.Game.Services;

namespace Offroad.Game.Level;

/// <summary>The level end: credit and save, best time, stars and unlock, game services, then the result screen's count-ups.</summary>
public sealed partial class GameHandler
{
    public const int StarBonusPerStar = LevelRules.StarBonusPerStar;

    /// <summary>True once the tank has run dry: such a level earns no stars and no best time.</summary>
    public bool RanDry => LevelRules.RanDry(fuelLeft);

    /// <summary>
    /// Ends the level, once: every later request is ignored, and so is one before "GO!" (a finish
    /// reached during the countdown counts for nothing).
    /// </summary>
    public void DoGameOverThings()
    {
        if (gameState is GameState.GAME_OVER or GameState.WAITING) return;
        PelkoSdk.Instance?.ShowInterstitial();
        gameState = GameState.GAME_OVER;

        gameOverMenu?.SetActive(true);
        InGameHUD?.SetActive(false);

        Globals.totalCoins = CoinSum.Add(Globals.totalCoins, coinsCollected);
        SaveManager.SaveCoins();
        SaveManager.AddAndSaveCoinsCollected(coinsCollected);

        Globals.inGameAdCounter += 1;
        if (Globals.inGameAdCounter >= 3)
        {
            PopupAdManager.ShowPopupAd();
            Globals.inGameAdCounter = 0;
        }

        HandleBestTime();
        HandleStars();
        HandleAchievementsAndLeaderBoard();
        starBonus = LevelRules.StarBonus(starsWon);

        Host.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"level {Globals.selectedLevelIndex + 1} ended: time {guiTime:F2} s, stars {starsWon}, coins {coinsCollected}{(RanDry ? ", ran dry" : "")}"));

        StartCoroutine(waitAndStop());
    }

    /// <summary>Half a second of the world still moving, then the world freezes and the figures count up in real time.</summary>
    public IEnumerator waitAndStop()
    {
        yield return new WaitForSeconds(0.5f);
        truckAudio?.StopAudio();
        StopTimeForResult();
        CountCollected();
    }

    private void HandleBestTime()
    {
        var row = Globals.selectedLevelIndex;
        if (row < 0 || row >= Globals.levelBestTimes.Length)
        {
            Host.Log.Error($"Level row {row} is outside the best-time table; nothing recorded");
            return;
        }
        Globals.levelBestTimes[row] = LevelRules.BestTime(Globals.levelBestTimes[row], guiTime, RanDry);
        if (RanDry)
        {
            SetText(bestTimeText, "Best: " + BestTimeText.Of(Globals.levelBestTimes[row], Culture));
            SetText(currentTimeText, "Time: ----");
            return;
        }
        SetText(bestTimeText, "Best: " + BestTimeText.Of(Globals.levelBestTimes[row], Culture));
        SetText(currentTimeText, "Time: " + guiTime.ToString("F2", Culture));
        SaveManager.SaveLevelStars();
    }

    private void HandleStars()
    {
        starsWon = LevelRules.Stars(guiTime, Globals.timeTo1Stars, Globals.timeTo2Stars, Globals.timeTo3Stars, RanDry);
        var row = Globals.selectedLevelIndex;
        var nextIsOpen = LevelRules.RecordStars(Globals.levelStars, row, starsWon);
        // The next button also needs a record to go to: the level table may be shorter than the star table.
        if (nextButton is not null) nextButton.Interactable = nextIsOpen && row + 1 < Globals.levelToggleTriggers.Count;

        SetText(finishTypeText, starsWon >= 1 ? "Completed!" : "Failed!");
        SaveManager.SaveLevelStars();
        ShowStars(starsWon);
    }

    private void ShowStars(int starCount)
    {
        for (var i = 0; i < starCount && i < stars.Count; i++) stars[i]?.SetActive(true);
        if (starCount > 2) return;
        for (var i = starCount; i <= 2 && i < noStars.Count; i++) noStars[i]?.SetActive(true);
    }

    private void HandleAchievementsAndLeaderBoard()
    {
        var services = Host.Services.Get<IGameServicesSdk>();
        if (services is null) return;

        var total = SaveManager.LoadCoinsCollected();
        services.ReportScore(total, Globals.leaderBoardID_Android);

        if (LevelRules.CoinAchievement(total) is { } coins) services.UnlockAchievement(coins);

        var row = Globals.selectedLevelIndex;
        var next = row + 1;
        if (next >= 0 && next < Globals.levelStars.Length && Globals.levelStars[next] >= 0
            && LevelRules.LevelAchievement(row + 1) is { } level)
        {
            services.UnlockAchievement(level);
        }

        if (starsWon == 3) services.UnlockAchievement(ServiceIds.AchievementThreeStars);
    }

    // ---- the result screen's count-ups, in real time while the world stands still ----

    public void CountCollected()
    {
        var step = coinsCollected / 20;
        StartCoroutine(CountUpTo(0, coinsCollected, step, coinsCollectedText, true, nameof(CountStarBonus)));
        StartCoroutine(CountUpTo(0, coinsCollected, step, totalCoinsText, false, null));
    }

    public void CountStarBonus()
    {
        StartCoroutine(CountUpTo(0, starBonus, StarBonusPerStar, fuelBonusText, true, null));
        StartCoroutine(CountUpTo(coinsCollected, CoinSum.Add(coinsCollected, starBonus), StarBonusPerStar, totalCoinsText, false, null));
    }

    public IEnumerator CountUpTo(int fromValue, int toValue, int increment, Text? txt, bool playSound, string? oncomplete)
    {
        if (toValue == 0 || increment == 0)
        {
            if (oncomplete is not null) Invoke(oncomplete, 0f);
            yield break;
        }
        if (playSound) AudioManager.Instance.PlayCoinCounter();
        for (var current = fromValue; current <= toValue; current += increment)
        {
            SetText(txt, current.ToString(Culture));
            yield return new WaitForSecondsRealtime(0.05f);
        }
        SetText(txt, toValue.ToString(Culture));
        if (playSound) AudioManager.Instance.StopCoinCounter();
        if (oncomplete is not null) Invoke(oncomplete, 0f);
    }
}
