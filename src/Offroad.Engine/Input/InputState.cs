using System.Numerics;

namespace Offroad.Engine.Input;

/// <summary>
/// What the player is pressing this frame. A backend (the window, an input script or a test) writes
/// raw state at any time; the host latches it once at the start of every frame, so edges such as
/// "pressed this frame" hold for exactly one frame. The mouse is touch 0 while its left button is down.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)Key.F12 + 1;

    // Raw state, written by the backend between frames.
    private readonly bool[] _rawKeys = new bool[KeyCount];
    private readonly bool[] _rawMouse = new bool[3];
    private readonly List<Touch> _rawTouches = [];
    private Vector2 _rawMouse2;
    private float _rawScroll;
    private bool _rawTouchesReported;

    // Latched state for the current frame.
    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _keysBefore = new bool[KeyCount];
    private readonly bool[] _mouse = new bool[3];
    private readonly bool[] _mouseBefore = new bool[3];
    private readonly List<Touch> _touches = [];
    private Vector2 _mouseBeforePosition;
    private float _horizontal;
    private float _vertical;

    /// <summary>Units per second an axis moves towards a held direction (and back to rest).</summary>
    public float AxisSensitivity { get; set; } = 3f;
    public float AxisGravity { get; set; } = 3f;

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public float ScrollDelta { get; private set; }

    public IReadOnlyList<Touch> Touches => _touches;
    public int TouchCount => _touches.Count;
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>True when the backend reports real touches; then the mouse does not pose as a finger.</summary>
    public bool HasRealTouch => _rawTouchesReported;

    // ---- backend side ----

    public void SetKey(Key key, bool down) => _rawKeys[(int)key] = down;
    public void SetMouseButton(int button, bool down) => _rawMouse[button] = down;
    public void SetMousePosition(Vector2 position) => _rawMouse2 = position;
    public void AddScroll(float delta) => _rawScroll += delta;

    /// <summary>Reports the backend's own touch points for the coming frame.</summary>
    public void SetTouches(IEnumerable<Touch> touches)
    {
        _rawTouches.Clear();
        _rawTouches.AddRange(touches);
        _rawTouchesReported = true;
    }

    /// <summary>Lets go of everything (focus lost, scene tests).</summary>
    public void ReleaseAll()
    {
        Array.Clear(_rawKeys);
        Array.Clear(_rawMouse);
        _rawTouches.Clear();
    }

    // ---- game side ----

    public bool GetKey(Key key) => _keys[(int)key];
    public bool GetKeyDown(Key key) => _keys[(int)key] && !_keysBefore[(int)key];
    public bool GetKeyUp(Key key) => !_keys[(int)key] && _keysBefore[(int)key];
    public bool AnyKey => Array.IndexOf(_keys, true) >= 0 || _mouse[0];

    public bool GetMouseButton(int button) => _mouse[button];
    public bool GetMouseButtonDown(int button) => _mouse[button] && !_mouseBefore[button];
    public bool GetMouseButtonUp(int button) => !_mouse[button] && _mouseBefore[button];

    /// <summary>
    /// Named axes: "Horizontal" and "Vertical" (A/D or arrows, W/S or arrows; smoothed, in [-1, 1]),
    /// "Mouse X", "Mouse Y" (pixels this frame), "Mouse ScrollWheel".
    /// </summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => _horizontal,
        "Vertical" => _vertical,
        "Mouse X" => MouseDelta.X,
        "Mouse Y" => -MouseDelta.Y,
        "Mouse ScrollWheel" => ScrollDelta,
        _ => 0f,
    };

    /// <summary>Like <see cref="GetAxis"/> with no smoothing: -1, 0 or 1.</summary>
    public float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => RawDirection(Key.A, Key.Left, Key.D, Key.Right),
        "Vertical" => RawDirection(Key.S, Key.Down, Key.W, Key.Up),
        _ => GetAxis(name),
    };

    internal void BeginFrame(float unscaledDelta)
    {
        Array.Copy(_keys, _keysBefore, KeyCount);
        Array.Copy(_rawKeys, _keys, KeyCount);
        Array.Copy(_mouse, _mouseBefore, 3);
        Array.Copy(_rawMouse, _mouse, 3);

        _mouseBeforePosition = MousePosition;
        MousePosition = _rawMouse2;
        MouseDelta = MousePosition - _mouseBeforePosition;
        ScrollDelta = _rawScroll;
        _rawScroll = 0;

        _horizontal = Smooth(_horizontal, RawDirection(Key.A, Key.Left, Key.D, Key.Right), unscaledDelta);
        _vertical = Smooth(_vertical, RawDirection(Key.S, Key.Down, Key.W, Key.Up), unscaledDelta);

        _touches.Clear();
        if (_rawTouchesReported) _touches.AddRange(_rawTouches);
        else if (_mouse[0] || _mouseBefore[0]) _touches.Add(MouseTouch());
    }

    private Touch MouseTouch()
    {
        var position = new Vector3(MousePosition, 0);
        var delta = MouseDelta;
        var phase = GetMouseButtonDown(0) ? TouchPhase.Began
            : GetMouseButtonUp(0) ? TouchPhase.Ended
            : delta.LengthSquared() > 0 ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(0, position, phase == TouchPhase.Began ? Vector2.Zero : delta, phase);
    }

    private float RawDirection(Key negative, Key negativeAlt, Key positive, Key positiveAlt)
    {
        var value = 0f;
        if (_keys[(int)positive] || _keys[(int)positiveAlt]) value += 1f;
        if (_keys[(int)negative] || _keys[(int)negativeAlt]) value -= 1f;
        return value;
    }

    /// <summary>Moves towards the target like a joystick: snaps through zero when reversing.</summary>
    private float Smooth(float current, float target, float dt)
    {
        if (target == 0f)
        {
            var step = AxisGravity * dt;
            return MathF.Abs(current) <= step ? 0f : current - MathF.Sign(current) * step;
        }
        if (MathF.Sign(current) != 0 && MathF.Sign(current) != MathF.Sign(target)) current = 0f;
        return Math.Clamp(current + target * AxisSensitivity * dt, -1f, 1f);
    }
}
