using System.Collections;
using Offroad.Engine;
using Offroad.Engine.Routines;

namespace Offroad.Game.Services;

/// <summary>
/// Keeps the pop-up advert clock in physics steps, so it follows scaled time and all but stops on
/// the near-frozen pause and result screens; and asks for a fresh interstitial 1.5 s after each
/// counted request. The clock and flags are shared by every organizer; scenes hold one.
/// </summary>
public sealed class AdOrganizer : Behaviour
{
    private const float SetUpClock = 10f;
    private const float CacheDelay = 1.5f;

    private readonly float timeBetweenAds = 40f;

    /// <summary>Physics time since the last shown pop-up.</summary>
    public static float adTimer;

    public static bool canShowAds;

    public static bool shouldCacheAd;

    protected override void Start()
    {
        Host.DontDestroyOnLoad(GameObject);
        adTimer = SetUpClock;
        canShowAds = true;
        shouldCacheAd = true;
    }

    protected override void FixedUpdate()
    {
        adTimer += Host.Time.DeltaTime;
        canShowAds = adTimer > timeBetweenAds;
        if (!shouldCacheAd) return;
        shouldCacheAd = false;
        StartCoroutine(CacheAfterDelay());
    }

    private static IEnumerator CacheAfterDelay()
    {
        yield return new WaitForSeconds(CacheDelay);
        PopupAdManager.CacheInterstitials();
    }

    internal static void ResetForTests()
    {
        adTimer = 0f;
        canShowAds = false;
        shouldCacheAd = false;
    }
}
