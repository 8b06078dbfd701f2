using Offroad.Engine;
using Offroad.Engine.Audio;

namespace Offroad.RenderDemo;

/// <summary>Sounds for the demo, so a windowed run drives the sound device as the game does.</summary>
internal static class DemoSounds
{
    private const int Rate = 44100;

    /// <summary>A buzzing engine note that loops without a click (a whole number of cycles).</summary>
    public static AudioClip EngineHum()
    {
        var samples = new float[Rate / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var phase = i * 80.0 / Rate % 1.0;
            samples[i] = (float)(0.25 * (2 * phase - 1) + 0.1 * Math.Sin(i * 2 * Math.PI * 160 / Rate));
        }
        return new AudioClip("engine hum", samples, Rate);
    }

    public static AudioClip Chime()
    {
        var samples = new float[Rate / 4];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)Rate;
            samples[i] = (float)(Math.Exp(-t * 14) * 0.4 * (Math.Sin(t * 2 * Math.PI * 1318) + 0.5 * Math.Sin(t * 2 * Math.PI * 1976)));
        }
        return new AudioClip("chime", samples, Rate);
    }
}

/// <summary>Plays a chime now and then, and bends the engine note with a slow swell.</summary>
internal sealed class DemoSoundscape : Behaviour
{
    private AudioSource? _engine;
    private AudioClip? _chime;
    private float _next = 1f;

    protected override void Start()
    {
        _engine = GetComponent<AudioSource>();
        _chime = DemoSounds.Chime();
    }

    protected override void Update()
    {
        if (_engine is null) return;
        _engine.Pitch = 1f + 0.25f * MathF.Sin(Host.Time.Time * 0.8f);
        _next -= Host.Time.DeltaTime;
        if (_next > 0f) return;
        _next = 1.5f;
        _engine.PlayOneShot(_chime!, 0.6f);
    }
}
