/*
 * Checks the MoreGames holder: opening a game's page, recording which games were opened, and
 * deciding whether the pop-up still appears. Most tests build a PromoHost, whose list can be
 * replaced by a text of their own, call the holder directly and read the opened addresses and the
 * preferences. The records written by ClickUrl are what ShowLocalAd later consults, so the order
 * of those calls matters. Rating and the developer page go through the PelkoSdk facade instead.
 */
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Services;
using Offroad.Game.Platform;
using Offroad.Game.Services;

namespace Offroad.Game.Tests.Services;

public sealed class MoreGamesTests
{
    /// <summary>
    /// A null record means that opening the game stores nothing, which applies from index 3 on;
    /// below that the stored value is the index plus one.
    /// </summary>
    [Theory]
    [InlineData(0, "com.example.mudpuddle", 1)]
    [InlineData(2, "com.example.ferrystack", 3)]
    [InlineData(3, "com.example.pebblebrook", null)]
    public void OpeningAGameOpensItsPageAndRecordsOnlyTheFirstThree(int index, string package, int? recorded)
    {
        using var run = new PromoHost();
        run.Holder.ClickUrl(index);

        Assert.Equal([MoreGames.pre_url + package], run.OpenedUrls);
        // The other keys are read too, so a record written under the wrong game would be noticed.
        for (var i = 0; i < 4; i++)
        {
            var expected = i == index ? recorded ?? 0 : 0;
            Assert.Equal(expected, run.Preferences.GetInt(MoreGames.ClickKey(i)));
        }
    }

    /// <summary>
    /// The default list has four games, so 4 is the first index past its end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(int.MaxValue)]
    public void AnIndexOutsideTheListOpensAndRecordsNothing(int index)
    {
        using var run = new PromoHost();
        run.Holder.ClickSpecialUrl(index);
        Assert.Empty(run.OpenedUrls);
        Assert.False(run.Preferences.HasKey(MoreGames.ClickKey(0)));
    }

    [Fact]
    public void AnIdentifierThatIsNotPlainIsRefusedWithALogLineAndNeverOpened()
    {
        using var run = new PromoHost();
        // Changing the holder's list directly goes round the check made while parsing, so the
        // refusal has to come from the moment of opening.
        run.Holder.moregame_url[1] = "com.example.b?x=1";
        run.Holder.ClickUrl(1);
        Assert.Empty(run.OpenedUrls);
        Assert.True(run.Log.Contains(LogLevel.Error, "not a package identifier"));
        Assert.Equal(0, run.Preferences.GetInt(MoreGames.ClickKey(1)));
    }

    [Fact]
    public void WithNoHandlerTheAddressIsShownInAToast()
    {
        using var run = new PromoHost();
        run.Urls.Available = false;
        run.Holder.ClickUrl(0);
        run.Frames(1);
        var toast = Assert.Single(run.Host.Scenes.FindObjectsOfType<StandInToast>());
        Assert.Equal(MoreGames.pre_url + "com.example.mudpuddle", toast.Message);
    }

    [Fact]
    public void ListsAreAlignedSoAButtonNeverOpensAnotherGamesPage()
    {
        // The second package lacks the expected mark and its whole group is dropped. C then moves
        // to index 1 in the titles and packages alike; if only one list shrank, index 1 would show
        // one game and open another.
        const string list = "A\ncom.example.a\nFirst.\nB\nexample.b\nSecond.\nC\r\ncom.example.c\r\nThird.\r\n";
        using var run = new PromoHost(list);
        Assert.Equal(2, MoreGames.count);
        Assert.Equal(["A", "C"], run.Holder.moregame_titles);
        run.Holder.ClickUrl(1);
        Assert.Equal(["https://store.example.com/store/apps/details?id=com.example.c"], run.OpenedUrls);
    }

    [Fact]
    public void ThePopUpShowsUntilEachOfTheFirstThreeGamesHasBeenOpened()
    {
        using var run = new PromoHost();
        Assert.False(run.PopView.ActiveSelf);
        Assert.False(run.MoreGameView.ActiveSelf);
        Assert.False(run.QuitView.ActiveSelf);

        // The other two views are switched on first, so the check below proves that showing the
        // pop-up puts them away.
        run.MoreGameView.SetActive(true);
        run.QuitView.SetActive(true);
        run.Holder.ShowLocalAd();
        Assert.Equal((true, false, false), (run.PopView.ActiveSelf, run.MoreGameView.ActiveSelf, run.QuitView.ActiveSelf));

        for (var i = 0; i < 3; i++) run.Holder.ClickUrl(i);
        run.Holder.ClosePopAd();
        run.MoreGameView.SetActive(true);
        run.Holder.ShowLocalAd();
        // With the three records present ShowLocalAd leaves everything alone: the pop-up stays
        // hidden and the page that was open stays open.
        Assert.Equal((false, true), (run.PopView.ActiveSelf, run.MoreGameView.ActiveSelf));
    }

    [Fact]
    public void WithFewerThanThreeGamesThePopUpAlwaysShows()
    {
        using var run = new PromoHost("A\ncom.example.a\nFirst.\nB\ncom.example.b\nSecond.");
        // Indices 2 to 4 are outside this list of two and record nothing, so the third record is
        // never made and the pop-up keeps appearing.
        for (var i = 0; i < 5; i++) run.Holder.ClickUrl(i);
        run.Holder.ShowLocalAd();
        Assert.True(run.PopView.ActiveSelf);
    }

    [Fact]
    public void ALaterCopyRemovesItselfAndTheFirstHolderKeepsServing()
    {
        using var run = new PromoHost();
        var first = run.Holder;
        run.Host.LoadScene("later");
        run.Frames(2);
        Assert.Same(first, MoreGames.Instance);
        Assert.Single(run.Host.Scenes.FindObjectsOfType<MoreGames>());
        // Every copy writes the count of its own list, as the copies are meant to carry the same one.
        Assert.Equal(1, MoreGames.count);
        // The static count is 1 at this point, yet index 3 still opens, so the holder goes by its
        // own list and not by the count.
        first.ClickUrl(3);
        Assert.Single(run.OpenedUrls);
    }

    /// <summary>
    /// A null address stands for no page opened, as on the desktop.
    /// </summary>
    [Theory]
    [InlineData(HostPlatform.Desktop, null)]
    [InlineData(HostPlatform.Phone, "https://store.example.com/store/apps/details?id=com.example.offroad")]
    public void RatingOpensTheGamesOwnPageOnThePhoneOnly(HostPlatform platform, string? expected)
    {
        using var run = new PromoHost(platform: platform);
        PelkoSdk.Instance!.RateApp();
        Assert.Equal(expected is null ? [] : [expected], run.OpenedUrls);
    }

    [Fact]
    public void TheDeveloperPageOpensThroughTheFacadeFromEveryButton()
    {
        using var run = new PromoHost();
        run.Holder.OpenMoreGames();
        run.Holder.OpenMoreGamesFromQuit();
        run.Holder.OpenQuitGame();
        // Three calls must give three openings, one from each entry point. The space in the
        // account name arrives escaped as %20.
        Assert.Equal(3, run.OpenedUrls.Count(u => u.EndsWith("/store/apps/developer?id=Offroad%20Games", StringComparison.Ordinal)));
    }
}
