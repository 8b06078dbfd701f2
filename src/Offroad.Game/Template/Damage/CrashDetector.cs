using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Game.Platform.Vehicles;
using Offroad.Game.Template.Hud;
using Offroad.Game.Template.State;

namespace Offroad.Game.Template.Damage;

/// <summary>
/// On the vehicle: ends the level when the vehicle tips over (every mode) or, outside level mode,
/// when terrain hits have taken the free-mode health to 0; every damaging hit plays the crash
/// sound. The first terrain hit after the display's reset costs nothing. It also ends the level on
/// the vehicle's first hit of an obstacle (the package plays the crash sound for that one).
/// </summary>
public sealed class CrashDetector : Behaviour, IObstacleCrashHandler
{
    public const string TerrainName = "Terrain";

    private float rotation;

    /// <summary>The display found on the object named "HUDController".</summary>
    public HUDController? HUD;

    private VehicleSound? _sound;
    private Rigidbody? _body;

    /// <summary>The last roll angle read, degrees 0 to 360.</summary>
    public float Roll => rotation;

    protected override void Start()
    {
        // A vehicle may run without a display (a test rig, the garage): then nothing ends.
        HUD = Host.Scenes.Find(HudNames.HUDController)?.GetComponent<HUDController>();
        _sound = GetComponent<VehicleSound>();
        _body = GetComponent<Rigidbody>();
    }

    protected override void Update()
    {
        rotation = Transform.EulerAngles.Z;
        if (RollCrashRule.IsTippedOver(rotation)) Crash(CrashReason.TippedOver);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Name == TerrainName) OnTerrainHit(_body?.Velocity ?? default);
    }

    /// <summary>A hit on the terrain with the body's velocity at the hit: the first after a reset is free, level mode costs nothing.</summary>
    public void OnTerrainHit(Vector3 velocity)
    {
        if (HUDController.IsReseting)
        {
            HUDController.IsReseting = false;
            return;
        }
        if (SaveController.IsLevelMode()) return;
        var damage = TerrainHitRule.Damage(velocity);
        if (damage == 0) return;
        SaveController.car_hp -= damage;
        UpdateHpBar();
    }

    /// <summary>Clamps the free-mode health at 0, sets the bar, ends the level at 0 and plays the crash sound.</summary>
    public void UpdateHpBar()
    {
        if (SaveController.car_hp <= 0) SaveController.car_hp = 0;
        if (HUD is { IsAlive: true, hp: { IsAlive: true } bar }) bar.Value = TerrainHitRule.Bar(SaveController.car_hp);
        if (SaveController.car_hp == 0) Crash(CrashReason.Health);
        _sound?.PlayCrashSound();
    }

    public void OnObstacleCrash(Collision collision) => Crash(CrashReason.Obstacle);

    private void Crash(string reason)
    {
        if (HUD is { IsAlive: true } hud) hud.ShowCrashScreen(reason);
    }
}
