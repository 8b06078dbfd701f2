using System.Collections;
using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Engine.Routines;
using Offroad.Game.Level.Trucks;

namespace Offroad.Game.Level;

/// <summary>
/// Drives the player's truck from the track scene: either from the on-screen buttons, whose press
/// and release events call the operations below, or from the keyboard's axes and the Space key.
/// </summary>
public sealed class InputSystem : Behaviour
{
    public enum InputType
    {
        Keyboard = 0,
        Mobile = 1,
    }

    /// <summary>How fast held steering buttons turn the wheel, and how fast it centres again, per second.</summary>
    public const float SteerRampRate = 6f;

    public InputType controllType = InputType.Keyboard;

    private OffroadCarController? controller;
    private float motorInput;
    private float steerInput;
    private bool handBrake;
    private bool leftPressed;
    private bool rightPressed;

    internal OffroadCarController? Controller => controller;
    internal float SteerInput => steerInput;
    internal float MotorInput => motorInput;
    internal bool HandBrake => handBrake;

    public void Throttle() => motorInput = 1f;

    public void ThrottleRelease()
    {
        if (controllType == InputType.Mobile) motorInput = 0f;
    }

    /// <summary>True presses the right button, false the left one.</summary>
    public void Steer(bool state)
    {
        if (state) rightPressed = true;
        else leftPressed = true;
    }

    public void SteerRelease()
    {
        if (controllType != InputType.Mobile) return;
        leftPressed = false;
        rightPressed = false;
    }

    public void Brake(bool state) => handBrake = state;

    /// <summary>Bound to a camera button in some scenes; driving has no cameras to switch.</summary>
    public void NextCamera() { }

    protected override void Start() => StartCoroutine(FindTruck());

    // The level controller spawns the truck while the scene is built, so it is there by the end of the first frame.
    private IEnumerator FindTruck()
    {
        yield return new WaitForEndOfFrame();
        controller = Host.Scenes.FindObjectOfType<OffroadCarController>();
    }

    protected override void Update()
    {
        if (!EngineObject.IsLive(controller)) return;

        if (controllType == InputType.Mobile)
        {
            steerInput = RampSteer(steerInput, leftPressed, rightPressed, Host.Time.DeltaTime);
        }
        else
        {
            var vertical = Host.Input.GetAxis("Vertical");
            motorInput = vertical > 0f ? 1f : 0f;
            steerInput = Host.Input.GetAxis("Horizontal");
            handBrake = Host.Input.GetKey(Key.Space) || vertical < 0f;
        }

        controller!.Move(motorInput, steerInput, handBrake);
    }

    /// <summary>
    /// One step of the button steering: a single held side pushes the value out (tested before the
    /// step, so it may end one step past the end stop), none or both bring it back to 0 without crossing.
    /// </summary>
    public static float RampSteer(float current, bool left, bool right, float dt)
    {
        var step = SteerRampRate * dt;
        if (left && !right) return current > -1f ? current - step : current;
        if (right && !left) return current < 1f ? current + step : current;
        if (current > 0f) return MathF.Max(0f, current - step);
        if (current < 0f) return MathF.Min(0f, current + step);
        return current;
    }
}
