/*
 * Builds one Jitter sphere from a valid radius, or returns an error text and adds nothing.
 */
using Jitter2.Collision.Shapes;

namespace Offroad.Engine.Physics;

public sealed class SphereCollider : RoundCollider
{
    internal override bool TryBuildConvex(List<RigidBodyShape> into, out string? error)
    {
        if (!HasValidRadius)
        {
            error = $"has an invalid radius {Radius}";
            return false;
        }
        // Center is not applied here; the base class exposes it as LocalOffset.
        into.Add(new SphereShape(Radius));
        error = null;
        return true;
    }
}
