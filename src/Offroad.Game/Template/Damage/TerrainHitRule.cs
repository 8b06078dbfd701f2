using System.Numerics;

namespace Offroad.Game.Template.Damage;

/// <summary>
/// The free-mode health lost when the vehicle hits the terrain, by the body's ground-plane velocity
/// (the vertical part is ignored, so landing from a jump costs nothing): over 1.8 m/s on x or z costs
/// 20, over 0.8 costs 10, slower costs nothing. Health never goes below 0.
/// </summary>
public static class TerrainHitRule
{
    public const float HardSpeed = 1.8f;
    public const float SoftSpeed = 0.8f;
    public const int HardDamage = 20;
    public const int SoftDamage = 10;

    public static int Damage(Vector3 velocity)
    {
        var fastest = MathF.Max(MathF.Abs(velocity.X), MathF.Abs(velocity.Z));
        if (!float.IsFinite(fastest)) return 0;
        if (fastest > HardSpeed) return HardDamage;
        return fastest > SoftSpeed ? SoftDamage : 0;
    }

    /// <summary>Health after <paramref name="damage"/>, never below 0.</summary>
    public static int HealthAfter(int health, int damage) => Math.Max(0, health - damage);

    /// <summary>The health bar's value, 0 to 1.</summary>
    public static float Bar(float health) => Math.Clamp(health / 100f, 0f, 1f);
}
