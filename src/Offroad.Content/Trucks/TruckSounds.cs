using Offroad.Engine.Audio;
using Offroad.Engine.Audio.Synthesis;

namespace Offroad.Content.Trucks;

/// <summary>
/// The trucks' sounds, made in code: an engine loop (firing pulses over a low rumble, a whole
/// number of cycles long so it loops without a click) and a short gear-shift clunk.
/// </summary>
public static class TruckSounds
{
    public const int SampleRate = 22050;

    /// <summary>An engine loop whose firing frequency at pitch 1 is <paramref name="tone"/> Hz.</summary>
    public static AudioClip EngineLoop(string name, float tone, int seed)
    {
        const float seconds = 0.5f;
        // Whole cycles of the tone and of every partial below, so the end meets the start.
        var cycles = MathF.Max(1f, MathF.Round(tone * seconds));
        var length = (int)(SampleRate * seconds);
        var fundamental = cycles / seconds;
        const int seam = 256;
        var samples = new float[length + seam];
        var random = new Random(seed);
        var rumble = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var phase = fundamental * t;
            var cycle = phase - MathF.Floor(phase);
            // Each firing is a sharp rise and a quick decay; alternate cylinders fire a little softer.
            var pulse = MathF.Exp(-cycle * 7f) * (((int)phase & 1) == 0 ? 1f : 0.82f);
            var body = 0.55f * MathF.Sin(MathF.Tau * fundamental * 0.5f * t) + 0.25f * MathF.Sin(MathF.Tau * fundamental * t);
            rumble = rumble * 0.96f + ((float)random.NextDouble() - 0.5f) * 0.04f;
            samples[i] = 0.45f * pulse + 0.3f * body + 0.9f * rumble - 0.16f;
        }
        var loop = FoldSeam(samples, seam);
        Mixing.Normalize(loop, 0.7f);
        return new AudioClip(name, loop, SampleRate);
    }

    /// <summary>A clunk of the gear lever: a knock, a short metallic ring and a breath of noise.</summary>
    public static AudioClip GearShift(string name, int seed)
    {
        var length = (int)(SampleRate * 0.18f);
        var samples = new float[length];
        var random = new Random(seed);
        for (var i = 0; i < length; i++)
        {
            var t = i / (float)SampleRate;
            var knock = MathF.Sin(MathF.Tau * 95f * t) * MathF.Exp(-t * 45f);
            var ring = 0.35f * MathF.Sin(MathF.Tau * 1250f * t) * MathF.Exp(-t * 60f);
            var noise = 0.25f * ((float)random.NextDouble() * 2f - 1f) * MathF.Exp(-t * 30f);
            samples[i] = knock + ring + noise;
        }
        Mixing.Normalize(samples, 0.8f);
        return new AudioClip(name, samples, SampleRate);
    }

    // The noise does not repeat, so the run past the loop's end is cross-faded into its start:
    // the last sample then flows straight on into the first.
    private static float[] FoldSeam(float[] samples, int width)
    {
        var n = samples.Length - width;
        var loop = samples[..n];
        for (var i = 0; i < width; i++)
        {
            var k = i / (float)width;
            loop[i] = samples[i] * k + samples[n + i] * (1f - k);
        }
        return loop;
    }
}
