using System.Numerics;

namespace Offroad.Engine.Physics;

/// <summary>What a collision-enter callback is told about the contact, from the receiver's side.</summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public required Collider Collider { get; init; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Speed at which the two bodies approached along the contact normal, m/s.</summary>
    public float RelativeSpeed { get; init; }

    /// <summary>Velocity of the receiver relative to the other collider at the first contact, m/s.</summary>
    public Vector3 RelativeVelocity { get; init; }

    /// <summary>Contact points in world space; normals point from the other collider towards the receiver.</summary>
    public IReadOnlyList<ContactPoint> Contacts { get; init; } = [];
}

public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
