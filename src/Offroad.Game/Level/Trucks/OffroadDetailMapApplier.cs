/*
 * Writes two detail texture slots on the listed materials; the three public methods work
 * independently, share only the public fields, and tolerate a null list or null entries.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Rendering;

namespace Offroad.Game.Level.Trucks;

/// <summary>Puts detail maps on a list of materials, takes them off, or shifts them to a random offset (bound to buttons in a scene).</summary>
public sealed class OffroadDetailMapApplier : Behaviour
{
    public const string DetailAlbedoSlot = "_DetailAlbedoMap";
    public const string DetailNormalSlot = "_DetailNormalMap";

    public Material?[] materials = [];
    public Texture2D? DiffuseMap;
    public Texture2D? NormalMap;

    /// <summary>
    /// A map left null is still written, which empties that slot just as DeleteDetailMaps does.
    /// </summary>
    public void ApplyDetailMaps()
    {
        foreach (var material in materials ?? [])
        {
            material?.SetTexture(DetailAlbedoSlot, DiffuseMap);
            material?.SetTexture(DetailNormalSlot, NormalMap);
        }
    }

    /// <summary>
    /// Clears the textures only; an offset set by RandomizeDetailMaps is not reset here.
    /// </summary>
    public void DeleteDetailMaps()
    {
        foreach (var material in materials ?? [])
        {
            material?.SetTexture(DetailAlbedoSlot, null);
            material?.SetTexture(DetailNormalSlot, null);
        }
    }

    public void RandomizeDetailMaps()
    {
        var random = Host.Services.Random;
        foreach (var material in materials ?? [])
        {
            // Skipping before the draws means an empty entry uses up no random numbers.
            if (material is null) continue;
            var x = random.NextSingle();
            var y = random.NextSingle();
            material.SetTextureOffset(DetailAlbedoSlot, new Vector2(x, y));
        }
    }
}
