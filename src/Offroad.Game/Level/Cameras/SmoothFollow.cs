using System.Numerics;
using Offroad.Engine;

namespace Offroad.Game.Level.Cameras;

/// <summary>
/// Keeps the level's main camera behind and above the truck, swinging round after it with damped
/// heading and height so that bumps and quick turns do not jerk the view.
/// </summary>
public sealed class SmoothFollow : Behaviour
{
    /// <summary>What the camera follows; the level controller sets it to the spawned truck.</summary>
    public Transform? target;

    /// <summary>Horizontal distance behind the look point.</summary>
    public float distance = 10f;

    /// <summary>Height above the look point.</summary>
    public float height = 5f;

    public float heightDamping = 2f;
    public float rotationDamping = 3f;

    /// <summary>Look point relative to the target, turned with the target's heading.</summary>
    public Vector3 offset;

    protected override void LateUpdate()
    {
        if (target is not { IsAlive: true }) return;
        var dt = Host.Time.DeltaTime;

        var wantedHeading = target.EulerAngles.Y;
        var lookPoint = target.Position + Vector3.Transform(offset, CameraDamping.Heading(wantedHeading));
        var wantedHeight = lookPoint.Y + height;

        var heading = CameraDamping.LerpAngle(Transform.EulerAngles.Y, wantedHeading, rotationDamping * dt);
        var newHeight = CameraDamping.Lerp(Transform.Position.Y, wantedHeight, heightDamping * dt);

        var position = lookPoint - Vector3.Transform(Vector3.UnitZ, CameraDamping.Heading(heading)) * distance;
        position.Y = newHeight;
        Transform.Position = position;
        Transform.LookAt(lookPoint);
    }
}
