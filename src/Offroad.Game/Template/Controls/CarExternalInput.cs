using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Game.Platform.Vehicles;

namespace Offroad.Game.Template.Controls;

/// <summary>
/// A second way to drive a vehicle, placed on the vehicle itself: four buttons (gas, brake, left,
/// right) or the keys W, S, A and D. Steering ramps, and below a small forward speed the brake
/// drives the vehicle backwards. Switched off, it lets go of everything held, since the lifts
/// that follow are never seen.
/// </summary>
public sealed class CarExternalInput : Behaviour
{
    private VehicleCar? m_CarControl;
    private GameObject? right_far = null;
    private GameObject? left_far = null;
    private VehicleCar? Car;
    private float horizontal;
    private bool leftPressed;
    private bool rightPressed;
    private bool gasPressed;
    private bool brakePressed;
    private float GEARSPEEDMIN = 0.2f;

    /// <summary>The ramped steer value written last.</summary>
    public float Horizontal => horizontal;

    protected override void Awake() => m_CarControl = GetComponent<VehicleCar>();

    protected override void Start()
    {
        Car = GetComponent<VehicleCar>();
        if (Car is null)
        {
            Host.Log.Error($"CarExternalInput on '{Name}' has no car component");
            Enabled = false;
        }
    }

    protected override void OnDisable()
    {
        gasPressed = false;
        brakeOnRelease();
        leftPressed = false;
        rightPressed = false;
        horizontal = 0f;
        // Nothing writes the vehicle's inputs while this is off, so the last ones written would keep driving it.
        if (m_CarControl is not { IsAlive: true } control) return;
        control.MotorInput = 0f;
        control.BrakeInput = 0f;
        control.SteerInput = 0f;
    }

    public void gasOnPress() => gasPressed = true;
    public void gasOnRelease() => gasPressed = false;

    public void brakeOnPress()
    {
        brakePressed = true;
        if (right_far is { IsAlive: true }) right_far.SetActive(true);
        if (left_far is { IsAlive: true }) left_far.SetActive(true);
    }

    public void brakeOnRelease()
    {
        brakePressed = false;
        if (right_far is { IsAlive: true }) right_far.SetActive(false);
        if (left_far is { IsAlive: true }) left_far.SetActive(false);
    }

    public void rightOnPress() => rightPressed = true;
    public void rightOnRelease() => rightPressed = false;
    public void leftOnPress() => leftPressed = true;
    public void leftOnRelease() => leftPressed = false;

    public void ProcessKey()
    {
        var input = Host.Input;
        if (input.GetKeyDown(Key.W)) gasPressed = true;
        if (input.GetKeyUp(Key.W)) gasPressed = false;
        if (input.GetKeyDown(Key.S)) brakeOnPress();
        if (input.GetKeyUp(Key.S)) brakeOnRelease();
        if (input.GetKeyDown(Key.A)) leftPressed = true;
        if (input.GetKeyUp(Key.A)) leftPressed = false;
        if (input.GetKeyDown(Key.D)) rightPressed = true;
        if (input.GetKeyUp(Key.D)) rightPressed = false;
    }

    protected override void Update()
    {
        ProcessKey();
        if (Car is not { IsAlive: true } car || m_CarControl is not { IsAlive: true } control) return;
        var forward = car.Body is { IsAlive: true } body ? System.Numerics.Vector3.Dot(body.Velocity, car.Transform.Forward) : 0f;
        var g = gasPressed ? 1f : 0f;
        var b = brakePressed ? 1f : 0f;
        horizontal = ExternalInputModel.Steer(horizontal, leftPressed, rightPressed, Host.Time.DeltaTime);
        var command = ExternalInputModel.Decide(forward, g, b, GEARSPEEDMIN);
        car.GearInput = command.Gear;
        control.SteerInput = horizontal;
        control.MotorInput = command.Motor;
        control.BrakeInput = command.Brake;
        control.HandbrakeInput = 0f;
    }
}
