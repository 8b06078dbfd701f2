/*
 * Turns pointer presses and drags into a number in a range and shows that number by moving the
 * anchors of two optional rectangles. Pointer handlers pass the screen position to MoveTo, which
 * converts it to a fraction of the track and assigns NormalizedValue. That assignment, like
 * changes to the value, the limits or the whole-number flag, ends in Set, which limits the number,
 * stores it, redraws and then may notify listeners.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Offroad.Engine.UI;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked by pressing or dragging
/// along the slider. The fill rectangle stretches from the start to the value and the handle sits on
/// it. <see cref="onValueChanged"/> is raised only when the value really changes.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    [SuppressMessage("Style", "IDE1006", Justification = "The UI kit's name that the game's scenes are authored with")]
    public UiEvent<float> onValueChanged { get; } = new();
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public RectTransform? FillRect
    {
        get => _fillRect;
        set { _fillRect = value; UpdateVisuals(); }
    }

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set { _handleRect = value; UpdateVisuals(); }
    }

    public float MinValue
    {
        get => _min;
        // The stored value is fitted to the new range at once, so changing a limit can itself
        // raise the event. With value 0 and maximum 1, a minimum of 5 gives the range 1..5 and
        // moves the value to 1.
        set { _min = value; Set(_value, notify: true); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Set(_value, notify: true); }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set { _wholeNumbers = value; Set(_value, notify: true); }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        // Equal limits would divide by zero, so they give 0. Swapped limits still work: from 10 to
        // 0, a value of 7.5 gives -2.5 / -10 = 0.25.
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        // The base call counts the press that drives the pressed tint.
        base.OnPointerDown(eventData);
        if (IsActiveAndEnabled && IsInteractable()) MoveTo(eventData.Position);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) MoveTo(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) MoveTo(eventData.Position);
    }

    /// <summary>The track the value runs along: the handle's or fill's parent, else the slider itself.</summary>
    private RectTransform Track => _handleRect?.ParentRect ?? _fillRect?.ParentRect ?? RectTransform;

    private void MoveTo(Vector2 screen)
    {
        var n = Track.ScreenToNormalized(screen);
        // The fraction is flipped for the reversed directions: n.Y = 0.25 gives 0.75 when running
        // bottom to top.
        var t = Direction switch
        {
            SliderDirection.LeftToRight => n.X,
            SliderDirection.RightToLeft => 1f - n.X,
            SliderDirection.BottomToTop => 1f - n.Y,
            _ => n.Y,
        };
        NormalizedValue = t;
    }

    private void Set(float value, bool notify)
    {
        // Sorting the limits keeps Math.Clamp from throwing when the minimum exceeds the maximum.
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        var v = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        // Halves round to the even neighbour, so 2.5 becomes 2.
        if (_wholeNumbers) v = MathF.Round(v);
        if (v == _value)
        {
            // An unchanged value can still need a redraw: 5 in 0..10 sits at 0.5, but at 0.25 once
            // the maximum is 20.
            UpdateVisuals();
            return;
        }
        // Stored before the redraw, which reads it through NormalizedValue; listeners run last and
        // see the finished state.
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;
        // In screen terms (y down) bottom-to-top grows from the bottom edge.
        if (_fillRect is not null)
        {
            // Only anchors change here. At n = 0.25 the fill spans 0..0.25, or 0.75..1 when
            // reversed, and covers the full cross axis.
            _fillRect.AnchorMin = horizontal
                ? new Vector2(reversed ? 1f - n : 0f, 0f)
                : new Vector2(0f, reversed ? 1f - n : 0f);
            _fillRect.AnchorMax = horizontal
                ? new Vector2(reversed ? 1f : n, 1f)
                : new Vector2(1f, reversed ? 1f : n);
        }
        if (_handleRect is not null)
        {
            // Both anchors share this point along the track, so the handle's size there comes from
            // its own SizeDelta.
            var p = reversed ? 1f - n : n;
            _handleRect.AnchorMin = horizontal ? new Vector2(p, 0f) : new Vector2(0f, p);
            _handleRect.AnchorMax = horizontal ? new Vector2(p, 1f) : new Vector2(1f, p);
        }
    }
}
