namespace Offroad.Game.Platform;

/// <summary>The rewarded-video client of the local advertising stand-in.</summary>
public sealed class LocalRewardedVideoAd : IRewardedVideoAd
{
    public const string OverlayTitle = "Stand-in rewarded video";

    /// <summary>What a watched stand-in video grants; the game ignores type and amount.</summary>
    public static readonly AdReward StandInReward = new("reward", 1);

    private readonly LocalAdvertisingSdk _sdk;
    private readonly StandInAdSlot _slot;

    internal LocalRewardedVideoAd(LocalAdvertisingSdk sdk)
    {
        _sdk = sdk;
        _slot = new StandInAdSlot(sdk);
    }

    public event Action<AdReward>? Rewarded;
    public event Action? Closed;

    public int LoadRequests => _slot.LoadRequests;
    public int Shows => _slot.Shows;

    /// <summary>Ad unit named by the last load.</summary>
    public string? AdUnitId { get; private set; }

    public void LoadAd(AdRequest request, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(request);
        AdUnitId = adUnitId;
        _slot.Load(fillable: !string.IsNullOrEmpty(adUnitId));
    }

    public bool IsLoaded() => _slot.IsLoaded;

    public void Show()
    {
        if (!_slot.TryTake()) return;
        _sdk.Present(OverlayTitle, _sdk.VideoSeconds, watched => _sdk.Callbacks.Post(() =>
        {
            if (watched) Rewarded?.Invoke(StandInReward);
            Closed?.Invoke();
        }));
    }
}
