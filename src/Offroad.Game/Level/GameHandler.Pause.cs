using Offroad.Engine.Input;
using Offroad.Game.Core;
using Offroad.Game.Services;

namespace Offroad.Game.Level;

/// <summary>Pause, the continue offer after an empty tank, and the buttons that leave the level.</summary>
public sealed partial class GameHandler
{
    public const float PausedTimeScale = 1e-6f;
    public const float ContinueTimeScale = 1e-8f;
    public const float ResultTimeScale = 1e-7f;

    // ---- the time scale: a stop all but halts the world, never quite, so scaled waits still end ----

    private void StopTimeForPause() => Host.Time.TimeScale = PausedTimeScale;

    private void StopTimeForContinueOffer() => Host.Time.TimeScale = ContinueTimeScale;

    private void StopTimeForResult() => Host.Time.TimeScale = ResultTimeScale;

    private void RunTime() => Host.Time.TimeScale = 1f;

    private void HandlePauseKeys()
    {
        var input = Host.Input;
        if (input.GetKeyDown(Key.P))
        {
            isPaused = !isPaused;
            if (isPaused)
            {
                truckAudio?.StopAudio();
                StopTimeForPause();
            }
            else
            {
                RunTime();
                truckAudio?.StartAudio();
            }
        }
        if (input.GetKeyDown(Key.Escape) && gameState == GameState.PLAYING)
        {
            if (isPaused) resumePressed();
            else pausePressed();
        }
    }

    public void pausePressed()
    {
        PelkoSdk.Instance?.ShowInterstitial();
        truckAudio?.StopAudio();
        pauseMenu?.SetActive(true);
        StopTimeForPause();
        // Set, not flipped: after a pause by P the flag would otherwise invert the back key.
        isPaused = true;
    }

    public void resumePressed()
    {
        truckAudio?.StartAudio();
        pauseMenu?.SetActive(false);
        RunTime();
        isPaused = false;
    }

    public void continueYesPressed() => QzVideoManager.DisplayAd();

    /// <summary>A watched video grants one continue per level with half a tank.</summary>
    public void DidCompleteRewardedVideoEvent()
    {
        RunTime();
        fuelLeft = LevelRules.TankAfterContinue;
        gameState = GameState.PLAYING;
        continuePanel?.SetActive(false);
        gameOverMenu?.SetActive(false);
        InGameHUD?.SetActive(true);
        canContinue = false;
    }

    public void continueNoPressed()
    {
        RunTime();
        continuePanel?.SetActive(false);
        DoGameOverThings();
    }

    public void homePressed()
    {
        PelkoSdk.Instance?.ShowInterstitial();
        RunTime();
        Loader.GoTo(Host, SceneNames.Menu);
    }

    public void restartPressed()
    {
        RunTime();
        Loader.GoTo(Host, SceneNames.Track(Globals.selectedLevel));
    }

    public void nextPressed()
    {
        var next = Globals.selectedLevelIndex + 1;
        if (next < 0 || next >= Globals.levelToggleTriggers.Count)
        {
            Host.Log.Warning($"No level after row {Globals.selectedLevelIndex}; staying on the result screen");
            return;
        }
        RunTime();
        Globals.SelectLevel(next);
        Globals.selectedSpwanLevel = Globals.levelToggleTriggers[next].spawnLevel;
        Loader.GoTo(Host, SceneNames.Track(Globals.selectedLevel));
    }

    public void resetCarPressed() { }
}
