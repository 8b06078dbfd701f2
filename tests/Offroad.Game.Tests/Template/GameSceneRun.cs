/*
 * Gives the template tests one disposable game scene with shortcuts for advancing time, finding
 * objects, tapping and reading the log. The constructor writes the choices to the store and starts
 * the scene; TapToStart then has to run before a test can drive. Time moves only through the frame
 * methods, so input set between them waits for the next frame. The scene objects are looked up on
 * each access, which keeps them valid after a restart.
 */
using System.Numerics;
using Offroad.Content;
using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Input;
using Offroad.Engine.Services;
using Offroad.Engine.Storage;
using Offroad.Engine.UI;
using Offroad.Game.Platform.Vehicles;
using Offroad.Game.Template;
using Offroad.Game.Template.Controls;
using Offroad.Game.Template.Hud;
using Offroad.Game.Template.Scene;
using Offroad.Game.Template.State;
using Offroad.Game.Tests.Core;
using Offroad.Game.Tests.Frontend;

namespace Offroad.Game.Tests.Template;

/// <summary>
/// One run of the real "GameScene" headless on the virtual clock, started with a chosen level,
/// vehicle and mode in the store, as the level selection leaves them, in the bus edition unless
/// another is given.
/// </summary>
internal sealed class GameSceneRun : IDisposable
{
    public const double FrameTime = 1 / 60.0;

    private readonly GameScope _scope;

    /// <summary>
    /// The store is filled before the host starts, since the scene picks its level and vehicle
    /// while it is being built. Passing in a store lets a test keep its other values, but the
    /// selected level, vehicle and level count are overwritten.
    /// </summary>
    public GameSceneRun(int level = 0, int vehicle = 0, int mode = SaveController.LEVEL_MODE, MemoryPreferenceStore? store = null,
        HostServices? services = null, int levels = 0, VersionType? edition = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        _scope = new GameScope(Store, GameContent.CreateOptions(Store, services));
        Store.SetInt(SaveController.SelectedLevelKey, level);
        Store.SetInt(SaveController.SelectedVehicleKey, vehicle);
        Store.SetInt(SaveController.LevelsKey, levels);
        // A mode that is neither of the two, such as 0, calls no setter, which is how tests reach
        // the case without a mode.
        if (mode == SaveController.LEVEL_MODE) SaveController.SetLevelMode();
        else if (mode == SaveController.FREE_MODE) SaveController.SetFreeMode();
        Host.Start(TemplateScenes.GameScene);
        // The edition can only be set once the scene has created the controller, so code that runs
        // during the start has not seen it yet.
        if (edition is { } version) VersionController.instance!.version = version;
    }

    public MemoryPreferenceStore Store { get; }
    public GameHost Host => _scope.Host;
    public MemoryLogSink Log => _scope.Log;

    public HUDController Hud => Host.Scenes.FindObjectOfType<HUDController>() ?? throw new InvalidOperationException("no display");
    public GameSelectScene SetUp => Host.Scenes.FindObjectOfType<GameSelectScene>() ?? throw new InvalidOperationException("no set-up");
    public QuenbyMobileController Controls => Host.Scenes.FindObjectOfType<QuenbyMobileController>() ?? throw new InvalidOperationException("no controls");
    /// <summary>
    /// Goes through the controls, so a vehicle assigned to them later is the one returned here.
    /// </summary>
    public VehicleCar Car => Controls.car_control ?? throw new InvalidOperationException("no vehicle");

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Host.Frame(FrameTime);
    }

    /// <summary>
    /// Rounds to whole frames, so 1.2 seconds is 72 frames and a time below half a frame runs none.
    /// </summary>
    public void Run(double seconds) => Frames((int)Math.Round(seconds / FrameTime));

    /// <summary>
    /// Tests the condition before each frame and once more after the last, so a condition that
    /// already holds costs no time and one met by the final frame still counts.
    /// </summary>
    public bool RunUntil(Func<bool> condition, double seconds)
    {
        for (var i = 0; i < seconds / FrameTime; i++)
        {
            if (condition()) return true;
            Host.Frame(FrameTime);
        }
        return condition();
    }

    public bool Shown(string name) => Host.Find(name) is not null;

    /// <summary>
    /// Throws for an object that is not shown, but gives an empty string for one that has no text
    /// on itself or its children.
    /// </summary>
    public string TextOf(string name) =>
        (Host.Find(name) ?? throw new InvalidOperationException($"'{name}' is not shown")).GetComponentInChildren<Text>()?.Content ?? "";

    public void Tap(string name) => UiDriver.Tap(Host, name);

    /// <summary>Waits out the loading screen and taps to start.</summary>
    public void TapToStart()
    {
        Assert.True(RunUntil(() => Shown(HudNames.TapToStart), 3), "the tap-to-start screen did not come");
        Tap(HudNames.TapToStart);
        Assert.True(Hud.IsRunning);
    }

    public Vector2 ScreenCentre(string name)
    {
        var rect = Host.Find(name)!.GetComponent<RectTransform>()!;
        // Corners 0 and 2 lie diagonally opposite, so their mean is the centre in the screen
        // coordinates the mouse uses.
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetScreenCorners(corners);
        return (corners[0] + corners[2]) / 2;
    }

    public void Key(Key key, bool down) => Host.Input.SetKey(key, down);

    /// <summary>
    /// Matches the beginning of a message only, so callers can leave out a varying end.
    /// </summary>
    public int LogCount(string start) => Log.Entries.Count(e => e.Message.StartsWith(start, StringComparison.Ordinal));

    public void Dispose() => _scope.Dispose();
}
