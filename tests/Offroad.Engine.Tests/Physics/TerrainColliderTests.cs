using System.Numerics;
using Offroad.Engine.Physics;
using Offroad.Engine.Terrain;

namespace Offroad.Engine.Tests.Physics;

public sealed class TerrainColliderTests
{
    private const int Samples = 65;
    private const int Middle = 32;

    /// <summary>A flat field with a 5 m high plateau of 3x3 samples in the middle, one metre cells.</summary>
    private static HeightField Field(float plateau = 5f)
    {
        var field = new HeightField(Samples, Samples, 1f);
        for (var j = Middle - 1; j <= Middle + 1; j++)
            for (var i = Middle - 1; i <= Middle + 1; i++)
                field[i, j] = plateau;
        return field;
    }

    // A large field's collision mesh is worked out ahead from the heights it had when it was given;
    // later edits and a scaled object must still give the ground the field describes at build time.
    [Theory]
    [InlineData(false, 1f, 5f)]
    [InlineData(true, 1f, 8f)]
    [InlineData(false, 2f, 10f)]
    [InlineData(true, 2f, 16f)]
    public void TheGroundMatchesTheFieldAsItIsWhenBuilt(bool raiseAfterAssigning, float scaleY, float expectedHeight)
    {
        using var scene = new PhysicsScene(host =>
        {
            var field = Field();
            var ground = host.CreateObject("ground");
            ground.Transform.LocalScale = new Vector3(1, scaleY, 1);
            ground.AddComponent(new TerrainCollider { HeightField = field });
            if (raiseAfterAssigning)
                for (var j = Middle - 1; j <= Middle + 1; j++)
                    for (var i = Middle - 1; i <= Middle + 1; i++)
                        field[i, j] = 8f;
        });
        scene.Run(0.1);

        Assert.True(scene.Host.Physics.Raycast(new Vector3(Middle + 0.2f, 50, Middle + 0.1f), -Vector3.UnitY, out var hit));
        Assert.Equal("ground", hit.Collider.Name);
        Assert.Equal(expectedHeight, hit.Point.Y, 3);
        Assert.True(scene.Host.Physics.Raycast(new Vector3(5.3f, 50, 5.6f), -Vector3.UnitY, out var flat));
        Assert.Equal(0f, flat.Point.Y, 3);
    }

    [Fact]
    public void AGroundHitTellsWhichNamedLandscapeItStruck()
    {
        using var scene = new PhysicsScene(host =>
        {
            host.CreateObject("desert").AddComponent(new TerrainCollider { HeightField = new HeightField(9, 9, 1f) { Name = "Desert dunes" } });
            host.CreateObject("snow").WithPosition(new Vector3(20, 0, 0))
                .AddComponent(new TerrainCollider { HeightField = new HeightField(9, 9, 1f) { Name = "Snow pass" } });
        });
        scene.Run(0.05);

        Assert.True(scene.Host.Physics.Raycast(new Vector3(24.3f, 10, 4.1f), -Vector3.UnitY, out var hit));
        Assert.Equal("Snow pass", (hit.Collider as TerrainCollider)?.HeightField?.Name);
        Assert.Equal("", new HeightField(2, 2, 1f).Name);
    }
}
