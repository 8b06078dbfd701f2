namespace Offroad.Engine.Audio.Synthesis;

/// <summary>
/// One cycle of a fixed timbre, built from harmonic levels and read back by phase with linear
/// interpolation: many times cheaper than summing sines per sample for long notes.
/// </summary>
public sealed class Wavetable
{
    private const int Size = 4096;
    private readonly float[] _table = new float[Size + 1];

    /// <param name="harmonics">Level of harmonic n+1 at index n.</param>
    /// <param name="phases">Optional start phase of each harmonic, in cycles.</param>
    public Wavetable(ReadOnlySpan<float> harmonics, ReadOnlySpan<float> phases = default)
    {
        for (var i = 0; i < Size; i++)
        {
            var p = i / (double)Size;
            var s = 0.0;
            for (var h = 0; h < harmonics.Length; h++)
                s += harmonics[h] * Math.Sin(2 * Math.PI * ((h + 1) * p + (h < phases.Length ? phases[h] : 0)));
            _table[i] = (float)s;
        }
        _table[Size] = _table[0];
    }

    /// <summary>The waveform at a phase in cycles.</summary>
    public float Sample(double phase)
    {
        var x = (phase - Math.Floor(phase)) * Size;
        var i = (int)x;
        var frac = (float)(x - i);
        return _table[i] + (_table[i + 1] - _table[i]) * frac;
    }
}
