namespace Offroad.Engine.Rendering;

/// <summary>Scene-wide look: sky gradient, clouds, ambient light and fog. Each scene builder sets its own.</summary>
public sealed class RenderSettings
{
    /// <summary>The sky material; when set it paints the sky in place of the colours below.</summary>
    public Skybox? Skybox { get; set; }
    public Color SkyTopColor { get; set; } = new(0.42f, 0.62f, 0.85f);
    public Color SkyHorizonColor { get; set; } = new(0.85f, 0.88f, 0.9f);
    /// <summary>Soft clouds drawn in the sky at fixed bearings; 0 draws none.</summary>
    public int CloudCount { get; set; } = 6;
    public Color CloudColor { get; set; } = new(1f, 1f, 1f, 0.92f);
    public Color AmbientSkyColor { get; set; } = new(0.55f, 0.6f, 0.7f);
    public Color AmbientGroundColor { get; set; } = new(0.35f, 0.3f, 0.25f);
    public bool Fog { get; set; } = true;
    public Color FogColor { get; set; } = new(0.82f, 0.86f, 0.9f);

    public Color EffectiveSkyTop => Skybox?.TopColor ?? SkyTopColor;
    public Color EffectiveSkyHorizon => Skybox?.HorizonColor ?? SkyHorizonColor;
    public Color EffectiveCloudColor => Skybox?.CloudColor ?? CloudColor;
    public int EffectiveCloudCount => Skybox?.CloudCount ?? CloudCount;
    /// <summary>Exponential-squared fog density per metre.</summary>
    public float FogDensity { get; set; } = 0.006f;

    /// <summary>
    /// Metres (along the ground, to the patch a piece of scenery stands on) within which
    /// <see cref="DrawRange.Near"/> renderers are drawn and beyond which <see cref="DrawRange.Far"/> ones are.
    /// </summary>
    public float NearRange { get; set; } = float.PositiveInfinity;
}
