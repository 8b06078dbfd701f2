namespace Offroad.Game.Template.Checkpoints;

/// <summary>Which checkpoint group of a level is shown, by the stored level index; free mode always shows group 9.</summary>
public static class PathGroupTable
{
    public const int FreeModeGroup = 9;

    /// <summary>The group for <paramref name="levelIndex"/>, or null when the level keeps its groups as the scene has them.</summary>
    public static int? GroupFor(int levelIndex) => levelIndex switch
    {
        1 => 0,
        3 or 8 => 1,
        6 => 2,
        11 or 16 => 3,
        13 => 4,
        18 or 23 or 37 => 5,
        21 => 6,
        26 or 41 => 7,
        28 or 31 or 45 or 49 => 8,
        53 or 57 => 9,
        _ => null,
    };
}
