using System.Numerics;

namespace Offroad.Engine.Physics;

/// <summary>A collider with a rounded surface: every point of it lies <see cref="Radius"/> from a core around <see cref="Center"/>.</summary>
public abstract class RoundCollider : Collider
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

    /// <summary>False for a radius that is zero, negative or not a number: no shape can be built from it.</summary>
    protected bool HasValidRadius => _radius > 0f && float.IsFinite(_radius);
}
