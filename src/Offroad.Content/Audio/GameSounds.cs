using Offroad.Engine.Audio;

namespace Offroad.Content.Audio;

/// <summary>
/// The game's sounds, synthesised once per process on first use. The clips are constant data:
/// every scene that needs one shares the same samples.
/// </summary>
public static class GameSounds
{
    public const int SampleRate = 44100;

    private static readonly Lazy<AudioClip> _menuMusic = new(() => Clip("menu-music", MenuMusic.Render(SampleRate)));
    private static readonly Lazy<AudioClip> _coin = new(() => Clip("coin", Effects.Coin(SampleRate)));
    private static readonly Lazy<AudioClip> _fuel = new(() => Clip("fuel", Effects.Fuel(SampleRate)));
    private static readonly Lazy<AudioClip> _clockTick = new(() => Clip("clock-tick", Effects.ClockTick(SampleRate)));
    private static readonly Lazy<AudioClip> _coinCounter = new(() => Clip("coin-counter", Effects.CoinCounter(SampleRate)));
    private static readonly Lazy<AudioClip> _buy = new(() => Clip("buy", Effects.Buy(SampleRate)));
    private static readonly Lazy<AudioClip> _uiClick = new(() => Clip("ui-click", Effects.UiClick(SampleRate)));

    /// <summary>A gentle loop of about 46 s for the menu; seamless.</summary>
    public static AudioClip MenuMusicLoop => _menuMusic.Value;

    public static AudioClip Coin => _coin.Value;
    public static AudioClip Fuel => _fuel.Value;

    /// <summary>A 1 s tick-tock loop for low fuel.</summary>
    public static AudioClip ClockTick => _clockTick.Value;

    /// <summary>A short loop of rapid coin blips for the result screen's count-up.</summary>
    public static AudioClip CoinCounter => _coinCounter.Value;

    public static AudioClip Buy => _buy.Value;
    public static AudioClip UiClick => _uiClick.Value;

    private static AudioClip Clip(string name, float[] samples) => new(name, samples, SampleRate);
}
