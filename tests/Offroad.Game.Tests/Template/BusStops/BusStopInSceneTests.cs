/*
 * Moves the bus through level index 2 by overwriting its velocity each frame, so the speed at a
 * stop is exact and no driver is involved. Roll does the moving: 8 m/s up to 14 m before a stop,
 * then a slow pass that either should or should not trigger it. One test passes too fast to be
 * served; the other follows the passenger through boarding, riding and alighting, where the second
 * stop only becomes active once the first is served.
 */
using System.Numerics;
using Offroad.Game.Platform.Vehicles;
using Offroad.Game.Template.BusStops;
using Offroad.Game.Template.Controls;
using AnimationComponent = Offroad.Engine.Animation.Animation;

namespace Offroad.Game.Tests.Template.BusStops;

/// <summary>Level 3's stops in the real game scene, with the bus moved at set speeds.</summary>
public sealed class BusStopInSceneTests
{
    /// <summary>Holds the bus at <paramref name="speed"/> along the road until <paramref name="until"/> is true or the time runs out.</summary>
    private static void Roll(GameSceneRun run, VehicleCar car, float speed, Func<bool> until, double seconds = 30)
    {
        var body = car.Body!;
        // The condition is tested before each frame, so one that already holds runs no frame.
        // Running out of time returns silently, which is why callers assert the outcome
        // themselves.
        for (var i = 0; i < seconds / GameSceneRun.FrameTime && !until(); i++)
        {
            // A bus held at a stop has its car disabled and must not be pushed. The vertical speed
            // is kept so that falling and suspension movement still work.
            if (car.Enabled) body.Velocity = new Vector3(0f, body.Velocity.Y, speed);
            run.Host.Frame(GameSceneRun.FrameTime);
        }
    }

    [Fact]
    public void Passing_a_stop_above_two_metres_a_second_does_nothing()
    {
        using var run = new GameSceneRun(level: 2, vehicle: 0);
        run.TapToStart();
        var car = run.Car;
        var stop = run.SetUp.GetCurControll()!.busStopList[0]!;
        Roll(run, car, 8f, () => car.Transform.Position.Z > stop.Transform.Position.Z - 14f);
        // From 14 m before to 10 m past the stop is 24 m, which takes 9.6 s at 2.5 m/s and fits
        // the default 30 s.
        Roll(run, car, 2.5f, () => car.Transform.Position.Z > stop.Transform.Position.Z + 10f);
        Assert.True(car.Transform.Position.Z > stop.Transform.Position.Z + 10f);
        Assert.True(stop.vailed);
        Assert.True(car.Enabled);
        Assert.True(run.Shown(ControlNames.UI));
        // The enter entries prove the bus did touch a trigger, so the missing stay entries mean it
        // was too fast, not that it missed the stop.
        Assert.True(run.LogCount("triggerEnter") > 0);
        Assert.Equal(0, run.LogCount("triggerStay"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bus_standing_at_each_stop_takes_the_passenger_aboard_and_off_again(bool animated)
    {
        using var run = new GameSceneRun(level: 2, vehicle: 0);
        run.TapToStart();
        var car = run.Car;
        var bus = car.GetComponent<carController>()!;
        var stops = run.SetUp.GetCurControll()!;
        var (first, second) = (stops.busStopList[0]!, stops.busStopList[1]!);
        var passenger = first.control!;
        // Without its animation component the passenger must still turn, walk and board, so the
        // sequence may not depend on a clip playing.
        if (!animated) run.Host.Destroy(passenger.GetComponent<AnimationComponent>());
        Assert.True(first.GameObject.ActiveSelf);
        Assert.False(second.GameObject.ActiveSelf);

        Roll(run, car, 8f, () => car.Transform.Position.Z > first.Transform.Position.Z - 14f);
        Roll(run, car, 1.5f, () => bus.IsStopped);
        Assert.True(bus.IsStopped);
        Assert.False(car.Enabled);
        Assert.False(run.Shown(ControlNames.UI));
        Assert.False(first.vailed);

        // It turns on the spot first, then walks.
        var start = passenger.Transform.Position;
        var facing = passenger.Transform.Forward;
        run.Frames(3);
        // After three frames the position is unchanged while the facing has moved, which shows the
        // turn comes before the first step.
        Assert.Equal(start, passenger.Transform.Position);
        Assert.NotEqual(facing, passenger.Transform.Forward);
        if (animated) Assert.True(passenger.GetComponent<AnimationComponent>()!.IsPlayingClip(PeopleController.WalkClip));
        run.RunUntil(() => !bus.IsStopped, 12);
        Assert.False(bus.IsStopped);
        Assert.False(passenger.GameObject.ActiveSelf);
        // Aboard, the passenger is inactive and parented to the bus target, so it travels with the
        // bus to the next stop.
        Assert.Same(bus.target, passenger.Transform.Parent);
        Assert.True(second.GameObject.ActiveSelf);
        Assert.True(car.Enabled);
        Assert.True(run.Shown(ControlNames.UI));
        Assert.Equal(1, run.LogCount("template bus stop 1 served: boarded"));

        // The default 30 s would cover at most 240 m at 8 m/s; 60 s allows 480 m.
        Roll(run, car, 8f, () => car.Transform.Position.Z > second.Transform.Position.Z - 14f, 60);
        Roll(run, car, 1.5f, () => bus.IsStopped);
        Assert.True(passenger.GameObject.ActiveSelf);
        run.RunUntil(() => !bus.IsStopped, 12);
        Assert.Same(second.target, passenger.Transform.Parent);
        Assert.False(passenger.GameObject.ActiveSelf);
        Assert.Equal(1, run.LogCount("template bus stop 2 served: alighted"));
        Assert.True(stops.IsFinished());
        Assert.Equal(0, run.LogCount("passenger"));

        // Back through the first stop, slowly: it has been served, so nothing happens.
        Roll(run, car, -1.5f, () => car.Transform.Position.Z < first.Transform.Position.Z - 10f, 120);
        // At 1.5 m/s the bus is slow enough to be served, so only the stop's served state keeps it
        // from being held again.
        Assert.False(bus.IsStopped);
        Assert.Equal(1, run.LogCount("template bus stop 1 served"));
    }
}
