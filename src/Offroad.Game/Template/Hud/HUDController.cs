using System.Collections;
using System.Globalization;
using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Engine.Routines;
using Offroad.Engine.UI;
using Offroad.Game.Template.Controls;
using Offroad.Game.Template.Scene;
using Offroad.Game.Template.State;
using Offroad.Game.Template.Views;

namespace Offroad.Game.Template.Hud;

/// <summary>
/// The game scene's head-up display: holds the level in slow motion until the player taps to
/// start, runs the count-down (level mode) or the count-up (free mode) and the elapsed clock, opens
/// the pause, crash, level-finished and game-finished screens, grants the level reward and carries
/// the in-level buttons. This file: set-up and the frame; the screens and buttons are in
/// HUDController.Screens.cs.
/// </summary>
public sealed partial class HUDController : Behaviour
{
    /// <summary>Real seconds of the loading screen before the tap-to-start screen.</summary>
    public const float LoadingSeconds = 2f;

    /// <summary>The time scale while the level waits for the tap.</summary>
    public const float WaitingTimeScale = 0.01f;

    public GameObject? PreCrashScreen;
    public GameObject? CrashScreen;
    public GameObject? LevelFinishedScreen;
    public GameObject? GameFinishedScreen;
    public GameObject? PauseScreen;
    public GameObject? taptostartScreen;
    public GameObject? taptostartLoadingScreen;
    public QuenbyMobileController? quenby_mobile_controller;
    public GameObject? SteeringWheelOutside;
    public GameObject? SteeringWheelInside;
    private bool level_finished;
    private bool showing;
    private bool paused;
    public Text? ShowRewardCoin;
    public Text? ShowTimeObj;
    public Text? GameTimeObj;
    public Text? GameTimeObj_failed;
    public GameObject?[] hud_buttons = [];

    /// <summary>The remaining time in level mode, the time driven in free mode, in seconds.</summary>
    public float showtime;
    private int fen;
    private float miao;
    private EndSecondsForm _endSeconds;
    private DateTime curTime;
    private bool isRunning;
    private bool isShowCrash;

    /// <summary>The health bar (0 to 1), driven by the damage rules; hidden in level mode.</summary>
    public Slider? hp;
    private GameObject? CurTruck;
    private ViewSwitchingControl? viewCtrl;
    public GameObject? LevelFishAnniu;
    public GameObject? CrashAnniu;

    /// <summary>The display of the current level.</summary>
    public static HUDController? _instanceHUD;

    /// <summary>The in-play layer, hidden when an end screen opens.</summary>
    public GameObject? hudObj;

    /// <summary>Set by the reset button; the crash detector ignores the next terrain hit and clears it.</summary>
    public static bool IsReseting;

    /// <summary>Set by the menu button, cleared when a display starts; the garage reads it.</summary>
    public static bool IsBackFormHUD;

    /// <summary>Scaled time of the set-up or of the last vehicle reset.</summary>
    public float StartTime;

    /// <summary>Time limit per level index for every edition but the bus edition.</summary>
    public float[] tongGuanShiJian_Truck = [];

    /// <summary>Time limit per level index for the bus edition.</summary>
    public float[] tongGuanShiJian_Bus = [];

    private GameSelectScene? gss;

    /// <summary>"bus" or "truck" per vehicle index, for the log.</summary>
    public string[] vehicleKinds = [];

    private float _scaleBeforePause = 1f;
    private bool _listenerPausedBeforePause;
    private bool _cockpit;
    private bool _rewardGranted;
    private int _reward;
    private bool _gameFinished;

    // The texts are rebuilt only when the value they show changes: once a tenth of a second for the
    // count-down, once a second for the clocks, so steady frames allocate nothing.
    private long _shownCountDownTenths = -1;
    private string _shownCountDown = "";
    private long _shownElapsedSeconds = -1;
    private string _shownElapsed = HudTimeText.ClockBeforeStart;

    private enum EndSecondsForm { BeforeStart, Tenths, Full }

    public bool IsRunning => isRunning;
    public bool IsPaused => paused;
    public bool IsShowCrash => isShowCrash;
    public bool LevelEnded => isShowCrash || _gameFinished;

    /// <summary>The vehicle the display works with.</summary>
    public GameObject? CurrentVehicle => CurTruck;

    protected override void Awake() => gss = Host.Scenes.FindObjectOfType<GameSelectScene>();

    protected override void Start()
    {
        _instanceHUD = this;
        IsBackFormHUD = false;
        StartTime = Host.Time.Time;
        Host.Audio.ListenerPaused = false;
        Host.Time.TimeScale = 1f;

        CurTruck = DrivenVehicle() ?? Host.Scenes.FindWithTag(LevelFinishTrigger.PlayerTag);
        if (CurTruck is not null)
        {
            viewCtrl = CurTruck.GetComponent<ViewSwitchingControl>();
            viewCtrl?.SetViewPoint(false);
            SwitchSteeringWheel(true);
        }

        Host.Time.TimeScale = WaitingTimeScale;
        Host.Audio.ListenerPaused = true;
        Show(taptostartLoadingScreen, true);
        StartCoroutine(TapToStartRoutine(LoadingSeconds));

        _endSeconds = EndSecondsForm.BeforeStart;
        fen = (int)showtime / 60;
        if (SaveController.IsLevelMode() && hp is { IsAlive: true }) hp.GameObject.SetActive(false);
        Show(LevelFishAnniu, false);
        Show(CrashAnniu, false);
        tongguanshijian();
        var limit = showtime;
        // Free mode counts the time driven, from zero.
        if (SaveController.IsFreeMode()) showtime = 0f;

        SetText(ShowTimeObj, SaveController.IsLevelMode() ? HudTimeText.CountDown(showtime, Culture) : HudTimeText.ClockBeforeStart);
        SetText(GameTimeObj, HudTimeText.ClockBeforeStart);
        SetText(GameTimeObj_failed, HudTimeText.ClockBeforeStart);
        LogStart(limit);
    }

    /// <summary>Loads the chosen level's time limit into the timer.</summary>
    public void tongguanshijian()
    {
        var bus = VersionController.instance is { IsAlive: true } holder && holder.IsVersion(VersionType.BusEdition);
        var table = bus ? tongGuanShiJian_Bus : tongGuanShiJian_Truck;
        var index = SaveController.GetSelectedLevel();
        if (index < table.Length)
        {
            showtime = table[index];
            return;
        }
        Host.Log.Error($"HUDController has no time limit for level index {index}");
        showtime = 0f;
    }

    private IEnumerator TapToStartRoutine(float seconds)
    {
        var until = Host.Time.RealtimeSinceStartup + seconds;
        while (Host.Time.RealtimeSinceStartup < until) yield return null;
        Show(taptostartLoadingScreen, false);
        Show(taptostartScreen, true);
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.P)) ShowPauseScreen();

        FollowDrivenVehicle();
        TurnCockpitWheel();

        if (!TimerGate.Runs(paused, level_finished, showing, isShowCrash, isRunning, Host.Time.TimeScale)) return;
        if (SaveController.game_type == SaveController.LEVEL_MODE) CountDown();
        else if (SaveController.game_type == SaveController.FREE_MODE) CountUp();
    }

    private void CountDown()
    {
        showtime -= Host.Time.DeltaTime;
        var clamped = Math.Max(0f, showtime);
        (fen, miao) = HudTimeText.SplitRounded(clamped);
        SetText(ShowTimeObj, CountDownText(clamped));
        _endSeconds = EndSecondsForm.Tenths;
        if (showtime < 0f)
        {
            showtime = 0f;
            SetText(ShowTimeObj, "");
            ShowCrashScreen(CrashReason.TimeOut);
        }
        SetClocks();
    }

    private void CountUp()
    {
        showtime += Host.Time.DeltaTime;
        fen = (int)showtime / 60;
        miao = showtime - 60 * fen;
        _endSeconds = EndSecondsForm.Full;
        SetText(ShowTimeObj, ElapsedText());
        SetClocks();
    }

    /// <summary>Wall-clock time since the tap, including time spent paused; "00:00" before the tap.</summary>
    public string ElapsedText()
    {
        if (!isRunning) return HudTimeText.ClockBeforeStart;
        var span = Host.Services.Clock.UtcNow - curTime;
        var seconds = span < TimeSpan.Zero ? 0L : (long)span.TotalSeconds;
        if (seconds != _shownElapsedSeconds)
        {
            _shownElapsedSeconds = seconds;
            _shownElapsed = HudTimeText.Elapsed(span);
        }
        return _shownElapsed;
    }

    private string CountDownText(float seconds)
    {
        var tenths = (long)Math.Round(Math.Max(0.0, seconds) * 10.0, MidpointRounding.ToEven);
        if (tenths != _shownCountDownTenths)
        {
            _shownCountDownTenths = tenths;
            _shownCountDown = HudTimeText.CountDown(seconds, Culture);
        }
        return _shownCountDown;
    }

    /// <summary>The seconds part of the end screens' time, built only when a screen shows it.</summary>
    private string EndScreenSecondsText() => _endSeconds switch
    {
        EndSecondsForm.Tenths => HudTimeText.EndScreenSeconds(miao, HudTimeText.Tenths(miao, Culture)),
        EndSecondsForm.Full => HudTimeText.EndScreenSeconds(miao, miao.ToString(Culture)),
        _ => "00.0",
    };

    private void SetClocks()
    {
        var text = ElapsedText();
        SetText(GameTimeObj, text);
        SetText(GameTimeObj_failed, text);
    }

    /// <summary>The cockpit's wheel model turns with the cockpit's on-screen wheel.</summary>
    private void TurnCockpitWheel()
    {
        if (viewCtrl is not { IsAlive: true, IsFirstPerson: true } view || view.SteeringWheel is not { IsAlive: true } model) return;
        if (SteeringWheelInside is not { IsAlive: true } inside) return;
        var own = model.LocalEulerAngles;
        model.LocalEulerAngles = new System.Numerics.Vector3(own.X, own.Y, -inside.Transform.LocalEulerAngles.Z);
    }

    private GameObject? DrivenVehicle() =>
        quenby_mobile_controller is { IsAlive: true, car_control: { IsAlive: true } car } ? car.GameObject : null;

    /// <summary>After a vehicle swap the display works with the new vehicle and gives it the current view.</summary>
    private void FollowDrivenVehicle()
    {
        var driven = DrivenVehicle();
        if (driven is null || ReferenceEquals(driven, CurTruck)) return;
        CurTruck = driven;
        viewCtrl = driven.GetComponent<ViewSwitchingControl>();
        if (viewCtrl is not null)
        {
            viewCtrl.SetViewPoint(_cockpit);
            SwitchSteeringWheel(!_cockpit);
        }
        else SwitchSteeringWheel(true);
    }

    private CultureInfo Culture => Host.Services.Culture;

    private static void SetText(Text? text, string content)
    {
        if (text is { IsAlive: true } && !ReferenceEquals(text.Content, content)) text.Content = content;
    }

    private static void Show(GameObject? obj, bool shown)
    {
        if (obj is { IsAlive: true }) obj.SetActive(shown);
    }

    private string VehicleText()
    {
        var index = gss?.VehicleIndex ?? -1;
        var kind = index >= 0 && index < vehicleKinds.Length ? vehicleKinds[index] : "truck";
        return string.Create(CultureInfo.InvariantCulture, $"vehicle {index} ({kind})");
    }

    private string LevelName => SaveController.IsFreeMode()
        ? "template free mode"
        : string.Create(CultureInfo.InvariantCulture, $"template level {SaveController.GetSelectedLevel() + 1}");

    private void LogStart(float limit)
    {
        var sky = gss?.SkyIndex ?? TerrainGroups.Sky(SaveController.GetSelectedLevel(), SaveController.IsFreeMode());
        if (SaveController.IsFreeMode())
        {
            Host.Log.Info($"template free mode started: {VehicleText()}, sky {sky.ToString(CultureInfo.InvariantCulture)}");
            return;
        }
        var mode = SaveController.IsLevelMode() ? "level mode" : "no mode";
        Host.Log.Info(string.Create(CultureInfo.InvariantCulture, $"{LevelName} started: {mode}, {VehicleText()}, sky {sky}, limit {limit} s"));
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instanceHUD, this)) _instanceHUD = null;
    }

    internal static void ResetForTests()
    {
        _instanceHUD = null;
        IsReseting = false;
        IsBackFormHUD = false;
    }
}
