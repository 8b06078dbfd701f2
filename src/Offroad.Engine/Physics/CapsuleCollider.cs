/*
 * Describes a capsule by radius and total height and turns it into one Jitter shape.
 */
using Jitter2.Collision.Shapes;

namespace Offroad.Engine.Physics;

/// <summary>A capsule along the local Y axis; <see cref="Height"/> includes both rounded ends.</summary>
public sealed class CapsuleCollider : RoundCollider
{
    private float _height = 2f;

    public float Height
    {
        get => _height;
        set { _height = value; MarkShapeChanged(); }
    }

    internal override bool TryBuildConvex(List<RigidBodyShape> into, out string? error)
    {
        if (!HasValidRadius || !float.IsFinite(_height))
        {
            error = $"has an invalid radius {Radius} or height {_height}";
            return false;
        }
        // Jitter wants the straight part only, so both caps come off: height 2 and radius 0.5
        // leave 1. A height below the diameter leaves 0, a sphere.
        into.Add(new CapsuleShape(Radius, MathF.Max(0f, _height - 2f * Radius)));
        error = null;
        return true;
    }
}
