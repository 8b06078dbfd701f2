using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Rendering;
using Offroad.Engine.UI;

namespace Offroad.Content.Scenes;

/// <summary>
/// The quiet screen behind start-up, loading and the stand-in menu: a soft morning sky seen by a
/// main camera, and a canvas for a few words over it.
/// </summary>
internal static class CalmBackdrop
{
    public static readonly Color TitleColor = Color.FromHex("#FFFFFF");
    public static readonly Color ShadowColor = Color.FromHex("#2A3A5080");

    public static Canvas Build(GameHost host)
    {
        host.RenderSettings = new RenderSettings
        {
            SkyTopColor = Color.FromHex("#5F9FDB"),
            SkyHorizonColor = Color.FromHex("#F4D9B0"),
            Fog = false,
        };
        var cameraObject = host.CreateObject("Main Camera").WithTag(Camera.MainCameraTag).WithPosition(new Vector3(0, 2, -10));
        cameraObject.AddComponent(new Camera { ClearFlags = CameraClearFlags.Skybox });
        return UiBuilder.Canvas(host);
    }

    public static Text Title(Canvas canvas, string name, string content, float size, float y)
    {
        var text = UiBuilder.Text(canvas, name, content, size, TitleColor, bold: true).At(UiAnchor.Center, 0, y, 1100, size * 1.5f);
        text.ShadowColor = ShadowColor;
        text.ShadowOffset = new Vector2(3, 3);
        return text;
    }
}
