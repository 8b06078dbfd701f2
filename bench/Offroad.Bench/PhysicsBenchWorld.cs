using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Engine.Scenes;
using Offroad.Engine.Terrain;

namespace Offroad.Bench;

/// <summary>
/// A level-sized physics world: a 129x129 terrain, a truck driving in circles, 50 static boxes
/// and 40 spinning trigger spheres (coins), some of them on the truck's path.
/// </summary>
internal sealed class PhysicsBenchWorld : IDisposable
{
    /// <param name="settleSteps">Steps run before handing the world over; the benchmarks of settled steps use 100.</param>
    public PhysicsBenchWorld(int settleSteps = 100)
    {
        var scenes = new SceneRegistry();
        scenes.Add("bench", Build);
        Host = new GameHost(new HostOptions { Scenes = scenes });
        Host.Start("bench");
        Truck = Host.Find("truck")!.GetComponent<Rigidbody>()!;
        Wheels = Truck.GetComponentsInChildren<WheelCollider>();
        // Settle, then get going so the truck is awake and turning.
        for (var i = 0; i < settleSteps; i++) Step();
    }

    public GameHost Host { get; }
    public Rigidbody Truck { get; }
    public WheelCollider[] Wheels { get; }

    /// <summary>One fixed step as the host runs it, with a simple circling driver.</summary>
    public void Step()
    {
        var speed = Vector3.Dot(Truck.Velocity, Truck.Transform.Forward);
        for (var i = 0; i < Wheels.Length; i++)
        {
            Wheels[i].MotorTorque = speed < 8f ? 900f : 0f;
            Wheels[i].SteerAngle = i < 2 ? 20f : 0f;
        }
        Host.Lifecycle.RunFixedUpdate();
        Host.Physics.Step(0.02f);
    }

    /// <summary>Just the wheel update of the truck (rays, tyre model, impulses), leaving the body as it found it.</summary>
    public void WheelUpdate()
    {
        var body = Truck.JBody!;
        var velocity = body.Velocity;
        var angular = body.AngularVelocity;
        VehicleStep.Run(Host.Physics, Truck, 0.02f);
        body.Velocity = velocity;
        body.AngularVelocity = angular;
    }

    private static void Build(GameHost host)
    {
        var field = new HeightField(129, 129, 2f)
            .Fill((x, z) => 2.5f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f) + 0.3f * MathF.Sin(x * 0.4f + z * 0.3f));
        var origin = new Vector3(-128.013f, 0, -128.017f);
        host.CreateObject("terrain").WithPosition(origin).AddComponent(new TerrainCollider { HeightField = field });
        float Ground(float x, float z) => field.Sample(x - origin.X, z - origin.Z);

        var random = new Random(7);
        for (var i = 0; i < 50; i++)
        {
            var x = (float)(random.NextDouble() * 200 - 100);
            var z = (float)(random.NextDouble() * 200 - 100);
            if (MathF.Abs(x) < 25 && MathF.Abs(z) < 25) x += 50;
            var rock = host.CreateObject($"rock{i}").WithPosition(new Vector3(x, Ground(x, z) + 0.5f, z));
            rock.AddComponent(new BoxCollider { Size = new Vector3(2, 1.5f, 2) });
        }
        for (var i = 0; i < 40; i++)
        {
            // Half the coins sit on the truck's circle, the rest further out.
            var angle = i * MathF.Tau / 20f;
            var radius = i < 20 ? 10f : 40f + i;
            var x = radius * MathF.Cos(angle);
            var z = radius * MathF.Sin(angle);
            var coin = host.CreateObject($"coin{i}").WithPosition(new Vector3(x, Ground(x, z) + 1f, z));
            coin.AddComponent(new SphereCollider { Radius = 1f, IsTrigger = true });
            coin.AddComponent<Spinner>();
        }

        var truck = host.CreateObject("truck").WithPosition(new Vector3(0.01f, Ground(0, 0) + 0.2f, -10f));
        truck.Transform.Rotation = Rotations.Euler(0, 90, 0);
        truck.AddComponent(new Rigidbody { Mass = 2000, CenterOfMass = new Vector3(0, 0.75f, 0) });
        var chassis = host.CreateObject("chassis", truck.Transform).WithPosition(new Vector3(0, 1.2f, 0));
        chassis.AddComponent(new BoxCollider { Size = new Vector3(1.9f, 0.8f, 4.2f) });
        for (var i = 0; i < 4; i++)
        {
            var wheel = host.CreateObject($"wheel{i}", truck.Transform)
                .WithPosition(new Vector3(i % 2 == 0 ? -0.9f : 0.9f, 0.75f, i < 2 ? 1.4f : -1.4f));
            wheel.AddComponent(new WheelCollider { Radius = 0.5f, SuspensionDistance = 0.4f, Spring = 30000f, Damper = 4000f });
        }
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Turns its object in every physics step, as the game's coins do.</summary>
internal sealed class Spinner : Behaviour
{
    protected internal override void FixedUpdate() => Transform.Rotate(new Vector3(0f, 6f, 0f));
}
