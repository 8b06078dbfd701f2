namespace Offroad.Game.Platform;

/// <summary>An interstitial client of the local advertising stand-in.</summary>
public sealed class LocalInterstitialAd : IInterstitialAd
{
    public const string OverlayTitle = "Stand-in interstitial";

    private readonly LocalAdvertisingSdk _sdk;
    private readonly StandInAdSlot _slot;

    internal LocalInterstitialAd(LocalAdvertisingSdk sdk, string adUnitId)
    {
        _sdk = sdk;
        _slot = new StandInAdSlot(sdk);
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    public event Action? Closed;

    /// <summary>Loads asked for so far (from any thread).</summary>
    public int LoadRequests => _slot.LoadRequests;

    /// <summary>Adverts put on screen so far.</summary>
    public int Shows => _slot.Shows;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        _slot.Load(fillable: true);
    }

    public bool IsLoaded() => _slot.IsLoaded;

    public void Show()
    {
        if (!_slot.TryTake()) return;
        _sdk.Present(OverlayTitle, 0f, _ => _sdk.Callbacks.Post(() => Closed?.Invoke()));
    }
}
