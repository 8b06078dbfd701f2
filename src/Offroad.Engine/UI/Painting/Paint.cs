using System.Numerics;

namespace Offroad.Engine.UI.Painting;

/// <summary>What fills a shape: one colour or a gradient.</summary>
public abstract class Paint
{
    public abstract Color At(Vector2 p);

    public static implicit operator Paint(Color color) => new SolidPaint(color);

    public static Paint Solid(Color color) => new SolidPaint(color);

    /// <summary>From <paramref name="a"/> at <paramref name="from"/> to <paramref name="b"/> at <paramref name="to"/>, flat beyond.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Color a, Color b) => new LinearPaint(from, to, a, b);

    /// <summary>Top-to-bottom gradient over a box's height.</summary>
    public static Paint Vertical(float top, float bottom, Color a, Color b) => new LinearPaint(new Vector2(0, top), new Vector2(0, bottom), a, b);

    public static Paint Radial(Vector2 centre, float radius, Color inner, Color outer) => new RadialPaint(centre, radius, inner, outer);
}

internal sealed class SolidPaint(Color color) : Paint
{
    public override Color At(Vector2 p) => color;
}

internal sealed class LinearPaint(Vector2 from, Vector2 to, Color a, Color b) : Paint
{
    private readonly Vector2 _axis = (to - from) / MathF.Max((to - from).LengthSquared(), 1e-12f);

    public override Color At(Vector2 p) => Color.Lerp(a, b, Vector2.Dot(p - from, _axis));
}

internal sealed class RadialPaint(Vector2 centre, float radius, Color inner, Color outer) : Paint
{
    public override Color At(Vector2 p) => Color.Lerp(inner, outer, Vector2.Distance(p, centre) / MathF.Max(radius, 1e-6f));
}
