using System.Numerics;
using Offroad.Engine.UI.Drawing;

namespace Offroad.Engine.UI;

/// <summary>Where a rectangle hangs in its parent: anchors and pivot both at that point.</summary>
public enum UiAnchor
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>
/// Builds UI in few lines. Every helper makes a named child under <c>parent</c> (any component of
/// the parent object), centred with a default size, and returns the new component; place it with
/// the extension methods (<see cref="At{T}"/>, <see cref="Fill{T}"/>, <see cref="Sized{T}"/>).
/// Numbers are reference pixels (1280x720), y down.
/// <code>
/// var canvas = UiBuilder.Canvas(host);
/// var panel = UiBuilder.Panel(canvas, "MainMenu", UiColors.Panel, radius: 24).At(UiAnchor.Center, 0, 0, 600, 400);
/// UiBuilder.Button(panel, "PlayButton", "PLAY", () => Play()).At(UiAnchor.Bottom, 0, -40, 240, 80);
/// </code>
/// </summary>
public static class UiBuilder
{
    public static Canvas Canvas(GameHost host, string name = "Canvas", int sortOrder = 0)
    {
        var obj = host.CreateObject(name);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty rectangle (a group to lay things out in).</summary>
    public static RectTransform Rect(Component parent, string name)
    {
        var obj = parent.Host.CreateObject(name, parent.Transform);
        return obj.AddComponent<RectTransform>();
    }

    /// <summary>A flat panel, rounded by <paramref name="radius"/> reference pixels.</summary>
    public static Image Panel(Component parent, string name, Color color, float radius = 0)
    {
        var image = Add<Image>(parent, name);
        image.Color = color;
        image.CornerRadius = radius;
        if (radius > 0) image.Type = ImageType.Sliced;
        return image;
    }

    public static Image Image(Component parent, string name, Sprite? sprite, Color? color = null, bool preserveAspect = true)
    {
        var image = Add<Image>(parent, name);
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.PreserveAspect = preserveAspect;
        image.RaycastTarget = false;
        if (sprite is not null) image.RectTransform.SizeDelta = new Vector2(sprite.Width, sprite.Height);
        return image;
    }

    public static RawImage RawImage(Component parent, string name, Rendering.Texture2D? texture)
    {
        var raw = Add<RawImage>(parent, name);
        raw.Texture = texture;
        raw.RaycastTarget = false;
        return raw;
    }

    public static Text Text(Component parent, string name, string content, float size = 28, Color? color = null,
        UiTextAlign align = UiTextAlign.MiddleCenter, bool bold = false)
    {
        var text = Add<Text>(parent, name);
        text.Content = content;
        text.FontSize = size;
        text.Color = color ?? UiColors.Ink;
        text.Alignment = align;
        text.Bold = bold;
        text.RectTransform.SizeDelta = new Vector2(300, size * 1.4f);
        return text;
    }

    /// <summary>A rounded button with a centred label (child "Text"); <paramref name="label"/> null for an icon-only button.</summary>
    public static Button Button(Component parent, string name, string? label, Action? onClick = null,
        Color? color = null, float radius = 16, float fontSize = 30, Color? labelColor = null)
    {
        var image = Panel(parent, name, color ?? UiColors.Accent, radius);
        image.RectTransform.SizeDelta = new Vector2(220, 70);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (label is not null)
        {
            Text(button, "Text", label, fontSize, labelColor ?? Color.White, bold: true).Fill();
        }
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A button showing a sprite in its middle (child "Icon").</summary>
    public static Button IconButton(Component parent, string name, Sprite icon, Action? onClick = null,
        Color? color = null, float size = 80, float radius = 20, float iconScale = 0.6f)
    {
        var button = Button(parent, name, null, onClick, color, radius);
        button.RectTransform.SizeDelta = new Vector2(size, size);
        Image(button, "Icon", icon).Fill(size * (1 - iconScale) / 2);
        return button;
    }

    /// <summary>A toggle: a rounded box (child "Background") with a checkmark (child "Checkmark") and an optional label.</summary>
    public static Toggle Toggle(Component parent, string name, bool isOn, string? label = null,
        ToggleGroup? group = null, Sprite? checkmark = null, Action<bool>? onChanged = null)
    {
        var root = Rect(parent, name);
        root.SizeDelta = new Vector2(label is null ? 60 : 260, 60);
        var toggle = root.GameObject.AddComponent<Toggle>();
        var box = Panel(root, "Background", UiColors.Field, 12).At(UiAnchor.Left, 0, 0, 60, 60);
        var mark = checkmark is null
            ? Panel(box, "Checkmark", UiColors.Accent, 8).Fill(12)
            : Image(box, "Checkmark", checkmark, UiColors.Accent).Fill(8);
        mark.RaycastTarget = false;
        toggle.TargetGraphic = box;
        toggle.Graphic = mark;
        toggle.SetIsOnWithoutNotify(isOn);
        if (label is not null) Text(root, "Label", label, 26, align: UiTextAlign.MiddleLeft).Fill(72, 0, 0, 0);
        toggle.Group = group;
        if (onChanged is not null) toggle.onValueChanged.AddListener(onChanged);
        return toggle;
    }

    public static ToggleGroup ToggleGroup(Component parent, string name = "ToggleGroup", bool allowSwitchOff = false)
    {
        var obj = parent.Host.CreateObject(name, parent.Transform);
        obj.AddComponent<RectTransform>().Stretch();
        var group = obj.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        return group;
    }

    /// <summary>A horizontal slider: "Background", "Fill Area/Fill" and "Handle Slide Area/Handle".</summary>
    public static Slider Slider(Component parent, string name, float min = 0, float max = 1, float value = 0,
        bool wholeNumbers = false, Action<float>? onChanged = null)
    {
        var root = Rect(parent, name);
        root.SizeDelta = new Vector2(320, 40);
        var slider = root.GameObject.AddComponent<Slider>();
        Panel(root, "Background", UiColors.Field, 10).Fill(0, 10, 0, 10);
        var fillArea = Rect(root, "Fill Area");
        fillArea.Stretch(0, 10, 0, 10);
        var fill = Panel(fillArea, "Fill", UiColors.Accent, 10);
        fill.RaycastTarget = false;
        fill.RectTransform.SizeDelta = Vector2.Zero;
        fill.RectTransform.Pivot = new Vector2(0, 0.5f);
        var handleArea = Rect(root, "Handle Slide Area");
        handleArea.Stretch(20, 0, 20, 0);
        var handle = Panel(handleArea, "Handle", Color.White, 20);
        handle.OutlineWidth = 3;
        handle.OutlineColor = UiColors.Accent;
        handle.RectTransform.SizeDelta = new Vector2(40, 0);
        slider.TargetGraphic = handle;
        slider.WholeNumbers = wholeNumbers;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        if (onChanged is not null) slider.onValueChanged.AddListener(onChanged);
        return slider;
    }

    /// <summary>
    /// A scroll view: "Viewport" (clipping, catches drags) holding "Content" of <paramref name="contentSize"/>
    /// pinned to the viewport's top-left. Put items under <see cref="ScrollRect.Content"/>.
    /// </summary>
    public static ScrollRect ScrollView(Component parent, string name, Vector2 contentSize, bool horizontal = false, bool vertical = true)
    {
        var root = Add<Image>(parent, name);
        root.Color = Color.Clear;
        root.RectTransform.SizeDelta = new Vector2(600, 400);
        var scroll = root.GameObject.AddComponent<ScrollRect>();
        var viewport = Add<Image>(root, "Viewport");
        viewport.Color = Color.Clear;
        viewport.RectTransform.Stretch();
        viewport.GameObject.AddComponent<RectMask>();
        var content = Rect(viewport, "Content");
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = Vector2.Zero;
        content.Pivot = Vector2.Zero;
        content.SizeDelta = contentSize;
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content;
        scroll.Horizontal = horizontal;
        scroll.Vertical = vertical;
        return scroll;
    }

    /// <summary>Lays out the children of <paramref name="target"/> in a row, a column or a grid.</summary>
    public static LayoutGroup Layout(Component target, LayoutKind kind, float spacing = 10, float padding = 0, bool fitContent = false)
    {
        var group = target.GameObject.GetComponent<LayoutGroup>() ?? target.GameObject.AddComponent<LayoutGroup>();
        group.Kind = kind;
        group.Spacing = spacing;
        group.SetPadding(padding);
        group.FitContent = fitContent;
        return group;
    }

    /// <summary>Adds <typeparamref name="T"/> on a new child with a rectangle.</summary>
    public static T Add<T>(Component parent, string name) where T : Component, new()
    {
        var obj = parent.Host.CreateObject(name, parent.Transform);
        obj.AddComponent<RectTransform>();
        return obj.AddComponent<T>();
    }

    // ---- placing ----

    private static RectTransform RectOf(Component c) =>
        c as RectTransform ?? c.GameObject.GetComponent<RectTransform>() ?? c.GameObject.AddComponent<RectTransform>();

    /// <summary>Hangs the rectangle at <paramref name="anchor"/> of its parent, offset by (x, y), sized w by h.</summary>
    public static T At<T>(this T c, UiAnchor anchor, float x, float y, float w, float h) where T : Component
    {
        var rt = RectOf(c);
        var p = AnchorPoint(anchor);
        rt.AnchorMin = p;
        rt.AnchorMax = p;
        rt.Pivot = p;
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        return c;
    }

    /// <summary>Fills the parent, inset on every side.</summary>
    public static T Fill<T>(this T c, float inset = 0) where T : Component => c.Fill(inset, inset, inset, inset);

    /// <summary>Fills the parent, inset per side.</summary>
    public static T Fill<T>(this T c, float left, float top, float right, float bottom) where T : Component
    {
        RectOf(c).Stretch(left, top, right, bottom);
        return c;
    }

    /// <summary>A band across the parent's full width at its top.</summary>
    public static T TopBand<T>(this T c, float height, float inset = 0) where T : Component => Band(c, 0, height, inset);

    /// <summary>A band across the parent's full width at its bottom.</summary>
    public static T BottomBand<T>(this T c, float height, float inset = 0) where T : Component => Band(c, 1, height, inset);

    /// <summary>A full-width band hung on the parent's edge at <paramref name="edge"/> (0 top, 1 bottom), inset from it and from the sides.</summary>
    private static T Band<T>(T c, float edge, float height, float inset) where T : Component
    {
        var rt = RectOf(c);
        rt.AnchorMin = new Vector2(0, edge);
        rt.AnchorMax = new Vector2(1, edge);
        rt.Pivot = new Vector2(0.5f, edge);
        rt.SizeDelta = new Vector2(-2 * inset, height);
        rt.AnchoredPosition = new Vector2(0, edge == 0 ? inset : -inset);
        return c;
    }

    public static T Sized<T>(this T c, float w, float h) where T : Component
    {
        RectOf(c).SizeDelta = new Vector2(w, h);
        return c;
    }

    public static T Moved<T>(this T c, float x, float y) where T : Component
    {
        RectOf(c).AnchoredPosition = new Vector2(x, y);
        return c;
    }

    public static T Scaled<T>(this T c, float scale) where T : Component
    {
        c.Transform.LocalScale = new Vector3(scale, scale, 1);
        return c;
    }

    /// <summary>Hides the object at build time (panels that open later).</summary>
    public static T Hidden<T>(this T c) where T : Component
    {
        c.GameObject.SetActive(false);
        return c;
    }

    public static Vector2 AnchorPoint(UiAnchor anchor) => new((int)anchor % 3 * 0.5f, (int)anchor / 3 * 0.5f);
}
