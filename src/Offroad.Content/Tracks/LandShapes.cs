namespace Offroad.Content.Tracks;

/// <summary>Building blocks the landscapes share for their untouched land.</summary>
internal static class LandShapes
{
    /// <summary>The map's side in metres for the default grid.</summary>
    public const float MapSize = (TrackGeometry.DefaultSamples - 1) * TrackGeometry.DefaultCellSize;

    /// <summary>Hills that rise towards the map's edge, so the land closes in a ring instead of ending at a drop.</summary>
    public static float Rim(float x, float z, float height, float width = 70f)
    {
        var edge = MathF.Min(MathF.Min(x, z), MathF.Min(MapSize - x, MapSize - z));
        var t = Math.Clamp(1f - edge / width, 0f, 1f);
        return height * t * t * (3f - 2f * t);
    }

    /// <summary>Flattens land into steps (mesas, terraces) with short steep risers between them.</summary>
    public static float Terrace(float h, float step)
    {
        var k = MathF.Floor(h / step);
        var f = h / step - k;
        var riser = Math.Clamp((f - 0.75f) / 0.25f, 0f, 1f);
        return (k + riser * riser * (3f - 2f * riser)) * step;
    }
}
