using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Engine.Physics;

namespace Offroad.Game.Level.Trucks;

/// <summary>
/// The player truck's drive model on its template: turns the driving input's throttle and steering
/// into wheel torques and steer angles every frame, keeps the body's centre of mass on its marker
/// and runs the gearbox whose rpm the engine sound follows.
/// </summary>
public sealed class OffroadCarController : Behaviour
{
    public const string MissingWheelColliderMessage = "Some of wheels miss wheel collider";
    public const string MissingRigidbodyMessage = "Assign rigidbody to the car";

    /// <summary>True while the body moves along the truck's own forward axis; the truck audio reads it.</summary>
    public bool isMovingForward;

    /// <summary>The body's velocity in the truck's own axes, m/s.</summary>
    public Vector3 localVelocity;

    public Offroad_Wheel[] Wheels = [];

    /// <summary>Motor torque of each wheel at full throttle from standstill, N·m.</summary>
    public float MotorPower;

    /// <summary>Steer angle at full steering, degrees.</summary>
    public float SteeringAngle;

    public float BrakingTorque;

    /// <summary>Body speed, m/s, at which the motor torque has faded to nothing.</summary>
    public float MaxSpeed;

    /// <summary>Marker whose position becomes the body's centre of mass; may be empty.</summary>
    public Transform? CenterOfMass;

    private readonly DriveModel _model = new();
    private Rigidbody? m_rigidbody;
    private IDriveBody? _body;
    private DriveWheel[] _driveWheels = [];

    internal DriveModel Model => _model;

    /// <summary>Hands over the driver's throttle (-1 to 1), steering (-1 to 1) and hand brake for the next frame step.</summary>
    public void Move(float motor, float steer, bool hand) => _model.Move(motor, steer, hand);

    public void setCanControl(bool can) => _model.CanControl = can;

    /// <summary>The gearbox's speed figure: body speed times 7.</summary>
    public float GetRealVelocity() => _body is null ? 0f : DriveModel.SpeedFigure(_body);

    /// <summary>Body speed divided by 3; the reversing engine pitch follows it.</summary>
    public float GetVelocity() => _body is null ? 0f : DriveModel.BodySpeed(_body) / 3f;

    /// <summary>Engine rpm over 3000: the forward engine pitch.</summary>
    public float CalculatePitch() => _model.Gearbox.Rpm / 3000f;

    protected override void Start()
    {
        m_rigidbody = GetComponent<Rigidbody>();
        var wheels = Wheels ?? [];
        foreach (var wheel in wheels)
            if (wheel?.wheelCollider is null) SomethingIsWrong(MissingWheelColliderMessage);
        if (m_rigidbody is null) SomethingIsWrong(MissingRigidbodyMessage);
        if (!Enabled) return;

        _body = new RigidbodyDriveBody(m_rigidbody!);
        _driveWheels = new DriveWheel[wheels.Length];
        for (var i = 0; i < wheels.Length; i++)
            _driveWheels[i] = new DriveWheel(new WheelColliderDriveWheel(wheels[i].wheelCollider!), wheels[i].Steering);
    }

    protected override void Update()
    {
        if (_body is null) return;
        _model.MotorPower = MotorPower;
        _model.SteeringAngle = SteeringAngle;
        _model.BrakingTorque = BrakingTorque;
        _model.MaxSpeed = MaxSpeed;

        Vector3? centerOfMass = CenterOfMass is { IsAlive: true } marker ? Transform.InverseTransformPoint(marker.Position) : null;
        _model.Step(_body, _driveWheels, centerOfMass, Host.Input.GetKey(Key.Space));

        // The records were checked before the first frame; a list swapped since then only gets what it still holds.
        var records = Wheels ?? [];
        for (var i = 0; i < _driveWheels.Length && i < records.Length; i++)
            if (records[i] is { } record) record.brakeTorq = _driveWheels[i].BrakeTorque;
        localVelocity = _model.LocalVelocity;
        isMovingForward = _model.IsMovingForward;
    }

    private void SomethingIsWrong(string WhatExactly)
    {
        Host.Log.Error(WhatExactly);
        Enabled = false;
    }
}
