/*
 * Turns the measurements and colours of one TruckData into the six meshes of a TruckModel. Build
 * creates a Parts object, whose three mesh builders (paint, trim, lamps) are shared by its
 * methods: the frame goes in first, then a body and extras chosen by shape, then the fenders, and
 * only then are the builders made into meshes. The wheel and knuckles are modelled separately
 * around their own centres, so they can be placed and turned apart from the body. Body heights are
 * measured up from the chassis floor and lengths back from the front face, with +Z forward.
 * Several extras repeat lengths or heights of the body they sit on, so those numbers have to
 * change together.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Rendering;
using static Offroad.Content.Trucks.BoxParts;

namespace Offroad.Content.Trucks;

/// <summary>
/// Models the five trucks from boxes and prisms. Each body style has its own silhouette; all share
/// a ladder frame, bumpers, fender flares and chunky tyres. Panels meant to take the paint are
/// white so the paint material tints them; everything else carries its own colour.
/// </summary>
public static class TruckModelBuilder
{
    private static readonly Color Glass = Color.FromHex("#2E3F4F");
    private static readonly Color Tyre = Color.FromHex("#1C1C1E");
    private static readonly Color Headlamp = Color.FromHex("#FFF3C4");
    private static readonly Color TailLamp = Color.FromHex("#E0302A");
    private static readonly Color Amber = Color.FromHex("#FFB13B");
    /// <summary>
    /// Used for panels in the Paint mesh. Being a neutral grey it keeps the hue of the paint and
    /// only darkens it, so the hood bulge and tailgate stand out from the white panels around them.
    /// </summary>
    private static readonly Color PaintShade = new(0.86f, 0.86f, 0.86f);

    public static TruckModel Build(TruckData data)
    {
        var parts = new Parts(data);
        parts.Frame();
        // Body proportions are fixed per shape, while width, floor height and the front and rear
        // faces come from the data. RollBar, LightBar and RoofRack rely on the numbers given to
        // the body of their own case. A shape with no case here would get only the frame, fenders,
        // wheel and knuckles.
        switch (data.Shape)
        {
            case TruckShape.CompactPickup:
                parts.PickupBody(hoodLength: 1.05f, cabLength: 1.05f, bedLength: 1.25f, cabHeight: 1.2f, roundLamps: true);
                parts.BullBar(tall: false);
                break;
            case TruckShape.Pickup:
                parts.PickupBody(hoodLength: 1.35f, cabLength: 1.25f, bedLength: 1.75f, cabHeight: 1.22f, roundLamps: false);
                parts.RollBar();
                parts.BullBar(tall: false);
                break;
            case TruckShape.Wagon:
                parts.WagonBody();
                parts.RoofRack(fromZ: -1.7f, toZ: 0.6f);
                parts.RearSpare();
                parts.BullBar(tall: true);
                break;
            case TruckShape.Lifted:
                parts.PickupBody(hoodLength: 1.4f, cabLength: 1.3f, bedLength: 1.6f, cabHeight: 1.18f, roundLamps: false);
                parts.LightBar();
                parts.BullBar(tall: true);
                break;
            case TruckShape.Expedition:
                parts.ExpeditionBody();
                parts.Snorkel();
                parts.RearSpare();
                parts.BullBar(tall: true);
                break;
        }
        parts.Fenders();
        // The left knuckle gets the positive sign because the left wheel is on the -X side, where
        // inward, towards the middle of the truck, means +X.
        return new TruckModel(
            parts.Paint.Build($"{data.Model} paint"),
            parts.Trim.Build($"{data.Model} trim"),
            parts.Lamps.Build($"{data.Model} lamps"),
            Wheel(data),
            Knuckle(data, inwardSign: 1f),
            Knuckle(data, inwardSign: -1f));
    }

    /// <summary>A tyre with tread blocks and a hub, its axle along X.</summary>
    private static Mesh Wheel(TruckData data) => TyreMesh(data.WheelRadius, data.WheelWidth, data.Accent, data.Trim, $"{data.Model} wheel");

    /// <summary>A chunky tyre of radius <paramref name="r"/> and width <paramref name="w"/> with tread blocks, a hub and a cap, its axle along X.</summary>
    internal static Mesh TyreMesh(float r, float w, Color hub, Color cap, string name)
    {
        // A quarter turn about Z lays the cylinder's upright axis along X, the axle direction.
        var alongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var wheel = new MeshBuilder();
        // The carcass stops at 0.94 r to leave room for the tread. Blocks centred on that radius
        // and 0.12 r thick reach from 0.88 r to 1.00 r, so they are sunk into the tyre and their
        // outer faces lie at the nominal radius.
        wheel.Add(MeshFactory.Cylinder(r * 0.94f, w, 12), Vector3.Zero, alongX, tint: Tyre);
        const int blocks = 12;
        for (var i = 0; i < blocks; i++)
        {
            // The half step puts the first block at 15 degrees and the rest 30 degrees apart, so
            // in the unturned wheel the lowest point falls between the blocks at 165 and 195
            // degrees.
            var angle = (i + 0.5f) * MathF.Tau / blocks;
            var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
            // The same spin moves the block round the rim and turns the box, so its thin side
            // keeps pointing away from the axle.
            var position = Vector3.Transform(new Vector3(0f, r * 0.94f, 0f), spin);
            wheel.Add(MeshFactory.Box(new Vector3(w * 0.96f, r * 0.12f, r * 0.3f)), position, spin, tint: Tyre);
        }
        // Hub and cap are longer than the tyre is wide, by 0.03 and 0.07, so they stand out 0.015
        // and 0.035 on each side. Equal lengths would put their end faces in one plane and make
        // them flicker.
        wheel.Add(MeshFactory.Cylinder(r * 0.55f, w + 0.03f, 8), Vector3.Zero, alongX, tint: hub);
        wheel.Add(MeshFactory.Cylinder(r * 0.2f, w + 0.07f, 6), Vector3.Zero, alongX, tint: cap);
        return wheel.Build(name);
    }

    /// <summary>The stub the front wheel turns on, just inside the tyre.</summary>
    private static Mesh Knuckle(TruckData data, float inwardSign)
    {
        var knuckle = new MeshBuilder();
        // The origin is the wheel's centre. The upright, 0.1 wide, begins 0.01 inside the tyre's
        // side wall, and the arm added next starts 0.02 before the upright ends, so the two join
        // without a gap.
        var x = inwardSign * (data.WheelWidth * 0.5f + 0.06f);
        knuckle.Add(MeshFactory.Box(new Vector3(0.1f, data.WheelRadius * 0.6f, 0.14f)), new Vector3(x, 0f, 0f), tint: data.Trim);
        knuckle.Add(MeshFactory.Box(new Vector3(0.22f, 0.07f, 0.07f)), new Vector3(x + inwardSign * 0.14f, data.WheelRadius * 0.2f, 0f), tint: data.Trim);
        return knuckle.Build($"{data.Model} knuckle");
    }

    /// <summary>The three meshes being built and the truck's proportions.</summary>
    private sealed class Parts(TruckData data)
    {
        /// <summary>
        /// Only white or grey pieces belong here, since the paint material tints this mesh.
        /// Anything with a colour of its own, such as glass or accent panels, goes into Trim or
        /// Lamps.
        /// </summary>
        public MeshBuilder Paint { get; } = new();
        public MeshBuilder Trim { get; } = new();
        public MeshBuilder Lamps { get; } = new();

        private float Floor => data.Clearance;
        private float HalfWidth => data.BodyHalfWidth;
        private float FrontZ => data.FrontZ;
        private float RearZ => data.RearZ;

        public void Frame()
        {
            var y = Floor - 0.1f;
            // The two long rails of the ladder frame, 0.35 in from the wheel centre lines. Their
            // tops end 0.01 below the chassis floor, so they never share a plane with the
            // underside of the body.
            foreach (var side in new[] { -1f, 1f })
                Span(Trim, new(side * (data.Track * 0.5f - 0.35f) - 0.06f, y - 0.09f, RearZ + 0.1f), new(side * (data.Track * 0.5f - 0.35f) + 0.06f, y + 0.09f, FrontZ - 0.1f), data.Trim);
            // One axle beam per wheel pair, at the height of the wheel centres and therefore
            // independent of the clearance.
            foreach (var z in new[] { data.Wheelbase * 0.5f, -data.Wheelbase * 0.5f })
                Span(Trim, new(-data.Track * 0.5f + 0.15f, data.WheelRadius - 0.06f, z - 0.06f), new(data.Track * 0.5f - 0.15f, data.WheelRadius + 0.06f, z + 0.06f), data.Trim);
            // Bumpers front and rear.
            Span(Trim, new(-HalfWidth - 0.04f, Floor - 0.05f, FrontZ - 0.05f), new(HalfWidth + 0.04f, Floor + 0.2f, FrontZ + 0.14f), data.Trim);
            Span(Trim, new(-HalfWidth, Floor - 0.05f, RearZ - 0.12f), new(HalfWidth, Floor + 0.18f, RearZ + 0.05f), data.Trim);
            // Side steps.
            foreach (var side in new[] { -1f, 1f })
                Span(Trim, new(side * HalfWidth - 0.08f, Floor - 0.04f, -0.55f), new(side * HalfWidth + 0.08f, Floor + 0.04f, 0.55f), data.Trim);
        }

        /// <summary>Hood, cab with glass, and an open bed behind it.</summary>
        public void PickupBody(float hoodLength, float cabLength, float bedLength, float cabHeight, bool roundLamps)
        {
            var hw = HalfWidth;
            var front = FrontZ;
            var cabFront = front - hoodLength;
            var cabRear = cabFront - cabLength;
            // Z falls towards the tail, so Max shortens a bed that would pass the rear face. With
            // wheelbase 2.6 and wheel radius 0.38, the front is at 2.13 and the rear at -2.03. A
            // Pickup's cab then ends at -0.47, its 1.75 bed would reach -2.22, and it is cut at
            // -2.03.
            var bedRear = MathF.Max(cabRear - bedLength, RearZ);
            var hoodTop = Floor + 0.6f;
            var beltLine = Floor + 0.68f;
            var roof = Floor + cabHeight;

            Span(Paint, new(-hw, Floor, cabFront), new(hw, hoodTop, front), Color.White);
            Span(Paint, new(-hw + 0.25f, hoodTop, cabFront + 0.1f), new(hw - 0.25f, hoodTop + 0.05f, front - 0.25f), PaintShade); // hood bulge
            Span(Paint, new(-hw, Floor, cabRear), new(hw, beltLine, cabFront), Color.White);
            Cabin(cabRear, cabFront, beltLine, roof, hw);

            // Bed: floor, sides and tailgate.
            Span(Paint, new(-hw, Floor, bedRear), new(hw, Floor + 0.22f, cabRear), Color.White);
            Span(Trim, new(-hw + 0.08f, Floor + 0.22f, bedRear + 0.08f), new(hw - 0.08f, Floor + 0.26f, cabRear), data.Trim);
            // On the left side the two corners come in reversed X order, which is fine because
            // Span takes the absolute difference for the size.
            foreach (var side in new[] { -1f, 1f })
                Span(Paint, new(side * hw, Floor + 0.22f, bedRear), new(side * (hw - 0.08f), beltLine, cabRear), Color.White);
            Span(Paint, new(-hw, Floor + 0.22f, bedRear), new(hw, beltLine, bedRear + 0.08f), PaintShade);

            Grille(front, Floor + 0.12f, hoodTop - 0.06f);
            Headlamps(front, Floor + 0.42f, round: roundLamps);
            TailLamps(bedRear, beltLine - 0.18f);
        }

        /// <summary>One closed body from the hood to the tail.</summary>
        public void WagonBody()
        {
            var hw = HalfWidth;
            var front = FrontZ;
            var cabFront = front - 1.05f;
            var rear = RearZ + 0.05f;
            var hoodTop = Floor + 0.64f;
            var beltLine = Floor + 0.72f;
            // RoofRack repeats this 1.38, and TruckData.BodyHeight gives the same figure for a
            // Wagon; change all three together.
            var roof = Floor + 1.38f;

            Span(Paint, new(-hw, Floor, cabFront), new(hw, hoodTop, front), Color.White);
            Span(Paint, new(-hw, Floor, rear), new(hw, beltLine, cabFront), Color.White);
            // The cabin runs right to the tail, which is what makes this a closed wagon rather
            // than a pickup.
            Cabin(rear, cabFront, beltLine, roof, hw);
            // Pillars break up the long glass band.
            foreach (var z in new[] { cabFront - 1.1f, rear + 0.55f })
                Span(Paint, new(-hw - 0.01f, beltLine, z - 0.07f), new(hw + 0.01f, roof, z + 0.07f), Color.White);
            Grille(front, Floor + 0.12f, hoodTop - 0.05f);
            Headlamps(front, Floor + 0.45f, round: true);
            TailLamps(rear, beltLine - 0.12f);
        }

        /// <summary>A cab and a tall habitation box on the chassis.</summary>
        public void ExpeditionBody()
        {
            var hw = HalfWidth;
            var front = FrontZ;
            var cabFront = front - 1.2f;
            var cabRear = cabFront - 1.3f;
            var rear = RearZ;
            var hoodTop = Floor + 0.66f;
            var beltLine = Floor + 0.74f;
            // The box top is 0.32 above this roof, at 1.62 over the floor, which matches
            // TruckData.BodyHeight for an Expedition.
            var roof = Floor + 1.3f;

            Span(Paint, new(-hw, Floor, cabFront), new(hw, hoodTop, front), Color.White);
            Span(Paint, new(-hw, Floor, cabRear), new(hw, beltLine, cabFront), Color.White);
            Cabin(cabRear, cabFront, beltLine, roof, hw);

            // The box, in the accent colour, with a window each side and a ladder at the back.
            var boxTop = roof + 0.32f;
            // The box goes into Trim although it is a body panel, because in Paint its accent
            // colour would be tinted. It starts 0.08 behind the cab, leaving a visible gap.
            Span(Trim, new(-hw - 0.05f, Floor + 0.05f, rear), new(hw + 0.05f, boxTop, cabRear - 0.08f), data.Accent);
            // The lid overhangs the box slightly on every side, so its edges do not coincide with
            // the box walls.
            Span(Trim, new(-hw - 0.06f, boxTop - 0.02f, rear - 0.02f), new(hw + 0.06f, boxTop + 0.06f, cabRear - 0.06f), data.Trim);
            foreach (var side in new[] { -1f, 1f })
                Span(Trim, new(side * (hw + 0.05f) - 0.02f, roof - 0.35f, rear + 0.5f), new(side * (hw + 0.05f) + 0.02f, roof + 0.05f, cabRear - 0.5f), Glass);
            // The ladder's two rails, followed by rungs every 0.3 from 0.4 above the floor. With
            // the box top at 1.62 that gives five, at 0.4, 0.7, 1.0, 1.3 and 1.6.
            foreach (var x in new[] { 0.5f, 0.8f })
                Span(Trim, new(x - 0.02f, Floor + 0.2f, rear - 0.06f), new(x + 0.02f, boxTop, rear - 0.02f), data.Trim);
            for (var y = Floor + 0.4f; y < boxTop; y += 0.3f)
                Span(Trim, new(0.5f, y - 0.02f, rear - 0.07f), new(0.8f, y + 0.02f, rear - 0.03f), data.Trim);
            // Jerry cans on the roof.
            foreach (var x in new[] { -0.5f, -0.15f, 0.2f })
                Box(Trim, new(x, boxTop + 0.22f, rear + 0.6f), new(0.28f, 0.36f, 0.45f), Amber * 0.8f);

            Grille(front, Floor + 0.12f, hoodTop - 0.05f);
            Headlamps(front, Floor + 0.45f, round: true);
            TailLamps(rear, Floor + 0.45f);
        }

        /// <summary>Glass band, slanted windscreen and roof over [rear, front].</summary>
        private void Cabin(float rear, float front, float beltLine, float roof, float hw)
        {
            // The 0.08 taken off leaves room for the roof panel. For a CompactPickup this is 1.2 -
            // 0.68 - 0.08 = 0.44, which makes the slant 0.242 and the windscreen about 0.50 long.
            var glassHeight = roof - beltLine - 0.08f;
            var slant = glassHeight * 0.55f;
            // This upright glass block ends where the top of the windscreen will be; the leaning
            // screen spans the remaining slant in front of it.
            Span(Trim, new(-hw + 0.06f, beltLine, rear + 0.04f), new(hw - 0.06f, roof - 0.08f, front - slant), Glass);
            // The windscreen leans back from the belt line to the roof.
            var screenLength = MathF.Sqrt(slant * slant + glassHeight * glassHeight);
            // As the slant is a fixed 0.55 of the glass height, the angle comes to about 28.8
            // degrees for every cab, whatever its height.
            var lean = MathF.Atan2(slant, glassHeight) * Rotations.Rad2Deg;
            // Centred halfway along both the height and the slant, the panel runs from the front
            // edge at the belt line to the top of the glass. The negative pitch is what tips its
            // top backwards.
            Box(Trim, new(0f, beltLine + glassHeight * 0.5f, front - slant * 0.5f), new(hw * 2f - 0.14f, screenLength, 0.06f), Glass, -lean);
            // The roof starts 0.02 below the top of the glass and reaches 0.04 past the screen's
            // top edge, which closes the joint.
            Span(Paint, new(-hw + 0.02f, roof - 0.1f, rear), new(hw - 0.02f, roof, front - slant + 0.04f), Color.White);
            // Pillars either side of the glass.
            foreach (var side in new[] { -1f, 1f })
            {
                // The pillars' outer faces are level with the body side, 0.06 outside the glass,
                // so they show as frames around it.
                Span(Paint, new(side * (hw - 0.04f) - 0.04f, beltLine, rear), new(side * (hw - 0.04f) + 0.04f, roof, rear + 0.12f), Color.White);
                Span(Paint, new(side * (hw - 0.04f) - 0.04f, beltLine, front - slant - 0.1f), new(side * (hw - 0.04f) + 0.04f, roof, front - slant), Color.White);
                // Mirrors.
                Box(Trim, new(side * (hw + 0.12f), beltLine + 0.12f, front - slant - 0.05f), new(0.06f, 0.16f, 0.12f), data.Trim);
            }
        }

        private void Grille(float front, float bottom, float top)
        {
            Span(Trim, new(-HalfWidth + 0.3f, bottom, front - 0.02f), new(HalfWidth - 0.3f, top, front + 0.03f), data.Trim);
            // Slats sit 0.1 apart and stop short of the top edge. On the Wagon, with the grille
            // from 0.12 to 0.59 above the floor, they fall at 0.2, 0.3, 0.4 and 0.5.
            for (var y = bottom + 0.08f; y < top - 0.04f; y += 0.1f)
                Span(Trim, new(-HalfWidth + 0.32f, y - 0.015f, front + 0.03f), new(HalfWidth - 0.32f, y + 0.015f, front + 0.05f), data.Accent);
        }

        private void Headlamps(float front, float y, bool round)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var x = side * (HalfWidth - 0.2f);
                if (round)
                {
                    // The quarter turn about X points the cylinder's flat end forwards. The lens
                    // is set 0.03 further out than the wider accent disc behind it, which then
                    // shows as a ring.
                    var facingZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
                    Trim.Add(MeshFactory.Cylinder(0.13f, 0.05f, 10), new Vector3(x, y, front + 0.01f), facingZ, tint: data.Accent);
                    Lamps.Add(MeshFactory.Cylinder(0.1f, 0.05f, 10), new Vector3(x, y, front + 0.04f), facingZ, tint: Headlamp);
                }
                else
                {
                    Span(Lamps, new(x - 0.16f, y - 0.06f, front), new(x + 0.16f, y + 0.07f, front + 0.04f), Headlamp);
                }
                // The amber lamp's top is 0.14 below the headlamp centre, just clear of the round
                // ring's 0.13 radius, so one offset serves both lamp styles.
                Span(Lamps, new(x - 0.05f, y - 0.2f, front), new(x + 0.05f, y - 0.14f, front + 0.04f), Amber);
            }
        }

        private void TailLamps(float rear, float y)
        {
            foreach (var side in new[] { -1f, 1f })
                Span(Lamps, new(side * (HalfWidth - 0.14f) - 0.08f, y - 0.1f, rear - 0.03f), new(side * (HalfWidth - 0.14f) + 0.08f, y + 0.1f, rear + 0.01f), TailLamp);
        }

        public void BullBar(bool tall)
        {
            // Far enough out to leave 0.04 between the uprights and the front bumper, whose face
            // is at FrontZ + 0.14.
            var z = FrontZ + 0.22f;
            var top = Floor + (tall ? 0.78f : 0.55f);
            foreach (var x in new[] { -0.45f, 0.45f })
                Span(Trim, new(x - 0.04f, Floor, z - 0.04f), new(x + 0.04f, top, z + 0.04f), data.Trim);
            Span(Trim, new(-0.5f, top - 0.06f, z - 0.04f), new(0.5f, top + 0.02f, z + 0.04f), data.Trim);
            Span(Trim, new(-HalfWidth + 0.1f, Floor + 0.1f, z - 0.05f), new(HalfWidth - 0.1f, Floor + 0.2f, z + 0.05f), data.Trim);
            // Lamps of radius 0.08 centred 0.1 above the top height rest exactly on the cross bar,
            // which ends 0.02 above it.
            if (tall)
                foreach (var x in new[] { -0.3f, 0.3f })
                    Lamps.Add(MeshFactory.Cylinder(0.08f, 0.06f, 8), new Vector3(x, top + 0.1f, z), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), tint: Headlamp);
        }

        public void RollBar()
        {
            // 1.35 and 1.25 are the hood and cab lengths Build passes for the Pickup, and 0.25
            // sets the bar behind the cab. If those arguments change, this must follow or the bar
            // ends up in the cab or adrift in the bed.
            var z = FrontZ - 1.35f - 1.25f - 0.25f;
            var top = Floor + 1.3f;
            foreach (var side in new[] { -1f, 1f })
                Span(Trim, new(side * (HalfWidth - 0.1f) - 0.05f, Floor + 0.65f, z - 0.05f), new(side * (HalfWidth - 0.1f) + 0.05f, top, z + 0.05f), data.Accent);
            Span(Trim, new(-HalfWidth + 0.05f, top - 0.08f, z - 0.05f), new(HalfWidth - 0.05f, top, z + 0.05f), data.Accent);
            foreach (var x in new[] { -0.35f, 0.35f })
                Lamps.Add(MeshFactory.Cylinder(0.09f, 0.08f, 8), new Vector3(x, top + 0.1f, z), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), tint: Headlamp);
        }

        public void LightBar()
        {
            // Repeats the hood length 1.4 and, on the next line, the cab height 1.18 that Build
            // passes for the Lifted shape; the bar floats or sinks into the roof if they differ.
            var cabFront = FrontZ - 1.4f;
            var roof = Floor + 1.18f;
            var z = cabFront - 0.55f;
            Span(Trim, new(-HalfWidth + 0.15f, roof + 0.02f, z - 0.06f), new(HalfWidth - 0.15f, roof + 0.14f, z + 0.06f), data.Trim);
            for (var i = 0; i < 5; i++)
            {
                // Five lamps centred at -0.6, -0.3, 0, 0.3 and 0.6, each 0.2 wide with 0.1 between
                // them.
                var x = -0.6f + i * 0.3f;
                Span(Lamps, new(x - 0.1f, roof + 0.04f, z + 0.06f), new(x + 0.1f, roof + 0.12f, z + 0.08f), Headlamp);
            }
        }

        public void RoofRack(float fromZ, float toZ)
        {
            var top = Floor + 1.38f;
            foreach (var side in new[] { -1f, 1f })
                Span(Trim, new(side * (HalfWidth - 0.1f) - 0.03f, top + 0.1f, fromZ), new(side * (HalfWidth - 0.1f) + 0.03f, top + 0.16f, toZ), data.Trim);
            // Cross bars stand on the roof and reach up into the side rails, carrying them. From
            // -1.7 to 0.6 they fall at -1.6, -1.15, -0.7, -0.25 and 0.2.
            for (var z = fromZ + 0.1f; z < toZ; z += 0.45f)
                Span(Trim, new(-HalfWidth + 0.1f, top, z - 0.03f), new(HalfWidth - 0.1f, top + 0.14f, z + 0.03f), data.Trim);
            Box(Trim, new(0.1f, top + 0.3f, fromZ + 0.7f), new(1.0f, 0.3f, 0.7f), data.Accent * 0.7f);
        }

        public void RearSpare()
        {
            var facingZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            var r = data.WheelRadius * 0.9f;
            // Adding r to the height keeps the tyre's lowest point 0.3 above the floor, clear of
            // the rear bumper, for any wheel size. Sideways it clears the Expedition's ladder,
            // which begins at x = 0.48, as long as the wheel radius stays below about 0.53.
            var centre = new Vector3(0f, Floor + 0.3f + r, RearZ - 0.14f);
            Trim.Add(MeshFactory.Cylinder(r, data.WheelWidth * 0.8f, 12), centre, facingZ, tint: Tyre);
            Trim.Add(MeshFactory.Cylinder(r * 0.55f, data.WheelWidth * 0.8f + 0.03f, 8), centre, facingZ, tint: data.Accent);
        }

        public void Snorkel()
        {
            var x = HalfWidth + 0.06f;
            // Just behind the front of the Expedition's cab, which is 1.2 back from the front
            // face. The pipe touches the body side and rises past the 1.3 cab roof, and the head
            // added last extends forwards.
            var z = FrontZ - 1.25f;
            Span(Trim, new(x - 0.06f, Floor + 0.35f, z - 0.06f), new(x + 0.06f, Floor + 1.45f, z + 0.06f), data.Trim);
            Span(Trim, new(x - 0.08f, Floor + 1.4f, z - 0.02f), new(x + 0.08f, Floor + 1.52f, z + 0.2f), data.Trim);
        }

        /// <summary>Flares over each wheel arch, in the trim colour, standing out past the body.</summary>
        public void Fenders()
        {
            var r = data.WheelRadius;
            foreach (var z in new[] { data.Wheelbase * 0.5f, -data.Wheelbase * 0.5f })
                foreach (var side in new[] { -1f, 1f })
                {
                    var x = side * (data.Track * 0.5f + 0.04f);
                    // The flare normally sits 0.08 above the tyre at rest; the floor takes over
                    // only when the clearance exceeds the wheel diameter less 0.04. With radius
                    // 0.4 and clearance 0.5 the choice is 0.88 against 0.62.
                    var top = MathF.Max(r * 2f + 0.08f, Floor + 0.12f);
                    Span(Trim, new(x - data.WheelWidth * 0.55f, top - 0.07f, z - r - 0.12f), new(x + data.WheelWidth * 0.55f, top, z + r + 0.12f), data.Trim);
                    // Short end pieces slope down from the flare, in front of and behind the
                    // wheel. The pitch changes sign with the end, so both lean in at the top and
                    // spread away from the tyre at the bottom.
                    foreach (var end in new[] { -1f, 1f })
                        Box(Trim, new(x, top - 0.12f, z + end * (r + 0.18f)), new(data.WheelWidth * 1.1f, 0.24f, 0.06f), data.Trim, -end * 40f);
                }
        }
    }
}
