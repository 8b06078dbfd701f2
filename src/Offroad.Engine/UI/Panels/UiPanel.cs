using System.Diagnostics.CodeAnalysis;

namespace Offroad.Engine.UI.Panels;

/// <summary>
/// A named screen part that opens and closes with a short fade. Opening one that is not additive
/// closes the other open panels that are not additive (through the manager's notice). The panel's
/// name is its object's name. Fades run on unscaled time, so panels work while the game is paused.
/// </summary>
public sealed class UiPanel : UiBehaviour
{
    private enum Phase { Closed, Opening, Open, WaitingToClose, Closing }

    private Phase _phase = Phase.Closed;
    private float _clock;
    private float _closeDelay;
    private bool _markedOpen;
    private CanvasGroup? _group;
    private IPanelManager? _manager;
    private List<UiPanel>? _restoreOnClose;
    private System.Numerics.Vector3? _restScale;

    /// <summary>Stays open when others open, and opening it closes nobody.</summary>
    public bool isAdditive;

    /// <summary>When this panel opens it closes every other panel, and on closing opens them again.</summary>
    public bool restorePanelsOnClose;

    /// <summary>Hides the panel when the scene starts even though its object is active.</summary>
    public bool startClosed;

    public float FadeDuration { get; set; } = 0.18f;
    /// <summary>Scale the panel grows from while it fades in (1 for none).</summary>
    public float OpenScaleFrom { get; set; } = 0.94f;

    [SuppressMessage("Style", "IDE1006", Justification = "The UI kit's name that the game's scenes are authored with")]
    public UiEvent onOpened { get; } = new();
    [SuppressMessage("Style", "IDE1006", Justification = "The UI kit's name that the game's scenes are authored with")]
    public UiEvent onClosed { get; } = new();

    public string PanelName => GameObject.Name;

    /// <summary>True when the panel's object is active and the panel is marked open.</summary>
    public bool IsOpen => _markedOpen && IsAlive && GameObject.ActiveInHierarchy;

    /// <summary>True while a fade runs (or a delayed close waits).</summary>
    public bool IsAnimating => _phase is Phase.Opening or Phase.Closing or Phase.WaitingToClose;

    /// <summary>The manager found in the scene the first time one is needed; scene data may set it.</summary>
    public IPanelManager? Manager
    {
        get => _manager ??= Host.Scenes.FindObjectOfType<IPanelManager>(includeInactive: true);
        set => _manager = value;
    }

    protected override void Awake()
    {
        _group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        var manager = Manager;
        if (manager is not null && !manager.panels.Contains(this)) manager.panels.Add(this);
        if (startClosed && _phase == Phase.Closed)
        {
            GameObject.SetActive(false);
            return;
        }
        // An object that is active when the scene starts shows as an open panel.
        if (_phase == Phase.Closed)
        {
            _markedOpen = true;
            _phase = Phase.Open;
        }
    }

    /// <summary>Marks the panel open, shows it with a fade and tells the manager.</summary>
    public void Open(bool forceAdditive = false)
    {
        if (!IsAlive) return;
        if (forceAdditive) isAdditive = true;
        // Opening an open panel again does not replay its fade.
        var alreadyShown = IsOpen && _phase is Phase.Open or Phase.Opening;
        _markedOpen = true;
        if (!alreadyShown)
        {
            _phase = Phase.Opening;
            _clock = 0f;
        }
        GameObject.SetActive(true);
        if (!GameObject.ActiveInHierarchy)
            Host.Log.Warning($"Panel '{PanelName}' opened under an inactive parent; it stays hidden");
        _group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        if (!alreadyShown) ApplyFade(0f);
        if (restorePanelsOnClose && Manager is { } m)
        {
            _restoreOnClose = m.openedPanels;
            _restoreOnClose.Remove(this);
            m.CloseAllExcept([this]);
        }
        Manager?.OnPanelOpened(this);
        onOpened.Invoke();
    }

    /// <summary>Closes after <paramref name="delay"/> unscaled seconds, fading out; the object is then switched off.</summary>
    public void Close(float delay = 0f)
    {
        if (!IsAlive) return;
        if (!GameObject.ActiveSelf)
        {
            _markedOpen = false;
            _phase = Phase.Closed;
            return;
        }
        if (delay > 0f)
        {
            _phase = Phase.WaitingToClose;
            _closeDelay = delay;
            return;
        }
        BeginClosing();
    }

    /// <summary>The manager's notice that <paramref name="opened"/> opened.</summary>
    public void OnPanelOpened(UiPanel opened)
    {
        if (opened == this || isAdditive || opened.isAdditive || !IsOpen) return;
        Close(0f);
    }

    protected internal override void Update()
    {
        var dt = Host.Time.UnscaledDeltaTime;
        switch (_phase)
        {
            case Phase.Opening:
                _clock += dt;
                ApplyFade(FadeDuration <= 0 ? 1f : _clock / FadeDuration);
                if (_clock >= FadeDuration) _phase = Phase.Open;
                break;
            case Phase.WaitingToClose:
                _closeDelay -= dt;
                if (_closeDelay <= 0f) BeginClosing();
                break;
            case Phase.Closing:
                _clock += dt;
                ApplyFade(FadeDuration <= 0 ? 0f : 1f - _clock / FadeDuration);
                if (_clock >= FadeDuration) FinishClosing();
                break;
        }
    }

    private void BeginClosing()
    {
        _markedOpen = false;
        _phase = Phase.Closing;
        _clock = 0f;
        if (_group is not null)
        {
            // A closing panel lets the pointer through at once.
            _group.BlocksRaycasts = false;
            _group.Interactable = false;
        }
        if (FadeDuration <= 0f) FinishClosing();
    }

    private void FinishClosing()
    {
        _phase = Phase.Closed;
        ApplyFade(0f);
        GameObject.SetActive(false);
        onClosed.Invoke();
        var restore = _restoreOnClose;
        _restoreOnClose = null;
        if (restore is { Count: > 0 } && Manager is { } m) m.OpenPanels(restore);
    }

    private void ApplyFade(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var eased = 1f - (1f - t) * (1f - t) * (1f - t);
        if (_group is not null)
        {
            _group.Alpha = eased;
            var opening = _phase is Phase.Opening or Phase.Open;
            _group.BlocksRaycasts = opening;
            _group.Interactable = opening;
        }
        // The pop scales the panel's own authored scale, taken the first time it animates.
        var rest = _restScale ??= Transform.LocalScale;
        var s = OpenScaleFrom + (1f - OpenScaleFrom) * eased;
        Transform.LocalScale = new System.Numerics.Vector3(rest.X * s, rest.Y * s, rest.Z);
    }
}
