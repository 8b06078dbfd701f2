namespace Offroad.Game.Platform;

/// <summary>The rewarded-video client of the local advertising stand-in.</summary>
public sealed class LocalRewardedVideoAd : IRewardedVideoAd
{
    public const string OverlayTitle = "Stand-in rewarded video";

    /// <summary>What a watched stand-in video grants; the game ignores type and amount.</summary>
    public static readonly AdReward StandInReward = new("reward", 1);

    private readonly LocalAdvertisingSdk _sdk;
    private volatile bool _loaded;
    private int _loadRequests;
    private int _shows;

    internal LocalRewardedVideoAd(LocalAdvertisingSdk sdk) => _sdk = sdk;

    public event Action<AdReward>? Rewarded;
    public event Action? Closed;

    public int LoadRequests => Volatile.Read(ref _loadRequests);
    public int Shows => Volatile.Read(ref _shows);

    /// <summary>Ad unit named by the last load.</summary>
    public string? AdUnitId { get; private set; }

    public void LoadAd(AdRequest request, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(request);
        AdUnitId = adUnitId;
        Interlocked.Increment(ref _loadRequests);
        _sdk.Callbacks.Post(() =>
        {
            if (_sdk.Fill && !string.IsNullOrEmpty(adUnitId)) _loaded = true;
        });
    }

    public bool IsLoaded() => _loaded;

    public void Show()
    {
        if (!_loaded) return;
        _loaded = false;
        Interlocked.Increment(ref _shows);
        _sdk.Present(OverlayTitle, _sdk.VideoSeconds, watched => _sdk.Callbacks.Post(() =>
        {
            if (watched) Rewarded?.Invoke(StandInReward);
            Closed?.Invoke();
        }));
    }
}
