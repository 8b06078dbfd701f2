using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Engine.Rendering;

namespace Offroad.Game.Platform.Vehicles;

/// <summary>
/// The car component of a road vehicle: takes steer, motor, brake, handbrake and gear inputs and
/// turns them into the torques and steer angles of its wheel colliders every physics step, lights
/// the brake-light flares while braking, and keeps an engine speed for the sound. Switched off (a
/// bus standing at a stop) it puts no drive on the wheels and holds every one on its brake, so the
/// vehicle cannot creep; switched on again it releases them.
/// </summary>
public sealed class VehicleCar : Behaviour
{
    public const string MissingBodyMessage = "VehicleCar needs a Rigidbody on its object";
    public const string MissingWheelsMessage = "VehicleCar has a wheel without a wheel collider, or no wheels";

    /// <summary>How quickly the engine speed follows its target, per second.</summary>
    public const float RpmResponse = 4f;

    public VehicleWheel[] Wheels = [];

    /// <summary>Torques, limits and engine speeds of this vehicle.</summary>
    public VehicleDrive Drive { get; set; } = new();

    /// <summary>
    /// When set, the car overwrites its inputs from the host's "Vertical" and "Horizontal" axes every
    /// frame (and Space for the handbrake); off wherever other controls drive the vehicle.
    /// </summary>
    public bool ReadsHostAxes;

    public LensFlare? LeftBrakeLight;
    public LensFlare? RightBrakeLight;

    private float _steer;
    private float _motor;
    private float _brake;
    private float _handbrake;
    private int _gear = 1;
    private bool _lightsOn;
    private bool _wheelsChecked;

    /// <summary>-1 (full left) to 1 (full right); values that are not finite are ignored.</summary>
    public float SteerInput { get => _steer; set => Set(ref _steer, value, -1f); }

    /// <summary>0 to 1.</summary>
    public float MotorInput { get => _motor; set => Set(ref _motor, value, 0f); }

    /// <summary>0 to 1.</summary>
    public float BrakeInput { get => _brake; set => Set(ref _brake, value, 0f); }

    /// <summary>0 to 1; acts on the wheels marked for the handbrake.</summary>
    public float HandbrakeInput { get => _handbrake; set => Set(ref _handbrake, value, 0f); }

    /// <summary>-1 reverse, 0 neutral, 1 drive; other values are clamped.</summary>
    public int GearInput { get => _gear; set => _gear = Math.Clamp(value, -1, 1); }

    /// <summary>Signed speed of the body along the vehicle's forward axis, m/s.</summary>
    public float ForwardSpeed { get; private set; }

    /// <summary>Engine speed, revolutions per minute; the engine sound follows it.</summary>
    public float EngineRpm { get; private set; }

    public Rigidbody? Body { get; private set; }

    /// <summary>The inputs as the drive rule reads them this step.</summary>
    public VehicleControls Controls => new(_motor, _brake, _handbrake, _steer, _gear, Stopped: !IsActiveAndEnabled);

    protected override void Awake()
    {
        Body = GetComponent<Rigidbody>();
        EngineRpm = Drive.IdleRpm;
    }

    protected override void Start()
    {
        Body ??= GetComponent<Rigidbody>();
        if (Body is null)
        {
            Fail(MissingBodyMessage);
            return;
        }
        var wheels = Wheels ?? [];
        var complete = wheels.Length > 0;
        foreach (var wheel in wheels)
            if (wheel?.Collider is null) complete = false;
        if (!complete)
        {
            Fail(MissingWheelsMessage);
            return;
        }
        _wheelsChecked = true;
        SetBrakeLights(_brake > 0f, force: true);
    }

    protected override void OnEnable()
    {
        // Back from a stop: the holding brake comes off; the next step puts the inputs on the wheels.
        if (_wheelsChecked) ApplyToWheels();
    }

    protected override void OnDisable()
    {
        // Stopped: no drive and every wheel on its holding brake.
        ApplyToWheels();
    }

    protected override void FixedUpdate()
    {
        if (!_wheelsChecked || Body is not { IsAlive: true } body) return;
        ForwardSpeed = Vector3.Dot(body.Velocity, Transform.Forward);
        ApplyToWheels();
    }

    protected override void Update()
    {
        if (ReadsHostAxes) ReadAxes();
        if (Body is { IsAlive: true } body) ForwardSpeed = Vector3.Dot(body.Velocity, Transform.Forward);
        var target = Drive.TargetRpm(Controls, ForwardSpeed);
        var k = Math.Clamp(RpmResponse * Host.Time.DeltaTime, 0f, 1f);
        EngineRpm += (target - EngineRpm) * k;
        SetBrakeLights(_brake > 0f, force: false);
    }

    private void ApplyToWheels()
    {
        var wheels = Wheels ?? [];
        var controls = Controls;
        for (var i = 0; i < wheels.Length; i++)
        {
            if (wheels[i]?.Collider is not { IsAlive: true } collider) continue;
            var command = Drive.Command(controls, ForwardSpeed, wheels[i].Role);
            collider.MotorTorque = command.MotorTorque;
            collider.BrakeTorque = command.BrakeTorque;
            if ((wheels[i].Role & VehicleWheelRole.Steer) != 0 && !controls.Stopped) collider.SteerAngle = command.SteerAngle;
        }
    }

    private void ReadAxes()
    {
        var vertical = Host.Input.GetAxis("Vertical");
        SteerInput = Host.Input.GetAxis("Horizontal");
        MotorInput = MathF.Max(0f, vertical);
        BrakeInput = MathF.Max(0f, -vertical);
        HandbrakeInput = Host.Input.GetKey(Engine.Input.Key.Space) ? 1f : 0f;
    }

    // The flares are switched when the brake changes, so controls that switch them themselves are not fought every frame.
    private void SetBrakeLights(bool on, bool force)
    {
        if (on == _lightsOn && !force) return;
        _lightsOn = on;
        if (LeftBrakeLight is { IsAlive: true } left) left.Enabled = on;
        if (RightBrakeLight is { IsAlive: true } right) right.Enabled = on;
    }

    private static void Set(ref float field, float value, float min)
    {
        if (float.IsFinite(value)) field = Math.Clamp(value, min, 1f);
    }

    private void Fail(string message)
    {
        Host.Log.Error($"{message} ('{Name}')");
        Enabled = false;
    }
}
