/*
 * Plays the engine's audio model through raylib by comparing it with the device once a frame.
 * Update first brings the voice of each listed source into line through Mirror, then frees voices
 * whose source was not listed, drops finished one-shots and starts the pending ones. Each clip is
 * converted once into a base sound, and everything audible is an alias of it, so aliases have to
 * be released before their base sounds. Dispose keeps to that order and closes the device last.
 */
using Offroad.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Offroad.Engine.Raylib;

/// <summary>
/// Makes the audio model heard: every enabled source gets its own voice (an alias of its clip's
/// sound) that follows the source's clip, volume, pitch, mute, loop and play state; one-shots get
/// short-lived voices. Without a sound device it says so once and plays nothing, and the model
/// runs on unchanged. Sounds are made only once the device is ready, since earlier ones stay silent.
/// </summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    /// <summary>
    /// Keyed by object identity, so two clips with equal contents get separate sounds. Clips that
    /// gave no sound are stored too, with a FrameCount of 0, so they are not converted again.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sound> _oneShots = [];
    /// <summary>
    /// Scratch list, refilled by each Update, that lets voices be removed after the loop over the
    /// dictionary has ended.
    /// </summary>
    private readonly List<AudioSource> _gone = [];
    private readonly Diagnostics.Log? _log;
    /// <summary>
    /// Stamp for the current Update: Mirror writes it into each voice it visits, so an older stamp
    /// marks a source that is no longer listed.
    /// </summary>
    private int _frame;
    private int _started;

    public AudioDevice(GameHost host, bool mute)
    {
        if (mute)
        {
            // Returning here leaves Ready false, which turns Update and Dispose into no-ops.
            host.Log.Info("sound is muted: no sound device opened");
            return;
        }
        InitAudioDevice();
        Ready = IsAudioDeviceReady();
        _log = host.Log;
        if (!Ready) host.Log.Warning("No sound device could be opened; the game runs silent.");
    }


    public bool Ready { get; }

    public void Update(AudioSystem audio)
    {
        if (!Ready) return;
        _frame++;
        SetMasterVolume(Math.Clamp(audio.MasterVolume, 0f, 1f));
        // Index loops: the model's lists are interfaces, whose enumerators would allocate every frame.
        for (var i = 0; i < audio.Sources.Count; i++) Mirror(audio.Sources[i], audio.ListenerPaused);

        // Voices of sources that were disabled or destroyed.
        _gone.Clear();
        foreach (var (source, voice) in _voices)
            if (voice.Frame != _frame) _gone.Add(source);
        foreach (var source in _gone)
        {
            Free(_voices[source]);
            _voices.Remove(source);
        }

        // Runs backwards because RemoveAt shifts the later entries down, which would make a
        // forward loop skip one.
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (IsSoundPlaying(_oneShots[i])) continue;
            UnloadSoundAlias(_oneShots[i]);
            _oneShots.RemoveAt(i);
        }
        for (var k = 0; k < audio.PendingOneShots.Count; k++)
        {
            var shot = audio.PendingOneShots[k];
            var src = shot.Source;
            // A one-shot may outlive its source. With the source gone it cannot claim the pause
            // exemption or be muted, and it plays at source volume 1 and pitch 1.
            if ((audio.ListenerPaused && !(src.IsAlive && src.IgnoreListenerPause)) || (src.IsAlive && src.Mute)) continue;
            if (!TryGetSound(shot.Clip, out var sound)) continue;
            var alias = LoadSoundAlias(sound);
            // A scale of 0.8 on a source at volume 0.5 plays at 0.4.
            SetSoundVolume(alias, Math.Clamp(shot.VolumeScale * (src.IsAlive ? src.Volume : 1f), 0f, 1f));
            SetSoundPitch(alias, MathF.Max(0.05f, src.IsAlive ? src.Pitch : 1f));
            PlaySound(alias);
            _started++;
            _oneShots.Add(alias);
        }
    }

    private void Mirror(AudioSource source, bool listenerPaused)
    {
        // A source seen for the first time yields a default voice with a null clip, so any clip it
        // has counts as a change below.
        _voices.TryGetValue(source, out var voice);
        if (!ReferenceEquals(voice.Clip, source.Clip))
        {
            Free(voice);
            voice = default;
            // The PlayVersion of -1 differs from any count of zero or more, so a source that is
            // already playing starts on its new clip in this same pass.
            if (source.Clip is { } clip && TryGetSound(clip, out var sound))
                voice = new Voice { Clip = clip, Sound = LoadSoundAlias(sound), HasSound = true, PlayVersion = -1 };
            else voice = new Voice { Clip = source.Clip, PlayVersion = -1 };
        }
        voice.Frame = _frame;
        if (voice.HasSound)
        {
            var s = voice.Sound;
            // Muting only drops the volume, so the sound keeps its place and is heard from there
            // when unmuted.
            SetSoundVolume(s, source.Mute ? 0f : source.Volume);
            SetSoundPitch(s, MathF.Max(0.05f, source.Pitch));
            var held = listenerPaused && !source.IgnoreListenerPause;
            if (!source.IsPlaying)
            {
                if (voice.Started) StopSound(s);
                voice.Started = false;
                voice.Paused = false;
            }
            else if (source.PlayVersion != voice.PlayVersion)
            {
                // Play was called again: start over.
                StopSound(s);
                PlaySound(s);
                _started++;
                voice.Started = true;
                voice.Paused = false;
                // Play called while the listener is paused: the sound is started and held at once,
                // so it begins near its start on resume.
                if (held)
                {
                    PauseSound(s);
                    voice.Paused = true;
                }
            }
            else if (held != voice.Paused)
            {
                if (held) PauseSound(s);
                else ResumeSound(s);
                voice.Paused = held;
            }
            else if (!held && source.Loop && !IsSoundPlaying(s))
            {
                // The alias stops at the clip's end, so looping means starting it again on the
                // first Update that finds it silent.
                PlaySound(s);
            }
            voice.PlayVersion = source.PlayVersion;
        }
        // Voice is a struct and was edited as a copy, so without this store the changes would be
        // lost.
        _voices[source] = voice;
    }

    private bool TryGetSound(AudioClip clip, out Sound sound)
    {
        if (_clips.TryGetValue(clip, out sound)) return sound.FrameCount > 0;
        sound = Load(clip);
        _clips[clip] = sound;
        return sound.FrameCount > 0;
    }

    private static Sound Load(AudioClip clip)
    {
        if (clip.Samples.Length == 0) return default;
        // One channel of 16-bit samples, so the sample count is also the frame count. The buffer
        // comes from raylib's allocator because UnloadWave releases it.
        var wave = new Wave
        {
            SampleCount = (uint)clip.Samples.Length,
            SampleRate = (uint)Math.Max(1, clip.SampleRate),
            SampleSize = 16,
            Channels = 1,
            Data = MemAlloc((uint)(clip.Samples.Length * sizeof(short))),
        };
        var data = new Span<short>(wave.Data, clip.Samples.Length);
        // Clamping first keeps loud samples from overflowing the short; 0.5 becomes 16383 and
        // anything past 1 becomes 32767.
        for (var i = 0; i < data.Length; i++) data[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        // The sound keeps its own (resampled) copy of the data.
        var sound = LoadSoundFromWave(wave);
        UnloadWave(wave);
        return sound;
    }

    private static void Free(Voice voice)
    {
        if (!voice.HasSound) return;
        StopSound(voice.Sound);
        UnloadSoundAlias(voice.Sound);
    }

    public void Dispose()
    {
        if (!Ready) return;
        _log?.Info($"sound: {_clips.Count} clips made, {_started} sounds started");
        foreach (var v in _voices.Values) Free(v);
        _voices.Clear();
        foreach (var s in _oneShots) UnloadSoundAlias(s);
        _oneShots.Clear();
        foreach (var s in _clips.Values)
            if (s.FrameCount > 0) UnloadSound(s);
        _clips.Clear();
        CloseAudioDevice();
    }

    private struct Voice
    {
        public AudioClip? Clip;
        public Sound Sound;
        public bool HasSound;
        public int PlayVersion;
        public bool Started;
        public bool Paused;
        public int Frame;
    }
}
