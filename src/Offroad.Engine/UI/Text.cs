using System.Numerics;
using Offroad.Engine.UI.Drawing;

namespace Offroad.Engine.UI;

/// <summary>
/// A label. Sizes are reference pixels; wrapping breaks at spaces (and inside words too long for a
/// line); best fit picks the largest size between <see cref="MinSize"/> and <see cref="MaxSize"/>
/// that fits the rectangle. Lines are worked out again only when the text, size or box changes.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout _layout = new();

    public string Content { get; set; } = "";
    public float FontSize { get; set; } = 28f;
    public bool Bold { get; set; }
    public UiTextAlign Alignment { get; set; } = UiTextAlign.MiddleCenter;
    public bool Wrap { get; set; } = true;
    public bool BestFit { get; set; }
    public float MinSize { get; set; } = 10f;
    public float MaxSize { get; set; } = 40f;
    /// <summary>Line height as a multiple of the font's own.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>A dark rim around the glyphs; clear for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; } = 2f;
    /// <summary>A drop shadow; clear for none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;
    public Vector2 ShadowOffset { get; set; } = new(2, 2);

    public Text()
    {
        RaycastTarget = false;
        Color = new Color(0.1f, 0.1f, 0.1f);
    }

    /// <summary>The font size last drawn with, screen pixels (best fit shrinks it).</summary>
    public float ResolvedFontSize => _layout.PixelSize;

    /// <summary>The lines last drawn.</summary>
    public IReadOnlyList<string> Lines => _layout.Lines;

    protected internal override void Populate(UiDrawList list, in UiGraphicContext context)
    {
        if (context.Tint.A <= 0f || string.IsNullOrEmpty(Content)) return;
        var rect = context.Rect;
        var k = MathF.Min(context.Scale.X, context.Scale.Y);
        if (k <= 0) return;
        var measurer = Host.Ui.TextMeasurer;
        _layout.Update(measurer, Content, rect.Width, rect.Height, FontSize * k, BestFit ? MinSize * k : -1, MaxSize * k, Bold, Wrap, LineSpacing);

        var lineHeight = _layout.LineHeight;
        var total = lineHeight * _layout.Lines.Count;
        var row = (int)Alignment / 3;
        var y = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - total) * 0.5f,
            _ => rect.YMax - total,
        };
        var pixelSize = _layout.PixelSize;
        var tint = context.Tint;
        for (var i = 0; i < _layout.Lines.Count; i++)
        {
            var line = new RectF(rect.X, y + i * lineHeight, rect.Width, lineHeight);
            var text = _layout.Lines[i];
            if (ShadowColor.A > 0)
                Emit(list, Offset(line, ShadowOffset * k), text, pixelSize, ShadowColor.WithAlpha(ShadowColor.A * tint.A), context);
            if (OutlineColor.A > 0)
            {
                var o = OutlineWidth * k;
                var oc = OutlineColor.WithAlpha(OutlineColor.A * tint.A);
                Emit(list, Offset(line, new Vector2(-o, 0)), text, pixelSize, oc, context);
                Emit(list, Offset(line, new Vector2(o, 0)), text, pixelSize, oc, context);
                Emit(list, Offset(line, new Vector2(0, -o)), text, pixelSize, oc, context);
                Emit(list, Offset(line, new Vector2(0, o)), text, pixelSize, oc, context);
            }
            Emit(list, line, text, pixelSize, tint, context);
        }
    }

    private static RectF Offset(RectF r, Vector2 d) => r with { X = r.X + d.X, Y = r.Y + d.Y };

    private void Emit(UiDrawList list, RectF line, string text, float pixelSize, Color color, in UiGraphicContext context) =>
        list.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Text,
            Rect = line,
            Color = color,
            Clip = context.Clip,
            Text = text,
            FontSize = pixelSize,
            Bold = Bold,
            // Each command is one line: the backend aligns it across and centres it down its box.
            Align = (UiTextAlign)(3 + (int)Alignment % 3),
            Rotation = context.Rotation,
        });

    /// <summary>Lays the text out now at its current screen size (tests, content sizing).</summary>
    public void Refresh()
    {
        var rect = RectTransform.ScreenRect;
        var scale = RectTransform.ScreenScale;
        var k = MathF.Min(scale.X, scale.Y);
        _layout.Update(Host.Ui.TextMeasurer, Content, rect.Width, rect.Height, FontSize * k, BestFit ? MinSize * k : -1, MaxSize * k, Bold, Wrap, LineSpacing);
    }
}
