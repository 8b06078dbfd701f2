namespace Offroad.Game.Level.Trucks;

/// <summary>A wheel the drive model works on, with its steering flag and the brake torque it last got.</summary>
public sealed class DriveWheel(IDriveWheel wheel, bool steering)
{
    public IDriveWheel Wheel { get; } = wheel;
    public bool Steering { get; } = steering;

    /// <summary>The brake torque set on the wheel in the last step, as read back from it.</summary>
    public float BrakeTorque { get; internal set; }
}
