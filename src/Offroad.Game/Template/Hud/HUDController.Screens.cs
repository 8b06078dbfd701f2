using System.Globalization;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Game.Services;
using Offroad.Game.Template.State;

namespace Offroad.Game.Template.Hud;

/// <summary>The display's screens and buttons: tap to start, pause, the end screens, the level reward, restart, next, menu, camera and reset.</summary>
public sealed partial class HUDController
{
    /// <summary>Scaled seconds before the end screens' buttons appear.</summary>
    public const float EndButtonsDelay = 0.5f;

    /// <summary>Scaled seconds between two vehicle resets.</summary>
    public const float ResetCooldown = 1.5f;

    /// <summary>How far a reset lifts the vehicle above where it stands, metres.</summary>
    public const float ResetLift = 5f;

    /// <summary>The tap-to-start screen: the world runs at full speed and the clock starts. Ignored while paused.</summary>
    public void TappedToStart()
    {
        if (paused || isRunning) return;
        Host.Time.TimeScale = 1f;
        Host.Audio.ListenerPaused = false;
        Show(taptostartScreen, false);
        isRunning = true;
        curTime = Host.Services.Clock.UtcNow;
    }

    public void ShowPauseScreen()
    {
        PelkoSdk.Instance?.ShowInterstitial();
        if (paused) return;
        paused = true;
        _scaleBeforePause = Host.Time.TimeScale;
        _listenerPausedBeforePause = Host.Audio.ListenerPaused;
        Host.Time.TimeScale = 0f;
        Host.Audio.ListenerPaused = true;
        Show(PauseScreen, true);
    }

    /// <summary>Closes the pause screen and gives back the speed in force before it: the slow start stays slow.</summary>
    public void ResumeClick()
    {
        Show(PauseScreen, false);
        if (!paused) return;
        paused = false;
        Host.Audio.ListenerPaused = _listenerPausedBeforePause;
        Host.Time.TimeScale = _scaleBeforePause;
    }

    /// <summary>Opens the end screen of the level, once per level: the level-finished screen if the level was finished, else the crash screen.</summary>
    public void ShowCrashScreen() => ShowCrashScreen(null);

    /// <summary>As <see cref="ShowCrashScreen()"/>, naming why the level failed (one of <see cref="CrashReason"/>).</summary>
    public void ShowCrashScreen(string? reason)
    {
        if (isShowCrash || _gameFinished) return;
        isShowCrash = true;
        Show(hudObj, false);
        if (Host.Scenes.FindWithTag(HudNames.PlayerBoxTag)?.GetComponent<BoxCollider>() is { } box) box.IsTrigger = false;

        if (level_finished)
        {
            PelkoSdk.Instance?.ShowInterstitial();
            Show(LevelFinishedScreen, true);
            Invoke(nameof(LevelFishanniu), EndButtonsDelay);
            Host.Log.Info(string.Create(CultureInfo.InvariantCulture, $"{LevelName} finished: reward {_reward}, levels {SaveController.GetLevels()}"));
            return;
        }

        Show(PreCrashScreen, false);
        Show(CrashScreen, true);
        PelkoSdk.Instance?.ShowInterstitial();
        SetText(ShowTimeObj, fen.ToString(Culture) + ":" + EndScreenSecondsText());
        SetClocks();
        Invoke(nameof(Crashhanniu), EndButtonsDelay);
        Host.Log.Info($"{LevelName} failed: {reason ?? "unknown"}");
    }

    /// <summary>
    /// The finish: unlocks the next level and grants the reward, once per level and never after the
    /// crash screen, then opens the level-finished screen. The last level ends the game instead.
    /// </summary>
    public void LevelFinished()
    {
        if (isShowCrash || _rewardGranted || _gameFinished) return;
        if (gss?.GetCurControll() is { } stops && !stops.IsFinished()) SetText(ShowTimeObj, fen.ToString(Culture) + ":" + EndScreenSecondsText());
        SetClocks();

        var index = SaveController.GetSelectedLevel();
        var reward = LevelReward.For(index, SaveController.GetLevels());
        if (reward.GameFinished)
        {
            ShowGameFinishedScreen();
            return;
        }
        _rewardGranted = true;
        if (SaveController.GetLevels() < reward.LevelsAfter) SaveController.SaveLevel(reward.LevelsAfter);
        _reward = reward.Points;
        SaveController.SavePoints(reward.Points);
        SetText(ShowRewardCoin, "+" + reward.Points.ToString(Culture));
        if (!showing)
        {
            level_finished = true;
            showing = true;
            ShowCrashScreen();
        }
    }

    public void ShowLevelFinishedScreen()
    {
        if (showing) return;
        level_finished = true;
        showing = true;
        ShowCrashScreen();
    }

    /// <summary>The screen after the last level; the level counts as ended, so nothing opens over it.</summary>
    public void ShowGameFinishedScreen()
    {
        Show(GameFinishedScreen, true);
        Show(hudObj, false);
        if (_gameFinished) return;
        _gameFinished = true;
        level_finished = true;
        showing = true;
        Host.Log.Info(string.Create(CultureInfo.InvariantCulture, $"template level {LevelReward.LastLevelIndex + 1} finished: game finished"));
    }

    public void ShowPreCrashScreen3()
    {
        if (showing) return;
        showing = true;
        Show(PreCrashScreen, true);
    }

    public void LevelFishanniu()
    {
        if (SaveController.IsFreeMode() || SaveController.IsLevelMode()) Show(LevelFishAnniu, true);
    }

    public void Crashhanniu()
    {
        if (SaveController.IsFreeMode() || SaveController.IsLevelMode()) Show(CrashAnniu, true);
    }

    public void RestartLevelClick() => Host.LoadScene(Host.Scenes.ActiveSceneName);

    public void NextLevelClick()
    {
        var index = SaveController.GetSelectedLevel();
        if (index >= LevelReward.LastLevelIndex)
        {
            ShowGameFinishedScreen();
            return;
        }
        SaveController.SaveSelectedLevel(index + 1);
        VersionController.LoadVersionScene();
    }

    public void MainMenuClick()
    {
        IsBackFormHUD = true;
        Host.LoadScene(TemplateScenes.SelectLevel);
    }

    public void CameraSwitch()
    {
        if (viewCtrl is not { IsAlive: true } view) return;
        SwitchSteeringWheel(view.IsFirstPerson);
        view.SetViewPoint(!view.IsFirstPerson);
        _cockpit = view.IsFirstPerson;
    }

    /// <summary>Lifts the vehicle 5 m above where it stands, at most once per 1.5 s of scaled time.</summary>
    public void ResetTruck()
    {
        if (Host.Time.Time - StartTime <= ResetCooldown) return;
        if (CurTruck is not { IsAlive: true } truck) return;
        StartTime = Host.Time.Time;
        var local = truck.Transform.LocalPosition;
        truck.Transform.LocalPosition = local with { Y = local.Y + ResetLift };
        IsReseting = true;
    }

    public void HideMenuBtns()
    {
        foreach (var button in hud_buttons) Show(button, false);
    }

    private void SwitchSteeringWheel(bool outside)
    {
        Show(SteeringWheelOutside, outside);
        Show(SteeringWheelInside, !outside);
        if (quenby_mobile_controller is { IsAlive: true } controls) controls.outsideSteer = outside;
        if (!outside && viewCtrl is { SteeringWheel: null } && SteeringWheelInside?.GetComponent<Engine.UI.Image>() is { } picture)
            picture.Color = Color.White;
    }
}
