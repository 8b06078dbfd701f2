using BenchmarkDotNet.Attributes;
using Offroad.Content;
using Offroad.Content.Tracks;
using Offroad.Engine;
using Offroad.Game.Core;

namespace Offroad.Bench;

/// <summary>
/// The first track load of a fresh process, as when the game goes from the menu to a level for the
/// first time: everything the scene needs is compiled on the way, and the ground's collision mesh
/// is built by the first physics step. The process runs with the game's own tiering settings
/// (those of Offroad.App's project), which decide how soon the load's loops get optimised code.
/// </summary>
[Config(typeof(FirstLoadConfig))]
public class TrackColdLoadBenchmarks
{
    [Benchmark]
    public void FirstTrackLoad()
    {
        using var host = new GameHost(GameContent.CreateOptions());
        host.Start(SceneNames.Track(1));
        host.Frame(1 / 60.0);
        host.Frame(1 / 60.0);
    }
}
