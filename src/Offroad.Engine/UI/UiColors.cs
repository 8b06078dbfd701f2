/*
 * Shared UI colours, each parsed from its hex string once at type initialisation, so users read a
 * ready value instead of parsing per frame.
 */
namespace Offroad.Engine.UI;

/// <summary>The game's flat palette: dark translucent panels, a warm amber accent, white bold text.</summary>
public static class UiColors
{
    public static readonly Color Ink = Color.FromHex("#23262B");
    /// <summary>
    /// Eight digits put alpha last: F2 is 242/255, so this white is about 95% opaque.
    /// </summary>
    public static readonly Color Panel = Color.FromHex("#FFFFFFF2");
    public static readonly Color PanelDark = Color.FromHex("#1F2733E6");
    public static readonly Color ButtonDark = Color.FromHex("#2A3039F0");
    public static readonly Color Field = Color.FromHex("#E3E7EC");
    public static readonly Color Accent = Color.FromHex("#F0A62B");
    public static readonly Color Positive = Color.FromHex("#3DBB5C");
    public static readonly Color Negative = Color.FromHex("#E0483E");
    public static readonly Color Gold = Color.FromHex("#FFC928");
    public static readonly Color Sky = Color.FromHex("#3FA9F5");
    /// <summary>
    /// Black with alpha 80 hex, 128/255, about half opaque.
    /// </summary>
    public static readonly Color Shade = Color.FromHex("#00000080");
}
