using System.Numerics;

namespace Offroad.Engine.UI;

public enum LayoutKind
{
    /// <summary>Children side by side, left to right, each keeping its own size.</summary>
    Horizontal,
    /// <summary>Children one under another, top to bottom, each keeping its own size.</summary>
    Vertical,
    /// <summary>Children in cells of <see cref="LayoutGroup.CellSize"/>, row by row.</summary>
    Grid,
}

/// <summary>
/// Places the active children in a row, a column or a grid, every layout pass (a level list, a car
/// row). Children are hung from the top-left with their own pivot kept. With <see cref="FitContent"/>
/// the group's own size grows to hold them, so it can be a scroll view's content.
/// </summary>
public sealed class LayoutGroup : UiBehaviour
{
    public LayoutKind Kind { get; set; } = LayoutKind.Horizontal;
    public float Spacing { get; set; } = 10f;
    public float PaddingLeft { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingRight { get; set; }
    public float PaddingBottom { get; set; }
    public Vector2 CellSize { get; set; } = new(100, 100);
    /// <summary>Grid columns; 0 fits as many as the width holds.</summary>
    public int Columns { get; set; }
    /// <summary>Where children sit across the row (0 top/left, 0.5 middle, 1 bottom/right).</summary>
    public float CrossAlignment { get; set; }
    public bool FitContent { get; set; }

    public void SetPadding(float all) => PaddingLeft = PaddingTop = PaddingRight = PaddingBottom = all;

    protected override void OnEnable()
    {
        RectTransform.Layout = this;
        Arrange();
    }

    protected override void OnDisable()
    {
        if (RectTransform.Layout == this) RectTransform.Layout = null;
    }

    /// <summary>Places the children now (the layout pass does this every frame).</summary>
    public void Arrange()
    {
        var own = RectTransform;
        var children = Transform.Children;
        var innerSize = own.Size - new Vector2(PaddingLeft + PaddingRight, PaddingTop + PaddingBottom);
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((innerSize.X + Spacing) / (CellSize.X + Spacing)));
        var x = PaddingLeft;
        var y = PaddingTop;
        var extent = Vector2.Zero;
        var index = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var obj = children[i].GameObject;
            if (!obj.ActiveSelf || !obj.IsAlive) continue;
            var rt = obj.GetComponent<RectTransform>();
            if (rt is null) continue;
            Vector2 size, at;
            switch (Kind)
            {
                case LayoutKind.Horizontal:
                    size = rt.SizeDelta;
                    at = new Vector2(x, PaddingTop + (innerSize.Y - size.Y) * CrossAlignment);
                    x += size.X + Spacing;
                    break;
                case LayoutKind.Vertical:
                    size = rt.SizeDelta;
                    at = new Vector2(PaddingLeft + (innerSize.X - size.X) * CrossAlignment, y);
                    y += size.Y + Spacing;
                    break;
                default:
                    size = CellSize;
                    at = new Vector2(PaddingLeft + index % columns * (CellSize.X + Spacing), PaddingTop + index / columns * (CellSize.Y + Spacing));
                    break;
            }
            Place(rt, at, size);
            extent = Vector2.Max(extent, at + size);
            index++;
        }
        if (!FitContent || index == 0) return;
        var fitted = extent + new Vector2(PaddingRight, PaddingBottom);
        var d = own.SizeDelta;
        if (Kind != LayoutKind.Vertical && own.AnchorMin.X == own.AnchorMax.X) d.X = fitted.X;
        if (Kind != LayoutKind.Horizontal && own.AnchorMin.Y == own.AnchorMax.Y) d.Y = fitted.Y;
        if (d != own.SizeDelta) own.SizeDelta = d;
    }

    private static void Place(RectTransform rt, Vector2 topLeft, Vector2 size)
    {
        // Writes only what changed: a moved transform bumps its version and its children's.
        if (rt.AnchorMin != Vector2.Zero) rt.AnchorMin = Vector2.Zero;
        if (rt.AnchorMax != Vector2.Zero) rt.AnchorMax = Vector2.Zero;
        if (rt.SizeDelta != size) rt.SizeDelta = size;
        var position = topLeft + size * rt.Pivot;
        if (rt.AnchoredPosition != position) rt.AnchoredPosition = position;
    }
}
