namespace Offroad.Engine.UI.Panels;

/// <summary>
/// A plain panel manager: lists the scene's panels, finds them by name and opens or closes them,
/// with no stack or back key (level screens: pause, results).
/// </summary>
public sealed class PanelRegistry : Behaviour, IPanelManager
{
    public List<UiPanel> panels { get; } = [];

    public List<UiPanel> openedPanels
    {
        get
        {
            var open = new List<UiPanel>();
            foreach (var p in panels)
                if (p.IsAlive && p.IsOpen && !open.Contains(p)) open.Add(p);
            return open;
        }
    }

    /// <summary>The first listed panel with that exact name; logged when there is none.</summary>
    public UiPanel? GetByName(string name)
    {
        foreach (var p in panels)
            if (p.IsAlive && p.PanelName == name) return p;
        Host.Log.Info($"No panel found by name : {name}");
        return null;
    }

    public void Open(string name, bool forceAdditive = false) => GetByName(name)?.Open(forceAdditive);

    public void Close(string name, float delay = 0f) => GetByName(name)?.Close(delay);

    public void OnPanelOpened(UiPanel panel)
    {
        // By index: a panel that closes may not change the list, but a listener might.
        for (var i = 0; i < panels.Count; i++)
            if (panels[i].IsAlive) panels[i].OnPanelOpened(panel);
    }

    public void OpenPanels(List<UiPanel> listOfPanels)
    {
        foreach (var p in listOfPanels.ToArray())
            if (p.IsAlive && !p.IsOpen) p.Open();
    }

    public void ClosePanels(List<UiPanel> listOfPanels)
    {
        foreach (var p in listOfPanels.ToArray())
            if (p.IsAlive) p.Close();
    }

    public void CloseAll()
    {
        foreach (var p in panels.ToArray())
            if (p.IsAlive) p.Close();
    }

    public void CloseAllExcept(UiPanel[] except)
    {
        foreach (var p in panels.ToArray())
            if (p.IsAlive && Array.IndexOf(except, p) < 0) p.Close();
    }

    /// <summary>Lists every panel in the scene, inactive ones too, that is not listed yet.</summary>
    public void FindAllPanels()
    {
        foreach (var p in Host.Scenes.FindObjectsOfType<UiPanel>(includeInactive: true))
            if (!panels.Contains(p)) panels.Add(p);
        panels.RemoveAll(p => !p.IsAlive);
    }

    protected override void Awake() => FindAllPanels();
}
