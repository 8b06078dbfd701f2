using Offroad.Engine;
using Offroad.Game.Template.Hud;
using Offroad.Game.Template.State;

namespace Offroad.Game.Template.Damage;

/// <summary>
/// In the game scene: every free-mode run starts with full health and a full bar, so a restart
/// after a crash at 0 health does not end the new run at its first hit. The health still carries
/// over the vehicle swaps within a run.
/// </summary>
public sealed class FreeModeHealth : Behaviour
{
    protected override void Awake()
    {
        if (SaveController.IsFreeMode()) SaveController.car_hp = 100;
    }

    protected override void Start()
    {
        if (!SaveController.IsFreeMode()) return;
        if (Host.Scenes.Find(HudNames.HUDController)?.GetComponent<HUDController>() is { hp: { IsAlive: true } bar }) bar.Value = 1f;
    }
}
