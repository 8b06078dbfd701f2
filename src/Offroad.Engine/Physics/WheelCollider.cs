using System.Numerics;

namespace Offroad.Engine.Physics;

/// <summary>Tyre grip along one direction: how much force per unit of slip, before it saturates.</summary>
public readonly record struct WheelFrictionCurve(float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue, float Stiffness)
{
    public static readonly WheelFrictionCurve DefaultForward = new(0.4f, 1f, 0.8f, 0.5f, 1f);
    public static readonly WheelFrictionCurve DefaultSideways = new(0.2f, 1f, 0.5f, 0.75f, 1f);
}

/// <summary>Where a wheel touches the ground.</summary>
public readonly record struct WheelHit(Vector3 Point, Vector3 Normal, Vector3 ForwardDir, Vector3 SidewaysDir, float Force, float ForwardSlip, float SidewaysSlip, Collider? Collider);

/// <summary>
/// A ray-cast suspension wheel on the nearest parent body: spring and damper along the body's down
/// axis, slip-based tyre forces, motor and brake torque, steering. The wheel sits at its object's
/// position when fully extended minus nothing; suspension travels up from there.
/// </summary>
public sealed class WheelCollider : Behaviour
{
    public float Radius { get; set; } = 0.5f;
    public float Mass { get; set; } = 20f;
    /// <summary>Suspension travel in metres.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;
    /// <summary>Spring rate, N/m.</summary>
    public float Spring { get; set; } = 35000f;
    /// <summary>Damper rate, N·s/m.</summary>
    public float Damper { get; set; } = 4500f;
    /// <summary>Rest point along the travel, 0 (fully extended) to 1 (fully compressed).</summary>
    public float TargetPosition { get; set; } = 0.5f;
    public WheelFrictionCurve ForwardFriction { get; set; } = WheelFrictionCurve.DefaultForward;
    public WheelFrictionCurve SidewaysFriction { get; set; } = WheelFrictionCurve.DefaultSideways;

    /// <summary>Drive torque in N·m; positive drives the wheel forward.</summary>
    public float MotorTorque { get; set; }
    /// <summary>Brake torque in N·m, never negative.</summary>
    public float BrakeTorque { get; set; }
    /// <summary>Steer angle in degrees about the body's up axis; positive turns right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Signed wheel speed in revolutions per minute; positive when rolling forward.</summary>
    public float Rpm { get; internal set; }
    public bool IsGrounded { get; internal set; }
    public Rigidbody? AttachedRigidbody { get; internal set; }

    internal int SyncedVersion { get; set; } = -1;

    internal void RefreshMount() => SyncedVersion = Transform.Version;

    public bool GetGroundHit(out WheelHit hit)
    {
        hit = default;
        return false;
    }

    /// <summary>World position and rotation of the wheel's centre, for its mesh.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        position = Transform.Position;
        rotation = Transform.Rotation;
    }
}
