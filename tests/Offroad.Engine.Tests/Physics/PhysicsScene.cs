/*
 * Gives the physics tests a GameHost without a window, plus recorders for what happens inside it.
 * The constructor registers the test's build callback as a scene and starts it, after which time
 * moves only when a test calls Run, RunUntil or the host itself. ContactRecorder collects the
 * notices of the object it is attached to, and LogRecorder keeps the host's log entries for later
 * assertions.
 */
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Scenes;

namespace Offroad.Engine.Tests.Physics;

/// <summary>A headless host running one scene built by the test, stepped on the virtual clock.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public const double FrameTime = 1 / 60.0;

    public PhysicsScene(Action<GameHost> build)
    {
        var scenes = new SceneRegistry();
        scenes.Add("test", build);
        Host = new GameHost(new HostOptions { Scenes = scenes });
        // The sink goes in before Start so that messages logged while the scene starts are
        // recorded too.
        Host.Log.AddSink(Log);
        Host.Start("test");
    }

    public GameHost Host { get; }
    public LogRecorder Log { get; } = new();

    public void Run(double seconds)
    {
        // Time is rounded to whole frames: 0.1 s gives 6 frames, and anything under half a frame
        // gives none.
        var frames = (int)Math.Round(seconds / FrameTime);
        for (var i = 0; i < frames; i++) Host.Frame(FrameTime);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or the time runs out; true if it held.</summary>
    public bool RunUntil(Func<bool> done, double maxSeconds)
    {
        var frames = (int)Math.Round(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (done()) return true;
            Host.Frame(FrameTime);
        }
        // The condition is tested before each frame and once more here, so a result reached in the
        // last frame still counts.
        return done();
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Writes down every physics notice its object receives.</summary>
internal sealed class ContactRecorder : Behaviour
{
    public List<string> Events { get; } = [];
    public List<Engine.Physics.Collision> Collisions { get; } = [];

    /// <summary>
    /// The added space makes the kind match as a whole word, since entries read like "enter
    /// ground".
    /// </summary>
    public int Count(string kind) => Events.Count(e => e.StartsWith(kind + " ", StringComparison.Ordinal));

    protected internal override void OnTriggerEnter(Engine.Physics.Collider other) => Events.Add($"enter {other.Name}");
    protected internal override void OnTriggerStay(Engine.Physics.Collider other) => Events.Add($"stay {other.Name}");
    protected internal override void OnTriggerExit(Engine.Physics.Collider other) => Events.Add($"exit {other.Name}");

    protected internal override void OnCollisionEnter(Engine.Physics.Collision collision)
    {
        Events.Add($"collide {collision.GameObject.Name}");
        Collisions.Add(collision);
    }
}

internal sealed class LogRecorder : ILogSink
{
    public List<LogEntry> Entries { get; } = [];
    public IEnumerable<string> Errors => Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public void Write(in LogEntry entry) => Entries.Add(entry);
}
