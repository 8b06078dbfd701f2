/*
 * Checks that the ad wrappers offer nothing to show, never complete a video by themselves, and
 * relay notifications that are raised by hand. Every test opens its own GameScope, initialises the
 * static managers it needs and then reads their static members or counts handler calls. A
 * notification enters through a Raise method of QzAdmobManager and comes out at the matching event
 * of QzVideoManager, over the link that QzVideoManager.Init makes.
 */
using Offroad.Game.Services;
using Offroad.Game.Tests.Core;

namespace Offroad.Game.Tests.Services;

public sealed class AdWrapperTests
{
    [Fact]
    public void NoVideoOrInterstitialIsEverAvailableBeforeOrAfterInit()
    {
        using var scope = new GameScope();
        Assert.False(QzVideoManager.IsVideoAvailable());
        Assert.False(QzAdmobManager.HasCachedInsterstitial());
        Assert.False(QzAdmobManager.IsVideoAvailable());
        // The identifier is static, so this holds only while no value from another test's Init
        // reaches this scope.
        Assert.Null(QzAdmobManager.INTERSTITIAL_ID);

        var host = scope.Host.CreateObject("Startup").AddComponent<ProbeBehaviour>();
        QzAdmobManager.Init(host);
        QzVideoManager.Init();

        Assert.False(QzVideoManager.IsVideoAvailable());
        Assert.False(QzAdmobManager.HasCachedInsterstitial());
        Assert.Equal(QzAdmobManager.APPID_ANDROID, QzAdmobManager.APP_ID);
        Assert.Equal(QzAdmobManager.BANNER_ANDROID_ID, QzAdmobManager.BANNER_ID);
        Assert.Equal(QzAdmobManager.INTERSTITIAL_ANDROID_ID, QzAdmobManager.INTERSTITIAL_ID);
        Assert.Equal(QzAdmobManager.REWARDED_VIDEO_ANDROID_ID, QzAdmobManager.REWARDED_ID);
        Assert.Same(host, QzAdmobManager.mono);
    }

    [Fact]
    public void DisplayingAVideoNeverCompletesIt()
    {
        using var scope = new GameScope();
        QzAdmobManager.Init(scope.Host.CreateObject("Startup").AddComponent<ProbeBehaviour>());
        QzVideoManager.Init();
        var completed = 0;
        QzVideoManager.videoCompleted += () => completed++;

        QzVideoManager.DisplayAd();
        QzVideoManager.RequestVideo();
        QzAdmobManager.DisplayRewardedVideo();
        // A completion that came late rather than at once would still be counted, because time
        // runs on before the check.
        scope.Run(30);

        Assert.Equal(0, completed);
    }

    [Fact]
    public void SubscriptionsAddAndRemoveOneOccurrenceAtATime()
    {
        using var scope = new GameScope();
        var calls = new List<string>();
        VideoCompleteHandler a = () => calls.Add("a");
        VideoCompleteHandler b = () => calls.Add("b");
        QzVideoManager.Init();

        QzVideoManager.videoCompleted -= a; // never subscribed: nothing changes
        QzVideoManager.videoCompleted += a;
        QzVideoManager.videoCompleted += b;
        QzVideoManager.videoCompleted += a;
        QzVideoManager.videoCompleted -= a; // the last occurrence goes
        QzAdmobManager.RaiseVideoCompleted();

        // The list goes a, then a b, then a b a, and the removal leaves a b. Taking away the first
        // occurrence instead would give b a, so the order matters here.
        Assert.Equal(["a", "b"], calls);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void EveryInitRelaysEachNotificationOnceMore(int inits)
    {
        using var scope = new GameScope();
        for (var i = 0; i < inits; i++) QzVideoManager.Init();
        int completed = 0, failed = 0, closed = 0;
        QzVideoManager.videoCompleted += () => completed++;
        QzVideoManager.videoFailed += () => failed++;
        QzVideoManager.videoClosed += () => closed++;

        QzAdmobManager.RaiseVideoCompleted();
        QzAdmobManager.RaiseVideoFailed();
        QzAdmobManager.RaiseVideoClosed();

        // Init is not idempotent: three calls link the managers three times, so one raised
        // notification reaches a single handler three times.
        Assert.Equal((inits, inits, inits), (completed, failed, closed));
    }

    private sealed class ProbeBehaviour : Offroad.Engine.Behaviour;
}
