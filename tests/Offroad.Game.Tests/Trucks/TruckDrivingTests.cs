/*
 * Drives the five truck templates over flat, sloped and rough ground and checks speed, gear order,
 * braking, climbing and stability. Run builds a scene with an audio manager, a ground, a truck and
 * a scripted driver, and its Drive method steps frames while collecting gears, pitch steps and
 * tilt. The tests steer through the script and through key presses, then assert on those samples
 * and on the log. The last test leaves Run out and drives by keyboard through the input system.
 */
using System.Numerics;
using Offroad.Content;
using Offroad.Content.Trucks;
using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Input;
using Offroad.Engine.Physics;
using Offroad.Game.Level;
using Offroad.Game.Level.Trucks;

namespace Offroad.Game.Tests.Trucks;

/// <summary>The five trucks on real physics and the test grounds, on the virtual clock.</summary>
public sealed class TruckDrivingTests
{
    public static TheoryData<int> CarNumbers => [0, 1, 2, 3, 4];

    /// <summary>
    /// Time the scripts on flat and rough ground leave the truck without input, so that it can come
    /// to rest on its suspension first.
    /// </summary>
    private const float SettleSeconds = 1f;

    /// <summary>One truck on one ground with a scripted driver, sampled every frame.</summary>
    private sealed class Run : IDisposable
    {
        private readonly TestScene _scene;

        /// <summary>
        /// GameContent.Register runs on the options before the host exists, so the truck templates
        /// are there when the build callback loads one. The callback has finished when Start
        /// returns, which is why the truck can be used right after it.
        /// </summary>
        public Run(int car, Action<GameHost> ground, Vector3 start, Quaternion rotation, Func<float, (float, float, bool)> script)
        {
            OffroadCarController? truck = null;
            _scene = TestScene.Start(h =>
            {
                TestScene.AddAudioManager(h);
                ground(h);
                var obj = h.Instantiate(h.Templates.Load(TruckTable.TemplatePath(car))!, start, rotation);
                truck = obj.GetComponent<OffroadCarController>();
                h.CreateObject("driver").AddComponent(new TestDriver { Truck = truck, Script = script });
            }, configure: GameContent.Register);
            Truck = truck!;
            Body = Truck.GetComponent<Rigidbody>()!;
            Audio = Truck.GetComponent<TruckAudio>()!;
        }

        public OffroadCarController Truck { get; }
        public Rigidbody Body { get; }
        public TruckAudio Audio { get; }
        public GameHost Host => _scene.Host;
        public float Time => Host.Time.Time;
        /// <summary>
        /// Length of the whole velocity, so sliding sideways or falling counts as speed too.
        /// </summary>
        public float Speed => Body.Velocity.Length();
        public int Gear => Truck.Model.Gearbox.Gear;
        public Vector3 Position => Truck.Transform.Position;
        /// <summary>
        /// Cosine of the tilt: 1 is level, 0 is lying on a side, and below 0 is rolled over.
        /// </summary>
        public float Uprightness => Truck.Transform.Up.Y;

        public List<int> Gears { get; } = [];
        public float LargestPitchStep { get; private set; }
        public float LowestUprightness { get; private set; } = 1f;

        /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed or <paramref name="until"/> holds.</summary>
        public void Drive(float seconds, Func<bool>? until = null)
        {
            // The small tolerance absorbs rounding in the summed frame times, which could
            // otherwise add one frame at the end.
            var end = Time + seconds;
            while (Time < end - 1e-4f)
            {
                // Pitch and direction are read before the frame, so the step compares two
                // neighbouring frames and a change of direction between them can be left out.
                var pitchBefore = Audio.Pitch;
                var forwardBefore = Truck.isMovingForward;
                _scene.Frames(1);
                // Where the truck starts or stops the engine drops to idle; the gearbox must change gear smoothly.
                if (Time > SettleSeconds + 0.1f && forwardBefore && Truck.isMovingForward)
                    LargestPitchStep = MathF.Max(LargestPitchStep, MathF.Abs(Audio.Pitch - pitchBefore));
                // Repeats are merged, so the list holds the order of gears and not their duration.
                // After a Clear the next frame adds the current gear again.
                if (Gears.Count == 0 || Gears[^1] != Gear) Gears.Add(Gear);
                LowestUprightness = MathF.Min(LowestUprightness, Uprightness);
                // Tested after the samples are taken, so the frame that ends the drive is included
                // in them.
                if (until?.Invoke() == true) return;
            }
        }

        /// <summary>
        /// Warnings fail the run as well as errors.
        /// </summary>
        public void AssertNoErrors() => Assert.DoesNotContain(_scene.Log.Entries, e => e.Level >= LogLevel.Warning);

        public void Dispose() => _scene.Dispose();
    }

    private static (float, float, bool) FullThrottleAfterSettling(float t) => t < SettleSeconds ? (0f, 0f, false) : (1f, 0f, false);

    /// <summary>
    /// The flat ground reaches from -400 to 400 in z, so this start leaves about 650 m ahead for
    /// the long runs.
    /// </summary>
    private static Run OnTheFlat(int car, Func<float, (float, float, bool)> script) =>
        new(car, h => TestGround.Flat(h), new Vector3(0.37f, 0.02f, -250.21f), Quaternion.Identity, script);

    private static float SpeedAfterEightSeconds(int car)
    {
        using var run = OnTheFlat(car, FullThrottleAfterSettling);
        run.Drive(SettleSeconds + 8f);
        run.AssertNoErrors();
        return run.Speed;
    }

    [Theory]
    [MemberData(nameof(CarNumbers))]
    public void AcceleratesOnTheFlatShiftingUpWithoutPitchJumps(int car)
    {
        using var run = OnTheFlat(car, FullThrottleAfterSettling);
        run.Drive(SettleSeconds + 8f);

        run.AssertNoErrors();
        // Car 0 has a lower ceiling than the others: it has to reach 12 m/s but stay within 15.
        Assert.InRange(run.Speed, 12f, car == 0 ? 15f : 30f);
        // The exact list means one upshift per gear; hunting between two gears would add entries.
        Assert.Equal([1, 2, 3, 4], run.Gears);
        Assert.True(run.LargestPitchStep < 0.07f, $"pitch jumped by {run.LargestPitchStep} in a frame");
        Assert.True(run.LowestUprightness > 0.95f);
        Assert.InRange(run.Position.X, -2f, 2.5f); // runs straight
    }

    [Fact]
    public void TheDearestTruckIsClearlyFasterThanTheFreeOne()
    {
        // Both cars get the same ground, script and time, so the 2 m/s margin comes from the
        // trucks themselves.
        Assert.True(SpeedAfterEightSeconds(4) > SpeedAfterEightSeconds(0) + 2f);
    }

    [Theory]
    [MemberData(nameof(CarNumbers))]
    public void StopsFromTopSpeedWithinAboutTwoSecondsShiftingDown(int car)
    {
        // The script reads this variable on every call, so setting it to true later switches the
        // driver from full throttle to the hand brake.
        var braking = false;
        using var run = OnTheFlat(car, t => braking ? (0f, 0f, true) : FullThrottleAfterSettling(t));
        run.Drive(SettleSeconds + 20f);
        var topSpeed = run.Speed;
        Assert.True(topSpeed > TruckTable.Trucks[car].MaxSpeed * 0.7f, $"top speed {topSpeed}");
        Assert.Equal(4, run.Gear);

        braking = true;
        run.Host.Input.SetKey(Key.Space, true);
        // Drops the upshifts. The list then restarts with gear 4, in which the truck is still
        // rolling.
        run.Gears.Clear();
        var start = run.Time;
        run.Drive(5f, until: () => run.Speed < 0.3f);

        Assert.True(run.Speed < 0.3f, $"still at {run.Speed} m/s");
        // The lower bound rejects a stop that is too abrupt to be braking; the upper one rejects
        // weak brakes.
        Assert.InRange(run.Time - start, 0.5f, 2.6f);
        Assert.Equal([4, 3, 2, 1], run.Gears);
        run.Drive(2f); // the brake holds it still
        Assert.True(run.Speed < 0.3f);
        // The largest step is not reset with the gears, so this covers the upshifts and the
        // downshifts.
        Assert.True(run.LargestPitchStep < 0.07f, $"pitch jumped by {run.LargestPitchStep} in a frame");
    }

    [Theory]
    [MemberData(nameof(CarNumbers))]
    public void ClimbsA25DegreeSlopeFromStandstill(int car)
    {
        var climbing = false;
        // About 6 m up from the foot, so the truck stands on the slope itself, at a height of 6.13
        // * tan 25, or about 2.86 m.
        const float startZ = TestGround.SlopeFootZ + 6.13f;
        var start = new Vector3(0.31f, TestGround.SlopeHeight(startZ) + 0.05f, startZ);
        // A negative pitch raises the nose, which lines the truck up with the slope so that it
        // does not drop onto it at an angle.
        using var run = new Run(car, TestGround.Slope, start, Rotations.Euler(-TestGround.SlopeDegrees, 0f, 0f),
            _ => climbing ? (1f, 0f, false) : (0f, 0f, false));
        run.Host.Input.SetKey(Key.Space, true); // parked on the slope
        run.Drive(2f);
        Assert.True(run.Speed < 0.5f);

        run.Host.Input.SetKey(Key.Space, false);
        climbing = true;
        // The crest lies near z 29.3 (10 + 9 / tan 25), so z above 31 means the truck has driven
        // onto the plateau and not just touched the edge.
        run.Drive(15f, until: () => run.Position.Y > TestGround.SlopeRise - 0.3f && run.Position.Z > TestGround.SlopeFootZ + 21f);

        run.AssertNoErrors();
        Assert.True(run.Position.Y > TestGround.SlopeRise - 0.3f, $"stuck at height {run.Position.Y}, z {run.Position.Z}");
        // Standing square on the slope already gives about 0.91, so 0.8 leaves roughly 12 degrees
        // of further tilt.
        Assert.True(run.LowestUprightness > 0.8f);
    }

    [Theory]
    [MemberData(nameof(CarNumbers))]
    public void StaysUprightThroughAThirtySecondSlalomOverRoughGround(int car)
    {
        // The steer input swings between -0.4 and 1 every three seconds. Its mean of 0.3 bends the
        // weave to one side, so the truck meets the ruts from changing directions.
        using var run = new Run(car, h => TestGround.Rough(h), new Vector3(0.43f, TestGround.RoughHeight(0.43f, 0.27f) + 0.3f, 0.27f), Quaternion.Identity,
            t => t < SettleSeconds ? (0f, 0f, false) : (1f, 0.3f + 0.7f * MathF.Sin(MathF.Tau * (t - SettleSeconds) / 3f), false));
        var travelled = 0f;
        var last = run.Position;
        // One second of settling plus thirty of slalom.
        for (var second = 0; second < 31; second++)
        {
            run.Drive(1f);
            // Adds straight lines between positions one second apart, so the figure is never
            // longer than the path driven.
            travelled += Vector3.Distance(run.Position, last);
            last = run.Position;
            Assert.True(run.Position.Y > TestGround.RoughHeight(run.Position.X, run.Position.Z) - 1f, $"fell through the ground at {run.Position} after {second} s, ground {TestGround.RoughHeight(run.Position.X, run.Position.Z)}, up {run.Uprightness}");
        }

        run.AssertNoErrors();
        // A lean of up to about 72 degrees is accepted on the way, but the truck must end within
        // about 45 degrees of upright.
        Assert.True(run.LowestUprightness > 0.3f, $"tipped to {run.LowestUprightness}");
        Assert.True(run.Uprightness > 0.7f);
        Assert.True(travelled > 200f, $"only {travelled} m");
    }

    [Fact]
    public void KeyboardDrivesTheTruckForwardAndBack()
    {
        OffroadCarController? truck = null;
        using var scene = TestScene.Start(h =>
        {
            TestGround.Flat(h);
            truck = h.Instantiate(h.Templates.Load("cars/car0")!, new Vector3(0.37f, 0.02f, 0.21f), Quaternion.Identity).GetComponent<OffroadCarController>();
            // No scripted driver here: the input system must turn the keys into driving without
            // being handed the truck.
            h.CreateObject("Input").AddComponent<InputSystem>();
        }, configure: GameContent.Register);
        scene.Frames(60);
        scene.Host.Input.SetKey(Key.W, true);
        scene.Frames(180);
        Assert.True(truck!.localVelocity.Z > 5f);

        scene.Host.Input.SetKey(Key.W, false);
        scene.Host.Input.SetKey(Key.S, true);
        // Six seconds, twice the forward run, because the truck must first lose its forward speed
        // before it can reverse.
        scene.Frames(360);
        Assert.True(truck.localVelocity.Z < -1f, $"reversing at {truck.localVelocity.Z}");
    }
}
