using Offroad.Engine;

namespace Offroad.Game.Services;

/// <summary>
/// The older ad wrapper. It is connected to no advertising SDK: banners, interstitials and videos
/// requested through it do nothing, its queries answer false and its events are never raised.
/// </summary>
public static class QzAdmobManager
{
    // Build settings of the ad account. This build shows adverts through the services facade, so
    // these only name the slots for the logs.
    public const string APPID_ANDROID = "desktop-app";
    public const string APPID_IOS = "desktop-app-ios";
    public const string BANNER_ANDROID_ID = "desktop-banner";
    public const string BANNER_IOS_ID = "desktop-banner-ios";
    public const string INTERSTITIAL_ANDROID_ID = "desktop-interstitial";
    public const string INTERSTITIAL_IOS_ID = "desktop-interstitial-ios";
    public const string REWARDED_VIDEO_ANDROID_ID = "desktop-rewarded";
    public const string REWARDED_VIDEO_IOS_ID = "desktop-rewarded-ios";
    public const string NATIVE_ANDROID_ID = "desktop-native";
    public const string NATIVE_IOS_ID = "desktop-native-ios";

    public static string? APP_ID;
    public static string? BANNER_ID;
    public static string? INTERSTITIAL_ID;
    public static string? REWARDED_ID;

    /// <summary>Host of the wrapper's timed routines, handed over at start-up.</summary>
    public static Behaviour? mono;

    public static event AdmobVideoFailHandler? videoFailed;
    public static event AdmobVideoCompleteHandler? videoCompleted;
    public static event AdmobVideoClosedHandler? videoClosed;

    /// <summary>Nothing in the shipped game connects one.</summary>
    internal static ILegacyInterstitialClient? interstitialClient;

    /// <summary>Takes the Android identifiers on every platform.</summary>
    public static void Init(Behaviour mn)
    {
        APP_ID = APPID_ANDROID;
        BANNER_ID = BANNER_ANDROID_ID;
        INTERSTITIAL_ID = INTERSTITIAL_ANDROID_ID;
        REWARDED_ID = REWARDED_VIDEO_ANDROID_ID;
        mono = mn;
    }

    public static void HideBanner() { }

    public static void ShowTopBanner() { }

    public static void ShowNativeAd() { }

    public static void RequestInterstitial() => interstitialClient?.Request();

    public static bool HasCachedInsterstitial() => interstitialClient?.IsLoaded ?? false;

    public static void ShowInterstitial() => interstitialClient?.Show();

    public static void RequestVideoAd() { }

    public static bool IsVideoAvailable() => false;

    public static void DisplayRewardedVideo() { }

    /// <summary>For the SDK notifications, were one connected.</summary>
    internal static void RaiseVideoCompleted() => videoCompleted?.Invoke();

    internal static void RaiseVideoFailed() => videoFailed?.Invoke();

    internal static void RaiseVideoClosed() => videoClosed?.Invoke();

    internal static void ResetForTests()
    {
        APP_ID = BANNER_ID = INTERSTITIAL_ID = REWARDED_ID = null;
        mono = null;
        videoFailed = null;
        videoCompleted = null;
        videoClosed = null;
        interstitialClient = null;
    }
}
