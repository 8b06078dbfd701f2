/*
 * Checks that the pedals follow what the player holds at the moment the bus leaves a stop, not
 * what was held when it arrived. BrakeIntoTheFirstStop brings the bus to a held stand with one of
 * three brake inputs still down, and Press and Release must be called with the same input. One
 * test lets go during the hold and expects the bus to pull away; the other keeps the key down and
 * expects the brake to stay on until it is lifted.
 */
using Offroad.Engine.Input;
using Offroad.Game.Template.BusStops;
using Offroad.Game.Template.Controls;

namespace Offroad.Game.Tests.Template.BusStops;

/// <summary>
/// A player brakes into level 3's first stop and lets the brake go while the bus is held there with
/// its controls hidden: when the bus leaves, the pedals are what the player is holding then.
/// </summary>
public sealed class HeldInputAtStopTests
{
    public enum BrakeBy { SKey, SpaceKey, PedalFinger }

    /// <summary>
    /// Simulated seconds between the bus being let go and the player's next key change.
    /// </summary>
    private const float ReactionSeconds = 0.3f;

    [Theory]
    [InlineData(BrakeBy.SKey)]
    [InlineData(BrakeBy.SpaceKey)]
    [InlineData(BrakeBy.PedalFinger)]
    public void A_brake_let_go_at_the_stop_is_off_when_the_bus_drives_on(BrakeBy how)
    {
        using var run = BrakeIntoTheFirstStop(how, out var bus);
        // The brake stays down for 0.8 s of the hold, so its release happens while the controls
        // are hidden.
        run.Run(0.8);
        Release(run, how);
        Assert.True(run.RunUntil(() => !bus.IsStopped, 12), "the bus was never let go");

        run.Run(ReactionSeconds);
        run.Key(Key.W, true);
        run.Run(2.5);
        Assert.False(run.Controls.BrakeHeld);
        Assert.Equal(0f, run.Car.BrakeInput);
        Assert.Equal(1f, run.Car.MotorInput);
        // Passing 3 m/s within 2.5 s needs an average of more than 1.2 m/s², which a dragging
        // brake would prevent.
        Assert.True(run.Car.Body!.Velocity.Z > 3f, $"the bus crawls at {run.Car.Body.Velocity.Z:0.00} m/s");
        Assert.False(run.Car.LeftBrakeLight!.Enabled);
    }

    [Fact]
    public void A_brake_key_still_held_when_the_bus_leaves_holds_it_until_it_is_lifted()
    {
        using var run = BrakeIntoTheFirstStop(BrakeBy.SKey, out var bus);
        Assert.True(run.RunUntil(() => !bus.IsStopped, 12), "the bus was never let go");
        // Two frames let the returning controls read the key that is still down.
        run.Frames(2);
        Assert.Equal(1f, run.Car.BrakeInput);
        Assert.True(run.Car.LeftBrakeLight!.Enabled);

        run.Run(ReactionSeconds);
        run.Key(Key.S, false);
        run.Key(Key.W, true);
        run.Run(2.5);
        Assert.Equal(0f, run.Car.BrakeInput);
        Assert.True(run.Car.Body!.Velocity.Z > 3f, $"the bus crawls at {run.Car.Body.Velocity.Z:0.00} m/s");
    }

    /// <summary>Gas up to the stop, then the brake from 18 m before it until the bus is held there.</summary>
    private static GameSceneRun BrakeIntoTheFirstStop(BrakeBy how, out carController bus)
    {
        // The caller owns the returned run and disposes it through its own using declaration.
        var run = new GameSceneRun(level: 2, vehicle: 0);
        run.TapToStart();
        bus = run.Car.GetComponent<carController>()!;
        var stop = run.SetUp.GetCurControll()!.busStopList[0]!;
        var car = run.Car.Transform;
        run.Key(Key.W, true);
        Assert.True(run.RunUntil(() => car.Position.Z > stop.Transform.Position.Z - 18f, 30), "the bus never reached the stop");
        run.Key(Key.W, false);
        Press(run, how);
        // A lambda cannot capture an out parameter, so the wait reads the same bus through a
        // local.
        var held = bus;
        Assert.True(run.RunUntil(() => held.IsStopped, 10), "the bus did not stop at the stop");
        Assert.False(run.Shown(ControlNames.UI));
        return run;
    }

    private static void Press(GameSceneRun run, BrakeBy how)
    {
        switch (how)
        {
            case BrakeBy.SKey: run.Key(Key.S, true); break;
            case BrakeBy.SpaceKey: run.Key(Key.Space, true); break;
            case BrakeBy.PedalFinger:
                // The pointer rests on the pedal for a frame before the button goes down, and a
                // second frame lets the press reach the controls.
                run.Host.Input.SetMousePosition(run.ScreenCentre(ControlNames.Brake));
                run.Frames(1);
                run.Host.Input.SetMouseButton(0, true);
                run.Frames(1);
                Assert.True(run.Controls.BrakeHeld);
                break;
        }
    }

    private static void Release(GameSceneRun run, BrakeBy how)
    {
        switch (how)
        {
            case BrakeBy.SKey: run.Key(Key.S, false); break;
            case BrakeBy.SpaceKey: run.Key(Key.Space, false); break;
            // Only the button is lifted; the pointer stays where the pedal was.
            case BrakeBy.PedalFinger: run.Host.Input.SetMouseButton(0, false); break;
        }
    }
}
