using System.Numerics;
using Offroad.Content.Tracks;
using Offroad.Engine;
using Offroad.Game.Level;
using Offroad.Game.Level.Cameras;

namespace Offroad.Game.Tests.Tracks;

/// <summary>
/// The camera keeps out of a prop's view obstacles and its solid box, so together they must
/// wrap every corner of the prop's model that stands above the camera's least height over the
/// ground: otherwise the camera can still end up inside a crown the player sees.
/// </summary>
public sealed class PropViewObstacleTests
{
    private const float CameraClearance = 1.4f;

    [Theory]
    [InlineData(PropKind.RoundTree, 0.8f)]
    [InlineData(PropKind.RoundTree, 1.5f)]
    [InlineData(PropKind.PineTree, 0.8f)]
    [InlineData(PropKind.PineTree, 1.7f)]
    [InlineData(PropKind.SnowyPine, 1.7f)]
    [InlineData(PropKind.Boulder, 1.6f)]
    [InlineData(PropKind.Boulder, 3.2f)]
    [InlineData(PropKind.Bush, 1.3f)]
    public void EveryCornerOfThePropAboveTheCamerasLeastHeightIsWrapped(PropKind kind, float scale)
    {
        var ground = new Vector3(50f, 3f, 70f);
        for (var seed = 0; seed < 20; seed++)
        {
            var mesh = new FacetMeshBuilder();
            var obstacles = new List<ViewObstacle>();
            var solid = PropModels.Build(mesh, kind, ground, scale, Color.White, new Random(seed), obstacles);
            Assert.NotEmpty(obstacles);
            foreach (var part in mesh.Build("prop"))
                foreach (var v in part.Vertices)
                {
                    if (v.Y < ground.Y + CameraClearance) continue;
                    var inSolid = solid is { } s && MathF.Abs(v.X - s.Centre.X) <= s.Size.X * 0.5f && MathF.Abs(v.Y - s.Centre.Y) <= s.Size.Y * 0.5f && MathF.Abs(v.Z - s.Centre.Z) <= s.Size.Z * 0.5f;
                    Assert.True(inSolid || obstacles.Any(o => Wraps(o, v)), $"{kind} x{scale} (seed {seed}): corner {v - ground} is outside its obstacles");
                }
        }
    }

    // Corners on a cone's rim or tip lie on its surface: looked at a hair towards its inside.
    private static bool Wraps(ViewObstacle o, Vector3 corner)
    {
        var inner = o.IsCone ? o.Centre + Vector3.UnitY * (o.Height * 0.25f) : o.Centre;
        var towards = inner - corner;
        return o.Contains(corner) || (towards.LengthSquared() > 1e-8f && o.Contains(corner + Vector3.Normalize(towards) * 0.01f));
    }

    [Theory]
    [MemberData(nameof(Landscapes.AllTracks), MemberType = typeof(Landscapes))]
    public void EveryTrackHasViewObstaclesOfSomeSize(int track)
    {
        var scenery = Landscapes.Scenery(track);
        Assert.NotEmpty(scenery.ViewObstacles);
        Assert.All(scenery.ViewObstacles, o => Assert.True(o.Radius > 0.1f && o.Height > 0.1f));
    }
}
