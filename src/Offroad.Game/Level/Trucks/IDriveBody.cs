using System.Numerics;

namespace Offroad.Game.Level.Trucks;

/// <summary>The truck's body as the drive model needs it: how it moves and where its mass sits.</summary>
public interface IDriveBody
{
    /// <summary>World velocity in metres per second.</summary>
    Vector3 Velocity { get; }

    /// <summary>World rotation of the truck, to read the velocity in the truck's own axes.</summary>
    Quaternion Rotation { get; }

    /// <summary>Centre of mass in the truck's local space.</summary>
    Vector3 CenterOfMass { get; set; }
}
