using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Engine.UI.Panels;
using Offroad.Game.Core;
using Offroad.Game.Services;

namespace Offroad.Game.Frontend;

/// <summary>
/// The menu's panels and the stack of panels opened one over another: the back key closes the top
/// one and shows the one under it again, and with nothing open asks for the exit panel. Closing
/// through the back key is when the settings are written to the save store.
/// </summary>
public sealed class PanelManager : Behaviour, IPanelManager
{
    private static PanelManager? m_instance;

    public Stack<UiPanel> panelStack { get; } = new();
    public List<UiPanel> panels { get; } = [];
    private bool pushPanelToStack = true;

    /// <summary>The scene's panel manager, cached; null (with an error) when the scene has none.</summary>
    public static PanelManager? Inst
    {
        get
        {
            if (EngineObject.IsLive(m_instance)) return m_instance;
            m_instance = GameHost.Current.Scenes.FindObjectOfType<PanelManager>(includeInactive: true);
            if (m_instance is null) GameHost.Current.Log.Error("The scene needs one active panel manager");
            return m_instance;
        }
    }

    internal static void ResetForTests() => m_instance = null;

    public List<UiPanel> openedPanels
    {
        get
        {
            var open = new List<UiPanel>();
            foreach (var p in panels)
                if (EngineObject.IsLive(p) && p.IsOpen && !open.Contains(p)) open.Add(p);
            return open;
        }
    }

    protected override void Update()
    {
        if (Host.Input.GetKeyDown(Key.Escape)) ExitOrCloseLastOpenedPanel();
    }

    public UiPanel? GetByName(string _name)
    {
        foreach (var p in panels)
            if (EngineObject.IsLive(p) && p.PanelName == _name) return p;
        Host.Log.Info("No panel found by name : " + _name);
        return null;
    }

    public void OpenPanel(UiPanel? _panel, bool _forceAdditive = false, bool closeOldBeforeOpen = false, UiPanel? oldPanel = null)
    {
        if (!EngineObject.IsLive(_panel) || _panel!.IsOpen) return;
        if (closeOldBeforeOpen) ClosePanel(oldPanel);
        _panel.GameObject.SetActive(true);
        _panel.Open(_forceAdditive);
        if (pushPanelToStack) panelStack.Push(_panel);
        pushPanelToStack = true;
    }

    public void JustOpenPanel(UiPanel? _panel) => OpenPanel(_panel);

    public void OpenPanelFromComponent(Component _fromComponent, bool _forceAdditive)
    {
        var obj = _fromComponent.GameObject;
        if (!obj.ActiveSelf) obj.SetActive(true);
        var panel = obj.GetComponent<UiPanel>();
        if (panel is null) Host.Log.Info($"No panel is attached to '{obj.Name}'");
        else OpenPanel(panel, _forceAdditive);
    }

    public void OpenPanels(List<UiPanel> listOfPanels)
    {
        foreach (var p in listOfPanels.ToArray()) OpenPanel(p);
    }

    public void ClosePanel(UiPanel? _panel)
    {
        if (EngineObject.IsLive(_panel)) _panel!.Close(0f);
        // The top entry leaves the stack whichever panel closed.
        if (panelStack.Count > 0) panelStack.Pop();
    }

    public void ClosePanel(Component _fromComponent)
    {
        var panel = _fromComponent.GameObject.GetComponent<UiPanel>();
        if (panel is null) Host.Log.Info($"No panel is attached to '{_fromComponent.Name}'");
        else ClosePanel(panel);
    }

    public void ClosePanels(List<UiPanel> listOfPanels)
    {
        foreach (var p in listOfPanels.ToArray()) ClosePanel(p);
    }

    public void CloseAll()
    {
        foreach (var p in panels.ToArray())
            if (EngineObject.IsLive(p)) p.Close(0f);
    }

    public void CloseAllExcept(UiPanel[] except)
    {
        foreach (var p in panels.ToArray())
            if (EngineObject.IsLive(p) && Array.IndexOf(except, p) < 0) p.Close(0f);
    }

    public void OnPanelOpened(UiPanel _panel)
    {
        for (var i = 0; i < panels.Count; i++)
            if (EngineObject.IsLive(panels[i])) panels[i].OnPanelOpened(_panel);
    }

    public void FindAllPanels()
    {
        foreach (var p in Host.Scenes.FindObjectsOfType<UiPanel>(includeInactive: true))
            if (!panels.Contains(p)) panels.Add(p);
        panels.RemoveAll(p => !EngineObject.IsLive(p));
        var seen = new HashSet<string>(StringComparer.Ordinal);
        panels.RemoveAll(p => !seen.Add(p.PanelName));
    }

    /// <summary>The back key: close the top panel and show the one under it, or ask for the exit panel.</summary>
    public void ExitOrCloseLastOpenedPanel()
    {
        if (panelStack.Count == 0)
        {
            PopupAdManager.ShowPopupAd();
            OpenPanel(GetByName(MenuDialogNames.ExitPanel));
            return;
        }
        SaveManager.SaveSettings();
        ClosePanel(panelStack.Peek());
        pushPanelToStack = false;
        OpenPanel(panelStack.Count > 0 ? panelStack.Peek() : GetByName(MainMenuNames.Panel));
    }
}
