using System.Numerics;

namespace Offroad.Engine.Physics;

public enum ForceMode
{
    /// <summary>Newtons, applied over the step.</summary>
    Force,
    /// <summary>Newton-seconds, applied at once.</summary>
    Impulse,
    /// <summary>Metres per second squared, ignoring mass.</summary>
    Acceleration,
    /// <summary>Metres per second, ignoring mass, at once.</summary>
    VelocityChange,
}

/// <summary>A dynamic (or kinematic) body; its object's transform follows it after every step.</summary>
public sealed class Rigidbody : Behaviour
{
    public float Mass { get; set; } = 1f;
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }

    /// <summary>Centre of mass in the object's local space.</summary>
    public Vector3 CenterOfMass { get; set; }
    public Vector3 WorldCenterOfMass => Transform.TransformPoint(CenterOfMass);

    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }

    public bool IsSleeping { get; private set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) { }
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force) { }
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) { }
    public void Sleep() => IsSleeping = true;
    public void WakeUp() => IsSleeping = false;
}
