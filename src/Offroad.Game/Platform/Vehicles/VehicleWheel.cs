using Offroad.Engine;
using Offroad.Engine.Physics;

namespace Offroad.Game.Platform.Vehicles;

/// <summary>One wheel of a vehicle: its collider, what it does for the car, and the model that shows it.</summary>
public sealed class VehicleWheel
{
    public WheelCollider? Collider;

    /// <summary>Driven, steered and/or held by the handbrake.</summary>
    public VehicleWheelRole Role;

    /// <summary>The tyre model the visual effects put where the wheel is, steered and spinning; may be empty.</summary>
    public Transform? Model;
}
