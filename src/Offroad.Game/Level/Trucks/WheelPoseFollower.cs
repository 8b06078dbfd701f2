using Offroad.Engine;
using Offroad.Engine.Physics;

namespace Offroad.Game.Level.Trucks;

/// <summary>
/// Keeps a wheel model's mount where the physics has put the wheel, so the tyre rides up and down
/// with the suspension. Only the position is taken: the steering rig and the spin copy turn the parts.
/// </summary>
public sealed class WheelPoseFollower : Behaviour
{
    public WheelCollider? wheelCollider;

    protected override void LateUpdate()
    {
        if (wheelCollider is not { IsAlive: true } collider) return;
        collider.GetWorldPose(out var position, out _);
        Transform.Position = position;
    }
}
