/*
 * Drives a template bus on simulated ground and checks how its car component answers motor, brake,
 * gear, handbrake and steer inputs. The driving tests share one pattern: build a `VehicleRun`, set
 * inputs through `Controls`, advance the clock with `Run`, then read speed, position, lights or
 * inputs. Inputs keep their value between runs, so a test has to clear or replace them before each
 * new phase. The clamping test needs no scene and works on a bare `VehicleCar`, while the
 * missing-parts test builds a small scene by hand because the template is complete.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Physics;
using Offroad.Engine.Rendering;
using Offroad.Game.Platform.Vehicles;
using Offroad.Game.Tests.Trucks;

namespace Offroad.Game.Tests.Template.Vehicles;

/// <summary>The car component driving a template bus on real physics.</summary>
public sealed class VehicleCarTests
{
    /// <summary>
    /// The sideways check measures from this x, so a flat-ground run has to end between x 0.07 and
    /// 0.67.
    /// </summary>
    private static readonly Vector3 FlatStart = new(0.37f, 0.05f, -250.21f);

    /// <summary>
    /// Picks the branch of the switch that judges a run. A value without a branch there would leave
    /// only the drift and warning checks.
    /// </summary>
    public enum Outcome
    {
        /// <summary>Moving forward at a good pace.</summary>
        DrivesForward,
        /// <summary>Stopped and standing still.</summary>
        AtRest,
        /// <summary>Backing up, no faster than the reverse top speed.</summary>
        Reverses,
        /// <summary>Still rolling on, a little slower than it started, with no drive.</summary>
        CoastsOn,
    }

    /// <summary>
    /// The coast row keeps the motor input at 1, so it proves that gear 0 cuts the drive and not
    /// merely that no pedal was pressed.
    /// </summary>
    public static TheoryData<string, bool, float, float, int, float, Outcome> Drives => new()
    {
        // name, rolling at the start, motor, brake, gear, handbrake, outcome after 3 s
        { "forward", false, 1f, 0f, 1, 0f, Outcome.DrivesForward },
        { "brake to rest", true, 0f, 1f, 1, 0f, Outcome.AtRest },
        { "reverse at gear -1", false, 1f, 0f, -1, 0f, Outcome.Reverses },
        { "coast at gear 0", true, 1f, 0f, 0, 0f, Outcome.CoastsOn },
        { "handbrake", true, 0f, 0f, 1, 1f, Outcome.AtRest },
    };

    [Theory]
    [MemberData(nameof(Drives))]
    public void Inputs_move_the_bus_on_flat_ground(string name, bool rolling, float motor, float brake, int gear, float handbrake, Outcome outcome)
    {
        using var run = new VehicleRun(0, h => TestGround.Flat(h), FlatStart);
        // Half a second without input passes first, so the drop onto the ground is not part of the
        // measured drive.
        run.Controls(0f, 0f, 1, 0f);
        run.Run(0.5f);
        if (rolling)
        {
            // The run-up has to bring the bus above 5 m/s, because the at-rest cases check that it
            // really was rolling.
            run.Controls(1f, 0f, 1, 0f);
            run.Run(4f);
        }
        var before = run.Car.ForwardSpeed;
        run.Controls(motor, brake, gear, handbrake);
        run.Run(3f);
        var after = run.Car.ForwardSpeed;
        switch (outcome)
        {
            case Outcome.DrivesForward:
                Assert.True(after > 4f, $"{name}: {after:F2} m/s");
                break;
            case Outcome.AtRest:
                // Without this check a bus that never moved would pass as stopped.
                Assert.True(before > 5f, $"{name}: was rolling at {before:F2} m/s");
                Assert.True(run.Body.Velocity.Length() < 0.05f, $"{name}: still moving at {run.Body.Velocity.Length():F3} m/s");
                break;
            case Outcome.Reverses:
                // The lower bound leaves 0.05 m/s of tolerance beyond 5 m/s; the upper one demands
                // real backward travel.
                Assert.InRange(after, -5.05f, -2f);
                break;
            case Outcome.CoastsOn:
                // The loss over three seconds must lie between 0.05 and 1.5 m/s: a bus at 8 m/s
                // has to end between 6.5 and 7.95.
                Assert.True(after < before - 0.05f && after > before - 1.5f, $"{name}: {before:F2} -> {after:F2} m/s");
                break;
        }
        Assert.True(MathF.Abs(run.Position.X - FlatStart.X) < 0.3f, $"{name}: drifted sideways to x {run.Position.X:F2}");
        run.AssertNoWarnings();
    }

    [Fact]
    public void A_stopped_bus_holds_on_a_six_percent_incline_and_drives_off_when_enabled()
    {
        const float grade = 0.06f;
        // The start height follows the slope: 0.21 * 0.06 = 0.0126, plus 0.05 of clearance, gives
        // about 0.063.
        var start = new Vector3(0.37f, VehicleGround.InclineHeight(0.21f, grade) + 0.05f, 0.21f);
        // The pitch is about -3.4 degrees, the angle of a 6 % grade, so the bus starts parallel to
        // the slope that rises to +Z.
        using var run = new VehicleRun(0, h => VehicleGround.Incline(h, grade), start, Rotations.Euler(-MathF.Atan(grade) * Rotations.Rad2Deg, 0f, 0f));
        // Driven up the hill, then stopped the way a bus stop does it: inputs cleared, velocity zeroed, component off.
        run.Controls(1f, 0f, 1, 0f);
        run.Run(2f);
        run.Car.Enabled = false;
        run.Body.Velocity = Vector3.Zero;
        run.Controls(0f, 0f, 1, 0f);
        // The position is taken only after this half second, so settling on the springs does not
        // count as creep.
        run.Run(0.5f);
        var held = run.Position;
        run.Run(10f);
        Assert.True(Vector3.Distance(held, run.Position) < 0.05f, $"crept {Vector3.Distance(held, run.Position):F3} m");

        run.Car.Enabled = true;
        run.Controls(1f, 0f, 1, 0f);
        run.Run(2f);
        // One metre is far above the 5 cm allowed while holding, so creep cannot pass for driving.
        Assert.True(run.Position.Z > held.Z + 1f, "drives on up the hill once enabled");
        run.AssertNoWarnings();
    }

    [Fact]
    public void The_brake_lights_follow_the_brake()
    {
        using var run = new VehicleRun(0, h => TestGround.Flat(h), FlatStart);
        var left = run.Car.LeftBrakeLight!;
        var right = run.Car.RightBrakeLight!;
        var lit = new List<(float Brake, bool Left, bool Right)>();
        // A light press and a second press after a release are included, so lights that need full
        // braking, stay on or work only once fail.
        foreach (var brake in new[] { 0f, 1f, 0.3f, 0f, 1f })
        {
            run.Car.BrakeInput = brake;
            run.Run(0.1f);
            lit.Add((brake, left.Enabled, right.Enabled));
        }
        Assert.Equal([(0f, false, false), (1f, true, true), (0.3f, true, true), (0f, false, false), (1f, true, true)], lit);
    }

    [Fact]
    public void Inputs_are_clamped_and_values_that_are_not_finite_ignored()
    {
        // The starting values are all non-zero, so a setter that replaced a non-finite value with
        // 0 would be caught.
        var car = new VehicleCar { SteerInput = -0.4f, MotorInput = 0.5f, BrakeInput = 0.25f, HandbrakeInput = 1f };
        car.SteerInput = float.NaN;
        car.MotorInput = float.PositiveInfinity;
        car.BrakeInput = float.NegativeInfinity;
        car.HandbrakeInput = float.NaN;
        Assert.Equal((-0.4f, 0.5f, 0.25f, 1f), (car.SteerInput, car.MotorInput, car.BrakeInput, car.HandbrakeInput));

        // The brake has 0 as its lower bound while steering reaches -1, hence -1 becomes 0 for one
        // and -3 becomes -1 for the other.
        car.SteerInput = -3f;
        car.MotorInput = 2f;
        car.BrakeInput = -1f;
        Assert.Equal((-1f, 1f, 0f), (car.SteerInput, car.MotorInput, car.BrakeInput));

        var gears = new List<int>();
        // Each gear is read back straight after it is set: 5 becomes 1 and -3 becomes -1, while
        // the three valid gears pass unchanged.
        foreach (var gear in new[] { 5, -3, 0, 1, -1 })
        {
            car.GearInput = gear;
            gears.Add(car.GearInput);
        }
        Assert.Equal([1, -1, 0, 1, -1], gears);
    }

    /// <summary>
    /// Each row leaves out one part only, so the expected message can be tied to that part.
    /// </summary>
    public static TheoryData<string, bool, bool, string> MissingParts => new()
    {
        { "no body", false, true, VehicleCar.MissingBodyMessage },
        { "a wheel without its collider", true, false, VehicleCar.MissingWheelsMessage },
    };

    [Theory]
    [MemberData(nameof(MissingParts))]
    public void Missing_scene_data_is_an_error_and_switches_the_car_off(string name, bool withBody, bool withWheelCollider, string message)
    {
        VehicleCar? car = null;
        using var scene = TestScene.Start(h =>
        {
            var root = h.CreateObject("car");
            if (withBody) root.AddComponent(new Rigidbody { Mass = 1000f });
            root.AddComponent(new BoxCollider { Size = Vector3.One });
            var wheel = h.CreateObject("wheel", root.Transform).AddComponent(new WheelCollider());
            // The collider exists in the scene in both rows; only the wheel's reference to it is
            // left null.
            car = root.AddComponent(new VehicleCar { Wheels = [new VehicleWheel { Collider = withWheelCollider ? wheel : null, Role = VehicleWheelRole.Drive }] });
        });
        scene.Frames(3);
        Assert.False(car!.Enabled, name);
        // Only the start of the message is compared, so text that follows the constant does not
        // matter.
        Assert.Contains(scene.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith(message, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_car_that_reads_the_host_axes_takes_the_keyboard(bool readsHostAxes)
    {
        using var run = new VehicleRun(0, h => TestGround.Flat(h), FlatStart);
        run.Car.ReadsHostAxes = readsHostAxes;
        // These values are set before the keys go down. A car that reads the axes has them
        // replaced by brake 1 and steer 1 from S and D; the other keeps motor 0.5.
        run.Controls(0.5f, 0f, 1, 0f);
        run.Host.Input.SetKey(Engine.Input.Key.S, true);
        run.Host.Input.SetKey(Engine.Input.Key.D, true);
        run.Run(1f);
        var inputs = (run.Car.MotorInput, run.Car.BrakeInput, run.Car.SteerInput);
        Assert.Equal(readsHostAxes ? (0f, 1f, 1f) : (0.5f, 0f, 0f), inputs);
    }
}
