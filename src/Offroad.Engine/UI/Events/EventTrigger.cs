namespace Offroad.Engine.UI;

public enum EventTriggerType
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    Drag,
    BeginDrag,
    EndDrag,
    Scroll,
}

/// <summary>One bound entry: the notice it answers and the actions to run.</summary>
public sealed class EventTriggerEntry
{
    public EventTriggerEntry() { }

    public EventTriggerEntry(EventTriggerType eventID, Action<PointerEventData> action)
    {
        this.eventID = eventID;
        callback.AddListener(action);
    }

    public EventTriggerType eventID;
    public UiEvent<PointerEventData> callback = new();
}

/// <summary>
/// Relays pointer notices on its object to editor-style bound actions (hold-to-steer pedals, a
/// steering wheel). Entries run in list order; several entries may answer the same notice.
/// </summary>
public sealed class EventTrigger : Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Scene data may leave this empty; code that adds entries creates the list first.</summary>
    public List<EventTriggerEntry>? triggers = [];

    /// <summary>Appends an entry for <paramref name="type"/>; returns it for more listeners.</summary>
    public EventTriggerEntry Add(EventTriggerType type, Action<PointerEventData> action)
    {
        triggers ??= [];
        var entry = new EventTriggerEntry(type, action);
        triggers.Add(entry);
        return entry;
    }

    private void Run(EventTriggerType type, PointerEventData data)
    {
        if (triggers is null) return;
        for (var i = 0; i < triggers.Count; i++)
            if (triggers[i].eventID == type) triggers[i].callback.Invoke(data);
    }

    public void OnPointerEnter(PointerEventData eventData) => Run(EventTriggerType.PointerEnter, eventData);
    public void OnPointerExit(PointerEventData eventData) => Run(EventTriggerType.PointerExit, eventData);
    public void OnPointerDown(PointerEventData eventData) => Run(EventTriggerType.PointerDown, eventData);
    public void OnPointerUp(PointerEventData eventData) => Run(EventTriggerType.PointerUp, eventData);
    public void OnPointerClick(PointerEventData eventData) => Run(EventTriggerType.PointerClick, eventData);
    public void OnBeginDrag(PointerEventData eventData) => Run(EventTriggerType.BeginDrag, eventData);
    public void OnDrag(PointerEventData eventData) => Run(EventTriggerType.Drag, eventData);
    public void OnEndDrag(PointerEventData eventData) => Run(EventTriggerType.EndDrag, eventData);
    public void OnScroll(PointerEventData eventData) => Run(EventTriggerType.Scroll, eventData);
}
