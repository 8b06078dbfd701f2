using Offroad.Engine;
using Offroad.Engine.Services;

namespace Offroad.Game.Platform;

/// <summary>
/// The video-ads service on a desktop: placements become ready once it is initialised, a shown
/// placement is a stand-in video overlay, and results are delivered on the game's main thread.
/// </summary>
public sealed class LocalVideoAdsService : IVideoAdsService, IHostBoundService
{
    public const string OverlayTitle = "Stand-in video";
    public const string DefaultPlacement = "video";

    private GameHost? _host;

    /// <summary>Placements that are ready once initialised.</summary>
    public HashSet<string> ReadyPlacements { get; } = new(StringComparer.Ordinal) { DefaultPlacement, ServiceIds.RewardedVideoPlacement };

    public float VideoSeconds { get; set; } = 5f;

    public string? GameId { get; private set; }
    public bool TestMode { get; private set; }
    public bool IsInitialized { get; private set; }
    public bool IsShowing { get; private set; }
    public bool IsSupported => true;

    /// <summary>Placements shown so far, in order (none: the default).</summary>
    public List<string?> Shown { get; } = [];

    public void Bind(GameHost host) => _host = host;

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
        IsInitialized = true;
    }

    public bool IsReady(string? placementId = null) =>
        IsInitialized && !IsShowing && ReadyPlacements.Contains(placementId ?? DefaultPlacement);

    public void Show(string? placementId, Action<ShowResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        if (_host is null || !IsReady(placementId))
        {
            Deliver(onResult, ShowResult.Failed);
            return;
        }
        Shown.Add(placementId);
        IsShowing = true;
        StandInOverlay.Show(_host, OverlayTitle, VideoSeconds, watched =>
        {
            IsShowing = false;
            Deliver(onResult, watched ? ShowResult.Finished : ShowResult.Skipped);
        });
    }

    private void Deliver(Action<ShowResult> onResult, ShowResult result)
    {
        // Results come a frame later on the main thread, never from inside the show call.
        if (_host is null) onResult(result);
        else _host.MainThread.Post(() => onResult(result));
    }
}
