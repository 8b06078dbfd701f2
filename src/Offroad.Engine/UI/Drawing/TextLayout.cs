/*
 * Turns a text and a box into the lines and font size to draw. Update is the only entry point: it
 * returns at once when its inputs match the last call, otherwise it breaks the text at a fixed
 * size or searches for the largest fitting one. Break does the wrapping and Fits judges a trial.
 * Lines, PixelSize and LineHeight describe the latest Update, so read them after it.
 */
namespace Offroad.Engine.UI.Drawing;

/// <summary>Breaks a text into lines for a box and picks a best-fit size; keeps the result until an input changes.</summary>
internal sealed class TextLayout
{
    private readonly List<string> _lines = [];
    private readonly List<string> _trial = [];
    private ITextMeasurer? _measurer;
    private string? _text;
    private float _width = -1, _height = -1, _size, _minSize, _maxSize, _spacing;
    private bool _bold, _wrap;

    /// <summary>
    /// The same list is refilled by later updates, so a caller that keeps it sees its content
    /// change.
    /// </summary>
    public IReadOnlyList<string> Lines => _lines;
    /// <summary>Chosen size in screen pixels.</summary>
    public float PixelSize { get; private set; }
    public float LineHeight { get; private set; }

    /// <param name="minSize">Negative for a fixed size; otherwise best fit between this and <paramref name="maxSize"/>.</param>
    public void Update(ITextMeasurer measurer, string text, float width, float height, float size, float minSize, float maxSize, bool bold, bool wrap, float spacing)
    {
        if (ReferenceEquals(measurer, _measurer) && string.Equals(text, _text, StringComparison.Ordinal) && width == _width && height == _height
            && size == _size && minSize == _minSize && maxSize == _maxSize && bold == _bold && wrap == _wrap && spacing == _spacing)
            return;
        _measurer = measurer;
        _text = text;
        _width = width;
        _height = height;
        _size = size;
        _minSize = minSize;
        _maxSize = maxSize;
        _bold = bold;
        _wrap = wrap;
        _spacing = spacing;

        if (minSize < 0)
        {
            PixelSize = size;
            Break(measurer, text, width, size, bold, wrap, _lines);
        }
        else
        {
            // Largest whole size that fits, by halving the range.
            int lo = (int)MathF.Floor(minSize), hi = (int)MathF.Floor(Math.Max(minSize, maxSize));
            // The lower bound stands even if no size fits, so the text may then overflow the box.
            var best = lo;
            while (lo <= hi)
            {
                // With a range of 10 to 20 and 17 the largest fit: 15 fits, 18 does not, 16 fits,
                // 17 fits, and best ends at 17.
                var mid = (lo + hi) / 2;
                Break(measurer, text, width, mid, bold, wrap, _trial);
                if (Fits(measurer, _trial, width, height, mid, bold, spacing)) { best = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
            PixelSize = best;
            // The trial list holds the last size tried, which need not be the best one, so the
            // text is broken again.
            Break(measurer, text, width, best, bold, wrap, _lines);
        }
        LineHeight = measurer.Measure("Ag", PixelSize, bold).Y * spacing;
    }

    private static bool Fits(ITextMeasurer m, List<string> lines, float width, float height, float size, bool bold, float spacing)
    {
        var lineHeight = m.Measure("Ag", size, bold).Y * spacing;
        // Half a pixel of slack keeps rounding in the measurements from rejecting a size that
        // fits.
        if (lineHeight * lines.Count > height + 0.5f) return false;
        foreach (var line in lines)
            if (m.Measure(line, size, bold).X > width + 0.5f) return false;
        return true;
    }

    private static void Break(ITextMeasurer m, string text, float width, float size, bool bold, bool wrap, List<string> into)
    {
        into.Clear();
        // A one-line label that fits (a speed, a timer) takes the text as it is: no copies per change.
        if (text.IndexOf('\n') < 0 && (!wrap || m.Measure(text, size, bold).X <= width))
        {
            into.Add(text);
            return;
        }
        foreach (var paragraph in text.Split('\n'))
        {
            if (!wrap || m.Measure(paragraph, size, bold).X <= width)
            {
                into.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                // Leading spaces of a wrapped paragraph vanish here, because an empty line takes
                // the next word without a separator.
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (m.Measure(candidate, size, bold).X <= width)
                {
                    line = candidate;
                    continue;
                }
                if (line.Length > 0) into.Add(line);
                line = word;
                // A word wider than the box is cut where it overflows.
                while (line.Length > 1 && m.Measure(line, size, bold).X > width)
                {
                    // At least one character is cut off each time, so the loop ends even in a box
                    // narrower than a glyph.
                    var cut = line.Length - 1;
                    while (cut > 1 && m.Measure(line[..cut], size, bold).X > width) cut--;
                    into.Add(line[..cut]);
                    line = line[cut..];
                }
            }
            // The last line is still pending when the words run out.
            into.Add(line);
        }
    }
}
