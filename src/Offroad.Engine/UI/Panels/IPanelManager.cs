using System.Diagnostics.CodeAnalysis;

namespace Offroad.Engine.UI.Panels;

/// <summary>
/// What the kit's panels and panel buttons need of the scene's panel manager. The game's menu stack
/// implements it; <see cref="PanelRegistry"/> is a plain one for scenes without a stack.
/// </summary>
public interface IPanelManager
{
    /// <summary>Every panel the manager knows, in the order they were listed.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The UI kit's name that the game's scenes are authored with")]
    List<UiPanel> panels { get; }

    /// <summary>The listed panels that are open, in list order.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The UI kit's name that the game's scenes are authored with")]
    List<UiPanel> openedPanels { get; }

    /// <summary>Tells every listed panel that <paramref name="panel"/> opened.</summary>
    void OnPanelOpened(UiPanel panel);

    void OpenPanels(List<UiPanel> listOfPanels);
    void ClosePanels(List<UiPanel> listOfPanels);
    void CloseAllExcept(UiPanel[] except);
}
