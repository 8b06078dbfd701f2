using System.Numerics;
using Offroad.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineCamera = Offroad.Engine.Rendering.Camera;

namespace Offroad.Engine.Raylib;

/// <summary>The gradient sky down to the horizon, a soft band into the fog, and a few puffy clouds.</summary>
internal static class SkyPainter
{
    public static void Paint(RenderSettings settings, EngineCamera camera, Matrix4x4 viewProjection, int width, int height)
    {
        // Where the horizon (level directions at infinity) crosses the middle of the screen.
        var forward = camera.Transform.Forward;
        var level = new Vector3(forward.X, 0f, forward.Z);
        float horizon;
        if (level.LengthSquared() < 1e-6f) horizon = forward.Y > 0 ? height * 4f : -height * 4f;
        else if (TryProjectDirection(Vector3.Normalize(level), viewProjection, width, height, out var p)) horizon = p.Y;
        else horizon = forward.Y > 0 ? height * 4f : -height * 4f;

        var top = settings.EffectiveSkyTop;
        var bottom = settings.EffectiveSkyHorizon;
        if (horizon > 0f)
        {
            // Keep the gradient anchored to the horizon even when it lies below the screen.
            var span = MathF.Max(horizon, height * 0.35f);
            var startT = 1f - horizon / span;
            var shownTo = MathF.Min(horizon, height);
            var endT = startT + shownTo / span;
            DrawRectangleGradientV(0, 0, width, (int)MathF.Ceiling(shownTo),
                SceneDrawer.ToRl(Color.Lerp(top, bottom, startT)), SceneDrawer.ToRl(Color.Lerp(top, bottom, endT)));
        }
        if (settings.Fog && horizon < height)
        {
            var band = height * 0.08f;
            DrawRectangleGradientV(0, (int)horizon, width, (int)band, SceneDrawer.ToRl(bottom), SceneDrawer.ToRl(settings.FogColor));
        }
        PaintClouds(settings, camera, viewProjection, width, height);
    }

    private static void PaintClouds(RenderSettings settings, EngineCamera camera, Matrix4x4 viewProjection, int width, int height)
    {
        var pixelsPerDegree = height / MathF.Max(1f, camera.FieldOfView);
        var cloudCount = settings.EffectiveCloudCount;
        var cloudColor = settings.EffectiveCloudColor;
        for (var i = 0; i < cloudCount; i++)
        {
            // Fixed bearings and heights, spread round the sky, so clouds stay put as the camera turns.
            var bearing = (i * 360f / cloudCount + 23f + (i % 2) * 17f) * Rotations.Deg2Rad;
            var elevation = (9f + (i * 7 % 3) * 4.5f) * Rotations.Deg2Rad;
            var dir = new Vector3(MathF.Sin(bearing) * MathF.Cos(elevation), MathF.Sin(elevation), MathF.Cos(bearing) * MathF.Cos(elevation));
            if (!TryProjectDirection(dir, viewProjection, width, height, out var p)) continue;
            var size = (7f + (i % 3) * 2.5f) * pixelsPerDegree;
            if (p.X < -size * 2 || p.X > width + size * 2 || p.Y < -size || p.Y > height + size) continue;
            var shade = SceneDrawer.ToRl(Color.Lerp(cloudColor, settings.EffectiveSkyHorizon, 0.35f).WithAlpha(cloudColor.A));
            var lit = SceneDrawer.ToRl(cloudColor);
            // A flat-bottomed heap: a wide base and three rounded tops.
            DrawEllipse((int)p.X, (int)(p.Y + size * 0.12f), size * 1.15f, size * 0.2f, shade);
            DrawEllipse((int)(p.X - size * 0.45f), (int)p.Y, size * 0.45f, size * 0.28f, lit);
            DrawEllipse((int)(p.X + size * 0.05f), (int)(p.Y - size * 0.1f), size * 0.55f, size * 0.4f, lit);
            DrawEllipse((int)(p.X + size * 0.55f), (int)(p.Y + size * 0.02f), size * 0.4f, size * 0.24f, lit);
            DrawEllipse((int)p.X, (int)(p.Y + size * 0.08f), size * 1.05f, size * 0.16f, lit);
        }
    }

    /// <summary>Screen point of a direction at infinity; false when it points behind the camera.</summary>
    public static bool TryProjectDirection(Vector3 direction, Matrix4x4 viewProjection, int width, int height, out Vector2 point)
    {
        var clip = Vector4.Transform(new Vector4(direction, 0f), viewProjection);
        if (clip.W <= 1e-4f)
        {
            point = default;
            return false;
        }
        point = new Vector2((clip.X / clip.W * 0.5f + 0.5f) * width, (0.5f - clip.Y / clip.W * 0.5f) * height);
        return true;
    }
}
