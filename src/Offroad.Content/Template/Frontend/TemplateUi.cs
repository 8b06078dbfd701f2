using System.Numerics;
using Offroad.Content.Art;
using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;

namespace Offroad.Content.Template.Frontend;

/// <summary>The pieces the bus-and-truck screens share, so they keep one look with the rest of the game.</summary>
internal static class TemplateUi
{
    public static readonly Color CardColor = Color.FromHex("#FFFFFFEE");
    public static readonly Color DarkCard = Color.FromHex("#1C232DE0");
    public static readonly Color SoftInk = Color.FromHex("#5D6570");

    /// <summary>
    /// Scales the canvas so the whole 1280x720 layout stays inside the window: a narrower window
    /// gains room above and below, and the controls at the two sides never slide over each other.
    /// </summary>
    public static Canvas KeepInWindow(Canvas canvas)
    {
        canvas.ScaleMode = CanvasScaleMode.ShrinkToFit;
        return canvas;
    }

    public static Image Card(Component parent, string name, Color? color = null, float radius = 22)
    {
        var card = UiBuilder.Panel(parent, name, color ?? CardColor, radius);
        card.RaycastTarget = true;
        return card;
    }

    /// <summary>The dark pill with a coin and the balance; returns the pill and its number text.</summary>
    public static (Image Pill, Text Number) PointsPill(Component parent, GameArt art, string pillName, string textName)
    {
        var pill = Card(parent, pillName, DarkCard, 32).At(UiAnchor.TopLeft, 36, 28, 240, 64);
        UiBuilder.Image(pill, "Coin", art[ArtIcon.Coin]).At(UiAnchor.Left, 12, 0, 44, 44);
        var number = UiBuilder.Text(pill, textName, "0", 32, Color.White, UiTextAlign.MiddleLeft, bold: true).At(UiAnchor.Left, 66, 0, 160, 50);
        return (pill, number);
    }

    /// <summary>A full-screen shade with a dialog card; the root starts hidden.</summary>
    public static (RectTransform Root, Image Card) Dialog(Component parent, string name, string heading, float width, float height)
    {
        var root = UiBuilder.Rect(parent, name);
        root.Stretch();
        var shade = UiBuilder.Panel(root, "Shade", UiColors.Shade).Fill();
        shade.RaycastTarget = true;
        var card = Card(root, "Card").At(UiAnchor.Center, 0, 0, width, height);
        UiBuilder.Panel(card, "Band", UiColors.Accent, 0).TopBand(8);
        UiBuilder.Text(card, "Heading", heading, 34, UiColors.Ink, bold: true).At(UiAnchor.Top, 0, 30, width - 60, 50);
        root.GameObject.SetActive(false);
        return (root, card);
    }

    /// <summary>The loading overlay, hidden until a scene change is on its way.</summary>
    public static GameObject Loading(Component parent, string name)
    {
        var root = UiBuilder.Panel(parent, name, Color.FromHex("#141A22F0")).Fill();
        root.RaycastTarget = true;
        var label = UiBuilder.Text(root, "LoadingText", "LOADING...", 44, Color.White, bold: true).At(UiAnchor.Center, 0, 0, 600, 70);
        label.ShadowColor = Color.FromHex("#00000080");
        UiBuilder.Panel(root, "Bar", UiColors.Accent, 6).At(UiAnchor.Center, 0, 60, 260, 12);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    public static Text Heading(Component parent, string name, string content, float y)
    {
        var text = UiBuilder.Text(parent, name, content, 44, Color.White, bold: true).At(UiAnchor.Top, 0, y, 700, 60);
        text.ShadowColor = Color.FromHex("#00000080");
        text.ShadowOffset = new Vector2(2, 3);
        return text;
    }
}
