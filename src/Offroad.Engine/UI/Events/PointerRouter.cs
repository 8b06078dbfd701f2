/*
 * Routes each frame's mouse or touch input to UI handlers. Process picks the source and calls Step
 * once per pointer; Step hit-tests the position, updates hover, then handles press or drag,
 * release and scroll in that order. FindHandler chooses the receiving object and Send calls its
 * handlers. State that must outlast a frame lives in one PointerState per pointer id, whose single
 * PointerEventData is reused for every notice, so a handler that keeps it will see it change.
 */
using System.Numerics;
using Offroad.Engine.Input;

namespace Offroad.Engine.UI;

/// <summary>
/// Turns the mouse and the fingers into pointer notices. Each pointer keeps its own press, drag and
/// hover, so two thumbs can hold two pedals. The mouse is pointer -1 unless the backend reports real
/// touches. A notice goes to the first object, from the hit one upwards, that has a handler for it.
/// </summary>
internal sealed class PointerRouter
{
    private readonly UiSystem _ui;
    private readonly Dictionary<int, PointerState> _pointers = [];
    private readonly List<int> _ended = [];
    /// <summary>
    /// Chain from the hovered object up to its root, rebuilt by UpdateHover and shared by all
    /// pointers.
    /// </summary>
    private readonly List<GameObject> _scratch = [];

    public PointerRouter(UiSystem ui) => _ui = ui;

    private sealed class PointerState
    {
        public readonly PointerEventData Data = new();
        /// <summary>
        /// Objects that were sent Enter and have not yet been sent Exit.
        /// </summary>
        public readonly List<GameObject> Hovered = [];
        public GameObject? HoverTarget;
        /// <summary>
        /// Frame in which the finger was last reported; an older number marks it as vanished.
        /// </summary>
        public int SeenFrame;
        public float LastClickTime = -10f;
        public GameObject? LastClickObject;
    }

    /// <summary>
    /// Answers from the pointer's last Step; an unknown pointer is over nothing.
    /// </summary>
    public bool IsOver(int pointerId) =>
        _pointers.TryGetValue(pointerId, out var s) && s.Data.Hovered is { IsAlive: true };

    public void Process(InputState input)
    {
        var frame = _ui.Host.Time.FrameCount;
        if (input.HasRealTouch)
        {
            // Releases a press the mouse still holds, so that it does not stay down while touches
            // are in charge.
            DropMouse();
            for (var i = 0; i < input.TouchCount; i++)
            {
                var t = input.GetTouch(i);
                var began = t.Phase == TouchPhase.Began;
                var ended = t.Phase is TouchPhase.Ended or TouchPhase.Canceled;
                var state = Get(t.FingerId);
                state.SeenFrame = frame;
                Step(state, t.Position2, t.DeltaPosition, began, !ended, ended, 0f, hover: !ended);
                if (ended) _ended.Add(t.FingerId);
            }
            // Fingers that vanished without an end are released where they were.
            foreach (var (id, s) in _pointers)
                if (s.SeenFrame != frame && !_ended.Contains(id))
                {
                    Step(s, s.Data.Position, Vector2.Zero, false, false, true, 0f, hover: false);
                    _ended.Add(id);
                }
            // Forgetting the finger means a later touch with the same id starts from a fresh
            // state.
            foreach (var id in _ended) _pointers.Remove(id);
            _ended.Clear();
            return;
        }

        // The mouse state is kept between frames, which is how its press and click history
        // survive.
        var mouse = Get(-1);
        Step(mouse, input.MousePosition, input.MouseDelta,
            input.GetMouseButtonDown(0), input.GetMouseButton(0), input.GetMouseButtonUp(0), input.ScrollDelta, hover: true);
    }

    private void DropMouse()
    {
        if (!_pointers.TryGetValue(-1, out var mouse)) return;
        Step(mouse, mouse.Data.Position, Vector2.Zero, false, false, true, 0f, hover: false);
        _pointers.Remove(-1);
    }

    private PointerState Get(int id)
    {
        if (!_pointers.TryGetValue(id, out var s))
        {
            s = new PointerState();
            s.Data.PointerId = id;
            _pointers[id] = s;
        }
        return s;
    }

    private void Step(PointerState s, Vector2 position, Vector2 delta, bool pressed, bool held, bool released, float scroll, bool hover)
    {
        var d = s.Data;
        d.Position = position;
        // A new press may land far from the last position, and that jump is not movement.
        d.Delta = pressed ? Vector2.Zero : delta;
        d.ScrollDelta = scroll;
        var hit = _ui.HitTest(position);
        d.Hovered = hit;
        UpdateHover(s, hit);

        if (pressed)
        {
            d.PressPosition = position;
            d.IsPressed = true;
            d.Dragging = false;
            d.PressRaycastTarget = hit;
            // When nothing handles Down, the nearest click handler takes the press, so an object
            // that handles only clicks can still be clicked.
            var press = Dispatch(hit, PointerNotice.Down, d) ?? FindHandler(hit, PointerNotice.Click);
            d.PointerPress = press;
            // Found separately from the press, so a press on a button can still drag the scroll
            // view around it. The search is for a Drag handler; one with BeginDrag alone is not
            // found.
            d.PointerDrag = FindHandler(hit, PointerNotice.Drag);
            var now = _ui.Host.Time.UnscaledTime;
            // Time runs from the last click's release to this press. After a click at 1.0 s, a
            // press on the same object at 1.2 s counts 2, and one at 1.4 s starts again at 1.
            d.ClickCount = press is not null && press == s.LastClickObject && now - s.LastClickTime < 0.3f ? d.ClickCount + 1 : 1;
        }
        else if (d.IsPressed && held && delta != Vector2.Zero && d.PointerDrag is { IsAlive: true } dragTarget)
        {
            // Distance is taken from where the press began, so slow movement adds up over frames.
            // Once dragging, coming back inside the threshold does not stop it.
            if (!d.Dragging && Vector2.Distance(position, d.PressPosition) >= _ui.DragThreshold)
            {
                d.Dragging = true;
                Send(dragTarget, PointerNotice.BeginDrag, d);
                // Dragging something else cancels the press (a button inside a scroll view must not click).
                if (d.PointerPress is not null && d.PointerPress != dragTarget)
                {
                    Send(d.PointerPress, PointerNotice.Up, d);
                    // Without a press object the release sends neither a second Up nor a Click.
                    d.PointerPress = null;
                }
            }
            // The frame that starts the drag sends Drag right after BeginDrag.
            if (d.Dragging) Send(dragTarget, PointerNotice.Drag, d);
        }

        if (released && d.IsPressed)
        {
            d.IsPressed = false;
            var press = d.PointerPress;
            if (press is { IsAlive: true })
            {
                Send(press, PointerNotice.Up, d);
                // A click needs the release to resolve to the object that took the press; released
                // elsewhere, that object gets only Up.
                var clickTarget = FindHandler(hit, PointerNotice.Click);
                if (clickTarget == press)
                {
                    s.LastClickObject = press;
                    s.LastClickTime = _ui.Host.Time.UnscaledTime;
                    Send(press, PointerNotice.Click, d);
                }
            }
            // Comes after Up and Click, with Dragging still true, and only for a drag that had
            // begun.
            if (d.Dragging && d.PointerDrag is { IsAlive: true } drag) Send(drag, PointerNotice.EndDrag, d);
            d.Dragging = false;
            d.PointerPress = null;
            d.PointerDrag = null;
        }

        if (scroll != 0f) Dispatch(hit, PointerNotice.Scroll, d);

        // A lifted finger leaves what it was over once its release is handled.
        if (!hover)
        {
            d.Hovered = null;
            UpdateHover(s, null);
        }
    }

    /// <summary>Exit for what the pointer left, enter for what it reached, stopping at their common parent.</summary>
    private void UpdateHover(PointerState s, GameObject? target)
    {
        // A target destroyed since the last frame goes on, so that its entry can be cleaned up.
        if (target == s.HoverTarget && (target is null || target.IsAlive)) return;
        s.HoverTarget = target;
        var d = s.Data;

        _scratch.Clear();
        for (var t = target?.Transform; t is not null; t = t.Parent) _scratch.Add(t.GameObject);

        // Shared parents are left alone: moving from one button to another in the same panel sends
        // the panel nothing.
        for (var i = 0; i < s.Hovered.Count; i++)
        {
            var old = s.Hovered[i];
            if (_scratch.Contains(old)) continue;
            // A destroyed object is dropped from the list without a notice.
            if (old.IsAlive) Send(old, PointerNotice.Exit, d);
            s.Hovered.RemoveAt(i);
            i--;
        }
        // Runs from the root down, so a parent hears Enter before its child. Unlike other notices,
        // Enter and Exit go to the whole chain, not just the first handler.
        for (var i = _scratch.Count - 1; i >= 0; i--)
        {
            var obj = _scratch[i];
            if (s.Hovered.Contains(obj)) continue;
            s.Hovered.Add(obj);
            Send(obj, PointerNotice.Enter, d);
        }
    }

    /// <summary>Sends to the first object up from <paramref name="hit"/> that handles the notice; returns it.</summary>
    private GameObject? Dispatch(GameObject? hit, PointerNotice notice, PointerEventData d)
    {
        var target = FindHandler(hit, notice);
        if (target is not null) Send(target, notice, d);
        return target;
    }

    private static GameObject? FindHandler(GameObject? hit, PointerNotice notice)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (Handles(t.GameObject, notice)) return t.GameObject;
        return null;
    }

    private static bool Handles(GameObject obj, PointerNotice notice)
    {
        // Disabled behaviours do not count, so the search moves on to the parent.
        var list = obj.ComponentList;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Behaviour { IsActiveAndEnabled: true } b && Accepts(b, notice)) return true;
        return false;
    }

    /// <summary>
    /// Must agree with the switch in Send: a notice missing here is never delivered, and one
    /// missing there is accepted but calls nothing.
    /// </summary>
    private static bool Accepts(Behaviour b, PointerNotice notice) => notice switch
    {
        PointerNotice.Down => b is IPointerDownHandler,
        PointerNotice.Up => b is IPointerUpHandler,
        PointerNotice.Enter => b is IPointerEnterHandler,
        PointerNotice.Exit => b is IPointerExitHandler,
        PointerNotice.Click => b is IPointerClickHandler,
        PointerNotice.BeginDrag => b is IBeginDragHandler,
        PointerNotice.Drag => b is IDragHandler,
        PointerNotice.EndDrag => b is IEndDragHandler,
        PointerNotice.Scroll => b is IScrollHandler,
        _ => false,
    };

    /// <summary>Calls every enabled handler on the object; one that throws is logged and the rest still run.</summary>
    private void Send(GameObject obj, PointerNotice notice, PointerEventData d)
    {
        var list = obj.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            // Checked just before each call, so a handler that disables a later behaviour keeps it
            // from being called.
            if (list[i] is not Behaviour { IsActiveAndEnabled: true } b || !Accepts(b, notice)) continue;
            try
            {
                switch (notice)
                {
                    case PointerNotice.Down: ((IPointerDownHandler)b).OnPointerDown(d); break;
                    case PointerNotice.Up: ((IPointerUpHandler)b).OnPointerUp(d); break;
                    case PointerNotice.Enter: ((IPointerEnterHandler)b).OnPointerEnter(d); break;
                    case PointerNotice.Exit: ((IPointerExitHandler)b).OnPointerExit(d); break;
                    case PointerNotice.Click: ((IPointerClickHandler)b).OnPointerClick(d); break;
                    case PointerNotice.BeginDrag: ((IBeginDragHandler)b).OnBeginDrag(d); break;
                    case PointerNotice.Drag: ((IDragHandler)b).OnDrag(d); break;
                    case PointerNotice.EndDrag: ((IEndDragHandler)b).OnEndDrag(d); break;
                    case PointerNotice.Scroll: ((IScrollHandler)b).OnScroll(d); break;
                }
            }
            catch (Exception e)
            {
                _ui.Host.Log.Error($"{b.GetType().Name} on '{obj.Name}' threw on pointer {notice}: {e}");
            }
            // A handler may have destroyed or changed the list.
            if (i >= list.Count) break;
        }
    }

    private enum PointerNotice
    {
        Down, Up, Enter, Exit, Click, BeginDrag, Drag, EndDrag, Scroll,
    }
}
