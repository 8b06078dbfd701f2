using System.Numerics;
using Offroad.Engine.Rendering;

namespace Offroad.Content.Template.Vehicles;

/// <summary>
/// The meshes of one template vehicle, in its local space (origin on the ground under the middle of
/// the wheels, +Z forward): the outside body in its own colours, the lamps (drawn glowing), one
/// tyre (axle along X, centred), the cockpit seen from the driver's seat, the cockpit's steering
/// wheel (turning about its local Z axis) and one piece of cargo (or none).
/// </summary>
public sealed record TemplateVehicleModel(Mesh Body, Mesh Lamps, Mesh Tyre, Mesh Cockpit, Mesh SteeringWheel, Mesh? Cargo)
{
    /// <summary>Where the driver's eyes are.</summary>
    public required Vector3 DriverEye { get; init; }

    /// <summary>Where the cockpit's steering wheel sits, and its tilt towards the driver in degrees about X.</summary>
    public required Vector3 SteeringWheelPosition { get; init; }
    public required float SteeringWheelTilt { get; init; }

    /// <summary>Centres of the two brake lights at the back.</summary>
    public required Vector3 BrakeLightLeft { get; init; }
    public required Vector3 BrakeLightRight { get; init; }
}
