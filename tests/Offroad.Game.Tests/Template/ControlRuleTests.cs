/*
 * Feeds finger positions, key directions and frame times straight into SteeringWheelModel and
 * ExternalInputModel, without a scene. The wheel keeps its own state: Press sets the starting
 * bearing, Drag and Release add the angle swept since the last point, and Tick either turns it by
 * key or springs it back. ExternalInputModel keeps none, so the steering test passes each result
 * into the next call.
 */
using System.Numerics;
using Offroad.Game.Template.Controls;

namespace Offroad.Game.Tests.Template;

public class ControlRuleTests
{
    private static readonly Vector2 Centre = new(200, 500);

    /// <summary>A finger going round the centre at 80 px, clockwise on a y-down screen, from just right of the top.</summary>
    private static IEnumerable<Vector2> Circle(float turns, float radius = 80f, int steps = 72)
    {
        // The end is inclusive, so a quarter turn gives 19 points with 18 steps of 5 degrees
        // between them, exactly 90 degrees.
        for (var i = 0; i <= steps * turns; i++)
        {
            var a = (i + 0.5f) * 2f * MathF.PI / steps;
            // Sine for x and negative cosine for y put angle zero at the top and make it grow
            // clockwise, since y points down.
            yield return Centre + radius * new Vector2(MathF.Sin(a), -MathF.Cos(a));
        }
    }

    private static SteeringWheelModel Wheel() => new() { Center = Centre };

    [Fact]
    public void A_clockwise_circle_turns_the_wheel_to_full_right_and_no_further()
    {
        var wheel = Wheel();
        var points = Circle(1f).ToArray();
        wheel.Press(points[0]);
        foreach (var p in points.Skip(1)) wheel.Drag(p);
        // The finger sweeps 360 degrees but the wheel stops at its 200 degree lock, which is a
        // clamped value of 1.
        Assert.Equal(200f, wheel.WheelAngle);
        Assert.Equal(1f, wheel.ClampedValue);
    }

    [Fact]
    public void A_quarter_turn_anticlockwise_steers_left_by_ninety_degrees()
    {
        var wheel = Wheel();
        // Mirroring x about the centre turns the clockwise arc into an anticlockwise one with the
        // same step size.
        var points = Circle(0.25f).Select(p => new Vector2(2 * Centre.X - p.X, p.Y)).ToArray();
        wheel.Press(points[0]);
        foreach (var p in points.Skip(1)) wheel.Drag(p);
        Assert.Equal(-90f, wheel.WheelAngle, 0.01f);
    }

    [Fact]
    public void Inside_the_dead_zone_the_wheel_holds_and_leaving_it_does_not_jump()
    {
        var wheel = Wheel();
        wheel.Press(Centre + new Vector2(0, -80));
        wheel.Drag(Centre + new Vector2(56, -56));
        var before = wheel.WheelAngle;
        // These two points lie about 14 and 20 px from the centre. The angle must hold, yet the
        // bearing must still be followed: the finger went in at 45 degrees and comes out at 225,
        // and without that the wheel would jump by 180.
        wheel.Drag(Centre + new Vector2(10, 10));
        wheel.Drag(Centre + new Vector2(-14, 14));
        Assert.Equal(before, wheel.WheelAngle);
        // Out again on the same bearing as the last point inside: no jump.
        wheel.Drag(Centre + new Vector2(-56, 56));
        Assert.Equal(before, wheel.WheelAngle, 0.01f);
    }

    [Fact]
    public void A_released_wheel_springs_back_in_half_a_second_from_a_hundred_degrees_but_not_at_time_scale_zero()
    {
        var wheel = Wheel();
        wheel.Press(Centre + new Vector2(0, -80));
        var a = 100f * MathF.PI / 180f;
        // The release point counts as a last drag, so this one call takes the wheel from 0 to 100
        // degrees.
        wheel.Release(Centre + 80 * new Vector2(MathF.Sin(a), -MathF.Cos(a)));
        Assert.Equal(100f, wheel.WheelAngle, 0.01f);
        for (var i = 0; i < 60; i++) wheel.Tick(0f, 0);
        Assert.Equal(100f, wheel.WheelAngle, 0.01f);
        // The return runs at 200 degrees a second, 3.33 a tick, so 29 ticks take off 96.7 and
        // leave about 3.3.
        for (var i = 0; i < 29; i++) wheel.Tick(1 / 60f, 0);
        Assert.True(wheel.WheelAngle > 0f);
        // The thirtieth tick should reach the centre; one more allows for rounding. The result
        // must be exactly 0, without swinging past.
        wheel.Tick(1 / 60f, 0);
        wheel.Tick(1 / 60f, 0);
        Assert.Equal(0f, wheel.WheelAngle);
        wheel.Tick(1 / 60f, 0);
        Assert.Equal(0f, wheel.WheelAngle);
    }

    [Theory]
    [InlineData(1, 0.25f, 100f)]
    [InlineData(-1, 0.25f, -100f)]
    [InlineData(1, 2f, 200f)]
    [InlineData(-1, 2f, -200f)]
    public void A_held_steering_key_turns_the_wheel_toward_its_lock(int key, float seconds, float angle)
    {
        var wheel = Wheel();
        // A key turns the wheel at 400 degrees a second: 15 ticks give 100 degrees, while 2 s
        // would give 800 and stops at the 200 degree lock.
        for (var i = 0; i < seconds * 60; i++) wheel.Tick(1 / 60f, key);
        Assert.Equal(angle, wheel.WheelAngle, 0.1f);
    }

    /// <summary>
    /// The gear speed of 0.2 is inclusive: at 0.2 the brake pedal drives in reverse, at 0.21 it
    /// brakes. At a standstill the brake wins over the gas, and gas alone selects forward even
    /// while rolling back at 3 m/s.
    /// </summary>
    [Theory]
    // speed, gas, brake -> gear, motor, brake
    [InlineData(0f, 0f, 1f, -1, 1f, 0f)]
    [InlineData(0f, 0f, 0f, 1, 0f, 0f)]
    [InlineData(5f, 0f, 1f, 1, 0f, 1f)]
    [InlineData(0.2f, 0f, 1f, -1, 1f, 0f)]
    [InlineData(0.21f, 0f, 1f, 1, 0f, 1f)]
    [InlineData(0f, 1f, 1f, -1, 1f, 0f)]
    [InlineData(0f, 1f, 0f, 1, 1f, 0f)]
    [InlineData(-3f, 1f, 0f, 1, 1f, 0f)]
    [InlineData(5f, 1f, 0f, 1, 1f, 0f)]
    public void Button_input_turns_the_brake_into_reverse_below_the_gear_speed(float speed, float gas, float brake, int gear, float motor, float brakeOut) =>
        Assert.Equal(new PedalCommand(gear, motor, brakeOut), ExternalInputModel.Decide(speed, gas, brake, 0.2f));

    [Fact]
    public void Steering_ramp_overshoots_by_at_most_one_step_and_both_buttons_return_to_centre()
    {
        var h = 0f;
        for (var i = 0; i < 30; i++) h = ExternalInputModel.Steer(h, left: true, right: false, 1 / 60f);
        // Each tick moves 0.1, and the ramp stops once it is at or past -1. Rounding can leave the
        // tenth step just short, so one more step may carry it to about -1.1.
        Assert.InRange(h, -1f - 0.1f - 1e-5f, -1f);
        var held = h;
        h = ExternalInputModel.Steer(h, true, false, 1 / 60f);
        Assert.Equal(held, h);
        // With both buttons down the value moves back toward 0 at the same 0.1 a tick, so five
        // ticks add 0.5.
        for (var i = 0; i < 5; i++) h = ExternalInputModel.Steer(h, true, true, 1 / 60f);
        Assert.Equal(held + 0.5f, h, 1e-4f);
        for (var i = 0; i < 60; i++) h = ExternalInputModel.Steer(h, false, false, 1 / 60f);
        // The last step must land on 0 exactly and stay there, not flip between small values on
        // either side.
        Assert.Equal(0f, h);
    }
}
