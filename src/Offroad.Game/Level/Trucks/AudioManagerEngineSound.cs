using Offroad.Engine.Audio;
using Offroad.Game.Core;

namespace Offroad.Game.Level.Trucks;

/// <summary>The audio manager's engine source, which outlives the truck and is silenced with the other effects.</summary>
internal sealed class AudioManagerEngineSound : IEngineSoundOutput
{
    public float Pitch
    {
        get => AudioManager.Instance.engineSource?.Pitch ?? 1f;
        set
        {
            if (AudioManager.Instance.engineSource is { } source) source.Pitch = value;
        }
    }

    public void PlayEngineSound(AudioClip? clip) => AudioManager.Instance.PlayEngineSound(clip!);

    public void StopEngineSound() => AudioManager.Instance.StopEngineSound();
}
