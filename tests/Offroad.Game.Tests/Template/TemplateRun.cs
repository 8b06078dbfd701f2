using Offroad.Content;
using Offroad.Content.Template.Frontend;
using Offroad.Engine;
using Offroad.Engine.Services;
using Offroad.Engine.Storage;
using Offroad.Game.Tests.Core;

namespace Offroad.Game.Tests.Template;

/// <summary>A run of the real game started straight in one of the bus-and-truck scenes.</summary>
internal static class TemplateRun
{
    /// <summary>
    /// Starts <paramref name="scene"/> over <paramref name="store"/>; with <paramref name="displayVehicles"/>
    /// the garage's display set is a plain stand-in with that many children ("Display0"...).
    /// </summary>
    public static GameScope Start(string scene, IPreferenceStore? store = null, int? displayVehicles = null, HostServices? services = null)
    {
        var options = GameContent.CreateOptions(store ?? new MemoryPreferenceStore(), services);
        if (displayVehicles is { } count) options.Templates.Add(TemplateRunObjects.DisplaySetPath, host => DisplaySet(host, count));
        var scope = new GameScope(options: options);
        scope.Host.Start(scene);
        scope.Run(0.1);
        Assert.Equal(scene, scope.Host.Scenes.ActiveSceneName);
        return scope;
    }

    private static GameObject DisplaySet(GameHost host, int count)
    {
        var root = host.CreateObject("DisplaySet");
        for (var i = 0; i < count; i++) host.CreateObject("Display" + i, root.Transform);
        return root;
    }
}
