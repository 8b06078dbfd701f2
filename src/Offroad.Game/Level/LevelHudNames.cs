namespace Offroad.Game.Level;

/// <summary>
/// Names of the level's head-up display, its driving controls, the fade and the countdown: the
/// content builds the objects under these names and the level controller finds them by them.
/// </summary>
public static class LevelHudNames
{
    public const string Hud = "Mobile_OSD";
    public const string PauseButton = "PauseButton";
    public const string FuelPanel = "FuelUI";
    public const string FuelSlider = "FuelSlider";
    public const string FuelText = "FuelText";
    public const string LowFuelIndicator = "LowFuelIndicator";
    public const string CoinsPanel = "CoinsUI";
    public const string CoinsText = "CurrentCollectedCoinsText";
    public const string TimePanel = "TimeUI";
    public const string TimerText = "TimerText";
    public const string LevelNumberText = "Level_no_text";
    public const string TutorialLabel = "Label_Tutorial";
    public const string FadeBackground = "FadeBackground";
    public const string CountDownText = "CountDownText";

    /// <summary>The rising labels: four coin slots (text and icon) and the one fuel label.</summary>
    public static IReadOnlyList<string> PlusCoinsTexts { get; } = ["PlusCoinsText1", "PlusCoinsText2", "PlusCoinsText3", "PlusCoinsText4"];
    public static IReadOnlyList<string> PlusCoins { get; } = ["PlusCoin1", "PlusCoin2", "PlusCoin3", "PlusCoin4"];
    public const string PlusFuelText = "PlusFuelText";
    public const string PlusFuelImage = "PlusFuelImage";

    /// <summary>The driving controls, shown from "GO!" on; the touch buttons exist on the phone only.</summary>
    public const string Controls = "Controls";
    public const string SteerLeft = "SteerLeft";
    public const string SteerRight = "SteerRight";
    public const string Brake = "Brake";
    public const string Gas = "Gas";
}
