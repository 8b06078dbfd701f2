using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Offroad.Engine.Physics;

/// <summary>A box centred at <see cref="Center"/> with full edge lengths <see cref="Size"/>, in local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeChanged(); }
    }

    public Vector3 Size
    {
        get => _size;
        set { _size = value; MarkShapeChanged(); }
    }

    internal override Vector3 LocalOffset => _center;

    internal override bool TryBuildConvex(List<RigidBodyShape> into, out string? error)
    {
        // A flat box still has to enclose a volume.
        var size = Vector3.Max(Vector3.Abs(_size), new Vector3(1e-3f));
        if (!float.IsFinite(size.X + size.Y + size.Z))
        {
            error = $"has an invalid size {_size}";
            return false;
        }
        into.Add(new BoxShape(size.X, size.Y, size.Z));
        error = null;
        return true;
    }
}
