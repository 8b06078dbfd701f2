/*
 * Pins the thresholds of the roll, terrain hit and trigger contact rules by calling their static
 * methods with plain numbers, without a scene.
 */
using System.Numerics;
using Offroad.Game.Template.Damage;

namespace Offroad.Game.Tests.Template.Damage;

/// <summary>The tip-over windows and the two damage rules as plain tables.</summary>
public sealed class DamageRuleTests
{
    /// <summary>
    /// The rows place one window between 75 and 180 and another between 240 and 285, with those
    /// four edges outside. A roll of -100 counts as 260 and so tips over, while NaN does not.
    /// </summary>
    [Theory]
    [InlineData(80f, true)]
    [InlineData(250f, true)]
    [InlineData(179.9f, true)]
    [InlineData(-100f, true)]
    [InlineData(75f, false)]
    [InlineData(180f, false)]
    [InlineData(200f, false)]
    [InlineData(240f, false)]
    [InlineData(285f, false)]
    [InlineData(300f, false)]
    [InlineData(0f, false)]
    [InlineData(float.NaN, false)]
    public void A_roll_inside_either_window_tips_the_vehicle_over(float roll, bool tipped) =>
        Assert.Equal(tipped, RollCrashRule.IsTippedOver(roll));

    /// <summary>
    /// The faster of the two ground axes decides, not the combined speed: 0.8 on both is about 1.13
    /// together and costs nothing, while 1 on x costs 10. Sign and y do not matter, and the step
    /// from 10 to 20 lies between 1.8 and 1.9.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.5f, 10)]
    [InlineData(2f, 0f, 0f, 20)]
    [InlineData(0f, 0f, -1.9f, 20)]
    [InlineData(0.5f, 4f, 0.5f, 0)]
    [InlineData(0.8f, 0f, 0.8f, 0)]
    [InlineData(-1.8f, 0f, 0f, 10)]
    public void A_terrain_hit_costs_by_the_ground_plane_speed(float x, float y, float z, int damage) =>
        Assert.Equal(damage, TerrainHitRule.Damage(new Vector3(x, y, z)));

    [Theory]
    [InlineData(100, 10, 90)]
    [InlineData(10, 20, 0)]
    [InlineData(0, 10, 0)]
    public void Health_never_goes_below_zero(int health, int damage, int after) =>
        Assert.Equal(after, TerrainHitRule.HealthAfter(health, damage));

    /// <summary>
    /// Each ground axis is compared by its size alone, so 4.9 on both passes without damage, and a
    /// fall at 30 is ignored.
    /// </summary>
    [Theory]
    [InlineData(4.9f, 0f, 4.9f, false)]
    [InlineData(5.1f, 0f, 0f, true)]
    [InlineData(0f, 0f, -5.1f, true)]
    [InlineData(0f, 30f, 0f, false)]
    public void A_terrain_trigger_contact_damages_only_above_five_metres_a_second(float x, float y, float z, bool damaging) =>
        Assert.Equal(damaging, TriggerHitRule.IsDamaging(new Vector3(x, y, z)));
}
