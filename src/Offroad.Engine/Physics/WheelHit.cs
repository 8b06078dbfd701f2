using System.Numerics;

namespace Offroad.Engine.Physics;

/// <summary>Where a wheel touches the ground: the contact, the tyre's axes on the ground, the load and the slips.</summary>
public readonly record struct WheelHit(Vector3 Point, Vector3 Normal, Vector3 ForwardDir, Vector3 SidewaysDir, float Force, float ForwardSlip, float SidewaysSlip, Collider? Collider);
