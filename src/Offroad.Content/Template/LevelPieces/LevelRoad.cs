using System.Numerics;
using Offroad.Content.Template.GameScene;

namespace Offroad.Content.Template.LevelPieces;

/// <summary>
/// Places things along a level's road, measured from the start point: <c>distance</c> metres ahead
/// and <c>lateral</c> metres to the right (the side of a bus's doors), standing on the ground.
/// </summary>
public static class LevelRoad
{
    public static Vector3 At(TemplateLevelSite site, float distance, float lateral = 0f)
    {
        var start = site.StartPoint;
        var forward = Vector3.Transform(Vector3.UnitZ, start.Rotation);
        var right = Vector3.Transform(Vector3.UnitX, start.Rotation);
        var point = start.Position + forward * distance + right * lateral;
        return point with { Y = site.Geometry.Height(point.X, point.Z) };
    }

    /// <summary>The road's heading at the start point, as a rotation.</summary>
    public static Quaternion Heading(TemplateLevelSite site) => site.StartPoint.Rotation;
}
