using Offroad.Engine;
using Offroad.Engine.Rendering;

namespace Offroad.Content.Frontend;

/// <summary>The indoor sky, ambient light and fog of both games' garage rooms, and their warm lamp.</summary>
internal static class GarageRoomLight
{
    /// <summary>Lights the scene as a garage room, the lamp shining down at <paramref name="pitch"/> degrees from <paramref name="yaw"/>.</summary>
    public static void Apply(GameHost host, float pitch, float yaw)
    {
        host.RenderSettings = Settings();
        var lamp = host.CreateObject("Light");
        lamp.Transform.Rotation = Rotations.Euler(pitch, yaw, 0f);
        lamp.AddComponent(new Light { Color = Color.FromHex("#FFE9C7"), Intensity = 1.15f });
    }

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
