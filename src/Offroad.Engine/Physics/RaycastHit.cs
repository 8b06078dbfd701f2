/*
 * Describes one ray hit, looking up its body and transform from the collider at each read.
 */
using System.Numerics;

namespace Offroad.Engine.Physics;

public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public Rigidbody? Rigidbody => Collider.GetComponentInParent<Rigidbody>();
    public Transform Transform => Collider.Transform;
}
