/*
 * Sets up a complete backdrop in the scene being built: sky and fog, main camera, sun and a hill
 * mesh. Build does this in one call and returns an otherwise empty canvas, which the boot, loading
 * and menu scenes then pass to Title for each line of text.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Rendering;
using Offroad.Engine.UI;

namespace Offroad.Content.Scenes;

/// <summary>
/// The quiet screen behind start-up, loading and the stand-in menu: rolling hills under a soft
/// morning sky, seen by a main camera, and a canvas for a few words over it.
/// </summary>
internal static class CalmBackdrop
{
    public static readonly Color TitleColor = Color.FromHex("#FFFFFF");
    public static readonly Color ShadowColor = Color.FromHex("#1F2A3899");

    /// <summary>
    /// 49 samples enclose 48 cells, so the field is 48 * 12 = 576 units along each side.
    /// </summary>
    private const int Samples = 49;
    private const float Cell = 12f;
    private static readonly Color Meadow = Color.FromHex("#7FA653");
    private static readonly Color Ridge = Color.FromHex("#5E8A45");
    private static readonly Color Dirt = Color.FromHex("#B08A5A");

    public static Canvas Build(GameHost host)
    {
        host.RenderSettings = new RenderSettings
        {
            SkyTopColor = Color.FromHex("#5F9FDB"),
            SkyHorizonColor = Color.FromHex("#F4D9B0"),
            FogColor = Color.FromHex("#E9DCC3"),
            FogDensity = 0.0045f,
        };
        var size = (Samples - 1) * Cell;
        // Stands halfway across the field at x 288 and just inside its near edge, so the hills
        // stretch out ahead and to both sides.
        var camera = host.CreateObject(Camera.MainCameraName).WithTag(Camera.MainCameraTag).WithPosition(new Vector3(size / 2, 22, 10));
        camera.Transform.Rotation = Rotations.Euler(4, 0, 0);
        camera.AddComponent(new Camera { ClearFlags = CameraClearFlags.Skybox, FarClipPlane = 1500 });

        var sun = host.CreateObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(35, -40, 0);
        sun.AddComponent(new Light { Color = Color.FromHex("#FFF1D6"), Intensity = 1.1f });

        AddHills(host);
        return UiBuilder.Canvas(host);
    }

    /// <summary>Gentle hills that rise towards the horizon, greener on the crests, dirt on the slopes.</summary>
    private static void AddHills(GameHost host)
    {
        // The two waves together add at most 8 units up or down; the last term lifts the ground
        // steadily with z.
        var field = new Engine.Terrain.HeightField(Samples, Samples, Cell).Fill((x, z) =>
            5f * MathF.Sin(x / 47f) * MathF.Cos(z / 61f)
            + 3f * MathF.Sin((x + 1.7f * z) / 29f)
            + 0.06f * z);
        var mesh = MeshFactory.Terrain(field, (position, normal) =>
        {
            // 0 up to a height of 2 and 1 from 22 upwards; a height of 12 gives an even mix of
            // meadow and ridge.
            var crest = Math.Clamp((position.Y - 2f) / 20f, 0f, 1f);
            var grass = Color.Lerp(Meadow, Ridge, crest);
            // A flat spot has a normal.Y of 1. At 0.9 or less (about 26 degrees or steeper) the
            // ground is all dirt, from about 0.983 all grass, and 0.95 gives 60 percent grass.
            return Color.Lerp(Dirt, grass, Math.Clamp((normal.Y - 0.9f) * 12f, 0f, 1f));
        }, "BackdropHills");
        var hills = host.CreateObject("Hills");
        hills.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material("Hills"), IsStatic = true });
    }

    /// <summary>
    /// Places a line of text y units below the canvas centre, so negative values go above it. The
    /// box is 1.5 times the font size high, for example 180 for size 120.
    /// </summary>
    public static Text Title(Canvas canvas, string name, string content, float size, float y)
    {
        var text = UiBuilder.Text(canvas, name, content, size, TitleColor, bold: true).At(UiAnchor.Center, 0, y, 1100, size * 1.5f);
        text.ShadowColor = ShadowColor;
        text.ShadowOffset = new Vector2(3, 3);
        return text;
    }
}
