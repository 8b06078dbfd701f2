namespace Offroad.Game.Level.Trucks;

/// <summary>One wheel as the drive model drives it.</summary>
public interface IDriveWheel
{
    float MotorTorque { get; set; }
    float BrakeTorque { get; set; }

    /// <summary>Degrees, positive to the right.</summary>
    float SteerAngle { get; set; }

    /// <summary>Signed revolutions per minute, positive where a positive motor torque drives the wheel.</summary>
    float Rpm { get; }
}
