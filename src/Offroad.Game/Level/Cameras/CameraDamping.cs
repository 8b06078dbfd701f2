using System.Numerics;

namespace Offroad.Game.Level.Cameras;

/// <summary>Interpolation the camera scripts share; every factor is clamped to 0..1 first.</summary>
internal static class CameraDamping
{
    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>Angle interpolation in degrees that takes the shorter way around the circle.</summary>
    public static float LerpAngle(float a, float b, float t)
    {
        var delta = (b - a) % 360f;
        if (delta < 0f) delta += 360f;
        if (delta > 180f) delta -= 360f;
        return a + delta * Math.Clamp(t, 0f, 1f);
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(a, b, Math.Clamp(t, 0f, 1f)));

    /// <summary>A turn about the world vertical axis by <paramref name="degrees"/>.</summary>
    public static Quaternion Heading(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Engine.Rotations.Deg2Rad);
}
