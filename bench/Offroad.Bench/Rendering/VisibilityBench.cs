using System.Numerics;
using BenchmarkDotNet.Attributes;
using Offroad.Engine;
using Offroad.Engine.Rendering;
using Offroad.Engine.Scenes;

namespace Offroad.Bench.Rendering;

/// <summary>
/// A headless frame of a scenery scene: 300 static props and 50 moving ones, seen by a turning
/// camera, so every frame tests 350 renderers against the view and some change visibility.
/// Goal: the visibility pass adds at most 0.05 ms to a frame and allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class VisibilityBench
{
    private GameHost _host = null!;

    private sealed class Turn : Behaviour
    {
        protected internal override void Update() => Transform.Rotate(new Vector3(0, 90f * Host.Time.DeltaTime, 0));
    }

    private sealed class Drift : Behaviour
    {
        protected internal override void Update() => Transform.LocalPosition += new Vector3(0, 0, Host.Time.DeltaTime);
    }

    private sealed class Watch : Behaviour
    {
        public int Changes { get; private set; }
        protected internal override void OnBecameVisible() => Changes++;
        protected internal override void OnBecameInvisible() => Changes++;
    }

    [Params(true, false)]
    public bool WithRenderers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var box = MeshFactory.Box(Vector3.One);
        var material = new Material("m");
        var scenes = new SceneRegistry();
        scenes.Add("bench", host =>
        {
            host.CreateObject("Camera").WithTag(Camera.MainCameraTag).AddComponent(new Camera()).GameObject.AddComponent(new Turn());
            if (!WithRenderers) return;
            for (var i = 0; i < 350; i++)
            {
                var angle = i * 0.7f;
                var o = host.CreateObject($"prop{i}").WithPosition(new Vector3(MathF.Sin(angle) * (20 + i % 60), 0, MathF.Cos(angle) * (20 + i % 60)));
                o.AddComponent(new MeshRenderer { Mesh = box, Material = material, IsStatic = i < 300 });
                if (i >= 300) o.AddComponent(new Drift());
                o.AddComponent(new Watch());
            }
        });
        _host = new GameHost(new HostOptions { Scenes = scenes });
        _host.Start("bench");
        for (var i = 0; i < 120; i++) _host.Frame(HeadlessRunner.FrameSeconds);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Frame(HeadlessRunner.FrameSeconds);
}
