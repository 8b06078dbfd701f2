using BenchmarkDotNet.Attributes;
using Offroad.Content;
using Offroad.Engine;
using Offroad.Engine.Storage;
using Offroad.Game.Template;
using Offroad.Game.Template.Hud;
using Offroad.Game.Template.State;

namespace Offroad.Bench;

/// <summary>
/// A steady frame of the bus-and-truck game's first level in level mode after the tap to start,
/// the vehicle standing: the display's count-down and clocks run, and the frame must allocate
/// nothing (their texts are rebuilt only when the shown value changes).
/// </summary>
[MemoryDiagnoser]
public class GameSceneFrameBench
{
    private GameHost _host = null!;
    private HUDController _hud = null!;

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("selected_level", 0);
        SaveController.SetLevelMode();
        _host = new GameHost(GameContent.CreateOptions(store));
        _host.Start(TemplateScenes.GameScene);
        _host.Frame(1 / 60.0);
        _hud = HUDController._instanceHUD!;
        _hud.TappedToStart();
        for (var i = 0; i < 180; i++) _host.Frame(1 / 60.0);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void StandingLevelFrame()
    {
        // Keep the count-down from running out over the many frames of a run.
        if (_hud.showtime < 30f) _hud.showtime = 90f;
        _host.Frame(1 / 60.0);
    }
}
