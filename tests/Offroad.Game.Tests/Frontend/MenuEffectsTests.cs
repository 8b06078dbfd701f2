using Offroad.Engine;
using Offroad.Game.Core;
using Offroad.Game.Frontend;
using Offroad.Game.Tests.Core;

namespace Offroad.Game.Tests.Frontend;

public sealed class MenuEffectsTests
{
    private static MenuManager Menu(GameScope scope) => scope.Host.Scenes.FindObjectOfType<MenuManager>()!;

    private static bool CoolDownShown(GameScope scope) => Menu(scope).videoTimerText!.GameObject.ActiveSelf;

    [Fact]
    public void AStartedGameHasOneCoolDownTimerForTheWholeRunAndTheMenuShowsNoCoolDown()
    {
        using var scope = UiDriver.BootToMenu();
        for (var visit = 0; visit < 2; visit++)
        {
            Assert.Single(scope.Host.Scenes.FindObjectsOfType<VideoTimer>(includeInactive: true));
            Assert.True(VideoTimer.canShowVideo);
            Assert.False(CoolDownShown(scope));
            Assert.True(Menu(scope).videoTimerGold!.ActiveSelf);
            scope.Host.LoadScene(SceneNames.Menu);
            scope.Run(0.5);
        }
    }

    [Fact]
    public void AWatchedVideoStartsAThirtySecondCoolDownThatCountsDownAndEnds()
    {
        using var scope = UiDriver.BootToMenu();
        var menu = Menu(scope);
        menu.WatchVideoPressed();
        scope.Run(0.1);
        Assert.True(CoolDownShown(scope));
        Assert.False(menu.videoTimerGold!.ActiveSelf);
        Assert.Equal("00:30", menu.videoTimerText!.Content);

        scope.Run(30.4);
        Assert.Equal("00:00", menu.videoTimerText.Content);
        Assert.False(VideoTimer.canShowVideo);
        scope.Run(0.5);
        Assert.True(VideoTimer.canShowVideo);
        Assert.False(CoolDownShown(scope));
        Assert.True(menu.videoTimerGold.ActiveSelf);
    }
}
