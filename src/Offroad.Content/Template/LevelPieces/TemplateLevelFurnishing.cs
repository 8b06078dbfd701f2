using Offroad.Content.Template.GameScene;
using Offroad.Game.Template.Checkpoints;

namespace Offroad.Content.Template.LevelPieces;

/// <summary>
/// What each level holds on top of its landscape: checkpoint groups (the slot is the level's path
/// group), bus stops and road blocks, all placed by distance along the road from the start point.
/// Level index 3 is also free mode's map: its group 9 has eight checkpoints and four swap points.
/// </summary>
public static class TemplateLevelFurnishing
{
    /// <summary>The furnishing of level <paramref name="index"/>, or null for a plain drive.</summary>
    public static Action<TemplateLevelSite>? For(int index) => index switch
    {
        1 => site => CheckpointPieces.Build(site, new CheckpointPieces.Group(0, [80f, 160f, 240f, 320f], HoldsFinish: true)),
        2 => site =>
        {
            BusStopPieces.Build(site, 120f, 280f);
            ObstaclePieces.Build(site, 200f, -4.2f);
            ObstaclePieces.Build(site, 340f, -4.2f);
        }
        ,
        3 => FreeModeMap,
        >= TemplateLevels.FirstWindingLevel and < TemplateLevels.Count => site => TableLevelFurnishing.Build(site, TemplateLevelTable.Of(index)),
        _ => null,
    };

    /// <summary>Swap points, metres along the road and to the right: near the start, so every free-mode checkpoint lies ahead of a new vehicle.</summary>
    public static readonly (float Distance, float Lateral)[] FreeModeSwapPoints = [(4f, 0f), (10f, 0f), (16f, 0f), (22f, 0f)];

    public static readonly float[] FreeModeCheckpoints = [40f, 60f, 80f, 100f, 120f, 140f, 160f, 180f];

    private static void FreeModeMap(TemplateLevelSite site) => CheckpointPieces.Build(site,
        new CheckpointPieces.Group(1, [90f, 180f, 270f, 350f], HoldsFinish: true),
        new CheckpointPieces.Group(PathGroupTable.FreeModeGroup, FreeModeCheckpoints, HoldsFinish: true, SwapPoints: FreeModeSwapPoints));
}
