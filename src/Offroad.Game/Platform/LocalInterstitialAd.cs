namespace Offroad.Game.Platform;

/// <summary>An interstitial client of the local advertising stand-in.</summary>
public sealed class LocalInterstitialAd : IInterstitialAd
{
    public const string OverlayTitle = "Stand-in interstitial";

    private readonly LocalAdvertisingSdk _sdk;
    private volatile bool _loaded;
    private int _loadRequests;
    private int _shows;

    internal LocalInterstitialAd(LocalAdvertisingSdk sdk, string adUnitId)
    {
        _sdk = sdk;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    public event Action? Closed;

    /// <summary>Loads asked for so far (from any thread).</summary>
    public int LoadRequests => Volatile.Read(ref _loadRequests);

    /// <summary>Adverts put on screen so far.</summary>
    public int Shows => Volatile.Read(ref _shows);

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        Interlocked.Increment(ref _loadRequests);
        _sdk.Callbacks.Post(() =>
        {
            if (_sdk.Fill) _loaded = true;
        });
    }

    public bool IsLoaded() => _loaded;

    public void Show()
    {
        if (!_loaded) return;
        _loaded = false;
        Interlocked.Increment(ref _shows);
        _sdk.Present(OverlayTitle, 0f, _ => _sdk.Callbacks.Post(() => Closed?.Invoke()));
    }
}
