/*
 * Forwards every property straight to the wrapped collider and stores no copy, so a value set here
 * lands on the collider at once and a read gives what the collider reports.
 */
using Offroad.Engine.Physics;

namespace Offroad.Game.Level.Trucks;

/// <summary>Lets the drive model drive a host wheel collider.</summary>
internal sealed class WheelColliderDriveWheel(WheelCollider collider) : IDriveWheel
{
    public float MotorTorque
    {
        get => collider.MotorTorque;
        set => collider.MotorTorque = value;
    }

    public float BrakeTorque
    {
        get => collider.BrakeTorque;
        set => collider.BrakeTorque = value;
    }

    public float SteerAngle
    {
        get => collider.SteerAngle;
        set => collider.SteerAngle = value;
    }

    public float Rpm => collider.Rpm;
}
