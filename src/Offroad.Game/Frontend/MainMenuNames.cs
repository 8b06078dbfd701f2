namespace Offroad.Game.Frontend;

/// <summary>
/// Names of the menu's canvas and its main menu (top bar, the truck's card, the car buttons, next and
/// buy): the content builds the objects under these names and the menu's code, tests and input
/// scripts find them by them.
/// </summary>
public static class MainMenuNames
{
    /// <summary>The menu scene's one canvas, carrying the main menu controller.</summary>
    public const string Canvas = "Canvas";
    public const string PanelStack = "PanelManager";
    public const string GarageGate = "GarageGate";

    public const string Panel = "MainMenu";
    public const string PanelPath = Canvas + "/" + Panel;

    public const string TotalCoins = "TotalCoins";
    public const string SettingsButton = "SettingsButton";
    public const string AchievementsButton = "AchievementsButton";
    public const string LeaderboardButton = "LeaderboardButton";
    public const string VideoButton = "VideoButton";

    public const string CarName = "CarName";
    public const string CoinIncomeText = "CoinIncomeText";
    public const string CarButtons = "CarButtons";
    public const string CarLock = "Lock";
    public const string ArrowLeft = "ArrowLeft";
    public const string ArrowRight = "ArrowRight";
    public const string NextButton = "NextButton";
    public const string CarLockedPanel = "CarLockedPanel";
    public const string PriceText = "PriceText";
    public const string BuyButton = "BuyButton";
    public const string DownloadLeftGame = "DownloadLeftGame";
    public const string DownloadRightGame = "DownloadRightGame";

    /// <summary>The publisher's buttons, added to the main menu with the run's services.</summary>
    public const string MoreGamesButton = "MoreGamesButton";
    public const string HotGameButton = "HotGameButton";

    /// <summary>The button of the car at this index of the truck table (from 0).</summary>
    public static string CarButton(int car) => $"CarButton{car}";
}
