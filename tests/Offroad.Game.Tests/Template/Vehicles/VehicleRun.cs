/*
 * Builds a scene with a ground and one template vehicle, then gives tests handles to set its
 * inputs, step the clock and read the log. The constructor loads everything at once; afterwards
 * `Controls` only stores inputs, which take effect as `Run` steps frames. Game-wide static state
 * is reset on both ends, so each run must be disposed before the next one starts.
 */
using System.Numerics;
using Offroad.Content;
using Offroad.Content.Template.Vehicles;
using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Physics;
using Offroad.Game.Core;
using Offroad.Game.Platform.Vehicles;
using Offroad.Game.Tests.Trucks;

namespace Offroad.Game.Tests.Template.Vehicles;

/// <summary>One template vehicle on a test ground, on the virtual clock, with the game's content registered.</summary>
internal sealed class VehicleRun : IDisposable
{
    private readonly TestScene _scene;

    public VehicleRun(int vehicle, Action<GameHost> ground, Vector3 start, Quaternion? rotation = null, Action<GameHost, GameObject>? extra = null, float timeScale = 1f)
    {
        GameStatics.ResetForTests();
        GameObject? root = null;
        _scene = TestScene.Start(h =>
        {
            // The ground comes before the vehicle, and `extra` last, so that it can add components
            // to the finished root.
            ground(h);
            root = h.Instantiate(h.Templates.Load(TemplateVehicleTable.TemplatePath(vehicle))!, start, rotation ?? Quaternion.Identity);
            extra?.Invoke(h, root);
        }, configure: GameContent.Register);
        Host.Time.TimeScale = timeScale;
        Root = root!;
        Car = Root.GetComponent<VehicleCar>()!;
        Body = Root.GetComponent<Rigidbody>()!;
    }

    public GameObject Root { get; }
    public VehicleCar Car { get; }
    public Rigidbody Body { get; }
    public GameHost Host => _scene.Host;
    public MemoryLogSink Log => _scene.Log;
    public float Time => Host.Time.Time;
    public Vector3 Position => Root.Transform.Position;

    /// <summary>Sets the car's inputs.</summary>
    public void Controls(float motor, float brake, int gear, float handbrake, float steer = 0f)
    {
        Car.MotorInput = motor;
        Car.BrakeInput = brake;
        Car.GearInput = gear;
        Car.HandbrakeInput = handbrake;
        Car.SteerInput = steer;
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of game clock, or until <paramref name="until"/> holds.</summary>
    public void Run(float seconds, Func<bool>? until = null, Action? everyFrame = null)
    {
        // The small margin keeps rounding in the summed clock from adding a frame. `until` is
        // tested after a frame, so a positive duration steps at least one even if the condition
        // already holds.
        var end = Time + seconds;
        while (Time < end - 1e-4f)
        {
            everyFrame?.Invoke();
            _scene.Frames(1);
            if (until?.Invoke() == true) return;
        }
    }

    public void AssertNoWarnings() => Assert.DoesNotContain(Log.Entries, e => e.Level >= LogLevel.Warning);

    public void Dispose()
    {
        // The scene goes first, so the statics are reset after its teardown.
        _scene.Dispose();
        GameStatics.ResetForTests();
    }
}
