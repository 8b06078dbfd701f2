using System.Globalization;
using Offroad.Engine;
using Offroad.Engine.Rendering;
using Offroad.Engine.Services;
using Offroad.Game.Core;
using Offroad.Game.Platform;

namespace Offroad.Game.Services;

/// <summary>
/// The cross-promotion list of the run: the publisher's other games with their titles, store links,
/// descriptions and pictures, read once from the list text. Opens their store pages, remembers
/// which of the first three the player has opened, and hides or shows the three promotion views.
/// One holder serves the whole run; later copies remove themselves.
/// </summary>
public sealed class MoreGames : Behaviour
{
    public const string ClickKeyPrefix = "url_";

    /// <summary>Where a game's store page starts; the package identifier follows.</summary>
    public const string pre_url = ServiceIds.StoreAddress + StoreLinks.AppDetailsPath + "?id=";

    /// <summary>How many of the first games count for the all-opened test and the click records.</summary>
    private const int RecordedEntries = 3;

    // ---- scene data ----

    public Texture2D?[] icon_sprite = [];
    public Texture2D?[] big_sprite = [];
    /// <summary>The list text: title, package identifier and description, one per line, three lines a game.</summary>
    public string? gameInfo;
    public GameObject? moreGameObj;
    public GameObject? quitGameObj;
    public GameObject? popAdObj;

    // ---- parsed from the list ----

    public string[] moregame_titles = [];
    public string[] moregame_des = [];
    public string[] moregame_url = [];

    /// <summary>Number of games in the list; the more-games page fills this many slots.</summary>
    public static int count;

    private static MoreGames? _instance;
    private bool _isLaterCopy;

    /// <summary>The holder of the run: the kept one, else the first one in the loaded scenes.</summary>
    public static MoreGames? Instance
    {
        get
        {
            if (EngineObject.IsLive(_instance)) return _instance;
            _instance = GameHost.CurrentOrNull?.Scenes.FindObjectOfType<MoreGames>();
            return _instance;
        }
    }

    protected override void Awake()
    {
        SetContents();
        count = moregame_titles.Length;
        _isLaterCopy = !RunInstance.Claim(ref _instance, this);
        if (_isLaterCopy) return;
    }

    protected override void Start()
    {
        if (_isLaterCopy) return;
        _instance = this;
        HideAllObjs();
    }

    public void SetContents()
    {
        if (gameInfo is null) Host.Log.Error($"'{Name}' has no cross-promotion list; it shows no games");
        var entries = CrossPromoList.Parse(gameInfo, Host.Log);
        moregame_titles = [.. entries.Select(e => e.Title)];
        moregame_url = [.. entries.Select(e => e.PackageId)];
        moregame_des = [.. entries.Select(e => e.Description)];
    }

    public void HideAllObjs()
    {
        moreGameObj?.SetActive(false);
        quitGameObj?.SetActive(false);
        popAdObj?.SetActive(false);
    }

    /// <summary>Shows the pop-up, unless the player has already opened each of the first three games.</summary>
    public void ShowLocalAd()
    {
        if (AllClickUrl()) return;
        popAdObj?.SetActive(true);
        moreGameObj?.SetActive(false);
        quitGameObj?.SetActive(false);
    }

    public void OpenMoreGames() => PelkoSdk.Instance?.OpenMoreGame();
    public void OpenMoreGamesFromQuit() => PelkoSdk.Instance?.OpenMoreGame();
    public void OpenQuitGame() => PelkoSdk.Instance?.OpenMoreGame();

    public void CloseMoreGames() { }
    public void CloseQuitGame() => quitGameObj?.SetActive(false);
    public void ClosePopAd() => popAdObj?.SetActive(false);
    public void CloseApp() => Host.Quit();
    public void RateApp() => RateCurApp();

    /// <summary>Opens the running game's own store page; only the phone has one.</summary>
    public static void RateCurApp()
    {
        var host = GameHost.CurrentOrNull;
        if (host is null || host.Services.Platform != HostPlatform.Phone) return;
        string packageName;
        try
        {
            var activity = host.Services.Get<IPhoneBridge>()?.CurrentActivity
                ?? throw new InvalidOperationException("no current activity");
            packageName = activity.PackageName;
        }
        catch (Exception e)
        {
            host.Log.Error($"Rating page not opened: the package name could not be read ({e.Message})");
            return;
        }
        var url = StoreLinks.AppDetails(packageName);
        if (url is null)
        {
            host.Log.Error($"Rating page not opened: '{packageName}' is not a package identifier");
            return;
        }
        StorePageOpener.Open(host, url);
    }

    /// <summary>Opens game <paramref name="_idx"/>'s store page and records the click.</summary>
    public void ClickUrl(int _idx)
    {
        if (_idx < 0 || _idx >= moregame_url.Length) return;
        var package = moregame_url[_idx];
        var url = StoreLinks.AppDetails(package);
        if (url is null)
        {
            Host.Log.Error($"Store page not opened: '{package}' is not a package identifier");
            return;
        }
        StorePageOpener.Open(Host, url);
        SaveClickUrlIdx(_idx);
    }

    public void ClickSpecialUrl(int _idx) => ClickUrl(_idx);

    public Texture2D? GetBannerIconTexture(int _idx) => At(icon_sprite, _idx);
    public Texture2D? GetNormalIconTexture(int _idx) => At(icon_sprite, _idx);
    public Texture2D? GetBannerTexture(int _idx) => At(big_sprite, _idx);
    public string? GetBannerTitle(int _idx) => At(moregame_titles, _idx);
    public string? GetMoreGameTitle(int _idx) => At(moregame_titles, _idx);
    public string? GetMoreGameDes(int _idx) => At(moregame_des, _idx);

    public void DownloadForFree() => Host.Log.Info("download for free!");
    public void DownGame() => Host.Log.Info("download game!");

    private void SaveClickUrlIdx(int _idx)
    {
        if (_idx is < 0 or >= RecordedEntries) return;
        Host.Preferences.SetInt(ClickKey(_idx), _idx + 1);
    }

    private bool AllClickUrl()
    {
        for (var i = 0; i < RecordedEntries; i++)
            if (Host.Preferences.GetInt(ClickKey(i), 0) <= 0) return false;
        return true;
    }

    public static string ClickKey(int index) => ClickKeyPrefix + index.ToString(CultureInfo.InvariantCulture);

    // Scene data may hold fewer pictures than games; a missing one shows as none, not as a crash.
    private static T? At<T>(T?[] items, int index) where T : class => index >= 0 && index < items.Length ? items[index] : null;

    internal static void ResetForTests()
    {
        _instance = null;
        count = 0;
    }
}
