using System.Numerics;

namespace Offroad.Content.Tracks;

/// <summary>
/// A drivable line on the ground: evenly spaced points with the distance driven to each. Built
/// from a route's control points (a smooth curve through them) and, once the terrain is carved,
/// given the ground height at every point, so a driver or a test can follow it in 3D.
/// </summary>
public sealed class RoutePath
{
    private readonly Vector3[] _points;
    private readonly float[] _distances;

    public RoutePath(Vector3[] points)
    {
        if (points.Length < 2) throw new ArgumentException("A path needs at least two points.", nameof(points));
        _points = points;
        _distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
            _distances[i] = _distances[i - 1] + Flat(points[i] - points[i - 1]).Length();
    }

    public IReadOnlyList<Vector3> Points => _points;
    public int Count => _points.Length;

    /// <summary>Length over the ground plan (heights do not count), in metres.</summary>
    public float Length => _distances[^1];

    public Vector3 Start => _points[0];
    public Vector3 End => _points[^1];

    public float DistanceAt(int index) => _distances[index];

    /// <summary>
    /// A Catmull-Rom curve through the control points (x, z), resampled every
    /// <paramref name="spacing"/> metres; heights are left at zero.
    /// </summary>
    public static RoutePath FromControlPoints(IReadOnlyList<Vector2> controls, float spacing = 2f)
    {
        if (controls.Count < 2) throw new ArgumentException("A route needs at least two control points.", nameof(controls));
        // Dense curve first, then even spacing along it so every later step sees uniform samples.
        var dense = new List<Vector2>();
        for (var s = 0; s < controls.Count - 1; s++)
        {
            var p0 = controls[Math.Max(s - 1, 0)];
            var p1 = controls[s];
            var p2 = controls[s + 1];
            var p3 = controls[Math.Min(s + 2, controls.Count - 1)];
            const int steps = 24;
            for (var k = 0; k < steps; k++) dense.Add(CatmullRom(p0, p1, p2, p3, k / (float)steps));
        }
        dense.Add(controls[^1]);

        var even = new List<Vector3> { new(dense[0].X, 0, dense[0].Y) };
        var carried = 0f;
        for (var i = 1; i < dense.Count; i++)
        {
            var a = dense[i - 1];
            var b = dense[i];
            var segment = Vector2.Distance(a, b);
            var along = spacing - carried;
            while (along <= segment)
            {
                var p = Vector2.Lerp(a, b, along / segment);
                even.Add(new Vector3(p.X, 0, p.Y));
                along += spacing;
            }
            carried = segment - (along - spacing);
        }
        var last = controls[^1];
        if (Vector2.Distance(new Vector2(even[^1].X, even[^1].Z), last) > spacing * 0.25f) even.Add(new Vector3(last.X, 0, last.Y));
        else even[^1] = new Vector3(last.X, 0, last.Y);
        return new RoutePath([.. even]);
    }

    /// <summary>The same plan with each point's height taken from <paramref name="height"/>.</summary>
    public RoutePath WithHeights(Func<float, float, float> height)
    {
        var lifted = new Vector3[_points.Length];
        for (var i = 0; i < lifted.Length; i++)
            lifted[i] = new Vector3(_points[i].X, height(_points[i].X, _points[i].Z), _points[i].Z);
        return new RoutePath(lifted);
    }

    /// <summary>Point at a distance along the path (clamped to its ends).</summary>
    public Vector3 PointAt(float distance)
    {
        var (i, t) = Locate(distance);
        return Vector3.Lerp(_points[i], _points[i + 1], t);
    }

    /// <summary>Unit direction over the ground plan at a distance along the path.</summary>
    public Vector3 DirectionAt(float distance)
    {
        var (i, _) = Locate(distance);
        var d = Flat(_points[i + 1] - _points[i]);
        return d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : Vector3.UnitZ;
    }

    /// <summary>Heading in degrees about +Y (0 = +Z, 90 = +X) at a distance along the path.</summary>
    public float HeadingAt(float distance)
    {
        var d = DirectionAt(distance);
        return MathF.Atan2(d.X, d.Z) * Engine.Rotations.Rad2Deg;
    }

    /// <summary>Distance along the path of the point nearest to <paramref name="p"/> over the ground plan, and how far off it lies.</summary>
    public (float Distance, float Offset) Project(Vector3 p) => Project(p, 0, _points.Length - 1);

    /// <summary>As <see cref="Project(Vector3)"/>, searching only segments that start in [first, last).</summary>
    public (float Distance, float Offset) Project(Vector3 p, int first, int last)
    {
        first = Math.Clamp(first, 0, _points.Length - 2);
        last = Math.Clamp(last, first + 1, _points.Length - 1);
        var q = new Vector2(p.X, p.Z);
        var bestOffset = float.MaxValue;
        var bestDistance = 0f;
        for (var i = first; i < last; i++)
        {
            var a = new Vector2(_points[i].X, _points[i].Z);
            var b = new Vector2(_points[i + 1].X, _points[i + 1].Z);
            var ab = b - a;
            var len2 = ab.LengthSquared();
            var t = len2 > 1e-12f ? Math.Clamp(Vector2.Dot(q - a, ab) / len2, 0f, 1f) : 0f;
            var offset = Vector2.Distance(q, a + ab * t);
            if (offset < bestOffset)
            {
                bestOffset = offset;
                bestDistance = _distances[i] + t * (_distances[i + 1] - _distances[i]);
            }
        }
        return (bestDistance, bestOffset);
    }

    /// <summary>Index of the last point at or before a distance.</summary>
    public int IndexAt(float distance) => Locate(distance).Index;

    private (int Index, float T) Locate(float distance)
    {
        if (distance <= 0) return (0, 0f);
        if (distance >= Length) return (_points.Length - 2, 1f);
        var i = Array.BinarySearch(_distances, distance);
        if (i < 0) i = ~i - 1;
        i = Math.Clamp(i, 0, _points.Length - 2);
        var span = _distances[i + 1] - _distances[i];
        return (i, span > 1e-6f ? (distance - _distances[i]) / span : 0f);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
