using System.Numerics;
using Offroad.Engine;

namespace Offroad.Content.Tracks;

/// <summary>Colours the ground by height, slope and nearness to a route, with patches and a little jitter so it never looks flat.</summary>
public sealed class TerrainPainter(TrackGeometry geometry)
{
    private readonly LandscapeStyle _style = geometry.Definition.Style;
    private readonly ValueNoise _noise = new(geometry.Definition.Seed * 31 + 7);

    /// <summary>Colour of the ground at a position in the field's own space with its upward normal.</summary>
    public Color ColorAt(Vector3 local, Vector3 normal)
    {
        var x = local.X;
        var z = local.Z;
        var h = local.Y;
        var slope = MathF.Acos(Math.Clamp(normal.Y, -1f, 1f)) * Rotations.Rad2Deg;

        // Height bands blur into each other over a few metres, wobbled by noise so the lines are not level.
        var wobble = _noise.Fractal(x / 40f, z / 40f, 2) * 3f;
        var c = Color.Lerp(_style.Low, _style.Mid, SmoothStep(_style.MidHeight - 2f, _style.MidHeight + 2f, h + wobble));
        c = Color.Lerp(c, _style.High, SmoothStep(_style.HighHeight - 2f, _style.HighHeight + 2f, h + wobble));

        var patch = _noise.Fractal(x / 22f + 40f, z / 22f - 13f, 3);
        c = Color.Lerp(c, _style.Patch, SmoothStep(0.2f, 0.4f, patch) * 0.85f);

        c = Color.Lerp(c, _style.Cliff, SmoothStep(26f, 38f, slope));

        var d = geometry.RouteDistanceAt(x, z);
        c = Color.Lerp(c, _style.Track, 1f - SmoothStep(TrackGeometry.RouteHalfWidth - 1f, TrackGeometry.RouteHalfWidth + 3f, d));

        var jitter = 0.94f + 0.12f * _noise.Hash01((int)MathF.Round(x * 7.1f), (int)MathF.Round(z * 5.3f));
        return new Color(c.R * jitter, c.G * jitter, c.B * jitter);
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
