using System.Numerics;
using Offroad.Content.Level;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Engine.Rendering;
using Offroad.Game.Core;
using Offroad.Game.Level;
using Offroad.Game.Level.Cameras;

namespace Offroad.Content.Tracks;

/// <summary>
/// Builds a track scene: the sky and sun, the carved ground with its collider, the merged scenery,
/// then each route's spawn point, finish point and finish group (the gate and the level's coin and
/// fuel markers), and finally level play's kit, which wires them to the level controller.
/// </summary>
internal static class TrackSceneBuilder
{
    /// <summary>
    /// Metres from the camera to a patch of ground beyond which its props are drawn plainer and its
    /// small ones not at all: the fog already hides about a fifth there and a tree is a few dozen pixels.
    /// Its ground is drawn coarser from the same distance.
    /// </summary>
    public const float SceneryNearRange = 110f;

    /// <summary>
    /// Side of the squares the far ground is cut into: the patches the map's static scenery is merged
    /// by, so each square's full-detail and far ground go with its near and far scenery.
    /// </summary>
    public const float GroundPatchSize = 128f;

    /// <summary>Far ground keeps every second sample: a quarter of the triangles.</summary>
    public const int FarGroundStep = 2;

    public static void Build(GameHost host, TrackDefinition definition)
    {
        var geometry = TrackGeometry.Generate(definition);
        // The ground's mesh and the scenery only read the finished geometry, so the mesh is worked
        // out on another core meanwhile (tens of milliseconds off the first load of a level).
        var groundMeshes = Task.Run(() => GroundMeshes(geometry));
        var scenery = TrackScenery.Build(geometry);
        TrackStartedAlone.FillSelection(host, definition.Number, LevelTable.Levels, [.. Trucks.TruckTable.Trucks.Select(t => t.CoinIncome)]);
        StartedAlone.EnsureAudio(host, Scenes.AudioManagerObject.Build);
        host.Input.AxisGravity = Trucks.TruckTemplates.KeyboardSteerReturn;

        Sky(host, definition.Style);
        var (groundMesh, farGround) = groundMeshes.GetAwaiter().GetResult();
        Ground(host, geometry, groundMesh, farGround);
        MapEdge(host, geometry.Field);
        Scenery(host, scenery);

        var spawnRoot = host.CreateObject("SpawnPoints").Transform;
        var finishRoot = host.CreateObject("FinishPoints").Transform;
        var groupRoot = host.CreateObject("FinishLevels").Transform;
        var gate = FinishGateModel.Build();
        var sceneryMaterial = new Material("Scenery");
        var spawns = new List<Transform>();
        var finishes = new List<Transform>();
        var groups = new List<Transform>();
        for (var r = 0; r < geometry.Routes.Count; r++)
        {
            var places = RoutePlaces.For(geometry, r);
            var number = (r + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

            var spawn = host.CreateObject("SpawnPoint" + number, spawnRoot).Transform;
            spawn.SetPositionAndRotation(places.Spawn.Position, places.Spawn.Rotation);
            spawns.Add(spawn);

            var finish = host.CreateObject("FinishPoint" + number, finishRoot);
            finish.Transform.SetPositionAndRotation(places.Finish.Position, places.Finish.Rotation);
            finish.AddComponent(new BoxCollider
            {
                IsTrigger = true,
                Center = new Vector3(0, 2f, 0),
                Size = new Vector3(2f * TrackGeometry.RouteHalfWidth + 2f, 4f, 3f),
            });
            LevelMarkers.AddFinishTrigger(finish);
            finishes.Add(finish.Transform);

            var group = host.CreateObject("FinishLevel" + number, groupRoot);
            var arch = host.CreateObject("FinishGate", group.Transform);
            arch.Transform.SetPositionAndRotation(places.Finish.Position, places.Finish.Rotation);
            arch.AddComponent(new MeshRenderer { Mesh = gate, Material = sceneryMaterial });
            foreach (var coins in places.CoinGroups) LevelMarkers.AddCoinGroup(host, group.Transform, coins);
            foreach (var can in places.FuelCans) LevelMarkers.AddFuelCan(host, group.Transform, can);
            // The level's own way marked; the group is active only while its route is played.
            foreach (var markers in RouteMarkers.Build(geometry, geometry.Routes[r], "Route Markers " + number))
                host.CreateObject(markers.Name, group.Transform).AddComponent(new MeshRenderer { Mesh = markers, Material = sceneryMaterial });
            groups.Add(group.Transform);
        }

        LevelSceneKit.Build(host, new TrackLayout(definition.Number, spawns, finishes, groups));
    }

    private static void Sky(GameHost host, LandscapeStyle style)
    {
        host.RenderSettings = new RenderSettings
        {
            SkyTopColor = style.SkyTop,
            SkyHorizonColor = style.SkyHorizon,
            AmbientSkyColor = style.AmbientSky,
            AmbientGroundColor = style.AmbientGround,
            Fog = true,
            FogColor = style.Fog,
            FogDensity = style.FogDensity,
            NearRange = SceneryNearRange,
        };
        var sun = host.CreateObject("Directional Light");
        sun.Transform.Rotation = Rotations.Euler(style.SunAngles);
        sun.AddComponent(new Light { Color = style.SunColor, Intensity = style.SunIntensity });
    }

    private static (Mesh Full, IReadOnlyList<Mesh> Far) GroundMeshes(TrackGeometry geometry)
    {
        var painter = new TerrainPainter(geometry);
        var name = "Terrain " + geometry.Definition.Number;
        return (MeshFactory.Terrain(geometry.Field, painter.ColorAt, name),
            FarGround.Build(geometry.Field, GroundPatchSize, FarGroundStep, painter.ColorAt, "Far " + name));
    }

    /// <summary>
    /// The ground in full detail near the camera and coarser beyond the near range, patch by patch;
    /// the collider always has the full field.
    /// </summary>
    private static void Ground(GameHost host, TrackGeometry geometry, Mesh mesh, IReadOnlyList<Mesh> far)
    {
        var terrain = host.CreateObject("Terrain").WithTag("Terrain");
        terrain.AddComponent(new TerrainCollider { HeightField = geometry.Field });
        var material = new Material("Terrain");
        foreach (var chunk in MeshChunks.Split(mesh))
            terrain.AddComponent(new MeshRenderer { Mesh = chunk, Material = material, IsStatic = true, DrawRange = DrawRange.Near });
        foreach (var patch in far)
            terrain.AddComponent(new MeshRenderer { Mesh = patch, Material = material, IsStatic = true, DrawRange = DrawRange.Far });
    }

    /// <summary>Thickness of the unseen walls that stand just outside the map's edge.</summary>
    public const float EdgeWallThickness = 20f;

    /// <summary>
    /// The ground ends at the map's edge, where the far hills (scenery only) take over: unseen
    /// walls along all four sides, from well below the lowest ground to far above the highest,
    /// keep the truck on the map whatever way it leaves the routes.
    /// </summary>
    private static void MapEdge(GameHost host, Engine.Terrain.HeightField field)
    {
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var j = 0; j < field.SamplesZ; j++)
            for (var i = 0; i < field.SamplesX; i++)
            {
                low = MathF.Min(low, field[i, j]);
                high = MathF.Max(high, field[i, j]);
            }
        var bottom = low - 20f;
        var height = high + 60f - bottom;
        var t = EdgeWallThickness;
        var edge = host.CreateObject("Map Edge");
        void Wall(string name, Vector3 centre, Vector3 size)
        {
            var wall = host.CreateObject(name, edge.Transform);
            wall.Transform.Position = centre;
            wall.AddComponent(new BoxCollider { Size = size });
        }
        var midY = bottom + height * 0.5f;
        Wall("West", new Vector3(-t * 0.5f, midY, field.SizeZ * 0.5f), new Vector3(t, height, field.SizeZ + 2f * t));
        Wall("East", new Vector3(field.SizeX + t * 0.5f, midY, field.SizeZ * 0.5f), new Vector3(t, height, field.SizeZ + 2f * t));
        Wall("South", new Vector3(field.SizeX * 0.5f, midY, -t * 0.5f), new Vector3(field.SizeX, height, t));
        Wall("North", new Vector3(field.SizeX * 0.5f, midY, field.SizeZ + t * 0.5f), new Vector3(field.SizeX, height, t));
    }

    private static void Scenery(GameHost host, TrackScenery scenery)
    {
        var root = host.CreateObject("Scenery");
        root.AddComponent(new SceneryViewObstacles { obstacles = new ViewObstacleMap(scenery.ViewObstacles) });
        var material = new Material("Scenery");
        foreach (var mesh in scenery.Opaque)
            host.CreateObject(mesh.Name, root.Transform).AddComponent(new MeshRenderer { Mesh = mesh, Material = material, IsStatic = true, DrawRange = DrawRange.Near });
        foreach (var mesh in scenery.FarOpaque)
            host.CreateObject(mesh.Name, root.Transform).AddComponent(new MeshRenderer { Mesh = mesh, Material = material, IsStatic = true, DrawRange = DrawRange.Far });
        // Not static: each piece is culled on its own rather than merged into the map's patches.
        var farHills = host.CreateObject("Far Hills");
        foreach (var mesh in scenery.FarHills)
            host.CreateObject(mesh.Name, farHills.Transform).AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        if (scenery.Water is { } water)
            host.CreateObject("Water", root.Transform).AddComponent(new MeshRenderer { Mesh = water, Material = new Material("Water") { Transparent = true } });

        var solids = host.CreateObject("Scenery Colliders");
        foreach (var (centre, size, heading) in scenery.Solids)
        {
            var solid = host.CreateObject("Solid", solids.Transform);
            solid.Transform.SetPositionAndRotation(centre, Rotations.Euler(0f, heading, 0f));
            solid.AddComponent(new BoxCollider { Size = size });
        }
    }
}
