using System.Numerics;

namespace Offroad.Engine.UI.Painting;

/// <summary>
/// A 2D shape given by its signed distance: negative inside, positive outside, in the units the
/// shape was made in. Painting turns the distance into smooth edge coverage, so every shape is
/// anti-aliased and shapes combine cleanly (union, cut-out, outline).
/// </summary>
public abstract class Shape
{
    public abstract float Distance(Vector2 p);

    /// <summary>A box that holds every point with distance below zero.</summary>
    public abstract (Vector2 Min, Vector2 Max) Bounds { get; }

    public Shape Union(Shape other) => new UnionShape(this, other);
    public Shape Subtract(Shape other) => new SubtractShape(this, other);
    public Shape Intersect(Shape other) => new IntersectShape(this, other);
    /// <summary>Grows (positive) or shrinks the shape, rounding its corners as it grows.</summary>
    public Shape Offset(float amount) => new OffsetShape(this, amount);
    /// <summary>A band of <paramref name="width"/> centred on the shape's edge.</summary>
    public Shape Outline(float width) => new OutlineShape(this, width * 0.5f);
    public Shape Translate(Vector2 by) => new TransformShape(this, Matrix3x2.CreateTranslation(by));
    /// <summary>Turns the shape by <paramref name="degrees"/> clockwise (y down) about <paramref name="centre"/>.</summary>
    public Shape Rotate(float degrees, Vector2 centre) => new TransformShape(this, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, centre));
    public Shape Mirror(float axisX) => new TransformShape(this, Matrix3x2.CreateScale(-1, 1, new Vector2(axisX, 0)));
}

internal sealed class UnionShape(Shape a, Shape b) : Shape
{
    public override float Distance(Vector2 p) => MathF.Min(a.Distance(p), b.Distance(p));
    public override (Vector2 Min, Vector2 Max) Bounds => (Vector2.Min(a.Bounds.Min, b.Bounds.Min), Vector2.Max(a.Bounds.Max, b.Bounds.Max));
}

internal sealed class SubtractShape(Shape a, Shape b) : Shape
{
    public override float Distance(Vector2 p) => MathF.Max(a.Distance(p), -b.Distance(p));
    public override (Vector2 Min, Vector2 Max) Bounds => a.Bounds;
}

internal sealed class IntersectShape(Shape a, Shape b) : Shape
{
    public override float Distance(Vector2 p) => MathF.Max(a.Distance(p), b.Distance(p));
    public override (Vector2 Min, Vector2 Max) Bounds => (Vector2.Max(a.Bounds.Min, b.Bounds.Min), Vector2.Min(a.Bounds.Max, b.Bounds.Max));
}

internal sealed class OffsetShape(Shape shape, float amount) : Shape
{
    public override float Distance(Vector2 p) => shape.Distance(p) - amount;
    public override (Vector2 Min, Vector2 Max) Bounds => (shape.Bounds.Min - new Vector2(amount), shape.Bounds.Max + new Vector2(amount));
}

internal sealed class OutlineShape(Shape shape, float half) : Shape
{
    public override float Distance(Vector2 p) => MathF.Abs(shape.Distance(p)) - half;
    public override (Vector2 Min, Vector2 Max) Bounds => (shape.Bounds.Min - new Vector2(half), shape.Bounds.Max + new Vector2(half));
}

/// <summary>A rigid move (distances are unchanged by translation, rotation and mirroring).</summary>
internal sealed class TransformShape : Shape
{
    private readonly Shape _shape;
    private readonly Matrix3x2 _forward;
    private readonly Matrix3x2 _inverse;

    public TransformShape(Shape shape, Matrix3x2 forward)
    {
        _shape = shape;
        _forward = forward;
        Matrix3x2.Invert(forward, out _inverse);
    }

    public override float Distance(Vector2 p) => _shape.Distance(Vector2.Transform(p, _inverse));

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var (min, max) = _shape.Bounds;
            Span<Vector2> corners = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
            var lo = new Vector2(float.MaxValue);
            var hi = new Vector2(float.MinValue);
            foreach (var c in corners)
            {
                var t = Vector2.Transform(c, _forward);
                lo = Vector2.Min(lo, t);
                hi = Vector2.Max(hi, t);
            }
            return (lo, hi);
        }
    }
}
