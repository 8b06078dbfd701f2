/*
 * Synthesises one-shot and looping sound effects as mono float buffers. Each public method sizes a
 * buffer from a length in seconds and the sample rate, then adds layers into it, directly or
 * through AddBell, AddTick and AddThump. One-shots end in Finish, which levels and fades them; the
 * two loops only normalise, so their edges stay as rendered. Noise comes from fixed seeds and no
 * state is kept between calls, so the same rate gives the same samples.
 */
using Offroad.Engine.Audio.Synthesis;

namespace Offroad.Content.Audio;

/// <summary>The short sound effects, each a pure function of the sample rate.</summary>
internal static class Effects
{
    /// <summary>Bright two-note chime with bell-like partials.</summary>
    public static float[] Coin(int rate)
    {
        var buffer = new float[Mixing.Samples(0.65, rate)];
        AddBell(buffer, rate, 0.0, 1318.5, 0.5f, 0.18);
        // Starts 75 ms into the first note and adds to it, so both ring together until the buffer
        // ends at 0.65 s.
        AddBell(buffer, rate, 0.075, 1975.5, 0.6f, 0.28);
        return Finish(buffer, rate, 0.8f);
    }

    /// <summary>A filtered-noise whoosh with three rising bubbles under it.</summary>
    public static float[] Fuel(int rate)
    {
        var length = 0.6;
        var buffer = new float[Mixing.Samples(length, rate)];
        var noise = new NoiseSource(11);
        var svf = new StateVariableFilter(2.5);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (double)rate;
            // The band sweeps up from 350 Hz and holds at 2550 Hz from 0.4 s on; at 0.2 s it is
            // 350 + 2200 × 0.5 = 1450 Hz.
            svf.Process(noise.Next(), 350 + 2200 * Math.Min(1, t / 0.4), rate);
            buffer[i] += svf.BandPass * 0.5f * Envelopes.Swell(t, 0.12, 0.5);
        }
        foreach (var (start, from, to) in new[] { (0.04, 180.0, 420.0), (0.15, 220.0, 520.0), (0.27, 260.0, 640.0) })
        {
            // Phase is summed in cycles, sample by sample, because the pitch glides: multiplying
            // the current frequency by t would bend the pitch wrongly. The first bubble passes 300
            // Hz at 35 ms, reaches 420 Hz at 70 ms and is dropped after 120 ms.
            var phase = 0.0;
            for (var i = Mixing.Samples(start, rate); i < buffer.Length; i++)
            {
                var t = i / (double)rate - start;
                if (t > 0.12) break;
                phase += (from + (to - from) * Math.Min(1, t / 0.07)) / rate;
                buffer[i] += Waveforms.Sine(phase) * 0.45f * Envelopes.Percussive(t, 0.004, 0.035);
            }
        }
        return Finish(buffer, rate, 0.75f);
    }

    /// <summary>One second of tick (high) and tock (lower), for a looping source.</summary>
    public static float[] ClockTick(int rate)
    {
        // Exactly one second of samples, with hits at 0 and 0.5 s, so the beat stays even when the
        // loop repeats.
        var buffer = new float[rate];
        AddTick(buffer, rate, 0.0, 2600, 0.8f);
        AddTick(buffer, rate, 0.5, 1900, 0.65f);
        Mixing.Normalize(buffer, 0.7f);
        return buffer;
    }

    /// <summary>Rapid alternating blips, 0.48 s, for a looping source.</summary>
    public static float[] CoinCounter(int rate)
    {
        // Six steps of 0.08 s fill 0.48 s exactly, so the next pass starts on the beat. Each blip
        // lasts 0.07 s and the last ends at 0.47 s, which keeps the unchecked index below inside
        // the buffer.
        var buffer = new float[Mixing.Samples(0.48, rate)];
        for (var n = 0; n < 6; n++)
        {
            var start = n * 0.08;
            var f = n % 2 == 0 ? 1760.0 : 2093.0;
            var from = Mixing.Samples(start, rate);
            for (var i = 0; i < Mixing.Samples(0.07, rate); i++)
            {
                var t = i / (double)rate;
                var s = Waveforms.Sine(f * t) + 0.3f * Waveforms.Sine(2.5 * f * t);
                buffer[from + i] += s * 0.5f * Envelopes.Percussive(t, 0.002, 0.02);
            }
        }
        Mixing.Normalize(buffer, 0.6f);
        return buffer;
    }

    /// <summary>Cash register: a lever clunk, a drawer rattle and a ringing bell.</summary>
    public static float[] Buy(int rate)
    {
        var buffer = new float[Mixing.Samples(1.1, rate)];
        AddThump(buffer, rate, 0.0, 140, 60, 0.6f);
        var noise = new NoiseSource(23);
        var svf = new StateVariableFilter(1.5);
        for (var i = 0; i < Mixing.Samples(0.2, rate); i++)
        {
            var t = i / (double)rate;
            svf.Process(noise.Next(), 2800, rate);
            // A few quick rattles as the drawer runs out.
            var rattle = Envelopes.Percussive(t % 0.035, 0.001, 0.008) * Envelopes.Swell(t, 0.05, 0.2);
            buffer[i + Mixing.Samples(0.05, rate)] += svf.BandPass * 0.8f * rattle;
        }
        AddBell(buffer, rate, 0.14, 2093.0, 0.45f, 0.45);
        AddBell(buffer, rate, 0.14, 2637.0, 0.25f, 0.4);
        return Finish(buffer, rate, 0.8f);
    }

    /// <summary>A soft, short click for buttons.</summary>
    public static float[] UiClick(int rate)
    {
        var buffer = new float[Mixing.Samples(0.05, rate)];
        var noise = new NoiseSource(3);
        var low = new OnePoleLowPass(4000, rate);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (double)rate;
            // The noise has a much shorter envelope than the sine, so it colours only the onset
            // and the 1250 Hz tone carries the rest.
            buffer[i] = Waveforms.Sine(1250 * t) * 0.6f * Envelopes.Percussive(t, 0.001, 0.008)
                + low.Process(noise.Next()) * 0.3f * Envelopes.Percussive(t, 0.0003, 0.002);
        }
        return Finish(buffer, rate, 0.5f);
    }

    /// <summary>
    /// Adds one bell note from its start to the end of the buffer, with no cut-off of its own, so
    /// callers rely on Finish to fade what still rings. The top partial is 5.4 times the note: 2637
    /// Hz gives about 14,240 Hz, which needs a sample rate above 28,480 to avoid aliasing.
    /// </summary>
    private static void AddBell(float[] buffer, int rate, double start, double f, float gain, double decay)
    {
        // Partials of a small bell: slightly inharmonic, the upper ones dying first.
        (double Ratio, float Level, double Decay)[] partials = [(1.0, 1f, 1.0), (2.01, 0.35f, 0.6), (2.76, 0.25f, 0.45), (5.4, 0.1f, 0.25)];
        var from = Mixing.Samples(start, rate);
        for (var i = from; i < buffer.Length; i++)
        {
            var t = (i - from) / (double)rate;
            var s = 0f;
            foreach (var p in partials) s += p.Level * Waveforms.Sine(f * p.Ratio * t) * Envelopes.Percussive(t, 0.0015, decay * p.Decay);
            buffer[i] += s * gain;
        }
    }

    /// <summary>
    /// Adds a 60 ms hit: a decaying sine plus a shorter burst of high-passed noise. Writes are not
    /// bounds-checked, so start + 0.06 s must fit in the buffer. The seed follows the pitch (2600
    /// gives 18200, 1900 gives 13300), so tick and tock differ but repeat identically on each
    /// render.
    /// </summary>
    private static void AddTick(float[] buffer, int rate, double start, double f, float gain)
    {
        var noise = new NoiseSource((uint)(f * 7));
        var high = new OnePoleHighPass(1500, rate);
        var from = Mixing.Samples(start, rate);
        for (var i = 0; i < Mixing.Samples(0.06, rate); i++)
        {
            var t = i / (double)rate;
            buffer[from + i] += gain * (Waveforms.Sine(f * t) * Envelopes.Percussive(t, 0.0005, 0.012)
                + high.Process(noise.Next()) * 0.6f * Envelopes.Percussive(t, 0.0002, 0.003));
        }
    }

    /// <summary>
    /// Adds a thud of up to 150 ms whose pitch falls exponentially towards toHz, stopping early at
    /// the buffer's end. From 140 to 60 Hz it has dropped to about 89 Hz after 30 ms. The phase is
    /// accumulated because the frequency changes with every sample.
    /// </summary>
    private static void AddThump(float[] buffer, int rate, double start, double fromHz, double toHz, float gain)
    {
        var phase = 0.0;
        var from = Mixing.Samples(start, rate);
        for (var i = 0; i < Mixing.Samples(0.15, rate) && from + i < buffer.Length; i++)
        {
            var t = i / (double)rate;
            phase += (toHz + (fromHz - toHz) * Math.Exp(-t / 0.03)) / rate;
            buffer[from + i] += Waveforms.Sine(phase) * gain * Envelopes.Percussive(t, 0.001, 0.04);
        }
    }

    /// <summary>
    /// Works in place and returns the same array. The offset goes first, since removing it later
    /// would shift the peak that Normalize has just set; the fades of 1 ms and 10 ms come last so
    /// that the finished edges do not click.
    /// </summary>
    private static float[] Finish(float[] buffer, int rate, float peak)
    {
        Mixing.RemoveDc(buffer);
        Mixing.Normalize(buffer, peak);
        Mixing.FadeEdges(buffer, Mixing.Samples(0.001, rate), Mixing.Samples(0.01, rate));
        return buffer;
    }
}
