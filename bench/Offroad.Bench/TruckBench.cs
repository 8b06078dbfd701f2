/*
 * Measures one truck that setup leaves moving in a small scene of its own. Setup adds that scene
 * to the game's normal options, starts it and holds two keys down while the host runs. It then
 * wraps the truck's body and wheel colliders for a second drive model, so one benchmark can step
 * the drive code without a host frame. Both benchmarks use the state setup leaves behind.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Offroad.Content;
using Offroad.Engine;
using Offroad.Engine.Audio;
using Offroad.Engine.Input;
using Offroad.Engine.Physics;
using Offroad.Engine.Terrain;
using Offroad.Game.Core;
using Offroad.Game.Level;
using Offroad.Game.Level.Trucks;

namespace Offroad.Bench;

/// <summary>
/// The truck's per-frame work must not allocate: the drive model over its wheels on its own, and a
/// whole host frame with one truck driving at full throttle (drive model, wheels, rig, truck audio).
/// </summary>
[MemoryDiagnoser]
public class TruckBench
{
    private GameHost _host = null!;
    private DriveModel _model = null!;
    private IDriveBody _body = null!;
    private DriveWheel[] _wheels = [];

    [GlobalSetup]
    public void Setup()
    {
        var options = GameContent.CreateOptions();
        options.Scenes.Add("truck bench", host =>
        {
            var manager = host.CreateObject("AudioManager");
            manager.AddComponent(new AudioManager { engineSource = manager.AddComponent(new AudioSource { Loop = true }) });
            var ground = host.CreateObject("ground");
            ground.AddComponent(new TerrainCollider { HeightField = new HeightField(65, 65, 4f).Fill((x, z) => 2f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f)) });
            // 65 samples 4 m apart span 256 m, so moving the corner by -128 centres the ground on
            // the origin, under the truck.
            ground.Transform.Position = new Vector3(-128f, 0f, -128f);
            host.Instantiate(host.Templates.Load("cars/car2")!, new Vector3(0.3f, 3f, 0.3f), Quaternion.Identity);
            host.CreateObject("Input").AddComponent<InputSystem>();
        });
        _host = new GameHost(options);
        _host.Start("truck bench");
        _host.Input.SetKey(Key.W, true);
        _host.Input.SetKey(Key.D, true);
        // Two seconds of game time let the truck drop from its starting height and get going. The
        // keys are never released, so the measured frames drive on.
        for (var i = 0; i < 120; i++) _host.Frame(1 / 60.0);

        var truck = _host.Scenes.FindObjectOfType<OffroadCarController>()!;
        _model = new DriveModel { MotorPower = truck.MotorPower, MaxSpeed = truck.MaxSpeed, SteeringAngle = truck.SteeringAngle, BrakingTorque = truck.BrakingTorque };
        _body = new RigidbodyDriveBody(truck.GetComponent<Rigidbody>()!);
        // Built into an array once, here, so the measured step pays nothing for the query or the
        // wrappers.
        _wheels = [.. truck.Wheels.Select((w, i) => new DriveWheel(new WheelColliderDriveWheel(w.wheelCollider!), i < 2))];
        _model.Move(1f, 0.3f, false);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void DriveModelStep() => _model.Step(_body, _wheels, new Vector3(0f, 0.4f, 0f), brakeHeld: false);

    [Benchmark]
    public void HostFrameWithDrivingTruck() => _host.Frame(1 / 60.0);
}
