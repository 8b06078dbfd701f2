using System.Numerics;
using Offroad.Engine.Scenes;
using Offroad.Engine.Terrain;

namespace Offroad.Engine.Physics;

/// <summary>
/// Runs the physics a level needs once, in a small world of its own, so the code behind it is
/// compiled before a player meets it. The first time the truck's body touches the ground or
/// another box, or something passes through a pickup, the contact code is compiled on the spot:
/// tens of milliseconds inside one frame. Run on a thread of its own while the first scene loads,
/// it costs the game's frames nothing.
/// </summary>
public static class PhysicsWarmUp
{
    private const string SceneName = "physics warm-up";
    private const int Frames = 120;

    /// <summary>What the warm-up went through, so a world that stopped touching anything shows.</summary>
    public readonly record struct Report(int Collisions, int TriggerEnters, int TriggerExits, long Steps);

    /// <summary>Starts the warm-up on a background thread; a fault there is handed to <paramref name="failed"/> on that thread.</summary>
    public static Thread StartInBackground(Action<Exception> failed)
    {
        var thread = new Thread(() =>
        {
            try
            {
                Run();
            }
            catch (Exception e)
            {
                failed(e);
            }
        })
        {
            IsBackground = true,
            Name = "physics warm-up",
            Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
        return thread;
    }

    /// <summary>Builds the world, runs two seconds of it on the calling thread and throws it away.</summary>
    public static Report Run()
    {
        var scenes = new SceneRegistry();
        scenes.Add(SceneName, Build);
        using var host = new GameHost(new HostOptions { Scenes = scenes });
        host.Start(SceneName);
        for (var i = 0; i < Frames; i++) host.Frame(1.0 / 60.0);
        var probe = host.Find("probe")!.GetComponent<Probe>()!;
        return new Report(probe.Collisions, probe.TriggerEnters, probe.TriggerExits, host.Physics.StepCount);
    }

    private static void Build(GameHost host)
    {
        // Bumpy ground, off the grid so nothing sits exactly on a triangle edge.
        var field = new HeightField(17, 17, 2f).Fill((x, z) => 0.2f * MathF.Sin(x * 0.7f) * MathF.Cos(z * 0.6f));
        host.CreateObject("ground").WithPosition(new Vector3(-16.013f, 0, -16.017f)).AddComponent(new TerrainCollider { HeightField = field });

        // A rock, and a pickup that spins in its place like a coin.
        host.CreateObject("rock").WithPosition(new Vector3(6f, 0.6f, 0f)).AddComponent(new BoxCollider { Size = new Vector3(2f, 1f, 2f) });
        var pickup = host.CreateObject("pickup").WithPosition(new Vector3(-4f, 2.3f, 3f));
        pickup.AddComponent(new SphereCollider { Radius = 0.8f, IsTrigger = true });
        pickup.AddComponent<Spin>();
        host.CreateObject("gate").WithPosition(new Vector3(-4f, 1.5f, -3f)).AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 0.5f), IsTrigger = true });

        // Falling things: a crate through the pickup onto the ground, another through the gate,
        // one onto the rock, and a log (capsule) onto the ground.
        var probe = Drop(host, "probe", new Vector3(-4f, 3.5f, 3f), new BoxCollider { Size = new Vector3(1f, 1f, 1f) });
        probe.AddComponent<Probe>();
        Drop(host, "crate", new Vector3(-4f, 3.5f, -3f), new BoxCollider { Size = new Vector3(1f, 1f, 1f) });
        Drop(host, "box on rock", new Vector3(6.2f, 2.5f, 0.1f), new BoxCollider { Size = new Vector3(0.8f, 0.8f, 0.8f) });
        Drop(host, "log", new Vector3(0f, 2f, 6f), new CapsuleCollider { Radius = 0.3f, Height = 2f });

        // A small truck on four wheels, driving in a circle.
        var truck = host.CreateObject("truck").WithPosition(new Vector3(0.01f, 0.4f, -8f));
        truck.AddComponent(new Rigidbody { Mass = 2000f, CenterOfMass = new Vector3(0, 0.75f, 0) });
        host.CreateObject("chassis", truck.Transform).WithPosition(new Vector3(0, 1.2f, 0))
            .AddComponent(new BoxCollider { Size = new Vector3(1.9f, 0.8f, 4.2f) });
        for (var i = 0; i < 4; i++)
        {
            host.CreateObject($"wheel{i}", truck.Transform)
                .WithPosition(new Vector3(i % 2 == 0 ? -0.9f : 0.9f, 0.75f, i < 2 ? 1.4f : -1.4f))
                .AddComponent(new WheelCollider { Radius = 0.5f, SuspensionDistance = 0.4f, Spring = 30000f, Damper = 4000f, MotorTorque = 600f, SteerAngle = i < 2 ? 25f : 0f });
        }
    }

    private static GameObject Drop(GameHost host, string name, Vector3 position, Collider collider)
    {
        var thing = host.CreateObject(name).WithPosition(position);
        thing.Transform.Rotation = Rotations.Euler(20f, 30f, 10f);
        thing.AddComponent(new Rigidbody { Mass = 20f });
        thing.AddComponent(collider);
        return thing;
    }

    private sealed class Spin : Behaviour
    {
        protected internal override void FixedUpdate() => Transform.Rotate(new Vector3(0f, 6f, 0f));
    }

    /// <summary>Counts the notices the falling crate gets, so the warm-up can show it met them.</summary>
    private sealed class Probe : Behaviour
    {
        public int Collisions { get; private set; }
        public int TriggerEnters { get; private set; }
        public int TriggerExits { get; private set; }

        protected internal override void OnCollisionEnter(Collision collision) => Collisions++;
        protected internal override void OnTriggerEnter(Collider other) => TriggerEnters++;
        protected internal override void OnTriggerExit(Collider other) => TriggerExits++;
    }
}
