/*
 * Checks the gift dialog from its offer text to the points it pays. Offers builds a valid text
 * that single tests spoil one field at a time, and GiftOfferText.Parse is tried on it without a
 * scene. The tests that click or tap start the menu scene through TemplateRun.Start, act on its
 * Gift component or on its buttons, and then read the points from the scope's store. Direct offers
 * pay on the click, while video offers hold their coins until the video is rewarded.
 */
using Offroad.Content.Template.Frontend;
using Offroad.Engine.Diagnostics;
using Offroad.Game.Template;
using Offroad.Game.Template.Gift;
using Offroad.Game.Template.State;
using Offroad.Game.Tests.Core;
using Offroad.Game.Tests.Frontend;
using N = Offroad.Game.Template.Menu.MenuNames;

namespace Offroad.Game.Tests.Template;

public sealed class GiftTests
{
    private const string Sep = "<->";

    /// <summary>
    /// Six fields for each offer: icon, title, description, coins, button text, url. The default
    /// url1 is not the video word, so offer one pays directly, while offer two ends in "video" and
    /// has to be watched.
    /// </summary>
    private static string Offers(string coins1 = "50", string coins2 = "300", string icon1 = "heart", string url1 = "site", string title1 = "Gift") =>
        string.Join(Sep, icon1, title1, "A gift", coins1, "TAKE", url1, "video", "Video", "Watch", coins2, "WATCH", "video");

    /// <summary>
    /// Null coins mean that Parse must return null, and a null title means that the title is not
    /// compared. Coins that are no number, negative, above 1000000 or too big for an int become 0
    /// and are not clamped: 1000000 stays, 1000001 gives 0. Twelve empty fields still parse, a
    /// thirteenth is ignored, and eleven are refused.
    /// </summary>
    public static TheoryData<string, int?, int?, string?> ParseCases => new()
    {
        { Offers(), 50, 300, null },
        { Offers(coins1: "ten"), 0, 300, null },
        { Offers(coins1: "-500"), 0, 300, null },
        { Offers(coins1: "1000000", coins2: "1000001"), 1000000, 0, null },
        { Offers(coins1: "99999999999"), 0, 300, null },
        { Offers(title1: ""), 50, 300, "" },
        { Offers() + Sep + "extra", 50, 300, null },
        { string.Join(Sep, Enumerable.Repeat("", 12)), 0, 0, "" },
        { string.Join(Sep, Enumerable.Repeat("x", 11)), null, null, null },
        { "", null, null, null },
    };

    [Theory]
    [MemberData(nameof(ParseCases))]
    public void OfferTextIsCutIntoTwelveFieldsAndItsPointsAreBounded(string text, int? coins1, int? coins2, string? title1)
    {
        var parsed = GiftOfferText.Parse(text);
        Assert.Equal(coins1 is null, parsed is null);
        if (parsed is not { } offers) return;
        Assert.Equal(coins1, offers.First.Coins);
        Assert.Equal(coins2, offers.Second.Coins);
        if (title1 is not null) Assert.Equal(title1, offers.First.Title);
    }

    [Fact]
    public void IconKeysAreComparedExactly()
    {
        // Each icon gets a sprite of its own, so that Assert.Same can tell which one was picked.
        // "Heart" and the empty key match nothing and fall back to the video icon.
        var gift = new Gift
        {
            icon_video = Engine.UI.Sprite.Of(new Engine.Rendering.Texture2D("v", 1, 1)),
            icon_heart = Engine.UI.Sprite.Of(new Engine.Rendering.Texture2D("h", 1, 1)),
            icon_follow = Engine.UI.Sprite.Of(new Engine.Rendering.Texture2D("f", 1, 1)),
            icon_download = Engine.UI.Sprite.Of(new Engine.Rendering.Texture2D("d", 1, 1)),
        };
        Assert.Same(gift.icon_heart, gift.IconFor("heart"));
        Assert.Same(gift.icon_video, gift.IconFor("Heart"));
        Assert.Same(gift.icon_follow, gift.IconFor("follow"));
        Assert.Same(gift.icon_download, gift.IconFor("download"));
        Assert.Same(gift.icon_video, gift.IconFor(""));
    }

    /// <summary>
    /// Inactive objects are searched too, so the component is found while its dialog is still
    /// closed.
    /// </summary>
    private static Gift MenuGift(GameScope scope) => scope.Host.Scenes.FindObjectOfType<Gift>(includeInactive: true)!;

    [Fact]
    public void DirectAndVideoOffersGrantAsTheySayAndShortTextKeepsThePreviousOffers()
    {
        using var scope = TemplateRun.Start(TemplateScenes.Menu);
        var gift = MenuGift(scope);
        // "ten" parses to 0 coins, yet the click still runs the whole grant: the panel opens and
        // the log shows +0.
        gift.SetData(Offers(coins1: "ten"));
        gift.Item1Click();
        Assert.Equal(0, scope.Store.GetInt("points"));
        Assert.True(gift.awarded_panel!.ActiveSelf);
        Assert.True(scope.Log.Contains(LogLevel.Info, "template points: +0 -> 0"));

        // The click just holds the 300 coins. The first reward pays them out and the second finds
        // nothing left, so the total is 300 and not 600.
        gift.Item2Click();
        Assert.Equal(300, gift.HeldCoins);
        gift.VideoRewarded();
        gift.VideoRewarded();
        Assert.Equal(300, scope.Store.GetInt("points"));

        // Two fields are too few, so the text is refused as a whole and the offers set above stay,
        // including the 0 coins that came from "ten".
        gift.SetData("heart" + Sep + "short");
        Assert.True(scope.Log.Contains(LogLevel.Warning, "Gift offer text refused: fewer than 12 fields"));
        Assert.Equal(("Gift", 0, "video"), (gift.title1, gift.coins1, gift.url2));
    }

    [Fact]
    public void BeforeAnyOfferTextOfferOneIsAnEmptyGiftAndOfferTwoAVideo()
    {
        var gift = new Gift();
        Assert.Equal((0, "", Gift.VideoSentinel), (gift.coins1, gift.url1, gift.url2));
    }

    [Theory]
    [InlineData(N.Offer1Button, true, 200)]
    [InlineData(N.Offer2Button, true, 300)]
    [InlineData(N.Offer2Button, false, 0)]
    [InlineData(N.GiftVideoButton, true, 100)]
    public void TheMenusVideoOffersPayOnlyForAWatchedVideo(string button, bool watch, int points)
    {
        using var scope = TemplateRun.Start(TemplateScenes.Menu);
        UiDriver.Tap(scope.Host, N.PlusButton);
        Assert.NotNull(scope.Host.Find(N.GiftDialog));
        Assert.Equal("200 POINTS", MenuGift(scope).item1_title!.Content);

        UiDriver.Tap(scope.Host, button);
        // One second brings the video up, so that its skip button can be tapped; the next five let
        // an unskipped one play to its end.
        scope.Run(1);
        if (!watch) UiDriver.Tap(scope.Host, "SkipButton");
        scope.Run(5);

        Assert.Equal(points, scope.Store.GetInt("points"));
        Assert.Equal(points.ToString(System.Globalization.CultureInfo.InvariantCulture), scope.Host.Find(N.Points)!.GetComponent<Engine.UI.Text>()!.Content);
        // The awarded panel belongs to the two offers here, so the row for the separate video
        // button leaves it unchecked.
        if (button != N.GiftVideoButton) Assert.Equal(watch, scope.Host.Find(N.AwardedPanel) is not null);
        if (watch && button != N.GiftVideoButton)
        {
            UiDriver.Tap(scope.Host, N.AwardedOk);
            Assert.Null(scope.Host.Find(N.AwardedPanel));
        }
        UiDriver.Tap(scope.Host, N.GiftClose);
        Assert.Null(scope.Host.Find(N.GiftDialog));
    }

    [Fact]
    public void TheShippedOffersAreBothVideos()
    {
        var offers = GiftOfferText.Parse(GiftOfferSupplier.OfferText)!.Value;
        Assert.Equal((200, Gift.VideoSentinel), (offers.First.Coins, offers.First.Url));
        Assert.Equal((300, Gift.VideoSentinel), (offers.Second.Coins, offers.Second.Url));
    }
}
