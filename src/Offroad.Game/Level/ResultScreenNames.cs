namespace Offroad.Game.Level;

/// <summary>Names of the level's result screen, shared by the content that builds it and the code that finds it.</summary>
public static class ResultScreenNames
{
    public const string Menu = "FinishMenu";
    public const string FinishTypeText = "Finish_type_text";
    public const string CurrentTimeText = "CurrentTimeText";
    public const string BestTimeText = "BestTimeText";
    public const string CoinsText = "CoinsCollectedTextValue";
    public const string StarBonusText = "FuelBonusTextValue";
    public const string TotalText = "TotalCoinsTextValue";
    public const string HomeButton = "HomeButton";
    public const string RestartButton = "RestartButton";
    public const string NextButton = "NextButton";
}
