using Offroad.Engine.Rendering;
using Offroad.Engine.UI.Drawing;

namespace Offroad.Engine.UI;

/// <summary>
/// A picture for an image: part of a texture, with an optional border (texture pixels: left, top,
/// right, bottom) that stays unstretched when the image is drawn sliced.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, RectF? uv = null, float borderLeft = 0, float borderTop = 0, float borderRight = 0, float borderBottom = 0)
    {
        Texture = texture;
        Uv = uv ?? new RectF(0, 0, 1, 1);
        BorderLeft = borderLeft;
        BorderTop = borderTop;
        BorderRight = borderRight;
        BorderBottom = borderBottom;
    }

    public Texture2D Texture { get; }
    /// <summary>Part of the texture, 0..1 (origin top-left).</summary>
    public RectF Uv { get; }
    public float BorderLeft { get; }
    public float BorderTop { get; }
    public float BorderRight { get; }
    public float BorderBottom { get; }
    public string Name => Texture.Name;

    /// <summary>Size in texture pixels.</summary>
    public float Width => Uv.Width * Texture.Width;
    public float Height => Uv.Height * Texture.Height;
    public bool HasBorder => BorderLeft > 0 || BorderTop > 0 || BorderRight > 0 || BorderBottom > 0;

    public static Sprite Of(Texture2D texture) => new(texture);
}
