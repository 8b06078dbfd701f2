using System.Globalization;
using System.Numerics;
using Offroad.Content.Template.GameScene;
using Offroad.Content.Tracks;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Engine.Rendering;
using Offroad.Game.Template.BusStops;

namespace Offroad.Content.Template.LevelPieces;

/// <summary>
/// A level's bus stops, in driving order, into the level's stop sequence. Each stop stands beside
/// the road on the door side: the shelter with its "busStop_2" block at the stop's origin, a
/// 14 m "busStop" trigger over the road's right half, and a waiting passenger between them.
/// </summary>
public static class BusStopPieces
{
    public const string StopPrefix = "BusStop";
    public const string LaneTriggerName = "StopLane";
    public const string ShelterTriggerName = "Shelter";
    public const string PassengerName = "Passenger";

    /// <summary>The stop's origin (the shelter) lies this far right of the road's centre line.</summary>
    public const float ShelterLateral = TrackGeometry.RouteHalfWidth + 2f;

    /// <summary>The stop's trigger: 14 m along the road, over the right lane and the middle of the road.</summary>
    public static readonly Vector3 LaneSize = new(7f, 4f, 14f);
    public const float LaneLateral = 1.5f;

    private static readonly Lazy<Mesh> ShelterMesh = new(BuildShelter);

    private static readonly Color[] Shirts = [new(0.85f, 0.2f, 0.2f), new(0.2f, 0.45f, 0.85f), new(0.2f, 0.7f, 0.3f)];

    /// <summary>Adds stops at <paramref name="distances"/> (metres along the road) to the level's stop sequence.</summary>
    public static IReadOnlyList<BusStop> Build(TemplateLevelSite site, params float[] distances)
    {
        var host = site.Host;
        var sequence = site.Level.GetComponent<LevelController>() ?? site.Level.AddComponent<LevelController>();
        var stops = new List<BusStop>();
        for (var i = 0; i < distances.Length; i++)
        {
            var stop = host.CreateObject(StopPrefix + (i + 1).ToString(CultureInfo.InvariantCulture), site.Level.Transform);
            stop.Transform.SetPositionAndRotation(LevelRoad.At(site, distances[i], ShelterLateral), LevelRoad.Heading(site, distances[i]));
            stop.AddComponent(new MeshRenderer { Mesh = ShelterMesh.Value, Material = new Material("bus stop") });

            var lane = host.CreateObject(LaneTriggerName, stop.Transform).WithTag(carController.BusStopTag);
            lane.Transform.LocalPosition = new Vector3(LaneLateral - ShelterLateral, 0f, 0f);
            lane.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, LaneSize.Y / 2f, 0f), Size = LaneSize });

            var shelter = host.CreateObject(ShelterTriggerName, stop.Transform).WithTag(PeopleController.AlightTag);
            // Solid (it stands off the road): a moved passenger's trigger is noticed against a solid, not against another trigger.
            shelter.AddComponent(new BoxCollider { Center = new Vector3(0f, 1f, 0f), Size = new Vector3(1.6f, 2f, 1.6f) });

            var passenger = host.CreateObject(PassengerName, stop.Transform);
            passenger.Transform.LocalPosition = new Vector3(-1.5f, 0f, 0.5f);
            // Facing along the road, so the walk to the bus starts with a turn.
            // A kinematic body: the passenger is moved by the game, and its trigger is then tested against the shelter.
            passenger.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
            passenger.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.3f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
            PassengerModel.Dress(host, passenger, Shirts[i % Shirts.Length]);
            passenger.AddComponent<PeopleController>();

            var component = stop.AddComponent<BusStop>();
            sequence.busStopList.Add(component);
            stops.Add(component);
        }
        return stops;
    }

    /// <summary>A sign post and a roofed bench, facing the road (-X).</summary>
    private static Mesh BuildShelter()
    {
        var mesh = new FacetMeshBuilder();
        var frame = new Color(0.25f, 0.45f, 0.7f);
        var glass = new Color(0.75f, 0.85f, 0.9f);
        mesh.Box(new Vector3(0.6f, 2.6f, 0f), new Vector3(1.4f, 0.12f, 3.2f), 0f, frame);
        mesh.Box(new Vector3(1.2f, 1.3f, 0f), new Vector3(0.08f, 2.6f, 3f), 0f, glass);
        mesh.Box(new Vector3(0.9f, 0.45f, 0f), new Vector3(0.45f, 0.1f, 2.4f), 0f, frame);
        mesh.Box(new Vector3(-0.4f, 1.4f, 2f), new Vector3(0.1f, 2.8f, 0.1f), 0f, frame);
        mesh.Box(new Vector3(-0.4f, 2.7f, 2f), new Vector3(0.08f, 0.6f, 0.6f), 0f, new Color(0.95f, 0.8f, 0.1f));
        return mesh.Build("Bus stop")[0];
    }
}
