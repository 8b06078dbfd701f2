using System.Numerics;
using Offroad.Content.Template.GameScene;
using Offroad.Content.Tracks;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Engine.Rendering;
using Offroad.Game.Platform.Vehicles;

namespace Offroad.Content.Template.LevelPieces;

/// <summary>Solid road blocks tagged "RigidObject": the first one a vehicle hits ends the level. Taller than any body's clearance, since wheels are rays.</summary>
public static class ObstaclePieces
{
    public const string ObstacleName = "RoadBlock";
    public static readonly Vector3 Size = new(2.4f, 1.4f, 0.8f);

    private static readonly Lazy<Mesh> Barrier = new(() =>
    {
        var mesh = new FacetMeshBuilder();
        for (var k = 0; k < 4; k++)
            mesh.Box(new Vector3(-0.9f + k * 0.6f, Size.Y / 2f, 0f), new Vector3(0.6f, Size.Y, Size.Z), 0f, k % 2 == 0 ? new Color(0.9f, 0.15f, 0.1f) : Color.White);
        return mesh.Build("Road block")[0];
    });

    /// <summary>A road block <paramref name="distance"/> metres along the road, <paramref name="lateral"/> to the right.</summary>
    public static GameObject Build(TemplateLevelSite site, float distance, float lateral)
    {
        var block = site.Host.CreateObject(ObstacleName, site.Level.Transform).WithTag(VehicleParts.RigidObjectTag);
        block.Transform.SetPositionAndRotation(LevelRoad.At(site, distance, lateral), LevelRoad.Heading(site, distance));
        block.AddComponent(new BoxCollider { Center = new Vector3(0f, Size.Y / 2f, 0f), Size = Size });
        block.AddComponent(new MeshRenderer { Mesh = Barrier.Value, Material = new Material("road block") });
        return block;
    }
}
