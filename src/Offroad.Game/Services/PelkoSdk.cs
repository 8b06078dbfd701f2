using System.Globalization;
using Offroad.Engine;
using Offroad.Engine.Scenes;
using Offroad.Engine.Services;
using Offroad.Game.Core;
using Offroad.Game.Platform;

namespace Offroad.Game.Services;

/// <summary>
/// The services facade: interstitials and rewarded videos over the advertising SDK and the
/// video-ads service, toasts through the phone bridge, the developer page. One facade serves the
/// whole run; later copies remove themselves. Interstitials and toasts exist on the phone only.
/// </summary>
public sealed class PelkoSdk : Behaviour
{
    public const string ObjectName = "PelkoSdk";
    public const string VideoNotReadyToast = "Sorry,video is not ready ,please wait !";
    public const string DeveloperPagePath = "/store/apps/developer";

    // ---- scene data and build settings ----

    /// <summary>Template of the cross-promotion objects made at initialisation; optional.</summary>
    public ObjectTemplate? moregameObj;
    public string adUnitId = ServiceIds.InterstitialAdUnit;
    public string videoAdsGameId = ServiceIds.VideoAdsGameId;
    public string dev_name = ServiceIds.DeveloperName;
    public GameObject? curMoreGameObj;

    // ---- run state: one per process, as the SDK clients are ----

    private static IInterstitialAd? interstitialAd;
    private static IRewardedVideoAd? videoAd;
    private static IVideoAdsService? videoAds;
    private static MainThreadQueue? mainThread;

    /// <summary>Rewarded-video ad unit of the advertising SDK; empty leaves that SDK out of <see cref="ShowVideoAd"/>.</summary>
    public static string admobVideoId = ServiceIds.RewardedVideoAdUnit;

    private static Action? admobVideoComplete;
    private static Action? _handleFinished;
    private static Action? _handleSkipped;
    private static Action? _handleFailed;
    private static Action? _onContinue;
    private static DateTime nextWatchDateTime;
    private static readonly string watchVideoTimeTag = "watchVideoTime";
    private static readonly float collingDownTime = 3600f;
    private static PelkoSdk? _instance;
    private bool _isLaterCopy;

    /// <summary>The one-time initialisation has run in this process.</summary>
    public static bool IsAdInitDone;

    /// <summary>The facade of the run: the kept one, else the first one in the loaded scenes.</summary>
    public static PelkoSdk? Instance
    {
        get
        {
            if (EngineObject.IsLive(_instance)) return _instance;
            _instance = GameHost.CurrentOrNull?.Scenes.FindObjectOfType<PelkoSdk>();
            return _instance;
        }
    }

    protected override void Awake()
    {
        GameObject.Name = ObjectName;
        _isLaterCopy = !RunInstance.Claim(ref _instance, this);
        if (_isLaterCopy) return;
    }

    protected override void Start()
    {
        if (!_isLaterCopy) OnInit();
    }

    // ---- initialisation ----

    public void OnInit()
    {
        if (!IsAdInitDone)
        {
            IsAdInitDone = true;
            mainThread = Host.MainThread;
            InitVideoAd();
            if (OnPhone(Host)) CreateInterstitialAd();
        }
        InitMoreGame();
    }

    public void InitVideoAd()
    {
        videoAds = Host.Services.Get<IVideoAdsService>();
        if (videoAds is null) Host.Log.Warning("No video-ads service: rewarded videos come from the advertising SDK only");
        videoAds?.Initialize(videoAdsGameId, testMode: false);
        nextWatchDateTime = LoadWatchTime(Host);
        CreateVideoAd();
    }

    private void CreateVideoAd()
    {
        videoAd = Host.Services.Get<IAdvertisingSdk>()?.RewardedVideo;
        if (videoAd is null)
        {
            Host.Log.Warning("No advertising SDK: no rewarded videos from it");
            return;
        }
        videoAd.Rewarded -= OnRewardedVideoComplete;
        videoAd.Rewarded += OnRewardedVideoComplete;
        LoadAdmobVideoAd();
    }

    private void CreateInterstitialAd()
    {
        interstitialAd = Host.Services.Get<IAdvertisingSdk>()?.CreateInterstitial(adUnitId);
        if (interstitialAd is null)
        {
            Host.Log.Warning("No advertising SDK: no interstitials");
            return;
        }
        interstitialAd.Closed -= OnAdClosed;
        interstitialAd.Closed += OnAdClosed;
    }

    private void InitMoreGame()
    {
        if (moregameObj is not null) curMoreGameObj = Host.Instantiate(moregameObj);
    }

    // ---- interstitials ----

    /// <summary>On the phone: shows the loaded interstitial, or starts loading one. Elsewhere nothing.</summary>
    public void ShowInterstitial()
    {
        if (!OnPhone(Host)) return;
        if (interstitialAd is null) return;
        if (interstitialAd.IsLoaded()) interstitialAd.Show();
        else LoadInterstitialAd();
    }

    private static void LoadInterstitialAd() => interstitialAd?.LoadAd(new AdRequest());

    /// <summary>Arrives on the SDK's thread: the next interstitial is asked for from there at once.</summary>
    private static void OnAdClosed() => LoadInterstitialAd();

    // ---- rewarded videos ----

    /// <summary>Shows a rewarded video from the first service that has one; the action runs only for an earned reward.</summary>
    public static void ShowVideoAd(Action? handleFinished)
    {
        if (IsReady(ServiceIds.RewardedVideoPlacement))
        {
            ShowAd(ServiceIds.RewardedVideoPlacement, handleFinished);
            return;
        }
        if (!string.IsNullOrEmpty(admobVideoId))
        {
            if (videoAd is not null && videoAd.IsLoaded())
            {
                PlayAdmobVideoAd();
                admobVideoComplete = handleFinished;
                return;
            }
            LoadAdmobVideoAd();
        }
        showToast(VideoNotReadyToast);
    }

    public static void PlayVideo(Action? _videoComplete) => ShowVideoAd(_videoComplete);

    public void ShowInterstitialAndVideoAd()
    {
        if (IsVideoReady()) PlayVideo(null);
        else ShowInterstitial();
    }

    private static bool IsVideoReady() => IsReady(ServiceIds.RewardedVideoPlacement) || (videoAd is not null && videoAd.IsLoaded());

    private static void LoadAdmobVideoAd() => videoAd?.LoadAd(new AdRequest(), admobVideoId);

    private static void PlayAdmobVideoAd()
    {
        if (videoAd is null) return;
        if (videoAd.IsLoaded()) videoAd.Show();
        else LoadAdmobVideoAd();
    }

    /// <summary>Arrives on the SDK's thread; the reward action changes game state, so it runs on the main thread.</summary>
    private static void OnRewardedVideoComplete(AdReward reward)
    {
        var queue = mainThread;
        if (queue is null) return;
        queue.Post(static () => admobVideoComplete?.Invoke());
    }

    // ---- the video-ads service ----

    /// <summary>Whether the video-ads service has its default placement ready; the name is not passed on.</summary>
    public static bool IsReady(string? zoneID = null) => videoAds?.IsReady() ?? false;

    /// <summary>Shows a video-ads placement (empty or none: the default) with result callbacks.</summary>
    public static void ShowAd(string? zoneID = null, Action? handleFinished = null, Action? handleSkipped = null, Action? handleFailed = null, Action? onContinue = null)
    {
        _handleFinished = handleFinished;
        _handleSkipped = handleSkipped;
        _handleFailed = handleFailed;
        _onContinue = onContinue;
        if (string.IsNullOrEmpty(zoneID)) zoneID = null;
        var log = GameHost.CurrentOrNull?.Log;
        if (videoAds is null || !videoAds.IsReady())
        {
            log?.Warning($"Unable to show ad. The ad placement zone {zoneID ?? "default"} is not ready.");
            return;
        }
        log?.Info("Showing ad now...");
        videoAds.Show(zoneID, HandleShowResult);
    }

    private static void HandleShowResult(ShowResult result)
    {
        var log = GameHost.CurrentOrNull?.Log;
        switch (result)
        {
            case ShowResult.Failed:
                log?.Error("The ad failed to be shown.");
                _handleFailed?.Invoke();
                break;
            case ShowResult.Skipped:
                log?.Warning("The ad was skipped before reaching the end.");
                _handleSkipped?.Invoke();
                break;
            case ShowResult.Finished:
                log?.Info("The ad was successfully shown.");
                _handleFinished?.Invoke();
                break;
        }
        _onContinue?.Invoke();
    }

    public static bool isShowing => videoAds?.IsShowing ?? false;
    public static bool isSupported => videoAds?.IsSupported ?? false;
    public static bool isInitialized => videoAds?.IsInitialized ?? false;

    // ---- toast ----

    /// <summary>On the phone: a long toast, built and shown by a task on the platform's UI thread.</summary>
    public static void showToast(string msg)
    {
        var host = GameHost.CurrentOrNull;
        if (host is null || !OnPhone(host)) return;
        var bridge = host.Services.Get<IPhoneBridge>();
        var activity = bridge?.CurrentActivity;
        if (bridge is null || activity is null)
        {
            host.Log.Warning("No phone activity: toast not shown");
            return;
        }
        var log = host.Log;
        activity.RunOnUiThread(() =>
        {
            try
            {
                using var toastClass = bridge.OpenToastClass();
                toastClass.MakeText(activity, msg, ToastLength.Long).Show();
            }
            catch (Exception e)
            {
                log.Error($"Toast failed: {e.Message}");
            }
        });
    }

    // ---- cool-down store ----

    public static void SetLastWatchTime()
    {
        var host = GameHost.Current;
        nextWatchDateTime = host.Services.Clock.Now.AddSeconds(collingDownTime);
        // Stored culture-free so a change of the device's language cannot lose the date.
        host.Preferences.SetString(watchVideoTimeTag, nextWatchDateTime.ToString("o", CultureInfo.InvariantCulture));
    }

    public static bool IsCoolingDownOver() => GameHost.Current.Services.Clock.Now > nextWatchDateTime;

    /// <summary>Time left as minutes and seconds ("01:30"); whole hours are not shown.</summary>
    public static string GetCoolingDownTime()
    {
        var left = nextWatchDateTime - GameHost.Current.Services.Clock.Now;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", left.Minutes, left.Seconds);
    }

    private static DateTime LoadWatchTime(GameHost host)
    {
        var now = host.Services.Clock.Now;
        var text = host.Preferences.GetString(watchVideoTimeTag, "");
        if (text.Length == 0) return now;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var stored)) return stored;
        if (DateTime.TryParse(text, host.Services.Culture, DateTimeStyles.None, out stored)) return stored;
        host.Log.Warning($"Stored '{watchVideoTimeTag}' is not a date; using now");
        return now;
    }

    // ---- store links ----

    /// <summary>Opens the developer's page in the app store.</summary>
    public void OpenMoreGame()
    {
        var url = StoreLinks.Page(DeveloperPagePath, dev_name);
        if (url is null)
        {
            Host.Log.Error($"Developer page not opened: '{dev_name}' is not a valid account name");
            return;
        }
        StorePageOpener.Open(Host, url);
    }

    /// <summary>Opens the running game's own store page, where the player can rate it.</summary>
    public void RateApp() => MoreGames.RateCurApp();

    /// <summary>Shows the quit dialog of the run; without one nothing happens.</summary>
    public void OnQuitGame() => QuitGameNormal.Instance?.ShowUI();

    // ---- bound in scenes, or called by the platform by name; no effect of their own ----

    public void CloseMoreGame() { }
    public void CloseQuitGame() { }
    public void LoadBannerAd() { }
    public void ShowBannerAd() { }
    public void HideBannerAd() { }
    public void CloseBanner() { }
    public void OnExit() { }
    public void ToastTextTest(string _text) { }
    public void TestVideoSuc() => Host.Log.Info("watch video suc!!");
    private void VideoSuc() => Host.Log.Info("Video Suc!!!");
    public void ReleaseSdk() => Host.Log.Info("Services facade released");

    private static bool OnPhone(GameHost host) => host.Services.Platform == HostPlatform.Phone;

    /// <summary>Forgets the run state, as a new process would; tests start each run from here.</summary>
    internal static void ResetRunState()
    {
        interstitialAd = null;
        videoAd = null;
        videoAds = null;
        mainThread = null;
        admobVideoId = ServiceIds.RewardedVideoAdUnit;
        admobVideoComplete = null;
        _handleFinished = _handleSkipped = _handleFailed = _onContinue = null;
        nextWatchDateTime = default;
        _instance = null;
        IsAdInitDone = false;
    }
}
