using System.Numerics;
using Offroad.Engine.UI.Drawing;

namespace Offroad.Engine.UI;

/// <summary>What a graphic needs to draw itself: its place on screen and the tint of its branch.</summary>
public readonly record struct UiGraphicContext(RectF Rect, Vector2 Scale, Color Tint, RectF? Clip, float Rotation);

/// <summary>
/// Something drawn in a UI rectangle. Its colour is multiplied by the tint of a selectable that
/// targets it, by its own fade and by the alpha of the canvas groups above it.
/// </summary>
public abstract class Graphic : UiBehaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic (and so the object and its parents).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Extra alpha for fades that should not touch <see cref="Color"/> (a toggle's checkmark).</summary>
    public float AlphaMultiplier { get; set; } = 1f;

    internal Selectable? TintSource { get; set; }

    /// <summary>The colour this graphic draws with before group alpha.</summary>
    public Color EffectiveColor
    {
        get
        {
            var c = Color;
            if (TintSource is { IsAlive: true } s) c *= s.CurrentTint;
            return c.WithAlpha(c.A * AlphaMultiplier);
        }
    }

    protected override void OnEnable() => RectTransform.Graphic = this;

    protected override void OnDisable()
    {
        if (RectTransform.Graphic == this) RectTransform.Graphic = null;
    }

    /// <summary>Adds this graphic's draw commands; the tint already holds colour, fades and group alpha.</summary>
    protected internal abstract void Populate(UiDrawList list, in UiGraphicContext context);
}
