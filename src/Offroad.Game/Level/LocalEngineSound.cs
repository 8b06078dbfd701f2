using Offroad.Engine;
using Offroad.Engine.Audio;

namespace Offroad.Game.Level;

/// <summary>An engine loop on a source of the truck's own object, for scenes without the audio manager's engine source.</summary>
internal sealed class LocalEngineSound(GameObject owner) : IEngineSoundOutput
{
    private AudioSource? _source;

    public float Pitch
    {
        get => _source?.Pitch ?? 1f;
        set
        {
            if (_source is not null) _source.Pitch = value;
        }
    }

    public void PlayEngineSound(AudioClip? clip)
    {
        if (!owner.IsAlive) return;
        _source ??= owner.AddComponent(new AudioSource { Loop = true });
        _source.Clip = clip;
        _source.Play();
    }

    public void StopEngineSound() => _source?.Stop();
}
