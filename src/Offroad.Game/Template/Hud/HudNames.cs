namespace Offroad.Game.Template.Hud;

/// <summary>Names of the game scene's head-up display objects, shared by the content that builds them and the code and tests that find them.</summary>
public static class HudNames
{
    public const string HUDController = "HUDController";
    public const string TapLoading = "TapLoading";
    public const string TapToStart = "TapToStart";
    public const string Timer = "Timer";

    public const string HudPlay = "HudPlay";
    public const string Clock = "Clock";
    public const string HealthBar = "HealthBar";
    public const string CameraButton = "CameraButton";
    public const string ResetButton = "ResetButton";
    public const string PauseButton = "PauseButton";

    public const string PauseScreen = "PauseScreen";
    public const string PauseResume = "PauseResume";
    public const string PauseRestart = "PauseRestart";
    public const string PauseMenu = "PauseMenu";

    public const string PreCrashScreen = "PreCrashScreen";

    public const string CrashScreen = "CrashScreen";
    public const string CrashClock = "CrashClock";
    public const string CrashButtons = "CrashButtons";
    public const string CrashRestart = "CrashRestart";
    public const string CrashMenu = "CrashMenu";

    public const string LevelFinishedScreen = "LevelFinishedScreen";
    public const string RewardText = "RewardText";
    public const string FinishButtons = "FinishButtons";
    public const string FinishNext = "FinishNext";
    public const string FinishRestart = "FinishRestart";
    public const string FinishMenu = "FinishMenu";

    public const string GameFinishedScreen = "GameFinishedScreen";
    public const string GameFinishedMenu = "GameFinishedMenu";

    /// <summary>The tag of the vehicle's cab box, made solid when an end screen opens.</summary>
    public const string PlayerBoxTag = "PlayerBox";
}
