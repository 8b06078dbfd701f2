using System.Numerics;

namespace Offroad.Engine.Rendering;

/// <summary>
/// View and projection matrices in the engine's conventions: left-handed space, row vectors
/// (<c>clip = world * view * projection</c>), clip z from -w at the near plane to +w at the far one.
/// </summary>
public static class CameraMath
{
    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Normalize(rotation)));

    /// <summary>A perspective projection for a camera looking along +Z; +X lands on the right of the screen.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        near = MathF.Max(near, 1e-4f);
        far = MathF.Max(far, near * 1.001f);
        var f = 1f / MathF.Tan(Math.Clamp(fieldOfViewDegrees, 1f, 179f) * 0.5f * Rotations.Deg2Rad);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>Screen pixels (origin top-left, y down) of a world point; z is the view depth (negative behind).</summary>
    public static Vector3 WorldToScreen(Vector3 world, Matrix4x4 viewProjection, int width, int height)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        var w = clip.W;
        if (MathF.Abs(w) < 1e-6f) w = 1e-6f;
        var x = (clip.X / w * 0.5f + 0.5f) * width;
        var y = (0.5f - clip.Y / w * 0.5f) * height;
        return new Vector3(x, y, clip.W);
    }
}
