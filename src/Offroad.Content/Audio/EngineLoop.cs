using Offroad.Engine.Audio.Synthesis;

namespace Offroad.Content.Audio;

/// <summary>
/// A low harmonic engine rumble. Every component repeats a whole number of times in the loop, and
/// the noise is filtered circularly, so the loop is seamless; the harmonics stay soft at the top so
/// the sound neither thins out at 0.5× nor turns shrill at 2×.
/// </summary>
internal static class EngineLoop
{
    private const double LoopSeconds = 2.0;
    private const double Firing = 38.0; // Hz at pitch 1: a lazy mid-range idle

    public static float[] Render(int rate)
    {
        var buffer = new float[Mixing.Samples(LoopSeconds, rate)];
        var n = buffer.Length;
        // Fixed phases so the harmonics do not line up into a buzz.
        var phases = new double[24];
        var seeds = new NoiseSource(77);
        for (var h = 0; h < phases.Length; h++) phases[h] = (seeds.Next() + 1) / 2;

        for (var i = 0; i < n; i++)
        {
            var t = i / (double)rate;
            var s = 0.0;
            for (var h = 1; h <= 16; h++)
                s += Math.Sin(2 * Math.PI * (Firing * h * t + phases[h])) / Math.Pow(h, 1.1);
            // Half-order partials: the uneven beat of cylinders that do not fire quite alike.
            for (var h = 1; h <= 6; h += 2)
                s += 0.22 * Math.Sin(2 * Math.PI * (Firing / 2 * h * t + phases[16 + h])) / h;
            // Each firing is a pulse of pressure.
            var pulse = 0.75 + 0.25 * Math.Sin(2 * Math.PI * Firing * t);
            buffer[i] = (float)(s * pulse);
        }

        // Breathy intake noise, shaped by the same pulses.
        var noise = new float[n];
        new NoiseSource(91).AddTo(noise, 1f);
        var low = new OnePoleLowPass(500, rate);
        LoopTools.ProcessCircular(noise, low.Process);
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)rate;
            var pulse = Math.Pow(0.5 + 0.5 * Math.Sin(2 * Math.PI * Firing * t), 3);
            buffer[i] += noise[i] * (float)(1.6 * pulse);
        }

        var smooth = new OnePoleLowPass(1400, rate);
        LoopTools.ProcessCircular(buffer, smooth.Process);
        Mixing.RemoveDc(buffer);
        Mixing.SoftClip(buffer, 0.6f);
        Mixing.Normalize(buffer, 0.8f);
        return buffer;
    }
}
