using System.Diagnostics;
using System.Numerics;
using Offroad.Engine.Audio;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Input;
using Offroad.Engine.Physics;
using Offroad.Engine.Rendering;
using Offroad.Engine.Routines;
using Offroad.Engine.Scenes;
using Offroad.Engine.Services;
using Offroad.Engine.Storage;
using Offroad.Engine.Tweens;
using Offroad.Engine.UI;

namespace Offroad.Engine;

/// <summary>
/// The engine host: owns the scene, the clock and every subsystem, and runs frames in a fixed order:
/// main-thread work, input, first-frame calls, physics steps, frame calls, routines and tweens,
/// late-frame calls, drawing, end-of-frame routines, destroys, then a pending scene load.
/// </summary>
public sealed class GameHost : IDisposable
{
    [ThreadStatic] private static GameHost? _current;
    private readonly List<EngineObject> _pendingDestroys = [];
    private double _fixedAccumulator;
    private bool _disposed;

    public GameHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        Time = new GameTime();
        Log = new Log(() => Time.UnscaledTimeAsDouble);
        foreach (var sink in options.LogSinks) Log.AddSink(sink);
        Services = options.Services;
        Preferences = options.Preferences ?? new MemoryPreferenceStore();
        (Preferences as SqlitePreferenceStore)?.AttachLog(Log);
        Templates = options.Templates;
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this, options.Scenes);
        Routines = new RoutineScheduler(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        Ui = new UiSystem(this);
        Rendering = new RenderWorld(this);
        Scenes.SceneUnloading += _ => Tweens.Clear();
        _current = this;
        Services.BindHost(this);
    }

    /// <summary>
    /// The host running on this thread. Only the game's own static services (the save interface and
    /// the scene singletons) reach the host this way; components use <see cref="Component.Host"/>.
    /// </summary>
    public static GameHost Current => _current ?? throw new InvalidOperationException("No game host on this thread.");

    public static GameHost? CurrentOrNull => _current;

    public GameTime Time { get; }
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public Log Log { get; }
    public HostServices Services { get; }
    public IPreferenceStore Preferences { get; }
    public TemplateRegistry Templates { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public PhysicsWorld Physics { get; }
    public TweenRunner Tweens { get; }
    public UiSystem Ui { get; }
    public RenderSettings RenderSettings { get; set; } = new();
    public RenderWorld Rendering { get; }
    public AudioSystem Audio { get; } = new();
    public MainThreadQueue MainThread { get; } = new();
    /// <summary>Where the last frame's time went (physics steps, drawing).</summary>
    public FramePhases Phases { get; } = new();
    internal Lifecycle Lifecycle { get; }

    /// <summary>The drawing backend; none when headless.</summary>
    public IFrameRenderer? Renderer { get; set; }

    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Raised at the start of every frame, once the clock has moved and before input is latched:
    /// the place for scripted input to write the frame's raw input.
    /// </summary>
    public event Action<GameHost>? FrameStarting;

    /// <summary>Asks the application to end after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Makes this host the one <see cref="Current"/> returns on the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    // ---- objects ----

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new GameObject(this, name, null);
        if (parent is not null) obj.Transform.SetParent(parent, worldPositionStays: false);
        // Outside a scene build an object counts as created at once, so components added next get
        // their when-created call straight away, as at run time they should.
        if (!obj.Pending) Lifecycle.Activate(obj);
        return obj;
    }

    /// <summary>Builds a fresh copy of a template at a pose; its components get their callbacks like scene objects.</summary>
    public GameObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        Scenes.BeginBatch();
        GameObject obj;
        try
        {
            obj = template.Build(this);
            if (parent is not null) obj.Transform.SetParent(parent, worldPositionStays: false);
            obj.Transform.SetPositionAndRotation(position, rotation);
        }
        finally
        {
            Scenes.EndBatch();
        }
        return obj;
    }

    public GameObject Instantiate(ObjectTemplate template, Transform? parent = null) =>
        Instantiate(template, parent?.Position ?? Vector3.Zero, parent?.Rotation ?? Quaternion.Identity, parent);

    /// <summary>Destroys an object (with its children) or a component at the end of the frame, or after a scaled delay.</summary>
    public void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || !target.IsAlive) return;
        if (delay > 0f)
        {
            var owner = target as GameObject ?? (target as Component)?.GameObject;
            owner?.AddComponent(new DelayedDestroy { Target = target, Delay = delay });
            return;
        }
        if (target is GameObject g)
        {
            if (g.DestroyQueued) return;
            g.DestroyQueued = true;
        }
        _pendingDestroys.Add(target);
    }

    /// <summary>
    /// Tears an object (with its children) down inside this call: disabled calls, then destroyed
    /// calls, children first. A component of it that has not had its when-created, first-frame or
    /// frame call yet never gets one; overlapping triggers send no exits.
    /// </summary>
    public void DestroyImmediate(GameObject? target)
    {
        if (target is null || !target.IsAlive) return;
        Lifecycle.TearDown(target);
    }

    public void DontDestroyOnLoad(GameObject obj) => Scenes.DontDestroyOnLoad(obj);

    public void LoadScene(string name) => Scenes.LoadScene(name);

    public GameObject? Find(string name) => Scenes.Find(name);

    /// <summary>Loads the first scene at once, outside the frame loop.</summary>
    public void Start(string sceneName)
    {
        _current = this;
        Scenes.LoadScene(sceneName);
        Scenes.ProcessPendingLoad();
    }

    /// <summary>Tells every interested component that the application was paused or resumed.</summary>
    public void SetApplicationPaused(bool paused) => Lifecycle.BroadcastPause(paused);

    // ---- the frame ----

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time.</summary>
    public void Frame(double realDelta)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _current = this;
        MainThread.Drain(Log);
        Time.BeginFrame(realDelta);
        Phases.Reset();
        FrameStarting?.Invoke(this);
        Input.BeginFrame(Time.UnscaledDeltaTime);
        Ui.ProcessInput();

        Lifecycle.RunStarts();
        RunPhysicsSteps();
        Lifecycle.RunUpdate();
        Routines.Step(endOfFrame: false);
        Routines.StepDelayedCalls();
        Tweens.Step();
        Lifecycle.RunLateUpdate();
        Audio.Advance(Time.UnscaledDeltaTime);

        Rendering.Update();
        if (Renderer is { } renderer)
        {
            var drawStart = Stopwatch.GetTimestamp();
            renderer.Render(this);
            Phases.DrawTicks = Stopwatch.GetTimestamp() - drawStart;
        }
        Audio.ClearOneShots();

        Routines.Step(endOfFrame: true);
        ProcessDestroys();
        Scenes.ProcessPendingLoad();
        Preferences.Save();
        Time.EndFrame();
    }

    private void RunPhysicsSteps()
    {
        var step = Time.FixedDeltaTime;
        _fixedAccumulator += Time.FrameDeltaTime;
        // A long hitch must not snowball into ever more catch-up steps.
        var maxSteps = (int)Math.Ceiling(Time.MaximumDeltaTime / step) + 1;
        var steps = 0;
        var physicsStart = Stopwatch.GetTimestamp();
        while (_fixedAccumulator >= step && steps < maxSteps)
        {
            _fixedAccumulator -= step;
            steps++;
            Time.InFixedStep = true;
            try
            {
                Lifecycle.RunFixedUpdate();
                Physics.Step(step);
            }
            finally
            {
                Time.InFixedStep = false;
            }
            Time.FixedTimeAsDouble += step;
        }
        if (steps == maxSteps) _fixedAccumulator = Math.Min(_fixedAccumulator, step);
        Physics.Interpolate((float)(_fixedAccumulator / step));
        Phases.PhysicsSteps = steps;
        Phases.PhysicsTicks = Stopwatch.GetTimestamp() - physicsStart;
    }

    private void ProcessDestroys()
    {
        // Destroys requested by OnDestroy calls are handled in the same pass.
        for (var i = 0; i < _pendingDestroys.Count; i++)
        {
            switch (_pendingDestroys[i])
            {
                case GameObject g:
                    Lifecycle.TearDown(g);
                    break;
                case Component c:
                    Lifecycle.DestroyComponent(c);
                    break;
            }
        }
        _pendingDestroys.Clear();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var root in Scenes.Roots.ToArray()) Lifecycle.TearDown(root);
        Physics.Dispose();
        Preferences.Save();
        if (_current == this) _current = null;
    }

    /// <summary>Destroys its target once a scaled delay has passed.</summary>
    private sealed class DelayedDestroy : Behaviour
    {
        public EngineObject? Target { get; init; }
        public float Delay { get; set; }

        protected internal override void Update()
        {
            Delay -= Host.Time.DeltaTime;
            if (Delay > 0f) return;
            Host.Destroy(Target);
            Host.Destroy(this);
        }
    }
}
