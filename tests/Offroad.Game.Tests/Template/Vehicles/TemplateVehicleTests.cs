/*
 * Checks the template vehicles as built from their templates: named and tagged parts, settling on
 * flat ground, bus braking, the garage display and the switch for external input. The vehicle
 * tests build a VehicleRun from an index into TemplateVehicleTable.Vehicles, advance it with Run,
 * and compare the result with that table row, where IsBus decides between door and cargo checks.
 * The display test uses a plain TestScene instead, since its models have no physics.
 */
using System.Numerics;
using Offroad.Content.Template.Vehicles;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Game.Platform.Vehicles;
using Offroad.Game.Tests.Trucks;

namespace Offroad.Game.Tests.Template.Vehicles;

/// <summary>The five template vehicles: their parts, settling on their wheels and stopping.</summary>
public sealed class TemplateVehicleTests
{
    public static TheoryData<int> AllVehicles => [0, 1, 2, 3, 4];
    /// <summary>
    /// Listed by hand rather than filtered by IsBus, so a change in the table's order has to be
    /// carried over here.
    /// </summary>
    public static TheoryData<int> Buses => [0, 2];

    /// <summary>Counts cargo leaving the load area.</summary>
    private sealed class LoadAreaWatch : Behaviour
    {
        public int CargoEntered;
        public int CargoLeft;

        protected override void OnTriggerEnter(Collider other)
        {
            // The tag check keeps other colliders that touch the trigger out of the count.
            if (other.GameObject.CompareTag(VehicleParts.CargoTag)) CargoEntered++;
        }

        protected override void OnTriggerExit(Collider other)
        {
            if (other.GameObject.CompareTag(VehicleParts.CargoTag)) CargoLeft++;
        }
    }

    [Theory]
    [MemberData(nameof(AllVehicles))]
    public void Settles_on_its_wheels_within_a_second_with_the_cargo_in_its_load_area(int vehicle)
    {
        var data = TemplateVehicleTable.Vehicles[vehicle];
        // Stays null when the vehicle has no load area, which is what the bus branch below
        // expects.
        LoadAreaWatch? watch = null;
        using var run = new VehicleRun(vehicle, h => TestGround.Flat(h), new Vector3(0.37f, 0.05f, -250.21f), extra: (_, root) =>
        {
            if (root.Transform.Find(VehicleParts.LoadArea) is { } area) watch = area.GameObject.AddComponent(new LoadAreaWatch());
        });
        run.Run(1f);

        var wheels = run.Car.Wheels.Select(w => w.Collider!).ToArray();
        Assert.All(wheels, w => Assert.True(w.IsGrounded, $"{w.Name} is off the ground"));
        Assert.True(run.Body.Velocity.Length() < 0.1f, $"still moving at {run.Body.Velocity.Length():F3} m/s");
        Assert.True(run.Root.Transform.Up.Y > 0.999f, "stands level");
        // The root starts at 0.05, so this range requires it to have sunk a little onto its wheels
        // without dropping through the ground.
        Assert.InRange(run.Position.Y, -0.08f, 0.03f);
        if (data.IsBus)
        {
            Assert.Null(watch);
        }
        else
        {
            // Each piece must enter exactly once and none may leave; a piece bouncing out and back
            // would raise both counts.
            Assert.Equal((data.CargoCount, 0), (watch!.CargoEntered, watch.CargoLeft));
        }
        run.AssertNoWarnings();
    }

    [Theory]
    [MemberData(nameof(AllVehicles))]
    public void Every_template_has_its_parts_named_and_tagged(int vehicle)
    {
        var data = TemplateVehicleTable.Vehicles[vehicle];
        using var run = new VehicleRun(vehicle, h => TestGround.Flat(h), new Vector3(0.37f, 0.05f, -250.21f));
        var root = run.Root.Transform;
        // Throws with the part's name, so a missing part is reported directly instead of as a null
        // reference. Inactive parts such as the inner model are found too.
        GameObject Child(string name) => (root.Find(name) ?? throw new Xunit.Sdk.XunitException($"no {name}")).GameObject;

        Assert.Equal(VehicleParts.PlayerTag, run.Root.Tag);
        // The root's body box is the only collider tagged "Player".
        var colliders = run.Root.GetComponentsInChildren<Collider>(includeInactive: true);
        // Inactive children were included when collecting, so a hidden collider with the player
        // tag would also fail this.
        Assert.Single(colliders, c => c.GameObject.CompareTag(VehicleParts.PlayerTag));
        Assert.False(run.Root.GetComponent<Collider>()!.IsTrigger);
        // A newly built vehicle listens to no player input, neither host axes nor the external
        // input component, and starts in gear 1.
        Assert.False(run.Car.ReadsHostAxes);
        Assert.False(run.Root.GetComponent<Offroad.Game.Template.Controls.CarExternalInput>()!.Enabled);
        Assert.False(run.Root.GetComponent<VehicleSettings>()!.externalInput);
        Assert.Equal(1, run.Car.GearInput);

        Assert.True(Child(VehicleParts.PlayerBox).GetComponent<Collider>()!.IsTrigger);
        Assert.Equal(VehicleParts.PlayerBoxTag, Child(VehicleParts.PlayerBox).Tag);
        Assert.True(Child(VehicleParts.DamageTrigger).GetComponent<Collider>()!.IsTrigger);
        // The vehicle starts in the outside view, with the cockpit camera and model switched off.
        Assert.True(Child(VehicleParts.OuterCamera).ActiveSelf);
        Assert.False(Child(VehicleParts.InnerCamera).ActiveSelf);
        Assert.False(Child(VehicleParts.InnerModel).ActiveSelf);
        Assert.NotNull(Child(VehicleParts.InnerModel).Transform.Find(VehicleParts.CockpitSteeringWheel));
        Assert.NotNull(Child(VehicleParts.OuterModel).GetComponent<Engine.Rendering.MeshRenderer>());

        if (data.IsBus)
        {
            var door = Child(VehicleParts.Door);
            Assert.Equal(VehicleParts.DoorTag, door.Tag);
            Assert.True(door.GetComponent<Collider>()!.IsTrigger);
            // The door trigger stands outside the right side, clear of the body box and the ground.
            var box = (BoxCollider)door.GetComponent<Collider>()!;
            // Compares the box's near edge, its centre less half its width, with the body's side.
            // A box centred at 2 and 1 wide, for example, has its near edge at 1.5.
            Assert.True(box.Center.X - box.Size.X / 2f > data.HalfWidth);
            Assert.True(box.Center.Y - box.Size.Y / 2f > 0.3f);
            var target = Child(VehicleParts.Target).Transform.LocalPosition;
            // The target lies between the centre line and the right side, so it is inside the bus
            // on the door's side.
            Assert.InRange(target.X, 0f, data.HalfWidth);
            Assert.Null(root.Find(VehicleParts.LoadArea));
        }
        else
        {
            Assert.True(Child(VehicleParts.LoadArea).GetComponent<Collider>()!.IsTrigger);
            // Pieces are named with the prefix and an index from 0 to CargoCount - 1, so a gap in
            // the numbering fails in Child.
            var cargo = Enumerable.Range(0, data.CargoCount).Select(i => Child($"{VehicleParts.CargoPrefix}{i}")).ToArray();
            Assert.All(cargo, c => Assert.Equal(VehicleParts.CargoTag, c.Tag));
            Assert.All(cargo, c => Assert.NotNull(c.GetComponent<Rigidbody>()));
            Assert.InRange(data.CargoCount, 3, 4);
        }
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void A_bus_stops_from_13_metres_a_second_within_14_metres(int vehicle)
    {
        using var run = new VehicleRun(vehicle, h => TestGround.Flat(h), new Vector3(0.37f, 0.05f, -250.21f));
        run.Controls(1f, 0f, 1, 0f);
        // Runs for at most 20 s and ends early at 13 m/s; the assertion after it tells a bus that
        // got there from one that ran out of time.
        run.Run(20f, () => run.Car.ForwardSpeed >= 13f);
        Assert.True(run.Car.ForwardSpeed >= 13f, $"reached only {run.Car.ForwardSpeed:F2} m/s");

        run.Controls(0f, 1f, 1, 0f);
        // Taken as the brake goes on, so the run-up is not part of the distance. Stopping from 13
        // m/s within 14 m needs an average deceleration of about 6 m/s², from 13² / (2 × 14).
        var from = run.Position;
        run.Run(5f, () => run.Body.Velocity.Length() < 0.05f);
        var distance = Vector3.Distance(from, run.Position);
        Assert.True(distance < 14f, $"stopped in {distance:F2} m");
        Assert.True(run.Body.Velocity.Length() < 0.05f);
        run.AssertNoWarnings();
    }

    [Fact]
    public void The_garage_display_holds_the_five_models_in_order_without_physics()
    {
        using var scene = TestScene.Start(h => h.Instantiate(h.Templates.Load(TemplateVehicleTable.GarageDisplayPath)!, Vector3.Zero, Quaternion.Identity),
            configure: Offroad.Content.GameContent.Register);
        // Gives the display time to move if anything in it could, which the final position check
        // would then show.
        scene.Frames(30);
        var display = scene.Host.Find("garage-display")!;
        Assert.Equal(5, display.Transform.ChildCount);
        for (var i = 0; i < 5; i++) Assert.Equal($"vehicle{i}", display.Transform.GetChild(i).Name);
        Assert.Empty(display.GetComponentsInChildren<Collider>(includeInactive: true));
        Assert.Empty(display.GetComponentsInChildren<Rigidbody>(includeInactive: true));
        // With mesh renderers as the only behaviours, no vehicle script can run on the display
        // models.
        Assert.All(display.GetComponentsInChildren<Behaviour>(includeInactive: true), b => Assert.IsType<Engine.Rendering.MeshRenderer>(b));
        Assert.Equal(Vector3.Zero, display.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_settings_choose_whether_the_button_and_key_input_drives_the_vehicle(bool externalInput)
    {
        using var run = new VehicleRun(0, h => TestGround.Flat(h), new Vector3(0.37f, 0.05f, -250.21f),
            extra: (_, root) => root.GetComponent<VehicleSettings>()!.externalInput = externalInput);
        // W is held in both cases, so only the setting can account for the difference in motor
        // input: 1 with external input on, 0 with it off.
        run.Host.Input.SetKey(Engine.Input.Key.W, true);
        run.Run(1f);
        Assert.Equal(externalInput, run.Root.GetComponent<Offroad.Game.Template.Controls.CarExternalInput>()!.Enabled);
        Assert.Equal(externalInput ? 1f : 0f, run.Car.MotorInput);
        run.AssertNoWarnings();
    }
}
