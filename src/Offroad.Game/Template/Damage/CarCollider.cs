using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Game.Platform.Vehicles;
using Offroad.Game.Template.Hud;
using Offroad.Game.Template.State;

namespace Offroad.Game.Template.Damage;

/// <summary>
/// On the vehicle: its own health in free mode. Each trigger contact with the terrain while the
/// vehicle moves faster than 5 m/s on x or z costs 5; at 0 the level ends. Every new vehicle starts
/// with its own full health.
/// </summary>
public sealed class CarCollider : Behaviour
{
    public const string TerrainTag = "Terrain";

    public float HP = 100f;

    private HUDController? HUD;

    /// <summary>Cycles 0, 1, 2 on each damaging contact.</summary>
    private int _hitCycle;

    protected override void Awake() => HUD = FindHud();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(TerrainTag) || !SaveController.IsFreeMode()) return;
        var player = Host.Scenes.FindWithTag(VehicleParts.PlayerTag);
        if (player is null)
        {
            Host.Log.Warning("无Tag： Player");
            return;
        }
        OnTerrainContact(player.GetComponent<Rigidbody>()?.Velocity ?? default);
    }

    /// <summary>A trigger contact with the terrain while the vehicle moves at <paramref name="velocity"/>.</summary>
    public void OnTerrainContact(Vector3 velocity)
    {
        if (TriggerHitRule.IsDamaging(velocity)) ShouDaoDamage(TriggerHitRule.Damage);
    }

    /// <summary>Takes <paramref name="damaged"/> off the vehicle's health and sets the bar; at 0 the level ends.</summary>
    public void ShouDaoDamage(int damaged)
    {
        _hitCycle = (_hitCycle + 1) % 3;
        HP -= damaged;
        HUD ??= FindHud();
        if (HUD is { IsAlive: true, hp: { IsAlive: true } bar }) bar.Value = TerrainHitRule.Bar(HP);
        if (HP > 0f) return;
        HP = 0f;
        if (HUD is { IsAlive: true } hud) hud.ShowCrashScreen(CrashReason.Health);
    }

    /// <summary>Bound in the scene; does nothing.</summary>
    public void triggerEvent() { }

    private HUDController? FindHud() => Host.Scenes.Find(HudNames.HUDController)?.GetComponent<HUDController>();
}
