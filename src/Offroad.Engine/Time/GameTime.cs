namespace Offroad.Engine;

/// <summary>
/// Frame time as components see it. Scaled time follows <see cref="TimeScale"/>; real (unscaled)
/// time keeps running at any scale, including 0.
/// </summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    /// <summary>Length of one physics step in scaled seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest real frame that still counts in full towards scaled time.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Scaled duration of this frame, or of the physics step while one runs.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    public float FrameDeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start, as a double so that waits stay exact at tiny scales.</summary>
    public double TimeAsDouble { get; private set; }
    public float Time => (float)TimeAsDouble;

    public double UnscaledTimeAsDouble { get; private set; }
    public float UnscaledTime => (float)UnscaledTimeAsDouble;
    public float RealtimeSinceStartup => (float)UnscaledTimeAsDouble;

    /// <summary>Scaled time at which the current or last physics step began.</summary>
    public double FixedTimeAsDouble { get; internal set; }

    public int FrameCount { get; private set; }

    /// <summary>Frames per second the host aims for; the game sets it at start-up.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal bool InFixedStep { get; set; }

    internal void BeginFrame(double realDelta)
    {
        realDelta = Math.Max(0, realDelta);
        UnscaledDeltaTime = (float)realDelta;
        UnscaledTimeAsDouble += realDelta;
        var scaled = Math.Min(realDelta, MaximumDeltaTime) * _timeScale;
        FrameDeltaTime = (float)scaled;
        TimeAsDouble += scaled;
    }

    internal void EndFrame() => FrameCount++;
}
