using System.Numerics;

namespace Offroad.Engine.Audio;

/// <summary>
/// Plays one clip at a time. The model keeps the whole state (playing, position, volume, pitch,
/// mute) so that it behaves the same with or without a sound device; a backend only mirrors it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>The name of the temporary objects <see cref="PlayClipAtPoint"/> makes.</summary>
    public const string OneShotObjectName = "One shot audio";

    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public float Pitch { get; set; } = 1f;
    public bool Mute { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>Keeps playing while the listener is paused (UI sounds).</summary>
    public bool IgnoreListenerPause { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Playback position in seconds.</summary>
    public float Time { get; set; }

    /// <summary>Counts calls to <see cref="Play"/>, so a backend can restart its voice.</summary>
    public int PlayVersion { get; private set; }

    public void Play()
    {
        if (!IsAlive) return;
        Time = 0f;
        IsPlaying = Clip is not null;
        PlayVersion++;
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsAlive) return;
        Host.Audio.PlayOneShot(this, clip, volumeScale);
    }

    /// <summary>
    /// Plays a clip once at a world position on a temporary object with its own source (pitch 1),
    /// removed when the clip has ended; no clip, no sound. Returns the source, or null.
    /// </summary>
    public static AudioSource? PlayClipAtPoint(GameHost host, AudioClip? clip, Vector3 position, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (clip is null) return null;
        var obj = host.CreateObject(OneShotObjectName);
        obj.Transform.Position = position;
        var source = obj.AddComponent(new AudioSource
        {
            Clip = clip,
            Volume = float.IsFinite(volume) ? volume : 0f,
            Pitch = 1f,
        });
        source.Play();
        obj.AddComponent(new RemoveWhenSilent { Source = source });
        return source;
    }

    public void Stop()
    {
        IsPlaying = false;
        Time = 0f;
    }

    protected override void OnEnable()
    {
        Host.Audio.Register(this);
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        Host.Audio.Unregister(this);
    }

    /// <summary>Moves the play head on by one frame of real time.</summary>
    internal void Advance(float seconds, bool listenerPaused)
    {
        if (!IsPlaying || Clip is null || (listenerPaused && !IgnoreListenerPause)) return;
        Time += seconds * MathF.Max(0f, Pitch);
        if (Time < Clip.Length) return;
        if (Loop && Clip.Length > 0f) Time %= Clip.Length;
        else Stop();
    }
}
