using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Physics;

namespace Offroad.Game.Level.Trucks;

/// <summary>One front wheel of the steering rig: its collider and the model parts that follow it.</summary>
[Serializable]
public sealed class OffroadWheel
{
    public WheelCollider? wheelCollider;

    /// <summary>Spins with the wheel; may be empty.</summary>
    public GameObject? SteeringJoint1;

    /// <summary>Spins with the wheel; may be empty.</summary>
    public GameObject? SteeringJoint2;

    /// <summary>Turns with the steering; may be empty.</summary>
    public GameObject? Knuckle;

    /// <summary>World pose of the wheel as the physics places it, written every physics step.</summary>
    public Vector3 WCPosition;
    public Quaternion WCRotation = Quaternion.Identity;

    /// <summary>Spin of the joints in degrees per physics step.</summary>
    public float AngularVelocity;
}
