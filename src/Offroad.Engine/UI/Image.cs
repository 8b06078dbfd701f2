using System.Numerics;
using Offroad.Engine.UI.Drawing;

namespace Offroad.Engine.UI;

public enum ImageType
{
    Simple,
    /// <summary>A sprite's border stays unstretched; with no sprite, a rounded panel.</summary>
    Sliced,
    /// <summary>Only <see cref="Image.FillAmount"/> of the picture shows (bars, radial timers).</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>
/// A sprite or a plain colour in a rectangle. With no sprite it draws a flat panel rounded by
/// <see cref="CornerRadius"/>; with one it draws the sprite, whole, sliced or filled.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Drawn instead of <see cref="Sprite"/> while set (a picture swapped in at run time), leaving the sprite as it was.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>The picture drawn: the override when set, else the sprite.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    /// <summary>Sliced drawing fills the middle; off, only the border shows (frames).</summary>
    public bool FillCenter { get; set; } = true;
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    private float _fillAmount = 1f;
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Horizontal: 0 fills from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius in reference pixels for panels drawn without a sprite.</summary>
    public float CornerRadius { get; set; }
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is not { } sprite) return;
        RectTransform.SizeDelta = new Vector2(sprite.Width, sprite.Height);
    }

    protected internal override void Populate(UiDrawList list, in UiGraphicContext context)
    {
        var rect = context.Rect;
        if (context.Tint.A <= 0f || rect.Width <= 0 || rect.Height <= 0) return;
        var radius = CornerRadius * MathF.Min(context.Scale.X, context.Scale.Y);
        var sprite = ActiveSprite;

        if (sprite is null)
        {
            if (Type == ImageType.Filled && FillMethod != FillMethod.Radial360)
            {
                rect = CutLinear(rect, out _);
                if (rect.Width <= 0 || rect.Height <= 0) return;
            }
            list.Add(new UiDrawCommand
            {
                Kind = UiDrawKind.Rect,
                Rect = rect,
                // An unfilled sliced panel keeps only its outline.
                Color = Type == ImageType.Sliced && !FillCenter ? context.Tint.WithAlpha(0f) : context.Tint,
                Clip = context.Clip,
                CornerRadius = radius,
                OutlineWidth = OutlineWidth * context.Scale.X,
                OutlineColor = OutlineColor.WithAlpha(OutlineColor.A * context.Tint.A),
                Rotation = context.Rotation,
                Fill = Type == ImageType.Filled && FillMethod == FillMethod.Radial360 ? UiFillMethod.Radial360 : UiFillMethod.None,
                FillAmount = FillAmount,
                FillOrigin = FillOrigin,
                FillClockwise = FillClockwise,
            });
            return;
        }

        if (PreserveAspect && sprite.Height > 0 && rect.Height > 0) rect = FitAspect(rect, sprite.Width / sprite.Height);

        if (Type == ImageType.Sliced && sprite.HasBorder)
        {
            AddSliced(list, sprite, rect, context);
            return;
        }

        var uv = sprite.Uv;
        var fill = UiFillMethod.None;
        if (Type == ImageType.Filled)
        {
            if (FillMethod == FillMethod.Radial360) fill = UiFillMethod.Radial360;
            else
            {
                var full = rect;
                rect = CutLinear(full, out _);
                if (rect.Width <= 0 || rect.Height <= 0) return;
                uv = new RectF(
                    uv.X + (rect.X - full.X) / full.Width * uv.Width,
                    uv.Y + (rect.Y - full.Y) / full.Height * uv.Height,
                    rect.Width / full.Width * uv.Width,
                    rect.Height / full.Height * uv.Height);
            }
        }

        list.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Sprite,
            Rect = rect,
            Color = context.Tint,
            Clip = context.Clip,
            Texture = sprite.Texture,
            Uv = uv,
            Rotation = context.Rotation,
            Fill = fill,
            FillAmount = FillAmount,
            FillOrigin = FillOrigin,
            FillClockwise = FillClockwise,
        });
    }

    private RectF CutLinear(RectF rect, out bool empty)
    {
        var f = FillAmount;
        empty = f <= 0f;
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = rect.Width * f;
            return FillOrigin == 1 ? rect with { X = rect.XMax - w, Width = w } : rect with { Width = w };
        }
        var h = rect.Height * f;
        // Vertical fills grow from the bottom unless told to start at the top.
        return FillOrigin == 1 ? rect with { Height = h } : rect with { Y = rect.YMax - h, Height = h };
    }

    private static RectF FitAspect(RectF rect, float aspect)
    {
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return rect with { X = rect.X + (rect.Width - w) * 0.5f, Width = w };
        }
        var h = rect.Width / aspect;
        return rect with { Y = rect.Y + (rect.Height - h) * 0.5f, Height = h };
    }

    /// <summary>Nine quads: the corners keep their pixel size, edges and middle stretch.</summary>
    private void AddSliced(UiDrawList list, Sprite s, RectF rect, in UiGraphicContext context)
    {
        var k = MathF.Min(context.Scale.X, context.Scale.Y);
        // Corners bigger than the box shrink together so they never cross.
        var across = (s.BorderLeft + s.BorderRight) * k;
        var down = (s.BorderTop + s.BorderBottom) * k;
        var fit = 1f;
        if (across > rect.Width && across > 0) fit = MathF.Min(fit, rect.Width / across);
        if (down > rect.Height && down > 0) fit = MathF.Min(fit, rect.Height / down);
        k *= fit;
        Span<float> xs = [rect.X, rect.X + s.BorderLeft * k, rect.XMax - s.BorderRight * k, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + s.BorderTop * k, rect.YMax - s.BorderBottom * k, rect.YMax];
        var tw = s.Texture.Width;
        var th = s.Texture.Height;
        Span<float> us = [s.Uv.X, s.Uv.X + s.BorderLeft / tw, s.Uv.XMax - s.BorderRight / tw, s.Uv.XMax];
        Span<float> vs = [s.Uv.Y, s.Uv.Y + s.BorderTop / th, s.Uv.YMax - s.BorderBottom / th, s.Uv.YMax];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var w = xs[col + 1] - xs[col];
                var h = ys[row + 1] - ys[row];
                if (w <= 0 || h <= 0 || (row == 1 && col == 1 && !FillCenter)) continue;
                list.Add(new UiDrawCommand
                {
                    Kind = UiDrawKind.Sprite,
                    Rect = new RectF(xs[col], ys[row], w, h),
                    Color = context.Tint,
                    Clip = context.Clip,
                    Texture = s.Texture,
                    Uv = new RectF(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]),
                });
            }
        }
    }
}
