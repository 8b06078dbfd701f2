namespace Offroad.Engine.Audio.Synthesis;

/// <summary>Amplitude shapes over time, in seconds from a note's start.</summary>
public static class Envelopes
{
    /// <summary>A quick linear attack, then exponential decay with time constant <paramref name="decay"/>.</summary>
    public static float Percussive(double t, double attack, double decay)
    {
        if (t < 0) return 0f;
        if (t < attack) return (float)(t / attack);
        return (float)Math.Exp(-(t - attack) / decay);
    }

    /// <summary>Attack, decay to a sustain level, hold until <paramref name="length"/>, then release.</summary>
    public static float Adsr(double t, double length, double attack, double decay, double sustain, double release)
    {
        if (t < 0) return 0f;
        double level;
        if (t < attack) level = t / attack;
        else if (t < attack + decay) level = 1 - (1 - sustain) * (t - attack) / decay;
        else level = sustain;
        if (t <= length) return (float)level;
        // Release from wherever the note had got to when it ended.
        var atEnd = Adsr(length, length, attack, decay, sustain, release);
        var r = (t - length) / release;
        return r >= 1 ? 0f : (float)(atEnd * (1 - r) * (1 - r));
    }

    /// <summary>A raised-cosine bump from 0 up to 1 at <paramref name="peak"/> and back to 0 at <paramref name="length"/>.</summary>
    public static float Swell(double t, double peak, double length)
    {
        if (t <= 0 || t >= length) return 0f;
        var x = t < peak ? t / peak : 1 + (t - peak) / (length - peak);
        return (float)(0.5 - 0.5 * Math.Cos(Math.PI * x));
    }
}
