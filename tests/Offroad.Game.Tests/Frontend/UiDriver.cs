using System.Numerics;
using Offroad.Content;
using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Engine.Services;
using Offroad.Engine.Storage;
using Offroad.Engine.UI.Panels;
using Offroad.Game.Core;
using Offroad.Game.Tests.Core;

namespace Offroad.Game.Tests.Frontend;

/// <summary>Plays the player's part on the UI: taps objects by name with the mouse, as a finger would.</summary>
internal static class UiDriver
{
    /// <summary>One run of the real game over <paramref name="store"/>, from the first scene to the menu.</summary>
    public static GameScope BootToMenu(IPreferenceStore? store = null, HostServices? services = null)
    {
        var scope = new GameScope(options: GameContent.CreateOptions(store ?? new MemoryPreferenceStore(), services));
        scope.Host.Start(SceneNames.Boot);
        scope.Run(2.5);
        Assert.Equal("menu", scope.Host.Scenes.ActiveSceneName);
        return scope;
    }

    /// <summary>The menu started with no first scene before it, as from the command line, run until it is up.</summary>
    public static GameScope StartMenuAlone(IPreferenceStore? store = null)
    {
        var scope = new GameScope(options: GameContent.CreateOptions(store ?? new MemoryPreferenceStore()));
        scope.Host.Start(SceneNames.Menu);
        scope.Run(1);
        return scope;
    }

    public static void Tap(GameHost host, string objectName)
    {
        var target = host.Find(objectName) ?? throw new InvalidOperationException($"No active object '{objectName}'");
        var locatable = target.GetComponents<Component>().OfType<IScreenLocatable>().FirstOrDefault()
            ?? throw new InvalidOperationException($"'{objectName}' is not on screen");
        if (!locatable.TryGetScreenPoint(out var point)) throw new InvalidOperationException($"'{objectName}' is not on screen");
        TapAt(host, point);
    }

    public static void TapAt(GameHost host, Vector2 point)
    {
        host.Input.SetMousePosition(point);
        host.Frame(1 / 60.0);
        host.Input.SetMouseButton(0, true);
        host.Frame(1 / 60.0);
        host.Input.SetMouseButton(0, false);
        host.Frame(1 / 60.0);
    }

    public static void PressKey(GameHost host, Key key)
    {
        host.Input.SetKey(key, true);
        host.Frame(1 / 60.0);
        host.Input.SetKey(key, false);
        host.Frame(1 / 60.0);
    }

    /// <summary>Presses the back key and waits while the panels move.</summary>
    public static void PressBack(GameScope scope)
    {
        PressKey(scope.Host, Key.Escape);
        scope.Run(0.4);
    }

    /// <summary>The names of the panels open now, sorted.</summary>
    public static string[] OpenPanels(GameScope scope) =>
        [.. scope.Host.Scenes.FindObjectsOfType<UiPanel>(includeInactive: true).Where(p => p.IsOpen).Select(p => p.PanelName).Order()];
}
