/*
 * Checks the overlay that stands in for real adverts on a phone host. An advert is requested
 * through the facade or PelkoSdk, frames are run until the overlay exists, and its texts and
 * buttons are then read from the component tree.
 */
using Offroad.Engine.Input;
using Offroad.Engine.Services;
using Offroad.Engine.UI;
using Offroad.Game.Platform;
using Offroad.Game.Services;
using Offroad.Game.Tests.Services;

namespace Offroad.Game.Tests.Platform;

public sealed class StandInOverlayTests
{
    /// <summary>
    /// Each case uses a single way to close, so the button and Enter are proved separately.
    /// </summary>
    [Theory]
    [InlineData(StandInOverlayNames.CloseButton, false)]
    [InlineData(null, true)]
    public void TheStandInInterstitialIsMarkedAsSuchAndClosesByItsButtonOrEnter(string? button, bool enter)
    {
        using var run = new ServicesHost(HostPlatform.Phone);
        var ad = Assert.Single(run.Ads.Interstitials);
        run.Facade.ShowInterstitial();
        run.Settle();
        run.Facade.ShowInterstitial();
        run.Frames(2);
        var overlay = Assert.IsType<StandInOverlay>(run.Overlay);
        var texts = overlay.GetComponentsInChildren<Text>().Select(t => t.Content).ToList();
        Assert.Contains("STAND-IN ADVERT", texts);

        if (button is not null)
        {
            var target = overlay.GameObject.GetComponentsInChildren<Button>().Single(b => b.Name == button);
            Assert.True(target.RectTransform.TryGetScreenPoint(out var point));
            run.Host.Input.SetMousePosition(point);
            // Press and release each get a frame, so that the input system sees both and registers
            // a click.
            run.Host.Input.SetMouseButton(0, true);
            run.Frames(1);
            run.Host.Input.SetMouseButton(0, false);
            run.Frames(1);
        }
        if (enter)
        {
            run.Host.Input.SetKey(Key.Enter, true);
            run.Frames(1);
            run.Host.Input.SetKey(Key.Enter, false);
        }
        run.Settle();
        Assert.Null(run.Overlay);
        // Two loads are allowed over the whole sequence of showing and closing.
        Assert.Equal(2, ad.LoadRequests);
    }

    /// <summary>
    /// The label rounds up: one frame in it still reads 5 s, and 120 frames, or 2 s, later it reads
    /// 3 s.
    /// </summary>
    [Fact]
    public void AStandInVideoCountsDownTheSecondsLeft()
    {
        using var run = new ServicesHost(HostPlatform.Phone);
        PelkoSdk.ShowVideoAd(() => { });
        run.Frames(1);
        var countdown = run.Overlay!.GetComponentsInChildren<Text>().Single(t => t.Name == StandInOverlayNames.Countdown);
        Assert.Equal("Video ends in 5 s", countdown.Content);
        run.Frames(2 * 60);
        Assert.Equal("Video ends in 3 s", countdown.Content);
    }
}
