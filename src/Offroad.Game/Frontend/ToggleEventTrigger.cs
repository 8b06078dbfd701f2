using Offroad.Engine;
using Offroad.Engine.UI;

namespace Offroad.Game.Frontend;

/// <summary>
/// Sits beside a toggle and turns its changes into two bound action lists. Level buttons also carry
/// their level's record here; car buttons their lock picture.
/// </summary>
public sealed class ToggleEventTrigger : Behaviour
{
    public int trackNo;
    public int spawnPoint;
    public int spawnLevel;
    public float timeTo1Stars;
    public float timeTo2Stars;
    public float timeTo3Stars;
    public GameObject? lockImage;

    /// <summary>Run the action matching the toggle's state once when created.</summary>
    public bool checkOnAwake = true;

    public UiEvent onTrueValue { get; } = new();
    public UiEvent onFalseValue { get; } = new();

    private Toggle? _toggle;

    /// <summary>A copy of the level values that outlives the menu scene.</summary>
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
            Host.Log.Error($"ToggleEventTrigger on '{Name}' needs a Toggle on the same object");
            Enabled = false;
            return;
        }
        _toggle.onValueChanged.AddListener(OnToggleChanged);
        if (checkOnAwake) OnToggleChanged(_toggle.IsOn);
    }

    protected override void OnDestroy() => _toggle?.onValueChanged.RemoveListener(OnToggleChanged);

    private void OnToggleChanged(bool isOn)
    {
        if (isOn) onTrueValue.Invoke();
        else onFalseValue.Invoke();
    }
}
