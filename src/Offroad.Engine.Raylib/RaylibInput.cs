using System.Numerics;
using Offroad.Engine.Input;
using Raylib_cs;

namespace Offroad.Engine.Raylib;

/// <summary>
/// Copies the window's keyboard, mouse and touch state into the host's input each frame. Only
/// changes of the devices are passed on, so input from a script (or a test) is not overwritten by a
/// mouse that merely sits still.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private readonly bool[] _keyWasDown = new bool[KeyMap.Length];
    private readonly bool[] _buttonWasDown = new bool[Buttons.Length];
    private Vector2? _lastMouse;
    private readonly List<Touch> _touches = new(10);
    private readonly Dictionary<int, Vector2> _lastTouch = [];
    private readonly HashSet<int> _seen = [];
    private readonly List<int> _gone = [];

    public void Poll(InputState input)
    {
        for (var i = 0; i < KeyMap.Length; i++)
        {
            var down = Raylib_cs.Raylib.IsKeyDown(KeyMap[i].Raylib);
            if (down != _keyWasDown[i]) input.SetKey(KeyMap[i].Key, down);
            _keyWasDown[i] = down;
        }
        var mouse = Raylib_cs.Raylib.GetMousePosition();
        if (_lastMouse != mouse) input.SetMousePosition(mouse);
        _lastMouse = mouse;
        for (var b = 0; b < Buttons.Length; b++)
        {
            var down = Raylib_cs.Raylib.IsMouseButtonDown(Buttons[b]);
            if (down != _buttonWasDown[b]) input.SetMouseButton(b, down);
            _buttonWasDown[b] = down;
        }
        var wheel = Raylib_cs.Raylib.GetMouseWheelMove();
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
