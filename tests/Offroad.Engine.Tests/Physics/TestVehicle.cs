/*
 * Builds a drivable truck, wraps it for reading and control, and supplies ground to drive on.
 * Build creates the objects inside a scene callback; once the scene has started, Find looks the
 * truck up by name and returns a TestVehicle holding its body and wheels. Scene joins a height
 * field from Ground with Build for tests that need only the two. Build, the Wheels array and Drive
 * must agree on the wheel order.
 */
using System.Numerics;
using Offroad.Engine.Physics;
using Offroad.Engine.Terrain;

namespace Offroad.Engine.Tests.Physics;

/// <summary>A 2-tonne four-wheel test truck: box chassis, low centre of mass, 0.5 m wheels.</summary>
internal sealed class TestVehicle
{
    public const float Mass = 2000f;

    private TestVehicle(GameObject root)
    {
        Root = root;
        Body = root.GetComponent<Rigidbody>()!;
        // The order follows the child objects as Build creates them, and Drive relies on it to
        // tell front wheels from rear.
        Wheels = root.GetComponentsInChildren<WheelCollider>();
    }

    public GameObject Root { get; }
    public Rigidbody Body { get; }
    /// <summary>Front left, front right, rear left, rear right.</summary>
    public WheelCollider[] Wheels { get; }

    public Vector3 Position => Root.Transform.Position;
    public Vector3 Forward => Root.Transform.Forward;
    public Vector3 Up => Root.Transform.Up;
    /// <summary>
    /// Only motion along the truck's nose counts: sideways sliding adds nothing, and reversing
    /// gives a negative value.
    /// </summary>
    public float ForwardSpeed => Vector3.Dot(Body.Velocity, Forward);

    /// <summary>Builds the truck with its wheels resting just above the ground at <paramref name="position"/>.</summary>
    public static GameObject Build(GameHost host, Vector3 position, Quaternion rotation)
    {
        var root = host.CreateObject("truck");
        root.Transform.SetPositionAndRotation(position, rotation);
        root.AddComponent(new Rigidbody { Mass = Mass, CenterOfMass = new Vector3(0, 0.75f, 0) });
        var chassis = host.CreateObject("chassis", root.Transform).WithPosition(new Vector3(0, 1.2f, 0));
        chassis.AddComponent(new BoxCollider { Size = new Vector3(1.9f, 0.8f, 4.2f) });
        string[] names = ["wheelFL", "wheelFR", "wheelRL", "wheelRR"];
        for (var i = 0; i < 4; i++)
        {
            // Even indices are left and odd are right, while the first two are front: index 2
            // gives x = -0.9, z = -1.4, the rear left wheel.
            var x = i % 2 == 0 ? -0.9f : 0.9f;
            var z = i < 2 ? 1.4f : -1.4f;
            var wheel = host.CreateObject(names[i], root.Transform).WithPosition(new Vector3(x, 0.75f, z));
            wheel.AddComponent(new WheelCollider { Radius = 0.5f, SuspensionDistance = 0.4f, Spring = 30000f, Damper = 4000f });
        }
        return root;
    }

    /// <summary>
    /// The scene must already hold an object named "truck", as made by Build; without one the
    /// constructor throws.
    /// </summary>
    public static TestVehicle Find(GameHost host) => new(host.Find("truck")!);

    public void Drive(float motorTorque, float brakeTorque = 0f, float steerAngle = 0f)
    {
        for (var i = 0; i < 4; i++)
        {
            Wheels[i].MotorTorque = motorTorque;
            Wheels[i].BrakeTorque = brakeTorque;
            // Motor and brake torque go to all four wheels, but only the front pair steers.
            Wheels[i].SteerAngle = i < 2 ? steerAngle : 0f;
        }
    }

    public float AverageRpm => Wheels.Average(w => w.Rpm);

    /// <summary>Flat ground, a plane tilted about X (rising towards +Z), or rolling bumps.</summary>
    public static HeightField Ground(string kind, float slopeDegrees = 0f)
    {
        // 97 samples 2 m apart make a square 192 m on a side.
        var field = new HeightField(97, 97, 2f);
        var tan = MathF.Tan(slopeDegrees * MathF.PI / 180f);
        // The slope angle affects only "slope". Any other unlisted name, such as "flat", returns
        // the field unfilled, at height zero.
        return kind switch
        {
            "slope" => field.Fill((x, z) => z * tan),
            "bumps" => field.Fill((x, z) => 0.15f * MathF.Sin(x * 0.9f) * MathF.Cos(z * 0.7f) + 0.15f * MathF.Sin(z * 0.45f + 1f)),
            _ => field,
        };
    }

    /// <summary>A scene with ground centred on the origin and the truck on it, facing +Z.</summary>
    public static PhysicsScene Scene(HeightField field, float startZ = 0f, float pitchDegrees = 0f)
    {
        return new PhysicsScene(host =>
        {
            var origin = new Vector3(-field.SizeX / 2 + 0.013f, 0, -field.SizeZ / 2 + 0.017f);
            host.CreateObject("ground").WithPosition(origin).AddComponent(new TerrainCollider { HeightField = field });
            // Sample takes coordinates measured from the field's corner, so the origin is
            // subtracted from the world position. With startZ = 0 on a 192 m field this reads near
            // 96, 96, and the extra 0.1 m starts the truck just clear of the ground.
            var y = field.Sample(-origin.X, startZ - origin.Z) + 0.1f;
            var start = new Vector3(0, y, startZ);
            // A positive turn about X tips +Z downwards, so the sign is flipped: a pitch equal to
            // the slope angle raises the nose to lie along ground that climbs towards +Z.
            Build(host, start, Rotations.Euler(-pitchDegrees, 0, 0));
        });
    }
}
