/*
 * Opens the level list on prepared progress and checks selection, scrolling, stars, best times,
 * locks and the start of a track. Progress writes stars and times into a store through a
 * short-lived scope, and OpenLevelList boots the menu on that store and taps through to the list.
 * Levels are counted from 0 in Globals and in the list, so the last of n open levels has index n -
 * 1.
 */
using Offroad.Content;
using Offroad.Engine;
using Offroad.Engine.Storage;
using Offroad.Engine.UI;
using Offroad.Game.Core;
using Offroad.Game.Frontend;
using Offroad.Game.Tests.Core;

namespace Offroad.Game.Tests.Frontend;

public sealed class LevelListTests
{
    /// <summary>A store holding stars and best times for the first levels; every later level locked.</summary>
    private static MemoryPreferenceStore Progress(params (int Stars, float Best)[] levels)
    {
        // The tuples fill the first levels and the rest get -1 stars, which marks them locked.
        // Zero stars means open but not yet finished. The store outlives the scope that filled it,
        // so the menu can be booted on it afterwards.
        var store = new MemoryPreferenceStore();
        using var scope = new GameScope(store);
        for (var i = 0; i < levels.Length; i++)
        {
            Globals.levelStars[i] = levels[i].Stars;
            Globals.levelBestTimes[i] = levels[i].Best;
        }
        for (var i = levels.Length; i < Globals.LevelCount; i++)
        {
            Globals.levelStars[i] = -1;
            Globals.levelBestTimes[i] = Globals.NoBestTime;
        }
        SaveManager.SaveLevelStars();
        return store;
    }

    /// <summary>
    /// The caller must dispose the returned scope. The 0.4 seconds give the panel time to open
    /// before a test looks at it.
    /// </summary>
    private static GameScope OpenLevelList(IPreferenceStore store)
    {
        var scope = UiDriver.BootToMenu(store);
        UiDriver.Tap(scope.Host, MainMenuNames.NextButton);
        scope.Run(0.4);
        return scope;
    }

    private static LevelManager List(GameScope scope) => scope.Host.Scenes.FindObjectOfType<LevelManager>()!;

    /// <summary>
    /// Null stands for a list that stays at 0: with one or two open levels nothing scrolls, from
    /// the third on the content moves left.
    /// </summary>
    public static TheoryData<int, float?> ScrollCases() => new()
    {
        { 1, null },
        { 2, null },
        { 3, -223f },
        { 20, -5103f },
    };

    [Theory]
    [MemberData(nameof(ScrollCases))]
    public void TheLastOpenLevelIsSelectedAndScrolledTo(int openLevels, float? expectedX)
    {
        // Every open level but the last is finished with one star. For 3 this gives (1, 50), (1,
        // 50) and (0, no best time), so index 2 must be selected.
        var levels = Enumerable.Repeat((1, 50f), openLevels - 1).Append((0, Globals.NoBestTime)).ToArray();
        using var scope = OpenLevelList(Progress(levels));
        var list = List(scope);
        Assert.Equal(openLevels - 1, Globals.selectedLevelIndex);
        Assert.Equal(Globals.levelToggleTriggers[openLevels - 1].trackNo, Globals.selectedLevel);
        // There is one statistics block, and it moves under the entry of the selected level.
        Assert.Equal(list.levelList[openLevels - 1].Transform, list.statsMain!.Transform.Parent);
        var x = list.levelScrollContent!.AnchoredPosition.X;
        if (expectedX is { } wanted) Assert.Equal(wanted, x, 1);
        else Assert.Equal(0f, x, 1);
    }

    [Fact]
    public void EarnedStarsTurnGoldAndTheBestTimeShows()
    {
        using var scope = OpenLevelList(Progress((2, 999.5f), (0, Globals.NoBestTime)));
        var list = List(scope);
        Color StarColor(int level, int star) =>
            list.levelList[level].Transform.Find(LevelListNames.StarPath(star))!.GameObject.GetComponent<Image>()!.Color;
        Assert.Equal(LevelManager.StarGold, StarColor(0, 1));
        Assert.Equal(LevelManager.StarGold, StarColor(0, 2));
        Assert.NotEqual(LevelManager.StarGold, StarColor(0, 3));
        Assert.False(list.levelList[0].Transform.Find(LevelListNames.Locked)!.GameObject.ActiveSelf);

        list.levelList[0].GetComponent<Toggle>()!.IsOn = true;
        // Formatted with the host's culture, since the decimal sign depends on it.
        Assert.Equal((999.5f).ToString("f2", scope.Host.Services.Culture), list.statsMainYourBestText!.Content);
        list.levelList[1].GetComponent<Toggle>()!.IsOn = true;
        Assert.Equal("----", list.statsMainYourBestText.Content);
    }

    [Fact]
    public void ALockedLevelCannotBePlayed()
    {
        using var scope = OpenLevelList(Progress((0, Globals.NoBestTime)));
        var list = List(scope);
        Assert.False(list.levelList[1].GetComponent<Toggle>()!.Interactable);
        // Called directly, because the toggle of a locked level takes no input. The selection must
        // stay at 0 and the play button must go dead.
        list.SelectTrack(1);
        Assert.Equal(0, Globals.selectedLevelIndex);
        Assert.False(list.nextButton!.Interactable);
    }

    [Fact]
    public void PlayLoadsTheChosenTrackThroughTheLoader()
    {
        using var scope = OpenLevelList(Progress((3, 40f), (0, Globals.NoBestTime)));
        UiDriver.Tap(scope.Host, LevelListNames.PlayButton);
        // Level index 1 is the last open one and so already selected; its track number gives the
        // scene name.
        Assert.Equal("track" + Globals.levelToggleTriggers[1].trackNo, Globals.sceneToLoad);
        Assert.Equal("loader", scope.Host.Scenes.ActiveSceneName);
        // The loader scene is active first and needs some frames to bring in the track.
        scope.Run(0.5);
        Assert.Equal(Globals.sceneToLoad, scope.Host.Scenes.ActiveSceneName);
    }
}
