namespace Offroad.Game.Frontend;

/// <summary>Names of the menu's level list: the content builds it under them and the level list's code, tests and input scripts find them by them.</summary>
public static class LevelListNames
{
    public const string Panel = "LevelSelect";
    public const string Scroll = "LevelScroll";
    public const string StatsCard = "StatsMain";
    public const string YourBestText = "YourBestText";
    public const string BackButton = "LevelBackButton";
    public const string PlayButton = "PlayButton";

    /// <summary>A level card's lock cover, shown until the level is open.</summary>
    public const string Locked = "Locked";
    public const string Block = "Block";
    public const string Stars = "Stars";

    /// <summary>The card of the level with this number (from 1).</summary>
    public static string Level(int number) => $"Level{number}";

    /// <summary>The name of a card's star image (1 to 3).</summary>
    public static string Star(int star) => $"star{star}";

    /// <summary>The path from a level card to its star image (1 to 3).</summary>
    public static string StarPath(int star) => $"{Block}/{Stars}/{Star(star)}";
}
