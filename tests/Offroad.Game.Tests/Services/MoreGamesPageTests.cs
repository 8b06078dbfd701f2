/*
 * Checks the page that lists the promoted games in a fixed set of slots. Some tests use the full
 * ServicesScene and tap real buttons, while others build a bare UISdkMoreGame in a PromoHost to
 * try an empty list or an incomplete slot. The page takes its titles, descriptions and icons from
 * the MoreGames holder by slot index, and a tap goes back to the holder as that same index. Frames
 * must run after the page is activated before its slots are read.
 */
using Offroad.Content.Services;
using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.UI;
using Offroad.Game.Services;
using Offroad.Game.Tests.Frontend;

namespace Offroad.Game.Tests.Services;

public sealed class MoreGamesPageTests
{
    /// <summary>
    /// The caller owns the returned scene and must dispose it.
    /// </summary>
    private static ServicesScene ShowPage()
    {
        var run = new ServicesScene();
        run.Page.SetActive(true);
        run.Frames(2);
        return run;
    }

    private static string SlotText(GameObject slot, string child) => slot.Transform.Find(child)!.GameObject.GetComponent<Text>()!.Content;

    [Fact]
    public void EachSlotShowsOneGameAndSlotsWithoutAGameAreHidden()
    {
        using var run = ShowPage();
        var slots = run.Page.GetComponent<UISdkMoreGame>()!.allIconObj;
        Assert.Equal(CrossPromoViews.SlotCount, slots.Length);
        Assert.Equal(5, MoreGames.count);
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i]!;
            Assert.Equal(i < MoreGames.count, slot.ActiveSelf);
            // Hidden slots have no entry in the holder's lists, so reading on would index past
            // their end.
            if (i >= MoreGames.count) continue;
            Assert.Equal(run.Holder.moregame_titles[i], SlotText(slot, UISdkMoreGame.TitleChild));
            Assert.Equal(run.Holder.moregame_des[i], SlotText(slot, UISdkMoreGame.DescriptionChild));
            Assert.Same(run.Holder.icon_sprite[i], slot.Transform.Find(UISdkMoreGame.IconChild)!.GameObject.GetComponent<RawImage>()!.Texture);
        }
    }

    [Fact]
    public void EveryPictureIsPaintedWithinTheFirstFramesOfTheRun()
    {
        using var run = new ServicesScene();
        run.Frames(10);
        var pictures = run.Holder.icon_sprite.Concat(run.Holder.big_sprite).ToArray();
        Assert.Equal(8, pictures.Length);
        // A picture that has not been painted would fail on the alpha of its centre pixel, so
        // existence alone is not enough.
        Assert.All(pictures, t => Assert.True(t!.GetPixel(t.Width / 2, t.Height / 2).A > 0.9f, t.Name));
    }

    [Fact]
    public void TappingASlotOpensThatGamesPage()
    {
        using var run = ShowPage();
        UiDriver.Tap(run.Host, PromotionNames.Slot(3));
        Assert.Equal([MoreGames.pre_url + "com.example.pebblebrookbus"], run.OpenedUrls);
        // The fourth game lies beyond the three whose opening is recorded. HasKey is used because
        // a missing key and a stored 0 could read alike.
        Assert.False(run.Preferences.HasKey(MoreGames.ClickKey(3)));
    }

    /// <summary>
    /// What follows the first four characters is read as a number, whatever those four are, with
    /// spaces and a plus sign accepted. 12 and -1 are numbers but name no game in the list of five;
    /// a name with nothing or a letter after the fourth character opens nothing either.
    /// </summary>
    [Theory]
    [InlineData("Game1", 1)]
    [InlineData("Slot 2 ", 2)]
    [InlineData("Slot+0", 0)]
    [InlineData("Game12", null)]
    [InlineData("Game-1", null)]
    [InlineData("Game", null)]
    [InlineData("Gam", null)]
    [InlineData("GameX", null)]
    public void TheButtonsObjectNameCarriesTheGame(string name, int? game)
    {
        using var run = ShowPage();
        var page = run.Page.GetComponent<UISdkMoreGame>()!;
        page.ClickIconURL(run.Host.CreateObject(name));
        var expected = game is int g ? new[] { MoreGames.pre_url + run.Holder.moregame_url[g] } : [];
        Assert.Equal(expected, run.OpenedUrls);
    }

    [Fact]
    public void AnEmptyListHidesEverySlot()
    {
        // The page is given this very array, so the objects created in the callback can be checked
        // afterwards.
        var slots = new GameObject?[3];
        using var run = new PromoHost("", build: h =>
        {
            for (var i = 0; i < slots.Length; i++) slots[i] = h.CreateObject($"Slot{i}");
            h.CreateObject("Page").AddComponent(new UISdkMoreGame { allIconObj = slots });
        });
        run.Frames(1);
        Assert.Equal(0, MoreGames.count);
        Assert.All(slots, s => Assert.False(s!.ActiveSelf));
    }

    [Fact]
    public void ASlotWithoutItsChildrenIsReportedNotACrash()
    {
        GameObject? slot = null;
        using var run = new PromoHost(build: h =>
        {
            slot = h.CreateObject("Bare0");
            h.CreateObject("Page").AddComponent(new UISdkMoreGame { allIconObj = [slot] });
        });
        run.Frames(1);
        // A missing child is logged, and the slot stays visible because the list does have a game
        // for it.
        Assert.True(slot!.ActiveSelf);
        Assert.True(run.Log.Contains(LogLevel.Error, "no 'Title' child"));
    }

    [Fact]
    public void CloseLeavesTheSlotsAsTheyAreAndPutsThePageAway()
    {
        using var run = ShowPage();
        // ToArray fixes the states before the tap; a lazy query would be evaluated afterwards and
        // compare the new states with themselves.
        var before = run.Page.GetComponent<UISdkMoreGame>()!.allIconObj.Select(s => s!.ActiveSelf).ToArray();
        UiDriver.Tap(run.Host, PromotionNames.PageClose);
        Assert.False(run.Page.ActiveSelf);
        Assert.Equal(before, run.Page.GetComponent<UISdkMoreGame>()!.allIconObj.Select(s => s!.ActiveSelf));
        Assert.Empty(run.OpenedUrls);
    }
}
