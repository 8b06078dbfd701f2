/*
 * Turns centres, sizes and angles into objects that answer a signed distance for any point. The
 * static makers either construct one of the shape classes below or compose simpler ones: a star or
 * regular polygon is a computed corner list, a ring is one circle cut from another, and a path is
 * a union of lines. Line and arc widths are halved on the way in, so the segment and arc classes
 * measure from a centre line. The shape classes work only from their constructor values, so
 * Distance and Bounds can be read in any order.
 */
using System.Numerics;

namespace Offroad.Engine.UI.Painting;

/// <summary>Makers of the basic shapes; coordinates have the origin top-left and y down.</summary>
public static class Shapes
{
    public static Shape Circle(Vector2 centre, float radius) => new CircleShape(centre, radius);
    public static Shape Circle(float x, float y, float radius) => new CircleShape(new Vector2(x, y), radius);

    public static Shape RoundedRect(float x, float y, float width, float height, float radius) =>
        new RoundedRectShape(new Vector2(x + width / 2, y + height / 2), new Vector2(width / 2, height / 2), radius);

    public static Shape Rect(float x, float y, float width, float height) => RoundedRect(x, y, width, height, 0);

    /// <summary>A filled polygon (any winding; self-crossing ones fill by the even-odd rule).</summary>
    public static Shape Polygon(params Vector2[] points) => new PolygonShape(points);

    /// <summary>A line <paramref name="width"/> thick from a to b with round ends.</summary>
    public static Shape Line(Vector2 a, Vector2 b, float width) => new SegmentShape(a, b, width / 2);

    /// <summary>A polyline with round joins and ends.</summary>
    public static Shape Path(float width, params Vector2[] points)
    {
        // Needs at least two points, because the first segment is built before the loop; fewer
        // throw an index error. Each later point wraps the result in one more union, so Distance
        // on a path of n points evaluates n - 1 segments.
        Shape shape = Line(points[0], points[1], width);
        for (var i = 2; i < points.Length; i++) shape = shape.Union(Line(points[i - 1], points[i], width));
        return shape;
    }

    /// <summary>
    /// Part of a ring: centre line at <paramref name="radius"/>, <paramref name="width"/> thick, from
    /// <paramref name="startDegrees"/> (0 is up, clockwise) through <paramref name="sweepDegrees"/>, round ends.
    /// </summary>
    public static Shape Arc(Vector2 centre, float radius, float width, float startDegrees, float sweepDegrees) =>
        new ArcShape(centre, radius, width / 2, startDegrees, sweepDegrees);

    public static Shape Ring(Vector2 centre, float radius, float width) =>
        Circle(centre, radius + width / 2).Subtract(Circle(centre, radius - width / 2));

    /// <summary>A star with <paramref name="points"/> tips, the first pointing up; <paramref name="rounding"/> softens the tips.</summary>
    public static Shape Star(Vector2 centre, float outer, float inner, int points = 5, float rounding = 0)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            // Even corners are tips, odd ones notches. Tips are pulled in by the rounding that
            // Offset adds back: with outer 50 and rounding 4 the corner sits at 46 and the
            // finished tip reaches 50.
            var r = i % 2 == 0 ? outer - rounding : inner - rounding * 0.5f;
            // Tips and notches alternate, so the step is half the tip spacing: 36 degrees for five
            // tips.
            var a = i * MathF.PI / points;
            v[i] = centre + new Vector2(MathF.Sin(a) * r, -MathF.Cos(a) * r);
        }
        var star = Polygon(v);
        return rounding > 0 ? star.Offset(rounding) : star;
    }

    /// <summary>A regular polygon, the first corner straight up.</summary>
    public static Shape RegularPolygon(Vector2 centre, float radius, int sides, float rotationDegrees = 0)
    {
        var v = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = (rotationDegrees + i * 360f / sides) * MathF.PI / 180f;
            v[i] = centre + new Vector2(MathF.Sin(a) * radius, -MathF.Cos(a) * radius);
        }
        return Polygon(v);
    }

    /// <summary>A triangle pointing from its base towards <paramref name="tip"/>, softened by <paramref name="rounding"/>.</summary>
    public static Shape Triangle(Vector2 a, Vector2 b, Vector2 c, float rounding = 0)
    {
        if (rounding <= 0) return Polygon(a, b, c);
        // Pull the corners in towards the centre, then grow back out: same size, round corners.
        var centre = (a + b + c) / 3f;
        // In an equilateral triangle, moving each corner 2 × rounding towards the centre moves
        // each side in by exactly rounding, which the Offset then restores.
        Vector2 In(Vector2 p) => p + Vector2.Normalize(centre - p) * rounding * 2f;
        return Polygon(In(a), In(b), In(c)).Offset(rounding);
    }
}

internal sealed class CircleShape(Vector2 centre, float radius) : Shape
{
    public override float Distance(Vector2 p) => Vector2.Distance(p, centre) - radius;
    public override (Vector2 Min, Vector2 Max) Bounds => (centre - new Vector2(radius), centre + new Vector2(radius));
}

internal sealed class RoundedRectShape(Vector2 centre, Vector2 half, float radius) : Shape
{
    /// <summary>
    /// Capped at the shorter half side: a 40 by 20 box asked for radius 50 gets 10 and becomes a
    /// capsule.
    /// </summary>
    private readonly float _radius = MathF.Min(radius, MathF.Min(half.X, half.Y));

    public override float Distance(Vector2 p)
    {
        // Offset from the corner of an inner box shrunk by the radius, folded into one quadrant by
        // symmetry. With half (20, 10) and radius 5, a point (21, 13) from the centre gives q =
        // (6, 8), so 10 - 5 = 5 outside; the centre gives (-15, -5), so -5 - 5 = -10.
        var q = Vector2.Abs(p - centre) - half + new Vector2(_radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - _radius;
    }

    public override (Vector2 Min, Vector2 Max) Bounds => (centre - half, centre + half);
}

internal sealed class SegmentShape(Vector2 a, Vector2 b, float half) : Shape
{
    public override float Distance(Vector2 p)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        // len is the squared length, so the quotient is the fraction along the segment, clamped to
        // stop at the ends. When a equals b, t stays 0 and the shape is a disc.
        var t = len > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t) - half;
    }

    public override (Vector2 Min, Vector2 Max) Bounds => (Vector2.Min(a, b) - new Vector2(half), Vector2.Max(a, b) + new Vector2(half));
}

internal sealed class PolygonShape : Shape
{
    private readonly Vector2[] _v;
    private readonly Vector2 _min, _max;

    public PolygonShape(Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs three points.", nameof(points));
        // Keeps the caller's array, while the bounds are computed only here, so the points must
        // not change afterwards.
        _v = points;
        _min = new Vector2(float.MaxValue);
        _max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            _min = Vector2.Min(_min, p);
            _max = Vector2.Max(_max, p);
        }
    }

    public override float Distance(Vector2 p)
    {
        var d = float.MaxValue;
        var inside = false;
        // j trails i and starts at the last corner, so the closing edge is included.
        for (int i = 0, j = _v.Length - 1; i < _v.Length; j = i++)
        {
            var a = _v[j];
            var b = _v[i];
            var e = b - a;
            var w = p - a;
            // The tiny floor avoids dividing by zero when two neighbouring corners coincide.
            var t = Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-12f), 0f, 1f);
            d = MathF.Min(d, (w - e * t).LengthSquared());
            // Counts the edges crossed by a ray towards +x; an odd count means inside. The strict
            // comparison on both ends counts a corner level with p consistently, and it rules out
            // horizontal edges before the division.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)) inside = !inside;
        }
        var dist = MathF.Sqrt(d);
        return inside ? -dist : dist;
    }

    public override (Vector2 Min, Vector2 Max) Bounds => (_min, _max);
}

internal sealed class ArcShape(Vector2 centre, float radius, float half, float startDegrees, float sweepDegrees) : Shape
{
    private Vector2 End(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * radius;
    }

    public override float Distance(Vector2 p)
    {
        var d = p - centre;
        // Angle clockwise from up, in degrees.
        var angle = MathF.Atan2(d.X, -d.Y) * 180f / MathF.PI;
        var sweep = MathF.Abs(sweepDegrees);
        // A negative sweep becomes a positive one from its other end: start 30, sweep -60 is
        // handled as -30 through 60.
        var from = sweepDegrees >= 0 ? startDegrees : startDegrees + sweepDegrees;
        // The % operator keeps the sign, so 360 is added before the second one: angle -170 from
        // 100 gives -270, then 90. A sweep of 360 or more accepts every angle, making a full ring.
        var rel = ((angle - from) % 360f + 360f) % 360f;
        if (rel <= sweep) return MathF.Abs(d.Length() - radius) - half;
        // Beyond the sweep the nearest part is one of the two end points, which gives the round
        // caps.
        var toStart = Vector2.Distance(p, End(from));
        var toEnd = Vector2.Distance(p, End(from + sweep));
        return MathF.Min(toStart, toEnd) - half;
    }

    /// <summary>
    /// Covers the full ring whatever the sweep, so the box is loose for short arcs.
    /// </summary>
    public override (Vector2 Min, Vector2 Max) Bounds => (centre - new Vector2(radius + half), centre + new Vector2(radius + half));
}
