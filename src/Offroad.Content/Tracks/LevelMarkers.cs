using Offroad.Content.Level;
using Offroad.Engine;
using Offroad.Game.Level;
using Offroad.Game.Level.Pickups;

namespace Offroad.Content.Tracks;

/// <summary>
/// Puts level play's markers into a track scene: the finish trigger on each finish point and the
/// coin and fuel markers of each level's group, each spawning its pickup when the level starts.
/// </summary>
internal static class LevelMarkers
{
    public static void AddFinishTrigger(GameObject finishPoint) => finishPoint.AddComponent<FinishTrigger>();

    public static void AddCoinGroup(GameHost host, Transform group, RoutePlace place)
    {
        var marker = host.CreateObject("CoinSpawnPoint", group);
        marker.Transform.Position = place.Position;
        marker.AddComponent(new CoinSpawnPoint { groupTemplate = PickupTemplates.CoinGroup(host), rotation = place.Heading });
    }

    public static void AddFuelCan(GameHost host, Transform group, RoutePlace place)
    {
        var marker = host.CreateObject("FuelSpawnPoint", group);
        marker.Transform.Position = place.Position;
        marker.AddComponent(new FuelSpawnPoint { fuelTemplate = PickupTemplates.FuelCan(host) });
    }
}
