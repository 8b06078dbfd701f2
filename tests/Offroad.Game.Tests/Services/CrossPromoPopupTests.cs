/*
 * Checks the cross-promotion pop-up: its timed carousel, review counts, buttons and the page-row
 * driver that can run beside it. Most tests build a ServicesScene, open the pop-up through
 * ShowLocalAd, advance the clock and then read the UISdkInterstitial component and its labels. The
 * current page is the static UISdkInterstitial._index, which the separate ScrollViewController
 * also moves, so the two affect each other. Review-count formatting and smoothing are tested as
 * plain functions without a scene.
 */
using System.Text.RegularExpressions;
using Offroad.Engine.UI;
using Offroad.Game.Services;
using Offroad.Game.Tests.Frontend;

namespace Offroad.Game.Tests.Services;

public sealed partial class CrossPromoPopupTests
{
    private static UISdkInterstitial Carousel(ServicesScene run) => run.Popup.GetComponent<UISdkInterstitial>()!;

    private static float RowX(ServicesScene run) => Carousel(run).content!.LocalPosition.X;

    private static string Title(ServicesScene run) => Carousel(run).pop_name!.Content;

    /// <summary>
    /// The grey dot marks the current page. With no grey dot the result is -1, which matches no
    /// page and fails the comparison.
    /// </summary>
    private static int GreyDot(UISdkInterstitial pop) =>
        Array.FindIndex([pop.dot1!, pop.dot2!, pop.dot3!], d => d.Color == UISdkInterstitial.Grey);

    /// <summary>
    /// Page n rests at 892 - 892 * n, so the pages sit at 892, 0 and -892. The times bracket the
    /// changes shortly after 3, 6 and 9 seconds and leave room for the slide, which covers 892
    /// units at 3000 a second in about 0.3 s. At 9.3 s the row is already back at 892, so the wrap
    /// does not take the 0.59 s that 1784 units would need at that speed.
    /// </summary>
    [Theory]
    [InlineData(1.0, 892f, 0, "Mudpuddle Tractors")]
    [InlineData(2.9, 892f, 0, "Mudpuddle Tractors")]
    [InlineData(3.5, 0f, 1, "Glacier Plough Patrol")]
    [InlineData(5.9, 0f, 1, "Glacier Plough Patrol")]
    [InlineData(6.6, -892f, 2, "Ferrystack Harbour")]
    [InlineData(8.9, -892f, 2, "Ferrystack Harbour")]
    [InlineData(9.3, 892f, 0, "Mudpuddle Tractors")]
    [InlineData(12.6, 0f, 1, "Glacier Plough Patrol")]
    public void TheCarouselCyclesItsThreePagesOnTheClock(double seconds, float rowX, int page, string title)
    {
        using var run = new ServicesScene();
        run.Holder.ShowLocalAd();
        run.Run(seconds);

        var pop = Carousel(run);
        Assert.Equal(rowX, RowX(run), 1);
        Assert.Equal(page, UISdkInterstitial._index);
        Assert.Equal(page, GreyDot(pop));
        Assert.Equal(title, Title(run));
        Assert.Same(run.Holder.GetBannerIconTexture(page), pop.pop_icon!.Texture);
        Assert.Equal(pop.pinglunNum[page], pop.pop_pinglun!.Content);
        // The expected picture is the same for all pages: unlike the icon, this image does not
        // follow the carousel.
        Assert.Same(run.Holder.big_sprite[1], pop.pop_image[1]!.Texture);
    }

    [Fact]
    public void AFrameEndingExactlyOnThreeSecondsChangesNothing()
    {
        using var run = new ServicesScene();
        run.Holder.ShowLocalAd();
        // Quarter-second frames add up exactly; the pop-up's clock starts with its first frame.
        run.Frames(12, 0.25);
        // Twelve frames of 0.25 add up to exactly 3 in a float, so the page turns only once the
        // time is greater than 3, not equal to it.
        Assert.Equal(3f, Carousel(run).time);
        Assert.Equal((892f, 0), (RowX(run), UISdkInterstitial._index));

        run.Frames(1, 0.25);
        // The thirteenth frame moves the row 0.25 * 3000 = 750 units, from 892 to 142. The index
        // changes as the slide starts, not when it arrives.
        Assert.Equal(892f - 0.25f * 3000f, RowX(run), 2);
        Assert.Equal(1, UISdkInterstitial._index);
    }

    [Fact]
    public void NearlyStoppedTimeHoldsThePageButASlideUnderWayFinishesInRealTime()
    {
        using var run = new ServicesScene();
        run.Holder.ShowLocalAd();
        run.Run(1.0);
        // At this scale five real seconds add only 0.000005 s to the page clock, so the wait for
        // the next page stands still. The scale is tiny rather than zero.
        run.Host.Time.TimeScale = 1e-6f;
        run.Run(5.0);
        Assert.Equal((892f, 0), (RowX(run), UISdkInterstitial._index));

        run.Host.Time.TimeScale = 1f;
        // This brings the page clock to about 3.05 s, just after the slide begins, so the row is
        // caught between two pages.
        run.Run(2.05);
        Assert.InRange(RowX(run), 1f, 891f);
        run.Host.Time.TimeScale = 1e-6f;
        // The slide needs about 0.3 real seconds, so half a second is enough even though scaled
        // time has almost stopped. The exact comparison below also requires the row to land on 0
        // without overshoot.
        run.Run(0.5);
        Assert.Equal((0f, 1), (RowX(run), UISdkInterstitial._index));
    }

    [Fact]
    public void ReviewCountsAreDrawnAnewForEachShowingAndStayFixedWhileShown()
    {
        using var run = new ServicesScene();
        run.Holder.ShowLocalAd();
        run.Run(0.5);
        // ToArray takes a copy; holding the component's own array would compare it with itself if
        // the counts were rewritten in place.
        var first = Carousel(run).pinglunNum.ToArray();
        run.Run(10);
        Assert.Equal(first, Carousel(run).pinglunNum);
        Assert.All(first, c => Assert.Matches(ReviewCount(), c));

        run.Holder.ClosePopAd();
        run.Frames(1);
        Assert.Equal(0, UISdkInterstitial._index);
        run.Holder.ShowLocalAd();
        run.Frames(1);
        Assert.NotEqual(first, Carousel(run).pinglunNum);
    }

    /// <summary>
    /// Only the two-argument Next is replaced, so the fixed value counts only as long as
    /// GetPinglunNum draws through that overload.
    /// </summary>
    private sealed class FixedRandom(int value) : Random
    {
        public override int Next(int minValue, int maxValue) => value;
    }

    /// <summary>
    /// The draw is split by 1000 and the remainder is not padded: 3042 gives 3 and 42, and 1005
    /// gives 1 and 5 rather than 005.
    /// </summary>
    [Theory]
    [InlineData(1000, "(1,0)")]
    [InlineData(1005, "(1,5)")]
    [InlineData(3042, "(3,42)")]
    [InlineData(4999, "(4,999)")]
    public void AReviewCountReadsAsThousandsAndTheRest(int drawn, string text) =>
        Assert.Equal(text, UISdkInterstitial.GetPinglunNum(new FixedRandom(drawn)));

    [Fact]
    public void InstallOnTheThirdPageOpensTheThirdGameAndRecordsIt()
    {
        using var run = new ServicesScene();
        run.Holder.ShowLocalAd();
        // Seven seconds falls within the third page, which is up from just after 6 s until 9 s.
        run.Run(7.0);
        UiDriver.Tap(run.Host, PromotionNames.PopupInstall);
        Assert.Equal([MoreGames.pre_url + "com.example.ferrystack"], run.OpenedUrls);
        // The stored value is the index plus one, so the third game, index 2, is recorded as 3.
        Assert.Equal(3, run.Preferences.GetInt(MoreGames.ClickKey(2)));
    }

    /// <summary>
    /// A null address means that the button must open nothing. Close hides the pop-up, while the
    /// more-games button leaves it up.
    /// </summary>
    [Theory]
    [InlineData(PromotionNames.PopupClose, null, false)]
    [InlineData(PromotionNames.PopupMoreGames, "https://store.example.com/store/apps/developer?id=Offroad%20Games", true)]
    public void ThePopUpsOtherButtons(string button, string? opened, bool stillShown)
    {
        using var run = new ServicesScene();
        run.Holder.ShowLocalAd();
        run.Run(0.5);
        UiDriver.Tap(run.Host, button);
        Assert.Equal(opened is null ? [] : [opened], run.OpenedUrls);
        Assert.Equal(stillShown, run.Popup.ActiveSelf);
    }

    [Fact]
    public void ASecondPageRowDriverLeadsThePopUpsLabels()
    {
        // Filled in by the build callback while the scene is constructed, so it is set before the
        // first use below.
        ScrollViewController? row = null;
        using var run = new ServicesScene(build: h =>
        {
            var canvas = UiBuilder.Canvas(h, "RowCanvas");
            var content = UiBuilder.Rect(canvas, "Row");
            row = canvas.GameObject.AddComponent(new ScrollViewController
            {
                content = content.Transform,
                dot1 = UiBuilder.Panel(canvas, "D1", UISdkInterstitial.White),
                dot2 = UiBuilder.Panel(canvas, "D2", UISdkInterstitial.White),
                dot3 = UiBuilder.Panel(canvas, "D3", UISdkInterstitial.White),
            });
        });
        run.Holder.ShowLocalAd();
        run.Run(1.5);
        // The row driver moved on after 1 s; the pop-up still waits until 3 s, but shows what was written last.
        Assert.Equal(1, UISdkInterstitial._index);
        Assert.Equal("Glacier Plough Patrol", Title(run));
        Assert.Equal(ScrollViewController.Black, row!.dot2!.Color);
        Assert.InRange(row.distance, 0f, 891f);

        // Four seconds in total leave the smoothing long enough to bring both the distance and its
        // velocity to rest.
        run.Run(2.5);
        Assert.Equal(0f, row.distance, 1);
        Assert.Equal(0f, row.bounceFri, 2);
    }

    [Theory]
    [InlineData(892f, 0f, 0.3f, 1 / 60f)]
    [InlineData(892f, -892f, 0.3f, 1 / 60f)]
    [InlineData(-400f, 0f, 0.3f, 0.1f)]
    public void SmoothingNeverPassesItsTarget(float from, float to, float smoothTime, float step)
    {
        // SmoothDamp keeps its speed here between calls; resetting it in the loop would restart
        // the motion at each step.
        var velocity = 0f;
        var x = from;
        for (var i = 0; i < 600; i++)
        {
            x = ScrollViewController.SmoothDamp(x, to, ref velocity, smoothTime, step);
            // Checked after every step, because an overshoot that swings back would not show in
            // the final value. Min and Max let the same check serve movement in either direction.
            Assert.InRange(x, MathF.Min(from, to), MathF.Max(from, to));
        }
        Assert.Equal(to, x, 2);
    }

    /// <summary>
    /// Covers what draws from 1000 to 4999 can give: a first digit of 1 to 4, then 0 to 999 without
    /// leading zeros.
    /// </summary>
    [GeneratedRegex(@"^\([1-4],([0-9]|[1-9][0-9]{1,2})\)$")]
    private static partial Regex ReviewCount();
}
