using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Rendering;

namespace Offroad.Content.Trucks;

/// <summary>The box pieces the vehicle models are put together from.</summary>
internal static class BoxParts
{
    /// <summary>A box of one colour, turned <paramref name="pitchDegrees"/> about its own sideways axis.</summary>
    public static void Box(MeshBuilder into, Vector3 centre, Vector3 size, Color color, float pitchDegrees = 0f) =>
        into.Add(MeshFactory.Box(size), centre, pitchDegrees == 0f ? null : Rotations.Euler(pitchDegrees, 0f, 0f), tint: color);

    /// <summary>A box between two corners.</summary>
    public static void Span(MeshBuilder into, Vector3 a, Vector3 b, Color color) =>
        Box(into, (a + b) * 0.5f, Vector3.Abs(b - a), color);
}
