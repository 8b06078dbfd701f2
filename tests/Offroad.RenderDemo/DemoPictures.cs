/*
 * Paints each icon pixel by pixel into a square texture, taking colour and alpha from the pixel's
 * distance to the centre, then calls Apply once after the last pixel.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Rendering;

namespace Offroad.RenderDemo;

/// <summary>Icons for the demo HUD, painted at start with soft edges.</summary>
internal static class DemoPictures
{
    public static Texture2D Coin(int size = 64)
    {
        var t = new Texture2D("coin", size, size);
        // Pixel indices run from 0 to size - 1, so the middle of 64 is 31.5; using 32 would make
        // the icon lopsided.
        var c = new Vector2(size / 2f - 0.5f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x, y), c) / (size / 2f);
                var colour = d < 0.72f ? new Color(1f, 0.82f, 0.2f) : new Color(0.93f, 0.62f, 0.1f);
                // The bracket is the distance to the rim in pixels, so alpha fades only over the
                // last one.
                t.SetPixel(x, y, colour.WithAlpha(Math.Clamp((1f - d) * size / 2f, 0f, 1f)));
            }
        }
        t.Apply();
        return t;
    }

    public static Texture2D Star(int size = 64)
    {
        var t = new Texture2D("star", size, size);
        var c = new Vector2(size / 2f - 0.5f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x, y) - c;
                var angle = MathF.Atan2(p.X, -p.Y);
                // A five-pointed outline: the radius swings between the points and the notches.
                var k = MathF.Abs(((angle / MathF.Tau * 5f) % 1f + 1f) % 1f - 0.5f) * 2f;
                // For size 64 the outline swings between 14.4 pixels at the notches and 32 at the
                // points.
                var edge = size / 2f * (0.45f + 0.55f * k);
                var alpha = Math.Clamp(edge - p.Length(), 0f, 1f);
                t.SetPixel(x, y, new Color(1f, 0.8f, 0.15f, alpha));
            }
        }
        t.Apply();
        return t;
    }
}
