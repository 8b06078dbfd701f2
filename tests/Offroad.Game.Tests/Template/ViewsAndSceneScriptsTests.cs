/*
 * Checks the view switch, the hand-over of the spawned vehicle to the on-screen controls, and the
 * terrain log. The tests work at two levels: `GameScope` gives a bare host on which a test builds
 * just the objects it needs, and `GameSceneRun` plays the full game scene through taps and keys.
 * In the hand-over test a small probe behaviour records what the controls hold when its own start
 * call comes, as that moment has passed by the time the test can look.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Engine.Scenes;
using Offroad.Engine.Terrain;
using Offroad.Game.Platform.Vehicles;
using Offroad.Game.Template.Controls;
using Offroad.Game.Template.Hud;
using Offroad.Game.Template.Scene;
using Offroad.Game.Template.State;
using Offroad.Game.Template.Views;
using Offroad.Game.Tests.Core;

namespace Offroad.Game.Tests.Template;

public sealed class ViewsAndSceneScriptsTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_view_switch_shows_one_view_and_leaves_unset_parts_alone(bool firstPerson, bool withCockpitModel)
    {
        using var scope = new GameScope();
        var host = scope.Host;
        var vehicle = host.CreateObject("vehicle");
        // The parts are children of the vehicle, and each starts out active, so the first call
        // already has something to switch off.
        GameObject Part(string name) => host.CreateObject(name, vehicle.Transform);
        var view = vehicle.AddComponent(new ViewSwitchingControl
        {
            VehicleInnerObj = withCockpitModel ? Part("Inner") : null,
            VehicleOuterObj = Part("Outer"),
            InnerCamera = Part("InnerCamera"),
            OuterCamera = Part("OuterCamera"),
        });
        // The second pass repeats the same call, so an implementation that toggled instead of
        // setting the view would fail.
        for (var twice = 0; twice < 2; twice++)
        {
            view.SetViewPoint(firstPerson);
            Assert.Equal(firstPerson, view.IsFirstPerson);
            Assert.Equal(firstPerson, view.InnerCamera!.ActiveSelf);
            Assert.Equal(!firstPerson, view.OuterCamera!.ActiveSelf);
            Assert.Equal(!firstPerson, view.VehicleOuterObj!.ActiveSelf);
            if (withCockpitModel) Assert.Equal(firstPerson, view.VehicleInnerObj!.ActiveSelf);
        }
    }

    [Fact]
    public void The_camera_button_swaps_the_view_and_the_wheel_the_controls_read()
    {
        using var run = new GameSceneRun();
        run.TapToStart();
        var view = run.Car.GetComponent<ViewSwitchingControl>()!;
        // The outside view is the starting point, so the first tap must lead inside and the second
        // back out.
        Assert.False(view.IsFirstPerson);
        Assert.True(run.Shown(ControlNames.SteeringWheel));
        Assert.False(run.Shown(ControlNames.SteeringWheelInside));

        run.Tap(HudNames.CameraButton);
        Assert.True(view.IsFirstPerson);
        Assert.False(run.Controls.outsideSteer);
        Assert.True(run.Shown(ControlNames.SteeringWheelInside));
        Assert.False(run.Shown(ControlNames.SteeringWheel));

        // The cockpit's wheel model turns with the on-screen cockpit wheel, clockwise for the driver.
        run.Key(Engine.Input.Key.D, true);
        run.Run(0.7);
        var inside = run.Host.Find(ControlNames.SteeringWheelInside)!.Transform.LocalEulerAngles.Z;
        // Holding the key for 0.7 s has to bring the wheel to 200 degrees.
        Assert.Equal(200f, inside, 0.01f);
        // The model turns the opposite way about its own z axis, so 200 on screen means 160 here.
        // A vehicle without a wheel model skips the check.
        if (view.SteeringWheel is { } model) Assert.Equal(360f - inside, model.LocalEulerAngles.Z, 0.5f);
        run.Key(Engine.Input.Key.D, false);

        run.Tap(HudNames.CameraButton);
        Assert.False(view.IsFirstPerson);
        Assert.True(run.Controls.outsideSteer);
        Assert.True(run.Shown(ControlNames.SteeringWheel));
    }

    [Fact]
    public void The_controls_have_the_vehicle_before_any_start_call_and_the_vehicle_keeps_no_pose_of_its_own()
    {
        using var scope = new GameScope();
        var host = scope.Host;
        SaveController.SetLevelMode();
        // The stored level counts from zero: 1 selects the second entry, which is why the vehicle
        // is expected under Level2.
        host.Preferences.SetInt(SaveController.SelectedLevelKey, 1);
        var template = host.Templates.Add("test/vehicle", h =>
        {
            var v = h.CreateObject("odd vehicle");
            // The template gets a pose of its own on purpose; if spawning kept it, the local
            // position and rotation checked below would not be zero and identity.
            v.Transform.LocalPosition = new Vector3(3f, 7f, -2f);
            v.Transform.LocalRotation = Rotations.Euler(10f, 80f, 5f);
            v.AddComponent<VehicleCar>();
            return v;
        });
        host.Scenes.Registry.Add("fixture", h =>
        {
            h.CreateObject("holder").AddComponent(new VersionController { RunningCars = [template] });
            var controls = h.CreateObject("UI").AddComponent<QuenbyMobileController>();
            // The probe is created ahead of the setup object, so a vehicle handed over only in the
            // setup's start call could come too late for it.
            var probe = h.CreateObject("probe").AddComponent(new ControlsProbe { controls = controls });
            var levels = new GameObject?[2];
            for (var i = 0; i < levels.Length; i++)
            {
                levels[i] = h.CreateObject("Level" + (i + 1));
                var start = h.CreateObject(GameSelectScene.StartPointName, levels[i]!.Transform);
                // Each start point has its own place and heading, so a vehicle put in the wrong
                // level shows: index 1 lies at (10, 1, 5), turned by 30 degrees.
                start.Transform.SetPositionAndRotation(new Vector3(10f * i, 1f, 5f), Rotations.Euler(0f, 30f * i, 0f));
                // The levels start inactive, which leaves it to the setup to bring up the selected
                // one.
                levels[i]!.SetActive(false);
            }
            h.CreateObject("setup").AddComponent(new GameSelectScene { levels = levels, quenbyMobileCtrl = controls });
        });
        host.Start("fixture");
        host.Frame(1 / 60.0);

        var probe = host.Scenes.FindObjectOfType<ControlsProbe>()!;
        Assert.NotNull(probe.carAtStart);
        var vehicle = probe.carAtStart!.Transform;
        Assert.Equal(Vector3.Zero, vehicle.LocalPosition);
        Assert.Equal(Quaternion.Identity, vehicle.LocalRotation);
        // Two steps up from the vehicle is the level: the direct parent is the start point.
        Assert.Equal("Level2", vehicle.Parent!.Parent!.GameObject.Name);
        Assert.Equal(new Vector3(10f, 1f, 5f), vehicle.Position);
    }

    private sealed class ControlsProbe : Behaviour
    {
        public QuenbyMobileController? controls;
        public VehicleCar? carAtStart;

        /// <summary>
        /// Stays null when the controls are unset or hold no vehicle yet, and the test then fails
        /// on its first assertion.
        /// </summary>
        protected override void Start() => carAtStart = controls?.car_control;
    }

    [Fact]
    public void The_terrain_check_logs_each_level_with_terrain_data()
    {
        using var scope = new GameScope();
        var host = scope.Host;
        var root = host.CreateObject("Levels");
        var a = host.CreateObject("Level1", root.Transform);
        host.CreateObject("TerrainNew", a.Transform).AddComponent(new TerrainCollider { HeightField = new HeightField(3, 3, 1f) { Name = "Desert 1" } });
        var b = host.CreateObject("Level2", root.Transform);
        // Level2 has a child but no terrain collider, so it must not appear in the log.
        host.CreateObject("Rocks", b.Transform);
        // Added once the whole tree stands, and the log is read without stepping a frame, so the
        // children must exist by now.
        root.AddComponent<readme>();
        Assert.Single(scope.Log.Entries, e => e.Message == "Level1 : Desert 1");
        Assert.DoesNotContain(scope.Log.Entries, e => e.Message.StartsWith("Level2", StringComparison.Ordinal));
    }
}
