/*
 * Turns a vehicle's data into the meshes and anchor points of a TemplateVehicleModel. Build makes
 * one Parts object and, by vehicle kind, calls the methods that append coloured boxes and
 * cylinders to its two shared mesh builders, one for the body and one for the glowing lamps.
 * Adding the tail lamps also records the brake light positions, so the part methods must run
 * before Build reads them. The cockpit, steering wheel and cargo are separate meshes with their
 * own builders. Cockpit and wheel are placed from the driver's eye, while the outside shapes are
 * measured from the data's front, rear, width and height.
 */
using System.Numerics;
using Offroad.Content.Trucks;
using Offroad.Engine;
using Offroad.Engine.Rendering;
using static Offroad.Content.Trucks.BoxParts;

namespace Offroad.Content.Template.Vehicles;

/// <summary>
/// Models the template vehicles from boxes and prisms, flat-shaded in their own colours: a
/// yellow low-floor city bus with two doors, a white high-deck coach, a red cab-over lorry with
/// crates, a blue long-nose flatbed with drums and a green timber lorry with logs.
/// </summary>
public static class TemplateVehicleModelBuilder
{
    /// <summary>
    /// These colours are the same on each vehicle, while paint, accent and trim come from the
    /// vehicle's data. Darker shades are made by multiplying a colour, as in RoofGrey * 0.9f, so
    /// changing one here also shifts its shades.
    /// </summary>
    private static readonly Color Glass = Color.FromHex("#2E3F4F");
    private static readonly Color DarkGlass = Color.FromHex("#1E2A36");
    private static readonly Color Rubber = Color.FromHex("#1C1C1E");
    private static readonly Color Headlamp = Color.FromHex("#FFF3C4");
    private static readonly Color TailLamp = Color.FromHex("#E0302A");
    private static readonly Color Amber = Color.FromHex("#FFB13B");
    private static readonly Color RoofGrey = Color.FromHex("#C9CDD1");
    private static readonly Color Chrome = Color.FromHex("#B8BCC2");
    private static readonly Color Wood = Color.FromHex("#9A6B3F");
    private static readonly Color DarkWood = Color.FromHex("#6E4A2A");
    private static readonly Color Dash = Color.FromHex("#34373B");
    private static readonly Color Seat = Color.FromHex("#4A5560");

    /// <summary>
    /// Runs the part methods first and reads the results after them, because the body and lamp
    /// builders and the brake light positions are filled in as side effects of those calls.
    /// </summary>
    public static TemplateVehicleModel Build(TemplateVehicleData data)
    {
        var parts = new Parts(data);
        // A bus is built by one method, which adds its own tail lamps. A truck needs a cab, the
        // chassis and a bed, and its tail lamps come from Chassis. A kind without a case here
        // would leave both builders empty and the brake lights at the origin.
        switch (data.Kind)
        {
            case TemplateVehicleKind.CityBus: parts.CityBus(); break;
            case TemplateVehicleKind.Coach: parts.Coach(); break;
            case TemplateVehicleKind.CargoTruck: parts.CabOver(); parts.Chassis(); parts.CrateBed(); break;
            case TemplateVehicleKind.FlatbedTruck: parts.LongNose(); parts.Chassis(); parts.FlatBed(); break;
            case TemplateVehicleKind.TimberTruck: parts.LongNose(); parts.Chassis(); parts.TimberBed(); break;
        }
        var eye = DriverEye(data);
        // The wheel hangs half a metre below and half a metre ahead of the eye, so moving the eye
        // moves the wheel with it. For the city bus, an eye height of 2.15 puts the wheel at 1.65.
        var wheelPosition = eye + new Vector3(0f, -0.5f, 0.5f);
        // Buses get the flatter wheel, trucks the more upright one.
        var tilt = data.IsBus ? 55f : 35f;
        return new TemplateVehicleModel(
            parts.Body.Build($"{data.Name} body"),
            parts.Lamps.Build($"{data.Name} lamps"),
            TruckModelBuilder.TyreMesh(data.WheelRadius, data.WheelWidth, Chrome, data.Trim, $"{data.Name} tyre"),
            Cockpit(data, eye, wheelPosition),
            SteeringWheel(data),
            Cargo(data))
        {
            DriverEye = eye,
            SteeringWheelPosition = wheelPosition,
            SteeringWheelTilt = tilt,
            BrakeLightLeft = parts.BrakeLightLeft,
            BrakeLightRight = parts.BrakeLightRight,
        };
    }

    /// <summary>The driver sits on the left, behind the windscreen.</summary>
    public static Vector3 DriverEye(TemplateVehicleData data) => data.Kind switch
    {
        TemplateVehicleKind.CityBus => new(-0.62f, 2.15f, data.FrontZ - 1.25f),
        TemplateVehicleKind.Coach => new(-0.62f, 2.45f, data.FrontZ - 1.3f),
        TemplateVehicleKind.CargoTruck => new(-0.55f, 2.45f, data.FrontZ - 1.2f),
        _ => new(-0.55f, 2.3f, data.FrontZ - 2.45f),
    };

    /// <summary>Dashboard, pillars, roof edge and seat as seen from the driver's eye.</summary>
    private static Mesh Cockpit(TemplateVehicleData data, Vector3 eye, Vector3 wheel)
    {
        // Heights here are offsets from the eye and depths mix the eye with the windscreen, so a
        // change to DriverEye moves the dashboard, roof and seat as well.
        var m = new MeshBuilder();
        // Keeps the interior 0.06 inside the outer side walls.
        var hw = data.HalfWidth - 0.06f;
        // True for the flatbed and timber trucks, whose cab stands behind a bonnet.
        var longNose = !data.IsBus && data.Kind != TemplateVehicleKind.CargoTruck;
        // Behind a bonnet the windscreen is 1.62 back from the front, close to the glass that
        // LongNose places around 1.65 back. On the flat-fronted vehicles it is almost at the
        // front.
        var screenZ = longNose ? data.FrontZ - 1.62f : data.FrontZ - 0.08f;
        // The dashboard stays 0.62 below the eye, which is 0.12 below the wheel's centre. In the
        // city bus that is 2.15 - 0.62 = 1.53.
        var dashTop = eye.Y - 0.62f;
        var roof = data.Kind == TemplateVehicleKind.Coach ? eye.Y + 0.75f : eye.Y + 0.6f;
        Span(m, new(-hw, dashTop - 0.45f, screenZ - 0.6f), new(hw, dashTop, screenZ), Dash);
        // A long bonnet stretches out ahead of the windscreen.
        if (longNose) Span(m, new(-hw + 0.25f, dashTop - 0.3f, screenZ), new(hw - 0.25f, MathF.Min(1.9f, dashTop + 0.05f), data.FrontZ - 0.1f), data.Paint);
        // Gauges and the column.
        foreach (var x in new[] { eye.X - 0.12f, eye.X + 0.12f })
            m.Add(MeshFactory.Cylinder(0.07f, 0.02f, 10), new Vector3(x, dashTop + 0.01f, screenZ - 0.5f), tint: Chrome);
        // The midpoint between the wheel and a point sunk 0.2 into the dashboard, so the column's
        // box bridges the two.
        var column = Vector3.Lerp(wheel, new Vector3(wheel.X, dashTop - 0.2f, screenZ - 0.4f), 0.5f);
        m.Add(MeshFactory.Box(new Vector3(0.08f, 0.08f, 0.45f)), column, Rotations.Euler(-35f, 0f, 0f), tint: Rubber);
        // Windscreen pillars, roof edge and the belt line of the side windows.
        foreach (var side in new[] { -1f, 1f })
        {
            // The pillars stand on the dashboard top and end at the roof, centred on the inner
            // side walls.
            Span(m, new(side * hw - 0.07f, dashTop, screenZ - 0.12f), new(side * hw + 0.07f, roof, screenZ), data.Paint * 0.8f);
            Span(m, new(side * hw - 0.05f, dashTop - 0.05f, eye.Z - 2.5f), new(side * hw + 0.05f, dashTop + 0.1f, screenZ), data.Paint * 0.8f);
        }
        // The ceiling reaches from the windscreen to 2.5 behind the eye, the same distance as the
        // side belt lines, so the two end together.
        Span(m, new(-hw, roof, eye.Z - 2.5f), new(hw, roof + 0.12f, screenZ), RoofGrey * 0.8f);
        // A dark band hanging 0.18 below the ceiling closes off the top of the windscreen view.
        Span(m, new(-hw, roof - 0.18f, screenZ - 0.5f), new(hw, roof, screenZ), Dash);
        // The driver's seat and a rail beside it.
        Span(m, new(eye.X - 0.28f, eye.Y - 1.25f, eye.Z - 0.45f), new(eye.X + 0.28f, eye.Y - 0.78f, eye.Z + 0.05f), Seat);
        // The backrest ends 0.38 behind the eye, so it stays out of a forward view.
        Span(m, new(eye.X - 0.28f, eye.Y - 0.78f, eye.Z - 0.5f), new(eye.X + 0.28f, eye.Y + 0.05f, eye.Z - 0.38f), Seat);
        // The rail stands to the right of the seat, since the driver sits at negative X and the
        // offset is positive. It runs up to the ceiling.
        if (data.IsBus) Span(m, new(eye.X + 0.5f, eye.Y - 1.2f, eye.Z - 0.1f), new(eye.X + 0.55f, roof, eye.Z - 0.05f), Chrome);
        return m.Build($"{data.Name} cockpit");
    }

    /// <summary>A rim of short segments with a hub and three spokes, in its local XY plane.</summary>
    private static Mesh SteeringWheel(TemplateVehicleData data)
    {
        // The wheel is modelled flat and centred on the origin so that it can turn about Z. Its
        // place and tilt are handed over separately in the model.
        var m = new MeshBuilder();
        var radius = data.IsBus ? 0.25f : 0.21f;
        const int segments = 16;
        // One sixteenth of the circumference plus 8 percent, so neighbouring straight pieces
        // overlap and leave no gaps at the corners. For a bus that is 6.283 * 0.25 / 16 * 1.08,
        // about 0.106.
        var segmentLength = MathF.Tau * radius / segments * 1.08f;
        for (var i = 0; i < segments; i++)
        {
            // The box is long in Y, which is already the rim's direction at angle 0, so turning it
            // by the same angle keeps it along the rim. At i = 4 the angle is 90 degrees: the
            // piece sits at the top and lies along X.
            var a = i * MathF.Tau / segments;
            var at = new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f);
            m.Add(MeshFactory.Box(new Vector3(0.035f, segmentLength, 0.035f)), at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a), tint: Rubber);
        }
        // The cylinder's axis is Y, so a quarter turn about X points the hub along the wheel's
        // turning axis.
        m.Add(MeshFactory.Cylinder(0.06f, 0.05f, 8), Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), tint: Dash);
        // Spokes point to both sides and straight down, leaving the upper half open.
        foreach (var a in new[] { 0f, MathF.PI, MathF.PI * 1.5f })
        {
            // A spoke is as long as the radius, so centring it at half the radius makes it reach
            // from the hub's centre to the rim.
            var mid = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * radius * 0.5f;
            m.Add(MeshFactory.Box(new Vector3(radius, 0.03f, 0.02f)), mid, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a), tint: Chrome);
        }
        // A mark at the top so a turned wheel shows how far it has turned.
        m.Add(MeshFactory.Box(new Vector3(0.05f, 0.04f, 0.045f)), new Vector3(0f, radius, 0f), tint: Amber);
        return m.Build($"{data.Name} steering wheel");
    }

    /// <summary>One piece of cargo, centred on its origin: a tall crate, a drum, or a log along its Y axis.</summary>
    private static Mesh? Cargo(TemplateVehicleData data)
    {
        var m = new MeshBuilder();
        // Each case fills the builder around the origin, with Y as the long or upright axis. The
        // sizes come from CargoSize, so the mesh keeps in step with other users of that method.
        switch (data.Cargo)
        {
            case TemplateCargoKind.Crates:
                {
                    var size = CargoSize(data.Cargo);
                    m.Add(MeshFactory.Box(size), Vector3.Zero, tint: Wood);
                    // Battens round the edges and across each face.
                    foreach (var y in new[] { -size.Y * 0.5f + 0.05f, 0f, size.Y * 0.5f - 0.05f })
                        m.Add(MeshFactory.Box(new Vector3(size.X + 0.03f, 0.08f, size.Z + 0.03f)), new Vector3(0f, y, 0f), tint: DarkWood);
                    // Posts are centred on the four upright edges, so half their thickness, 0.04,
                    // stands out past each face, further than the 0.015 of the battens.
                    foreach (var x in new[] { -1f, 1f })
                        foreach (var z in new[] { -1f, 1f })
                            m.Add(MeshFactory.Box(new Vector3(0.08f, size.Y + 0.02f, 0.08f)), new Vector3(x * size.X * 0.5f, 0f, z * size.Z * 0.5f), tint: DarkWood);
                    break;
                }
            case TemplateCargoKind.Barrels:
                {
                    // For drums X is the diameter and Y the height, so the radius is half of X.
                    var size = CargoSize(data.Cargo);
                    var colour = Color.FromHex("#D9692B");
                    m.Add(MeshFactory.Cylinder(size.X * 0.5f, size.Y, 12), Vector3.Zero, tint: colour);
                    // Two hoops at 0.28 of the height either side of the middle, about 0.25 up and
                    // down, standing 0.015 out from the drum.
                    foreach (var y in new[] { -size.Y * 0.28f, size.Y * 0.28f })
                        m.Add(MeshFactory.Cylinder(size.X * 0.5f + 0.015f, 0.05f, 12), new Vector3(0f, y, 0f), tint: colour * 0.75f);
                    // The lid is centred on the drum's top face, so half its 0.02 thickness shows
                    // above it. Being narrower than the drum, it leaves a rim visible.
                    m.Add(MeshFactory.Cylinder(size.X * 0.46f, 0.02f, 12), new Vector3(0f, size.Y * 0.5f, 0f), tint: Chrome * 0.8f);
                    m.Add(MeshFactory.Cylinder(0.04f, 0.03f, 6), new Vector3(size.X * 0.25f, size.Y * 0.5f + 0.02f, 0f), tint: Rubber);
                    break;
                }
            case TemplateCargoKind.Logs:
                {
                    var size = CargoSize(data.Cargo);
                    // The bark is 0.04 shorter than the nominal length, which leaves room for the
                    // pale cut faces at the ends.
                    m.Add(MeshFactory.Cylinder(size.X * 0.5f, size.Y - 0.04f, 9), Vector3.Zero, tint: Color.FromHex("#6B4A2B"));
                    // For a 4.6 log the bark ends at 2.28 and each disc covers 2.27 to 2.31, so it
                    // overlaps the bark and still shows beyond it. Its smaller radius leaves a
                    // ring of bark around the cut.
                    foreach (var end in new[] { -1f, 1f })
                        m.Add(MeshFactory.Cylinder(size.X * 0.44f, 0.04f, 9), new Vector3(0f, end * (size.Y * 0.5f - 0.01f), 0f), tint: Color.FromHex("#D8B47A"));
                    break;
                }
            default:
                // A vehicle without one of the cargo kinds above has no cargo mesh, and callers
                // must expect null.
                return null;
        }
        return m.Build($"{data.Name} cargo");
    }

    /// <summary>Size of one piece of cargo (for logs: diameter, length, diameter, along the log's Y axis).</summary>
    public static Vector3 CargoSize(TemplateCargoKind cargo) => cargo switch
    {
        TemplateCargoKind.Crates => new(0.7f, 1.1f, 1.0f),
        TemplateCargoKind.Barrels => new(0.6f, 0.9f, 0.6f),
        TemplateCargoKind.Logs => new(0.6f, 4.6f, 0.6f),
        _ => Vector3.Zero,
    };

    /// <summary>The two meshes being built and the vehicle's proportions.</summary>
    private sealed class Parts(TemplateVehicleData d)
    {
        /// <summary>
        /// The part methods append to these two builders and never clear them, so calling a method
        /// twice would add its shapes twice.
        /// </summary>
        public MeshBuilder Body { get; } = new();
        public MeshBuilder Lamps { get; } = new();
        /// <summary>
        /// Both positions are set only by TailLamps and stay at the origin until it has run.
        /// </summary>
        public Vector3 BrakeLightLeft { get; private set; }
        public Vector3 BrakeLightRight { get; private set; }

        /// <summary>
        /// Half width, front and rear ends, used as the outer planes from which the shapes are
        /// offset. Negative X is the driver's side.
        /// </summary>
        private float Hw => d.HalfWidth;
        private float F => d.FrontZ;
        private float R => d.RearZ;

        public void CityBus()
        {
            // Four heights split the side into painted skirt, window band, upper panel and roof,
            // so the stacked boxes share their edges. Move one height and the boxes above and
            // below it follow.
            var floor = d.Clearance;
            var belt = 1.15f;
            var top = 2.55f;
            var roof = d.Height;
            Span(Body, new(-Hw, floor, R), new(Hw, belt, F), d.Paint);
            // The stripe is one box through the whole bus that stands 0.01 proud of the paint, so
            // its faces do not coincide with the hull's and flicker.
            Span(Body, new(-Hw - 0.01f, 0.72f, R + 0.1f), new(Hw + 0.01f, 0.86f, F - 0.05f), d.Accent);
            // The glass is one block set 0.03 in from the sides, so the painted posts that follow
            // stand out from it.
            Span(Body, new(-Hw + 0.03f, belt, R + 0.12f), new(Hw - 0.03f, top, F - 0.1f), Glass);
            // Window posts every 1.3, starting 0.5 from the back and stopping short of the front
            // 0.9. Each is a slab right through the bus, so it shows on both sides.
            for (var z = R + 0.5f; z < F - 0.9f; z += 1.3f)
                Span(Body, new(-Hw - 0.005f, belt, z - 0.06f), new(Hw + 0.005f, top, z + 0.06f), d.Paint);
            Span(Body, new(-Hw, top, R), new(Hw, roof - 0.08f, F), d.Paint);
            Span(Body, new(-Hw + 0.05f, roof - 0.08f, R + 0.05f), new(Hw - 0.05f, roof, F - 0.1f), RoofGrey);
            // The roof units rise above the data's height, here by 0.26, so the mesh is taller
            // than Height.
            Span(Body, new(-0.75f, roof, -1.6f), new(0.75f, roof + 0.26f, 0.6f), RoofGrey);
            Span(Body, new(-0.6f, roof, R + 0.5f), new(0.6f, roof + 0.18f, R + 1.6f), RoofGrey * 0.9f);

            // Front: a tall windscreen, the route sign above it, lamps and bumper below.
            Span(Body, new(-Hw + 0.07f, 0.98f, F - 0.02f), new(Hw - 0.07f, top - 0.05f, F + 0.02f), Glass);
            Span(Body, new(-0.04f, 0.98f, F + 0.01f), new(0.04f, top - 0.05f, F + 0.03f), d.Paint);
            Span(Body, new(-Hw + 0.22f, top + 0.02f, F - 0.02f), new(Hw - 0.22f, roof - 0.14f, F + 0.03f), Rubber);
            // The lit panel goes into the lamp mesh so that it glows. It starts where the black
            // sign box ends, at F + 0.03, and is inset to leave a dark frame.
            Span(Lamps, new(-Hw + 0.32f, top + 0.08f, F + 0.03f), new(Hw - 0.32f, roof - 0.2f, F + 0.05f), Amber);
            Span(Body, new(-Hw - 0.02f, floor - 0.02f, F - 0.05f), new(Hw + 0.02f, 0.5f, F + 0.1f), d.Trim);
            Headlamps(F + 0.02f, 0.68f, Hw - 0.3f);

            // Back: window, lamps, bumper and the engine grille.
            Span(Body, new(-Hw + 0.25f, 1.45f, R - 0.02f), new(Hw - 0.25f, top - 0.1f, R + 0.02f), Glass);
            Span(Body, new(-Hw + 0.4f, 0.55f, R - 0.03f), new(Hw - 0.4f, 1.0f, R), d.Trim);
            Span(Body, new(-Hw - 0.02f, floor - 0.02f, R - 0.1f), new(Hw + 0.02f, 0.48f, R + 0.05f), d.Trim);
            // Besides drawing the lamps, this call sets the bus's brake light positions.
            TailLamps(R - 0.03f, 0.85f, Hw - 0.17f);

            // Doors on the right, a front one ahead of the front wheels and one in the middle.
            foreach (var zc in new[] { F - 1.05f, 0.1f })
                Door(zc, floor + 0.04f, top - 0.05f);
            // Added after the stripe, but it is the greater outward offset, 0.012 against 0.01,
            // that lets the arches cover it.
            ArchesAndMirrors(top);
        }

        public void Coach()
        {
            var floor = d.Clearance;
            // The height where the windows begin, much higher than on the city bus because the
            // luggage bays lie below.
            var bays = 1.85f;
            var top = 3.05f;
            var roof = d.Height;
            Span(Body, new(-Hw, floor, R), new(Hw, bays, F), d.Paint);
            // Luggage bay doors between the axles and behind them.
            foreach (var (z0, z1) in new[] { (-d.Wheelbase * 0.5f + 0.8f, -0.1f), (0.1f, d.Wheelbase * 0.5f - 0.8f) })
                foreach (var side in new[] { -1f, 1f })
                    Span(Body, new(side * Hw - 0.01f, floor + 0.15f, z0), new(side * Hw + 0.01f, bays - 0.35f, z1), d.Paint * 0.9f);
            // Sweeping stripes.
            Span(Body, new(-Hw - 0.015f, bays - 0.28f, R + 0.2f), new(Hw + 0.015f, bays - 0.12f, F - 0.2f), d.Accent);
            // The lower stripe covers 1.43 to 1.49 and the upper one 1.57 to 1.73, leaving 0.08 of
            // paint between them. It also stops a metre earlier at the front.
            Span(Body, new(-Hw - 0.015f, bays - 0.42f, R + 0.2f), new(Hw + 0.015f, bays - 0.36f, F - 1.2f), Color.FromHex("#C8372D"));
            // Glass and roof stop short of the front to make room for the leaning windscreen.
            Span(Body, new(-Hw + 0.03f, bays, R + 0.1f), new(Hw - 0.03f, top, F - 0.3f), DarkGlass);
            for (var z = R + 0.6f; z < F - 1.5f; z += 1.45f)
                Span(Body, new(-Hw - 0.005f, bays, z - 0.05f), new(Hw + 0.005f, top, z + 0.05f), d.Paint);
            Span(Body, new(-Hw, top, R), new(Hw, roof - 0.1f, F - 0.4f), d.Paint);
            Span(Body, new(-Hw + 0.1f, roof - 0.1f, R + 0.1f), new(Hw - 0.1f, roof, F - 0.6f), d.Paint * 0.94f);

            // Front: a windscreen leaning back over the full width, mirrors on arms.
            var lean = 9f;
            // The screen starts at 1.25, the top of the front panel, and reaches 0.25 past the
            // window tops: 3.05 + 0.25 - 1.25 = 2.05. The box is placed by its centre, hence the
            // half height added below. Leaning 9 degrees moves the top edge back by about 0.16,
            // into the header panel.
            var screenHeight = top + 0.25f - 1.25f;
            Box(Body, new(0f, 1.25f + screenHeight * 0.5f, F - 0.2f), new(d.Width - 0.12f, screenHeight, 0.08f), DarkGlass, -lean);
            Span(Body, new(-Hw, top, F - 0.45f), new(Hw, roof - 0.1f, F - 0.3f), d.Paint);
            Span(Body, new(-Hw + 0.2f, top + 0.03f, F - 0.32f), new(Hw - 0.2f, roof - 0.16f, F - 0.28f), Rubber);
            Span(Lamps, new(-Hw + 0.3f, top + 0.07f, F - 0.28f), new(Hw - 0.3f, roof - 0.2f, F - 0.26f), Amber);
            Span(Body, new(-Hw, floor, F - 0.3f), new(Hw, 1.25f, F), d.Paint);
            Span(Body, new(-Hw + 0.4f, 0.75f, F - 0.01f), new(Hw - 0.4f, 1.1f, F + 0.02f), d.Trim);
            Span(Body, new(-Hw - 0.02f, floor - 0.02f, F - 0.05f), new(Hw + 0.02f, 0.55f, F + 0.1f), d.Trim);
            Headlamps(F + 0.02f, 0.75f, Hw - 0.3f);

            Span(Body, new(-Hw + 0.3f, 2.1f, R - 0.02f), new(Hw - 0.3f, top - 0.1f, R + 0.02f), DarkGlass);
            Span(Body, new(-Hw + 0.2f, 0.6f, R - 0.03f), new(Hw - 0.2f, 1.6f, R), d.Paint * 0.9f);
            Span(Body, new(-Hw - 0.02f, floor - 0.02f, R - 0.1f), new(Hw + 0.02f, 0.55f, R + 0.05f), d.Trim);
            // Sets the coach's brake light positions as well as drawing the lamps.
            TailLamps(R - 0.03f, 1.0f, Hw - 0.17f);

            Door(F - 0.95f, floor + 0.1f, top - 0.05f);
            ArchesAndMirrors(top);
        }

        /// <summary>A flat-faced cab standing over the front wheels.</summary>
        public void CabOver()
        {
            var bottom = 0.9f;
            // The cab's rear wall is measured back from the front by the data's cab length.
            var back = F - d.CabLength;
            var roof = d.Height;
            var belt = 1.75f;
            Span(Body, new(-Hw, bottom, back), new(Hw, roof - 0.12f, F), d.Paint);
            Span(Body, new(-Hw + 0.08f, roof - 0.12f, back + 0.05f), new(Hw - 0.08f, roof, F - 0.08f), d.Paint * 0.92f);
            // A wind deflector on the roof.
            Box(Body, new(0f, roof + 0.3f, back + 0.7f), new(d.Width - 0.3f, 0.62f, 0.08f), d.Paint * 0.92f, -30f);
            Span(Body, new(-Hw + 0.1f, belt, F - 0.02f), new(Hw - 0.1f, roof - 0.22f, F + 0.02f), Glass);
            foreach (var side in new[] { -1f, 1f })
            {
                Span(Body, new(side * Hw - 0.01f, belt, F - 1.1f), new(side * Hw + 0.01f, roof - 0.25f, F - 0.12f), Glass);
                Span(Body, new(side * Hw - 0.012f, bottom + 0.1f, F - 1.15f), new(side * Hw + 0.012f, belt - 0.05f, F - 1.1f), d.Trim);
            }
            Span(Body, new(-Hw + 0.2f, 1.05f, F - 0.01f), new(Hw - 0.2f, belt - 0.12f, F + 0.03f), d.Trim);
            // Grille bars at 1.12, 1.22, 1.32, 1.42 and 1.52; the next, 1.62, is past the limit of
            // 1.59. The grille panel's top is at 1.63.
            for (var y = 1.12f; y < belt - 0.16f; y += 0.1f)
                Span(Body, new(-Hw + 0.25f, y - 0.015f, F + 0.03f), new(Hw - 0.25f, y + 0.015f, F + 0.05f), Chrome);
            Span(Body, new(-Hw - 0.03f, 0.55f, F - 0.1f), new(Hw + 0.03f, 0.95f, F + 0.1f), d.Trim);
            // The lamps are centred on the bumper's front face at F + 0.1, so half their depth
            // stands out.
            Headlamps(F + 0.1f, 0.78f, Hw - 0.3f);
            Mirrors(F - 0.1f, belt + 0.2f);
            FrontFenders(bottom);
        }

        /// <summary>A long bonnet ahead of a cab over the front axle.</summary>
        public void LongNose()
        {
            var bottom = 0.85f;
            // Where the bonnet ends and the cab begins. The cab body, windscreen, posts and
            // mirrors are all placed from it.
            var hood = F - 1.55f;
            var back = F - d.CabLength;
            var roof = d.Height;
            var belt = 1.85f;
            Span(Body, new(-Hw + 0.25f, bottom, hood), new(Hw - 0.25f, 1.85f, F - 0.1f), d.Paint);
            Span(Body, new(-Hw + 0.35f, 1.85f, hood + 0.1f), new(Hw - 0.35f, 1.92f, F - 0.3f), d.Paint * 0.9f);
            // The big chrome grille.
            Span(Body, new(-Hw + 0.35f, 0.95f, F - 0.12f), new(Hw - 0.35f, 1.8f, F - 0.06f), Chrome);
            // Upright grille bars every 0.12. With a half width of 1.15 they run from -0.70 to
            // 0.74, inside the chrome panel's edges at 0.80.
            for (var x = -Hw + 0.45f; x < Hw - 0.4f; x += 0.12f)
                Span(Body, new(x - 0.02f, 1.0f, F - 0.07f), new(x + 0.02f, 1.75f, F - 0.04f), d.Trim);
            Span(Body, new(-Hw, bottom, back), new(Hw, belt, hood), d.Paint);
            Span(Body, new(-Hw + 0.05f, belt, back + 0.05f), new(Hw - 0.05f, roof - 0.12f, hood - 0.2f), Glass);
            // The glass fills the height from the belt to the roof slab and is centred between
            // them. For a height of 2.9 that is 2.78 - 1.85 = 0.93, centred at 2.315.
            Box(Body, new(0f, (belt + roof - 0.12f) * 0.5f, hood - 0.1f), new(d.Width - 0.14f, roof - 0.12f - belt, 0.06f), Glass, -12f);
            foreach (var side in new[] { -1f, 1f })
            {
                Span(Body, new(side * (Hw - 0.05f) - 0.05f, belt, hood - 0.3f), new(side * (Hw - 0.05f) + 0.05f, roof - 0.12f, hood - 0.15f), d.Paint);
                Span(Body, new(side * (Hw - 0.05f) - 0.05f, belt, back), new(side * (Hw - 0.05f) + 0.05f, roof - 0.12f, back + 0.6f), d.Paint);
            }
            Span(Body, new(-Hw, roof - 0.12f, back), new(Hw, roof, hood - 0.1f), d.Paint * 0.92f);
            Span(Body, new(-Hw - 0.03f, 0.5f, F - 0.12f), new(Hw + 0.03f, 0.9f, F + 0.1f), Chrome * 0.85f);
            Headlamps(F + 0.1f, 0.72f, Hw - 0.25f);
            Mirrors(hood - 0.2f, belt + 0.25f);
            // Twin exhaust stacks behind the cab.
            foreach (var side in new[] { -1f, 1f })
                Body.Add(MeshFactory.Cylinder(0.08f, 1.9f, 8), new Vector3(side * (Hw - 0.2f), roof - 0.35f, back - 0.12f), tint: Chrome);
            FrontFenders(bottom);
        }

        /// <summary>Frame rails, fuel tank, rear fenders and mud flaps.</summary>
        public void Chassis()
        {
            // The underside of the deck, since BedFloor draws a slab 0.12 thick. The two must
            // change together or the rails separate from the deck.
            var top = d.BedFloor - 0.12f;
            foreach (var side in new[] { -1f, 1f })
                Span(Body, new(side * 0.5f - 0.08f, top - 0.3f, R + 0.05f), new(side * 0.5f + 0.08f, top, F - 0.3f), d.Trim);
            Span(Body, new(-Hw + 0.12f, 0.62f, -0.2f), new(-Hw + 0.5f, 0.95f, 0.9f), Chrome * 0.9f);
            // The origin lies midway between the axles, so the rear one is half a wheelbase behind
            // it.
            var rearAxle = -d.Wheelbase * 0.5f;
            var r = d.WheelRadius;
            foreach (var side in new[] { -1f, 1f })
            {
                // The wheels stand on the ground at height 0, so a tyre's top is at twice its
                // radius and the fender starts 0.02 above that.
                Span(Body, new(side * Hw - 0.02f, 2f * r + 0.02f, rearAxle - r - 0.15f), new(side * (Hw - 0.45f), 2f * r + 0.08f, rearAxle + r + 0.15f), d.Trim);
                Span(Body, new(side * (Hw - 0.05f) - 0.2f, 0.25f, rearAxle - r - 0.2f), new(side * (Hw - 0.05f) + 0.2f, 0.95f, rearAxle - r - 0.17f), Rubber);
            }
            // This is where a truck's brake light positions are set, so a truck kind must include
            // Chassis.
            TailLamps(R - 0.03f, top - 0.1f, Hw - 0.2f);
        }

        /// <summary>A plank floor with a ladder headboard, low sides and a tailgate.</summary>
        public void CrateBed()
        {
            BedFloor(Wood);
            Headboard(CargoBed.HeadboardHeight(d.Cargo));
            Rails(d.Accent * 0.8f);
            Span(Body, new(-Hw, d.BedFloor, R), new(Hw, d.BedFloor + CargoBed.TailHeight, R + 0.06f), d.Accent * 0.8f);
        }

        /// <summary>A steel deck with a low lip all round and stake pockets.</summary>
        public void FlatBed()
        {
            BedFloor(Color.FromHex("#5A5E63"));
            Headboard(CargoBed.HeadboardHeight(d.Cargo));
            Rails(d.Accent);
            foreach (var side in new[] { -1f, 1f })
            {
                // On the left side the first corner has the smaller X and on the right the larger,
                // so the lip runs inwards from the edge on both sides.
                Span(Body, new(side * Hw, d.BedFloor, R), new(side * (Hw - 0.05f), d.BedFloor + 0.04f, d.BedFrontZ - 0.08f), d.Accent);
                for (var z = R + 0.4f; z < d.BedFrontZ - 0.3f; z += 0.9f)
                    Span(Body, new(side * Hw - 0.005f, d.BedFloor - 0.14f, z - 0.05f), new(side * Hw + 0.01f, d.BedFloor, z + 0.05f), d.Trim);
            }
            Span(Body, new(-Hw, d.BedFloor, R), new(Hw, d.BedFloor + CargoBed.TailHeight, R + 0.05f), d.Accent);
        }

        /// <summary>A frame with bolsters whose stakes hold the logs.</summary>
        public void TimberBed()
        {
            BedFloor(d.Trim * 1.3f);
            Headboard(CargoBed.HeadboardHeight(d.Cargo));
            // Bolsters, chocks and stakes take their places and sizes from CargoBed, so adjust
            // them there. This bed has no side rails or tailgate.
            foreach (var z in CargoBed.StakeZ(d))
            {
                Span(Body, new(-Hw, d.BedFloor, z - 0.1f), new(Hw, d.BedFloor + CargoBed.BolsterHeight, z + 0.1f), d.Accent);
                Span(Body, new(-CargoBed.ChockWidth * 0.5f, d.BedFloor, z - 0.1f), new(CargoBed.ChockWidth * 0.5f, d.BedFloor + CargoBed.BolsterHeight + CargoBed.ChockHeight, z + 0.1f), d.Trim);
                foreach (var side in new[] { -1f, 1f })
                    Span(Body, new(side * CargoBed.StakeX - 0.05f * side, d.BedFloor, z - 0.05f), new(side * CargoBed.StakeX + 0.05f * side, d.BedFloor + CargoBed.StakeHeight, z + 0.05f), d.Accent);
            }
        }

        /// <summary>The guide rails either side of the row of cargo.</summary>
        private void Rails(Color color)
        {
            // The rail's inner face is at this distance from the centre line and its thickness is
            // added outwards, so a thicker rail takes no room from the cargo. Lengthwise it runs
            // up to the headboard's base.
            var x = CargoBed.RailX(d.Cargo);
            foreach (var side in new[] { -1f, 1f })
                Span(Body, new(side * x, d.BedFloor, R + 0.06f), new(side * (x + CargoBed.RailThickness(d.Cargo)), d.BedFloor + CargoBed.SideHeight(d.Cargo), d.BedFrontZ - 0.08f), color);
        }

        private void BedFloor(Color color)
        {
            Span(Body, new(-Hw, d.BedFloor - 0.12f, R), new(Hw, d.BedFloor, d.BedFrontZ), color);
            // Plank seams stand 0.003 above the deck, enough to be drawn over it without
            // coinciding with its surface.
            for (var x = -Hw + 0.3f; x < Hw - 0.2f; x += 0.3f)
                Span(Body, new(x - 0.01f, d.BedFloor - 0.005f, R + 0.02f), new(x + 0.01f, d.BedFloor + 0.003f, d.BedFrontZ - 0.02f), color * 0.8f);
        }

        private void Headboard(float height)
        {
            var z = d.BedFrontZ;
            Span(Body, new(-Hw, d.BedFloor, z - 0.08f), new(Hw, d.BedFloor + 0.25f, z), d.Trim);
            foreach (var x in new[] { -Hw + 0.04f, -0.4f, 0.4f, Hw - 0.04f })
                Span(Body, new(x - 0.04f, d.BedFloor, z - 0.07f), new(x + 0.04f, d.BedFloor + height, z - 0.01f), d.Trim);
            // Rungs start 0.5 above the deck and repeat every 0.33. The extra 0.01 keeps a rung
            // that falls exactly on the top despite rounding: a height of 0.83 gives rungs at 0.5
            // and 0.83.
            for (var y = d.BedFloor + 0.5f; y < d.BedFloor + height + 0.01f; y += 0.33f)
                Span(Body, new(-Hw, y - 0.04f, z - 0.07f), new(Hw, y + 0.04f, z - 0.01f), d.Trim);
        }

        private void Door(float zc, float bottom, float top)
        {
            var x = Hw;
            Span(Body, new(x - 0.01f, bottom, zc - 0.62f), new(x + 0.02f, top, zc + 0.62f), Rubber);
            // Two panes 0.52 wide in a frame 1.24 wide, which leaves a 0.10 strip between them and
            // 0.05 at each outer edge.
            foreach (var z in new[] { zc - 0.31f, zc + 0.31f })
                Span(Body, new(x, bottom + 0.06f, z - 0.26f), new(x + 0.03f, top - 0.06f, z + 0.26f), Glass);
        }

        private void ArchesAndMirrors(float top)
        {
            // Each arch is one dark slab through the whole body, 0.14 larger than the tyre in
            // front, behind and above. On the city bus its top is at 2 * 0.5 + 0.14 = 1.14, just
            // under the windows at 1.15, so bigger wheels would cut into the glass.
            var r = d.WheelRadius;
            foreach (var z in new[] { d.Wheelbase * 0.5f, -d.Wheelbase * 0.5f })
                Span(Body, new(-Hw - 0.012f, d.Clearance - 0.02f, z - r - 0.14f), new(Hw + 0.012f, 2f * r + 0.14f, z + r + 0.14f), Rubber);
            foreach (var side in new[] { -1f, 1f })
            {
                Span(Body, new(side * Hw, top - 0.2f, F - 0.15f), new(side * (Hw + 0.22f), top - 0.14f, F - 0.1f), d.Trim);
                Span(Body, new(side * (Hw + 0.16f), top - 0.75f, F - 0.12f), new(side * (Hw + 0.26f), top - 0.18f, F), d.Trim);
            }
        }

        private void Mirrors(float z, float y)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                Span(Body, new(side * Hw, y, z - 0.04f), new(side * (Hw + 0.25f), y + 0.05f, z + 0.04f), d.Trim);
                Span(Body, new(side * (Hw + 0.2f), y - 0.35f, z - 0.06f), new(side * (Hw + 0.3f), y + 0.1f, z + 0.06f), d.Trim);
            }
        }

        private void FrontFenders(float bottom)
        {
            var z = d.Wheelbase * 0.5f;
            // The fender's underside is level with the tyre's top. Its upper face takes the higher
            // of two limits, so small wheels still get a fender that overlaps the cab's lower
            // edge. With a radius of 0.5 and a cab bottom of 0.9, 1.08 wins over 0.95.
            var r = d.WheelRadius;
            foreach (var side in new[] { -1f, 1f })
                Span(Body, new(side * (Hw + 0.02f), 2f * r, z - r - 0.15f), new(side * (Hw - 0.45f), MathF.Max(2f * r + 0.08f, bottom + 0.05f), z + r + 0.15f), d.Trim);
        }

        private void Headlamps(float front, float y, float x)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                Span(Lamps, new(side * x - 0.17f, y - 0.08f, front - 0.02f), new(side * x + 0.17f, y + 0.08f, front + 0.02f), Headlamp);
                // The amber lamp sits under the headlamp with a gap of 0.06 and 0.05 further out.
                Span(Lamps, new(side * (x + 0.05f) - 0.06f, y - 0.22f, front - 0.02f), new(side * (x + 0.05f) + 0.06f, y - 0.14f, front + 0.02f), Amber);
            }
        }

        private void TailLamps(float rear, float y, float x)
        {
            foreach (var side in new[] { -1f, 1f })
                Span(Lamps, new(side * x - 0.09f, y - 0.14f, rear - 0.02f), new(side * x + 0.09f, y + 0.14f, rear + 0.02f), TailLamp);
            // The points lie 0.03 behind the rear face of the lamp boxes, so whatever is placed
            // there is not buried in them.
            BrakeLightLeft = new Vector3(-x, y, rear - 0.05f);
            BrakeLightRight = new Vector3(x, y, rear - 0.05f);
        }
    }
}
