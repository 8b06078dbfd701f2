using System.Numerics;

namespace Offroad.Game.Level.Cameras;

/// <summary>
/// A part of a prop's model that has no collider but that the chase camera must neither sit in nor
/// look through: a tree's crown, or the bulge of a boulder beyond its box. Either an upright
/// ellipsoid (equal radii across) or an upright cone standing on its base.
/// </summary>
public readonly record struct ViewObstacle
{
    private ViewObstacle(bool isCone, Vector3 centre, float radius, float height)
    {
        IsCone = isCone;
        Centre = centre;
        Radius = radius;
        Height = height;
    }

    public bool IsCone { get; }

    /// <summary>The ellipsoid's centre, or the middle of the cone's base.</summary>
    public Vector3 Centre { get; }

    /// <summary>Radius across: the ellipsoid's at its middle, the cone's at its base.</summary>
    public float Radius { get; }

    /// <summary>The ellipsoid's half-height, or the cone's height from base to tip.</summary>
    public float Height { get; }

    public static ViewObstacle Ball(Vector3 centre, float radiusAcross, float halfHeight) =>
        new(false, centre, MathF.Max(radiusAcross, 1e-3f), MathF.Max(halfHeight, 1e-3f));

    public static ViewObstacle Cone(Vector3 baseCentre, float baseRadius, float height) =>
        new(true, baseCentre, MathF.Max(baseRadius, 1e-3f), MathF.Max(height, 1e-3f));

    public bool Contains(Vector3 p)
    {
        var dx = p.X - Centre.X;
        var dz = p.Z - Centre.Z;
        var across = dx * dx + dz * dz;
        if (!IsCone)
        {
            var dy = (p.Y - Centre.Y) / Height;
            return across / (Radius * Radius) + dy * dy <= 1f;
        }
        var up = p.Y - Centre.Y;
        if (up < 0f || up > Height) return false;
        var r = Radius * (1f - up / Height);
        return across <= r * r;
    }

    /// <summary>
    /// Where the segment from <paramref name="from"/> to <paramref name="to"/> first runs inside,
    /// as a fraction of its length (0 when it starts inside); false when it never does.
    /// </summary>
    public bool Entry(Vector3 from, Vector3 to, out float fraction) =>
        IsCone ? ConeEntry(from, to, out fraction) : BallEntry(from, to, out fraction);

    private bool BallEntry(Vector3 from, Vector3 to, out float fraction)
    {
        fraction = 0f;
        // In units of the radii the ellipsoid is the unit sphere.
        var scale = new Vector3(1f / Radius, 1f / Height, 1f / Radius);
        var a = (from - Centre) * scale;
        var v = (to - from) * scale;
        var c = a.LengthSquared() - 1f;
        if (c <= 0f) return true;
        var vv = v.LengthSquared();
        if (vv < 1e-12f) return false;
        var b = Vector3.Dot(a, v);
        var disc = b * b - vv * c;
        if (b >= 0f || disc < 0f) return false;
        var t = (-b - MathF.Sqrt(disc)) / vv;
        if (t > 1f) return false;
        fraction = t;
        return true;
    }

    private bool ConeEntry(Vector3 from, Vector3 to, out float fraction)
    {
        fraction = 0f;
        var v = to - from;
        // The stretch of the segment between the base and the tip's height.
        float low = 0f, high = 1f;
        if (MathF.Abs(v.Y) < 1e-9f)
        {
            var up = from.Y - Centre.Y;
            if (up < 0f || up > Height) return false;
        }
        else
        {
            var t0 = (Centre.Y - from.Y) / v.Y;
            var t1 = (Centre.Y + Height - from.Y) / v.Y;
            if (t0 > t1) (t0, t1) = (t1, t0);
            low = MathF.Max(low, t0);
            high = MathF.Min(high, t1);
            if (low > high) return false;
        }
        var start = from + v * low;
        if (Contains(start))
        {
            fraction = low;
            return true;
        }

        // Across that stretch the cone is a convex set, so the segment is inside it over one
        // interval: its entry is the first root of (distance from the axis)^2 - r^2 that leads in.
        var w = new Vector2(from.X - Centre.X, from.Z - Centre.Z);
        var u = new Vector2(v.X, v.Z);
        var slope = Radius / Height;
        var alpha = Radius - slope * (from.Y - Centre.Y);
        var beta = -slope * v.Y;
        var qa = Vector2.Dot(u, u) - beta * beta;
        var qb = 2f * (Vector2.Dot(w, u) - alpha * beta);
        var qc = Vector2.Dot(w, w) - alpha * alpha;
        Span<float> roots = stackalloc float[2];
        var count = 0;
        if (MathF.Abs(qa) < 1e-9f)
        {
            if (MathF.Abs(qb) > 1e-12f) roots[count++] = -qc / qb;
        }
        else
        {
            var disc = qb * qb - 4f * qa * qc;
            if (disc < 0f) return false;
            var s = MathF.Sqrt(disc);
            var r0 = (-qb - s) / (2f * qa);
            var r1 = (-qb + s) / (2f * qa);
            roots[count++] = MathF.Min(r0, r1);
            roots[count++] = MathF.Max(r0, r1);
        }
        for (var k = 0; k < count; k++)
        {
            var t = roots[k];
            if (t <= low || t > high) continue;
            var next = k + 1 < count && roots[k + 1] < high ? roots[k + 1] : high;
            if (Contains(from + v * ((t + next) * 0.5f)))
            {
                fraction = t;
                return true;
            }
        }
        return false;
    }
}
