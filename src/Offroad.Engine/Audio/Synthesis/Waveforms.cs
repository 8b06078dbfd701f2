namespace Offroad.Engine.Audio.Synthesis;

/// <summary>Periodic waveforms of a phase in cycles (any real number; one cycle per unit).</summary>
public static class Waveforms
{
    public static float Sine(double phase) => (float)Math.Sin(2 * Math.PI * phase);

    public static float Triangle(double phase)
    {
        var p = phase - Math.Floor(phase);
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    /// <summary>
    /// A saw made of its first <paramref name="harmonics"/> partials: bright but free of the aliasing
    /// a naive saw has, and exactly periodic.
    /// </summary>
    public static float SoftSaw(double phase, int harmonics)
    {
        var sum = 0.0;
        for (var n = 1; n <= harmonics; n++) sum += Math.Sin(2 * Math.PI * n * phase) / n;
        return (float)(sum * 2 / Math.PI);
    }

    /// <summary>Equal-tempered frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double NoteFrequency(double midiNote) => 440.0 * Math.Pow(2, (midiNote - 69) / 12.0);
}
