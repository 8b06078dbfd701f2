/*
 * Builds the garage scene: a closed room of simple meshes under one root, and a model of each
 * truck in the table under a shared focus object. Build places the room through Prop, then calls
 * Truck for each table entry, which assembles body, trim, lamps and wheels through Part. The truck
 * meshes are made once and reused by later builds, while scene objects and materials are new each
 * time. All trucks are returned inactive and occupy the same spot, so the caller has to activate
 * the one to show and deactivate the previous one.
 */
using System.Numerics;
using Offroad.Content.Trucks;
using Offroad.Engine;
using Offroad.Engine.Rendering;
using Offroad.Game.Frontend;

namespace Offroad.Content.Frontend;

/// <summary>
/// The menu's three-dimensional garage: a warm workshop floor with the five trucks on a turntable,
/// only the chosen one shown. The models are the trucks' own meshes without their physics.
/// </summary>
internal static class GarageShowroom
{
    /// <summary>Side of the square room and its height, metres.</summary>
    private const float Room = 34f;
    /// <summary>
    /// The walls are centred at half this height, so they run from 0 to 12 m.
    /// </summary>
    private const float RoomHeight = 12f;

    /// <summary>
    /// Built on the first call to Build and kept for the life of the process. The order follows
    /// TruckTable.Trucks, so one index picks both a truck's data and its model. Lazy also keeps an
    /// exception thrown here and rethrows it on later calls.
    /// </summary>
    private static readonly Lazy<TruckModel[]> Models = new(() =>
        [.. TruckTable.Trucks.Select(TruckModelBuilder.Build)]);

    /// <summary>Builds the garage under its root; returns it and the model of each truck.</summary>
    public static (GameObject Root, GameObject[] Trucks, Transform Focus) Build(GameHost host)
    {
        var root = host.CreateObject(GarageShowroomNames.Root);
        // Shared by the whole room except the lamps. Colours are given to the meshes instead, so a
        // change to this material affects floor, walls, shelves and all.
        var floorMaterial = new Material("garage floor");
        var floor = MeshFactory.Cylinder(9f, 0.2f, 40, Color.FromHex("#3A3F47"));
        Prop(host, root, "Floor", floor, floorMaterial, new Vector3(0f, -0.1f, 0f));
        // Centred at 0.02 with a thickness of 0.12, its top lies at 0.08, the height at which
        // Truck places the models. Change them together or the trucks float or sink.
        var turntable = MeshFactory.Cylinder(3.6f, 0.12f, 48, Color.FromHex("#D9892B"));
        Prop(host, root, "Turntable", turntable, floorMaterial, new Vector3(0f, 0.02f, 0f));
        // Wider than the turntable by 0.15 and with its top at 0.03, so it shows as a pale step
        // round the edge.
        var ring = MeshFactory.Cylinder(3.75f, 0.08f, 48, Color.FromHex("#F2F0EB"));
        Prop(host, root, "TurntableRim", ring, floorMaterial, new Vector3(0f, -0.01f, 0f));

        // A closed room round the turntable, wide and high enough that the camera's whole orbit
        // stays inside it: however it turns, no corner of the view looks out past a wall.
        const float half = Room * 0.5f;
        // Its top lies at -0.03, just under the round floor's top at 0, so the two surfaces do not
        // coincide and flicker.
        var slab = MeshFactory.Box(new Vector3(Room, 0.2f, Room), Color.FromHex("#32363D"));
        Prop(host, root, "FloorSlab", slab, floorMaterial, new Vector3(0f, -0.13f, 0f));
        var ceiling = MeshFactory.Box(new Vector3(Room, 0.3f, Room), Color.FromHex("#464D57"));
        Prop(host, root, "Ceiling", ceiling, floorMaterial, new Vector3(0f, RoomHeight, 0f));
        // The extra 0.8 carries this wall to 17.4 on each side, past the side walls' outer faces
        // at 17.2, which closes the corners.
        var wall = MeshFactory.Box(new Vector3(Room + 0.8f, RoomHeight, 0.4f), Color.FromHex("#5B6470"));
        Prop(host, root, "WallBack", wall, floorMaterial, new Vector3(0f, RoomHeight * 0.5f, half));
        Prop(host, root, "WallFront", wall, floorMaterial, new Vector3(0f, RoomHeight * 0.5f, -half));
        var side = MeshFactory.Box(new Vector3(0.4f, RoomHeight, Room), Color.FromHex("#545C67"));
        Prop(host, root, "WallLeft", side, floorMaterial, new Vector3(-half, RoomHeight * 0.5f, 0f));
        Prop(host, root, "WallRight", side, floorMaterial, new Vector3(half, RoomHeight * 0.5f, 0f));
        // The wall's inner face is at 17 - 0.2 = 16.8 and the stripe spans 16.65 to 16.75, so it
        // stands just clear of the wall.
        var stripe = MeshFactory.Box(new Vector3(Room, 0.5f, 0.1f), Color.FromHex("#F29A1F"));
        Prop(host, root, "WallStripe", stripe, floorMaterial, new Vector3(0f, 1.4f, half - 0.3f));
        Prop(host, root, "WallStripeFront", stripe, floorMaterial, new Vector3(0f, 1.4f, -half + 0.3f));
        var shelf = MeshFactory.Box(new Vector3(4f, 0.15f, 0.9f), Color.FromHex("#8A6A48"));
        var crate = MeshFactory.Box(new Vector3(0.8f, 0.6f, 0.7f), Color.FromHex("#B58550"));
        var tyre = MeshFactory.Cylinder(0.5f, 0.35f, 16, Color.FromHex("#26282C"));
        for (var i = 0; i < 3; i++)
        {
            // Shelves are centred at -6, 0 and 6; being 4 wide, they leave gaps of 2. At z = 16.3
            // their backs reach 16.75, just short of the wall face.
            var x = -6f + i * 6f;
            var z = half - 0.7f;
            Prop(host, root, $"Shelf{i}", shelf, floorMaterial, new Vector3(x, 2.4f, z));
            Prop(host, root, $"Crate{i}", crate, floorMaterial, new Vector3(x - 1f, 2.8f, z));
            Prop(host, root, $"Tyre{i}", tyre, floorMaterial, new Vector3(x + 1.1f, 2.72f, z), Rotations.Euler(90f, 0f, 0f));
        }
        var lamp = MeshFactory.Box(new Vector3(3f, 0.12f, 0.5f), Color.FromHex("#FFF6DC"));
        // The lamps only look lit through their emission; no Light component is added here.
        Prop(host, root, "LampLeft", lamp, new Material("garage lamp") { Emission = 1f }, new Vector3(-3.5f, 6.6f, 2f));
        Prop(host, root, "LampRight", lamp, new Material("garage lamp") { Emission = 1f }, new Vector3(3.5f, 6.6f, 2f));

        // Parent of the trucks but not of the turntable or room, so turning this transform carries
        // the trucks alone.
        var focus = host.CreateObject("ShowroomFocus", root.Transform);
        var trucks = new GameObject[TruckTable.Trucks.Count];
        for (var car = 0; car < trucks.Length; car++)
        {
            trucks[car] = Truck(host, focus.Transform, car);
            trucks[car].SetActive(false);
        }
        return (root, trucks, focus.Transform);
    }

    /// <summary>
    /// Assembles one truck from its table entry and the shared meshes; car must be a valid index
    /// into the table. Materials are made per truck, so its paint can be changed without touching
    /// another.
    /// </summary>
    private static GameObject Truck(GameHost host, Transform parent, int car)
    {
        var data = TruckTable.Trucks[car];
        var model = Models.Value[car];
        var truck = host.CreateObject(GarageShowroomNames.ShowroomCar(car), parent);
        truck.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
        truck.Transform.LocalRotation = Rotations.Euler(0f, 30f, 0f);
        Part(host, truck, "Body", model.Paint, new Material($"{data.Model} showroom paint") { Color = data.Paint });
        Part(host, truck, "Trim", model.Trim, new Material($"{data.Model} showroom trim"));
        Part(host, truck, "Lamps", model.Lamps, new Material($"{data.Model} showroom lamps") { Emission = 0.85f });
        var wheels = new Material($"{data.Model} showroom wheels");
        var halfBase = data.Wheelbase * 0.5f;
        var halfTrack = data.Track * 0.5f;
        // Offsets are half the track across and half the wheelbase along z. A wheelbase of 2.6 and
        // a track of 1.6, for example, would give x = ±0.8 and z = ±1.3. Only the pair at positive
        // z has knuckle meshes.
        foreach (var (x, z, knuckle) in new[]
                 {
                     (-halfTrack, halfBase, model.KnuckleLeft), (halfTrack, halfBase, model.KnuckleRight),
                     (-halfTrack, -halfBase, (Mesh?)null), (halfTrack, -halfBase, null),
                 })
        {
            // The mount is as high as the wheel's radius, so a tyre centred on it just reaches
            // height zero. The knuckle is drawn by the mount and the tyre by a child, so the tyre
            // can spin without turning the knuckle.
            var mount = host.CreateObject("Wheel", truck.Transform).WithPosition(new Vector3(x, data.WheelRadius, z));
            if (knuckle is not null) mount.AddComponent(new MeshRenderer { Mesh = knuckle, Material = wheels });
            Part(host, mount, "Tyre", model.Wheel, wheels);
        }
        return truck;
    }

    /// <summary>
    /// Sets no position, so the mesh is drawn at its parent's origin and must be modelled relative
    /// to it.
    /// </summary>
    private static void Part(GameHost host, GameObject parent, string name, Mesh mesh, Material material) =>
        host.CreateObject(name, parent.Transform).AddComponent(new MeshRenderer { Mesh = mesh, Material = material });

    /// <summary>
    /// Without a rotation the object keeps the one it was created with. Meshes may be shared
    /// between props, as the facing walls do.
    /// </summary>
    private static void Prop(GameHost host, GameObject parent, string name, Mesh mesh, Material material, Vector3 position, Quaternion? rotation = null)
    {
        var obj = host.CreateObject(name, parent.Transform).WithPosition(position);
        if (rotation is { } r) obj.Transform.LocalRotation = r;
        // Not merged as static scenery: the whole garage hides while the level list is open.
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
    }
}
