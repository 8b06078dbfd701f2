namespace Offroad.Engine.UI;

/// <summary>
/// A list of actions a widget raises (a click, a new value). Scene data binds listeners; a listener
/// that needs a constant argument captures it. A throwing listener is logged and the rest still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = [];
    private Action[] _snapshot = [];
    private bool _dirty;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        _listeners.Add(listener);
        _dirty = true;
    }

    public void RemoveListener(Action listener)
    {
        if (_listeners.Remove(listener)) _dirty = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _dirty = true;
    }

    public void Invoke()
    {
        // A snapshot lets listeners add or remove listeners while the event runs.
        if (_dirty) { _snapshot = [.. _listeners]; _dirty = false; }
        foreach (var listener in _snapshot)
        {
            try { listener(); }
            catch (Exception e) { UiEventLog.Report(e); }
        }
    }
}

/// <summary>A list of actions raised with a value (a toggle's state, a slider's value, pointer data).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = [];
    private Action<T>[] _snapshot = [];
    private bool _dirty;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        _listeners.Add(listener);
        _dirty = true;
    }

    /// <summary>Binds an action that ignores the value (editor-style "call this with no argument").</summary>
    public void AddListener(Action listener) => AddListener(_ => listener());

    public void RemoveListener(Action<T> listener)
    {
        if (_listeners.Remove(listener)) _dirty = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _dirty = true;
    }

    public void Invoke(T value)
    {
        if (_dirty) { _snapshot = [.. _listeners]; _dirty = false; }
        foreach (var listener in _snapshot)
        {
            try { listener(value); }
            catch (Exception e) { UiEventLog.Report(e); }
        }
    }
}

internal static class UiEventLog
{
    public static void Report(Exception e)
    {
        var log = GameHost.CurrentOrNull?.Log;
        if (log is null) throw new InvalidOperationException("UI listener failed outside a host.", e);
        log.Error($"UI listener threw: {e}");
    }
}
