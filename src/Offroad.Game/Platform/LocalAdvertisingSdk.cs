using Offroad.Engine;
using Offroad.Engine.Services;

namespace Offroad.Game.Platform;

/// <summary>
/// The advertising SDK on a desktop: no network and no tracking. Loads complete on the SDK's
/// callback thread, a shown advert is a stand-in overlay, and the closed and reward notifications
/// come from that thread, as the real SDK delivers them.
/// </summary>
public sealed class LocalAdvertisingSdk : IAdvertisingSdk, IHostBoundService
{
    private readonly LocalRewardedVideoAd _rewardedVideo;

    public LocalAdvertisingSdk() => _rewardedVideo = new LocalRewardedVideoAd(this);

    /// <summary>The thread the notifications arrive on.</summary>
    public SdkCallbackThread Callbacks { get; } = new();

    /// <summary>Whether a load finds an advert to fill it; false: every load stays empty.</summary>
    public bool Fill { get; set; } = true;

    /// <summary>Length of a rewarded video in real seconds.</summary>
    public float VideoSeconds { get; set; } = 5f;

    internal GameHost? Host { get; private set; }

    /// <summary>Interstitial clients created so far, in order.</summary>
    public List<LocalInterstitialAd> Interstitials { get; } = [];

    public IRewardedVideoAd RewardedVideo => _rewardedVideo;

    public LocalRewardedVideoAd LocalRewardedVideo => _rewardedVideo;

    public void Bind(GameHost host)
    {
        Host = host;
        Callbacks.Log = host.Log;
    }

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        var ad = new LocalInterstitialAd(this, adUnitId);
        Interstitials.Add(ad);
        return ad;
    }

    /// <summary>Completes once every load and notification posted so far has been delivered.</summary>
    public Task WhenIdle() => Callbacks.WhenIdle();

    /// <summary>Shows an overlay when a window host exists; without one the advert ends at once, unwatched.</summary>
    internal void Present(string title, float countdown, Action<bool> onDone)
    {
        if (Host is null)
        {
            onDone(false);
            return;
        }
        StandInOverlay.Show(Host, title, countdown, onDone);
    }
}
