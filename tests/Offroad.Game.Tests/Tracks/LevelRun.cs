using System.Numerics;
using Offroad.Content;
using Offroad.Content.Tracks;
using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Engine.Physics;
using Offroad.Engine.Storage;
using Offroad.Engine.UI;
using Offroad.Game.Core;
using Offroad.Game.Level;
using Offroad.Game.Level.Pickups;
using Offroad.Game.Services;
using Offroad.Game.Tests.Core;

namespace Offroad.Game.Tests.Tracks;

/// <summary>
/// One level played through the real game content, headless on the virtual clock: the selection
/// made as the level list makes it, the scene reached through the loading scene, and a
/// <see cref="RouteDriver"/> at the keyboard.
/// </summary>
internal sealed class LevelRun : IDisposable
{
    public const double FrameTime = 1 / 60.0;
    public const int StartingCoins = 500;

    private readonly GameScope _scope;

    public LevelRun(int row)
    {
        ResetRunState();
        Row = row;
        _scope = new GameScope(Store, GameContent.CreateOptions(Store));
        // What the start-up and the level list would have left in the shared state.
        Globals.levelToggleTriggers = [.. LevelTable.Levels];
        Array.Fill(Globals.levelBestTimes, Globals.NoBestTime);
        for (var i = 0; i < Globals.LevelCount; i++) Globals.levelStars[i] = i <= row ? 0 : -1;
        Globals.totalCoins = StartingCoins;
        Globals.selectedCar = 0;
        Globals.coinMultiplier = 1;
        Select(row);
        Globals.sceneToLoad = Record.SceneName;
        Host.Start(SceneNames.Loader);
    }

    public int Row { get; }
    public Game.Core.LevelRecord Record => LevelTable.Levels[Row];
    public MemoryPreferenceStore Store { get; } = new();
    public GameHost Host => _scope.Host;
    public Engine.Diagnostics.MemoryLogSink Log => _scope.Log;

    public GameHandler Handler => Host.Scenes.FindObjectOfType<GameHandler>(includeInactive: true) ?? throw new InvalidOperationException("no level controller");

    public static void Select(int row) => Globals.SelectLevel(row);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Host.Frame(FrameTime);
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the limit of game seconds.</summary>
    public bool RunUntil(Func<bool> condition, double seconds)
    {
        for (var i = 0; i < seconds / FrameTime; i++)
        {
            if (condition()) return true;
            Host.Frame(FrameTime);
        }
        return condition();
    }

    /// <summary>Waits for the loading scene and then for the scene it loads.</summary>
    public void ExpectLoadThroughLoader(string target)
    {
        Assert.True(RunUntil(() => Host.Scenes.ActiveSceneName == SceneNames.Loader, 1), $"did not reach the loading scene on the way to {target}");
        Assert.True(RunUntil(() => Host.Scenes.ActiveSceneName == target, 2), $"the loading scene did not go on to {target}");
        Host.Frame(FrameTime);
    }

    /// <summary>
    /// Drives the level's route with the keyboard until the level ends; returns the driver.
    /// <paramref name="afterFrame"/>, if given, sees the truck after every frame of the drive.
    /// </summary>
    public RouteDriver DriveToFinish(double limitSeconds = 240, Action<GameObject>? afterFrame = null) => DriveToFinish(Host, Record, limitSeconds, afterFrame);

    /// <summary>Drives the running level of <paramref name="record"/> with the keyboard until it ends.</summary>
    public static RouteDriver DriveToFinish(GameHost host, Game.Core.LevelRecord record, double limitSeconds = 240, Action<GameObject>? afterFrame = null)
    {
        bool RunUntilPlaying()
        {
            for (var i = 0; i < 10 / FrameTime; i++)
            {
                if (GameHandler.gameState == GameHandler.GameState.PLAYING) return true;
                host.Frame(FrameTime);
            }
            return GameHandler.gameState == GameHandler.GameState.PLAYING;
        }

        Assert.True(RunUntilPlaying(), "the countdown never said GO!");
        var geometry = Landscapes.Geometry(record.trackNo);
        var driver = new RouteDriver(geometry.Routes[record.spawnPoint]);
        var handler = host.Scenes.FindObjectOfType<GameHandler>(includeInactive: true) ?? throw new InvalidOperationException("no level controller");
        var truck = handler.ourCar ?? throw new InvalidOperationException("no truck was spawned");
        var body = truck.GetComponent<Rigidbody>()!;
        var input = host.Input;
        for (var i = 0; i < limitSeconds / FrameTime && GameHandler.gameState == GameHandler.GameState.PLAYING; i++)
        {
            var command = driver.Decide(truck.Transform, body.Velocity, (float)FrameTime);
            Press(input, command);
            host.Frame(FrameTime);
            afterFrame?.Invoke(truck);
        }
        input.ReleaseAll();
        return driver;
    }

    /// <summary>
    /// Holds the keys a player would: W for throttle, Space to brake, and A or D tapped so the
    /// smoothed steering axis tracks the wanted steering.
    /// </summary>
    private static void Press(InputState input, DriverCommand command)
    {
        input.SetKey(Key.W, command.Throttle);
        input.SetKey(Key.Space, command.Brake);
        var axis = input.GetAxis("Horizontal");
        input.SetKey(Key.D, command.Steer > axis + 0.04f);
        input.SetKey(Key.A, command.Steer < axis - 0.04f);
    }

    /// <summary>Clicks a button of a screen with the mouse, as a player would.</summary>
    public void Click(string screen, string button)
    {
        var menu = Host.Scenes.AllObjects(includeInactive: true).First(o => o.Name == screen);
        var target = menu.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name == button)
            ?? throw new InvalidOperationException($"no active button '{button}' on '{screen}'");
        Assert.True(target.IsInteractable(), $"{button} on {screen} cannot be pressed");
        var point = target.GetComponent<RectTransform>()!.ScreenRect.Center;
        Host.Input.SetMousePosition(point);
        Host.Frame(FrameTime);
        Host.Input.SetMouseButton(0, true);
        Host.Frame(FrameTime);
        Host.Input.SetMouseButton(0, false);
        Host.Frame(FrameTime);
    }

    public void PressKey(Key key)
    {
        Host.Input.SetKey(key, true);
        Host.Frame(FrameTime);
        Host.Input.SetKey(key, false);
        Host.Frame(FrameTime);
    }

    public void Dispose()
    {
        _scope.Dispose();
        ResetRunState();
    }

    private static void ResetRunState()
    {
        GameStatics.ResetForTests();
        PelkoSdk.ResetRunState();
        GameHandler.gameState = GameHandler.GameState.WAITING;
        GameHandler.isPaused = false;
        Rotator.turnCount = 0;
    }
}
