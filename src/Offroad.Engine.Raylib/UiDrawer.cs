/*
 * Turns a list of UI commands into raylib draw calls, in list order, so later commands cover
 * earlier ones. Draw sets the clip for each command and passes it to the rectangle, sprite or text
 * path; the first two share one routine for radial wipes. The line list, the point buffer and the
 * current clip are fields reused from command to command, so the code is not reentrant. Wipe
 * geometry uses bearings in degrees clockwise from the top, on a screen whose Y grows downwards.
 */
using System.Numerics;
using Offroad.Engine.UI.Drawing;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Offroad.Engine.Raylib;

/// <summary>Draws the UI draw list over the scene, in order, with clipping, rounding, fills and text.</summary>
internal sealed class UiDrawer
{
    private const int RoundSegments = 8;
    private readonly FontSet _fonts;
    private readonly GpuTextureCache _textures;
    /// <summary>
    /// Ranges into the text of the command being drawn. BreakLines refills the list and DrawText
    /// reads it straight after, so they mean nothing once another text is broken.
    /// </summary>
    private readonly List<(int Start, int Length)> _lines = [];
    /// <summary>
    /// Scratch points relative to the rect's centre. A wipe needs at most six: its start, four
    /// corners and its end.
    /// </summary>
    private readonly Vector2[] _fan = new Vector2[16];
    /// <summary>
    /// The scissor now in force, null when there is none. It must change only together with the
    /// scissor calls in SetClip.
    /// </summary>
    private RectF? _clip;

    public UiDrawer(FontSet fonts, GpuTextureCache textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    public void Draw(UiDrawList list)
    {
        // The UI mixes windings (mirrored fills, rotated quads): draw both sides.
        Rlgl.DrawRenderBatchActive();
        // Culling applies when the batch is flushed, not when shapes are queued. Hence the flush
        // before this call for what was queued earlier, and the one at the end before culling
        // returns.
        Rlgl.DisableBackfaceCulling();
        _clip = null;
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            SetClip(c.Clip);
            switch (c.Kind)
            {
                case UiDrawKind.Rect: DrawRect(c); break;
                case UiDrawKind.Sprite: DrawSprite(c); break;
                case UiDrawKind.Text: DrawText(c); break;
            }
        }
        // Closes a scissor left open by the last command, so it can't cut off what is drawn after
        // the UI.
        SetClip(null);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void SetClip(RectF? clip)
    {
        // Changing the scissor makes raylib flush its batch, so runs of commands with an equal
        // clip stay in one batch.
        if (clip == _clip) return;
        if (_clip is not null) EndScissorMode();
        _clip = clip;
        if (clip is { } r) BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    private void DrawRect(in UiDrawCommand c)
    {
        var r = c.Rect;
        if (r.Width <= 0 || r.Height <= 0) return;
        // Only a partial wipe is handled here, and it returns before the rounding and outline
        // code. A full one, at 1 or more, goes on as an ordinary rectangle.
        if (c.Fill == UiFillMethod.Radial360 && c.FillAmount < 1f)
        {
            // A plain radial gauge: the wipe of a flat colour.
            if (c.FillAmount > 0f && c.Color.A > 0f) DrawRadial(c, WhiteTexture(), new RectF(0, 0, 1, 1), c.FillAmount, ToRl(c.Color));
            return;
        }
        var rec = new Rectangle(r.X, r.Y, r.Width, r.Height);
        // No corner can be larger than half the shorter side: a 100 by 20 rect asking for 30 gets
        // 10.
        var radius = MathF.Min(c.CornerRadius, MathF.Min(r.Width, r.Height) * 0.5f);
        if (c.Color.A > 0f)
        {
            // DrawRectanglePro places the origin point at the rectangle's position, so giving the
            // centre and half the size turns the rect in place.
            if (c.Rotation != 0f && radius <= 0f)
                DrawRectanglePro(new Rectangle(r.Center, r.Width, r.Height), new Vector2(r.Width, r.Height) * 0.5f, c.Rotation, ToRl(c.Color));
            else if (radius > 0f) DrawRectangleRounded(rec, Roundness(radius, r), RoundSegments, ToRl(c.Color));
            else DrawRectangleRec(rec, ToRl(c.Color));
        }
        // Tested apart from the fill, so a rect with a transparent fill can still show its border.
        if (c.OutlineWidth > 0f && c.OutlineColor.A > 0f)
        {
            if (radius > 0f) DrawRectangleRoundedLinesEx(rec, Roundness(radius, r), RoundSegments, c.OutlineWidth, ToRl(c.OutlineColor));
            else DrawRectangleLinesEx(rec, c.OutlineWidth, ToRl(c.OutlineColor));
        }
    }

    /// <summary>
    /// Raylib's built-in white texel. Multiplied by the tint it gives the flat colour, which lets
    /// untextured commands use the textured paths.
    /// </summary>
    private static RlTexture WhiteTexture() =>
        new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>
    /// Raylib wants a share of the shorter side, not pixels: radius 5 on a 100 by 20 rect gives
    /// 0.5.
    /// </summary>
    private static float Roundness(float radius, RectF r) => Math.Clamp(radius * 2f / MathF.Min(r.Width, r.Height), 0f, 1f);

    private void DrawSprite(in UiDrawCommand c)
    {
        var r = c.Rect;
        if (r.Width <= 0 || r.Height <= 0 || c.Color.A <= 0f) return;
        RlTexture tex;
        if (c.Texture is { } t) tex = _textures.Get(t);
        else tex = WhiteTexture();
        // A Uv without positive width and height stands for the whole texture.
        var uv = c.Uv.Width > 0 && c.Uv.Height > 0 ? c.Uv : new RectF(0, 0, 1, 1);
        var amount = c.Fill == UiFillMethod.None ? 1f : Math.Clamp(c.FillAmount, 0f, 1f);
        if (amount <= 0f) return;
        var color = ToRl(c.Color);

        if (c.Fill == UiFillMethod.Radial360 && amount < 1f)
        {
            DrawRadial(c, tex, uv, amount, color);
            return;
        }
        // A partial fill crops target and source by the same share, so the picture is uncovered
        // rather than squeezed. At 0.25 from the right, a 200 wide rect keeps its last 50 pixels
        // and the last quarter of its uv.
        var dst = r;
        var src = uv;
        if (c.Fill == UiFillMethod.Horizontal)
        {
            var w = r.Width * amount;
            // Origin 0 fills from the left, 1 from the right.
            dst = c.FillOrigin == 0 ? r with { Width = w } : r with { X = r.XMax - w, Width = w };
            src = c.FillOrigin == 0 ? uv with { Width = uv.Width * amount } : uv with { X = uv.X + uv.Width * (1 - amount), Width = uv.Width * amount };
        }
        else if (c.Fill == UiFillMethod.Vertical)
        {
            var h = r.Height * amount;
            // Origin 0 fills from the bottom, 1 from the top (texture rows run top-down).
            dst = c.FillOrigin == 0 ? r with { Y = r.YMax - h, Height = h } : r with { Height = h };
            src = c.FillOrigin == 0 ? uv with { Y = uv.Y + uv.Height * (1 - amount), Height = uv.Height * amount } : uv with { Height = uv.Height * amount };
        }
        var source = new Rectangle(src.X * tex.Width, src.Y * tex.Height, src.Width * tex.Width, src.Height * tex.Height);
        if (c.Rotation == 0f)
        {
            DrawTexturePro(tex, source, new Rectangle(dst.X, dst.Y, dst.Width, dst.Height), Vector2.Zero, 0f, color);
        }
        else
        {
            // Turn about the whole rect's centre, so a partly filled bar turns with its frame.
            var pivot = r.Center;
            // The origin is measured from the corner of the cropped part and may lie outside it.
            // For a 200 by 40 rect filled a quarter from the right it is (-50, 20).
            DrawTexturePro(tex, source, new Rectangle(pivot, dst.Width, dst.Height), pivot - new Vector2(dst.X, dst.Y), c.Rotation, color);
        }
    }

    /// <summary>A clock-hand wipe: a fan from the centre to the rect's edge, corners included, so edges stay straight.</summary>
    private void DrawRadial(in UiDrawCommand c, RlTexture tex, RectF uv, float amount, RlColor color)
    {
        var r = c.Rect;
        var centre = r.Center;
        var half = new Vector2(r.Width, r.Height) * 0.5f;
        var start = RadialStart(c.FillOrigin);
        // Callers pass an amount above 0 and below 1, so the sweep stays short of a full turn. Its
        // sign carries the direction.
        var sweep = amount * 360f * (c.FillClockwise ? 1f : -1f);
        var count = 0;
        _fan[count++] = EdgePoint(start, half);
        // The corners the wipe has passed, so the fan follows the rect's edges exactly.
        var cornerA = MathF.Atan2(half.X, half.Y) * Rotations.Rad2Deg;
        // Bearings of the top right, bottom right, bottom left and top left corners. A 200 by 100
        // rect gives about 63, 117, 243 and 297.
        ReadOnlySpan<float> corners = [cornerA, 180f - cornerA, 180f + cornerA, 360f - cornerA];
        foreach (var corner in corners)
        {
            var travelled = c.FillClockwise ? Rotations.Wrap360(corner - start) : Rotations.Wrap360(start - corner);
            // Strict limits leave out a corner that coincides with the start or end point, which
            // is added separately.
            if (travelled > 0f && travelled < MathF.Abs(sweep)) _fan[count++] = EdgePoint(corner, half);
        }
        // Corners were found in clockwise order from the top, not from the start. An anticlockwise
        // half wipe of a square from the top finds 225 before 315 but passes 315 first.
        SortFan(c.FillClockwise, start, count);
        _fan[count++] = EdgePoint(start + sweep, half);

        var rot = c.Rotation * Rotations.Deg2Rad;
        var (sin, cos) = MathF.SinCos(rot);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Neighbouring points form one triangle with the centre. The winding follows the wipe
        // direction, so one direction would vanish if culling were on.
        for (var i = 0; i + 1 < count; i++)
        {
            Vertex(Vector2.Zero);
            Vertex(_fan[i]);
            Vertex(_fan[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(Vector2 local)
        {
            // Texture coordinates come from the point before it is turned, so the picture rotates
            // with the rect.
            var u = uv.X + (local.X + half.X) / r.Width * uv.Width;
            var v = uv.Y + (local.Y + half.Y) / r.Height * uv.Height;
            Rlgl.TexCoord2f(u, v);
            var p = centre + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }

    /// <summary>Bearing (degrees clockwise from the top) of the side a radial wipe starts from.</summary>
    internal static float RadialStart(int origin) => origin switch
    {
        0 => 180f,
        1 => 90f,
        2 => 0f,
        3 => 270f,
        _ => Rotations.Wrap360(origin),
    };

    /// <summary>
    /// Index 0 holds the start point and stays put; only the corners after it are sorted. The end
    /// point must be added afterwards.
    /// </summary>
    private void SortFan(bool clockwise, float start, int count)
    {
        // Insertion sort of the corner points by angle travelled from the start (few points, no allocation).
        for (var i = 2; i < count; i++)
        {
            var p = _fan[i];
            var key = Travel(p, clockwise, start);
            var j = i - 1;
            while (j >= 1 && Travel(_fan[j], clockwise, start) > key)
            {
                _fan[j + 1] = _fan[j];
                j--;
            }
            _fan[j + 1] = p;
        }
    }

    /// <summary>
    /// Reverses EdgePoint to recover a bearing, then measures how far the wipe goes to reach it.
    /// From 180, bearing 90 is 90 away anticlockwise and 270 away clockwise.
    /// </summary>
    private static float Travel(Vector2 local, bool clockwise, float start)
    {
        var bearing = MathF.Atan2(local.X, -local.Y) * Rotations.Rad2Deg;
        return clockwise ? Rotations.Wrap360(bearing - start) : Rotations.Wrap360(start - bearing);
    }

    /// <summary>Where a ray from the centre at a bearing (degrees clockwise from the top) leaves the rect.</summary>
    private static Vector2 EdgePoint(float bearing, Vector2 half)
    {
        var (s, c) = MathF.SinCos(bearing * Rotations.Deg2Rad);
        var d = new Vector2(s, -c);
        // The nearer side wins, and a direction almost parallel to a side ignores it, which avoids
        // dividing by zero. With half sizes 100 and 50, bearing 45 reaches the top at (50, -50).
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return d * MathF.Min(tx, ty);
    }

    private void DrawText(in UiDrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0.5f || c.Color.A <= 0f) return;
        var r = c.Rect;
        var text = c.Text.AsSpan();
        // Without wrapping the width limit is unreachable, so only newlines break the text.
        BreakLines(text, c.FontSize, c.Bold, c.Wrap ? r.Width : float.MaxValue);
        var lineHeight = c.FontSize * FontSet.LineHeightFactor;
        var total = lineHeight * _lines.Count;
        // Align counts through a grid of three by three, row by row: 5 gives row 1 and column 2,
        // the middle right.
        var row = (int)c.Align / 3;
        var column = (int)c.Align % 3;
        var y = row switch
        {
            0 => r.Y,
            1 => r.Y + (r.Height - total) * 0.5f,
            _ => r.YMax - total,
        };
        var color = ToRl(c.Color);
        // The glyph box is the font size tall; centre it in its line.
        var inset = (lineHeight - c.FontSize) * 0.5f;
        foreach (var (start, length) in _lines)
        {
            var line = text.Slice(start, length);
            var width = _fonts.MeasureWidth(line, c.FontSize, c.Bold);
            var x = column switch
            {
                0 => r.X,
                1 => r.X + (r.Width - width) * 0.5f,
                _ => r.XMax - width,
            };
            _fonts.Draw(line, new Vector2(MathF.Round(x), MathF.Round(y + inset)), c.FontSize, c.Bold, color, c.Rotation, r.Center);
            y += lineHeight;
        }
    }

    /// <summary>Line ranges: at newlines, and at spaces where a line would pass <paramref name="width"/>.</summary>
    private void BreakLines(ReadOnlySpan<char> text, float size, bool bold, float width)
    {
        _lines.Clear();
        var start = 0;
        // The limit includes the text's length so a trailing newline yields a last empty line:
        // "a\n" gives (0, 1) and (2, 0).
        while (start <= text.Length)
        {
            var newline = text[start..].IndexOf('\n');
            var end = newline < 0 ? text.Length : start + newline;
            WrapParagraph(text, start, end, size, bold, width);
            if (newline < 0) break;
            start = end + 1;
        }
    }

    private void WrapParagraph(ReadOnlySpan<char> text, int start, int end, float size, bool bold, float width)
    {
        // An empty paragraph still adds a range of length zero, which keeps its line height in the
        // layout.
        if (start == end || _fonts.MeasureWidth(text[start..end], size, bold) <= width)
        {
            _lines.Add((start, end - start));
            return;
        }
        var lineStart = start;
        while (lineStart < end)
        {
            // The longest run of whole words that fits.
            var fit = -1;
            for (var i = lineStart; i <= end; i++)
            {
                // Only a space or the paragraph's end may close a line, so widths are measured at
                // those places alone.
                if (i < end && text[i] != ' ') continue;
                if (_fonts.MeasureWidth(text[lineStart..i], size, bold) > width) break;
                fit = i;
            }
            // Also true when the line begins with a space and the next word does not fit. The cut
            // takes at least one character, so the loop moves on even in a box narrower than a
            // glyph.
            if (fit <= lineStart)
            {
                // A word wider than the box is cut where it overflows.
                var cut = lineStart + 1;
                while (cut < end && text[cut] != ' ' && _fonts.MeasureWidth(text[lineStart..(cut + 1)], size, bold) <= width) cut++;
                _lines.Add((lineStart, cut - lineStart));
                lineStart = cut < end && text[cut] == ' ' ? cut + 1 : cut;
                continue;
            }
            _lines.Add((lineStart, fit - lineStart));
            // Skips the space broken at, so it does not indent the next line. When the fit reached
            // the end, this steps past it and ends the loop.
            lineStart = fit + 1;
        }
    }

    private static RlColor ToRl(Color c) => SceneDrawer.ToRl(c);
}
