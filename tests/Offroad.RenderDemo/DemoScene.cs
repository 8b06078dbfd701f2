/*
 * Assembles the whole demo scene in code, in one call to Build. The height field comes first,
 * because props, pond, coins and the truck's tour all take their ground from it. Positions are
 * worked out in the field's own coordinates and shifted by origin into the world. The camera
 * follows the truck and so is made after it, and the HUD comes last. Placement uses a repeatable
 * hash, so each run gives the same layout.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Rendering;

namespace Offroad.RenderDemo;

/// <summary>
/// The drawing benchmark and smoke-test scene: a 129x129 terrain, 300 static props, a truck on a
/// track with a chase camera, spinning coins, a pond, the sun with its glow, and a HUD.
/// </summary>
internal static class DemoScene
{
    public const string Name = "RenderDemo";
    public const int PropCount = 300;

    public static void Build(GameHost host)
    {
        host.RenderSettings = new RenderSettings
        {
            SkyTopColor = new Color(0.33f, 0.55f, 0.86f),
            SkyHorizonColor = new Color(0.8f, 0.87f, 0.93f),
            FogColor = new Color(0.78f, 0.85f, 0.9f),
            FogDensity = 0.0045f,
            AmbientSkyColor = new Color(0.52f, 0.58f, 0.68f),
            AmbientGroundColor = new Color(0.36f, 0.33f, 0.27f),
        };

        var sun = host.CreateObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(38f, -35f, 0f);
        sun.AddComponent(new Light { Color = new Color(1f, 0.93f, 0.8f), Intensity = 0.85f });
        sun.AddComponent(new LensFlare { Brightness = 0.9f });

        var field = DemoLandscape.Field();
        // Centres the terrain on the world's origin: with a Size of 256 the corner lies at -128 on
        // X and Z.
        var origin = new Vector3(-DemoLandscape.Size * 0.5f, 0f, -DemoLandscape.Size * 0.5f);
        var ground = host.CreateObject("Terrain").WithPosition(origin);
        ground.AddComponent(new MeshRenderer { Mesh = DemoLandscape.Mesh(field), Material = new Material("ground"), IsStatic = true });

        // Scenery shares a handful of meshes and one material, as placed props would.
        var scenery = new Material("scenery");
        Mesh[] pines = [DemoProps.Pine(6f), DemoProps.Pine(8f), DemoProps.Pine(10f)];
        Mesh[] rocks = [DemoProps.Rock(0.8f), DemoProps.Rock(1.4f)];
        var props = host.CreateObject("Props");
        var placed = 0;
        // Places near the track are rejected, so attempts and placed props are counted apart. The
        // cap of 300 * 20 = 6000 attempts ends the loop even if too few places are found.
        for (var attempt = 0; placed < PropCount && attempt < PropCount * 20; attempt++)
        {
            // The hash is in [0, 1), so x and z run from 4 to just under 252, staying 4 units
            // inside the terrain's edge.
            var x = DemoLandscape.Hash(attempt, 1.7f) * (DemoLandscape.Size - 8f) + 4f;
            var z = DemoLandscape.Hash(3.1f, attempt) * (DemoLandscape.Size - 8f) + 4f;
            if (MathF.Abs(x - DemoLandscape.TrackX(z)) < 9f) continue;
            // Props 3, 7, 11 and so on are rocks, which makes 75 of 300.
            var isRock = placed % 4 == 3;
            var mesh = isRock ? rocks[placed % 2] : pines[placed % 3];
            // The name carries the running number, and rocks are sunk 0.2 into the ground so they
            // do not seem to rest on top of it.
            var prop = host.CreateObject(isRock ? $"rock{placed}" : $"pine{placed}", props.Transform)
                .WithPosition(origin + new Vector3(x, field.Sample(x, z) - (isRock ? 0.2f : 0f), z));
            prop.Transform.Rotation = Rotations.Euler(0, DemoLandscape.Hash(x, z) * 360f, 0);
            prop.AddComponent(new MeshRenderer { Mesh = mesh, Material = scenery, IsStatic = true });
            placed++;
        }

        // The ground is sampled at the pond's centre only, 20 units to the side of the track, and
        // the surface is raised 0.4 above that point.
        var pond = host.CreateObject("Pond").WithPosition(origin + new Vector3(DemoLandscape.TrackX(90f) + 20f, field.Sample(DemoLandscape.TrackX(90f) + 20f, 90f) + 0.4f, 90f));
        pond.AddComponent(new MeshRenderer { Mesh = MeshFactory.Plane(14f, 10f), Material = new Material("water") { Color = new Color(0.3f, 0.55f, 0.8f, 0.6f), Transparent = true } });

        var truck = host.CreateObject("Truck");
        truck.AddComponent(new TrackTour { Ground = field, GroundOrigin = origin });
        truck.AddComponent(new Offroad.Engine.Audio.AudioSource { Clip = DemoSounds.EngineHum(), Loop = true, PlayOnAwake = true, Volume = 0.5f });
        // Finds the engine's AudioSource on this same object when it starts; without one its
        // Update does nothing.
        truck.AddComponent(new DemoSoundscape());
        var body = host.CreateObject("Body", truck.Transform);
        body.AddComponent(new MeshRenderer { Mesh = DemoProps.TruckBody(), Material = new Material("paint") });
        var wheel = DemoProps.Wheel();
        var rubber = new Material("rubber");
        // Wheel positions are relative to the truck. The height of 0.48 equals the wheel's radius,
        // so the tyres touch the level of the truck's origin.
        foreach (var (x, z) in new[] { (-1.05f, 1.35f), (1.05f, 1.35f), (-1.05f, -1.35f), (1.05f, -1.35f) })
        {
            host.CreateObject("Wheel", truck.Transform).WithPosition(new Vector3(x, 0.48f, z))
                .AddComponent(new MeshRenderer { Mesh = wheel, Material = rubber });
        }

        var coin = DemoProps.Coin();
        var gold = new Material("gold") { Emission = 0.35f };
        // Coins stand every 14 units from z = 50 to z = 204, alternating between the two sides of
        // the track.
        for (var i = 0; i < 12; i++)
        {
            var z = 50f + i * 14f;
            // Beside the wheel tracks, so the chase camera does not fly through them.
            var x = DemoLandscape.TrackX(z) + (i % 2 == 0 ? 3f : -3f);
            var c = host.CreateObject($"Coin{i}").WithPosition(origin + new Vector3(x, field.Sample(x, z) + 1.2f, z));
            c.AddComponent(new MeshRenderer { Mesh = coin, Material = gold });
            c.AddComponent(new Spin());
        }

        var cam = host.CreateObject("Main Camera").WithTag(Camera.MainCameraTag);
        cam.AddComponent(new Camera { FieldOfView = 55f, NearClipPlane = 0.3f, FarClipPlane = 600f });
        // Needs the truck's transform, so the truck must exist by now.
        cam.AddComponent(new ChaseView { Target = truck.Transform });
        cam.AddComponent(new FrameCounter());

        DemoHud.Build(host);
    }
}
