using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Offroad.Engine.UI;

public enum ScrollMovement
{
    /// <summary>The content cannot be dragged past its edges.</summary>
    Clamped,
    Unrestricted,
}

/// <summary>
/// Moves a content rectangle inside a viewport by dragging and by the mouse wheel. Normalized positions
/// run 0..1: horizontally 0 shows the content's left end; vertically 1 shows its top end.
/// </summary>
public sealed class ScrollRect : UiBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private bool _dragging;

    public RectTransform? Content { get; set; }
    /// <summary>The visible window; the scroll view's own rectangle when unset.</summary>
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Clamped;
    /// <summary>Keeps gliding after a flick, slowing by <see cref="DecelerationRate"/> per second.</summary>
    public bool Inertia { get; set; } = true;
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Reference pixels per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    [SuppressMessage("Style", "IDE1006", Justification = "The UI kit's name that the game's scenes are authored with")]
    public UiEvent<Vector2> onValueChanged { get; } = new();

    public Vector2 Velocity => _velocity;

    private RectTransform ViewRect => Viewport ?? RectTransform;

    public float HorizontalNormalizedPosition
    {
        get
        {
            var range = Range();
            return range.X <= 0 ? 0f : Math.Clamp(-ContentOffset().X / range.X, 0f, 1f);
        }
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get
        {
            var range = Range();
            return range.Y <= 0 ? 1f : Math.Clamp(1f + ContentOffset().Y / range.Y, 0f, 1f);
        }
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        var scale = Content.ParentRect?.ScreenScale ?? Vector2.One;
        var delta = new Vector2(scale.X != 0 ? eventData.Delta.X / scale.X : 0, scale.Y != 0 ? eventData.Delta.Y / scale.Y : 0);
        MoveBy(delta);
        var dt = Host.Time.UnscaledDeltaTime;
        if (dt > 0) _velocity = Vector2.Lerp(_velocity, delta / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        // A notch up shows what lies before: the content moves down, or right in a sideways-only view.
        var step = eventData.ScrollDelta * ScrollSensitivity;
        _velocity = Vector2.Zero;
        MoveBy(Vertical ? new Vector2(0, step) : new Vector2(step, 0));
    }

    protected internal override void LateUpdate()
    {
        if (_dragging || !Inertia || Content is null || _velocity == Vector2.Zero) return;
        var dt = Host.Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_velocity.LengthSquared() < 1f) _velocity = Vector2.Zero;
        var before = Content.AnchoredPosition;
        MoveBy(_velocity * dt);
        // A glide stops against the edge it reached.
        var moved = Content.AnchoredPosition - before;
        if (moved.X == 0) _velocity.X = 0;
        if (moved.Y == 0) _velocity.Y = 0;
    }

    private void MoveBy(Vector2 delta)
    {
        if (Content is null) return;
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        if (delta == Vector2.Zero) return;
        var before = Content.AnchoredPosition;
        var target = before + delta;
        if (MovementType == ScrollMovement.Clamped) target = Clamp(target);
        if (target == before) return;
        Content.AnchoredPosition = target;
        onValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>How far the content's top-left sits from the viewport's top-left, reference pixels (x: ≤0 when scrolled right).</summary>
    private Vector2 ContentOffset()
    {
        if (Content is null) return Vector2.Zero;
        var view = ViewRect.ScreenRect;
        var content = Content.ScreenRect;
        var scale = Content.ParentRect?.ScreenScale ?? Vector2.One;
        return new Vector2((content.X - view.X) / scale.X, (content.Y - view.Y) / scale.Y);
    }

    /// <summary>How far the content can travel on each axis, reference pixels.</summary>
    private Vector2 Range()
    {
        if (Content is null) return Vector2.Zero;
        var view = ViewRect.ScreenRect;
        var content = Content.ScreenRect;
        var scale = Content.ParentRect?.ScreenScale ?? Vector2.One;
        return new Vector2(MathF.Max(0, (content.Width - view.Width) / scale.X), MathF.Max(0, (content.Height - view.Height) / scale.Y));
    }

    private Vector2 Clamp(Vector2 anchored)
    {
        var offset = ContentOffset();
        var range = Range();
        var current = Content!.AnchoredPosition;
        // Offsets move one for one with the anchored position.
        var nextX = offset.X + (anchored.X - current.X);
        var nextY = offset.Y + (anchored.Y - current.Y);
        var clampedX = Math.Clamp(nextX, -range.X, 0);
        var clampedY = Math.Clamp(nextY, -range.Y, 0);
        return new Vector2(anchored.X + (clampedX - nextX), anchored.Y + (clampedY - nextY));
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null) return;
        value = Math.Clamp(value, 0f, 1f);
        var offset = ContentOffset();
        var range = Range();
        var anchored = Content.AnchoredPosition;
        if (axis == 0) anchored.X += -value * range.X - offset.X;
        else anchored.Y += -(1f - value) * range.Y - offset.Y;
        if (anchored == Content.AnchoredPosition) return;
        Content.AnchoredPosition = anchored;
        onValueChanged.Invoke(NormalizedPosition);
    }
}
