using Offroad.Content;
using Offroad.Engine.UI.Panels;
using Offroad.Game.Core;
using Offroad.Game.Tests.Core;

namespace Offroad.Game.Tests.Frontend;

public sealed class MenuFlowTests
{

    private static bool IsOpen(GameScope scope, string panel) =>
        scope.Host.Scenes.FindObjectsOfType<UiPanel>(includeInactive: true).Single(p => p.PanelName == panel).IsOpen;

    private static bool LockShown(GameScope scope, int level) =>
        scope.Host.Find($"Level{level}")!.Transform.Find("Locked")!.GameObject.ActiveSelf;

    [Fact]
    public void NextOpensTheLevelListWithOnlyTheFirstLevelOpen()
    {
        using var scope = UiDriver.BootToMenu();
        UiDriver.Tap(scope.Host, "NextButton");
        scope.Run(0.5);
        Assert.True(IsOpen(scope, "LevelSelect"));
        Assert.False(IsOpen(scope, "MainMenu"));
        Assert.False(LockShown(scope, 1));
        Assert.All(Enumerable.Range(2, 19), level => Assert.True(LockShown(scope, level)));
        Assert.Equal(0, Globals.selectedLevelIndex);
    }
}
