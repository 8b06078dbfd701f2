using System.Numerics;

namespace Offroad.Game.Template.Damage;

/// <summary>
/// The vehicle's own damage in free mode: a trigger contact with the terrain while the vehicle moves
/// faster than 5 m/s on x or z (world axes) costs 5 of its 100 points.
/// </summary>
public static class TriggerHitRule
{
    public const float Speed = 5f;
    public const int Damage = 5;

    public static bool IsDamaging(Vector3 velocity) => MathF.Abs(velocity.X) > Speed || MathF.Abs(velocity.Z) > Speed;
}
