using System.Globalization;
using System.Numerics;
using Offroad.Content.Template.GameScene;
using Offroad.Content.Tracks;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Engine.Rendering;
using Offroad.Game.Template.Checkpoints;
using Offroad.Game.Template.Scene;

namespace Offroad.Content.Template.LevelPieces;

/// <summary>
/// A level's checkpoint groups: the path-point selector with its ten group slots (unused slots are
/// empty objects) and the "current" marker, and per group its logic with the checkpoints
/// "lightPoint1".."lightPointN" across the road. A group that holds the finish gates the level's
/// finish platform: in level mode it shows only once the group's last checkpoint is passed, in
/// free mode never.
/// </summary>
public static class CheckpointPieces
{
    public const int GroupSlots = 10;
    public const string PathPointsName = "PathPoints";
    public const string MarkerName = "CurrentPointMarker";
    public const string SwapPointPrefix = "SwapPoint";

    /// <summary>The trigger of a checkpoint spans the road and its verges.</summary>
    public static readonly Vector3 TriggerSize = new(2f * TrackGeometry.RouteHalfWidth + 4f, 6f, 2f);

    private static readonly Lazy<Mesh> Arch = new(BuildArch);

    /// <summary>One group: its slot, the distances of its checkpoints along the road, and whether the finish belongs to it.</summary>
    public sealed record Group(int Slot, IReadOnlyList<float> Distances, bool HoldsFinish = false, IReadOnlyList<(float Distance, float Lateral)>? SwapPoints = null);

    /// <summary>Builds the selector and <paramref name="groups"/>; returns the group objects by slot.</summary>
    public static GameObject[] Build(TemplateLevelSite site, params Group[] groups)
    {
        var host = site.Host;
        var root = host.CreateObject(PathPointsName, site.Level.Transform);
        var marker = host.CreateObject(MarkerName, root.Transform);
        marker.AddComponent(new MeshRenderer { Mesh = Arch.Value, Material = new Material("checkpoint current") { Color = new Color(0.2f, 1f, 0.35f), Emission = 0.8f } });

        var slots = new GameObject[GroupSlots];
        for (var i = 0; i < GroupSlots; i++)
        {
            slots[i] = host.CreateObject("PathGroup" + i.ToString(CultureInfo.InvariantCulture), root.Transform);
            slots[i].SetActive(false);
        }
        var normal = new Material("checkpoint") { Color = new Color(1f, 0.75f, 0.15f), Emission = 0.4f };
        foreach (var group in groups) Furnish(site, slots[group.Slot], group, normal);
        root.AddComponent(new SetPathPoint { curPoint = marker, curPathPoint = [.. slots] });
        return slots;
    }

    private static void Furnish(TemplateLevelSite site, GameObject slot, Group group, Material normal)
    {
        var host = site.Host;
        var checkpoints = new Transform?[group.Distances.Count];
        for (var k = 0; k < checkpoints.Length; k++)
        {
            var checkpoint = host.CreateObject(CheckpointOrder.Prefix + (k + 1).ToString(CultureInfo.InvariantCulture), slot.Transform);
            checkpoint.Transform.SetPositionAndRotation(LevelRoad.At(site, group.Distances[k]), LevelRoad.Heading(site, group.Distances[k]));
            checkpoint.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, TriggerSize.Y / 2f, 0f), Size = TriggerSize });
            checkpoint.AddComponent(new MeshRenderer { Mesh = Arch.Value, Material = normal });
            checkpoint.AddComponent<Checkpoint>();
            checkpoints[k] = checkpoint.Transform;
        }
        var finish = group.HoldsFinish ? site.FinishPlatform : null;
        var points = new List<GameObject?>();
        foreach (var (distance, lateral) in group.SwapPoints ?? [])
        {
            // Swap points are children of the start point: their local pose is where a new vehicle goes under it.
            var point = host.CreateObject(SwapPointPrefix + points.Count.ToString(CultureInfo.InvariantCulture), site.StartPoint);
            var world = LevelRoad.At(site, distance, lateral) + Vector3.UnitY * RoutePlaces.SpawnLift;
            point.Transform.SetPositionAndRotation(world, LevelRoad.Heading(site, distance));
            points.Add(point);
        }
        slot.AddComponent(new CheckpointLogic { checkpointsSorted = checkpoints, points = [.. points], finish = finish });
    }

    /// <summary>Two posts and a bar over the road, facing along it.</summary>
    private static Mesh BuildArch()
    {
        var mesh = new FacetMeshBuilder();
        var half = TrackGeometry.RouteHalfWidth + 1f;
        var white = Color.White;
        for (var side = -1; side <= 1; side += 2) mesh.Box(new Vector3(side * half, 2.5f, 0f), new Vector3(0.4f, 5f, 0.4f), 0f, white);
        mesh.Box(new Vector3(0f, 5.2f, 0f), new Vector3(2f * half + 0.4f, 0.5f, 0.3f), 0f, white);
        return mesh.Build("Checkpoint arch")[0];
    }

    /// <summary>The start point's name, as the swap routine looks it up.</summary>
    public const string StartPointName = GameSelectScene.StartPointName;
}
