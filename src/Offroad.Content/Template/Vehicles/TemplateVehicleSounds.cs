using Offroad.Content.Trucks;
using Offroad.Engine.Audio;
using Offroad.Engine.Audio.Synthesis;

namespace Offroad.Content.Template.Vehicles;

/// <summary>
/// The template vehicles' sounds, made in code: each vehicle's engine loop (the trucks' firing
/// pulses, tuned lower for the bigger engines), a crash (a crunch of noise over a low boom and a
/// ring of bent metal) and a short body knock for lighter hits.
/// </summary>
public static class TemplateVehicleSounds
{
    private const int SampleRate = TruckSounds.SampleRate;

    public static AudioClip EngineLoop(TemplateVehicleData data, int seed) => TruckSounds.EngineLoop($"{data.Name} engine", data.EngineTone, 100 + seed);

    public static AudioClip Crash()
    {
        var length = (int)(SampleRate * 0.9f);
        var samples = new float[length];
        var random = new Random(41);
        var noise = 0f;
        for (var i = 0; i < length; i++)
        {
            var t = i / (float)SampleRate;
            noise = noise * 0.55f + ((float)random.NextDouble() * 2f - 1f) * 0.45f;
            var crunch = noise * MathF.Exp(-t * 5f) * (1f + 0.6f * MathF.Sin(MathF.Tau * 23f * t));
            var boom = 0.9f * MathF.Sin(MathF.Tau * (62f - 25f * t) * t) * MathF.Exp(-t * 6f);
            var ring = 0.25f * MathF.Sin(MathF.Tau * 740f * t) * MathF.Sin(MathF.Tau * 1130f * t) * MathF.Exp(-t * 3.5f);
            samples[i] = crunch + boom + ring;
        }
        Mixing.Normalize(samples, 0.9f);
        return new AudioClip("vehicle crash", samples, SampleRate);
    }

    public static AudioClip Knock()
    {
        var length = (int)(SampleRate * 0.22f);
        var samples = new float[length];
        var random = new Random(43);
        for (var i = 0; i < length; i++)
        {
            var t = i / (float)SampleRate;
            var thud = MathF.Sin(MathF.Tau * 85f * t) * MathF.Exp(-t * 28f);
            var rattle = 0.3f * ((float)random.NextDouble() * 2f - 1f) * MathF.Exp(-t * 40f);
            samples[i] = thud + rattle;
        }
        Mixing.Normalize(samples, 0.8f);
        return new AudioClip("vehicle knock", samples, SampleRate);
    }
}
