/*
 * Tests the truck's shadow in two ways: placed in a scene under a truck, and as a bare mesh. The
 * scene test puts the truck at a known height over a plane that rises along Z, lets a few frames
 * run and compares the shadow with the plane worked out by hand. The mesh test needs no scene and
 * looks at winding and vertex alpha.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Engine.Rendering;
using Offroad.Engine.Terrain;
using Offroad.Game.Level;

namespace Offroad.Game.Tests.Trucks;

/// <summary>The truck's shadow lies on the ground right under it, tilted with the ground, and goes when the truck is high above it.</summary>
public sealed class GroundShadowTests
{
    [Theory]
    // truck height above the ground, ground slope in degrees, shadow shown
    [InlineData(0.8f, 0f, true)]
    [InlineData(1.2f, 20f, true)]
    [InlineData(12f, 0f, false)]
    public void TheShadowLiesOnTheGroundUnderTheTruck(float above, float slopeDegrees, bool shown)
    {
        var tan = MathF.Tan(slopeDegrees * Rotations.Deg2Rad);
        float Height(float z) => z * tan;
        Transform? truck = null;
        MeshRenderer? renderer = null;
        using var scene = TestScene.Start(h =>
        {
            const float size = 100f;
            // 51 samples 2 m apart span 100 m. The field counts from its corner, which is placed
            // at -50, so subtracting 50 makes its height at world z equal Height(z).
            var field = new HeightField(51, 51, size / 50f).Fill((x, z) => Height(z - size / 2f));
            var ground = h.CreateObject("ground");
            ground.Transform.Position = new Vector3(-size / 2f, 0f, -size / 2f);
            ground.AddComponent(new TerrainCollider { HeightField = field });
            truck = h.CreateObject("truck").WithPosition(new Vector3(0.31f, Height(0.27f) + above, 0.27f)).Transform;
            truck.Rotation = Rotations.Euler(0f, 40f, 0f);
            var shadow = h.CreateObject("Shadow", truck);
            renderer = shadow.AddComponent(new MeshRenderer { Mesh = GroundShadow.BuildMesh(1f, 2f), Material = new Material("shadow") { Transparent = true } });
            shadow.AddComponent<GroundShadow>();
        });
        scene.Frames(3);

        Assert.Equal(shown, renderer!.Enabled);
        // A hidden shadow has no pose worth checking.
        if (!shown) return;
        var p = renderer.Transform.Position;
        // Lifted a few centimetres off the ground along its normal, so a little off plumb on a slope.
        Assert.InRange(MathF.Abs(p.X - 0.31f) + MathF.Abs(p.Z - 0.27f), 0f, 0.05f);
        Assert.InRange(p.Y - Height(p.Z), 0.02f, 0.1f);
        // The plane y = z * tan has the normal (0, 1, -tan); at 20 degrees tan is about 0.364.
        var groundUp = Vector3.Normalize(new Vector3(0f, 1f, -tan));
        Assert.True(Vector3.Dot(renderer.Transform.Up, groundUp) > 0.999f, "the shadow does not lie flat on the ground");
        // The truck stays level while the shadow tilts, so they can't agree fully: on the 20
        // degree slope the dot product is about 0.965 at best.
        Assert.True(Vector3.Dot(renderer.Transform.Forward, truck!.Forward) > 0.9f, "the shadow does not point the truck's way");
    }

    [Fact]
    public void TheShadowFadesOutTowardsItsRimAndFacesUp()
    {
        var mesh = GroundShadow.BuildMesh(1f, 2f);
        for (var t = 0; t + 2 < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Vertices[mesh.Indices[t]];
            var b = mesh.Vertices[mesh.Indices[t + 1]];
            var c = mesh.Vertices[mesh.Indices[t + 2]];
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f, "a face of the shadow looks down");
        }
        var colors = mesh.Colors!;
        var centreAlpha = colors.Zip(mesh.Vertices).Where(p => p.Second.Length() < 0.01f).Max(p => p.First.A);
        // Halving Z undoes the 1 by 2 shape, so that the rim lies at an even reach all round.
        float Reach(Vector3 v) => new Vector2(v.X, v.Z / 2f).Length();
        var rim = mesh.Vertices.Max(Reach);
        var rimAlpha = colors.Zip(mesh.Vertices).Where(p => Reach(p.Second) > rim * 0.99f).Max(p => p.First.A);
        Assert.True(centreAlpha > 0.3f && rimAlpha < centreAlpha * 0.3f, $"centre {centreAlpha:F2}, rim {rimAlpha:F2}");
    }
}
