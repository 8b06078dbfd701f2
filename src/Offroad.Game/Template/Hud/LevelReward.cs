namespace Offroad.Game.Template.Hud;

/// <summary>What finishing a level grants: points and the next level, except after the last level, which ends the game.</summary>
public readonly record struct LevelReward(bool GameFinished, int Points, int LevelsAfter)
{
    public const int LastLevelIndex = 29;

    /// <summary>The reward for finishing level <paramref name="index"/> with <paramref name="storedLevels"/> unlocked so far.</summary>
    public static LevelReward For(int index, int storedLevels)
    {
        if (index >= LastLevelIndex) return new LevelReward(true, 0, storedLevels);
        return new LevelReward(false, PointsFor(index), Math.Max(storedLevels, index + 1));
    }

    /// <summary>100 points for the first level and 40 more for each one after it.</summary>
    public static int PointsFor(int index) => 100 + 40 * index;
}
