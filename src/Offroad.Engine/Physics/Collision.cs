using System.Numerics;

namespace Offroad.Engine.Physics;

/// <summary>What a collision-enter callback is told about the contact.</summary>
public sealed class Collision
{
    public required Collider Collider { get; init; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;

    /// <summary>Speed at which the two bodies approached along the contact normal, m/s.</summary>
    public float RelativeSpeed { get; init; }
    public Vector3 RelativeVelocity { get; init; }
    public IReadOnlyList<ContactPoint> Contacts { get; init; } = [];
}

public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
