/*
 * Paints promotional pictures in code from a PromoLook. Icon and Banner create a blank texture and
 * paint it at once, while the Blank and Paint methods let a caller hold the texture first and fill
 * it later. Both painters work from back to front, since later fills cover earlier ones: sky, far
 * hills, near hills, then the motif chosen by DrawMotif. Motifs are drawn in one 100-unit box, and
 * Place moves and scales that box, so the same drawing serves both picture sizes.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Rendering;
using Offroad.Engine.UI.Painting;
using static Offroad.Engine.UI.Painting.Shapes;

namespace Offroad.Content.Services;

/// <summary>What a promoted game's pictures show.</summary>
public enum PromoMotif
{
    Tractor,
    Plough,
    Ferry,
    Bus,
    Crane,
}

/// <summary>The colours and subject of one promoted game's icon and large picture.</summary>
public sealed record PromoLook(Color SkyTop, Color SkyBottom, Color LandFar, Color Land, Color Body, Color Trim, PromoMotif Motif);

/// <summary>
/// Paints the promoted games' icons and large pictures: a sky, two bands of hills and the game's
/// vehicle, flat-shaded like the game's own icons.
/// </summary>
public static class CrossPromoArt
{
    /// <summary>Large pictures are painted at half the size they are shown at, then smoothed up.</summary>
    public const int BannerWidth = 446;
    public const int BannerHeight = 190;
    /// <summary>
    /// Exactly twice the pixel size on both axes, so one design unit is half a pixel and circles
    /// stay round. Change these together with the pixel sizes.
    /// </summary>
    private const float BannerDesignWidth = 892f;
    private const float BannerDesignHeight = 380f;

    private static readonly Color Tyre = Color.FromHex("#2B3038");
    private static readonly Color Hub = Color.FromHex("#C9D1DA");
    private static readonly Color Glass = Color.FromHex("#BFE3F2");
    private static readonly Color Shade = new(0, 0, 0, 0.25f);

    public const int IconSize = 160;

    public static Texture2D Icon(PromoLook look, string name) => PaintIcon(BlankIcon(name), look);

    public static Texture2D Banner(PromoLook look, string name) => PaintBanner(BlankBanner(name), look);

    /// <summary>
    /// The prefix keeps an icon and a banner apart when both are made with the same name.
    /// </summary>
    public static Texture2D BlankIcon(string name) => new($"promo-icon:{name}", IconSize, IconSize);

    public static Texture2D BlankBanner(string name) => new($"promo-banner:{name}", BannerWidth, BannerHeight);

    /// <summary>
    /// Paints into the texture it is given and returns that same object. Coordinates run from 0 to
    /// 100 across the icon.
    /// </summary>
    public static Texture2D PaintIcon(Texture2D texture, PromoLook look)
    {
        var p = new Painter(texture);
        var card = RoundedRect(2, 2, 96, 96, 20);
        p.Fill(card, Paint.Vertical(2, 98, look.SkyTop, look.SkyBottom));
        // The hill band runs far past the bottom of the picture, so it is cut to the card to keep
        // the rounded corners clear.
        p.Fill(Hills(0, 66, 100, 12, 3).Intersect(card), look.LandFar);
        p.Fill(Hills(0, 78, 100, 9, 2).Intersect(card), look.Land);
        // The motif box spans x 12 to 88. The tractor's big wheel ends at 74 in the box, which
        // lands at 26 + 74 * 0.76 = 82.24, on the near hills.
        DrawMotif(p, look, new Place(new Vector2(12, 26), 0.76f));
        // Comes after the hills and motif so that they can't cover the edge.
        p.Stroke(card, 2.5f, Color.White.WithAlpha(0.6f));
        texture.Apply();
        return texture;
    }

    public static Texture2D PaintBanner(Texture2D texture, PromoLook look)
    {
        // The design width lets the code below use 892 by 380 units although the texture has half
        // as many pixels.
        var p = new Painter(texture, BannerDesignWidth);
        var whole = Rect(0, 0, BannerDesignWidth, BannerDesignHeight);
        p.Fill(whole, Paint.Vertical(0, BannerDesignHeight, look.SkyTop, look.SkyBottom));
        p.Fill(Circle(720, 90, 46), Color.FromHex("#FFF4D6").WithAlpha(0.9f));
        // A wider, much fainter circle around the sun's disc makes its glow.
        p.Fill(Circle(720, 90, 70), Color.FromHex("#FFF4D6").WithAlpha(0.18f));
        Cloud(p, 150, 70, 1.1f);
        Cloud(p, 470, 110, 0.8f);
        p.Fill(Hills(0, 230, BannerDesignWidth, 40, 4).Intersect(whole), look.LandFar);
        p.Fill(Hills(0, 290, BannerDesignWidth, 26, 3).Intersect(whole), look.Land);
        p.Fill(Rect(0, 330, BannerDesignWidth, 50), look.Land);
        // At this scale the motif box covers x 280 to 540, a little left of the middle and clear
        // of the sun.
        DrawMotif(p, look, new Place(new Vector2(280, 96), 2.6f));
        texture.Apply();
        return texture;
    }

    /// <summary>A band of rounded hills from <paramref name="top"/> down to the picture's foot.</summary>
    private static Shape Hills(float x, float top, float width, float height, int humps)
    {
        // The height of 1000 only has to reach past the picture's foot; callers cut off the rest.
        Shape band = Rect(x, top + height * 0.6f, width, 1000);
        var step = width / humps;
        // Runs to humps inclusive, so circles stand at both ends. Even ones crest 0.2 * height
        // above top, odd ones the same amount below it and a fifth of a step to the right. With
        // top 66, height 12 and 3 humps, the crests alternate between 63.6 and 68.4.
        for (var i = 0; i <= humps; i++)
            band = band.Union(Circle(x + i * step + (i % 2 == 0 ? 0 : step * 0.2f), top + height * (i % 2 == 0 ? 1.2f : 1.6f), height * 1.4f));
        return band;
    }

    /// <summary>
    /// x and y are the centre of the left puff, and k scales the puffs and the distances between
    /// them.
    /// </summary>
    private static void Cloud(Painter p, float x, float y, float k)
    {
        // The parts are joined before filling; filled one by one, the translucent white would show
        // denser patches where they overlap.
        var cloud = Circle(x, y, 22 * k).Union(Circle(x + 26 * k, y - 10 * k, 28 * k)).Union(Circle(x + 56 * k, y, 20 * k)).Union(RoundedRect(x - 10 * k, y, 80 * k, 20 * k, 10 * k));
        p.Fill(cloud, Color.White.WithAlpha(0.8f));
    }

    /// <summary>
    /// A motif without a case here draws nothing and raises no error, so a new PromoMotif value
    /// needs its own case.
    /// </summary>
    private static void DrawMotif(Painter p, PromoLook look, Place at)
    {
        switch (look.Motif)
        {
            case PromoMotif.Tractor: Tractor(p, look, at); break;
            case PromoMotif.Plough: Plough(p, look, at); break;
            case PromoMotif.Ferry: Ferry(p, look, at); break;
            case PromoMotif.Bus: Bus(p, look, at); break;
            case PromoMotif.Crane: Crane(p, look, at); break;
        }
    }

    private static void Wheel(Painter p, Place at, float x, float y, float r)
    {
        p.Fill(at.Circle(x, y, r), Tyre);
        // The hub goes over the tyre and grows with it: a radius of 20 gets a hub of 9.
        p.Fill(at.Circle(x, y, r * 0.45f), Hub);
    }

    private static void Tractor(Painter p, PromoLook look, Place at)
    {
        // Bonnet and cab form one shape, so they cast a single shadow.
        var body = at.Rect(14, 30, 62, 22, 5).Union(at.Rect(44, 6, 30, 30, 4));
        // Drawn before the body, which then covers most of it. Its measures follow the scale, so
        // the drop is 1.52 units on an icon and 5.2 on a banner.
        p.Shadow(body, 2 * at.Scale, Shade, new Vector2(0, 2 * at.Scale));
        p.Fill(body, look.Body);
        p.Fill(at.Rect(49, 11, 20, 16, 3), Glass);
        p.Fill(at.Rect(22, 18, 5, 14, 1.5f), look.Trim);
        p.Fill(at.Rect(14, 30, 62, 5, 2), look.Trim);
        Wheel(p, at, 60, 54, 20);
        Wheel(p, at, 22, 58, 12);
    }

    private static void Plough(Painter p, PromoLook look, Place at)
    {
        var truck = at.Rect(26, 28, 58, 24, 5).Union(at.Rect(56, 8, 26, 24, 4));
        p.Shadow(truck, 2 * at.Scale, Shade, new Vector2(0, 2 * at.Scale));
        p.Fill(truck, look.Body);
        p.Fill(at.Rect(61, 13, 16, 12, 3), Glass);
        p.Fill(at.Rect(64, 4, 12, 5, 2), look.Trim);
        var blade = at.Poly(new(2, 30), new(22, 36), new(22, 62), new(0, 66));
        p.Fill(blade, look.Trim);
        // Starts left of the motif box. Place doesn't clip, so x -6 becomes 7.44 on the icon,
        // still inside its card.
        p.Fill(at.Poly(new(-6, 66), new(4, 58), new(14, 64), new(10, 70)), Color.White);
        Wheel(p, at, 38, 56, 12);
        Wheel(p, at, 72, 56, 12);
    }

    private static void Ferry(Painter p, PromoLook look, Place at)
    {
        var hull = at.Poly(new(0, 40), new(100, 40), new(88, 62), new(10, 62));
        p.Shadow(hull, 2 * at.Scale, Shade, new Vector2(0, 2 * at.Scale));
        p.Fill(hull, look.Body);
        p.Fill(at.Rect(24, 22, 48, 20, 3), Color.White);
        // Windows 7 wide at 28, 39, 50 and 61; the last ends at 68, inside the cabin's right side
        // at 72.
        for (var i = 0; i < 4; i++) p.Fill(at.Rect(28 + i * 11, 27, 7, 7, 1.5f), Glass);
        p.Fill(at.Rect(58, 6, 10, 18, 2), look.Trim);
        p.Fill(at.Rect(0, 48, 100, 4, 0), look.Trim);
        for (var i = 0; i < 5; i++) p.Fill(at.Rect(-8 + i * 24, 64, 16, 3, 1.5f), Color.White.WithAlpha(0.7f));
    }

    private static void Bus(Painter p, PromoLook look, Place at)
    {
        var body = at.Rect(0, 14, 100, 40, 8);
        p.Shadow(body, 2 * at.Scale, Shade, new Vector2(0, 2 * at.Scale));
        p.Fill(body, look.Body);
        // Five panes 11 wide, starting every 15 units; the last ends at 77, before the taller pane
        // at 84.
        for (var i = 0; i < 5; i++) p.Fill(at.Rect(6 + i * 15, 20, 11, 14, 2), Glass);
        p.Fill(at.Rect(84, 20, 12, 26, 2), Glass);
        p.Fill(at.Rect(0, 40, 100, 5, 0).Intersect(body), look.Trim);
        Wheel(p, at, 22, 56, 10);
        Wheel(p, at, 76, 56, 10);
    }

    private static void Crane(Painter p, PromoLook look, Place at)
    {
        p.Fill(at.Line(new(34, 60), new(34, -6), 6), look.Body);
        p.Fill(at.Line(new(10, -4), new(96, -4), 5), look.Body);
        // The cable hangs from the jib at x 86 and ends at y 26, where the load begins, centred on
        // the same x. Move the cable and load together.
        p.Fill(at.Line(new(86, -4), new(86, 26), 1.5f), Tyre);
        p.Fill(at.Rect(78, 26, 16, 14, 2), look.Trim);
        var cab = at.Rect(20, 42, 30, 18, 3);
        p.Fill(cab, look.Trim);
        p.Fill(at.Rect(2, 58, 70, 8, 3), Tyre);
        p.Fill(at.Rect(6, -8, 14, 10, 2), Tyre);
    }

    /// <summary>A motif's 100-unit drawing box placed and scaled inside a picture.</summary>
    private readonly record struct Place(Vector2 Origin, float Scale)
    {
        /// <summary>
        /// Positions are scaled and shifted, while lengths, radii and line widths are only scaled.
        /// On the icon, (50, 50) becomes (12 + 38, 26 + 38) = (50, 64).
        /// </summary>
        private Vector2 P(float x, float y) => Origin + new Vector2(x, y) * Scale;
        public Shape Rect(float x, float y, float w, float h, float r) { var a = P(x, y); return RoundedRect(a.X, a.Y, w * Scale, h * Scale, r * Scale); }
        /// <summary>
        /// Needs the Shapes prefix because this method's own name hides the imported one.
        /// </summary>
        public Shape Circle(float x, float y, float r) { var a = P(x, y); return Shapes.Circle(a.X, a.Y, r * Scale); }
        public Shape Poly(params Vector2[] points)
        {
            // Fills a new array so that the caller's points stay unchanged.
            var placed = new Vector2[points.Length];
            for (var i = 0; i < points.Length; i++) placed[i] = P(points[i].X, points[i].Y);
            return Polygon(placed);
        }
        public Shape Line(Vector2 a, Vector2 b, float width) => Shapes.Line(P(a.X, a.Y), P(b.X, b.Y), width * Scale);
    }
}
