/*
 * Tests how button and key input becomes throttle and steering for the truck. The ramp is tested
 * as a pure function first; the other tests build a scene with an input object, press buttons or
 * keys, run frames and read either the input's own values or what reached the truck's model. Input
 * reaches the model only when a frame runs, so each check of the model follows one.
 */
using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Engine.Physics;
using Offroad.Game.Level;
using Offroad.Game.Level.Trucks;

namespace Offroad.Game.Tests.Trucks;

public sealed class InputSystemTests
{
    /// <summary>
    /// The steering ramp runs at 6 per second, which is 0.1 in a frame of 1/60 s.
    /// </summary>
    private const float Step = 6f / 60f;

    // value before, left held, right held -> value after one 1/60 s frame
    [Theory]
    [InlineData(0f, true, false, -Step)]
    [InlineData(-0.95f, true, false, -0.95f - Step)] // tested before the step: may end past the stop
    [InlineData(-1f, true, false, -1f)]
    [InlineData(-1.05f, true, false, -1.05f)]
    [InlineData(0f, false, true, Step)]
    [InlineData(1.02f, false, true, 1.02f)]
    [InlineData(0.5f, false, false, 0.5f - Step)]
    [InlineData(0.05f, false, false, 0f)] // centring never crosses 0
    [InlineData(-0.05f, false, false, 0f)]
    [InlineData(0f, false, false, 0f)]
    [InlineData(0.5f, true, true, 0.5f - Step)] // both held: centres as if none were
    [InlineData(-0.5f, true, true, -0.5f + Step)]
    public void ButtonSteeringRamps(float before, bool left, bool right, float after)
    {
        Assert.Equal(after, InputSystem.RampSteer(before, left, right, 1f / 60f), 5);
    }

    /// <summary>
    /// The caller owns the returned scene and must dispose it. The truck is given no wheels and its
    /// body is kinematic, so it does not drive off; only the values passed to its model count.
    /// </summary>
    private static (TestScene Scene, InputSystem Input, OffroadCarController Truck) Build(InputSystem.InputType mode)
    {
        InputSystem? input = null;
        OffroadCarController? truck = null;
        var scene = TestScene.Start(h =>
        {
            input = h.CreateObject("Input").AddComponent(new InputSystem { controllType = mode });
            var obj = h.CreateObject("truck");
            obj.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
            truck = obj.AddComponent(new OffroadCarController { MaxSpeed = 20f, MotorPower = 100f });
        });
        scene.Frames(1); // the input finds the truck at the end of its first frame
        Assert.Same(truck, input!.Controller);
        return (scene, input, truck!);
    }

    [Fact]
    public void HeldLeftButtonSteersToTheStopAndReleaseCentres()
    {
        var (scene, input, truck) = Build(InputSystem.InputType.Mobile);
        using var _ = scene;
        input.Steer(false);
        var values = new List<float>();
        for (var i = 0; i < 15; i++)
        {
            scene.Frames(1);
            values.Add(input.SteerInput);
        }
        Assert.Equal(-0.1f, values[0], 4);
        Assert.Equal(-0.5f, values[4], 4);
        // The stop is tested before each step. Ten steps of 0.1 may round to just short of -1, in
        // which case an eleventh goes to about -1.1.
        Assert.InRange(values[^1], -1f - Step, -1f);
        // Compares the 11th value with the 15th, by which time the stop must have been reached.
        Assert.Equal(values[^5], values[^1]); // stopped falling
        Assert.Equal(values[^1], truck.Model.SteerInput, 4);

        input.SteerRelease();
        // From at most 1.1 off centre 11 frames are enough, and the last step lands on exactly 0.
        scene.Frames(20);
        Assert.Equal(0f, input.SteerInput);
    }

    [Fact]
    public void BothSteerButtonsWithoutReleaseCentre()
    {
        var (scene, input, _) = Build(InputSystem.InputType.Mobile);
        using var owned = scene;
        input.Steer(true);
        scene.Frames(5);
        Assert.Equal(0.5f, input.SteerInput, 4);
        // The right button is still down, so both now count as held and the ramp centres: 0.5 less
        // five steps of 0.1.
        input.Steer(false);
        scene.Frames(5);
        Assert.Equal(0f, input.SteerInput, 4);
        scene.Frames(5);
        Assert.Equal(0f, input.SteerInput);
    }

    [Fact]
    public void BrakeButtonOverridesHeldThrottleUntilReleased()
    {
        var (scene, input, truck) = Build(InputSystem.InputType.Mobile);
        using var _ = scene;
        input.Throttle();
        scene.Frames(1);
        Assert.Equal(1f, truck.Model.ThrottleInput);
        input.Brake(true);
        scene.Frames(1);
        Assert.Equal(-1f, truck.Model.ThrottleInput);
        // The throttle was never let go, so it comes back without a new press.
        input.Brake(false);
        scene.Frames(1);
        Assert.Equal(1f, truck.Model.ThrottleInput);
        input.ThrottleRelease();
        scene.Frames(1);
        Assert.Equal(0f, truck.Model.ThrottleInput);
    }

    // keys held -> throttle and steering side the truck receives
    [Theory]
    [InlineData(new Key[0], 0f, 0)]
    [InlineData(new[] { Key.W }, 1f, 0)]
    [InlineData(new[] { Key.Up }, 1f, 0)]
    [InlineData(new[] { Key.S }, -1f, 0)] // backwards: motor 0 but the hand brake reverses
    [InlineData(new[] { Key.Down }, -1f, 0)]
    [InlineData(new[] { Key.Space }, -1f, 0)]
    [InlineData(new[] { Key.W, Key.Space }, -1f, 0)]
    [InlineData(new[] { Key.W, Key.A }, 1f, -1)]
    [InlineData(new[] { Key.Right }, 0f, 1)]
    public void KeyboardDrivesTheTruck(Key[] keys, float throttle, int steerSide)
    {
        var (scene, _, truck) = Build(InputSystem.InputType.Keyboard);
        using var owned = scene;
        foreach (var key in keys) scene.Host.Input.SetKey(key, true);
        scene.Frames(3);
        Assert.Equal(throttle, truck.Model.ThrottleInput);
        // Only the side is checked, as the key axis may still be on its way after three frames.
        Assert.Equal(steerSide, MathF.Sign(truck.Model.SteerInput));
    }

    [Fact]
    public void KeyboardModeIgnoresButtonReleasesAndOverwritesButtons()
    {
        var (scene, input, truck) = Build(InputSystem.InputType.Keyboard);
        using var _ = scene;
        scene.Host.Input.SetKey(Key.W, true);
        scene.Host.Input.SetKey(Key.D, true);
        scene.Frames(2);
        // W is still down: a button release must not clear what the keys set.
        input.ThrottleRelease();
        input.SteerRelease();
        Assert.Equal(1f, input.MotorInput);

        scene.Host.Input.ReleaseAll();
        // Gives the key axes time to fall back to 0 before the button is tried.
        scene.Frames(30);
        input.Throttle(); // a button in keyboard mode lasts until the next frame step
        Assert.Equal(1f, input.MotorInput);
        scene.Frames(1);
        Assert.Equal(0f, truck.Model.ThrottleInput);
        // Changing camera must leave the throttle alone, even in a scene given no camera switch.
        input.NextCamera();
        Assert.Equal(0f, input.MotorInput);
    }

    [Fact]
    public void SceneWithoutTruckDoesNothing()
    {
        InputSystem? input = null;
        using var scene = TestScene.Start(h => input = h.CreateObject("Input").AddComponent(new InputSystem()));
        scene.Host.Input.SetKey(Key.W, true);
        scene.Frames(3);
        Assert.Null(input!.Controller);
        // W is held, yet without a truck no input is taken up.
        Assert.Equal(0f, input.MotorInput);
        Assert.DoesNotContain(scene.Log.Entries, e => e.Level >= Engine.Diagnostics.LogLevel.Warning);
    }
}
