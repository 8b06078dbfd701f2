using Offroad.Engine.Audio;

namespace Offroad.Game.Level.Trucks;

/// <summary>Where the truck's engine loop plays and whose pitch the truck audio sets.</summary>
public interface IEngineSoundOutput
{
    void PlayEngineSound(AudioClip? clip);
    void StopEngineSound();
    float Pitch { get; set; }
}
