/*
 * Taps through the menu's panels and checks what follows from opening and closing them: the garage
 * camera pauses behind the settings, and a fresh game offers just the first level. Time is run on
 * after each tap so that the panel change is finished before the checks.
 */
using Offroad.Content;
using Offroad.Engine.UI.Panels;
using Offroad.Game.Core;
using Offroad.Game.Frontend;
using Offroad.Game.Tests.Core;

namespace Offroad.Game.Tests.Frontend;

public sealed class MenuFlowTests
{

    private static bool IsOpen(GameScope scope, string panel) =>
        scope.Host.Scenes.FindObjectsOfType<UiPanel>(includeInactive: true).Single(p => p.PanelName == panel).IsOpen;

    /// <summary>
    /// Level numbers in these names start at 1, unlike Globals.selectedLevelIndex, which starts at
    /// 0.
    /// </summary>
    private static bool LockShown(GameScope scope, int level) =>
        scope.Host.Find(LevelListNames.Level(level))!.Transform.Find(LevelListNames.Locked)!.GameObject.ActiveSelf;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGarageCameraIsOffWhileTheSettingsAreOpenAndBackHoweverTheyClose(bool byBackKey)
    {
        using var scope = UiDriver.BootToMenu();
        var camera = scope.Host.Scenes.FindObjectOfType<Game.Frontend.GestureCameraController>(includeInactive: true)!;
        UiDriver.Tap(scope.Host, MainMenuNames.SettingsButton);
        scope.Run(0.4);
        Assert.True(IsOpen(scope, SettingsNames.Panel));
        Assert.False(camera.Enabled);

        // Both ways of closing must switch the camera on again, so neither may bypass that step.
        if (byBackKey) UiDriver.PressKey(scope.Host, Engine.Input.Key.Escape);
        else UiDriver.Tap(scope.Host, SettingsNames.CloseButton);
        scope.Run(0.4);
        Assert.False(IsOpen(scope, SettingsNames.Panel));
        Assert.True(camera.Enabled);
    }

    [Fact]
    public void NextOpensTheLevelListWithOnlyTheFirstLevelOpen()
    {
        using var scope = UiDriver.BootToMenu();
        UiDriver.Tap(scope.Host, MainMenuNames.NextButton);
        scope.Run(0.5);
        Assert.True(IsOpen(scope, LevelListNames.Panel));
        Assert.False(IsOpen(scope, MainMenuNames.Panel));
        Assert.False(LockShown(scope, 1));
        // Starts at 2 and takes 19 numbers, so it covers levels 2 to 20.
        Assert.All(Enumerable.Range(2, 19), level => Assert.True(LockShown(scope, level)));
        Assert.Equal(0, Globals.selectedLevelIndex);
    }
}
