namespace Offroad.Game.Platform;

/// <summary>
/// The mobile-advertising SDK: interstitial and rewarded-video clients. Its notifications arrive on
/// the SDK's own callback thread, never on the game's main thread.
/// </summary>
public interface IAdvertisingSdk
{
    /// <summary>Creates an interstitial client for an ad unit.</summary>
    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>The one rewarded-video client of the process.</summary>
    IRewardedVideoAd RewardedVideo { get; }
}

/// <summary>A plain ad request without targeting options; built anew for every load.</summary>
public sealed class AdRequest;

/// <summary>What a rewarded video says the player earned.</summary>
public readonly record struct AdReward(string Type, double Amount);

public interface IInterstitialAd
{
    string AdUnitId { get; }

    /// <summary>Starts loading an advert; it becomes loaded some time later.</summary>
    void LoadAd(AdRequest request);

    bool IsLoaded();

    /// <summary>Shows the loaded advert; nothing when none is loaded.</summary>
    void Show();

    /// <summary>Raised on the SDK's callback thread after the player dismissed a shown advert.</summary>
    event Action? Closed;
}

public interface IRewardedVideoAd
{
    void LoadAd(AdRequest request, string adUnitId);

    bool IsLoaded();

    /// <summary>Shows the loaded video; nothing when none is loaded.</summary>
    void Show();

    /// <summary>Raised on the SDK's callback thread when the player earned the reward.</summary>
    event Action<AdReward>? Rewarded;

    /// <summary>Raised on the SDK's callback thread when the video is dismissed.</summary>
    event Action? Closed;
}
