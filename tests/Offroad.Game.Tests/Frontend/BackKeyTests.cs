/*
 * Boots the menu through UiDriver, presses the back key and checks which panels are open, what the
 * panel stack holds and whether the host was asked to quit. Settings are verified by reading the
 * same preference store again through a second GameScope.
 */
using Offroad.Content;
using Offroad.Engine.Input;
using Offroad.Engine.Storage;
using Offroad.Engine.UI.Panels;
using Offroad.Game.Core;
using Offroad.Game.Frontend;
using Offroad.Game.Services;
using Offroad.Game.Tests.Core;

namespace Offroad.Game.Tests.Frontend;

public sealed class BackKeyTests
{
    private static PanelManager Panels(GameScope scope) => scope.Host.Scenes.FindObjectOfType<PanelManager>(includeInactive: true)!;

    [Fact]
    public void WithNothingOpenTheBackKeyAsksToLeaveAndAgainReturnsToTheMenu()
    {
        using var scope = UiDriver.BootToMenu(new MemoryPreferenceStore());
        Assert.Equal([MainMenuNames.Panel], UiDriver.OpenPanels(scope));

        UiDriver.PressBack(scope);
        Assert.Equal([MenuDialogNames.ExitPanel], UiDriver.OpenPanels(scope));
        // Only the exit panel is on the stack; the main menu panel is open without being on it, as
        // the empty stack below shows.
        Assert.Single(Panels(scope).panelStack);

        UiDriver.PressBack(scope);
        Assert.Equal([MainMenuNames.Panel], UiDriver.OpenPanels(scope));
        Assert.Empty(Panels(scope).panelStack);
        Assert.False(scope.Host.QuitRequested);
    }

    [Fact]
    public void TheBackKeyClosesTheTopPanelAndWritesTheSettings()
    {
        // Kept in a variable because the reader scope at the end must open the same store.
        var store = new MemoryPreferenceStore();
        using var scope = UiDriver.BootToMenu(store);
        UiDriver.Tap(scope.Host, MainMenuNames.NextButton);
        scope.Run(0.4);
        Assert.Equal([LevelListNames.Panel], UiDriver.OpenPanels(scope));
        Assert.False(scope.Host.Find(GarageShowroomNames.Root) is not null);

        // Changes the volume in the running game only; closing the panel with the back key is what
        // has to write it.
        AudioManager.Instance.SfxVolume = 0.3f;
        UiDriver.PressBack(scope);
        Assert.Equal([MainMenuNames.Panel], UiDriver.OpenPanels(scope));
        Assert.NotNull(scope.Host.Find(GarageShowroomNames.Root));

        // Loading in a new scope proves that 0.3 reached the store.
        using var reader = new GameScope(store);
        SaveManager.LoadSettings();
        Assert.Equal(0.3f, AudioManager.Instance.SfxVolume, 4);
    }

    // Through the first scene the run's quit sheet asks in place of the exit panel's card; the menu
    // started on its own has no sheet, and the panel asks itself.
    [Theory]
    [InlineData(true, QuitDialogNames.ExitButton)]
    [InlineData(false, MenuDialogNames.ExitYesButton)]
    public void YesOnTheQuitScreenQuits(bool throughTheFirstScene, string yes)
    {
        using var scope = throughTheFirstScene ? UiDriver.BootToMenu() : UiDriver.StartMenuAlone();
        // One back press brings up the question, and only the tap on the yes button given by the
        // case requests the quit.
        UiDriver.PressBack(scope);
        UiDriver.Tap(scope.Host, yes);
        Assert.True(scope.Host.QuitRequested);
    }
}
