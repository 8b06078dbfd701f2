using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Offroad.Engine.Physics;

/// <summary>
/// A ray-cast suspension wheel on the nearest parent body. The object's position is the top of the
/// suspension: the wheel centre travels from there (fully compressed) down to
/// <see cref="SuspensionDistance"/> below it (fully extended), along the object's down axis.
/// Tyre forces come from slip, limited by the load on the wheel.
/// </summary>
public sealed class WheelCollider : Behaviour
{
    // Below this road speed the slips are measured against 1 m/s, so they stay finite at a standstill.
    private const float SlipSpeedFloor = 1f;
    private const float RollingResistance = 0.015f;
    private const float BumpStopStiffness = 3f;
    // Share of the sideways speed one wheel may take away in a step; more rings at low speed.
    private const float SidewaysResponse = 0.5f;
    private const float MaxWheelSpeed = 150f;

    public float Radius { get; set; } = 0.5f;
    /// <summary>Mass of the wheel, kg; with the radius it sets how fast a spinning wheel speeds up.</summary>
    public float Mass { get; set; } = 20f;
    /// <summary>Suspension travel in metres.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;
    /// <summary>Spring rate, N/m.</summary>
    public float Spring { get; set; } = 35000f;
    /// <summary>Damper rate, N·s/m.</summary>
    public float Damper { get; set; } = 4500f;
    /// <summary>
    /// Where along the travel the wheel sits when its body rests on level ground, from 0 (fully
    /// extended) to 1 (fully compressed); the spring is preloaded with the wheel's share of the weight.
    /// </summary>
    public float TargetPosition { get; set; } = 0.5f;
    /// <summary>Tyre forces act this far above the contact point; higher points lean the body less in turns.</summary>
    public float ForceAppPointDistance { get; set; } = 0.3f;
    public WheelFrictionCurve ForwardFriction { get; set; } = WheelFrictionCurve.DefaultForward;
    public WheelFrictionCurve SidewaysFriction { get; set; } = WheelFrictionCurve.DefaultSideways;
    /// <summary>Collision layers the suspension ray can touch.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Drive torque in N·m; positive drives the wheel forward.</summary>
    public float MotorTorque { get; set; }
    /// <summary>Brake torque in N·m, never negative.</summary>
    public float BrakeTorque
    {
        get => _brakeTorque;
        set => _brakeTorque = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }
    /// <summary>Steer angle in degrees about the body's up axis; positive turns right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Signed wheel speed in revolutions per minute; positive when rolling forward.</summary>
    public float Rpm { get; internal set; }
    public bool IsGrounded { get; internal set; }
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>How far the suspension is compressed, 0 (fully extended) to 1 (fully compressed).</summary>
    public float Compression => SuspensionDistance > 0f ? Math.Clamp(_compression / SuspensionDistance, 0f, 1f) : 0f;

    private float _brakeTorque;
    private float _omega;
    private float _spin;
    private float _compression;
    private bool _slipping;
    private WheelHit _hit;
    private Vector3 _mountLocal;
    private Quaternion _mountRotation = Quaternion.Identity;
    private JVector _suspensionImpulse;
    private JVector _tyreImpulse;
    private JVector _contactPoint;
    private JVector _tyrePoint;
    private RigidBody? _pushedGround;
    private bool _hasImpulse;

    internal int SyncedVersion { get; set; } = -1;

    /// <summary>The brake torque held when the body was parked; less brake wakes it.</summary>
    internal float ParkedBrake { get; set; }

    public bool GetGroundHit(out WheelHit hit)
    {
        hit = _hit;
        return IsGrounded;
    }

    /// <summary>World position and rotation of the wheel's centre, for its mesh: steered and spun.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var baseRotation = Transform.Rotation;
        var down = Vector3.Transform(-Vector3.UnitY, baseRotation);
        var extension = Math.Clamp(SuspensionDistance - _compression, 0f, SuspensionDistance);
        position = Transform.Position + down * extension;
        rotation = baseRotation
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * Rotations.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spin);
    }

    protected override void OnEnable() => Host.Physics.Register(this);
    protected override void OnDisable()
    {
        Host.Physics.Unregister(this);
        IsGrounded = false;
    }

    protected override void OnDestroy() => Host.Physics.Unregister(this);

    /// <summary>Where the wheel hangs in its body's frame; read again only when the game moves it.</summary>
    internal void RefreshMount()
    {
        SyncedVersion = Transform.Version;
        if (AttachedRigidbody is not { } rb) return;
        var inverse = Quaternion.Inverse(rb.Transform.Rotation);
        _mountLocal = Vector3.Transform(Transform.Position - rb.Transform.Position, inverse);
        _mountRotation = Quaternion.Normalize(inverse * Transform.Rotation);
    }

    /// <summary>A parked wheel stands still on its last contact.</summary>
    internal void Park()
    {
        _omega = 0f;
        _slipping = false;
        Rpm = 0f;
    }

    /// <summary>
    /// Casts the suspension ray, works out spring, damper and tyre forces and applies them to the
    /// body (and the ground, if it moves) as impulses for the coming step. Allocates nothing.
    /// </summary>
    /// <param name="owner">The body component the wheel belongs to (its mass and centre of mass).</param>
    /// <param name="jitterBody">That component's body in the physics world (its pose and velocity).</param>
    internal void Simulate(PhysicsWorld world, Rigidbody owner, RigidBody jitterBody, float dt, int wheelCount)
    {
        var radius = MathF.Max(0.01f, Radius);
        var travel = MathF.Max(0f, SuspensionDistance);
        var inertia = MathF.Max(0.05f, 0.5f * MathF.Max(1f, Mass) * radius * radius);

        var bodyRotation = jitterBody.Orientation.ToNumerics();
        var bodyPosition = jitterBody.Position.ToNumerics();
        var wheelRotation = bodyRotation * _mountRotation;
        var mount = bodyPosition + Vector3.Transform(_mountLocal - owner.ComInFrame, bodyRotation);
        var up = Vector3.Transform(Vector3.UnitY, wheelRotation);
        var forward = Vector3.Transform(Vector3.UnitZ, wheelRotation);
        if (SteerAngle != 0f && float.IsFinite(SteerAngle))
            forward = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(up, SteerAngle * Rotations.Deg2Rad));

        var motor = float.IsFinite(MotorTorque) ? MotorTorque : 0f;
        var brake = _brakeTorque;
        var reach = travel + radius;
        if (!world.RaycastCore(mount.ToJ(), (-up).ToJ(), reach, LayerMask, false, jitterBody, out var shape, out var jNormal, out var distance))
        {
            SpinInTheAir(motor, brake, inertia, travel, dt);
            return;
        }

        IsGrounded = true;
        var normal = jNormal.ToNumerics();
        if (normal.LengthSquared() < 0.5f) normal = up;
        var point = mount - up * distance;
        _compression = reach - distance;

        var groundBody = shape.RigidBody;
        var groundMoves = groundBody is { MotionType: not MotionType.Static };
        var velocity = PointVelocity(jitterBody, point);
        if (groundMoves) velocity -= PointVelocity(groundBody!, point);

        var gravity = world.Gravity;
        var share = owner.Mass / Math.Max(1, wheelCount);
        var springForce = SuspensionForce(velocity, up, travel, share, gravity, dt);
        var load = springForce * MathF.Max(0f, Vector3.Dot(normal, up));

        // ---- tyre frame on the ground ----
        var roadForward = forward - normal * Vector3.Dot(forward, normal);
        if (roadForward.LengthSquared() < 1e-8f) roadForward = Vector3.Cross(Vector3.Transform(Vector3.UnitX, wheelRotation), normal);
        roadForward = Vector3.Normalize(roadForward);
        var side = Vector3.Cross(normal, roadForward);
        var forwardSpeed = Vector3.Dot(velocity, roadForward);
        var sideSpeed = Vector3.Dot(velocity, side);
        var slipBase = MathF.Max(MathF.Abs(forwardSpeed), SlipSpeedFloor);

        var sideSlip = sideSpeed / slipBase;
        var sidePeak = SidewaysFriction.Peak * load;
        var sideForce = SidewaysForce(sideSpeed, sideSlip, sidePeak, load, share, Vector3.Dot(gravity, side), dt);

        // What grip is left along the road once the sideways force has taken its share.
        var forwardPeak = ForwardFriction.Peak * load;
        var sideUse = sidePeak > 0f ? sideForce / sidePeak : 0f;
        var forwardLimit = forwardPeak * MathF.Sqrt(MathF.Max(0f, 1f - sideUse * sideUse));

        var stopForce = -forwardSpeed * share / dt;
        var forwardForce = !_slipping
            ? GrippingForce(motor, brake, radius, stopForce, share * Vector3.Dot(gravity, roadForward), load, forwardLimit, forwardSpeed)
            : SlidingForce(motor, brake, radius, inertia, forwardSpeed, slipBase, load, forwardLimit, dt);
        if (!float.IsFinite(forwardForce)) forwardForce = 0f;
        if (!float.IsFinite(sideForce)) sideForce = 0f;

        var forwardSlip = (_omega * radius - forwardSpeed) / slipBase;
        _hit = new WheelHit(point, normal, roadForward, side, springForce, forwardSlip, sideSlip, PhysicsWorld.ColliderOf(shape));

        // ---- impulses for the coming step, applied once every wheel has been worked out ----
        _suspensionImpulse = (up * springForce * dt).ToJ();
        _tyreImpulse = ((roadForward * forwardForce + side * sideForce) * dt).ToJ();
        _contactPoint = point.ToJ();
        _tyrePoint = (point + up * MathF.Max(0f, ForceAppPointDistance)).ToJ();
        _pushedGround = groundMoves && groundBody!.MotionType == MotionType.Dynamic ? groundBody : null;
        _hasImpulse = true;
        Advance(dt);
    }

    /// <summary>No ground under the wheel: it drops to full extension and spins under motor and brake alone.</summary>
    private void SpinInTheAir(float motor, float brake, float inertia, float travel, float dt)
    {
        IsGrounded = false;
        // The wheel drops to full extension over a tenth of a second rather than in one step.
        _compression = MathF.Max(0f, MathF.Min(_compression, travel) - travel * dt / 0.1f);
        _slipping = false;
        _hit = default;
        _hasImpulse = false;
        _omega += motor / inertia * dt;
        var brakeStep = brake / inertia * dt;
        _omega = MathF.Abs(_omega) <= brakeStep ? 0f : _omega - MathF.Sign(_omega) * brakeStep;
        _omega = Math.Clamp(_omega * 0.995f, -MaxWheelSpeed, MaxWheelSpeed);
        Advance(dt);
    }

    /// <summary>Spring (preloaded with the wheel's share of the weight), damper and bump stop, along the wheel's up.</summary>
    private float SuspensionForce(Vector3 velocity, Vector3 up, float travel, float share, Vector3 gravity, float dt)
    {
        var preload = share * gravity.Length();
        var target = Math.Clamp(TargetPosition, 0f, 1f) * travel;
        var compressionSpeed = -Vector3.Dot(velocity, up);
        var springForce = preload + Spring * (_compression - target) + Damper * compressionSpeed;
        if (_compression > travel)
        {
            // The bump stop takes the rest of the compression speed without throwing the body back up.
            springForce += Spring * BumpStopStiffness * (_compression - travel) + MathF.Max(0f, compressionSpeed) * share / dt * 0.5f;
        }
        return float.IsFinite(springForce) ? MathF.Max(0f, springForce) : 0f;
    }

    /// <summary>Sideways: slip-limited grip, plus a static hold against the slope.</summary>
    private float SidewaysForce(float sideSpeed, float sideSlip, float sidePeak, float load, float share, float gravityAcross, float dt)
    {
        var sideHold = Math.Clamp(-share * gravityAcross, -sidePeak, sidePeak);
        var sideCatch = -sideSpeed * share / dt * SidewaysResponse;
        var sideGrip = SidewaysFriction.Evaluate(sideSlip) * load;
        return Math.Clamp(sideHold + Math.Clamp(sideCatch, -sideGrip, sideGrip), -sidePeak, sidePeak);
    }

    /// <summary>Along the road while the tyre grips: the wheel rolls with the road unless the drive asks more than the tyre can pass on.</summary>
    private float GrippingForce(float motor, float brake, float radius, float stopForce, float weightAlong, float load, float forwardLimit, float forwardSpeed)
    {
        var wanted = motor / radius;
        if (brake > 0f)
        {
            var hold = stopForce - weightAlong;
            var maxBrake = brake / radius;
            wanted += Math.Clamp(hold - wanted, -maxBrake, maxBrake);
        }
        else
        {
            var roll = RollingResistance * load;
            wanted += Math.Clamp(stopForce, -roll, roll);
        }
        if (MathF.Abs(wanted) <= forwardLimit)
        {
            _omega = forwardSpeed / radius;
            return wanted;
        }
        // More than the tyre can pass on: the wheel spins up (or locks) and the tyre slides.
        _slipping = true;
        _omega = forwardSpeed / radius + MathF.Sign(wanted) * 0.5f / radius;
        return MathF.Sign(wanted) * forwardLimit;
    }

    /// <summary>Along the road while the tyre slides: the friction curve drives the wheel's own spin until it meets the road speed.</summary>
    private float SlidingForce(float motor, float brake, float radius, float inertia, float forwardSpeed, float slipBase, float load, float forwardLimit, float dt)
    {
        var slipSpeed = _omega * radius - forwardSpeed;
        var grip = ForwardFriction.Evaluate(slipSpeed / slipBase) * load;
        grip = MathF.Min(grip, forwardLimit);
        var forwardForce = MathF.Sign(slipSpeed) * grip;
        _omega += (motor - forwardForce * radius) / inertia * dt;
        var brakeStep = brake / inertia * dt;
        _omega = MathF.Abs(_omega) <= brakeStep ? 0f : _omega - MathF.Sign(_omega) * brakeStep;
        _omega = Math.Clamp(_omega, -MaxWheelSpeed, MaxWheelSpeed);
        var after = _omega * radius - forwardSpeed;
        // The tyre grips again once wheel and road speeds meet.
        if (MathF.Sign(after) != MathF.Sign(slipSpeed) || MathF.Abs(after) < 0.25f)
        {
            _slipping = false;
            _omega = forwardSpeed / radius;
        }
        return forwardForce;
    }

    /// <summary>Applies what <see cref="Simulate"/> worked out; separate so every wheel sees the same body velocity.</summary>
    internal void ApplyImpulses(RigidBody body)
    {
        if (!_hasImpulse) return;
        _hasImpulse = false;
        body.ApplyImpulse(_suspensionImpulse, _contactPoint, wakeup: true);
        body.ApplyImpulse(_tyreImpulse, _tyrePoint, wakeup: true);
        if (_pushedGround is { } ground)
        {
            var back = -(_suspensionImpulse + _tyreImpulse);
            ground.ApplyImpulse(back, _contactPoint, wakeup: true);
            _pushedGround = null;
        }
    }

    private void Advance(float dt)
    {
        _spin = (_spin + _omega * dt) % (2f * MathF.PI);
        Rpm = _omega * 60f / (2f * MathF.PI);
    }

    private static Vector3 PointVelocity(RigidBody body, Vector3 point) =>
        (body.Velocity + JVector.Cross(body.AngularVelocity, (point.ToJ() - body.Position))).ToNumerics();
}
