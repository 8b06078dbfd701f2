namespace Offroad.Engine.Audio.Synthesis;

/// <summary>One-pole low-pass: gentle 6 dB per octave smoothing above the cut-off.</summary>
public struct OnePoleLowPass(double cutoffHz, int sampleRate)
{
    private readonly float _a = (float)(1 - Math.Exp(-2 * Math.PI * cutoffHz / sampleRate));
    private float _y;

    public float Process(float x) => _y += _a * (x - _y);

    public void Process(Span<float> buffer)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] = Process(buffer[i]);
    }
}

/// <summary>One-pole high-pass: removes rumble and DC below the cut-off.</summary>
public struct OnePoleHighPass(double cutoffHz, int sampleRate)
{
    private OnePoleLowPass _low = new(cutoffHz, sampleRate);

    public float Process(float x) => x - _low.Process(x);

    public void Process(Span<float> buffer)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] = Process(buffer[i]);
    }
}

/// <summary>
/// State-variable filter (Chamberlin) with low-pass and band-pass outputs; its cut-off may move
/// per sample, which makes sweeps ("whoosh") and resonant pings.
/// </summary>
public struct StateVariableFilter(double resonanceQ)
{
    private readonly float _damping = (float)(1 / Math.Max(0.5, resonanceQ));
    private float _low;
    private float _band;

    public float LowPass { readonly get; private set; }
    public float BandPass { readonly get; private set; }

    public void Process(float x, double cutoffHz, int sampleRate)
    {
        // Kept below a sixth of the rate, where this form stays stable.
        var f = (float)(2 * Math.Sin(Math.PI * Math.Min(cutoffHz, sampleRate / 6.0) / sampleRate));
        _low += f * _band;
        var high = x - _low - _damping * _band;
        _band += f * high;
        LowPass = _low;
        BandPass = _band;
    }
}
