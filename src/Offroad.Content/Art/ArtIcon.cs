namespace Offroad.Content.Art;

/// <summary>The game's pictures drawn by code. Glyph icons are white so an image's colour tints them.</summary>
public enum ArtIcon
{
    StarFilled,
    StarEmpty,
    Lock,
    Coin,
    FuelCan,
    ArrowLeft,
    ArrowRight,
    ArrowUp,
    ArrowDown,
    PedalGas,
    PedalBrake,
    SteerLeft,
    SteerRight,
    Pause,
    Play,
    Home,
    Restart,
    Next,
    Settings,
    MusicNote,
    Speaker,
    SpeakerMuted,
    Trophy,
    Video,
    Close,
    Cart,
    Check,
    SteeringWheel,
    /// <summary>One block of a garage stat bar, in full colour; the stat rule dims the unlit ones.</summary>
    StatBar,
    /// <summary>A white rounded panel with a soft drop shadow, drawn sliced so it stretches to any size.</summary>
    ShadowPanel,
}
