/*
 * Provokes each way of losing a level and checks the crash screen, the health values and the
 * failure line in the log. Rolls and cargo moves are made by placing objects and running frames,
 * while terrain hits call the collision handlers directly with a chosen velocity, so no real
 * collision has to be staged. Two separate health values are involved: the static
 * SaveController.car_hp, lowered by CrashDetector, and the HP of the vehicle's CarCollider. Both
 * are shown on the same bar, and either one reaching zero raises the crash screen.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Audio;
using Offroad.Game.Template.Damage;
using Offroad.Game.Template.Hud;
using Offroad.Game.Template.State;

namespace Offroad.Game.Tests.Template.Damage;

/// <summary>Tip-over, terrain damage, the vehicle's own health and cargo loss in the real game scene.</summary>
public sealed class DamageInSceneTests
{
    private static int CrashSounds(GameSceneRun run, AudioClip? clip) =>
        run.Host.Scenes.FindObjectsOfType<AudioSource>().Count(s => s.IsAlive && ReferenceEquals(s.Clip, clip) && s.IsPlaying);

    /// <summary>
    /// Counts failures whatever their reason, so a second end of the level under another reason is
    /// caught too.
    /// </summary>
    private static int FailLines(GameSceneRun run) => run.Log.Entries.Count(e => e.Message.Contains(" failed: ", StringComparison.Ordinal));

    [Theory]
    [InlineData(80f, true)]
    [InlineData(250f, true)]
    [InlineData(200f, false)]
    [InlineData(300f, false)]
    public void A_vehicle_rolled_into_a_window_ends_the_level_as_tipped_over(float roll, bool crash)
    {
        using var run = new GameSceneRun(level: 0, vehicle: 1);
        run.TapToStart();
        var vehicle = run.Car.Transform;
        var body = run.Car.Body!;
        // A kinematic body is not moved by the physics, so the roll set below holds through the
        // three frames instead of being righted or tipped further.
        body.IsKinematic = true;
        vehicle.Rotation = Rotations.Euler(0f, 0f, roll);
        run.Frames(3);
        Assert.Equal(crash, run.Hud.IsShowCrash);
        // The roll stays inside the window for three frames, yet the failure may be logged only
        // once.
        Assert.Equal(crash ? 1 : 0, run.LogCount("template level 1 failed: tipped over"));
    }

    /// <summary>
    /// Mode 0 is neither level nor free mode and takes damage like free mode; level mode takes none
    /// and plays no sound. The row with y = 4 shows that vertical speed costs nothing.
    /// </summary>
    [Theory]
    [InlineData(SaveController.FREE_MODE, 1f, 0f, 0.5f, 90, 0.9f, true)]
    [InlineData(SaveController.FREE_MODE, 2f, 0f, 0f, 80, 0.8f, true)]
    [InlineData(SaveController.FREE_MODE, 0.5f, 4f, 0.5f, 100, 1f, false)]
    [InlineData(0, 2f, 0f, 0f, 80, 0.8f, true)]
    [InlineData(SaveController.LEVEL_MODE, 2f, 0f, 0f, 100, 1f, false)]
    public void A_terrain_hit_costs_health_by_speed_outside_level_mode(int mode, float x, float y, float z, int health, float bar, bool sound)
    {
        using var run = new GameSceneRun(level: 0, vehicle: 0, mode: mode);
        run.TapToStart();
        // Health and bar are set by hand so that each row starts from 100 and a full bar, whatever
        // its mode. A hit of 20 then leaves 80 and a bar of 0.8.
        SaveController.car_hp = 100;
        run.Hud.hp!.Value = 1f;
        var detector = run.Car.GetComponent<CrashDetector>()!;
        var clip = run.Car.GetComponent<Offroad.Game.Platform.Vehicles.VehicleSound>()!.CrashSound;
        detector.OnTerrainHit(new Vector3(x, y, z));
        Assert.Equal(health, SaveController.car_hp);
        Assert.Equal(bar, run.Hud.hp.Value, 3);
        Assert.Equal(sound ? 1 : 0, CrashSounds(run, clip));
        Assert.False(run.Hud.IsShowCrash);
    }

    [Fact]
    public void Health_stops_at_zero_with_one_crash_screen_and_a_reset_skips_one_hit()
    {
        using var run = new GameSceneRun(level: 0, vehicle: 0, mode: SaveController.FREE_MODE);
        run.TapToStart();
        Assert.Equal(100, SaveController.car_hp);
        var detector = run.Car.GetComponent<CrashDetector>()!;
        // Raises the flag that a successful reset leaves behind. The first hit uses it up without
        // costing health, so the landing after a lift is free and the next hit counts.
        HUDController.IsReseting = true;
        detector.OnTerrainHit(new Vector3(3f, 0f, 0f));
        Assert.Equal(100, SaveController.car_hp);
        Assert.False(HUDController.IsReseting);
        SaveController.car_hp = 10;
        detector.OnTerrainHit(new Vector3(3f, 0f, 0f));
        // This hit arrives at zero health, and must neither take health below 0 nor log a second
        // failure.
        detector.OnTerrainHit(new Vector3(3f, 0f, 0f));
        Assert.Equal(0, SaveController.car_hp);
        Assert.Equal(0f, run.Hud.hp!.Value);
        Assert.True(run.Hud.IsShowCrash);
        Assert.Equal(1, FailLines(run));
        Assert.Equal(1, run.LogCount("template free mode failed: health"));
    }

    [Fact]
    public void A_free_mode_restart_after_a_crash_at_zero_health_starts_full()
    {
        using var run = new GameSceneRun(level: 0, vehicle: 0, mode: SaveController.FREE_MODE);
        run.TapToStart();
        SaveController.car_hp = 10;
        run.Car.GetComponent<CrashDetector>()!.OnTerrainHit(new Vector3(3f, 0f, 0f));
        Assert.True(run.Hud.IsShowCrash);
        run.Hud.RestartLevelClick();
        run.Frames(2);
        Assert.Equal(100, SaveController.car_hp);
        Assert.Equal(1f, run.Hud.hp!.Value);
        run.TapToStart();
        // The vehicle is looked up anew because the restart has replaced the one hit before. A hit
        // at speed 1 costs 10, so 90 also proves that the count began at 100.
        run.Car.GetComponent<CrashDetector>()!.OnTerrainHit(new Vector3(1f, 0f, 0f));
        Assert.Equal(90, SaveController.car_hp);
        Assert.False(run.Hud.IsShowCrash);
    }

    /// <summary>
    /// The first row moves at about 6.9 in the ground plane but stays below 5 on each axis, so it
    /// does no damage. Each damaging contact costs 5, and 20 of them bring 100 to 0.
    /// </summary>
    [Theory]
    [InlineData(4.9f, 0f, 4.9f, 1, 100f)]
    [InlineData(5.1f, 0f, 0f, 1, 95f)]
    [InlineData(5.1f, 0f, 0f, 20, 0f)]
    public void The_vehicle_s_own_health_drops_by_five_on_fast_terrain_contacts(float x, float y, float z, int contacts, float health)
    {
        using var run = new GameSceneRun(level: 0, vehicle: 0, mode: SaveController.FREE_MODE);
        run.TapToStart();
        var own = run.Car.GetComponent<CarCollider>()!;
        for (var i = 0; i < contacts; i++) own.OnTerrainContact(new Vector3(x, y, z));
        Assert.Equal(health, own.HP);
        if (health < 100f) Assert.Equal(health / 100f, run.Hud.hp!.Value, 3);
        Assert.Equal(health == 0f, run.Hud.IsShowCrash);
        Assert.True(FailLines(run) <= 1);
    }

    [Theory]
    [InlineData(SaveController.LEVEL_MODE, "template level 1 failed: cargo lost")]
    [InlineData(SaveController.FREE_MODE, "template free mode failed: cargo lost")]
    public void Cargo_leaving_the_load_area_ends_the_level_in_both_modes(int mode, string line)
    {
        using var run = new GameSceneRun(level: 0, vehicle: 1, mode: mode);
        run.TapToStart();
        // Half a second at rest shows that loaded cargo does not trigger the loss by itself; only
        // then is a crate moved 12 units away.
        run.Frames(30);
        Assert.False(run.Hud.IsShowCrash);
        var crate = run.Car.Transform.Find(Offroad.Game.Platform.Vehicles.VehicleParts.CargoPrefix + "0")!;
        crate.Position += new Vector3(0f, 0f, -12f);
        run.Frames(5);
        Assert.True(run.Hud.IsShowCrash);
        Assert.Equal(1, run.LogCount(line));
    }

    [Fact]
    public void A_reset_lifts_the_truck_with_its_cargo_and_sends_no_cargo_loss()
    {
        using var run = new GameSceneRun(level: 0, vehicle: 3);
        run.TapToStart();
        // Two seconds take the run past the reset limit; a refused reset would let the test pass
        // without any lift. The three seconds after it leave time to fall and land with the cargo.
        run.Run(2);
        run.Hud.ResetTruck();
        run.Run(3);
        Assert.False(run.Hud.IsShowCrash, string.Join("\n", run.Log.Entries.Select(e => e.Message)));
    }
}
