namespace Offroad.Game.Frontend;

/// <summary>
/// Names of the menu's dialogs: the exit panel, the notices and the parts every dialog has. The
/// content builds them under these names and the code, tests and input scripts find them by them.
/// </summary>
public static class MenuDialogNames
{
    /// <summary>Parts of every dialog: the shade over the menu, the card, its heading and close button.</summary>
    public const string Shade = "Shade";
    public const string Card = "Card";
    public const string Heading = "Heading";
    public const string CloseButton = "CloseButton";

    public const string ExitPanel = "ExitPanel";
    public const string ExitPanelPath = MainMenuNames.Canvas + "/" + ExitPanel;
    public const string ExitCardPath = ExitPanelPath + "/" + Card;
    public const string ExitYesButton = "ExitYesButton";
    public const string ExitNoButton = "ExitNoButton";

    public const string NotEnoughCoinsPanel = "YouDontHaveEnoughCoinsPanel";
    public const string VideoRewardPanel = "VideoRewardedCongratsPanel";
    public const string OkButton = "OkButton";
    public const string BuyTrackPanel = "DoYouWantToBuyTrackPanel";
    public const string BuyTrackYes = "BuyTrackYes";
    public const string BuyTrackNo = "BuyTrackNo";
    public const string CloudPanel = "GameDataCloudPanel";
}
