/*
 * Builds a jointed figure from boxes and animates it by code instead of stored keyframes. Dress
 * hangs the body and limbs under the person object and registers two clips, whose callbacks pose
 * the limbs through Swing. Limb names link the two halves: Dress creates children under them and
 * Swing finds them again by the same constants. The meshes are built once and shared between
 * figures, while materials are made per call.
 */
using System.Numerics;
using Offroad.Content.Tracks;
using Offroad.Engine;
using Offroad.Engine.Rendering;
using Offroad.Game.Template.BusStops;
using AnimationClip = Offroad.Engine.Animation.AnimationClip;
using AnimationComponent = Offroad.Engine.Animation.Animation;

namespace Offroad.Content.Template.LevelPieces;

/// <summary>A low-poly person in five parts (body with head, two legs, two arms) with a "walk" clip that swings the limbs and an "idle" clip that stands.</summary>
public static class PassengerModel
{
    public const string LegLeft = "LegL";
    public const string LegRight = "LegR";
    public const string ArmLeft = "ArmL";
    public const string ArmRight = "ArmR";

    /// <summary>
    /// Equals the leg box's length, so the soles rest at y = 0; change both together, along with
    /// the torso's underside (1.2 - 0.3 = 0.9).
    /// </summary>
    private const float HipHeight = 0.9f;
    private const float ShoulderHeight = 1.45f;

    private static readonly Lazy<(Mesh Body, Mesh Leg, Mesh Arm)> Meshes = new(Build);

    /// <summary>Adds the model's parts and its animation under <paramref name="person"/> (feet at its origin, facing +Z).</summary>
    public static void Dress(GameHost host, GameObject person, Color shirt)
    {
        var (body, leg, arm) = Meshes.Value;
        var clothes = new Material("passenger shirt") { Color = shirt };
        var trousers = new Material("passenger trousers") { Color = new Color(0.2f, 0.22f, 0.3f) };
        host.CreateObject("Body", person.Transform).AddComponent(new MeshRenderer { Mesh = body, Material = clothes });
        Limb(host, person, LegLeft, new Vector3(-0.12f, HipHeight, 0f), leg, trousers);
        Limb(host, person, LegRight, new Vector3(0.12f, HipHeight, 0f), leg, trousers);
        Limb(host, person, ArmLeft, new Vector3(-0.3f, ShoulderHeight, 0f), arm, clothes);
        Limb(host, person, ArmRight, new Vector3(0.3f, ShoulderHeight, 0f), arm, clothes);
        var animation = person.AddComponent(new AnimationComponent());
        animation.AddClip(new AnimationClip(PeopleController.WalkClip, 0.8f, Walk));
        animation.AddClip(new AnimationClip(PeopleController.IdleClip, 1f, Idle));
        animation.Play(PeopleController.IdleClip);
    }

    private static void Limb(GameHost host, GameObject person, string name, Vector3 pivot, Mesh mesh, Material material) =>
        host.CreateObject(name, person.Transform).WithPosition(pivot).AddComponent(new MeshRenderer { Mesh = mesh, Material = material });

    private static void Walk(Transform root, float time)
    {
        // One full sine per 0.8 s, matching the clip length so the loop closes without a jump. At
        // 0.2 s the swing is 30 degrees: left leg 30, right leg -30, left arm -24, right arm 24.
        var swing = 30f * MathF.Sin(time / 0.8f * 2f * MathF.PI);
        Swing(root, LegLeft, swing);
        Swing(root, LegRight, -swing);
        Swing(root, ArmLeft, -swing * 0.8f);
        Swing(root, ArmRight, swing * 0.8f);
    }

    private static void Idle(Transform root, float time)
    {
        // Writes zero angles because limbs would otherwise keep the last pose the walk gave them.
        foreach (var limb in new[] { LegLeft, LegRight, ArmLeft, ArmRight }) Swing(root, limb, 0f);
    }

    private static void Swing(Transform root, string limb, float degrees)
    {
        // A limb that isn't found is skipped silently, so a renamed part simply stops moving.
        if (root.Find(limb) is { } part) part.LocalRotation = Rotations.Euler(degrees, 0f, 0f);
    }

    private static (Mesh, Mesh, Mesh) Build()
    {
        var skin = new Color(0.93f, 0.75f, 0.6f);
        var body = new FacetMeshBuilder();
        body.Box(new Vector3(0f, 1.2f, 0f), new Vector3(0.46f, 0.6f, 0.26f), 0f, Color.White);
        body.Box(new Vector3(0f, 1.68f, 0f), new Vector3(0.24f, 0.26f, 0.24f), 0f, skin);
        var leg = new FacetMeshBuilder();
        // Hangs from y = 0 down to -0.9, putting the mesh origin at the hip so that rotation
        // swings the leg from its top; the arm does likewise from the shoulder.
        leg.Box(new Vector3(0f, -0.45f, 0f), new Vector3(0.16f, 0.9f, 0.18f), 0f, Color.White);
        var arm = new FacetMeshBuilder();
        arm.Box(new Vector3(0f, -0.3f, 0f), new Vector3(0.12f, 0.6f, 0.12f), 0f, Color.White);
        return (body.Build("Passenger body")[0], leg.Build("Passenger leg")[0], arm.Build("Passenger arm")[0]);
    }
}
