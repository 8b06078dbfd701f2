namespace Offroad.Game.Template.SelectLevel;

/// <summary>Object names of the "SelectLevel" scene, shared by the scene's content and whatever finds them (input scripts, tests).</summary>
public static class SelectLevelNames
{
    public const string LevelButtonPrefix = "LevelButton";
    public const string LevelNumber = "Number";
    public const string LevelLock = "Lock";
    public const string Heading = "Heading";
    public const string LeftArrow = "LeftArrow";
    public const string RightArrow = "RightArrow";
    public const string Back = "Back";
    public const string Loading = "Loading";
    public const string Selector = "LevelSelector";

    /// <summary>The level button at place <paramref name="place"/> (1 to 10) of a page.</summary>
    public static string LevelButton(int place) => LevelButtonPrefix + place.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
