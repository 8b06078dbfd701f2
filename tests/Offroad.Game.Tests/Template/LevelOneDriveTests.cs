/*
 * Plays level one from the menu to the next level with simulated taps and keys, and checks the way
 * back from the level to the garage. KeyboardDriver stands for the player: the test calls its
 * Frame before each host frame, and LetGo once the level has ended, so that no key stays down. The
 * drive uses one preference store throughout, which is read at the end for points and unlocked
 * levels.
 */
using System.Numerics;
using Offroad.Content;
using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Engine.Storage;
using Offroad.Game.Template;
using Offroad.Game.Template.Hud;
using Offroad.Game.Template.State;
using Offroad.Game.Tests.Core;
using Offroad.Game.Tests.Frontend;
using G = Offroad.Game.Template.Garage.GarageNames;
using M = Offroad.Game.Template.Menu.MenuNames;
using S = Offroad.Game.Template.SelectLevel.SelectLevelNames;

namespace Offroad.Game.Tests.Template;

/// <summary>
/// A player at the keyboard: reacts a quarter of a second late, holds W, and taps A or D when the
/// vehicle has drifted off the middle of the road or points away from it.
/// </summary>
internal sealed class KeyboardDriver(GameHost host, float roadX)
{
    private const float ReactionSeconds = 0.25f;
    /// <summary>
    /// Decisions wait here until they are due. Each is due the same delay after its own frame, so
    /// the queue stays in time order and looking at its head is enough.
    /// </summary>
    private readonly Queue<(double At, Key? Steer)> _decisions = new();
    private Key? _steerHeld;
    private bool _gas;

    public void Frame(Transform vehicle)
    {
        // Unscaled time keeps the reaction delay the same whatever the game's time scale is.
        var now = host.Time.UnscaledTimeAsDouble;
        var offset = vehicle.Position.X - roadX;
        var heading = vehicle.Forward.X;
        // Drifted right or pointing right: steer left, and the other way round; dead band near the middle.
        var drift = offset + 6f * heading;
        // At 0.5 right of the middle with heading 0.1 the drift is 1.1, so A is wanted. At 1.0
        // right but already turned back with heading -0.1 it is 0.4, and neither key is wanted,
        // which keeps the vehicle from swinging across the road.
        Key? wanted = drift > 0.8f ? Key.A : drift < -0.8f ? Key.D : null;
        // A wish for no key is queued too, so letting go comes as late as pressing.
        _decisions.Enqueue((now + ReactionSeconds, wanted));
        while (_decisions.Count > 0 && _decisions.Peek().At <= now) Apply(_decisions.Dequeue().Steer);
        if (!_gas && now > ReactionSeconds)
        {
            host.Input.SetKey(Key.W, true);
            _gas = true;
        }
    }

    private void Apply(Key? steer)
    {
        if (steer == _steerHeld) return;
        // The old key is released before the new one goes down, so A and D are never held
        // together.
        if (_steerHeld is { } old) host.Input.SetKey(old, false);
        if (steer is { } key) host.Input.SetKey(key, true);
        _steerHeld = steer;
    }

    public void LetGo()
    {
        host.Input.SetKey(Key.W, false);
        // This skips the queue, so the steering key is freed at once and not after the delay.
        Apply(null);
    }
}

public sealed class LevelOneDriveTests
{
    [Fact]
    public void A_player_drives_level_one_from_the_menu_to_the_next_level()
    {
        var store = new MemoryPreferenceStore();
        var options = GameContent.CreateOptions(store);
        // A plain stand-in for the garage's display set while the build has none.
        if (options.Templates.Load(Content.Template.Frontend.TemplateRunObjects.DisplaySetPath) is null) options.Templates.Add(Content.Template.Frontend.TemplateRunObjects.DisplaySetPath, h =>
        {
            var set = h.CreateObject("DisplaySet");
            for (var i = 0; i < 5; i++) h.CreateObject("Display" + i, set.Transform);
            return set;
        });
        using var scope = new GameScope(store, options);
        var host = scope.Host;
        host.Start(TemplateScenes.Menu);
        scope.Run(0.5);

        UiDriver.Tap(host, M.Play);
        scope.Run(1);
        Assert.Equal(TemplateScenes.Garage, host.Scenes.ActiveSceneName);
        UiDriver.Tap(host, G.Play);
        scope.Run(0.5);
        Assert.Equal(TemplateScenes.SelectLevel, host.Scenes.ActiveSceneName);
        UiDriver.Tap(host, S.LevelButton(1));
        scope.Run(0.2);
        Assert.Equal(TemplateScenes.GameScene, host.Scenes.ActiveSceneName);

        // The tap to start is offered after the two-second slow start, so the test waits a little
        // longer than that.
        scope.Run(2.2);
        UiDriver.Tap(host, HudNames.TapToStart);
        var hud = HUDController._instanceHUD!;
        Assert.True(hud.IsRunning);

        var vehicle = hud.CurrentVehicle!.Transform;
        // The starting position is taken as the middle of the road for the whole drive.
        var driver = new KeyboardDriver(host, vehicle.Position.X);
        var frames = 0;
        // 90 * 60 frames of 1/60 s make 90 s, the level's own time limit, so a vehicle that gets
        // stuck ends the loop and fails the check below.
        while (!hud.LevelEnded && frames++ < 90 * 60)
        {
            driver.Frame(vehicle);
            host.Frame(1 / 60.0);
        }
        driver.LetGo();
        Assert.True(host.Find(HudNames.LevelFinishedScreen) is not null, $"not finished after {frames / 60f:0.0} s at z {vehicle.Position.Z:0}");
        // More than 20 s must be left of the 90, so the drive has to take less than 70 s and the
        // level keeps some slack for a slower player.
        Assert.True(hud.showtime > 20f, $"finished with only {hud.showtime:0.0} s left");

        scope.Run(0.6);
        UiDriver.Tap(host, HudNames.FinishNext);
        scope.Run(0.1);
        Assert.Equal(1, store.GetInt(SaveController.LevelsKey));
        Assert.Equal(100, store.GetInt(SaveController.PointsKey));
        Assert.Equal(1, store.GetInt(SaveController.SelectedLevelKey));
        Assert.Single(scope.Log.Entries, e => e.Message.StartsWith("template level 1 finished", StringComparison.Ordinal));
        // Single throws if any other log entry contains "finished", so this also shows that no
        // second ending was logged.
        Assert.Equal("template level 1 finished: reward 100, levels 1", scope.Log.Entries.Single(e => e.Message.Contains("finished", StringComparison.Ordinal)).Message);
        Assert.Equal(TemplateScenes.GameScene, host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_menu_button_brings_the_garage_back_on_its_mode_choice()
    {
        using var run = new GameSceneRun(level: 0);
        run.TapToStart();
        run.Hud.MainMenuClick();
        run.Frames(2);
        Assert.Equal(TemplateScenes.SelectLevel, run.Host.Scenes.ActiveSceneName);
        // Escape on the level choice leads to the garage, which must open on its mode choice
        // because the player came from a level.
        UiDriver.PressKey(run.Host, Key.Escape);
        run.Frames(2);
        Assert.Equal(TemplateScenes.Garage, run.Host.Scenes.ActiveSceneName);
        Assert.True(run.Shown(G.ModeSelect));
    }
}
