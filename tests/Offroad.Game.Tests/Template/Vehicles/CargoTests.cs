using System.Numerics;
using Offroad.Content.Template.Vehicles;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Game.Platform.Vehicles;
using Offroad.Game.Tests.Trucks;

namespace Offroad.Game.Tests.Template.Vehicles;

/// <summary>The trucks' loads: they ride out a long bumpy road and come off when the truck leans too far.</summary>
public sealed class CargoTests
{
    public static TheoryData<int> Trucks => [1, 3, 4];

    /// <summary>Counts cargo leaving the load area.</summary>
    private sealed class LoadAreaWatch : Behaviour
    {
        public int CargoLeft;

        protected override void OnTriggerExit(Collider other)
        {
            if (other.GameObject.CompareTag(VehicleParts.CargoTag)) CargoLeft++;
        }
    }

    private static (VehicleRun Run, LoadAreaWatch Watch) Start(int vehicle, Action<GameHost> ground, Vector3 start)
    {
        LoadAreaWatch? watch = null;
        var run = new VehicleRun(vehicle, ground, start, extra: (_, root) =>
            watch = root.Transform.Find(VehicleParts.LoadArea)!.GameObject.AddComponent(new LoadAreaWatch()));
        return (run, watch!);
    }

    /// <summary>
    /// Vehicle, tip rate (degrees a second) and how many far-off boxes stand in the scene before the truck:
    /// they change the order in which the physics first meets the load's contacts, as a different run of
    /// the game may, so a load that only just holds (or only just falls) shows up as a failure here.
    /// </summary>
    public static TheoryData<int, float, int> TipsAndLayouts
    {
        get
        {
            var data = new TheoryData<int, float, int>();
            foreach (var vehicle in new[] { 1, 3, 4 })
                foreach (var rate in new[] { 1f, 5f, 10f })
                    foreach (var boxes in new[] { 0, 3 })
                        data.Add(vehicle, rate, boxes);
            return data;
        }
    }

    /// <summary>
    /// The load holds with a margin: nothing leaves while the truck is held at 30 degrees for 3 s, and
    /// tipped on from there a piece is gone between 34 and 39 degrees on a slow tip, and within 3 s of
    /// reaching 40 degrees on a quick one.
    /// </summary>
    [Theory]
    [MemberData(nameof(TipsAndLayouts))]
    public void The_load_stays_on_when_the_truck_leans_30_degrees_and_comes_off_at_40(int vehicle, float degreesPerSecond, int boxesFirst)
    {
        var (run, watch) = Start(vehicle, h =>
        {
            for (var i = 0; i < boxesFirst; i++)
                h.CreateObject($"far box {i}").WithPosition(new Vector3(120f + 4f * i, 0.5f, 90f)).AddComponent(new BoxCollider());
            TestGround.Flat(h);
        }, new Vector3(0.37f, 0.05f, -250.21f));
        using var _ = run;
        run.Controls(0f, 1f, 1, 1f);
        run.Run(1f);

        var rig = run.Root.AddComponent(new TippingRig { DegreesPerSecond = degreesPerSecond, TargetDegrees = 30f });
        run.Run(30f / degreesPerSecond + 3f);
        Assert.InRange(TippingRig.Roll(run.Root.Transform), 28f, 31f);
        Assert.Equal(0, watch.CargoLeft);

        var slow = degreesPerSecond < 2f;
        rig.TargetDegrees = slow ? 45f : 40f;
        run.Run(slow ? 16f : 10f / degreesPerSecond + 3f, until: () => watch.CargoLeft > 0);
        var roll = TippingRig.Roll(run.Root.Transform);
        Assert.True(watch.CargoLeft > 0, $"the load stayed on at {roll:F1} degrees");
        if (slow) Assert.InRange(roll, 34f, 39f);
    }

    /// <summary>
    /// A driver who looks at the speedometer and the road a few times a second: full gas below 8 m/s,
    /// gently below 9.5, off above 10.3, a touch of brake above 11, and small steering corrections back to
    /// the middle of the strip.
    /// </summary>
    private sealed class SteadyDriver(VehicleCar car, float speed)
    {
        private const float LookEvery = 0.25f;
        private float _nextLook;

        public float SteadySince { get; private set; } = -1f;

        public void Drive(float time)
        {
            if (time < _nextLook) return;
            _nextLook = time + LookEvery;
            var v = car.ForwardSpeed;
            if (SteadySince < 0f && v >= speed - 0.5f) SteadySince = time;
            car.GearInput = 1;
            car.MotorInput = v < speed - 2f ? 1f : v < speed - 0.5f ? 0.6f : v > speed + 0.3f ? 0f : car.MotorInput;
            car.BrakeInput = v > speed + 1f ? 0.3f : 0f;
            var t = car.Transform;
            car.SteerInput = Math.Clamp(-(t.Position.X * 0.12f + t.Forward.X * 1.5f), -0.25f, 0.25f);
        }
    }

    [Theory]
    [MemberData(nameof(Trucks))]
    public void The_load_stays_on_for_a_minute_on_a_bumpy_road_at_10_metres_a_second(int vehicle)
    {
        var (run, watch) = Start(vehicle, VehicleGround.Bumpy, new Vector3(0.37f, VehicleGround.BumpHeight(0.37f, 0.21f) + 0.08f, 0.21f));
        using var _ = run;
        var driver = new SteadyDriver(run.Car, 10f);
        var slowest = float.MaxValue;
        var fastest = 0f;
        run.Run(80f, until: () => driver.SteadySince >= 0f && run.Time > driver.SteadySince + 60f, everyFrame: () =>
        {
            driver.Drive(run.Time);
            if (driver.SteadySince < 0f || run.Time < driver.SteadySince + 2f) return;
            slowest = MathF.Min(slowest, run.Car.ForwardSpeed);
            fastest = MathF.Max(fastest, run.Car.ForwardSpeed);
        });

        Assert.True(driver.SteadySince >= 0f && run.Time >= driver.SteadySince + 60f, $"never drove a steady minute (t {run.Time:F1})");
        Assert.InRange(slowest, 8.5f, 10f);
        Assert.InRange(fastest, 10f, 11.5f);
        Assert.Equal(0, watch.CargoLeft);
        Assert.True(run.Root.Transform.Up.Y > 0.95f);
        Assert.InRange(run.Position.Z, 550f, VehicleGround.StripLength - 30f);
        run.AssertNoWarnings();
    }
}
