/*
 * Fills a level object with its content when the object first becomes active. Awake checks the
 * index, fetches the level's definition and landscape from TemplateLevels, and has one method each
 * set the look and create the ground, scenery, start and finish. The definition's own furnishing
 * runs last because it receives the start and finish just made. The objects are new for each level
 * object, while the landscape's meshes and the finish gate's mesh are shared between builds.
 */
using System.Numerics;
using Offroad.Content.Tracks;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Engine.Rendering;
using Offroad.Game.Template.Scene;

namespace Offroad.Content.Template.GameScene;

/// <summary>
/// Sits on an empty, inactive level object. When the level is first shown (its creation call,
/// still inside the game scene's set-up) it builds the level's children from the landscape that is
/// generated once per process: the terrain, the scenery, the sun, the start point "CarStartPostion"
/// and the "FinishPlatform" with its finish trigger, then whatever the level's definition adds.
/// </summary>
public sealed class TemplateLevelBuilder : Behaviour
{
    public const string TerrainName = "Terrain";
    public const string TerrainTag = "Terrain";
    public const string FinishPlatformName = "FinishPlatform";

    /// <summary>The finish trigger spans the road and its verges.</summary>
    public static readonly Vector3 FinishSize = new(2f * TrackGeometry.RouteHalfWidth + 4f, 5f, 3f);

    /// <summary>
    /// Built at the first finish platform and then reused by every later one.
    /// </summary>
    private static readonly Lazy<Mesh> Gate = new(FinishGateModel.Build);

    /// <summary>
    /// Zero-based, and must be set before the object is first activated, because Awake reads it
    /// once. Left at its default, it builds level 1.
    /// </summary>
    public int levelIndex;

    protected override void Awake()
    {
        // Valid indexes run from 0 to Count - 1, so 30 is refused with 30 levels. The object then
        // stays empty, where the array lookups below would throw.
        if (levelIndex < 0 || levelIndex >= TemplateLevels.Count)
        {
            Host.Log.Error($"TemplateLevelBuilder on '{Name}' has no level {levelIndex}");
            return;
        }
        var definition = TemplateLevels.Definition(levelIndex);
        // The first request for a level generates its landscape and waits for it here; a restart
        // gets the kept one at once.
        var landscape = TemplateLevels.Landscape(levelIndex);
        var style = definition.Landscape.Style;

        Look(style);
        Ground(landscape);
        Scenery(landscape.Scenery);
        var start = StartPoint(landscape.Places.Spawn);
        var finish = FinishPlatform(landscape.Places.Finish);
        // A level without furnishing has null here and keeps just the parts built above.
        definition.Furnish?.Invoke(new TemplateLevelSite(Host, GameObject, landscape.Geometry, landscape.Places, start, finish));
    }

    /// <summary>
    /// Ambient light and fog belong to the host, not to the level object, so they outlast it until
    /// the next level's look overwrites them. The sun is a child of the level.
    /// </summary>
    private void Look(LandscapeStyle style)
    {
        var settings = Host.RenderSettings;
        settings.AmbientSkyColor = style.AmbientSky;
        settings.AmbientGroundColor = style.AmbientGround;
        settings.Fog = true;
        settings.FogColor = style.Fog;
        settings.FogDensity = style.FogDensity;
        var sun = Host.CreateObject("Directional Light", Transform);
        sun.Transform.Rotation = Rotations.Euler(style.SunAngles);
        sun.AddComponent(new Light { Color = style.SunColor, Intensity = style.SunIntensity });
    }

    private void Ground(TemplateLandscape landscape)
    {
        // One tagged object carries the collider and all the chunk renderers. Collision uses the
        // whole height field, so the split into chunks affects drawing alone.
        var terrain = Host.CreateObject(TerrainName, Transform).WithTag(TerrainTag);
        terrain.AddComponent(new TerrainCollider { HeightField = landscape.Geometry.Field });
        var material = new Material("Terrain");
        foreach (var chunk in landscape.Ground)
            terrain.AddComponent(new MeshRenderer { Mesh = chunk, Material = material, IsStatic = true });
    }

    private void Scenery(TrackScenery scenery)
    {
        var root = Host.CreateObject("Scenery", Transform);
        var material = new Material("Scenery");
        foreach (var mesh in scenery.Opaque)
            Host.CreateObject(mesh.Name, root.Transform).AddComponent(new MeshRenderer { Mesh = mesh, Material = material, IsStatic = true });
        // Unlike the opaque scenery, these renderers are not marked static.
        foreach (var mesh in scenery.FarHills)
            Host.CreateObject(mesh.Name, root.Transform).AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        foreach (var (centre, size, heading) in scenery.Solids)
        {
            // Collision boxes are separate, undrawn objects, since each needs its own position and
            // heading.
            var solid = Host.CreateObject("Solid", root.Transform);
            solid.Transform.SetPositionAndRotation(centre, Rotations.Euler(0f, heading, 0f));
            solid.AddComponent(new BoxCollider { Size = size });
        }
    }

    private Transform StartPoint(RoutePlace spawn)
    {
        var start = Host.CreateObject(GameSelectScene.StartPointName, Transform).Transform;
        start.SetPositionAndRotation(spawn.Position, spawn.Rotation);
        return start;
    }

    private GameObject FinishPlatform(RoutePlace finish)
    {
        var platform = Host.CreateObject(FinishPlatformName, Transform);
        platform.Transform.SetPositionAndRotation(finish.Position, finish.Rotation);
        platform.AddComponent(new MeshRenderer { Mesh = Gate.Value, Material = new Material("Scenery") });
        // A trigger reports contact without blocking the vehicle. Raising the centre by half the
        // height of 5 puts the box from 0 to 5 above the platform's origin.
        platform.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, FinishSize.Y / 2f, 0f), Size = FinishSize });
        platform.AddComponent<LevelFinishTrigger>();
        return platform;
    }
}
