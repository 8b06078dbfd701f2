using System.Numerics;
using Offroad.Content.Template.GameScene;
using Offroad.Engine;

namespace Offroad.Content.Template.LevelPieces;

/// <summary>
/// Places things along a level's road, measured along the road from the start point:
/// <c>distance</c> metres ahead and <c>lateral</c> metres to the right (the side of a bus's
/// doors), standing on the ground. Bends are followed, so a piece stands where the road is.
/// </summary>
public static class LevelRoad
{
    public static Vector3 At(TemplateLevelSite site, float distance, float lateral = 0f)
    {
        var road = site.Geometry.Routes[0];
        var along = StartAlong(site) + distance;
        var direction = road.DirectionAt(along);
        var right = Vector3.Normalize(new Vector3(direction.Z, 0f, -direction.X));
        var point = road.PointAt(along) + right * lateral;
        return point with { Y = site.Geometry.Height(point.X, point.Z) };
    }

    /// <summary>The road's heading <paramref name="distance"/> metres from the start point, as a rotation.</summary>
    public static Quaternion Heading(TemplateLevelSite site, float distance = 0f) =>
        Rotations.Euler(0f, site.Geometry.Routes[0].HeadingAt(StartAlong(site) + distance), 0f);

    /// <summary>Metres along the road from the start point to the finish platform.</summary>
    public static float Length(TemplateLevelSite site) =>
        site.Geometry.Routes[0].Project(site.FinishPlatform.Transform.Position).Distance - StartAlong(site);

    private static float StartAlong(TemplateLevelSite site) => site.Geometry.Routes[0].Project(site.StartPoint.Position).Distance;
}
