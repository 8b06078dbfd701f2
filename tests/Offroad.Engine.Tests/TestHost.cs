using Offroad.Engine.Diagnostics;
using Offroad.Engine.Scenes;

namespace Offroad.Engine.Tests;

/// <summary>A headless host over a few named scenes, with its log captured.</summary>
internal sealed class TestHost : IDisposable
{
    public const double FrameSeconds = 1 / 60.0;

    public TestHost(params (string Name, Action<GameHost> Build)[] scenes)
    {
        var registry = new SceneRegistry();
        registry.Add("empty", _ => { });
        foreach (var (name, build) in scenes) registry.Add(name, build);
        Host = new GameHost(new HostOptions { Scenes = registry, LogSinks = [Log] });
        Host.Start(scenes.Length > 0 ? scenes[0].Name : "empty");
    }

    public GameHost Host { get; }
    public MemoryLogSink Log { get; } = new();

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++) Host.Frame(FrameSeconds);
    }

    /// <summary>Runs frames until the condition holds; the number of frames it took, or -1 when it never did.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 1; i <= maxFrames; i++)
        {
            Host.Frame(FrameSeconds);
            if (condition()) return i;
        }
        return -1;
    }

    public void Dispose() => Host.Dispose();
}
