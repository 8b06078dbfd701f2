using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Offroad.Content;
using Offroad.Content.Tracks;
using Offroad.Engine;

namespace Offroad.Bench;

/// <summary>
/// The first track load of a fresh process, as when the game goes from the menu to a level for the
/// first time: everything the scene needs is compiled on the way, and the ground's collision mesh
/// is built by the first physics step.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1)]
public class TrackColdLoadBenchmarks
{
    [Benchmark]
    public void FirstTrackLoad()
    {
        using var host = new GameHost(GameContent.CreateOptions());
        host.Start(TrackScenes.SceneName(1));
        host.Frame(1 / 60.0);
        host.Frame(1 / 60.0);
    }
}
