using Offroad.Content.Art;
using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;

namespace Offroad.Content.Level;

/// <summary>The pictures of the level's screens, from the game's painted icons.</summary>
internal static class LevelIcons
{
    /// <summary>A picture that ignores the pointer, filling its rectangle with its aspect kept.</summary>
    public static Image Icon(Component parent, string name, ArtIcon icon, Color? tint = null)
    {
        var image = UiBuilder.Image(parent, name, GameArt.For(parent.Host)[icon], tint ?? Color.White);
        image.RaycastTarget = false;
        return image;
    }

    public static Image Star(RectTransform slot, string name, bool filled)
    {
        var star = Icon(slot, name, filled ? ArtIcon.StarFilled : ArtIcon.StarEmpty, filled ? LevelStyle.StarOn : LevelStyle.StarOff).Fill();
        return star;
    }

    /// <summary>A rounded button with an icon on the left of its label.</summary>
    public static Button Button(Component parent, string name, string label, ArtIcon icon, Action onClick, Color color)
    {
        var button = UiBuilder.Button(parent, name, null, onClick, color);
        Icon(button, "Icon", icon).At(UiAnchor.Left, 16, 0, 40, 40);
        UiBuilder.Text(button, "Text", label, 28, Color.White, UiTextAlign.MiddleCenter, bold: true).Fill(52, 0, 10, 0);
        return button;
    }

    /// <summary>
    /// A rounded pad held like a pedal: <paramref name="press"/> runs when a finger goes down on it,
    /// <paramref name="release"/> when it lifts.
    /// </summary>
    public static Image HoldPad(Component parent, string name, Action press, Action release)
    {
        var pad = UiBuilder.Panel(parent, name, LevelStyle.Pedal, 36);
        pad.OutlineWidth = 3;
        pad.OutlineColor = Color.FromHex("#FFFFFF55");
        var trigger = pad.GameObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerDown, _ => press());
        trigger.Add(EventTriggerType.PointerUp, _ => release());
        return pad;
    }
}
