using System.Numerics;

namespace Offroad.Engine.Rendering;

/// <summary>At which distances from the camera a renderer is drawn (see <see cref="RenderSettings.NearRange"/>).</summary>
public enum DrawRange
{
    /// <summary>At every distance.</summary>
    Any,

    /// <summary>Only closer than the near range: detail too small to see further out, or the full model of a prop.</summary>
    Near,

    /// <summary>Only at the near range and beyond: the plainer stand-in of a prop drawn fully up close.</summary>
    Far,
}

/// <summary>
/// Whether something in a draw range is drawn at a distance. The near and far versions of the same
/// scenery are decided by the same distance (that of the patch of ground they stand on), so exactly
/// one of them shows and nothing is drawn twice or goes missing at the switch.
/// </summary>
public static class DrawRanges
{
    public static bool Shows(DrawRange range, float distance, float nearRange) => range switch
    {
        DrawRange.Near => distance < nearRange,
        DrawRange.Far => distance >= nearRange,
        _ => true,
    };

    /// <summary>Level distance from a point to the nearest point of a box's ground plan (0 above or inside it).</summary>
    public static float LevelDistance(Bounds box, Vector3 p)
    {
        var dx = MathF.Max(0f, MathF.Max(box.Min.X - p.X, p.X - box.Max.X));
        var dz = MathF.Max(0f, MathF.Max(box.Min.Z - p.Z, p.Z - box.Max.Z));
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
