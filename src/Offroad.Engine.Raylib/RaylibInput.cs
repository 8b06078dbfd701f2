using System.Numerics;
using Offroad.Engine.Input;
using Raylib_cs;

namespace Offroad.Engine.Raylib;

/// <summary>
/// Copies the window's keyboard, mouse and touch state into the host's input each frame. Only
/// changes of the devices are passed on, so input from a script (or a test) is not overwritten by a
/// mouse that merely sits still. While the runner waits for the next frame it samples the devices
/// (<see cref="SampleBetweenFrames"/>), so a quick click or key tap between two frames is not lost.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private readonly bool[] _keyWasDown = new bool[KeyMap.Length];
    private readonly bool[] _buttonWasDown = new bool[Buttons.Length];
    private readonly ButtonLatch _keyLatch = new(KeyMap.Length);
    private readonly ButtonLatch _buttonLatch = new(Buttons.Length);
    private readonly int _fullScreenKey = Array.FindIndex(KeyMap, k => k.Key == Key.F11);
    private Vector2? _pressedAt;
    private float _wheel;
    private bool _fullScreenPressed;
    private Vector2? _lastMouse;
    private readonly List<Touch> _touches = new(10);
    private readonly Dictionary<int, Vector2> _lastTouch = [];
    private readonly HashSet<int> _seen = [];
    private readonly List<int> _gone = [];

    /// <summary>True when F11 went down since the frame before (the window's full-screen toggle).</summary>
    public bool FullScreenPressed => _fullScreenPressed;

    /// <summary>
    /// Between frames, after the window's events were pumped: notes every key and button that is
    /// down or up now, where the left button went down, and the wheel (each pump clears it).
    /// </summary>
    public void SampleBetweenFrames()
    {
        for (var i = 0; i < KeyMap.Length; i++) _keyLatch.Sample(i, Raylib_cs.Raylib.IsKeyDown(KeyMap[i].Raylib));
        for (var b = 0; b < Buttons.Length; b++)
        {
            var down = Raylib_cs.Raylib.IsMouseButtonDown(Buttons[b]);
            if (b == 0 && down && !_buttonWasDown[0] && _pressedAt is null) _pressedAt = Raylib_cs.Raylib.GetMousePosition();
            _buttonLatch.Sample(b, down);
        }
        _wheel += Raylib_cs.Raylib.GetMouseWheelMove();
    }

    public void Poll(InputState input)
    {
        _fullScreenPressed = false;
        for (var i = 0; i < KeyMap.Length; i++)
        {
            var down = _keyLatch.Take(i, Raylib_cs.Raylib.IsKeyDown(KeyMap[i].Raylib), _keyWasDown[i]);
            if (down != _keyWasDown[i]) input.SetKey(KeyMap[i].Key, down);
            if (i == _fullScreenKey) _fullScreenPressed = down && !_keyWasDown[i];
            _keyWasDown[i] = down;
        }
        var mouse = Raylib_cs.Raylib.GetMousePosition();
        var leftDown = _buttonLatch.Take(0, Raylib_cs.Raylib.IsMouseButtonDown(Buttons[0]), _buttonWasDown[0]);
        // A click caught between frames lands where it was pressed, not where the pointer went after.
        if (leftDown && !_buttonWasDown[0] && _pressedAt is { } pressedAt) mouse = pressedAt;
        _pressedAt = null;
        if (_lastMouse != mouse) input.SetMousePosition(mouse);
        _lastMouse = mouse;
        for (var b = 0; b < Buttons.Length; b++)
        {
            var down = b == 0 ? leftDown : _buttonLatch.Take(b, Raylib_cs.Raylib.IsMouseButtonDown(Buttons[b]), _buttonWasDown[b]);
            if (down != _buttonWasDown[b]) input.SetMouseButton(b, down);
            _buttonWasDown[b] = down;
        }
        var wheel = _wheel + Raylib_cs.Raylib.GetMouseWheelMove();
        _wheel = 0f;
        if (wheel != 0f) input.AddScroll(wheel);
        PollTouches(input);
    }

    private void PollTouches(InputState input)
    {
        // On the desktop GLFW reports the mouse as touch 0 with no real touch screen; only more than
        // one point, or points that are not the mouse, are real fingers.
        var count = Raylib_cs.Raylib.GetTouchPointCount();
        if (count <= 1 && !input.HasRealTouch) return;

        _touches.Clear();
        _seen.Clear();
        for (var i = 0; i < count && i < 10; i++)
        {
            var id = Raylib_cs.Raylib.GetTouchPointId(i);
            var p = Raylib_cs.Raylib.GetTouchPosition(i);
            _seen.Add(id);
            if (_lastTouch.TryGetValue(id, out var last))
            {
                var d = p - last;
                _touches.Add(new Touch(id, new Vector3(p, 0), d, d.LengthSquared() > 0 ? TouchPhase.Moved : TouchPhase.Stationary));
            }
            else
            {
                _touches.Add(new Touch(id, new Vector3(p, 0), Vector2.Zero, TouchPhase.Began));
            }
            _lastTouch[id] = p;
        }
        _gone.Clear();
        foreach (var (id, p) in _lastTouch)
        {
            if (_seen.Contains(id)) continue;
            _touches.Add(new Touch(id, new Vector3(p, 0), Vector2.Zero, TouchPhase.Ended));
            _gone.Add(id);
        }
        foreach (var id in _gone) _lastTouch.Remove(id);
        input.SetTouches(_touches);
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        for (var k = Key.A; k <= Key.Z; k++) map.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Alpha0; k <= Key.Alpha9; k++) map.Add((k, KeyboardKey.Zero + (k - Key.Alpha0)));
        for (var k = Key.F1; k <= Key.F12; k++) map.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        map.AddRange([
            (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        ]);
        return [.. map];
    }

    /// <summary>For tests: the raylib key each engine key reads.</summary>
    internal static IReadOnlyList<(Key Key, KeyboardKey Raylib)> Keys => KeyMap;
}
