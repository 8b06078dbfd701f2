using System.Numerics;
using Offroad.Engine.Physics;

namespace Offroad.Game.Level.Trucks;

/// <summary>Lets the drive model see a host rigid body.</summary>
internal sealed class RigidbodyDriveBody(Rigidbody body) : IDriveBody
{
    public Vector3 Velocity => body.Velocity;
    public Quaternion Rotation => body.Transform.Rotation;

    public Vector3 CenterOfMass
    {
        get => body.CenterOfMass;
        set => body.CenterOfMass = value;
    }
}
