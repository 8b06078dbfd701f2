/*
 * Holds the shared colours and corner radii that the level's builders read when they create their
 * panels, texts and buttons; changing a value here affects the screens built afterwards.
 */
using Offroad.Engine;
using Offroad.Engine.UI;

namespace Offroad.Content.Level;

/// <summary>Colours and sizes of the level's screens, so the HUD and the menus read as one design.</summary>
internal static class LevelStyle
{
    /// <summary>
    /// In eight-digit colours the last pair is the opacity: B3 is 179 of 255, about 70 percent.
    /// </summary>
    public static readonly Color HudPanel = Color.FromHex("#1E2530B3");
    public static readonly Color HudText = Color.White;
    public static readonly Color Shade = Color.FromHex("#0D1117B8");
    public static readonly Color Card = Color.FromHex("#F7F8FA");
    public static readonly Color CardInk = UiColors.Ink;
    public static readonly Color Muted = Color.FromHex("#6B7380");
    public static readonly Color FuelBar = Color.FromHex("#3DBB5C");
    public static readonly Color FuelTrack = Color.FromHex("#FFFFFF33");
    public static readonly Color Warning = UiColors.Negative;
    /// <summary>
    /// Coins and earned stars share the palette's gold; to tell them apart, change one here rather
    /// than the palette.
    /// </summary>
    public static readonly Color Coin = UiColors.Gold;
    public static readonly Color StarOn = UiColors.Gold;
    public static readonly Color StarOff = Color.FromHex("#C9CED6");
    public static readonly Color Home = Color.FromHex("#5B6675");
    public static readonly Color Restart = UiColors.Sky;
    public static readonly Color Next = UiColors.Positive;
    public static readonly Color Pedal = Color.FromHex("#1E2530A6");

    public const float HudRadius = 18f;
    public const float CardRadius = 28f;
}
