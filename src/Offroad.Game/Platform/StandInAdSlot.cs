namespace Offroad.Game.Platform;

/// <summary>
/// What an advert client of the local stand-in keeps: whether an advert is loaded, and how many
/// loads and shows it has had. Loads are counted on the caller's thread and filled on the
/// stand-in's callback thread, as a real SDK would.
/// </summary>
internal sealed class StandInAdSlot(LocalAdvertisingSdk sdk)
{
    private volatile bool _loaded;
    private int _loadRequests;
    private int _shows;

    public bool IsLoaded => _loaded;

    /// <summary>Loads asked for so far (from any thread).</summary>
    public int LoadRequests => Volatile.Read(ref _loadRequests);

    /// <summary>Adverts put on screen so far.</summary>
    public int Shows => Volatile.Read(ref _shows);

    /// <summary>Counts a load; the callback thread then fills it if the stand-in fills and <paramref name="fillable"/> holds.</summary>
    public void Load(bool fillable)
    {
        Interlocked.Increment(ref _loadRequests);
        sdk.Callbacks.Post(() =>
        {
            if (sdk.Fill && fillable) _loaded = true;
        });
    }

    /// <summary>Takes the loaded advert to show it, counting the show; false when none is loaded.</summary>
    public bool TryTake()
    {
        if (!_loaded) return false;
        _loaded = false;
        Interlocked.Increment(ref _shows);
        return true;
    }
}
