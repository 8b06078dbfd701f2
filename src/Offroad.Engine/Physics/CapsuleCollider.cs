using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Offroad.Engine.Physics;

/// <summary>A capsule along the local Y axis; <see cref="Height"/> includes both rounded ends.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeChanged(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = value; MarkShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; MarkShapeChanged(); }
    }

    internal override Vector3 LocalOffset => _center;

    internal override bool TryBuildConvex(List<RigidBodyShape> into, out string? error)
    {
        if (!(_radius > 0f) || !float.IsFinite(_radius) || !float.IsFinite(_height))
        {
            error = $"has an invalid radius {_radius} or height {_height}";
            return false;
        }
        into.Add(new CapsuleShape(_radius, MathF.Max(0f, _height - 2f * _radius)));
        error = null;
        return true;
    }
}
