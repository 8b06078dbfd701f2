/*
 * Gives the drive model a body and wheels without physics: a test sets speed, rotation and rpm,
 * runs a step and reads back what was written.
 */
using System.Numerics;
using Offroad.Game.Level;
using Offroad.Game.Level.Trucks;

namespace Offroad.Game.Tests.Trucks;

internal sealed class FakeBody : IDriveBody
{
    private Vector3 _centerOfMass;

    public Vector3 Velocity { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
    public int CenterOfMassWrites { get; private set; }

    public Vector3 CenterOfMass
    {
        get => _centerOfMass;
        set
        {
            _centerOfMass = value;
            // Counts a write of an unchanged value too, which exposes needless writes.
            CenterOfMassWrites++;
        }
    }
}

internal sealed class FakeWheel : IDriveWheel
{
    public float MotorTorque { get; set; }
    public float BrakeTorque { get; set; }
    public float SteerAngle { get; set; }
    public float Rpm { get; set; }
}
