using System.Numerics;
using Offroad.Engine.Input;
using Offroad.Engine.UI.Drawing;

namespace Offroad.Engine.UI;

/// <summary>
/// Where a UI object sits inside its parent's rectangle.
/// <para>
/// Convention: every UI coordinate is in pixels of the canvas's 1280x720 reference with the origin
/// at the parent's top-left and y pointing down, the same way input reports the screen. Anchors and
/// pivot are fractions of the parent's and of the own rectangle: (0, 0) is top-left, (1, 1)
/// bottom-right. The anchored position is the object's <see cref="Transform.LocalPosition"/> (x, y):
/// the offset from the anchor point to the pivot. Local scale scales the rectangle about its pivot
/// (children with it); local rotation about z turns the drawing (hit tests use the unturned box).
/// </para>
/// </summary>
public sealed class RectTransform : Component, IScreenLocatable
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The size beyond the anchor box (for points, the whole size), reference pixels.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>The top-left corner from the top-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var offsetMax = OffsetMax;
            SizeDelta = offsetMax - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    /// <summary>The bottom-right corner from the bottom-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var offsetMin = OffsetMin;
            SizeDelta = value - offsetMin;
            AnchoredPosition = offsetMin + SizeDelta * Pivot;
        }
    }

    // Components on this object that the layout pass needs; they register while enabled so the
    // pass asks no component lists.
    internal Graphic? Graphic { get; set; }
    internal CanvasGroup? Group { get; set; }
    internal IClipper? Clipper { get; set; }
    internal Canvas? OwnCanvas { get; set; }
    internal LayoutGroup? Layout { get; set; }

    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The root canvas this object is drawn by, or null when it is not under one.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c is not null) found = c;
            }
            return found;
        }
    }

    /// <summary>Points the object at the parent's full rectangle, inset by the given reference pixels.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
    }

    /// <summary>Sets the size along one axis keeping the anchors (for stretched anchors, the extra size).</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentRect;
        var parentSize = parent?.Size ?? Vector2.Zero;
        var d = SizeDelta;
        if (axis == 0) d.X = size - parentSize.X * (AnchorMax.X - AnchorMin.X);
        else d.Y = size - parentSize.Y * (AnchorMax.Y - AnchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>The rectangle's size in reference pixels of its parent (before this object's own scale).</summary>
    public Vector2 Size
    {
        get
        {
            var parent = ParentRect;
            if (OwnCanvas is { IsRootCanvas: true } canvas) return canvas.ReferenceSizeOnScreen;
            var parentSize = parent?.Size ?? Vector2.Zero;
            return parentSize * (AnchorMax - AnchorMin) + SizeDelta;
        }
    }

    /// <summary>The rectangle on screen, in screen pixels (top-left origin).</summary>
    public RectF ScreenRect
    {
        get
        {
            Resolve(out var rect, out _);
            return rect;
        }
    }

    /// <summary>Screen pixels per reference pixel of this object's own content (canvas scale times local scales).</summary>
    public Vector2 ScreenScale
    {
        get
        {
            Resolve(out _, out var scale);
            return scale;
        }
    }

    /// <summary>The four corners on screen: top-left, top-right, bottom-right, bottom-left.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        var r = ScreenRect;
        corners[0] = new Vector2(r.X, r.Y);
        corners[1] = new Vector2(r.XMax, r.Y);
        corners[2] = new Vector2(r.XMax, r.YMax);
        corners[3] = new Vector2(r.X, r.YMax);
    }

    /// <summary>Where a screen point falls in the rectangle: (0, 0) top-left, (1, 1) bottom-right.</summary>
    public Vector2 ScreenToNormalized(Vector2 screen)
    {
        var r = ScreenRect;
        return new Vector2(
            r.Width > 0 ? (screen.X - r.X) / r.Width : 0,
            r.Height > 0 ? (screen.Y - r.Y) / r.Height : 0);
    }

    public bool ContainsScreenPoint(Vector2 screen) => ScreenRect.Contains(screen);

    public bool TryGetScreenPoint(out Vector2 point)
    {
        point = default;
        if (!IsAlive || !GameObject.ActiveInHierarchy || RootCanvas is null) return false;
        point = ScreenRect.Center;
        return true;
    }

    /// <summary>Walks up to the root canvas and back down; the layout pass does the same top-down.</summary>
    internal void Resolve(out RectF rect, out Vector2 scale)
    {
        if (OwnCanvas is { IsRootCanvas: true } canvas)
        {
            rect = canvas.ScreenArea;
            scale = new Vector2(canvas.ScaleFactor);
            return;
        }
        var parent = ParentRect;
        if (parent is null)
        {
            var s = Host.Screen;
            Place(new RectF(0, 0, s.Width, s.Height), Vector2.One, out rect, out scale);
            return;
        }
        parent.Resolve(out var parentRect, out var parentScale);
        Place(parentRect, parentScale, out rect, out scale);
    }

    /// <summary>This object's screen rectangle from its parent's rectangle and scale.</summary>
    internal void Place(in RectF parentRect, Vector2 parentScale, out RectF rect, out Vector2 scale)
    {
        if (OwnCanvas is { IsRootCanvas: true } canvas)
        {
            rect = canvas.ScreenArea;
            scale = new Vector2(canvas.ScaleFactor);
            return;
        }
        var ax0 = parentRect.X + AnchorMin.X * parentRect.Width;
        var ax1 = parentRect.X + AnchorMax.X * parentRect.Width;
        var ay0 = parentRect.Y + AnchorMin.Y * parentRect.Height;
        var ay1 = parentRect.Y + AnchorMax.Y * parentRect.Height;
        var local = Transform.LocalPosition;
        var pivotX = ax0 + (ax1 - ax0) * Pivot.X + local.X * parentScale.X;
        var pivotY = ay0 + (ay1 - ay0) * Pivot.Y + local.Y * parentScale.Y;
        var ownScale = Transform.LocalScale;
        var w = ((ax1 - ax0) + SizeDelta.X * parentScale.X) * ownScale.X;
        var h = ((ay1 - ay0) + SizeDelta.Y * parentScale.Y) * ownScale.Y;
        rect = new RectF(pivotX - w * Pivot.X, pivotY - h * Pivot.Y, w, h);
        scale = new Vector2(parentScale.X * ownScale.X, parentScale.Y * ownScale.Y);
    }
}
