using Offroad.Engine.Diagnostics;
using Offroad.Engine.Services;
using Offroad.Game.Platform;
using Offroad.Game.Services;

namespace Offroad.Game.Tests.Services;

public sealed class PelkoSdkTests
{
    [Fact]
    public void OnThePhoneTheFirstRequestOnlyLoadsThenShowsAndClosingLoadsTheNext()
    {
        using var run = new ServicesHost(HostPlatform.Phone);
        var ad = Assert.Single(run.Ads.Interstitials);
        Assert.Equal(ServiceIds.InterstitialAdUnit, ad.AdUnitId);
        // The ad object is made at start, but nothing is loaded until the first request.
        Assert.Equal(0, ad.LoadRequests);

        run.Facade.ShowInterstitial();
        run.Settle();
        // The first request finds nothing loaded, so it spends itself on loading: one load, no
        // showing.
        Assert.Equal((1, 0), (ad.LoadRequests, ad.Shows));
        Assert.Null(run.Overlay);

        // Null until the event fires, which keeps a missing event apart from one raised on the
        // wrong thread.
        int? closedOn = null;
        ad.Closed += () => closedOn = Environment.CurrentManagedThreadId;
        run.Facade.ShowInterstitial();
        run.Frames(1);
        var overlay = Assert.IsType<StandInOverlay>(run.Overlay);
        Assert.Equal(LocalInterstitialAd.OverlayTitle, overlay.Title);

        run.Host.LoadScene("other");
        run.Frames(2);
        // The overlay has to outlive the scene it was opened in, or a scene change would take the
        // ad away without its Closed event.
        Assert.NotNull(run.Overlay);

        overlay.Close();
        run.Settle();
        Assert.Null(run.Overlay);
        Assert.NotNull(closedOn);
        Assert.NotEqual(run.MainThreadId, closedOn);
        // Closing starts the second load, so the next request can show at once instead of only
        // loading.
        Assert.Equal((2, 1), (ad.LoadRequests, ad.Shows));
        Assert.True(ad.IsLoaded());
    }

    [Fact]
    public void OnTheDesktopInterstitialsAreNeitherLoadedNorShown()
    {
        using var run = new ServicesHost(HostPlatform.Desktop);
        Assert.Empty(run.Ads.Interstitials);
        // Repeated because on the phone a single request would only load; one call alone could not
        // show that later ones stay without effect too.
        for (var i = 0; i < 3; i++) run.Facade.ShowInterstitial();
        run.Settle();
        Assert.Null(run.Overlay);
        Assert.Empty(run.Ads.Interstitials);
    }

    [Theory]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 1)]
    public void AVideoAdsRewardRunsOnlyForAFinishedVideo(bool watchToEnd, bool rewarded, int skippedWarnings)
    {
        using var run = new ServicesHost(HostPlatform.Phone);
        var rewards = 0;
        PelkoSdk.ShowVideoAd(() => rewards++);
        run.Frames(1);
        Assert.Equal([ServiceIds.RewardedVideoPlacement], run.VideoAds.Shown);
        var overlay = Assert.IsType<StandInOverlay>(run.Overlay);
        Assert.True(overlay.IsVideo);

        // The video's length is turned into frames at 60 a second, with two more to get past its
        // end. The other branch closes the overlay early, which must log a warning and give no
        // reward.
        if (watchToEnd) run.Frames((int)(run.VideoAds.VideoSeconds * 60) + 2);
        else overlay.Close();
        run.Frames(2);

        Assert.Null(run.Overlay);
        Assert.Equal(rewarded ? 1 : 0, rewards);
        Assert.Equal(skippedWarnings, run.Log.Entries.Count(e => e.Message == "The ad was skipped before reaching the end."));
        Assert.Empty(run.Bridge.Toasts);
    }

    [Fact]
    public void ANamedPlacementThatIsNotReadyFailsWithoutRewardOrToast()
    {
        using var run = new ServicesHost(HostPlatform.Phone, r => r.VideoAds.ReadyPlacements.Remove(ServiceIds.RewardedVideoPlacement));
        var rewards = 0;
        // A true answer here does not vouch for the rewarded placement, which was removed above
        // and fails to show just below.
        Assert.True(PelkoSdk.IsReady("anything"));
        PelkoSdk.ShowVideoAd(() => rewards++);
        run.Settle();
        // The failure ends the attempt: it is logged, but it leads neither to the fallback toast
        // nor to an overlay.
        Assert.True(run.Log.Contains(LogLevel.Error, "The ad failed to be shown."));
        Assert.Equal(0, rewards);
        Assert.Empty(run.Bridge.Toasts);
        Assert.Null(run.Overlay);
    }

    /// <summary>
    /// With an ad unit set, each failed call asks for one new load; with an empty one no load is
    /// requested, but the toast still appears.
    /// </summary>
    [Theory]
    [InlineData(ServiceIds.RewardedVideoAdUnit, 1)]
    [InlineData("", 0)]
    public void WithNoVideoAnywhereEachCallShowsTheToast(string admobUnit, int requestsPerCall)
    {
        using var run = new ServicesHost(HostPlatform.Phone, r =>
        {
            r.VideoAds.ReadyPlacements.Clear();
            r.Ads.Fill = false;
        });
        PelkoSdk.admobVideoId = admobUnit;
        var video = run.Ads.LocalRewardedVideo;
        // Starting the host may already have requested a load, so the calls are counted from this
        // value.
        var atStart = video.LoadRequests;

        for (var call = 1; call <= 2; call++)
        {
            PelkoSdk.ShowVideoAd(() => { });
            run.Settle();
            Assert.Equal(atStart + call * requestsPerCall, video.LoadRequests);
            Assert.Equal(call, run.Bridge.Toasts.Count);
        }
        Assert.All(run.Bridge.Toasts, t => Assert.Equal((PelkoSdk.VideoNotReadyToast, ToastLength.Long), t));
        // Handles taken to show the toasts must be released again, so none may remain open after
        // the two calls.
        Assert.Equal(0, run.Bridge.OpenClassHandles);
        // Two toasts were requested, but only one object is in the scene at this point.
        var toast = Assert.Single(run.Host.Scenes.FindObjectsOfType<StandInToast>());
        Assert.Equal(PelkoSdk.VideoNotReadyToast, toast.Message);
        // Four seconds of frames are enough for the toast to remove itself.
        run.Frames(4 * 60);
        Assert.Empty(run.Host.Scenes.FindObjectsOfType<StandInToast>());
    }

    [Fact]
    public void TheAdvertisingSdksRewardIsHandedToTheMainThreadAndTheNextVideoMustLoadAgain()
    {
        using var run = new ServicesHost(HostPlatform.Phone, r => r.VideoAds.ReadyPlacements.Clear());
        run.Settle();
        var video = run.Ads.LocalRewardedVideo;
        Assert.True(video.IsLoaded());
        // This one load was requested at start, before any call to show a video.
        Assert.Equal(1, video.LoadRequests);

        int? rewardedOn = null;
        int? notifiedOn = null;
        video.Rewarded += _ => notifiedOn = Environment.CurrentManagedThreadId;
        PelkoSdk.ShowVideoAd(() => rewardedOn = Environment.CurrentManagedThreadId);
        // Frame by frame until the SDK thread has spoken, so no frame drains its message before we look.
        for (var frame = 0; frame < (int)(run.Ads.VideoSeconds * 60) + 60 && notifiedOn is null; frame++)
        {
            run.Frames(1);
            run.WaitForSdk();
        }

        Assert.NotNull(notifiedOn);
        Assert.NotEqual(run.MainThreadId, notifiedOn);
        // The SDK thread has spoken, but the reward only waits in the main thread's queue as its
        // single pending entry. The next frame runs it there.
        Assert.Null(rewardedOn);
        Assert.Equal(1, run.Host.MainThread.Pending);
        run.Frames(1);
        Assert.Equal(run.MainThreadId, rewardedOn);

        PelkoSdk.ShowVideoAd(() => { });
        run.Settle();
        // Playing the video used it up, so the second call finds nothing ready: it shows the toast
        // and makes the second load request.
        Assert.Equal(2, video.LoadRequests);
        Assert.Single(run.Bridge.Toasts);
    }

    [Fact]
    public void OnTheDesktopNoToastIsShown()
    {
        using var run = new ServicesHost(HostPlatform.Desktop, r => r.VideoAds.ReadyPlacements.Clear());
        PelkoSdk.ShowVideoAd(() => { });
        run.Settle();
        Assert.Empty(run.Bridge.Toasts);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void AnUnreadyDefaultPlacementIsNamedDefaultInTheWarning(string? zone)
    {
        using var run = new ServicesHost(HostPlatform.Phone, r => r.VideoAds.ReadyPlacements.Clear());
        var finished = 0;
        PelkoSdk.ShowAd(zone, () => finished++);
        // ShowAd checks readiness within the call, so no frame has to run before the warning is
        // there.
        Assert.True(run.Log.Contains(LogLevel.Warning, "Unable to show ad. The ad placement zone default is not ready."));
        Assert.Equal(0, finished);
    }

    /// <summary>
    /// The cool-down lasts 3600 seconds: after 3510 there are 90 left, shown as 01:30. A full hour
    /// left also reads 00:00, because hours are not shown. At exactly 3600 it is not yet over; the
    /// time has to be past the end.
    /// </summary>
    [Theory]
    [InlineData(3510, "01:30", false)]
    [InlineData(0, "00:00", false)]
    [InlineData(3600, "00:00", false)]
    [InlineData(3605, "00:-05", true)]
    public void CoolDownTimeShowsMinutesAndSecondsLeft(int secondsLater, string expected, bool over)
    {
        using var run = new ServicesHost(HostPlatform.Desktop);
        PelkoSdk.SetLastWatchTime();
        run.Clock.Advance(TimeSpan.FromSeconds(secondsLater));
        Assert.Equal(expected, PelkoSdk.GetCoolingDownTime());
        Assert.Equal(over, PelkoSdk.IsCoolingDownOver());
    }

    /// <summary>
    /// A stored time leaves 3600 - 3540 = 60 seconds, shown as 01:00. Unreadable text puts the end
    /// of the cool-down at the start itself, so 3540 seconds later it is 59 minutes past.
    /// </summary>
    [Theory]
    [InlineData(true, "01:00")]
    [InlineData(false, "-59:00")]
    public void TheStoredWatchTimeIsReadBackAtTheNextStartAndGarbageMeansNow(bool stored, string expected)
    {
        string watchTime;
        using (var first = new ServicesHost(HostPlatform.Desktop))
        {
            PelkoSdk.SetLastWatchTime();
            watchTime = first.Host.Preferences.GetString("watchVideoTime");
        }
        // The first host is gone by now, so the stored text is carried over by hand and put into
        // the preferences before the second facade reads them.
        using var second = new ServicesHost(HostPlatform.Desktop, r => r.Preferences.SetString("watchVideoTime", stored ? watchTime : "not a date"));
        second.Clock.Advance(TimeSpan.FromSeconds(3540));
        Assert.Equal(expected, PelkoSdk.GetCoolingDownTime());
    }

    [Fact]
    public void ALaterFacadeRemovesItselfAndTheFirstServesOn()
    {
        using var run = new ServicesHost(HostPlatform.Phone);
        var first = run.Facade;
        run.Host.LoadScene("other");
        run.Frames(2);
        Assert.Same(first, PelkoSdk.Instance);
        Assert.Single(run.Host.Scenes.FindObjectsOfType<PelkoSdk>());
        Assert.Equal(PelkoSdk.ObjectName, first.Name);
        // The later facade must go without creating an interstitial of its own, or two ads would
        // be loading side by side.
        Assert.Single(run.Ads.Interstitials);
    }

    /// <summary>
    /// A space is allowed and gets escaped, while characters that could add a parameter or change
    /// the path make the whole name invalid. A null address means that nothing opens and an error
    /// is logged.
    /// </summary>
    [Theory]
    [InlineData("Offroad Games", "https://store.example.com/store/apps/developer?id=Offroad%20Games")]
    [InlineData("x&id=evil", null)]
    [InlineData("../admin", null)]
    [InlineData("", null)]
    public void TheDeveloperPageIsBuiltOnlyFromAValidAccountName(string account, string? expected)
    {
        using var run = new ServicesHost(HostPlatform.Desktop);
        run.Facade.dev_name = account;
        run.Facade.OpenMoreGame();
        if (expected is null)
        {
            Assert.Empty(run.Urls.Opened);
            Assert.True(run.Log.Contains(LogLevel.Error, "Developer page not opened"));
        }
        else
        {
            Assert.Equal(expected, Assert.Single(run.Urls.Opened).AbsoluteUri);
        }
    }
}
