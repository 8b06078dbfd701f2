using System.Numerics;
using Offroad.Engine.Rendering;

namespace Offroad.Engine.UI.Painting;

/// <summary>
/// Paints shapes into a texture. Shapes are given in design units: a square texture of any size
/// maps <see cref="DesignSize"/> units to its width, so one drawing serves every resolution.
/// Edges are anti-aliased from the shapes' distances; colours blend over what is there.
/// </summary>
public sealed class Painter
{
    private readonly float _pixelsPerUnit;

    public Painter(Texture2D target, float designSize = 100f)
    {
        Target = target;
        DesignSize = designSize;
        _pixelsPerUnit = target.Width / designSize;
    }

    public Texture2D Target { get; }
    public float DesignSize { get; }

    /// <summary>Design units of one pixel: use for hairline strokes.</summary>
    public float Pixel => 1f / _pixelsPerUnit;

    public Painter Clear(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        var px = Target.Pixels;
        for (var i = 0; i < px.Length; i += 4)
        {
            px[i] = r;
            px[i + 1] = g;
            px[i + 2] = b;
            px[i + 3] = a;
        }
        return this;
    }

    public Painter Fill(Shape shape, Paint paint) => Cover(shape, paint, softness: 0f, offset: Vector2.Zero, erase: false);

    /// <summary>Paints an outline of <paramref name="width"/> design units on the shape's edge.</summary>
    public Painter Stroke(Shape shape, float width, Paint paint) => Fill(shape.Outline(width), paint);

    /// <summary>Clears what the shape covers (holes: a keyhole, a gear's middle).</summary>
    public Painter Erase(Shape shape) => Cover(shape, Color.Clear, 0f, Vector2.Zero, erase: true);

    /// <summary>A soft shadow of the shape, blurred over <paramref name="blur"/> units and moved by <paramref name="offset"/>.</summary>
    public Painter Shadow(Shape shape, float blur, Color color, Vector2 offset = default) => Cover(shape, color, blur, offset, erase: false);

    private Painter Cover(Shape shape, Paint paint, float softness, Vector2 offset, bool erase)
    {
        var k = _pixelsPerUnit;
        var (min, max) = shape.Bounds;
        var pad = softness + 2f / k;
        var x0 = Math.Max(0, (int)MathF.Floor((min.X + offset.X - pad) * k));
        var y0 = Math.Max(0, (int)MathF.Floor((min.Y + offset.Y - pad) * k));
        var x1 = Math.Min(Target.Width - 1, (int)MathF.Ceiling((max.X + offset.X + pad) * k));
        var y1 = Math.Min(Target.Height - 1, (int)MathF.Ceiling((max.Y + offset.Y + pad) * k));
        if (x1 < x0 || y1 < y0) return this;
        var soft = softness * k;
        // Each pixel depends only on itself, so rows can be painted at once on several cores:
        // a level's icons are painted while it loads and took a tenth of a second on one.
        if ((x1 - x0 + 1) * (y1 - y0 + 1) >= ParallelPixels)
            Parallel.For(y0, y1 + 1, y => CoverRow(shape, paint, soft, offset, erase, y, x0, x1));
        else
            for (var y = y0; y <= y1; y++) CoverRow(shape, paint, soft, offset, erase, y, x0, x1);
        return this;
    }

    /// <summary>Areas smaller than this are painted on the calling thread; handing them out costs more than it saves.</summary>
    private const int ParallelPixels = 64 * 64;

    private void CoverRow(Shape shape, Paint paint, float soft, Vector2 offset, bool erase, int y, int x0, int x1)
    {
        var k = _pixelsPerUnit;
        var px = Target.Pixels;
        for (var x = x0; x <= x1; x++)
        {
            var p = new Vector2((x + 0.5f) / k, (y + 0.5f) / k);
            var d = shape.Distance(p - offset) * k;
            float coverage;
            if (soft > 0f)
            {
                // Smooth fall-off across the blur band, centred on the edge.
                var t = Math.Clamp((d + soft) / (2f * soft), 0f, 1f);
                coverage = 1f - t * t * (3f - 2f * t);
            }
            else coverage = Math.Clamp(0.5f - d, 0f, 1f);
            if (coverage <= 0f) continue;
            var i = (y * Target.Width + x) * 4;
            if (erase)
            {
                px[i + 3] = (byte)MathF.Round(px[i + 3] * (1f - coverage));
                continue;
            }
            Blend(px, i, paint.At(p), coverage);
        }
    }

    /// <summary>Straight-alpha "over" blending.</summary>
    private static void Blend(byte[] px, int i, Color src, float coverage)
    {
        var sa = Math.Clamp(src.A * coverage, 0f, 1f);
        if (sa <= 0f) return;
        var da = px[i + 3] / 255f;
        var outA = sa + da * (1f - sa);
        if (outA <= 0f) return;
        float Mix(float s, byte dByte) => (s * sa + dByte / 255f * da * (1f - sa)) / outA;
        px[i] = ToByte(Mix(src.R, px[i]));
        px[i + 1] = ToByte(Mix(src.G, px[i + 1]));
        px[i + 2] = ToByte(Mix(src.B, px[i + 2]));
        px[i + 3] = ToByte(outA);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
