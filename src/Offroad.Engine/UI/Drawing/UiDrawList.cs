using System.Numerics;
using Offroad.Engine.Rendering;

namespace Offroad.Engine.UI.Drawing;

/// <summary>An axis-aligned rectangle in screen pixels (origin top-left, y down).</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X < XMax && p.Y < YMax;

    public RectF Intersect(RectF o)
    {
        var x = MathF.Max(X, o.X);
        var y = MathF.Max(Y, o.Y);
        return new RectF(x, y, MathF.Max(0, MathF.Min(XMax, o.XMax) - x), MathF.Max(0, MathF.Min(YMax, o.YMax) - y));
    }
}

public enum UiDrawKind
{
    /// <summary>A filled rectangle, rounded by <see cref="UiDrawCommand.CornerRadius"/>, optionally outlined.</summary>
    Rect,
    /// <summary>A textured quad (sprite or raw image), optionally cut by a fill.</summary>
    Sprite,
    Text,
}

public enum UiFillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}

public enum UiTextAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>One thing to draw, fully resolved to screen pixels; a backend draws the list in order.</summary>
public readonly record struct UiDrawCommand
{
    public UiDrawKind Kind { get; init; }
    public RectF Rect { get; init; }
    public Color Color { get; init; }
    /// <summary>Scissor rectangle (scroll views); null draws unclipped.</summary>
    public RectF? Clip { get; init; }

    public float CornerRadius { get; init; }
    public float OutlineWidth { get; init; }
    public Color OutlineColor { get; init; }

    public Texture2D? Texture { get; init; }
    /// <summary>Part of the texture to show, in 0..1 texture space (origin top-left).</summary>
    public RectF Uv { get; init; }
    public UiFillMethod Fill { get; init; }
    public float FillAmount { get; init; }
    /// <summary>For radial fills: the side the wipe starts from (0 bottom, 1 right, 2 top, 3 left); for linear fills: 0 fills from left/bottom, 1 from right/top.</summary>
    public int FillOrigin { get; init; }
    public bool FillClockwise { get; init; }
    /// <summary>Rotation in degrees about the rect's centre (spinning icons, a steering wheel).</summary>
    public float Rotation { get; init; }

    /// <summary>
    /// The toolkit lays text out itself: it sends one command per line, already wrapped and sized,
    /// with the line's own box as <see cref="Rect"/> and a middle-row alignment.
    /// </summary>
    public string? Text { get; init; }
    /// <summary>Font size in screen pixels, already scaled.</summary>
    public float FontSize { get; init; }
    public bool Bold { get; init; }
    public UiTextAlign Align { get; init; }
    public bool Wrap { get; init; }
}

/// <summary>The UI of one frame as a flat, ordered list of draw commands.</summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawCommand> _commands = [];

    public IReadOnlyList<UiDrawCommand> Commands => _commands;
    public void Clear() => _commands.Clear();
    public void Add(in UiDrawCommand command) => _commands.Add(command);
}

/// <summary>Text metrics from the font actually drawn; headless runs use an estimate.</summary>
public interface ITextMeasurer
{
    /// <summary>Size in pixels of one line of <paramref name="text"/> at <paramref name="fontSize"/> pixels.</summary>
    Vector2 Measure(string text, float fontSize, bool bold);
}

/// <summary>An average-glyph estimate, close enough to DejaVu Sans for layout without a window.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, bool bold) =>
        new(text.Length * fontSize * (bold ? 0.62f : 0.56f), fontSize * 1.15f);
}
