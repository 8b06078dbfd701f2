using System.Numerics;
using Offroad.Engine.UI.Drawing;

namespace Offroad.Engine.UI;

/// <summary>
/// The host's UI: routes pointer input to canvases at the start of each frame and lays every canvas
/// out into one draw list for the backend. Canvases draw by sort order; inside one, objects draw in
/// hierarchy order (a parent before its children, earlier siblings first), and the pointer hits the
/// last-drawn raycast target under it.
/// </summary>
public sealed class UiSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<HitCandidate> _hits = [];
    private readonly PointerRouter _router;
    private bool _collectHits;

    internal UiSystem(GameHost host)
    {
        Host = host;
        _router = new PointerRouter(this);
    }

    internal GameHost Host { get; }

    /// <summary>Font metrics; the desktop backend installs its own.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new EstimatedTextMeasurer();

    /// <summary>What to draw this frame, built by <see cref="BuildDrawList"/>.</summary>
    public UiDrawList DrawList { get; } = new();

    /// <summary>Screen pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Enabled canvases in draw order.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>True while a pointer is over something that blocks it (input scripts and cameras ignore such touches).</summary>
    public bool IsPointerOverUi(int pointerId = -1) => _router.IsOver(pointerId);

    /// <summary>The topmost raycast target at a screen point, or null.</summary>
    public GameObject? RaycastAt(Vector2 screen)
    {
        CollectHits();
        return HitTest(screen);
    }

    /// <summary>Pointer events for this frame, after input is latched and before frame calls.</summary>
    internal void ProcessInput()
    {
        CollectHits();
        _router.Process(Host.Input);
    }

    /// <summary>Lays out every active canvas into <see cref="DrawList"/>.</summary>
    public void BuildDrawList()
    {
        DrawList.Clear();
        _collectHits = false;
        Walk(draw: true);
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal GameObject? HitTest(Vector2 p)
    {
        for (var i = _hits.Count - 1; i >= 0; i--)
        {
            var h = _hits[i];
            if (!h.Rect.Contains(p)) continue;
            if (h.Clip is { } clip && !clip.Contains(p)) continue;
            return h.Target.IsAlive ? h.Target.GameObject : null;
        }
        return null;
    }

    private void CollectHits()
    {
        _hits.Clear();
        _collectHits = true;
        Walk(draw: false);
        _collectHits = false;
    }

    private void SortCanvases()
    {
        // Stable insertion sort: few canvases, no allocation.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > c.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }

    private void Walk(bool draw)
    {
        SortCanvases();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsAlive || !canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) continue;
            var rt = canvas.RectTransform;
            rt.Layout?.Arrange();
            rt.Place(default, Vector2.One, out var rect, out var scale);
            Visit(rt, rect, scale, new BranchState(1f, true, null, 0f), draw);
        }
    }

    private readonly record struct BranchState(float Alpha, bool Blocks, RectF? Clip, float Rotation);

    private void Visit(RectTransform rt, RectF rect, Vector2 scale, BranchState state, bool draw)
    {
        if (rt.Group is { } group)
        {
            state = group.IgnoreParentGroups
                ? state with { Alpha = group.Alpha, Blocks = group.BlocksRaycasts }
                : state with { Alpha = state.Alpha * group.Alpha, Blocks = state.Blocks && group.BlocksRaycasts };
        }
        var rotation = state.Rotation;
        if (rt.Transform.LocalRotation != Quaternion.Identity) rotation += rt.Transform.LocalEulerAngles.Z;
        state = state with { Rotation = rotation };

        if (rt.Graphic is { } graphic)
        {
            var visible = state.Clip is not { } c0 || Overlaps(c0, rect);
            if (draw)
            {
                var shown = visible && state.Alpha > 0f && rt.Clipper is not Mask { ShowMaskGraphic: false };
                if (shown)
                {
                    var c = graphic.EffectiveColor;
                    var tint = c.WithAlpha(c.A * state.Alpha);
                    graphic.Populate(DrawList, new UiGraphicContext(rect, scale, tint, state.Clip, rotation));
                }
            }
            else if (_collectHits && visible && graphic.RaycastTarget && state.Blocks)
            {
                // A hidden mask graphic still catches the pointer (a scroll view's viewport).
                _hits.Add(new HitCandidate(graphic, rect, state.Clip));
            }
        }

        if (rt.Clipper is not null) state = state with { Clip = state.Clip is { } clip ? clip.Intersect(rect) : rect };
        if (state.Clip is { Width: <= 0 } or { Height: <= 0 }) return;

        var children = rt.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf || !child.IsAlive) continue;
            VisitObject(child, rect, scale, state, draw);
        }
    }

    private void VisitObject(GameObject obj, RectF parentRect, Vector2 parentScale, BranchState state, bool draw)
    {
        var rt = obj.GetComponent<RectTransform>();
        if (rt is null)
        {
            // A plain object in a UI tree passes its parent's box on to its children.
            var children = obj.Transform.Children;
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i].GameObject;
                if (child.ActiveSelf && child.IsAlive) VisitObject(child, parentRect, parentScale, state, draw);
            }
            return;
        }
        if (rt.OwnCanvas is { } nested && !nested.IsActiveAndEnabled) return;
        // A group sizes itself from its children before its own box is worked out.
        rt.Layout?.Arrange();
        rt.Place(parentRect, parentScale, out var rect, out var scale);
        Visit(rt, rect, scale, state, draw);
    }

    private static bool Overlaps(in RectF a, in RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private readonly record struct HitCandidate(Graphic Target, RectF Rect, RectF? Clip);
}
