using System.Numerics;
using BenchmarkDotNet.Attributes;
using Offroad.Content;
using Offroad.Content.Template.Vehicles;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Engine.Terrain;
using Offroad.Game.Platform.Vehicles;

namespace Offroad.Bench;

/// <summary>
/// A template vehicle's per-frame work must not allocate: the drive rule for one wheel, and a whole
/// host frame with the laden timber truck driving in a circle on gentle hills (car component,
/// wheels, sound with its engine running, wheel visuals, chase camera, physics with the cargo).
/// </summary>
[MemoryDiagnoser]
public class TemplateVehicleBench
{
    private GameHost _host = null!;
    private VehicleDrive _drive = null!;
    private VehicleControls _controls;

    [GlobalSetup]
    public void Setup()
    {
        var options = GameContent.CreateOptions();
        options.Scenes.Add("template vehicle bench", host =>
        {
            var ground = host.CreateObject("ground").WithTag("Terrain");
            ground.AddComponent(new TerrainCollider { HeightField = new HeightField(65, 65, 4f).Fill((x, z) => 1.2f * MathF.Sin(x * 0.04f) * MathF.Cos(z * 0.035f)) });
            ground.Transform.Position = new Vector3(-128f, 0f, -128f);
            host.Instantiate(host.Templates.Load(TemplateVehicleTable.TemplatePath(4))!, new Vector3(0.3f, 1.5f, 0.3f), Quaternion.Identity);
        });
        _host = new GameHost(options);
        _host.Start("template vehicle bench");
        var car = _host.Scenes.FindObjectOfType<VehicleCar>()!;
        car.MotorInput = 0.5f;
        car.SteerInput = 0.35f;
        // Past the engine's silent start, so the engine sound is processed every frame.
        for (var i = 0; i < 180; i++) _host.Frame(1 / 60.0);

        _drive = car.Drive;
        _controls = car.Controls;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public WheelCommand DriveRuleForOneWheel() => _drive.Command(_controls, 7.5f, VehicleWheelRole.Drive | VehicleWheelRole.Handbrake);

    [Benchmark]
    public void HostFrameWithDrivingTemplateVehicle() => _host.Frame(1 / 60.0);
}
