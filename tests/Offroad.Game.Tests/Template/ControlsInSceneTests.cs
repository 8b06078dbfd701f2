/*
 * Checks steering, gas, brake, gear, reset and camera switching in a started game scene, reading
 * the result from the vehicle's input values and from what the display shows. GameSceneRun owns
 * the scene; a test sets mouse, key or button state on it, advances frames so that the state takes
 * effect, then asserts. Pressed keys and mouse buttons stay down until they are set up again, so
 * each wait acts as a hold. Two routes drive the vehicle: the on-screen controls object, and a
 * CarExternalInput component that two tests add to the vehicle after disabling the first.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Game.Template.Controls;
using Offroad.Game.Template.Hud;
using Offroad.Game.Template.Scene;
using Offroad.Game.Template.State;

namespace Offroad.Game.Tests.Template;

/// <summary>The driving controls of the real game scene, worked with the mouse and the keyboard as a player would.</summary>
public sealed class ControlsInSceneTests
{
    /// <summary>
    /// The vehicle's parent must be the start point and its grandparent the level object. A stored
    /// level of 9 gives Level10 in level mode but Level4 in free mode, so free mode does not take
    /// the stored index as it is.
    /// </summary>
    [Theory]
    [InlineData(0, SaveController.LEVEL_MODE, "Level1")]
    [InlineData(9, SaveController.LEVEL_MODE, "Level10")]
    [InlineData(9, SaveController.FREE_MODE, "Level4")]
    public void The_vehicle_stands_exactly_on_the_start_point_of_the_level_shown(int level, int mode, string shown)
    {
        using var run = new GameSceneRun(level: level, mode: mode);
        run.Frames(1);
        var vehicle = run.Car.Transform;
        Assert.Equal(GameSelectScene.StartPointName, vehicle.Parent!.GameObject.Name);
        Assert.Equal(shown, vehicle.Parent.Parent!.GameObject.Name);
        Assert.True(vehicle.GameObject.ActiveInHierarchy);
        Assert.Same(run.SetUp.obj, vehicle.GameObject);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 760)]
    public void A_clockwise_drag_on_the_wheel_steers_right_and_the_picture_turns_with_the_finger(int width, int height)
    {
        using var run = new GameSceneRun();
        run.TapToStart();
        // The window changes size after the wheel was set up.
        run.Host.Screen.Width = width;
        run.Host.Screen.Height = height;
        run.Frames(1);
        // The centre is read after the resize and one more frame, so that it belongs to the new
        // window size; a centre taken earlier would put the drag off the wheel's axis.
        var centre = run.ScreenCentre(ControlNames.SteeringWheel);
        var input = run.Host.Input;
        // The 41 points run from 2 to 182 degrees in steps of 4.5, a drag of 180 degrees in all.
        // Screen y grows downwards, so the negative cosine starts the circle at the top and the
        // angle grows clockwise.
        for (var i = 0; i <= 40; i++)
        {
            var a = (i * 4.5f + 2f) * MathF.PI / 180f;
            input.SetMousePosition(centre + 100f * new Vector2(MathF.Sin(a), -MathF.Cos(a)));
            input.SetMouseButton(0, true);
            run.Frames(1);
        }
        run.Frames(1);
        var picture = run.Host.Find(ControlNames.SteeringWheel)!.Transform;
        Assert.InRange(picture.LocalEulerAngles.Z, 170f, 182f);
        // Half a turn must land just short of full steer. A wheel that had already reached its
        // limit would read 1 and fail the range.
        Assert.InRange(run.Car.SteerInput, 0.85f, 0.91f);
        input.SetMouseButton(0, false);
        // 1.2 seconds is 72 frames for the spring. The assertion is for exactly 0, so the wheel
        // has to arrive at its centre and not merely come near it.
        run.Run(1.2);
        Assert.Equal(0f, run.Car.SteerInput);
    }

    /// <summary>
    /// A key has no angle, so it ends at full steer: 36 frames after the press the value must be
    /// exactly 1 or -1, and 66 frames after the release exactly 0.
    /// </summary>
    [Theory]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.Right, 1f)]
    [InlineData(Key.A, -1f)]
    [InlineData(Key.Left, -1f)]
    public void Steering_keys_turn_the_on_screen_wheel_and_release_springs_it_back(Key key, float steer)
    {
        using var run = new GameSceneRun();
        run.TapToStart();
        run.Key(key, true);
        run.Run(0.6);
        Assert.Equal(steer, run.Car.SteerInput);
        run.Key(key, false);
        run.Run(1.1);
        Assert.Equal(0f, run.Car.SteerInput);
    }

    /// <summary>
    /// The mouse button stays down on the pedal throughout, so only the release of W can have
    /// cleared the gas. A resting press must not set it again.
    /// </summary>
    [Fact]
    public void Releasing_W_clears_a_held_gas_pedal()
    {
        using var run = new GameSceneRun();
        run.TapToStart();
        var input = run.Host.Input;
        input.SetMousePosition(run.ScreenCentre(ControlNames.Gas));
        run.Frames(1);
        input.SetMouseButton(0, true);
        run.Frames(2);
        Assert.Equal(1f, run.Car.MotorInput);
        run.Key(Key.W, true);
        run.Frames(1);
        run.Key(Key.W, false);
        run.Frames(1);
        Assert.False(run.Controls.GasHeld);
        // The held flag is checked first and the motor input one frame later, which leaves the
        // vehicle a frame to take over the cleared value.
        run.Frames(1);
        Assert.Equal(0f, run.Car.MotorInput);
        input.SetMouseButton(0, false);
    }

    [Fact]
    public void Brake_pedal_and_keys_hold_the_brake()
    {
        using var run = new GameSceneRun();
        run.TapToStart();
        // Each key is released and the brake seen at 0 before the next one is tried; otherwise a
        // key that does nothing could pass on the brake left by the one before.
        foreach (var key in new[] { Key.S, Key.Down, Key.Space })
        {
            run.Key(key, true);
            run.Frames(2);
            Assert.Equal(1f, run.Car.BrakeInput);
            run.Key(key, false);
            run.Frames(2);
            Assert.Equal(0f, run.Car.BrakeInput);
        }
    }

    /// <summary>
    /// Gear 1 goes with the D button and -1 with the R button. Only the button of the engaged gear
    /// is shown, so the test has to tap the one that is visible to swap.
    /// </summary>
    [Fact]
    public void The_gear_button_shows_the_gear_engaged_and_swaps_it()
    {
        using var run = new GameSceneRun();
        run.TapToStart();
        Assert.True(run.Shown(ControlNames.GearD));
        Assert.False(run.Shown(ControlNames.GearR));
        run.Tap(ControlNames.GearD);
        Assert.Equal(-1, run.Car.GearInput);
        Assert.True(run.Shown(ControlNames.GearR));
        Assert.False(run.Shown(ControlNames.GearD));
        run.Tap(ControlNames.GearR);
        Assert.Equal(1, run.Car.GearInput);
        Assert.True(run.Shown(ControlNames.GearD));
    }

    /// <summary>
    /// One second after the start a reset is still refused; 0.6 seconds later, at 1.6 in all, it
    /// passes and lifts the vehicle by 5. A further call in the same frame is refused again, so the
    /// height stays at 5 above and does not become 10.
    /// </summary>
    [Fact]
    public void Reset_lifts_the_vehicle_at_most_once_per_one_and_a_half_seconds()
    {
        using var run = new GameSceneRun();
        run.TapToStart();
        var vehicle = run.Car.Transform;
        run.Run(1);
        var before = vehicle.LocalPosition.Y;
        run.Hud.ResetTruck();
        Assert.Equal(before, vehicle.LocalPosition.Y);
        // A refused reset must leave the static flag alone, because a raised flag makes the crash
        // detector skip the next terrain hit.
        Assert.False(HUDController.IsReseting);
        run.Run(0.6);
        // The height is read again because the vehicle has been simulated for another 0.6 seconds
        // and may have settled.
        before = vehicle.LocalPosition.Y;
        run.Hud.ResetTruck();
        Assert.Equal(before + 5f, vehicle.LocalPosition.Y, 0.001f);
        Assert.True(HUDController.IsReseting);
        run.Hud.ResetTruck();
        Assert.Equal(before + 5f, vehicle.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void Controls_skip_a_vehicle_that_is_gone_and_the_display_follows_a_new_one()
    {
        using var run = new GameSceneRun();
        run.TapToStart();
        var first = run.Car.GameObject;
        run.Host.Destroy(first);
        run.Frames(3);
        // For three frames the controls and the display run without a vehicle; anything logged at
        // warning level or above counts as a failure.
        Assert.DoesNotContain(run.Log.Entries, e => e.Level >= Engine.Diagnostics.LogLevel.Warning);

        var holder = VersionController.instance!;
        // The new vehicle goes under the start point of level 0, the same place in the hierarchy
        // as the first. Only the controls are told about it; the display has to find it through
        // them.
        var second = run.Host.Instantiate(holder.RunningCars[0], run.SetUp.levels[0]!.Transform.Find(GameSelectScene.StartPointName));
        run.Controls.car_control = second.GetComponent<Game.Platform.Vehicles.VehicleCar>();
        run.Frames(2);
        Assert.Same(second, run.Hud.CurrentVehicle);
        // Waits past the 1.5 second reset limit, so that the lift below is not refused.
        run.Run(1.6);
        var y = second.Transform.LocalPosition.Y;
        run.Hud.ResetTruck();
        Assert.Equal(y + 5f, second.Transform.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void Button_input_on_the_vehicle_backs_up_on_the_brake_when_standing()
    {
        using var run = new GameSceneRun();
        run.TapToStart();
        // With the on-screen controls off, the component added below is left to write the
        // vehicle's inputs; with both running, the values could not be traced to one of them.
        run.Controls.Enabled = false;
        var input = run.Car.GameObject.AddComponent<CarExternalInput>();
        run.Frames(2);
        // The handbrake is pulled by hand so that the expected 0 below proves the component writes
        // that input as well.
        run.Car.HandbrakeInput = 1f;
        run.Key(Key.S, true);
        run.Frames(2);
        // On a standing vehicle the brake key means reverse: gear -1 with full motor and no brake.
        // Pressing gas afterwards must put gear 1 back.
        Assert.Equal((-1, 1f, 0f, 0f), (run.Car.GearInput, run.Car.MotorInput, run.Car.BrakeInput, run.Car.HandbrakeInput));
        run.Key(Key.S, false);
        input.gasOnPress();
        run.Frames(1);
        Assert.Equal((1, 1f, 0f), (run.Car.GearInput, run.Car.MotorInput, run.Car.BrakeInput));
        input.gasOnRelease();
        input.leftOnPress();
        run.Run(0.5);
        // The ramped value may run slightly past -1, down to -1.1, while the steering handed to
        // the vehicle must be exactly -1.
        Assert.InRange(input.Horizontal, -1.1f, -1f);
        Assert.Equal(-1f, run.Car.SteerInput);
    }

    [Fact]
    public void A_wheel_hidden_while_a_finger_turns_it_springs_back_once_shown_again()
    {
        using var run = new GameSceneRun();
        run.TapToStart();
        var centre = run.ScreenCentre(ControlNames.SteeringWheel);
        var input = run.Host.Input;
        // These 21 points cover 2 to 92 degrees, a quarter turn, which is enough to bring the
        // steering above 0.3 before the view changes.
        for (var i = 0; i <= 20; i++)
        {
            var a = (i * 4.5f + 2f) * MathF.PI / 180f;
            input.SetMousePosition(centre + 100f * new Vector2(MathF.Sin(a), -MathF.Cos(a)));
            input.SetMouseButton(0, true);
            run.Frames(1);
        }
        Assert.True(run.Car.SteerInput > 0.3f);

        // A second finger switches to the cockpit, the first lifts there, and the view comes back.
        run.Hud.CameraSwitch();
        run.Frames(1);
        Assert.False(run.Shown(ControlNames.SteeringWheel));
        // The button goes up while the wheel is hidden, so the wheel must notice the missing
        // finger when it is shown again; otherwise it would stay turned and keep steering.
        input.SetMouseButton(0, false);
        run.Frames(2);
        run.Hud.CameraSwitch();
        run.Run(1.2);
        Assert.True(run.Shown(ControlNames.SteeringWheel));
        Assert.Equal(0f, run.Car.SteerInput);
        Assert.Equal(0f, run.Host.Find(ControlNames.SteeringWheel)!.Transform.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void Button_input_switched_off_while_the_brake_is_held_lets_it_go()
    {
        using var run = new GameSceneRun();
        run.TapToStart();
        run.Controls.Enabled = false;
        var input = run.Car.GameObject.AddComponent<CarExternalInput>();
        run.Key(Key.S, true);
        input.rightOnPress();
        run.Frames(2);
        Assert.Equal((-1, 1f), (run.Car.GearInput, run.Car.MotorInput));

        // The component is disabled before the key goes up, so it cannot rely on seeing the
        // release. The right button is never released at all.
        input.Enabled = false;
        run.Key(Key.S, false);
        run.Frames(2);
        // Switched off, it no longer drives the vehicle: reverse at full motor must not carry on.
        Assert.Equal((0f, 0f, 0f), (run.Car.MotorInput, run.Car.BrakeInput, run.Car.SteerInput));
        input.Enabled = true;
        // Half a second is enough for a held button to reach full steer, as the leftward press
        // above shows, so a steer of 0 here proves that disabling dropped the held right button.
        // The gear must be back at 1 as well.
        run.Run(0.5);
        Assert.Equal((1, 0f, 0f, 0f), (run.Car.GearInput, run.Car.MotorInput, run.Car.BrakeInput, run.Car.SteerInput));
    }
}
