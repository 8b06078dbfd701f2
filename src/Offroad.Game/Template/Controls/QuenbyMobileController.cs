using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Game.Platform.Vehicles;

namespace Offroad.Game.Template.Controls;

/// <summary>
/// The on-screen driving controls: every frame they write the chosen steering wheel's turn and the
/// two pedals into the car component of the vehicle being driven. On a keyboard W/Up and S/Down
/// (and Space) stand in for the pedals; the keys are read after the inputs are written, so a key
/// reaches the vehicle on the next frame. With no live vehicle (before the set-up, or while a
/// vehicle is being swapped) nothing is written. Hidden, the controls let go of both pedals: a key
/// or finger lifted meanwhile is never seen, so nothing held may outlast them. Shown again, the
/// pedal keys count as held if they are held then.
/// </summary>
public sealed class QuenbyMobileController : Behaviour
{
    public SteeringWheel? steering_wheel;
    public SteeringWheel? steering_wheel_inside;

    /// <summary>The vehicle driven; set by the scene set-up and by each free-mode vehicle swap.</summary>
    public VehicleCar? car_control;

    /// <summary>Shown while the forward gear is engaged.</summary>
    public GameObject? gearD;

    /// <summary>Shown while reverse is engaged.</summary>
    public GameObject? gearR;

    private bool gas_pressed;
    private bool brake_pressed;

    /// <summary>True: steer with the outside view's wheel; false: with the cockpit's.</summary>
    public bool outsideSteer = true;

    private VehicleCar? _gearShownFor;

    public bool GasHeld => gas_pressed;
    public bool BrakeHeld => brake_pressed;

    private bool CarLive => car_control is { IsAlive: true };

    protected override void Start()
    {
        if (!CarLive) return;
        car_control!.MotorInput = 0f;
        car_control.BrakeInput = 0f;
    }

    protected override void OnEnable()
    {
        var input = Host.Input;
        if (GasKeyHeld(input)) gas_pressed = true;
        if (BrakeKeyHeld(input)) BrakePressed();
    }

    protected override void OnDisable()
    {
        gas_pressed = false;
        BrakeReleased();
        if (!CarLive) return;
        car_control!.MotorInput = 0f;
        car_control.BrakeInput = 0f;
    }

    private static bool GasKeyHeld(InputState input) => input.GetKey(Key.W) || input.GetKey(Key.Up);

    private static bool BrakeKeyHeld(InputState input) => input.GetKey(Key.S) || input.GetKey(Key.Down) || input.GetKey(Key.Space);

    protected override void Update()
    {
        if (CarLive)
        {
            var car = car_control!;
            if (!ReferenceEquals(_gearShownFor, car)) ShowGear(car);
            var wheel = outsideSteer ? steering_wheel : steering_wheel_inside;
            car.SteerInput = wheel is { IsAlive: true } ? wheel.GetClampedValue() : 0f;
            if (gas_pressed && car.MotorInput < 1f) car.MotorInput = 1f;
            else if (!gas_pressed && car.MotorInput > 0f) car.MotorInput = 0f;
            if (brake_pressed && car.BrakeInput < 1f) car.BrakeInput = 1f;
            else if (!brake_pressed && car.BrakeInput > 0f) car.BrakeInput = 0f;
        }

        var input = Host.Input;
        if (input.GetKeyDown(Key.W) || input.GetKeyDown(Key.Up)) gas_pressed = true;
        else if (input.GetKeyUp(Key.W) || input.GetKeyUp(Key.Up)) gas_pressed = false;
        if (input.GetKeyDown(Key.S) || input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.Space)) BrakePressed();
        else if (input.GetKeyUp(Key.S) || input.GetKeyUp(Key.Down) || input.GetKeyUp(Key.Space)) BrakeReleased();
    }

    public void GasPressed() => gas_pressed = true;

    public void GasReleased() => gas_pressed = false;

    public void BrakePressed()
    {
        brake_pressed = true;
        SetBrakeLights(true);
    }

    public void BrakeReleased()
    {
        brake_pressed = false;
        SetBrakeLights(false);
    }

    /// <summary>The drive button: engages reverse.</summary>
    public void GearDClick()
    {
        Show(gearD, false);
        Show(gearR, true);
        if (CarLive) car_control!.GearInput = -1;
    }

    /// <summary>The reverse button: engages the forward gear.</summary>
    public void GearRClick()
    {
        Show(gearD, true);
        Show(gearR, false);
        if (CarLive) car_control!.GearInput = 1;
    }

    private void SetBrakeLights(bool on)
    {
        if (!CarLive || car_control!.LeftBrakeLight is not { IsAlive: true } left) return;
        left.Enabled = on;
        if (car_control.RightBrakeLight is { IsAlive: true } right) right.Enabled = on;
    }

    /// <summary>A new vehicle keeps its own gear: the buttons show it.</summary>
    private void ShowGear(VehicleCar car)
    {
        _gearShownFor = car;
        var reverse = car.GearInput < 0;
        Show(gearD, !reverse);
        Show(gearR, reverse);
    }

    private static void Show(GameObject? obj, bool shown)
    {
        if (obj is { IsAlive: true }) obj.SetActive(shown);
    }
}
