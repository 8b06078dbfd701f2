using System.Diagnostics.CodeAnalysis;

namespace Offroad.Engine.UI;

/// <summary>
/// An on/off switch. <see cref="onValueChanged"/> is raised only when the state really changes; in an
/// exclusive <see cref="ToggleGroup"/> turning one on turns the others off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    [SuppressMessage("Style", "IDE1006", Justification = "The UI kit's name that the game's scenes are authored with")]
    public UiEvent<bool> onValueChanged { get; } = new();

    /// <summary>The checkmark: shown while on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            if (value is not null && IsAlive && Awakened)
            {
                value.Register(this);
                if (_isOn) value.NotifyToggleOn(this);
            }
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !IsOn;
    }

    protected override void Awake()
    {
        base.Awake();
        _group?.Register(this);
        ShowGraphic();
    }

    protected override void OnEnable()
    {
        _group?.Register(this);
        if (_isOn) _group?.NotifyToggleOn(this, notify: false);
    }

    protected override void OnDestroy() => _group?.Unregister(this);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        // The last toggle on in a group that must keep one on cannot be switched off.
        if (!value && _group is not null && _group.IsActiveAndEnabled && !_group.AllowSwitchOff && _group.IsOnlyOneOn(this)) return;
        _isOn = value;
        ShowGraphic();
        if (value && _group is not null && _group.IsActiveAndEnabled) _group.NotifyToggleOn(this, notify);
        if (notify) onValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (_graphic is not null) _graphic.AlphaMultiplier = _isOn ? 1f : 0f;
    }
}
