namespace Offroad.Engine.Tweens;

/// <summary>
/// A value moving from where it is when the tween starts to an end value over a duration.
/// Settings are fluent and meant to be chained right after creation.
/// </summary>
public abstract class Tween
{
    private readonly TweenRunner _runner;
    private float _delay;
    private double _elapsed;
    private bool _started;
    private Action? _onComplete;

    private protected Tween(TweenRunner runner, float duration)
    {
        _runner = runner;
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
    }

    public float Duration { get; }
    public Ease Ease { get; private set; } = Ease.OutCubic;
    public bool RealTime { get; private set; }
    public object? Target { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    public Tween SetDelay(float seconds)
    {
        _delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>True: the tween runs on real time, unaffected by the time scale.</summary>
    public Tween SetUpdate(bool realTime)
    {
        RealTime = realTime;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Ties the tween to an object: it stops when that object is destroyed or killed by target.</summary>
    public Tween SetTarget(object target)
    {
        Target = target;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion action.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Finish();
        else IsActive = false;
    }

    /// <summary>Advances by one frame's time; false once the tween is over.</summary>
    internal bool Advance(float scaledDelta, float realDelta)
    {
        if (!IsActive) return false;
        if (Target is EngineObject { IsAlive: false })
        {
            IsActive = false;
            return false;
        }
        _elapsed += RealTime ? realDelta : scaledDelta;
        if (_elapsed < _delay) return true;
        if (!_started)
        {
            _started = true;
            CaptureStart();
        }
        var run = _elapsed - _delay;
        if (Duration <= 0f || run >= Duration)
        {
            Finish();
            return false;
        }
        Apply(Easing.Evaluate(Ease, (float)(run / Duration)));
        return true;
    }

    /// <summary>Ends without writing anything more: a scene load leaves values where they are.</summary>
    internal void CutOff() => IsActive = false;

    private void Finish()
    {
        if (!_started)
        {
            _started = true;
            CaptureStart();
        }
        IsActive = false;
        ApplyEnd();
        if (_onComplete is null) return;
        try
        {
            _onComplete();
        }
        catch (Exception e)
        {
            _runner.Host.Log.Error($"Tween completion action failed: {e}");
        }
    }

    private protected abstract void CaptureStart();
    private protected abstract void Apply(float blend);
    private protected abstract void ApplyEnd();
}

internal sealed class FloatTween(TweenRunner runner, Func<float> getter, Action<float> setter, float end, float duration)
    : Tween(runner, duration)
{
    private float _start;

    private protected override void CaptureStart() => _start = getter();
    private protected override void Apply(float blend) => setter(_start + (end - _start) * blend);
    private protected override void ApplyEnd() => setter(end);
}

internal sealed class ColorTween(TweenRunner runner, Func<Color> getter, Action<Color> setter, Color end, float duration)
    : Tween(runner, duration)
{
    private Color _start;

    private protected override void CaptureStart() => _start = getter();
    private protected override void Apply(float blend) => setter(Color.LerpUnclamped(_start, end, blend));
    private protected override void ApplyEnd() => setter(end);
}

internal sealed class Vector3Tween(TweenRunner runner, Func<System.Numerics.Vector3> getter, Action<System.Numerics.Vector3> setter, System.Numerics.Vector3 end, float duration)
    : Tween(runner, duration)
{
    private System.Numerics.Vector3 _start;

    private protected override void CaptureStart() => _start = getter();
    private protected override void Apply(float blend) => setter(_start + (end - _start) * blend);
    private protected override void ApplyEnd() => setter(end);
}
