using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;

namespace Offroad.Content.Services;

/// <summary>The shared look of the publisher screens, close to the menu's cards.</summary>
internal static class PromoStyle
{
    public static readonly Color Card = Color.FromHex("#FFFFFFF2");
    public static readonly Color DarkCard = Color.FromHex("#1C232DF0");
    public static readonly Color SoftInk = Color.FromHex("#5D6570");
    public static readonly Color SlotColor = Color.FromHex("#F1F3F6");

    public static Image Panel(Component parent, string name, Color color, float radius = 22)
    {
        var card = UiBuilder.Panel(parent, name, color, radius);
        card.RaycastTarget = true;
        return card;
    }

    /// <summary>A full-screen dimmer that also keeps taps from reaching what lies under it.</summary>
    public static Image Shade(Component parent) => Panel(parent, "Shade", UiColors.Shade, 0).Fill();

    public static Text Label(Component parent, string name, string text, float size, Color color, UiTextAlign align = UiTextAlign.MiddleLeft, bool bold = false)
    {
        var label = UiBuilder.Text(parent, name, text, size, color, align, bold);
        label.RaycastTarget = false;
        return label;
    }
}
