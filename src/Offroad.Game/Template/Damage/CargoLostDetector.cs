using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Game.Platform.Vehicles;
using Offroad.Game.Template.Hud;

namespace Offroad.Game.Template.Damage;

/// <summary>On a truck's load area: a piece of cargo leaving it ends the level, in every mode.</summary>
public sealed class CargoLostDetector : Behaviour
{
    private HUDController? HUD;

    protected override void Start() => HUD = Host.Scenes.Find(HudNames.HUDController)?.GetComponent<HUDController>();

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(VehicleParts.CargoTag)) return;
        if (HUD is { IsAlive: true } hud) hud.ShowCrashScreen(CrashReason.CargoLost);
        else Host.Log.Warning($"cargo lost from '{Name}' with no {HudNames.HUDController}");
    }
}
