/*
 * Builds drivable buses and trucks in code as trees of game objects and registers a factory for
 * each one. Register only wraps the costly meshes and sounds in Lazy values; Build runs when a
 * template is instantiated, makes the physics root and calls the helpers that hang wheels,
 * cockpit, cameras, triggers and a bus door or truck bed on it. Parts must exist before the
 * components that hold references to them. Positions are measured from an origin at ground level
 * midway between the axles, with +Z forward and +X right. The garage display draws on the same
 * lazy models but adds renderers alone.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Audio;
using Offroad.Engine.Physics;
using Offroad.Engine.Rendering;
using Offroad.Engine.Scenes;
using Offroad.Game.Level;
using Offroad.Game.Level.Cameras;
using Offroad.Game.Platform.Vehicles;
using Offroad.Game.Template.Controls;
using Offroad.Game.Template.Views;

namespace Offroad.Content.Template.Vehicles;

/// <summary>
/// The object templates "template/vehicle0" to "template/vehicle4", from <see cref="TemplateVehicleTable"/>:
/// a body with four wheel colliders driven by the vehicle package's car component, the outside
/// and cockpit models and cameras, the cab and damage triggers, and per kind a bus's door trigger
/// and boarding spot or a truck's bed, load-area trigger and cargo. Part names are in <see cref="VehicleParts"/>.
/// </summary>
public static class TemplateVehicles
{
    /// <summary>Where on its travel each wheel rests (0 fully out, 1 fully in).</summary>
    public const float SuspensionRest = 0.45f;

    /// <summary>Road tyres: a little more grip than the default before they slide.</summary>
    public static readonly WheelFrictionCurve RoadGrip = new(0.4f, 1.1f, 0.8f, 0.9f, 1f);

    /// <summary>
    /// Registering is cheap: the Lazy values build nothing until a factory first asks for them, and
    /// later copies get the same meshes and clips. The crash and knock clips are shared across the
    /// whole table, while each engine loop belongs to one vehicle.
    /// </summary>
    public static void Register(TemplateRegistry templates)
    {
        var shared = new Lazy<(AudioClip Crash, AudioClip Knock)>(() => (TemplateVehicleSounds.Crash(), TemplateVehicleSounds.Knock()));
        var models = new Lazy<TemplateVehicleModel>[TemplateVehicleTable.Vehicles.Count];
        for (var i = 0; i < models.Length; i++)
        {
            var data = TemplateVehicleTable.Vehicles[i];
            // The lambdas run long after the loop has ended, and a for variable is shared by every
            // closure that captures it. Capturing i itself would make each factory see i ==
            // models.Length, past the end of the array, so each pass takes its own copy.
            var index = i;
            models[i] = new Lazy<TemplateVehicleModel>(() => TemplateVehicleModelBuilder.Build(data));
            // The look reads the model through the same Lazy that the garage display uses, so
            // whichever is asked for first builds it and the other reuses it.
            var look = new Lazy<VehicleLook>(() => new VehicleLook(models[index].Value, TemplateVehicleSounds.EngineLoop(data, index), shared.Value.Crash, shared.Value.Knock));
            templates.Add(TemplateVehicleTable.TemplatePath(index), host => Build(host, data, look.Value, index));
        }
        templates.Add(TemplateVehicleTable.GarageDisplayPath, host => GarageDisplay(host, models));
    }

    /// <summary>Meshes and sounds, made once per template and shared by every copy.</summary>
    private sealed record VehicleLook(TemplateVehicleModel Model, AudioClip Engine, AudioClip Crash, AudioClip Knock);

    /// <summary>
    /// Assembles one vehicle from its table row. The order matters where one part feeds another:
    /// the brake lights and wheels go into VehicleCar, and the models and cameras go into
    /// ViewSwitchingControl. Materials are made per copy, whereas meshes and clips come from the
    /// shared look and must not be changed here.
    /// </summary>
    private static GameObject Build(GameHost host, TemplateVehicleData data, VehicleLook look, int index)
    {
        var model = look.Model;
        var root = host.CreateObject($"vehicle{index}").WithTag(VehicleParts.PlayerTag);
        root.AddComponent(new Rigidbody { Mass = data.Mass, AngularDrag = 0.1f, CenterOfMass = data.CenterOfMass });
        var (boxCenter, boxSize) = BodyBox(data);
        root.AddComponent(new BoxCollider { Center = boxCenter, Size = boxSize });

        var outer = host.CreateObject(VehicleParts.OuterModel, root.Transform);
        outer.AddComponent(new MeshRenderer { Mesh = model.Body, Material = new Material($"{data.Name} body") });
        host.CreateObject("Lamps", outer.Transform).AddComponent(new MeshRenderer { Mesh = model.Lamps, Material = new Material($"{data.Name} lamps") { Emission = 0.85f } });
        var left = BrakeLight(host, outer, VehicleParts.BrakeLightLeft, model.BrakeLightLeft);
        var right = BrakeLight(host, outer, VehicleParts.BrakeLightRight, model.BrakeLightRight);

        var wheels = Wheels(host, root, outer, data, model);
        // The handbrake and hold torques scale with the row's brake torque, so changing that one
        // number moves all three: 1000 gives 1200 for the handbrake and 2000 for holding.
        // ReadsHostAxes is off, so the inputs have to be set on the component from elsewhere.
        root.AddComponent(new VehicleCar
        {
            Wheels = wheels,
            Drive = new VehicleDrive
            {
                MaxMotorTorque = data.MotorTorque,
                MaxBrakeTorque = data.BrakeTorque,
                HandbrakeTorque = data.BrakeTorque * 1.2f,
                HoldBrakeTorque = data.BrakeTorque * 2f,
                MaxSteerAngle = data.SteerAngle,
                SteerAngleAtTopSpeed = 9f,
                TopSpeed = data.TopSpeed,
                ReverseTopSpeed = 5f,
                IdleRpm = 700f,
                MaxRpm = 2300f,
            },
            ReadsHostAxes = false,
            GearInput = 1,
            LeftBrakeLight = left,
            RightBrakeLight = right,
        });

        root.AddComponent(new VehicleSound { EngineSound = look.Engine, CrashSound = look.Crash, ImpactSound = look.Knock });
        root.AddComponent(new VehicleEffects());
        // The button-and-key input is there but off: the touch controls drive the template vehicles.
        root.AddComponent(new CarExternalInput { Enabled = false });
        // This setting agrees with the disabled CarExternalInput above; change the two together.
        root.AddComponent(new VehicleSettings { externalInput = false });

        var inner = Cockpit(host, root, model);
        var (outside, inside) = Cameras(host, root, data, model);
        // The steering wheel is looked up by name below the inner model, so Cockpit has to create
        // it under the same VehicleParts constant before this runs.
        root.AddComponent(new ViewSwitchingControl
        {
            VehicleOuterObj = outer,
            VehicleInnerObj = inner,
            OuterCamera = outside,
            InnerCamera = inside,
            SteeringWheel = inner.Transform.Find(VehicleParts.CockpitSteeringWheel),
        });
        Triggers(host, root, data);
        if (data.IsBus) BusParts(host, root, data);
        else TruckBed(host, root, data, model);
        LevelPieces.VehicleRulePieces.Attach(root, data.IsBus);
        return root;
    }

    /// <summary>
    /// The garage's display set: child i is vehicle i's outside model with its tyres and cargo,
    /// all standing on the root's origin, with no physics and no behaviour.
    /// </summary>
    private static GameObject GarageDisplay(GameHost host, Lazy<TemplateVehicleModel>[] models)
    {
        var root = host.CreateObject("garage-display");
        for (var i = 0; i < models.Length; i++)
        {
            var data = TemplateVehicleTable.Vehicles[i];
            // Reading Value here builds the model of every vehicle in the table at once, unless a
            // driven copy has already done so.
            var model = models[i].Value;
            var vehicle = host.CreateObject($"vehicle{i}", root.Transform);
            vehicle.AddComponent(new MeshRenderer { Mesh = model.Body, Material = new Material($"{data.Name} body") });
            host.CreateObject("Lamps", vehicle.Transform).AddComponent(new MeshRenderer { Mesh = model.Lamps, Material = new Material($"{data.Name} lamps") { Emission = 0.85f } });
            var halfBase = data.Wheelbase * 0.5f;
            var halfTrack = data.Track * 0.5f;
            var tyres = new Material($"{data.Name} tyres");
            for (var w = 0; w < 4; w++)
            {
                // Even w is left and odd w is right; 0 and 1 are the front axle, 2 and 3 the rear.
                // So w = 2 gives the rear left tyre. The names in TyreNames follow the same order.
                // A centre height of one wheel radius puts the bottom of the tyre at y = 0.
                var at = new Vector3(w % 2 == 0 ? -halfTrack : halfTrack, data.WheelRadius, w < 2 ? halfBase : -halfBase);
                host.CreateObject(VehicleParts.TyreNames[w], vehicle.Transform).WithPosition(at)
                    .AddComponent(new MeshRenderer { Mesh = model.Tyre, Material = tyres });
            }
            // A model without a cargo mesh gets no pieces. Otherwise the pieces stand where
            // CargoBed puts the real ones, so the display matches a freshly built truck.
            if (model.Cargo is { } cargo)
            {
                var material = new Material($"{data.Name} cargo");
                var placements = CargoBed.Placements(data);
                for (var c = 0; c < placements.Count; c++)
                {
                    var piece = host.CreateObject($"{VehicleParts.CargoPrefix}{c}", vehicle.Transform).WithPosition(placements[c].Position);
                    piece.Transform.LocalRotation = placements[c].Rotation;
                    piece.AddComponent(new MeshRenderer { Mesh = cargo, Material = material });
                }
            }
        }
        return root;
    }

    /// <summary>The body box: the whole bus, or a truck's cab and chassis ahead of the bed.</summary>
    public static (Vector3 Center, Vector3 Size) BodyBox(TemplateVehicleData d)
    {
        // Clearance and Height are both measured from the ground, so the box is Height - Clearance
        // tall and centred at their mean: 0.4 and 3.0 give a centre at 1.7 and a size of 2.6.
        var bottom = d.Clearance;
        if (d.IsBus) return (new Vector3(0f, (bottom + d.Height) * 0.5f, (d.FrontZ + d.RearZ) * 0.5f), new Vector3(d.Width, d.Height - bottom, d.Length));
        // A truck's box stops at the back of the cab, leaving the space over the bed free for
        // cargo; TruckBed adds the colliders there. With FrontZ 4 and CabLength 2 it runs from z =
        // 2 to 4, centred at 3.
        var back = d.FrontZ - d.CabLength;
        return (new Vector3(0f, (bottom + d.Height) * 0.5f, (d.FrontZ + back) * 0.5f), new Vector3(d.Width, d.Height - bottom, d.CabLength));
    }

    /// <summary>
    /// Makes one red flare under the outer model, switched off. Build hands it to VehicleCar as the
    /// left or right brake light.
    /// </summary>
    private static LensFlare BrakeLight(GameHost host, GameObject outer, string name, Vector3 position)
    {
        var flare = host.CreateObject(name, outer.Transform).WithPosition(position)
            .AddComponent(new LensFlare { Color = new Color(1f, 0.15f, 0.1f), Brightness = 0.8f, Size = 40f });
        flare.Enabled = false;
        return flare;
    }

    /// <summary>
    /// Makes a physics collider and a separate visible tyre for each wheel. The collider hangs on
    /// the root, while the tyre belongs to the outer model and so shares that object's active
    /// state. VehicleWheel ties the two together.
    /// </summary>
    private static VehicleWheel[] Wheels(GameHost host, GameObject root, GameObject outer, TemplateVehicleData data, TemplateVehicleModel model)
    {
        var halfBase = data.Wheelbase * 0.5f;
        var halfTrack = data.Track * 0.5f;
        // The order is front left, front right, rear left, rear right. WheelNames, TyreNames and
        // the i < 2 test below all depend on it.
        Vector3[] ground =
        [
            new(-halfTrack, 0f, halfBase), new(halfTrack, 0f, halfBase),
            new(-halfTrack, 0f, -halfBase), new(halfTrack, 0f, -halfBase),
        ];
        var material = new Material($"{data.Name} tyres");
        var wheels = new VehicleWheel[4];
        for (var i = 0; i < 4; i++)
        {
            // The mount sits above the wheel centre by the part of the travel still extended at
            // rest. With 0.2 of travel and a rest of 0.45 the drop is 0.11; a 0.5 radius then puts
            // the mount at 0.61, and the resting wheel centre at 0.5, just touching the ground.
            // TargetPosition must use the same SuspensionRest, or the vehicle would settle higher
            // or lower than its model.
            var restDrop = data.SuspensionTravel * (1f - SuspensionRest);
            var mount = ground[i] + new Vector3(0f, data.WheelRadius + restDrop, 0f);
            var collider = host.CreateObject(VehicleParts.WheelNames[i], root.Transform).WithPosition(mount).AddComponent(new WheelCollider
            {
                Radius = data.WheelRadius,
                Mass = 40f + data.WheelRadius * 60f,
                SuspensionDistance = data.SuspensionTravel,
                Spring = data.Spring,
                Damper = data.Damper,
                TargetPosition = SuspensionRest,
                ForwardFriction = RoadGrip,
            });
            // The tyre starts at the resting wheel centre, one radius above the ground, not at the
            // higher mount point.
            var tyre = host.CreateObject(VehicleParts.TyreNames[i], outer.Transform).WithPosition(ground[i] + new Vector3(0f, data.WheelRadius, 0f));
            tyre.AddComponent(new MeshRenderer { Mesh = model.Tyre, Material = material });
            var front = i < 2;
            // The front pair steers only; the rear pair both drives and takes the handbrake, as
            // the role flags are combined.
            wheels[i] = new VehicleWheel
            {
                Collider = collider,
                Role = front ? VehicleWheelRole.Steer : VehicleWheelRole.Drive | VehicleWheelRole.Handbrake,
                Model = tyre.Transform,
            };
        }
        return wheels;
    }

    /// <summary>
    /// Builds the interior with its steering wheel as a separate child, so that the wheel can turn
    /// without the cockpit mesh. It is left inactive because a vehicle starts in the outside view.
    /// </summary>
    private static GameObject Cockpit(GameHost host, GameObject root, TemplateVehicleModel model)
    {
        var inner = host.CreateObject(VehicleParts.InnerModel, root.Transform);
        inner.AddComponent(new MeshRenderer { Mesh = model.Cockpit, Material = new Material("cockpit") });
        var wheel = host.CreateObject(VehicleParts.CockpitSteeringWheel, inner.Transform).WithPosition(model.SteeringWheelPosition);
        wheel.Transform.LocalRotation = Rotations.Euler(model.SteeringWheelTilt, 0f, 0f);
        wheel.AddComponent(new MeshRenderer { Mesh = model.SteeringWheel, Material = new Material("steering wheel") });
        inner.SetActive(false);
        return inner;
    }

    /// <summary>
    /// Makes both view cameras under the root. They carry the same main camera tag, so the inside
    /// one is deactivated before returning, leaving one active at the start.
    /// </summary>
    private static (GameObject Outside, GameObject Inside) Cameras(GameHost host, GameObject root, TemplateVehicleData data, TemplateVehicleModel model)
    {
        var outside = host.CreateObject(VehicleParts.OuterCamera, root.Transform).WithTag(VehicleParts.MainCameraTag)
            .WithPosition(new Vector3(0f, data.Height + 2.5f, data.RearZ - 8f));
        outside.AddComponent(new Camera { FieldOfView = 55f, NearClipPlane = 0.3f, FarClipPlane = 900f });
        // The follow distance counts from the root's origin, not the rear bumper, so half the
        // length is added to keep long vehicles in view: a length of 10 gives 13.
        outside.AddComponent(new SmoothFollow
        {
            target = root.Transform,
            distance = data.Length * 0.5f + 8f,
            height = data.Height * 0.6f + 2.2f,
            offset = new Vector3(0f, data.Height * 0.55f, 0f),
            heightDamping = 2f,
            rotationDamping = 2.5f,
        });

        var inside = host.CreateObject(VehicleParts.InnerCamera, root.Transform).WithTag(VehicleParts.MainCameraTag).WithPosition(model.DriverEye);
        inside.Transform.LocalRotation = Rotations.Euler(8f, 0f, 0f);
        // The near plane is much closer than the outside camera's because the dashboard and
        // steering wheel lie right in front of the eye and would otherwise be cut away.
        inside.AddComponent(new Camera { FieldOfView = 65f, NearClipPlane = 0.08f, FarClipPlane = 900f });
        inside.SetActive(false);
        return (outside, inside);
    }

    /// <summary>The cab box (tagged "PlayerBox") and the damage trigger round the vehicle at bumper height.</summary>
    private static void Triggers(GameHost host, GameObject root, TemplateVehicleData d)
    {
        var cabLength = d.IsBus ? 2.4f : d.CabLength;
        var cab = host.CreateObject(VehicleParts.PlayerBox, root.Transform).WithTag(VehicleParts.PlayerBoxTag);
        var cabBottom = d.IsBus ? d.Clearance + 0.15f : 0.95f;
        // The box runs from cabBottom to 0.1 below the roof and is inset 0.05 at the sides, front
        // and back. For a truck 2.95 high that is 0.95 to 2.85, so centre and height are both 1.9.
        cab.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Center = new Vector3(0f, (cabBottom + d.Height - 0.1f) * 0.5f, d.FrontZ - cabLength * 0.5f),
            Size = new Vector3(d.Width - 0.1f, d.Height - 0.1f - cabBottom, cabLength - 0.1f),
        });

        const float bottom = 0.25f;
        // On a truck the trigger ends 0.05 below the bed's floor slab, so cargo resting on the bed
        // stays out of it. The lower edge at 0.25 keeps it off level road.
        var top = d.IsBus ? d.Clearance + 0.45f : d.BedFloor - CargoBed.FloorThickness - 0.05f;
        host.CreateObject(VehicleParts.DamageTrigger, root.Transform).AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Center = new Vector3(0f, (bottom + top) * 0.5f, (d.FrontZ + d.RearZ) * 0.5f),
            Size = new Vector3(d.Width + 0.1f, top - bottom, d.Length + 0.3f),
        });
    }

    /// <summary>The door trigger outside the right front door and the boarding spot inside.</summary>
    private static void BusParts(GameHost host, GameObject root, TemplateVehicleData d)
    {
        // The trigger and the boarding spot share this z, which keeps them in line with the door.
        // The trigger covers 0.1 to 0.9 outside the right side, and the spot lies 0.6 inside it.
        var doorZ = d.Kind == TemplateVehicleKind.Coach ? d.FrontZ - 0.95f : d.FrontZ - 1.05f;
        host.CreateObject(VehicleParts.Door, root.Transform).WithTag(VehicleParts.DoorTag).AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Center = new Vector3(d.HalfWidth + 0.5f, 1.3f, doorZ),
            Size = new Vector3(0.8f, 1.7f, 1.3f),
        });
        host.CreateObject(VehicleParts.Target, root.Transform).WithPosition(new Vector3(d.HalfWidth - 0.6f, d.Clearance + 0.1f, doorZ));
    }

    /// <summary>Bed floor, headboard, guide rails and tailgate (or bolsters and stakes), the load-area trigger and the cargo.</summary>
    private static void TruckBed(GameHost host, GameObject root, TemplateVehicleData d, TemplateVehicleModel model)
    {
        var bed = host.CreateObject(VehicleParts.Bed, root.Transform);
        var front = d.BedFrontZ;
        var rear = d.RearZ;
        var floor = d.BedFloor;
        // Adds a box between two opposite corners, all on the one bed object. Abs keeps the size
        // positive whichever corner comes first.
        void Solid(Vector3 a, Vector3 b) => bed.AddComponent(new BoxCollider { Center = (a + b) * 0.5f, Size = Vector3.Abs(b - a) });

        Solid(new(-d.HalfWidth, floor - CargoBed.FloorThickness, rear), new(d.HalfWidth, floor, front));
        Solid(new(-d.HalfWidth, floor, front - CargoBed.HeadboardThickness), new(d.HalfWidth, floor + CargoBed.HeadboardHeight(d.Cargo), front));
        if (d.Cargo == TemplateCargoKind.Logs)
        {
            foreach (var z in CargoBed.StakeZ(d))
            {
                Solid(new(-d.HalfWidth, floor, z - 0.1f), new(d.HalfWidth, floor + CargoBed.BolsterHeight, z + 0.1f));
                // The chock stands in the middle of the bolster and rises ChockHeight above it,
                // while the stakes below close off the two sides. Logs get no rails or tailgate.
                Solid(new(-CargoBed.ChockWidth * 0.5f, floor, z - 0.1f), new(CargoBed.ChockWidth * 0.5f, floor + CargoBed.BolsterHeight + CargoBed.ChockHeight, z + 0.1f));
                foreach (var side in new[] { -1f, 1f })
                    Solid(new(side * CargoBed.StakeX - 0.05f, floor, z - 0.05f), new(side * CargoBed.StakeX + 0.05f, floor + CargoBed.StakeHeight, z + 0.05f));
            }
        }
        else
        {
            // Round-topped rails: a crate or drum pressed against one tips over it cleanly once the lean is steep enough.
            var radius = CargoBed.SideHeight(d.Cargo) * 0.5f;
            // RailX is the rail's inner face, so the centre lies one radius further out. A side
            // height of 0.4 gives a radius of 0.2 and a top exactly 0.4 above the floor.
            var x = CargoBed.RailX(d.Cargo) + radius;
            // The rail fills the gap between headboard and tailgate; 0.06 is the tailgate's
            // thickness and must match the tailgate box below.
            var length = front - CargoBed.HeadboardThickness - rear - 0.06f;
            foreach (var side in new[] { -1f, 1f })
            {
                var rail = host.CreateObject(side < 0f ? "RailLeft" : "RailRight", bed.Transform)
                    .WithPosition(new Vector3(side * x, floor + radius, rear + 0.06f + length * 0.5f));
                // The capsule's length runs along its local Y, so a quarter turn about X lays it
                // along the bed.
                rail.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
                rail.AddComponent(new CapsuleCollider { Radius = radius, Height = length });
            }
            Solid(new(-d.HalfWidth, floor, rear), new(d.HalfWidth, floor + CargoBed.TailHeight, rear + 0.06f));
        }

        var (center, size) = CargoBed.LoadArea(d);
        host.CreateObject(VehicleParts.LoadArea, root.Transform).AddComponent(new BoxCollider { IsTrigger = true, Center = center, Size = size });

        var material = new Material($"{d.Name} cargo");
        var pieceSize = TemplateVehicleModelBuilder.CargoSize(d.Cargo);
        var placements = CargoBed.Placements(d);
        for (var i = 0; i < placements.Count; i++)
        {
            var (position, rotation) = placements[i];
            // Cargo hangs on the root, not the outer model, so hiding that model leaves it
            // visible. Its own Rigidbody lets it shift and fall off instead of being fixed to the
            // truck.
            var piece = host.CreateObject($"{VehicleParts.CargoPrefix}{i}", root.Transform).WithTag(VehicleParts.CargoTag).WithPosition(position);
            piece.Transform.LocalRotation = rotation;
            piece.AddComponent(new Rigidbody { Mass = CargoBed.PieceMass(d.Cargo), AngularDrag = 0.2f });
            // A log's long axis is its local Y, with X as the diameter; the placement's rotation
            // lays it down.
            if (d.Cargo == TemplateCargoKind.Logs)
                piece.AddComponent(new CapsuleCollider { Radius = pieceSize.X * 0.5f, Height = pieceSize.Y });
            else
                piece.AddComponent(new BoxCollider { Size = pieceSize });
            if (model.Cargo is { } mesh) piece.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        }
    }
}
