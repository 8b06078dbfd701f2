using Offroad.Engine;
using Offroad.Engine.UI;

namespace Offroad.Game.Frontend;

/// <summary>A development label averaging frames per second over an interval of real time.</summary>
public abstract class FrameRateLabel : Behaviour
{
    private float accum;
    private int frames;
    private float timeleft;

    protected abstract float Interval { get; }
    protected abstract Text? Target { get; }
    protected abstract string Format(string average);

    protected override void Start() => timeleft = Interval;

    protected override void Update()
    {
        var dt = Host.Time.DeltaTime;
        var scale = Host.Time.TimeScale;
        timeleft -= dt;
        if (dt > 0f) accum += scale / dt;
        frames++;
        if (timeleft > 0f) return;
        if (Target is { } text && frames > 0) text.Content = Format((accum / frames).ToString("f2", Host.Services.Culture));
        timeleft = Interval;
        accum = 0f;
        frames = 0;
    }
}

/// <summary>"FrameRate = 60.00" on its own text, twice a second.</summary>
public sealed class FpsDisplay : FrameRateLabel
{
    private const float updateInterval = 0.5f;
    private Text? _text;

    protected override float Interval => updateInterval;
    protected override Text? Target => _text;
    protected override string Format(string average) => "FrameRate = " + average;

    protected override void Start()
    {
        _text = GetComponent<Text>();
        base.Start();
    }
}

/// <summary>The bare average on a text set in the scene, five times a second.</summary>
public sealed class FPSDisplay : FrameRateLabel
{
    public float updateInterval = 0.2f;
    public Text? fpsText;

    protected override float Interval => updateInterval;
    protected override Text? Target => fpsText;
    protected override string Format(string average) => average;
}
