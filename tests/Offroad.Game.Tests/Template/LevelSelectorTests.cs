/*
 * Checks the level choice page: which levels are locked, how the arrows turn its three pages, and
 * what a tap on a level stores and starts. Start writes the unlock count to a store before the
 * scene opens, and Page turns the ten buttons into one line of text that the tests compare. Taps
 * go through UiDriver; where a button is hidden or its text has been altered, the selector's own
 * method is called instead.
 */
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Storage;
using Offroad.Engine.UI;
using Offroad.Game.Template;
using Offroad.Game.Template.SelectLevel;
using Offroad.Game.Template.State;
using Offroad.Game.Tests.Core;
using Offroad.Game.Tests.Frontend;
using N = Offroad.Game.Template.SelectLevel.SelectLevelNames;

namespace Offroad.Game.Tests.Template;

public sealed class LevelSelectorTests
{
    private static LevelSelector Selector(GameScope scope) => scope.Host.Scenes.FindObjectOfType<LevelSelector>()!;

    /// <summary>The page as a player reads it: each button's number, "L" after a locked one.</summary>
    private static string Page(GameScope scope) => string.Join(" ", Selector(scope).levelButtons.Select(b =>
    {
        // A locked button must show its lock, which is its second child, and hide its number.
        // Reading the page checks that the two agree, so each test that calls Page checks it as
        // well.
        var number = b!.GetComponentInChildren<Text>(includeInactive: true)!;
        var locked = b.Transform.GetChild(1).GameObject.ActiveSelf;
        Assert.Equal(locked, !number.Enabled);
        return number.Content + (locked ? "L" : "");
    }));

    private static GameScope Start(int levels)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("levels", levels);
        return TemplateRun.Start(TemplateScenes.SelectLevel, store);
    }

    /// <summary>
    /// The stored value is the highest open level index, so 12 opens the numbers 1 to 13 and 14 is
    /// the first one locked. A negative value acts like 0 and leaves level 1 open.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "1 2L 3L 4L 5L 6L 7L 8L 9L 10L")]
    [InlineData(0, 1, "11L 12L 13L 14L 15L 16L 17L 18L 19L 20L")]
    [InlineData(0, 2, "21L 22L 23L 24L 25L 26L 27L 28L 29L 30L")]
    [InlineData(12, 0, "1 2 3 4 5 6 7 8 9 10")]
    [InlineData(12, 1, "11 12 13 14L 15L 16L 17L 18L 19L 20L")]
    [InlineData(12, 2, "21L 22L 23L 24L 25L 26L 27L 28L 29L 30L")]
    [InlineData(-5, 0, "1 2L 3L 4L 5L 6L 7L 8L 9L 10L")]
    [InlineData(29, 2, "21 22 23 24 25 26 27 28 29 30")]
    public void LevelsPastTheStoredUnlockAreLocked(int levels, int page, string expected)
    {
        using var scope = Start(levels);
        for (var i = 0; i < page; i++) UiDriver.Tap(scope.Host, N.RightArrow);
        Assert.Equal(page, Selector(scope).Page);
        Assert.Equal(expected, Page(scope));
    }

    [Fact]
    public void ArrowsStopAtTheFirstAndLastPageAndHideThere()
    {
        using var scope = Start(0);
        var selector = Selector(scope);
        Assert.False(selector.leftArrow!.ActiveSelf);
        Assert.True(selector.rightArrow!.ActiveSelf);

        UiDriver.Tap(scope.Host, N.RightArrow);
        Assert.True(selector.leftArrow.ActiveSelf);
        UiDriver.Tap(scope.Host, N.RightArrow);
        Assert.Equal(2, selector.Page);
        Assert.False(selector.rightArrow.ActiveSelf);
        // The arrow is hidden on the last page, so the method is called directly to show that the
        // page number has a bound of its own.
        selector.RightClick();
        Assert.Equal(2, selector.Page);

        UiDriver.Tap(scope.Host, N.LeftArrow);
        UiDriver.Tap(scope.Host, N.LeftArrow);
        Assert.Equal(0, selector.Page);
        Assert.False(selector.leftArrow.ActiveSelf);
        selector.LeftClick();
        Assert.Equal(0, selector.Page);
        Assert.Equal("1 2L 3L 4L 5L 6L 7L 8L 9L 10L", Page(scope));
    }

    [Fact]
    public void ALockedTapChangesNothing()
    {
        using var scope = Start(0);
        // Zero is stored first, so that a wrongly accepted tap on level 2 would show as 1.
        scope.Store.SetInt("selected_level", 0);
        UiDriver.Tap(scope.Host, N.LevelButton(2));
        scope.Run(0.1);
        Assert.Equal(TemplateScenes.SelectLevel, scope.Host.Scenes.ActiveSceneName);
        Assert.Equal(0, scope.Store.GetInt("selected_level"));
        Assert.Equal(0, SaveController.game_type);
    }

    [Fact]
    public void APlayableLevelIsStoredAndAlwaysStartsInLevelMode()
    {
        using var scope = Start(12);
        // A scene with a single object is enough, since the test checks that it gets loaded and
        // not how it plays.
        scope.Host.Scenes.Registry.Add(TemplateScenes.GameScene, h => h.CreateObject("Stand-in level"));
        // The run came here from free mode, through the game scene's menu button.
        SaveController.SetFreeMode();
        UiDriver.Tap(scope.Host, N.RightArrow);
        // The third button on the second page shows 13, which is level index 12: ten for the page
        // before, plus 3, minus 1. With 12 stored it is the last open level.
        UiDriver.Tap(scope.Host, N.LevelButton(3));

        Assert.Equal(TemplateScenes.GameScene, scope.Host.Scenes.ActiveSceneName);
        Assert.Equal(12, scope.Store.GetInt("selected_level"));
        Assert.True(SaveController.IsLevelMode());
    }

    [Theory]
    [InlineData("")]
    [InlineData("one")]
    [InlineData("-1")]
    [InlineData("31")]
    public void AButtonWithoutALevelNumberIsLoggedAndIgnored(string text)
    {
        // All thirty levels are open, so a refusal must come from the button's text and not from a
        // lock. 31 is a number but lies past the last level.
        using var scope = Start(29);
        var button = Selector(scope).levelButtons[0]!;
        button.GetComponentInChildren<Text>()!.Content = text;
        Selector(scope).LevelClick(button);
        scope.Run(0.1);
        Assert.Equal(TemplateScenes.SelectLevel, scope.Host.Scenes.ActiveSceneName);
        // HasKey is asked because GetInt could not tell a missing value from a stored level index
        // 0.
        Assert.False(scope.Store.HasKey("selected_level"));
        Assert.True(scope.Log.Contains(LogLevel.Warning, $"shows '{text}', not a level number"));
    }

    [Fact]
    public void TheOnScreenBackGoesToTheGarageLikeTheBackKey()
    {
        using var scope = Start(0);
        UiDriver.Tap(scope.Host, N.Back);
        Assert.Equal(TemplateScenes.Garage, scope.Host.Scenes.ActiveSceneName);
    }
}
