/*
 * Copies vectors, quaternions and matrices component by component between the two libraries.
 * LinearPart passes each row of the numerics matrix as a Jitter column, so both forms transform a
 * vector alike.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Offroad.Engine.Physics;

/// <summary>Conversions between System.Numerics and Jitter's types (same handedness and quaternion convention).</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>The linear part of a row-vector matrix as Jitter's column-vector matrix.</summary>
    public static JMatrix LinearPart(in Matrix4x4 m) => JMatrix.FromColumns(
        new JVector(m.M11, m.M12, m.M13),
        new JVector(m.M21, m.M22, m.M23),
        new JVector(m.M31, m.M32, m.M33));

    /// <summary>
    /// Looks at the 3x3 part only, so a pure translation counts as identity. A NaN element fails
    /// its comparison and gives false.
    /// </summary>
    public static bool IsIdentityLinear(in Matrix4x4 m, float eps = 1e-6f) =>
        MathF.Abs(m.M11 - 1) < eps && MathF.Abs(m.M22 - 1) < eps && MathF.Abs(m.M33 - 1) < eps &&
        MathF.Abs(m.M12) < eps && MathF.Abs(m.M13) < eps && MathF.Abs(m.M21) < eps &&
        MathF.Abs(m.M23) < eps && MathF.Abs(m.M31) < eps && MathF.Abs(m.M32) < eps;

    /// <summary>
    /// A symmetric matrix stores each off-diagonal value once, so M12 serves both row 1, column 2
    /// and row 2, column 1.
    /// </summary>
    public static Vector3 Mul(in JSymmetricMatrix m, Vector3 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z,
        m.M12 * v.X + m.M22 * v.Y + m.M23 * v.Z,
        m.M13 * v.X + m.M23 * v.Y + m.M33 * v.Z);
}
