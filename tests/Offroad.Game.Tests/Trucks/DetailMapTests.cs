/*
 * Runs the detail map applier through apply, shift and clear on two materials in one scene. The
 * order matters: each call works on what the one before left on the materials. The textures are
 * compared by reference, and the shifts against a second random generator with the same seed.
 */
using System.Numerics;
using Offroad.Engine.Rendering;
using Offroad.Engine.Services;
using Offroad.Game.Level;
using Offroad.Game.Level.Trucks;

namespace Offroad.Game.Tests.Trucks;

public sealed class DetailMapTests
{
    [Fact]
    public void AppliesShiftsAndClearsTheDetailMaps()
    {
        var diffuse = new Texture2D("dirt", 4, 4);
        var normal = new Texture2D("dirt normal", 4, 4);
        Material[] materials = [new("body"), new("trim")];
        OffroadDetailMapApplier? applier = null;
        // The null slot must be passed over without drawing a number, or the offset of the second
        // material would differ from the expected one.
        using var scene = TestScene.Start(
            h => applier = h.CreateObject("details").AddComponent(new OffroadDetailMapApplier { materials = [materials[0], null, materials[1]], DiffuseMap = diffuse, NormalMap = normal }),
            services: new HostServices { Random = new Random(5) });
        scene.Frames(1);

        applier!.ApplyDetailMaps();
        Assert.All(materials, m => Assert.Same(diffuse, m.GetTexture(OffroadDetailMapApplier.DetailAlbedoSlot)));
        Assert.All(materials, m => Assert.Same(normal, m.GetTexture(OffroadDetailMapApplier.DetailNormalSlot)));
        Assert.All(materials, m => Assert.Null(m.Texture)); // the main texture is no detail map

        // x is drawn before y, material by material
        var draws = new Random(5);
        // ToArray fixes the draws; a lazy query would draw again each time it is read.
        var expected = materials.Select(_ => new Vector2(draws.NextSingle(), draws.NextSingle())).ToArray();
        applier.RandomizeDetailMaps();
        Assert.Equal(expected, materials.Select(m => m.GetTextureOffset(OffroadDetailMapApplier.DetailAlbedoSlot)));

        applier.DeleteDetailMaps();
        Assert.All(materials, m => Assert.Null(m.GetTexture(OffroadDetailMapApplier.DetailAlbedoSlot)));
        Assert.All(materials, m => Assert.Null(m.GetTexture(OffroadDetailMapApplier.DetailNormalSlot)));
    }
}
