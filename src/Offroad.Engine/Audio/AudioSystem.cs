namespace Offroad.Engine.Audio;

/// <summary>The listener and every enabled source; a backend reads it each frame to make sound.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _sources = [];
    private readonly List<OneShot> _oneShots = [];

    /// <summary>Pauses every source that does not ignore the listener pause.</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>Overall volume, 0 to 1 (the --mute option sets 0).</summary>
    public float MasterVolume { get; set; } = 1f;

    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>One-shots started this frame; the backend takes them and they are cleared.</summary>
    public IReadOnlyList<OneShot> PendingOneShots => _oneShots;

    internal void Register(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        _oneShots.Add(new OneShot(source, clip, volumeScale));

    internal void Advance(float unscaledDelta)
    {
        foreach (var s in _sources) s.Advance(unscaledDelta, ListenerPaused);
    }

    internal void ClearOneShots() => _oneShots.Clear();

    public readonly record struct OneShot(AudioSource Source, AudioClip Clip, float VolumeScale);
}
