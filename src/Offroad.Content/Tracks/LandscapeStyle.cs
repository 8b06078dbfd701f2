using System.Numerics;
using Offroad.Engine;

namespace Offroad.Content.Tracks;

/// <summary>How a landscape looks: ground colours by height and slope, the sky, fog and sun.</summary>
public sealed record LandscapeStyle
{
    /// <summary>Ground in the lowest parts (meadow grass, sand, mud).</summary>
    public required Color Low { get; init; }
    /// <summary>Ground above <see cref="MidHeight"/>.</summary>
    public required Color Mid { get; init; }
    /// <summary>Ground above <see cref="HighHeight"/> (snow caps, pale sand, dry grass).</summary>
    public required Color High { get; init; }
    /// <summary>Steep faces, where nothing grows.</summary>
    public required Color Cliff { get; init; }
    /// <summary>The driven track: packed dirt, sand or slush.</summary>
    public required Color Track { get; init; }
    /// <summary>Scattered patches that break up large areas (flowers, darker sand, moss).</summary>
    public required Color Patch { get; init; }
    public required float MidHeight { get; init; }
    public required float HighHeight { get; init; }

    public required Color SkyTop { get; init; }
    public required Color SkyHorizon { get; init; }
    public required Color Fog { get; init; }
    public required float FogDensity { get; init; }
    public required Color AmbientSky { get; init; }
    public required Color AmbientGround { get; init; }
    public required Color SunColor { get; init; }
    public required float SunIntensity { get; init; }
    /// <summary>Sun direction as Euler angles in degrees (pitch down, then heading).</summary>
    public required Vector3 SunAngles { get; init; }
    public required Color Water { get; init; }
}
