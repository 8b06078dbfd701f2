using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Audio;
using Offroad.Engine.Physics;
using Offroad.Engine.Rendering;
using Offroad.Engine.Scenes;
using Offroad.Game.Level;
using Offroad.Game.Level.Pickups;
using Offroad.Game.Level.Trucks;

namespace Offroad.Content.Trucks;

/// <summary>
/// The truck templates "cars/car0" to "cars/car4": body, four wheel colliders with their models,
/// the drive model, the truck audio and the steering rig, all from <see cref="TruckTable"/>.
/// The truck's origin is on the ground under the middle of its wheels, +Z forward.
/// </summary>
public static class TruckTemplates
{
    /// <summary>Where on its travel each wheel rests (0 fully out, 1 fully in).</summary>
    public const float SuspensionRest = 0.45f;

    /// <summary>
    /// Knobbly tyres: they bite a little past 1 g before slipping and keep most of it when locked,
    /// so a truck braking from its top speed stops in about two seconds.
    /// </summary>
    public static readonly WheelFrictionCurve TyreGrip = new(0.4f, 1.1f, 0.8f, 0.95f, 1f);

    /// <summary>
    /// Sideways the tyres bite early and hard, so the truck answers a steering key at once and
    /// stops turning soon after it is let go, instead of sliding on into the next field.
    /// </summary>
    public static readonly WheelFrictionCurve TyreSideGrip = new(0.07f, 1.05f, 0.5f, 0.85f, 1f);

    /// <summary>
    /// How fast the keyboard's steering comes back to straight once A or D is let go, per second:
    /// quicker than it goes out, so a short tap gives a short nudge.
    /// </summary>
    public const float KeyboardSteerReturn = 7f;

    public static void Register(TemplateRegistry templates)
    {
        for (var car = 0; car < TruckTable.Trucks.Count; car++)
        {
            var data = TruckTable.Trucks[car];
            var carNumber = car;
            var look = new Lazy<TruckLook>(() => TruckLook.Create(data, carNumber));
            templates.Add(TruckTable.TemplatePath(carNumber), host => Build(host, data, look.Value, carNumber));
        }
    }

    /// <summary>Meshes and sounds, made once per template and shared by every copy.</summary>
    private sealed record TruckLook(TruckModel Model, Mesh Shadow, AudioClip Engine, AudioClip GearShift)
    {
        public static TruckLook Create(TruckData data, int seed) => new(
            TruckModelBuilder.Build(data),
            GroundShadow.BuildMesh(data.Track * 0.5f + data.WheelWidth * 0.6f, data.Wheelbase * 0.5f + data.WheelRadius + 0.35f),
            TruckSounds.EngineLoop($"{data.Model} engine", data.EngineTone, seed),
            TruckSounds.GearShift($"{data.Model} gear", seed));
    }

    private static GameObject Build(GameHost host, TruckData data, TruckLook look, int car)
    {
        var root = host.CreateObject($"car{car}").WithTag("Player");
        // Interpolated, so the 50 Hz physics shows as smooth motion at 60 frames a second.
        root.AddComponent(new Rigidbody { Mass = data.Mass, AngularDrag = 0.1f, CenterOfMass = data.CenterOfMass, Interpolation = RigidbodyInterpolation.Interpolate });
        root.AddComponent(new BoxCollider
        {
            Center = new Vector3(0f, data.Clearance + data.BodyHeight * 0.5f, (data.FrontZ + data.RearZ) * 0.5f),
            Size = new Vector3(data.BodyHalfWidth * 2f, data.BodyHeight, data.FrontZ - data.RearZ),
        });
        // The pickup trigger: coins, fuel cans and gems report to the level controller through it.
        root.AddComponent<CoinCollector>();

        // Each copy paints its own material, so a recoloured truck leaves the others as they are.
        var paint = new Material($"{data.Model} paint");
        Part(host, root, "Body", look.Model.Paint, paint).AddComponent(new TruckColor { car_color = data.Paint, car_main_color = paint });
        Part(host, root, "Trim", look.Model.Trim, new Material($"{data.Model} trim"));
        Part(host, root, "Lamps", look.Model.Lamps, new Material($"{data.Model} lamps") { Emission = 0.85f });

        var centerOfMass = host.CreateObject("CenterOfMass", root.Transform).WithPosition(data.CenterOfMass);

        var shadow = host.CreateObject("Shadow", root.Transform);
        shadow.AddComponent(new MeshRenderer { Mesh = look.Shadow, Material = new Material($"{data.Model} shadow") { Transparent = true } });
        shadow.AddComponent<GroundShadow>();

        var wheelMaterial = new Material($"{data.Model} wheels");
        var halfBase = data.Wheelbase * 0.5f;
        var halfTrack = data.Track * 0.5f;
        var fl = Wheel(host, root, data, "FL", new Vector3(-halfTrack, 0f, halfBase));
        var fr = Wheel(host, root, data, "FR", new Vector3(halfTrack, 0f, halfBase));
        var rl = Wheel(host, root, data, "RL", new Vector3(-halfTrack, 0f, -halfBase));
        var rr = Wheel(host, root, data, "RR", new Vector3(halfTrack, 0f, -halfBase));

        var knuckleFl = WheelMount(host, root, "KnuckleFL", fl, look.Model.KnuckleLeft, wheelMaterial);
        var knuckleFr = WheelMount(host, root, "KnuckleFR", fr, look.Model.KnuckleRight, wheelMaterial);
        var tyreFl = Part(host, knuckleFl, "TyreFL", look.Model.Wheel, wheelMaterial);
        var tyreFr = Part(host, knuckleFr, "TyreFR", look.Model.Wheel, wheelMaterial);
        // The rear tyres copy the front ones' spin: the rig turns only the front set.
        Part(host, WheelMount(host, root, "AxleRL", rl, null, wheelMaterial), "TyreRL", look.Model.Wheel, wheelMaterial)
            .AddComponent(new RotateWheel { followTran = tyreFl.Transform });
        Part(host, WheelMount(host, root, "AxleRR", rr, null, wheelMaterial), "TyreRR", look.Model.Wheel, wheelMaterial)
            .AddComponent(new RotateWheel { followTran = tyreFr.Transform });

        root.AddComponent(new OffroadCarController
        {
            Wheels =
            [
                new Offroad_Wheel { wheelCollider = fl, Steering = true },
                new Offroad_Wheel { wheelCollider = fr, Steering = true },
                new Offroad_Wheel { wheelCollider = rl },
                new Offroad_Wheel { wheelCollider = rr },
            ],
            MotorPower = data.MotorPower,
            SteeringAngle = data.SteeringAngle,
            BrakingTorque = data.BrakingTorque,
            MaxSpeed = data.MaxSpeed,
            CenterOfMass = centerOfMass.Transform,
        });
        root.AddComponent(new TruckAudio
        {
            EngineSound = look.Engine,
            gearShiftClip = look.GearShift,
            gearVolume = 0.6f,
            pitchMultiplier = data.PitchMultiplier,
            // Matched to the gearbox's idle (1250 rpm) and to its pitch at 3 m/s in first gear, so
            // the engine does not jump when the truck stops or changes direction.
            PitchMin = 1250f / 3000f,
            PitchMax = (80f * 21f + 1250f) / 3000f,
        });
        root.AddComponent(new SuspensionOffroadCar
        {
            SteeringSpeed = data.KnuckleSpeed,
            Wheels =
            [
                new OffroadWheel { wheelCollider = fl, Knuckle = knuckleFl, SteeringJoint1 = tyreFl },
                new OffroadWheel { wheelCollider = fr, Knuckle = knuckleFr, SteeringJoint1 = tyreFr },
            ],
        });
        return root;
    }

    /// <summary>How far below the top of its travel a wheel hangs at rest.</summary>
    private static float RestDrop(float travel) => travel * (1f - SuspensionRest);

    private static GameObject Part(GameHost host, GameObject parent, string name, Mesh mesh, Material material)
    {
        var part = host.CreateObject(name, parent.Transform);
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        return part;
    }

    /// <summary>
    /// A wheel collider at the top of its suspension, placed so that at rest (the spring carries
    /// the truck's weight at <see cref="SuspensionRest"/>) the tyre touches the truck's ground plane.
    /// </summary>
    private static WheelCollider Wheel(GameHost host, GameObject root, TruckData data, string corner, Vector3 groundPoint)
    {
        var mount = groundPoint + new Vector3(0f, data.WheelRadius + RestDrop(data.SuspensionTravel), 0f);
        return host.CreateObject($"Wheel{corner}", root.Transform).WithPosition(mount).AddComponent(new WheelCollider
        {
            Radius = data.WheelRadius,
            Mass = 20f + data.WheelRadius * 40f,
            SuspensionDistance = data.SuspensionTravel,
            Spring = data.Spring,
            Damper = data.Damper,
            TargetPosition = SuspensionRest,
            ForwardFriction = TyreGrip,
            SidewaysFriction = TyreSideGrip,
        });
    }

    /// <summary>The part that rides with the wheel's suspension and carries its tyre model.</summary>
    private static GameObject WheelMount(GameHost host, GameObject root, string name, WheelCollider wheel, Mesh? mesh, Material material)
    {
        var rest = wheel.Transform.LocalPosition - new Vector3(0f, RestDrop(wheel.SuspensionDistance), 0f);
        var mount = host.CreateObject(name, root.Transform).WithPosition(rest);
        mount.AddComponent(new WheelPoseFollower { wheelCollider = wheel });
        if (mesh is not null) mount.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        return mount;
    }
}
