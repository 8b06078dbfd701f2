namespace Offroad.Game.Level;

/// <summary>Names of the level's pause menu, shared by the content that builds it and the code that finds it.</summary>
public static class PauseMenuNames
{
    public const string Menu = "PauseMenu";
    public const string ResumeButton = "ResumeButton";
    public const string RestartButton = "RestartButton";
    public const string HomeButton = "HomeButton";
}
