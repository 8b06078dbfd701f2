/*
 * Checks the painted icons by counting pixels rather than comparing them with stored images, and
 * checks that a host's art is shared rather than repainted. The preview test draws the same icons
 * onto a sheet through Blit, but writes a file only when its environment variable is set.
 */
using Offroad.Content.Art;
using Offroad.Engine;
using Offroad.Engine.Rendering;
using Offroad.Engine.UI.Painting;

namespace Offroad.Game.Tests.Art;

public sealed class GameArtTests
{
    public static TheoryData<ArtIcon> Icons => new(Enum.GetValues<ArtIcon>());

    [Theory]
    [MemberData(nameof(Icons))]
    public void EveryIconHasASolidMiddleClearCornersAndSoftEdges(ArtIcon icon)
    {
        var t = IconPainter.Draw(icon, 96);
        var coverage = 0;
        var partial = 0;
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
            {
                var a = t.GetPixel(x, y).A;
                if (a > 0.5f) coverage++;
                if (a is > 0.05f and < 0.95f) partial++;
            }
        // For a 96 by 96 texture the area is 9216, so between 768 and 8294 pixels must be more
        // than half opaque, and more than 96 must be partly transparent.
        var area = t.Width * t.Height;
        Assert.InRange(coverage, area / 12, area * 9 / 10);
        Assert.True(partial > t.Width, "edges are anti-aliased");
        Assert.True(t.GetPixel(0, 0).A < 0.05f, "corner is clear");
        Assert.True(t.Version > 0, "texture is marked for upload");
    }

    [Fact]
    public void SpritesArePaintedOncePerHostAndTheShadowPanelSlices()
    {
        using var host = new GameHost();
        var art = GameArt.For(host);
        Assert.Same(art, GameArt.For(host));
        Assert.Same(art[ArtIcon.Coin], art.Get(ArtIcon.Coin));
        Assert.True(art[ArtIcon.ShadowPanel].HasBorder);
        Assert.False(art[ArtIcon.Coin].HasBorder);
    }

    /// <summary>Set ART_PREVIEW to a file path to get every icon on one sheet, over dark and light grounds.</summary>
    [Fact]
    public void PreviewSheetWhenAsked()
    {
        var path = Environment.GetEnvironmentVariable("ART_PREVIEW");
        if (string.IsNullOrEmpty(path)) return;
        const int cell = 112, icon = 96;
        var icons = Enum.GetValues<ArtIcon>();
        const int columns = 10;
        // Rounds up so a part-filled last row gets its space: 11 icons in 10 columns give 20 / 10
        // = 2 rows.
        var rows = (icons.Length + columns - 1) / columns;
        var sheet = new Texture2D("sheet", columns * cell, rows * 2 * cell);
        var painter = new Painter(sheet, sheet.Width);
        painter.Fill(Shapes.Rect(0, 0, sheet.Width, rows * cell), Color.FromHex("#1E2733"));
        painter.Fill(Shapes.Rect(0, rows * cell, sheet.Width, rows * cell), Color.FromHex("#DDE3EA"));
        for (var i = 0; i < icons.Length; i++)
        {
            var t = IconPainter.Draw(icons[i], icon);
            // Each icon is drawn once per ground, the second time shifted by the full number of
            // rows. The offset of 8 centres a 96 pixel icon in its 112 pixel cell.
            for (var half = 0; half < 2; half++)
                Blit(t, sheet, i % columns * cell + 8, (i / columns + half * rows) * cell + 8);
        }
        PngWriter.Write(sheet, path);
    }

    /// <summary>
    /// Copies src over dst at (ox, oy), cutting off what passes the far edges; negative offsets are
    /// not handled.
    /// </summary>
    private static void Blit(Texture2D src, Texture2D dst, int ox, int oy)
    {
        for (var y = 0; y < Math.Min(src.Height, dst.Height - oy); y++)
            for (var x = 0; x < Math.Min(src.Width, dst.Width - ox); x++)
            {
                var s = src.GetPixel(x, y);
                var d = dst.GetPixel(ox + x, oy + y);
                // The source colour is made opaque before mixing, so its alpha acts only as the
                // weight: 0 keeps the ground, 1 replaces it.
                dst.SetPixel(ox + x, oy + y, Color.Lerp(d, s with { A = 1 }, s.A));
            }
    }
}
