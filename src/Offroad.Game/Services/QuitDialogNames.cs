namespace Offroad.Game.Services;

/// <summary>Names of the run's quit dialog: the content builds it under them and the menu, tests and input scripts find its parts by them.</summary>
public static class QuitDialogNames
{
    public const string Canvas = "QuitGameNormal";
    public const string View = "QuitDialog";
    public const string RateButton = "QuitRateButton";
    public const string MoreGamesButton = "QuitMoreGamesButton";
    public const string ExitButton = "QuitExitButton";
    public const string CloseButton = "QuitCloseButton";
}
