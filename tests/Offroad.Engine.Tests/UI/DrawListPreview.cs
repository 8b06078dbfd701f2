/*
 * Paints a UI draw list into a texture, command by command in list order, so later ones cover
 * earlier ones. Shapes and text bars go through a Painter, while sprites are copied pixel by pixel
 * in Blit, which asks InRadial about radial fills.
 */
using System.Numerics;
using Offroad.Engine.Rendering;
using Offroad.Engine.UI.Drawing;
using Offroad.Engine.UI.Painting;

namespace Offroad.Engine.Tests.UI;

/// <summary>
/// A rough software picture of a draw list, to look at layouts without a window: rectangles and
/// sprites as drawn, text as a bar of its measured width.
/// </summary>
internal static class DrawListPreview
{
    public static Texture2D Render(UiDrawList list, int width, int height, ITextMeasurer measurer)
    {
        var target = new Texture2D("preview", width, height);
        var p = new Painter(target, width);
        p.Fill(Shapes.Rect(0, 0, width, height), Paint.Vertical(0, height, Color.FromHex("#7FB6E8"), Color.FromHex("#7DBB5A")));
        foreach (var c in list.Commands)
        {
            // The clipped rectangle only decides what is visible; shapes are built from the full
            // one, so a clip cuts rounded corners instead of re-rounding them.
            var r = c.Clip is { } clip ? c.Rect.Intersect(clip) : c.Rect;
            if (r.Width <= 0 || r.Height <= 0) continue;
            var clipShape = c.Clip is { } k ? Shapes.Rect(k.X, k.Y, k.Width, k.Height) : null;
            Shape Clipped(Shape s) => clipShape is null ? s : s.Intersect(clipShape);
            switch (c.Kind)
            {
                case UiDrawKind.Rect:
                    var shape = Shapes.RoundedRect(c.Rect.X, c.Rect.Y, c.Rect.Width, c.Rect.Height, c.CornerRadius);
                    p.Fill(Clipped(shape), c.Color);
                    // The outline lies inside the edge: the shape minus itself shrunk by the
                    // outline width.
                    if (c.OutlineWidth > 0) p.Fill(Clipped(shape.Subtract(shape.Offset(-c.OutlineWidth))), c.OutlineColor);
                    break;
                case UiDrawKind.Sprite when c.Texture is not null:
                    Blit(target, c.Texture, r, c);
                    break;
                case UiDrawKind.Text:
                    var size = measurer.Measure(c.Text ?? "", c.FontSize, c.Bold);
                    // The remainder picks the column: 0 starts at the left edge, 1 is centred and
                    // 2 ends at the right edge.
                    var col = (int)c.Align % 3;
                    var x = col == 0 ? c.Rect.X : col == 1 ? c.Rect.Center.X - size.X / 2 : c.Rect.XMax - size.X;
                    var h = c.FontSize * 0.7f;
                    var bar = Shapes.RoundedRect(x, c.Rect.Center.Y - h / 2, size.X, h, h * 0.3f);
                    p.Fill(Clipped(bar), c.Color);
                    break;
            }
        }
        return target;
    }

    private static void Blit(Texture2D target, Texture2D src, RectF r, in UiDrawCommand c)
    {
        for (var y = (int)r.Y; y < (int)MathF.Ceiling(r.YMax); y++)
            for (var x = (int)r.X; x < (int)MathF.Ceiling(r.XMax); x++)
            {
                // A negative coordinate cast to uint becomes huge, so one comparison covers both
                // bounds.
                if ((uint)x >= (uint)target.Width || (uint)y >= (uint)target.Height) continue;
                // Samples at pixel centres, relative to the unclipped rectangle, so clipping does
                // not shift or stretch the image. The first pixel of a 4-wide sprite reads at
                // 0.125 of its width.
                var u = c.Uv.X + (x + 0.5f - c.Rect.X) / c.Rect.Width * c.Uv.Width;
                var v = c.Uv.Y + (y + 0.5f - c.Rect.Y) / c.Rect.Height * c.Uv.Height;
                if (c.Fill == UiFillMethod.Radial360 && !InRadial(c, new Vector2(x + 0.5f, y + 0.5f))) continue;
                var s = src.GetPixel(Math.Clamp((int)(u * src.Width), 0, src.Width - 1), Math.Clamp((int)(v * src.Height), 0, src.Height - 1)) * c.Color;
                var d = target.GetPixel(x, y);
                // Mixes by the source's alpha; setting the blended colour's alpha to 1 keeps an
                // opaque target opaque.
                target.SetPixel(x, y, Color.Lerp(d, s with { A = 1 }, s.A));
            }
    }

    private static bool InRadial(in UiDrawCommand c, Vector2 p)
    {
        var d = p - c.Rect.Center;
        // Degrees clockwise from the top, with y pointing down: right is 90 and left is 270. A
        // fill of 0.25 therefore keeps the upper right quarter.
        var angle = (MathF.Atan2(d.X, -d.Y) * 180f / MathF.PI + 360f) % 360f;
        return angle <= c.FillAmount * 360f;
    }
}
