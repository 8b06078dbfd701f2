using Offroad.Engine;
using Offroad.Game.Platform.Vehicles;
using Offroad.Game.Template.BusStops;
using Offroad.Game.Template.Damage;

namespace Offroad.Content.Template.LevelPieces;

/// <summary>The game's rules on a template vehicle: tip-over and damage on every vehicle, the stop logic on a bus, cargo loss on a truck's load area.</summary>
public static class VehicleRulePieces
{
    public static void Attach(GameObject root, bool isBus)
    {
        root.AddComponent<CrashDetector>();
        root.AddComponent<CarCollider>();
        if (isBus) root.AddComponent<carController>();
        else if (root.Transform.Find(VehicleParts.LoadArea) is { } load) load.GameObject.AddComponent<CargoLostDetector>();
    }
}
