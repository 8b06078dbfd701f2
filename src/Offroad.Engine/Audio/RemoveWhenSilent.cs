namespace Offroad.Engine.Audio;

/// <summary>Removes a temporary sound object once its source has played its clip out.</summary>
internal sealed class RemoveWhenSilent : Behaviour
{
    public AudioSource? Source { get; init; }

    protected internal override void Update()
    {
        if (Source is { IsAlive: true, IsPlaying: true }) return;
        Host.Destroy(GameObject);
    }
}
