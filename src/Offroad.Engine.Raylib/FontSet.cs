/*
 * Turns text, a pixel size and a weight into textured quads or a width, using the same glyph
 * advances for both so that measured and drawn text agree. The constructor takes its paths from
 * FontLocator and loads each into two Face values; if the regular font cannot be had, all four
 * slots point at raylib's own font. Each call picks one slot, and that Face maps code points to
 * glyph indices. Loading and unloading touch the GPU, so raylib's window must be open for both.
 */
using System.Numerics;
using System.Text;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.UI.Drawing;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Offroad.Engine.Raylib;

/// <summary>
/// The UI's fonts: regular and bold, each with a large atlas for big text and a small one that stays
/// crisp at small sizes, filtered bilinearly. Draws and measures text glyph by glyph, so a frame's
/// text costs no allocation. Falls back to raylib's own font (with one warning) when no TTF is found.
/// </summary>
internal sealed unsafe class FontSet : ITextMeasurer, IDisposable
{
    private const int LargeAtlas = 64;
    private const int SmallAtlas = 24;
    /// <summary>Below this pixel size text is drawn from the small atlas.</summary>
    private const float SmallTextLimit = 30f;
    public const float LineHeightFactor = 1.15f;

    /// <summary>
    /// Slots may hold the same face: bold repeats regular when no bold font loads, and the built-in
    /// font fills all four.
    /// </summary>
    private readonly Face _regularLarge, _regularSmall, _boldLarge, _boldSmall;
    private readonly bool _fallback;

    public FontSet(Log log)
    {
        var (regular, bold) = FontLocator.Find();
        var codepoints = Codepoints();
        if (regular is not null && TryLoad(regular, LargeAtlas, codepoints, out var rl) && TryLoad(regular, SmallAtlas, codepoints, out var rs))
        {
            _regularLarge = rl;
            _regularSmall = rs;
            if (bold is not null && TryLoad(bold, LargeAtlas, codepoints, out var bl) && TryLoad(bold, SmallAtlas, codepoints, out var bs))
            {
                _boldLarge = bl;
                _boldSmall = bs;
            }
            else
            {
                _boldLarge = rl;
                _boldSmall = rs;
            }
            FontPath = regular;
            return;
        }
        // Reached when no regular path was found and also when either of its atlases failed to
        // load.
        log.Warning("No TrueType font found (looked for DejaVu Sans through fontconfig and the usual folders); text uses the built-in pixel font.");
        _fallback = true;
        var builtIn = new Face(GetFontDefault(), owned: false);
        _regularLarge = _regularSmall = _boldLarge = _boldSmall = builtIn;
    }

    /// <summary>The TTF in use; null with the built-in font.</summary>
    public string? FontPath { get; }

    /// <summary>
    /// The text counts as a single line: at size 20 the height is 23 whatever it contains, and an
    /// empty string has width 0 with that same height.
    /// </summary>
    public Vector2 Measure(string text, float fontSize, bool bold) =>
        new(MeasureWidth(text.AsSpan(), fontSize, bold), fontSize * LineHeightFactor);

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var face = Pick(fontSize, bold);
        // Advances are stored in atlas pixels, so they are scaled to the wanted size: 32 uses the
        // 64 atlas at 0.5, while 16 uses the 24 atlas at two thirds.
        var scale = fontSize / face.Font.BaseSize;
        var spacing = Spacing(fontSize);
        var width = 0f;
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            width += face.Advance(rune.Value) * scale;
            count++;
        }
        // Spacing lies between glyphs, one gap fewer than there are glyphs: three glyphs of the
        // built-in font at size 20 add 2 × 2 = 4 pixels. Without the zero case an empty text would
        // get a negative width.
        return count == 0 ? 0f : width + spacing * (count - 1);
    }

    /// <summary>Draws one line with its glyph box's top-left at <paramref name="topLeft"/>, turned about <paramref name="pivot"/>.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, bool bold, RlColor color, float rotation, Vector2 pivot)
    {
        var face = Pick(fontSize, bold);
        var font = face.Font;
        var scale = fontSize / font.BaseSize;
        var spacing = Spacing(fontSize);
        var pad = font.GlyphPadding;
        var x = topLeft.X;
        // The built-in font has no bold: a second pass one pixel over thickens it.
        var passes = bold && _fallback ? 2 : 1;
        foreach (var rune in text.EnumerateRunes())
        {
            var index = face.Index(rune.Value);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            // Blanks have nothing to draw but still move x forward below.
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                // The source box grows by the atlas padding on every side so that the soft edge
                // made by bilinear filtering is not cut off. The target is moved back by the same
                // padding, scaled, which leaves the glyph itself in place.
                var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                var at = new Vector2(x + (glyph.OffsetX - pad) * scale, topLeft.Y + (glyph.OffsetY - pad) * scale);
                var size = new Vector2(src.Width * scale, src.Height * scale);
                for (var p = 0; p < passes; p++)
                {
                    var shifted = at + new Vector2(p, 0);
                    // DrawTexturePro puts the origin point at the target's position and turns
                    // about it. Giving the pivot as position and the pivot's offset from the
                    // glyph's corner as origin therefore leaves the glyph at its place for
                    // rotation 0 and swings every glyph of the line about one common point.
                    if (rotation == 0f) DrawTexturePro(font.Texture, src, new Rectangle(shifted, size), Vector2.Zero, 0f, color);
                    else DrawTexturePro(font.Texture, src, new Rectangle(pivot, size), pivot - shifted, rotation, color);
                }
            }
            x += face.Advance(rune.Value) * scale + spacing;
        }
    }

    /// <summary>
    /// The limit itself belongs to the large atlas: 29.9 picks small, 30 picks large.
    /// </summary>
    private Face Pick(float fontSize, bool bold) => fontSize < SmallTextLimit
        ? (bold ? _boldSmall : _regularSmall)
        : (bold ? _boldLarge : _regularLarge);

    // raylib's pixel font reads better spaced out; TTF glyphs carry their own spacing.
    private float Spacing(float fontSize) => _fallback ? fontSize / 10f : 0f;

    private static bool TryLoad(string path, int size, int[] codepoints, out Face face)
    {
        var font = LoadFontEx(path, size, codepoints, codepoints.Length);
        if (!IsFontValid(font) || font.GlyphCount == 0)
        {
            // The default face has no tables, so a caller may use the result only after true.
            face = default;
            return false;
        }
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        face = new Face(font, owned: true);
        return true;
    }

    /// <summary>Latin-1 plus the punctuation, currency and arrows the game's texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2715]);
        return [.. list];
    }

    public void Dispose()
    {
        // Distinct compares faces by texture id, so an atlas shared by several slots is unloaded
        // once; a second unload would free the same memory again.
        foreach (var f in new[] { _regularLarge, _regularSmall, _boldLarge, _boldSmall }.Distinct()) f.Unload();
    }

    /// <summary>
    /// One loaded font with a lookup from code point to glyph index, built once so that drawing
    /// need not search the glyph list.
    /// </summary>
    private readonly struct Face : IEquatable<Face>
    {
        /// <summary>
        /// Covers code points 0 to 255, so Latin-1 as well as ASCII; -1 marks one the font lacks.
        /// </summary>
        private readonly int[] _ascii;
        private readonly Dictionary<int, int> _other;
        private readonly int _unknown;
        /// <summary>
        /// False for raylib's built-in font, which raylib frees itself when the window closes.
        /// </summary>
        private readonly bool _owned;

        public Face(Font font, bool owned)
        {
            Font = font;
            _owned = owned;
            _ascii = new int[256];
            Array.Fill(_ascii, -1);
            _other = [];
            for (var i = 0; i < font.GlyphCount; i++)
            {
                var cp = font.Glyphs[i].Value;
                if (cp is >= 0 and < 256) _ascii[cp] = i;
                else _other.TryAdd(cp, i);
            }
            // Missing characters show as a question mark, or as the first glyph if the font lacks
            // that too. Index thus gives a valid position for any input as long as the font has at
            // least one glyph.
            _unknown = _ascii['?'] >= 0 ? _ascii['?'] : 0;
        }

        public Font Font { get; }

        public int Index(int codepoint)
        {
            if (codepoint is >= 0 and < 256) return _ascii[codepoint] >= 0 ? _ascii[codepoint] : _unknown;
            return _other.TryGetValue(codepoint, out var i) ? i : _unknown;
        }

        public float Advance(int codepoint)
        {
            var i = Index(codepoint);
            var g = Font.Glyphs[i];
            // Some fonts, raylib's built-in one among them, store no advance; the glyph's width
            // plus its left offset then takes its place.
            return g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[i].Width + g.OffsetX;
        }

        public void Unload()
        {
            if (_owned) UnloadFont(Font);
        }

        /// <summary>
        /// The texture id identifies a loaded font, which is what Dispose relies on to find shared
        /// slots.
        /// </summary>
        public bool Equals(Face other) => Font.Texture.Id == other.Font.Texture.Id;
        public override bool Equals(object? obj) => obj is Face f && Equals(f);
        public override int GetHashCode() => (int)Font.Texture.Id;
    }
}
