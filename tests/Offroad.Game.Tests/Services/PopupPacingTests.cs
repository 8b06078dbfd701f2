using Offroad.Engine;
using Offroad.Game.Services;
using Offroad.Game.Tests.Core;

namespace Offroad.Game.Tests.Services;

public sealed class PopupPacingTests
{
    /// <summary>An interstitial client that always has an advert loaded (or never), and counts.</summary>
    private sealed class FakeInterstitials : ILegacyInterstitialClient
    {
        public bool IsLoaded { get; set; }
        public int Shown { get; private set; }
        public int Requests { get; private set; }
        public void Request() => Requests++;
        public void Show() => Shown++;
    }

    /// <summary>A host whose scene holds <paramref name="organizers"/> pacers; the set-up runs in the first frame.</summary>
    private static GameScope PacingScope(FakeInterstitials? ads, int organizers = 1)
    {
        var options = new HostOptions();
        options.Scenes.Add("pacing", host =>
        {
            for (var i = 0; i < organizers; i++) host.CreateObject("AdOrganizer" + i).AddComponent<AdOrganizer>();
        });
        var scope = new GameScope(options: options);
        QzAdmobManager.interstitialClient = ads;
        scope.Host.Start("pacing");
        scope.Host.Frame(1 / 60.0);
        return scope;
    }

    private static void RunUntil(GameScope scope, double secondsSinceSetUp)
    {
        // The set-up frame ended at 1/60 s.
        while (scope.Host.Time.TimeAsDouble < secondsSinceSetUp + 1 / 60.0 - 1e-9) scope.Host.Frame(1 / 60.0);
    }

    // Seconds after the organizer's set-up at which the pop-up is requested, in one run.
    private static readonly double[] RequestTimes = [0, 1, 39, 41, 82, 123, 164, 164.5, 170, 205];

    /// <summary>
    /// With an advert always loaded: the request before the first physics step passes; each shown
    /// pop-up closes the gate for the next 40 s of physics time (requests in between are not even
    /// counted); the fifth counted request is skipped and leaves the gate open for the sixth.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(1, false, 1)]
    [InlineData(2, false, 1)]
    [InlineData(3, true, 2)]
    [InlineData(4, true, 3)]
    [InlineData(5, true, 4)]
    [InlineData(6, false, 1)]
    [InlineData(7, true, 2)]
    [InlineData(8, false, 2)]
    [InlineData(9, true, 3)]
    public void ShownPopupsArePacedAndEveryFifthCountedRequestIsSkipped(int request, bool shown, int counter)
    {
        var ads = new FakeInterstitials { IsLoaded = true };
        using var scope = PacingScope(ads);
        var shownBefore = 0;
        for (var i = 0; i <= request; i++)
        {
            RunUntil(scope, RequestTimes[i]);
            shownBefore = ads.Shown;
            PopupAdManager.ShowPopupAd();
        }
        Assert.Equal(shown, ads.Shown > shownBefore);
        Assert.Equal(counter, PopupAdManager.adCounter);
        Assert.Equal(0, PopupAdManager.nextAdType);
    }

    /// <summary>As the game ships: no advert is ever loaded, so nothing shows and the clock never resets.</summary>
    [Theory]
    [InlineData(0.0, 1)]   // before the first physics step
    [InlineData(0.1, 1)]   // clock at about 10: closed
    [InlineData(29.9, 1)]  // about 39.9: still closed
    [InlineData(30.2, 2)]  // past 40: counted
    [InlineData(30.3, 3)]
    [InlineData(30.4, 4)]
    [InlineData(30.5, 1)]  // the fifth: skipped, the count starts again
    [InlineData(30.6, 2)]
    public void WithoutAnAdvertRequestsAreCountedButNothingShows(double at, int counter)
    {
        var ads = new FakeInterstitials { IsLoaded = false };
        using var scope = PacingScope(ads);
        foreach (var time in new[] { 0.0, 0.1, 29.9, 30.2, 30.3, 30.4, 30.5, 30.6 }.Where(t => t <= at))
        {
            RunUntil(scope, time);
            PopupAdManager.ShowPopupAd();
        }
        Assert.Equal(counter, PopupAdManager.adCounter);
        Assert.Equal(0, ads.Shown);
        Assert.True(AdOrganizer.adTimer > at + 9.9);
    }

    [Fact]
    public void ACacheRequestFollowsEachCountedRequestByOneAndAHalfSeconds()
    {
        var ads = new FakeInterstitials();
        using var scope = PacingScope(ads);
        RunUntil(scope, 1.45);
        Assert.Equal(0, ads.Requests);
        RunUntil(scope, 1.6);
        Assert.Equal(1, ads.Requests); // armed by the set-up

        RunUntil(scope, 31);
        PopupAdManager.ShowPopupAd();
        RunUntil(scope, 32.4);
        Assert.Equal(1, ads.Requests);
        RunUntil(scope, 32.6);
        Assert.Equal(2, ads.Requests);
    }

    [Fact]
    public void WithNoOrganizerNoRequestDoesAnything()
    {
        using var scope = new GameScope();
        var ads = new FakeInterstitials { IsLoaded = true };
        QzAdmobManager.interstitialClient = ads;
        for (var i = 0; i < 10; i++) PopupAdManager.ShowPopupAd();
        scope.Run(60);
        Assert.Equal((0, 0, 0), (PopupAdManager.adCounter, ads.Shown, ads.Requests));
    }

    [Fact]
    public void TwoOrganizersRunTheSharedClockTwiceAsFast()
    {
        using var scope = PacingScope(null, organizers: 2);
        RunUntil(scope, 10);
        Assert.Equal(10 + 2 * 10, AdOrganizer.adTimer, 0.1);
        Assert.False(AdOrganizer.canShowAds);
        RunUntil(scope, 15.2);
        Assert.True(AdOrganizer.canShowAds);
    }

    [Fact]
    public void ANearlyFrozenTimeScaleAllButStopsTheClock()
    {
        using var scope = PacingScope(null);
        RunUntil(scope, 0.1);
        scope.Host.Time.TimeScale = 1e-7f;
        scope.Run(120);
        Assert.InRange(AdOrganizer.adTimer, 10f, 10.15f);
        Assert.False(AdOrganizer.canShowAds);
    }
}
