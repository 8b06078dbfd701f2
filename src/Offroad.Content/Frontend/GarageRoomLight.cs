using Offroad.Engine;
using Offroad.Engine.Rendering;

namespace Offroad.Content.Frontend;

/// <summary>The indoor sky, ambient light and fog of both games' garage rooms.</summary>
internal static class GarageRoomLight
{
    public static RenderSettings Settings() => new()
    {
        SkyTopColor = Color.FromHex("#39414D"),
        SkyHorizonColor = Color.FromHex("#6B6257"),
        AmbientSkyColor = Color.FromHex("#9AA6B8"),
        AmbientGroundColor = Color.FromHex("#5A4A3A"),
        FogColor = Color.FromHex("#4A4A4E"),
        FogDensity = 0.004f,
    };
}
