using System.Numerics;
using Jitter2.Dynamics;

namespace Offroad.Engine.Physics;

/// <summary>
/// A dynamic (or kinematic) body; its object's transform follows it after every step, and it
/// follows its transform when the game moves the object. Colliders on the object and its children
/// (down to the next rigidbody) make up its shape.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private Vector3 _centerOfMass;
    private bool _centerOfMassSet;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private bool _sleepRequested;

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                if (IsAttached) Host.Log.Error($"Rigidbody on '{Name}': mass {value} ignored, it must be positive");
                return;
            }
            _mass = value;
            MassDirty = true;
        }
    }

    /// <summary>Linear drag per second: velocity shrinks by 1 / (1 + drag * dt) each step.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(0f, value); DampingDirty = true; }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0f, value); DampingDirty = true; }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (JBody is not null) JBody.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body moves only where the game puts it and pushes dynamic bodies aside.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (JBody is null) return;
            JBody.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value)
            {
                JBody.Velocity = default;
                JBody.AngularVelocity = default;
            }
        }
    }

    /// <summary>Smooth placement of the object between steps, for bodies the camera watches.</summary>
    public RigidbodyInterpolation Interpolation { get; set; }

    /// <summary>Centre of mass in the object's local space; worked out from the colliders until the game sets it.</summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass;
        set
        {
            _centerOfMass = value;
            _centerOfMassSet = true;
            MassDirty = true;
        }
    }

    public Vector3 WorldCenterOfMass => JBody is not null ? JBody.Position.ToNumerics() : Transform.TransformPoint(_centerOfMass);

    /// <summary>Goes back to the centre of mass worked out from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        _centerOfMassSet = false;
        MassDirty = true;
    }

    /// <summary>Velocity of the centre of mass in world space, m/s.</summary>
    public Vector3 Velocity
    {
        get => JBody is null ? _velocity : IsResting ? Vector3.Zero : JBody.Velocity.ToNumerics();
        set
        {
            if (!IsFinite(value)) return;
            _velocity = value;
            if (JBody is null || JBody.MotionType == MotionType.Static) return;
            JBody.Velocity = value.ToJ();
            if (value != Vector3.Zero) WakeUp();
        }
    }

    /// <summary>Angular velocity in world space, rad/s.</summary>
    public Vector3 AngularVelocity
    {
        get => JBody is null ? _angularVelocity : IsResting ? Vector3.Zero : JBody.AngularVelocity.ToNumerics();
        set
        {
            if (!IsFinite(value)) return;
            _angularVelocity = value;
            if (JBody is null || JBody.MotionType == MotionType.Static) return;
            JBody.AngularVelocity = value.ToJ();
            if (value != Vector3.Zero) WakeUp();
        }
    }

    /// <summary>Velocity of the body at a world point, m/s.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    // Jitter keeps the last velocity of a sleeping body, though it does not move.
    private bool IsResting => JBody is { IsActive: false, MotionType: MotionType.Dynamic };

    public bool IsSleeping => _sleepRequested || (JBody is not null && !JBody.IsActive);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force)) return;
        PendingImpulse += ToImpulse(force, mode);
    }

    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force) || !IsFinite(worldPoint)) return;
        var impulse = ToImpulse(force, mode);
        PendingImpulse += impulse;
        PendingAngularImpulse += Vector3.Cross(worldPoint - WorldCenterOfMass, impulse);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(torque)) return;
        var dt = Host.Time.FixedDeltaTime;
        switch (mode)
        {
            case ForceMode.Force: PendingAngularImpulse += torque * dt; break;
            case ForceMode.Impulse: PendingAngularImpulse += torque; break;
            case ForceMode.Acceleration: PendingAngularVelocityChange += torque * dt; break;
            case ForceMode.VelocityChange: PendingAngularVelocityChange += torque; break;
        }
    }

    /// <summary>Stops the body and lets it rest until something touches it or the game wakes it.</summary>
    public void Sleep()
    {
        _sleepRequested = true;
        if (JBody is null) return;
        JBody.Velocity = default;
        JBody.AngularVelocity = default;
        JBody.SetActivationState(false);
    }

    public void WakeUp()
    {
        _sleepRequested = false;
        JBody?.SetActivationState(true);
    }

    // ---- state kept by the physics world ----
    internal RigidBody? JBody { get; set; }
    internal List<Collider> Colliders { get; } = [];
    internal List<WheelCollider> Wheels { get; } = [];
    internal bool MassDirty { get; set; } = true;
    internal bool DampingDirty { get; set; } = true;
    internal int SyncedVersion { get; set; } = -1;
    internal int TriggerCount { get; set; }
    /// <summary>Set while the wheels hold the body asleep at rest.</summary>
    internal bool Parked { get; set; }
    internal float RestTimer { get; set; }
    internal long ParkedAtStep { get; set; }
    internal bool HasTriggers => TriggerCount > 0;
    internal bool CenterOfMassSet => _centerOfMassSet;
    /// <summary>Centre of mass in the body's unscaled frame, where Jitter's body origin sits.</summary>
    internal Vector3 ComInFrame { get; set; }
    internal Vector3 PendingImpulse { get; set; }
    // The object's pose after the last two steps, for interpolation.
    internal Vector3 PreviousPosition { get; set; }
    internal Quaternion PreviousRotation { get; set; } = Quaternion.Identity;
    internal Vector3 StepPosition { get; set; }
    internal Quaternion StepRotation { get; set; } = Quaternion.Identity;
    internal bool Interpolating { get; set; }
    /// <summary>Whether the game had left the object alone since the world last placed it (read before a round of writes).</summary>
    internal bool WasFollowed { get; set; }
    /// <summary>How many bodies this one rides on (objects up its parent chain with a body).</summary>
    internal int NestDepth { get; set; }
    internal Vector3 PendingAngularImpulse { get; set; }
    internal Vector3 PendingAngularVelocityChange { get; set; }
    internal Vector3 StoredVelocity => _velocity;
    internal Vector3 StoredAngularVelocity => _angularVelocity;

    internal void SetComputedCenterOfMass(Vector3 local) => _centerOfMass = local;

    internal void ClearSleepRequest() => _sleepRequested = false;

    internal void StoreVelocities(Vector3 velocity, Vector3 angular)
    {
        _velocity = velocity;
        _angularVelocity = angular;
    }

    private Vector3 ToImpulse(Vector3 force, ForceMode mode) => mode switch
    {
        ForceMode.Force => force * Host.Time.FixedDeltaTime,
        ForceMode.Impulse => force,
        ForceMode.Acceleration => force * (_mass * Host.Time.FixedDeltaTime),
        _ => force * _mass,
    };

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    protected override void OnEnable() => Host.Physics.Register(this);
    protected override void OnDisable() => Host.Physics.Unregister(this);
    protected override void OnDestroy() => Host.Physics.Unregister(this);
}
