using System.Numerics;
using Offroad.Content.Level;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Engine.Rendering;

namespace Offroad.Content.Tracks;

/// <summary>
/// Builds a track scene: the sky and sun, the carved ground with its collider, the merged scenery,
/// then each route's spawn point, finish point and finish group (the gate and the level's coin and
/// fuel markers), and finally level play's kit, which wires them to the level controller.
/// </summary>
internal static class TrackSceneBuilder
{
    public static void Build(GameHost host, TrackDefinition definition)
    {
        var geometry = TrackGeometry.Generate(definition);
        // The ground's mesh and the scenery only read the finished geometry, so the mesh is worked
        // out on another core meanwhile (tens of milliseconds off the first load of a level).
        var groundMesh = Task.Run(() => GroundMesh(geometry));
        var scenery = TrackScenery.Build(geometry);
        DirectStart.FillSelection(host, definition.Number);
        DirectStart.EnsureAudio(host);

        Sky(host, definition.Style);
        Ground(host, geometry, groundMesh.GetAwaiter().GetResult());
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
        };
        var sun = host.CreateObject("Directional Light");
        sun.Transform.Rotation = Rotations.Euler(style.SunAngles);
        sun.AddComponent(new Light { Color = style.SunColor, Intensity = style.SunIntensity });
    }

    private static Mesh GroundMesh(TrackGeometry geometry)
    {
        var painter = new TerrainPainter(geometry);
        return MeshFactory.Terrain(geometry.Field, painter.ColorAt, "Terrain " + geometry.Definition.Number);
    }

    private static void Ground(GameHost host, TrackGeometry geometry, Mesh mesh)
    {
        var terrain = host.CreateObject("Terrain").WithTag("Terrain");
        terrain.AddComponent(new TerrainCollider { HeightField = geometry.Field });
        var material = new Material("Terrain");
        foreach (var chunk in MeshChunks.Split(mesh))
            terrain.AddComponent(new MeshRenderer { Mesh = chunk, Material = material, IsStatic = true });
    }

    private static void Scenery(GameHost host, TrackScenery scenery)
    {
        var root = host.CreateObject("Scenery");
        var material = new Material("Scenery");
        foreach (var mesh in scenery.Opaque)
            host.CreateObject(mesh.Name, root.Transform).AddComponent(new MeshRenderer { Mesh = mesh, Material = material, IsStatic = true });
        // Not static: each piece is culled on its own rather than merged into the map's patches.
        var farHills = host.CreateObject("Far Hills");
        foreach (var mesh in scenery.FarHills)
            host.CreateObject(mesh.Name, farHills.Transform).AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        if (scenery.Water is { } water)
            host.CreateObject("Water", root.Transform).AddComponent(new MeshRenderer { Mesh = water, Material = new Material("Water") { Transparent = true } });

        var solids = host.CreateObject("Scenery Colliders");
        foreach (var (centre, size) in scenery.Solids)
        {
            var solid = host.CreateObject("Solid", solids.Transform);
            solid.Transform.Position = centre;
            solid.AddComponent(new BoxCollider { Size = size });
        }
    }
}
