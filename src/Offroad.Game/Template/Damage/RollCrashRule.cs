using Offroad.Engine;

namespace Offroad.Game.Template.Damage;

/// <summary>
/// When a vehicle counts as tipped over, by its roll (the z Euler angle, 0 to 360 degrees). The two
/// windows are not mirror images: rolling one way counts from 75 up to 180 degrees, the other way
/// only from 285 down to 240. All bounds are excluded.
/// </summary>
public static class RollCrashRule
{
    public static bool IsTippedOver(float rollDegrees)
    {
        if (!float.IsFinite(rollDegrees)) return false;
        var roll = Rotations.Wrap360(rollDegrees);
        return (roll > 240f && roll < 285f) || (roll > 75f && roll < 180f);
    }
}
