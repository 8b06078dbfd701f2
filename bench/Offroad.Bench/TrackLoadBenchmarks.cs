using BenchmarkDotNet.Attributes;
using Offroad.Content;
using Offroad.Content.Tracks;
using Offroad.Engine;
using Offroad.Game.Core;

namespace Offroad.Bench;

/// <summary>What loading a track scene costs: carving the ground, building the scenery, and the whole scene load.</summary>
[MemoryDiagnoser]
public class TrackLoadBenchmarks
{
    private TrackDefinition _definition = null!;
    private TrackGeometry _geometry = null!;

    [Params(1, 2, 3, 4)]
    public int Track { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _definition = TrackCatalog.Find(Track)!;
        _geometry = TrackGeometry.Generate(_definition);
    }

    [Benchmark]
    public TrackGeometry CarveGround() => TrackGeometry.Generate(_definition);

    [Benchmark]
    public TrackScenery BuildScenery() => TrackScenery.Build(_geometry);

    [Benchmark]
    public void LoadScene()
    {
        using var host = new GameHost(GameContent.CreateOptions());
        host.Start(SceneNames.Track(Track));
        // Two frames: the first physics step builds the ground's collision mesh.
        host.Frame(1 / 60.0);
        host.Frame(1 / 60.0);
    }
}
