using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Offroad.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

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

    internal override Vector3 LocalOffset => _center;

    internal override bool TryBuildConvex(List<RigidBodyShape> into, out string? error)
    {
        if (!(_radius > 0f) || !float.IsFinite(_radius))
        {
            error = $"has an invalid radius {_radius}";
            return false;
        }
        into.Add(new SphereShape(_radius));
        error = null;
        return true;
    }
}
