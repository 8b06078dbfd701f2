/*
 * Drives a truck from simulated fingers on screen buttons, through event triggers and the input
 * system, to motion on physical ground. One helper wires the buttons, another finds the middle of
 * a button on screen, and the test then feeds touches to the host. The touch list stands until it
 * is replaced, so each finger has to be moved through its phases by hand.
 */
using System.Numerics;
using Offroad.Content;
using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Engine.UI;
using Offroad.Game.Level;
using Offroad.Game.Level.Trucks;

namespace Offroad.Game.Tests.Trucks;

public sealed class DrivingButtonsTests
{
    private static Vector2 CentreOf(GameHost host, string name)
    {
        // Fails here if the button has no screen point, rather than letting a touch miss it later.
        Assert.True(host.Find(name)!.GetComponent<RectTransform>()!.TryGetScreenPoint(out var point));
        return point;
    }

    /// <summary>Hold-to-drive buttons wired the way a track scene wires its "Controls".</summary>
    private static void BuildButtons(GameHost host, InputSystem input)
    {
        var canvas = UiBuilder.Canvas(host);
        void Hold(string name, UiAnchor anchor, float x, Action press, Action release)
        {
            var trigger = UiBuilder.Panel(canvas, name, Color.Grey, 20).At(anchor, x, -40, 150, 150).GameObject.AddComponent<EventTrigger>();
            trigger.Add(EventTriggerType.PointerDown, _ => press());
            trigger.Add(EventTriggerType.PointerUp, _ => release());
        }
        // Both steering buttons share one release, since it takes no side; Steer(false) is left.
        Hold("SteerLeftButton", UiAnchor.BottomLeft, 40, () => input.Steer(false), input.SteerRelease);
        Hold("SteerRightButton", UiAnchor.BottomLeft, 215, () => input.Steer(true), input.SteerRelease);
        Hold("BrakeButton", UiAnchor.BottomRight, -215, () => input.Brake(true), () => input.Brake(false));
        Hold("GasButton", UiAnchor.BottomRight, -40, input.Throttle, input.ThrottleRelease);
    }

    private static Touch Finger(int id, Vector2 at, TouchPhase phase) => new(id, new Vector3(at, 0f), Vector2.Zero, phase);

    [Fact]
    public void HeldButtonsDriveTheTruckOnRealPhysics()
    {
        OffroadCarController? truck = null;
        InputSystem? input = null;
        using var scene = TestScene.Start(h =>
        {
            TestScene.AddAudioManager(h);
            TestGround.Flat(h);
            truck = h.Instantiate(h.Templates.Load("cars/car1")!, new Vector3(0.37f, 0.02f, 0.21f), Quaternion.Identity).GetComponent<OffroadCarController>();
            input = h.CreateObject("Input").AddComponent(new InputSystem { controllType = InputSystem.InputType.Mobile });
            BuildButtons(h, input);
        }, configure: GameContent.Register);
        scene.Frames(30);
        var host = scene.Host;
        var gas = CentreOf(host, "GasButton");
        var left = CentreOf(host, "SteerLeftButton");
        var brake = CentreOf(host, "BrakeButton");

        host.Input.SetTouches([Finger(0, gas, TouchPhase.Began), Finger(1, left, TouchPhase.Began)]);
        scene.Frames(1);
        // Began is shown for one frame, so that the press fires once; Stationary then keeps the
        // finger down.
        host.Input.SetTouches([Finger(0, gas, TouchPhase.Stationary), Finger(1, left, TouchPhase.Stationary)]);
        scene.Frames(120);
        Assert.Equal(1f, input!.MotorInput);
        // The ramp moves 0.1 a frame and may end a little past the stop, hence no exact -1.
        Assert.True(input.SteerInput <= -1f);
        Assert.True(truck!.localVelocity.Z > 3f, $"moving at {truck.localVelocity.Z}");
        Assert.True(truck.Wheels[0].wheelCollider!.SteerAngle < -20f);

        // Let go of the steering, keep the gas, then stand on the brake.
        host.Input.SetTouches([Finger(0, gas, TouchPhase.Stationary), Finger(1, left, TouchPhase.Ended)]);
        scene.Frames(1);
        // The lifted finger drops out of the list after its Ended frame, and the brake gets a new
        // id.
        host.Input.SetTouches([Finger(0, gas, TouchPhase.Stationary), Finger(2, brake, TouchPhase.Began)]);
        scene.Frames(1);
        host.Input.SetTouches([Finger(0, gas, TouchPhase.Stationary), Finger(2, brake, TouchPhase.Stationary)]);
        scene.Frames(30);
        Assert.Equal(0f, input.SteerInput);
        Assert.True(input.HandBrake);
        // Gas is still held, so MotorInput alone would give 1; the hand brake turns it into -1.
        Assert.Equal(-1f, truck.Model.ThrottleInput);

        host.Input.SetTouches([Finger(0, gas, TouchPhase.Ended), Finger(2, brake, TouchPhase.Ended)]);
        scene.Frames(1);
        // Ended must be seen for one frame before the list is emptied, since the release hangs on
        // PointerUp.
        host.Input.SetTouches([]);
        scene.Frames(1);
        Assert.Equal(0f, input.MotorInput);
        Assert.False(input.HandBrake);
    }
}
