/*
 * Assembles the garage bay from boxes and cylinders under one root object, then adds an empty
 * turntable transform for the display set and a canvas with two posters. Build returns the root,
 * that transform and both poster images so that the caller can hide the view, place models and
 * change the pictures. Every solid piece goes through Prop, and positions are centres, so a
 * piece's height and its y value must be changed together.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Rendering;
using Offroad.Engine.UI;
using Offroad.Game.Template.Garage;

namespace Offroad.Content.Template.Frontend;

/// <summary>
/// The garage's three-dimensional view ("cheku"): a bus depot bay with a turntable for the display
/// set, and the two posters on its own canvas so that hiding the view takes them along.
/// </summary>
internal static class GarageDepot
{
    public static (GameObject Root, Transform Display, Image Left, Image Right) Build(GameHost host)
    {
        var root = host.CreateObject(GarageNames.Cheku);
        var material = new Material("depot");
        // At 0.2 thick and centred on -0.1, the floor has its top at y = 0, the level the other
        // heights are measured from.
        Prop(host, root, "Floor", MeshFactory.Box(new Vector3(40f, 0.2f, 40f), Color.FromHex("#4A4F57")), material, new Vector3(0f, -0.1f, 0f));
        // Painted bay lines either side of the turntable.
        var line = MeshFactory.Box(new Vector3(0.25f, 0.02f, 18f), Color.FromHex("#F0C23B"));
        Prop(host, root, "BayLineLeft", line, material, new Vector3(-7.5f, 0.01f, 2f));
        Prop(host, root, "BayLineRight", line, material, new Vector3(7.5f, 0.01f, 2f));
        // The rim's top is at -0.01 + 0.05 = 0.04 and the face's at 0.02 + 0.07 = 0.09, so the
        // narrower face stands proud and leaves a ring 0.2 wide.
        Prop(host, root, "TurntableRim", MeshFactory.Cylinder(6.3f, 0.1f, 56, Color.FromHex("#F2F0EB")), material, new Vector3(0f, -0.01f, 0f));
        Prop(host, root, "TurntableFace", MeshFactory.Cylinder(6.1f, 0.14f, 56, Color.FromHex("#D9892B")), material, new Vector3(0f, 0.02f, 0f));

        // Back wall with the depot's roller doors, side walls with a warm stripe.
        Prop(host, root, "WallBack", MeshFactory.Box(new Vector3(40f, 10f, 0.4f), Color.FromHex("#5B6470")), material, new Vector3(0f, 5f, 13f));
        var door = MeshFactory.Box(new Vector3(8f, 6f, 0.2f), Color.FromHex("#8C96A3"));
        var slat = MeshFactory.Box(new Vector3(8f, 0.08f, 0.05f), Color.FromHex("#6F7986"));
        // Gives doors at x = -11, 0 and 11, named Door0 to Door2.
        for (var d = -1; d <= 1; d++)
        {
            var x = d * 11f;
            // The layers step forward to avoid sharing a surface: the wall's front is at z = 12.8,
            // the door's at 12.65 and the slats' at 12.575.
            Prop(host, root, $"Door{d + 1}", door, material, new Vector3(x, 3f, 12.75f));
            // Ten slats run from y = 0.6 to 0.6 + 9 * 0.55 = 5.55, within the door's height of 6.
            for (var s = 0; s < 10; s++) Prop(host, root, $"Door{d + 1}Slat{s}", slat, material, new Vector3(x, 0.6f + s * 0.55f, 12.6f));
        }
        Prop(host, root, "WallStripe", MeshFactory.Box(new Vector3(40f, 0.6f, 0.1f), Color.FromHex("#F29A1F")), material, new Vector3(0f, 0.9f, 12.5f));
        var side = MeshFactory.Box(new Vector3(0.4f, 10f, 30f), Color.FromHex("#545C67"));
        Prop(host, root, "WallLeft", side, material, new Vector3(-16f, 5f, 0f));
        Prop(host, root, "WallRight", side, material, new Vector3(16f, 5f, 0f));
        var tyre = MeshFactory.Cylinder(0.55f, 0.4f, 16, Color.FromHex("#26282C"));
        for (var i = 0; i < 4; i++)
        {
            // Tyres are 0.4 high and 0.42 apart, so the lowest rests on the floor and a thin gap
            // separates the rest.
            Prop(host, root, $"TyreStackL{i}", tyre, material, new Vector3(-13.5f, 0.2f + i * 0.42f, 9f));
            Prop(host, root, $"TyreStackR{i}", tyre, material, new Vector3(13.5f, 0.2f + i * 0.42f, 9f));
        }
        var lamp = MeshFactory.Box(new Vector3(5f, 0.15f, 0.6f), Color.FromHex("#FFF6DC"));
        // A material of its own keeps the emission off the other props, which share the plain one.
        var lampMaterial = new Material("depot lamp") { Emission = 1f };
        Prop(host, root, "LampLeft", lamp, lampMaterial, new Vector3(-5f, 9.6f, 3f));
        Prop(host, root, "LampRight", lamp, lampMaterial, new Vector3(5f, 9.6f, 3f));

        // Its height of 0.09 matches the top of the turntable face, so change both together. The
        // visible discs are children of the root, so turning this transform leaves them still.
        var turntable = host.CreateObject(GarageNames.Turntable, root.Transform).WithPosition(new Vector3(0f, 0.09f, 0f));
        // Half a turn about y points a child's +z away from the back wall, which stands at z = 13.
        turntable.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        turntable.AddComponent<Turntable>();

        var art = TemplateArt.For(host);
        var posters = TemplateUi.KeepInWindow(UiBuilder.Canvas(host, "Posters", sortOrder: -1));
        posters.Transform.SetParent(root.Transform, worldPositionStays: false);
        // Both posters start with the same plain frame and are returned for the caller to change;
        // the tilts below mirror each other.
        var left = UiBuilder.Image(posters, GarageNames.PosterLeft, art.PosterFrame, preserveAspect: false).At(UiAnchor.TopLeft, 40, 130, 160, 224);
        var right = UiBuilder.Image(posters, GarageNames.PosterRight, art.PosterFrame, preserveAspect: false).At(UiAnchor.TopRight, -40, 130, 160, 224);
        left.Transform.LocalEulerAngles = new Vector3(0f, 0f, -3f);
        right.Transform.LocalEulerAngles = new Vector3(0f, 0f, 3f);
        return (root, turntable.Transform, left, right);
    }

    /// <summary>
    /// Each prop gets its own object and renderer, while the caller reuses meshes and materials
    /// across several props.
    /// </summary>
    private static void Prop(GameHost host, GameObject parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var obj = host.CreateObject(name, parent.Transform).WithPosition(position);
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
    }
}
