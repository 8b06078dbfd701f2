namespace Offroad.Engine.Tweens;

/// <summary>
/// Runs value tweens once per frame, in the order they were started; a scene load cuts off every
/// running tween where it stands.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    internal TweenRunner(GameHost host) => Host = host;

    internal GameHost Host { get; }

    /// <summary>Tweens still running; for tests and diagnostics.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens)
                if (t.IsActive) n++;
            return n;
        }
    }

    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Add(new FloatTween(this, getter, setter, endValue, duration));

    public Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Add(new ColorTween(this, getter, setter, endValue, duration));

    public Tween To(Func<System.Numerics.Vector3> getter, Action<System.Numerics.Vector3> setter, System.Numerics.Vector3 endValue, float duration) =>
        Add(new Vector3Tween(this, getter, setter, endValue, duration));

    /// <summary>Kills every running tween tied to <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target)
    {
        var n = 0;
        foreach (var t in _tweens)
        {
            if (!t.IsActive || !ReferenceEquals(t.Target, target)) continue;
            t.Kill();
            n++;
        }
        return n;
    }

    private Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    internal void Step()
    {
        var time = Host.Time;
        var scaled = time.FrameDeltaTime;
        var real = time.UnscaledDeltaTime;
        // Tweens started by a completion action wait for the next frame.
        var count = _tweens.Count;
        var finished = false;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            bool running;
            try
            {
                running = tween.Advance(scaled, real);
            }
            catch (Exception e)
            {
                Host.Log.Error($"Tween failed and was stopped: {e}");
                tween.CutOff();
                running = false;
            }
            finished |= !running;
        }
        if (finished) _tweens.RemoveAll(static t => !t.IsActive);
    }

    internal void Clear()
    {
        foreach (var t in _tweens) t.CutOff();
        _tweens.Clear();
    }
}
