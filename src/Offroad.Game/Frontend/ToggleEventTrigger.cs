using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Game.Core;

namespace Offroad.Game.Frontend;

/// <summary>
/// Sits beside a UI toggle and turns its changes into two bound action lists. Level buttons also
/// carry their level's record here; car buttons their lock picture.
/// </summary>
public sealed class ToggleEventTrigger : Behaviour
{
    public int trackNo;
    public int spawnPoint;
    public int spawnLevel;
    public float timeTo1Stars;
    public float timeTo2Stars;
    public float timeTo3Stars;

    /// <summary>The lock picture of a car button (level buttons use a child named "Locked").</summary>
    public GameObject? lockImage;

    /// <summary>Runs the action that matches the toggle once, when created.</summary>
    public bool checkOnAwake = true;

    public UiEvent? onTrueValue = new();
    public UiEvent? onFalseValue = new();

    private Toggle? _toggle;

    /// <summary>The level record as values, to outlive this button's scene.</summary>
    public LevelRecord ToRecord() => new()
    {
        trackNo = trackNo,
        spawnPoint = spawnPoint,
        spawnLevel = spawnLevel,
        timeTo1Stars = timeTo1Stars,
        timeTo2Stars = timeTo2Stars,
        timeTo3Stars = timeTo3Stars,
    };

    protected override void Awake()
    {
        _toggle = GetComponent<Toggle>();
        if (_toggle is null)
        {
            Host.Log.Error($"ToggleEventTrigger on '{Name}' has no toggle beside it");
            Enabled = false;
            return;
        }
        _toggle.onValueChanged.AddListener(OnToggleChanged);
        if (checkOnAwake) OnToggleChanged(_toggle.IsOn);
    }

    protected override void OnDestroy() => _toggle?.onValueChanged.RemoveListener(OnToggleChanged);

    private void OnToggleChanged(bool value)
    {
        if (value) onTrueValue?.Invoke();
        else onFalseValue?.Invoke();
    }
}
