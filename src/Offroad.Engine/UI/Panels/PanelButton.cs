namespace Offroad.Engine.UI.Panels;

/// <summary>
/// Sits beside a button: a click opens <see cref="panelsToOpen"/> through the manager, or, when that
/// list is empty, closes <see cref="panelsToClose"/>.
/// </summary>
public sealed class PanelButton : UiBehaviour
{
    public List<UiPanel> panelsToOpen = [];
    public List<UiPanel> panelsToClose = [];

    /// <summary>The manager to use; the scene's own when unset.</summary>
    public IPanelManager? Manager { get; set; }

    private Button? _button;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        if (_button is null)
        {
            Host.Log.Error($"PanelButton on '{Name}' needs a Button on the same object");
            Enabled = false;
            return;
        }
        _button.onClick.AddListener(OnClick);
    }

    protected override void OnDestroy() => _button?.onClick.RemoveListener(OnClick);

    public void OnClick()
    {
        if (!IsActiveAndEnabled) return;
        var manager = Manager ??= Host.Scenes.FindObjectOfType<IPanelManager>(includeInactive: true);
        if (manager is null)
        {
            Host.Log.Error($"PanelButton on '{Name}' found no panel manager in the scene");
            return;
        }
        if (panelsToOpen.Count > 0) manager.OpenPanels(panelsToOpen);
        else manager.ClosePanels(panelsToClose);
    }
}
