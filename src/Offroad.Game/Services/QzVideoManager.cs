namespace Offroad.Game.Services;

/// <summary>
/// The rewarded-video interface of level play and the menu. It relays the ad wrapper's video
/// events; with no advertising SDK behind it no video is ever available and no event arrives.
/// </summary>
public static class QzVideoManager
{
    public static event VideoFailedHandler? videoFailed;
    public static event VideoCompleteHandler? videoCompleted;
    public static event VideoClosedHandler? videoClosed;

    /// <summary>Subscribes the relays; every further call adds another set.</summary>
    public static void Init()
    {
        QzAdmobManager.videoCompleted += OnVideoCompleted;
        QzAdmobManager.videoFailed += OnVideoFailed;
        QzAdmobManager.videoClosed += OnVideoClosed;
    }

    public static bool IsVideoAvailable() => false;

    public static void RequestVideo() { }

    public static void DisplayAd() { }

    public static void ClearAllEvents() { }

    private static void OnVideoCompleted() => videoCompleted?.Invoke();

    private static void OnVideoFailed() => videoFailed?.Invoke();

    private static void OnVideoClosed() => videoClosed?.Invoke();

    internal static void ResetForTests()
    {
        videoFailed = null;
        videoCompleted = null;
        videoClosed = null;
    }
}
