using Offroad.Engine.Physics;

namespace Offroad.Game.Level.Trucks;

/// <summary>One wheel of a truck template: its collider and whether it steers.</summary>
[Serializable]
#pragma warning disable CA1707 // the name scenes are authored with
public sealed class Offroad_Wheel
#pragma warning restore CA1707
{
    public WheelCollider? wheelCollider;
    public bool Steering;

    /// <summary>The brake torque last applied to this wheel, read back from its collider every frame.</summary>
    public float brakeTorq;
}
