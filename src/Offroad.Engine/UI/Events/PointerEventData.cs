using System.Numerics;

namespace Offroad.Engine.UI;

/// <summary>
/// One pointer (the mouse, or one finger) as UI handlers see it. Positions are screen pixels with the
/// origin at the top-left and y pointing down, the same as <see cref="Input.InputState"/>.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>-1 for the left mouse button, otherwise the finger id.</summary>
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous frame, screen pixels.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }
    public float ScrollDelta { get; internal set; }
    public bool Dragging { get; internal set; }
    public bool IsPressed { get; internal set; }
    /// <summary>Clicks in a row on the same object (a quick second tap counts 2).</summary>
    public int ClickCount { get; internal set; }

    /// <summary>The topmost object under the pointer this frame.</summary>
    public GameObject? Hovered { get; internal set; }
    /// <summary>The object that took the press (the first one up the chain that handles pointer down or click).</summary>
    public GameObject? PointerPress { get; internal set; }
    /// <summary>The object receiving drag events.</summary>
    public GameObject? PointerDrag { get; internal set; }
    /// <summary>The object that was hit when the press began.</summary>
    public GameObject? PressRaycastTarget { get; internal set; }

    /// <summary>Set by a handler to stop the event at this object (the default) or clear it to let it go on.</summary>
    public bool Used { get; private set; }
    public void Use() => Used = true;
    internal void Reset() => Used = false;
}
