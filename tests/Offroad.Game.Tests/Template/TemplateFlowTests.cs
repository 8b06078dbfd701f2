/*
 * Plays one pass through the real game's front end: menu, garage, level select, back by Escape
 * twice, and out through the exit panel. Each step depends on the scene the previous one left
 * active, and the short runs let a newly loaded scene settle before the next input.
 */
using Offroad.Engine.Input;
using Offroad.Game.Template;
using Offroad.Game.Tests.Frontend;
using G = Offroad.Game.Template.Garage.GarageNames;
using M = Offroad.Game.Template.Menu.MenuNames;
using S = Offroad.Game.Template.SelectLevel.SelectLevelNames;

namespace Offroad.Game.Tests.Template;

public sealed class TemplateFlowTests
{
    [Fact]
    public void APlayerGoesFromTheMenuToTheLevelsAndBackAndLeaves()
    {
        using var scope = TemplateRun.Start(TemplateScenes.Menu);
        var host = scope.Host;
        // Kept for the end, when the same PelkoSdk must still be the sole one after four further
        // scene loads.
        var firstFacade = Game.Services.PelkoSdk.Instance;
        Assert.NotNull(firstFacade);

        UiDriver.Tap(host, M.Play);
        Assert.Equal(TemplateScenes.Garage, host.Scenes.ActiveSceneName);
        scope.Run(1);

        UiDriver.Tap(host, G.Play);
        Assert.Equal(TemplateScenes.SelectLevel, host.Scenes.ActiveSceneName);
        scope.Run(0.5);
        Assert.NotNull(host.Find(S.LevelButton(1)));

        UiDriver.PressKey(host, Key.Escape);
        Assert.Equal(TemplateScenes.Garage, host.Scenes.ActiveSceneName);
        scope.Run(0.5);

        UiDriver.PressKey(host, Key.Escape);
        Assert.Equal(TemplateScenes.Menu, host.Scenes.ActiveSceneName);
        scope.Run(0.5);
        Assert.Null(host.Find(M.ExitPanel));

        // On the menu Escape only opens the panel; quitting needs the tap on its yes button.
        UiDriver.PressKey(host, Key.Escape);
        scope.Run(0.2);
        Assert.Equal(TemplateScenes.Menu, host.Scenes.ActiveSceneName);
        Assert.NotNull(host.Find(M.ExitPanel));
        Assert.False(host.QuitRequested);

        UiDriver.Tap(host, M.ExitYes);
        Assert.True(host.QuitRequested);
        Assert.Same(firstFacade, Game.Services.PelkoSdk.Instance);
        Assert.Single(host.Scenes.FindObjectsOfType<Game.Services.PelkoSdk>());
    }
}
