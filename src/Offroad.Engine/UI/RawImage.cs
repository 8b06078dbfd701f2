using Offroad.Engine.Rendering;
using Offroad.Engine.UI.Drawing;

namespace Offroad.Engine.UI;

/// <summary>A texture drawn straight into a rectangle, with a chosen part of it (scrolling patterns, previews).</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }
    /// <summary>Part of the texture to show, 0..1 (origin top-left).</summary>
    public RectF UvRect { get; set; } = new(0, 0, 1, 1);

    protected internal override void Populate(UiDrawList list, in UiGraphicContext context)
    {
        if (context.Tint.A <= 0f) return;
        list.Add(new UiDrawCommand
        {
            Kind = Texture is null ? UiDrawKind.Rect : UiDrawKind.Sprite,
            Rect = context.Rect,
            Color = context.Tint,
            Clip = context.Clip,
            Texture = Texture,
            Uv = UvRect,
            Rotation = context.Rotation,
        });
    }
}
