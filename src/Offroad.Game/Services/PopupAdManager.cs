namespace Offroad.Game.Services;

/// <summary>
/// The paced pop-up advert: at most one shown per 40 s of physics time (the organizer's clock), and
/// after every four counted requests the next one is skipped.
/// </summary>
public static class PopupAdManager
{
    private const int RequestsBeforeSkip = 4;

    /// <summary>0: the current request may show a pop-up; 1: it is skipped.</summary>
    public static int nextAdType;

    /// <summary>Requests counted since the last skip, 0 to 4.</summary>
    public static int adCounter;

    public static void ShowPopupAd()
    {
        // Requests the clock turns away are not counted.
        if (!AdOrganizer.canShowAds) return;
        if (adCounter >= RequestsBeforeSkip)
        {
            nextAdType = 1;
            adCounter = 0;
        }
        if (nextAdType == 0 && QzAdmobManager.HasCachedInsterstitial())
        {
            QzAdmobManager.ShowInterstitial();
            AdOrganizer.adTimer = 0f;
        }
        adCounter++;
        nextAdType = 0;
        AdOrganizer.shouldCacheAd = true;
    }

    public static void CacheInterstitials() => QzAdmobManager.RequestInterstitial();

    internal static void ResetForTests()
    {
        nextAdType = 0;
        adCounter = 0;
    }
}
