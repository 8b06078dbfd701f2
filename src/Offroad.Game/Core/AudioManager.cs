using Offroad.Engine.Audio;

namespace Offroad.Game.Core;

/// <summary>
/// The offroad game's one audio component for the whole run: the menu music and the sound-effect
/// sources, the music fades, and the player's effects volume and music mute. The effects volume
/// and mute never touch the music; a fade never touches an effect.
/// </summary>
public sealed class AudioManager : SceneSingleton<AudioManager>
{
    public const float musicMaxVolume = 0.53f;
    public const float musicMinVolume = 0.14f;
    public const float engineVolume = 0.93f;
    public const float coinLoopVolume = 0.75f;
    public const float coinCollectVolume = 0.8f;
    public const float fuelCollectVolume = 0.8f;
    public const float clockTickVolume = 0.7f;
    public const float buyVolume = 0.7f;

    private const float UpperFadeSeconds = 4f;
    private const float LowerFadeSeconds = 3f;

    /// <summary>The menu music is muted by the player.</summary>
    public bool isMuted;

    public AudioSource? menuMusicSource;
    public AudioSource? engineSource;
    public AudioSource? coinLoopSource;
    public AudioSource? coinCollectSource;
    public AudioSource? fuelCollectSource;
    public AudioSource? clockTickSource;

    /// <summary>Buy sounds, played in turn; every one follows the effects volume and mute.</summary>
    public List<AudioSource> buySourceList = [];

    public int buySourceIndex;

    private float sfxVolume = 0.85f;
    private bool sfxMute;

    // Settings handed over before the manager was created (a scene that makes its own manager
    // while it is being built) reach the sources once the list exists.
    private bool _volumeSet;
    private bool _muteSet;

    /// <summary>The effect sources that follow the effects volume and mute, with their base volumes.</summary>
    public readonly List<Pair<AudioSource?, float>> sfxList = [];

    /// <summary>Effects volume, 0 to 1; setting it scales every listed effect source by its base volume.</summary>
    public float SfxVolume
    {
        get => sfxVolume;
        set
        {
            sfxVolume = value;
            _volumeSet = true;
            foreach (var pair in sfxList)
                if (pair.First is { } source) source.Volume = value * pair.Second;
        }
    }

    public bool SfxMute
    {
        get => sfxMute;
        set
        {
            sfxMute = value;
            _muteSet = true;
            foreach (var pair in sfxList)
                if (pair.First is { } source) source.Mute = value;
        }
    }

    protected override void Awake()
    {
        Host.DontDestroyOnLoad(GameObject);
        sfxList.Clear();
        sfxList.Add(new(engineSource, engineVolume));
        sfxList.Add(new(coinLoopSource, coinLoopVolume));
        sfxList.Add(new(coinCollectSource, coinCollectVolume));
        sfxList.Add(new(fuelCollectSource, fuelCollectVolume));
        // Every buy source is an effect: a second or third purchase must not ring out at full
        // volume with the effects turned down or muted.
        if (buySourceList.Count == 0) sfxList.Add(new(null, buyVolume));
        foreach (var buy in buySourceList) sfxList.Add(new(buy, buyVolume));
        sfxList.Add(new(clockTickSource, clockTickVolume));
        // The sources keep their scene volumes until the start-up sets the effects volume.
        if (_volumeSet) SfxVolume = sfxVolume;
        if (_muteSet) SfxMute = sfxMute;
    }

    protected override void OnCreatedWithoutScene() =>
        Host.Log.Warning("AudioManager: no scene holds one; made a silent manager without sources");

    public void PlayMenuMusic() => menuMusicSource?.Play();

    public void UpperMenuMusic() => FadeMusic(musicMaxVolume, UpperFadeSeconds);

    public void LowerMenuMusic() => FadeMusic(musicMinVolume, LowerFadeSeconds);

    public void MuteMenuMusic(bool muted)
    {
        isMuted = muted;
        if (menuMusicSource is not null) menuMusicSource.Mute = muted;
    }

    /// <summary>Mutes or unmutes the music for a while without changing the player's setting.</summary>
    public void MuteMenuMusicTemporarily(bool muted)
    {
        if (menuMusicSource is not null) menuMusicSource.Mute = muted;
    }

    public void PlayEngineSound(AudioClip clip)
    {
        if (engineSource is null) return;
        engineSource.Clip = clip;
        engineSource.Play();
    }

    public void StopEngineSound() => engineSource?.Stop();

    public void PlayCoinCounter() => coinLoopSource?.Play();

    public void StopCoinCounter() => coinLoopSource?.Stop();

    public void PlayCoinCollect() => coinCollectSource?.Play();

    public void PlayFuelCollect() => fuelCollectSource?.Play();

    public void PlayClockTick() => clockTickSource?.Play();

    public void StopClockTick() => clockTickSource?.Stop();

    public void PlayBuy()
    {
        if (buySourceList.Count == 0) return;
        if (buySourceIndex >= buySourceList.Count) buySourceIndex = 0;
        buySourceList[buySourceIndex]?.Play();
        buySourceIndex = (buySourceIndex + 1) % buySourceList.Count;
    }

    /// <summary>Stops every listed effect; the music and any further buy sources play on.</summary>
    public void StopAllSFX()
    {
        foreach (var pair in sfxList) pair.First?.Stop();
    }

    /// <summary>
    /// Fades run in scaled time from the volume at the call; a second fade does not cancel the first,
    /// and a scene load cuts both off where they are.
    /// </summary>
    private void FadeMusic(float end, float seconds)
    {
        if (menuMusicSource is not { } music) return;
        Host.Tweens.To(() => music.Volume, v => music.Volume = v, end, seconds).SetTarget(music);
    }
}
