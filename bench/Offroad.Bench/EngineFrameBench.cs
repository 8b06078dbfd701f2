using System.Numerics;
using BenchmarkDotNet.Attributes;
using Offroad.Engine;
using Offroad.Engine.Scenes;

namespace Offroad.Bench;

/// <summary>
/// The host's own cost per frame: a scene of 1,000 objects with one per-frame component each,
/// run on the virtual clock. Goal: at most 0.1 ms and no allocation per frame in steady state.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    public const int ObjectCount = 1000;

    private GameHost _host = null!;

    /// <summary>A typical small per-frame job: move a little every frame.</summary>
    private sealed class Drifter : Behaviour
    {
        protected internal override void Update() =>
            Transform.LocalPosition += new Vector3(Host.Time.DeltaTime * 0.01f, 0, 0);
    }

    public static GameHost CreateHost()
    {
        var scenes = new SceneRegistry();
        scenes.Add("bench", host =>
        {
            var root = host.CreateObject("Objects");
            for (var i = 0; i < ObjectCount; i++)
                host.CreateObject($"object{i}", root.Transform).AddComponent<Drifter>();
        });
        var host = new GameHost(new HostOptions { Scenes = scenes });
        host.Start("bench");
        // Past the first-frame calls and the first physics steps: steady state.
        for (var i = 0; i < 120; i++) host.Frame(HeadlessRunner.FrameSeconds);
        return host;
    }

    [GlobalSetup]
    public void Setup() => _host = CreateHost();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Frame(HeadlessRunner.FrameSeconds);
}
