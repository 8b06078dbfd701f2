namespace Offroad.Game.Template.Scene;

/// <summary>
/// Which landscape family a level belongs to, and so which of the scene's three skies it gets:
/// 0 the others, 1 the desert levels, 2 the snow levels (and free mode).
/// </summary>
public static class TerrainGroups
{
    public const int Other = 0;
    public const int Desert = 1;
    public const int Snow = 2;

    /// <summary>The level shown in free mode.</summary>
    public const int FreeModeLevel = 3;

    private static ReadOnlySpan<int> DesertLevelIndxs => [6, 13, 21, 28, 41, 53, 0, 9, 14, 17, 24, 25, 33, 34, 38, 40, 56, 54, 58, 44];
    private static ReadOnlySpan<int> SnowLevelIndxs => [3, 8, 16, 23, 31, 45, 57, 5, 10, 19, 20, 27, 30, 36, 46, 48, 50, 51, 59, 42, 43];

    /// <summary>The terrain group of a level index; the desert list is searched first.</summary>
    public static int Of(int levelIndex)
    {
        if (DesertLevelIndxs.Contains(levelIndex)) return Desert;
        if (SnowLevelIndxs.Contains(levelIndex)) return Snow;
        return Other;
    }

    /// <summary>The sky the scene shows: the snow sky in free mode, else the level's terrain group.</summary>
    public static int Sky(int levelIndex, bool freeMode) => freeMode ? Snow : Of(levelIndex);
}
