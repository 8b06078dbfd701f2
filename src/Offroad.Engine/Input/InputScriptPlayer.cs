using System.Numerics;

namespace Offroad.Engine.Input;

/// <summary>
/// Plays an input script into a host's input at the start of each frame. Presses and holds write
/// the raw keyboard and mouse state (the mouse is touch 0), so the game sees them like a player's.
/// </summary>
public sealed class InputScriptPlayer
{
    // Half a microsecond of slack: frame times are sums of 1/60 and do not land exactly on script times.
    private const double Slack = 5e-7;

    private readonly IReadOnlyList<InputScriptEvent> _events;
    private readonly List<Release> _releases = [];
    private readonly Dictionary<Key, int> _keyPress = [];
    private readonly HashSet<Key> _heldKeys = [];
    private bool _mouseHeld;
    private Vector2 _mousePoint;
    private int _mousePress;
    private int _next;
    private int _ids;
    private GameHost? _host;

    public InputScriptPlayer(InputScript script) => _events = script.Events;

    /// <summary>True once every event has been played and every hold let go.</summary>
    public bool Finished => _next >= _events.Count && _releases.Count == 0;

    public void Attach(GameHost host)
    {
        if (_host is not null) throw new InvalidOperationException("The input script is already playing.");
        _host = host;
        host.FrameStarting += OnFrameStarting;
    }

    public void Detach()
    {
        if (_host is null) return;
        _host.FrameStarting -= OnFrameStarting;
        _host = null;
    }

    private void OnFrameStarting(GameHost host)
    {
        var now = host.Time.UnscaledTimeAsDouble + Slack;
        var frame = host.Time.FrameCount;
        var input = host.Input;

        // Releases first: a press on this frame of something let go on this frame wins.
        for (var i = 0; i < _releases.Count; i++)
        {
            var r = _releases[i];
            if (r.At > now || r.PressFrame >= frame) continue;
            _releases.RemoveAt(i--);
            if (r.IsMouse)
            {
                if (_mousePress != r.PressId) continue;
                _mouseHeld = false;
                input.SetMouseButton(0, false);
            }
            else if (_keyPress.TryGetValue(r.Key, out var id) && id == r.PressId)
            {
                _heldKeys.Remove(r.Key);
                input.SetKey(r.Key, false);
            }
        }

        while (_next < _events.Count && _events[_next].Time <= now)
        {
            var e = _events[_next++];
            switch (e.Action)
            {
                case InputScriptAction.KeyDown:
                    PressKey(input, e.Key);
                    break;
                case InputScriptAction.KeyUp:
                    _keyPress[e.Key] = NextId();
                    _heldKeys.Remove(e.Key);
                    input.SetKey(e.Key, false);
                    break;
                case InputScriptAction.HoldKey:
                    _releases.Add(new Release(e.Time + e.Duration, frame, PressKey(input, e.Key), false, e.Key));
                    break;
                case InputScriptAction.Tap:
                    _releases.Add(new Release(e.Time, frame, PressMouse(input, e.Point), true, Key.None));
                    break;
                case InputScriptAction.Hold:
                    _releases.Add(new Release(e.Time + e.Duration, frame, PressMouse(input, e.Point), true, Key.None));
                    break;
                case InputScriptAction.TapUi:
                case InputScriptAction.HoldUi:
                    if (!TryLocate(host, e, out var point)) break;
                    var until = e.Action == InputScriptAction.TapUi ? e.Time : e.Time + e.Duration;
                    _releases.Add(new Release(until, frame, PressMouse(input, point), true, Key.None));
                    break;
            }
        }

        // Held input is written again every frame: a window backend polls the real devices before
        // each frame and would otherwise let go of a scripted hold after one frame.
        foreach (var key in _heldKeys) input.SetKey(key, true);
        if (_mouseHeld)
        {
            input.SetMousePosition(_mousePoint);
            input.SetMouseButton(0, true);
        }
    }

    private static bool TryLocate(GameHost host, InputScriptEvent e, out Vector2 point)
    {
        point = default;
        var obj = host.Find(e.ObjectName);
        if (obj is null)
        {
            host.Log.Error($"Input script line {e.Line}: no active object named '{e.ObjectName}'; the tap is skipped");
            return false;
        }
        var locatable = obj.GetComponent<IScreenLocatable>();
        if (locatable is null)
        {
            host.Log.Error($"Input script line {e.Line}: '{e.ObjectName}' is not a UI object; the tap is skipped");
            return false;
        }
        if (!locatable.TryGetScreenPoint(out point))
        {
            host.Log.Error($"Input script line {e.Line}: '{e.ObjectName}' is not on screen; the tap is skipped");
            return false;
        }
        return true;
    }

    private int NextId() => ++_ids;

    private int PressKey(InputState input, Key key)
    {
        var id = NextId();
        _keyPress[key] = id;
        _heldKeys.Add(key);
        input.SetKey(key, true);
        return id;
    }

    private int PressMouse(InputState input, Vector2 point)
    {
        _mousePress = NextId();
        _mouseHeld = true;
        _mousePoint = point;
        input.SetMousePosition(point);
        input.SetMouseButton(0, true);
        return _mousePress;
    }

    private readonly record struct Release(double At, int PressFrame, int PressId, bool IsMouse, Key Key);
}
