using Offroad.Engine;

namespace Offroad.RenderDemo;

/// <summary>Counts frames shown per real second once start-up (shader builds, uploads) is over.</summary>
internal sealed class FrameCounter : Behaviour
{
    public const float WarmUpSeconds = 2f;
    private int _frames;
    private double _since = -1;

    public double SteadyFps => _since < 0 || Host.Time.UnscaledTimeAsDouble <= _since ? 0 : _frames / (Host.Time.UnscaledTimeAsDouble - _since);

    protected override void Update()
    {
        if (_since < 0)
        {
            if (Host.Time.UnscaledTimeAsDouble >= WarmUpSeconds) _since = Host.Time.UnscaledTimeAsDouble;
            return;
        }
        _frames++;
    }
}
