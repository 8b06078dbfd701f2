using Offroad.Engine;
using Offroad.Engine.Audio;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Scenes;
using Offroad.Engine.Services;
using Offroad.Game.Core;

namespace Offroad.Game.Tests.Trucks;

/// <summary>A headless host whose one scene is built by the test, with its log kept in memory.</summary>
internal sealed class TestScene : IDisposable
{
    public const double FrameTime = 1 / 60.0;

    private TestScene(GameHost host, MemoryLogSink log)
    {
        Host = host;
        Log = log;
    }

    public GameHost Host { get; }
    public MemoryLogSink Log { get; }

    public static TestScene Start(Action<GameHost> build, string sceneName = "test", Action<HostOptions>? configure = null, HostServices? services = null)
    {
        var options = new HostOptions { Services = services ?? new HostServices() };
        options.Scenes.Add(sceneName, build);
        configure?.Invoke(options);
        var host = new GameHost(options);
        var log = new MemoryLogSink();
        host.Log.AddSink(log);
        host.Start(sceneName);
        return new TestScene(host, log);
    }

    /// <summary>An audio manager with its engine source, as the start-up scene provides one for the whole run.</summary>
    public static AudioSource AddAudioManager(GameHost host)
    {
        var manager = host.CreateObject("AudioManager");
        var engine = manager.AddComponent(new AudioSource { Loop = true });
        manager.AddComponent(new AudioManager { engineSource = engine });
        return engine;
    }

    public void Frames(int count, double frameTime = FrameTime)
    {
        for (var i = 0; i < count; i++) Host.Frame(frameTime);
    }

    public int ErrorCount(string message) => Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message == message);

    public void Dispose() => Host.Dispose();
}
