namespace Offroad.Game.Platform;

/// <summary>How a shown video-ads placement ended.</summary>
public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>
/// The video-ads service: initialised with a game identifier, it shows placements and reports how
/// each ended on the game's main thread.
/// </summary>
public interface IVideoAdsService
{
    void Initialize(string gameId, bool testMode);

    /// <summary>Whether a placement is ready; none means the default placement.</summary>
    bool IsReady(string? placementId = null);

    /// <summary>Shows a placement (none: the default) and reports the result on the main thread.</summary>
    void Show(string? placementId, Action<ShowResult> onResult);

    bool IsShowing { get; }
    bool IsSupported { get; }
    bool IsInitialized { get; }
}
