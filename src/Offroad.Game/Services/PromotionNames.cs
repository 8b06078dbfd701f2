using System.Globalization;

namespace Offroad.Game.Services;

/// <summary>
/// Names of the publisher's promotion screens, the more-games page and the cross-promotion popup:
/// the content builds them under these names and tests and input scripts find their parts by them.
/// </summary>
public static class PromotionNames
{
    public const string Canvas = "MoreGames";

    public const string Page = "MoreGamesPage";
    public const string PageClose = "MoreGamesClose";
    public const string StudioPageButton = "MoreGamesStudioPage";

    public const string Popup = "CrossPromoPopup";
    public const string PopupInstall = "PopupInstall";
    public const string PopupMoreGames = "PopupMoreGames";
    public const string PopupClose = "PopupClose";

    /// <summary>What every more-games slot's name starts with, before the index of its game.</summary>
    public const string SlotPrefix = "Game";

    /// <summary>The more-games page's slot of the game with this index; the slot's button reads the index back from the name.</summary>
    public static string Slot(int index) => SlotPrefix + index.ToString(CultureInfo.InvariantCulture);
}
