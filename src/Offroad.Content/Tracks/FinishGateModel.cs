/*
 * Builds the finish arch as a single mesh by stacking coloured boxes in a FacetMeshBuilder: two
 * posts, a two-row banner and a top beam, all placed from the route's half width.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Rendering;

namespace Offroad.Content.Tracks;

/// <summary>The finish arch: striped posts either side of the track and a chequered banner across it, in local space facing +Z.</summary>
internal static class FinishGateModel
{
    public const float Height = 5f;

    public static Mesh Build()
    {
        var mesh = new FacetMeshBuilder();
        var red = Color.FromHex("#D8402E");
        var white = Color.FromHex("#F2F0EA");
        var dark = Color.FromHex("#262626");
        var half = TrackGeometry.RouteHalfWidth + 0.6f;
        for (var side = -1; side <= 1; side += 2)
        {
            // Each block is 1 high and the first is centred at 0.2, so a post runs from -0.3, sunk
            // in the ground, to 4.7.
            for (var s = 0; s < 5; s++)
                mesh.Box(new Vector3(side * half, s * 1f + 0.5f - 0.3f, 0), new Vector3(0.35f, 1f, 0.35f), 0f, s % 2 == 0 ? red : white);
        }
        const int squares = 12;
        var width = 2f * half;
        var square = width / squares;
        for (var row = 0; row < 2; row++)
            for (var k = 0; k < squares; k++)
            {
                var centre = new Vector3(-half + (k + 0.5f) * square, Height - 0.3f - row * square, 0);
                mesh.Box(centre, new Vector3(square, square, 0.12f), 0f, (k + row) % 2 == 0 ? dark : white);
            }
        mesh.Box(new Vector3(0, Height + 0.12f, 0), new Vector3(width + 0.5f, 0.24f, 0.3f), 0f, red);
        // Taking the first mesh is enough: 35 boxes make 420 triangles, or 1260 vertices, far
        // below the 16-bit index limit.
        return mesh.Build("Finish gate")[0];
    }
}
