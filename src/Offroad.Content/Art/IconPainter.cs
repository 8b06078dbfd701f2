/*
 * Turns an ArtIcon into a newly painted texture. Draw creates a square texture, wraps it in a
 * Painter and passes that to the method for the icon, which builds outlines from Shapes and lays
 * them down in order: later fills cover earlier ones, and Erase cuts through what is already
 * painted. Coordinates have y pointing down, and angles run clockwise from straight up. The shadow
 * panel takes its own route with a fixed pixel size. Nothing is cached here, so a repeated call
 * paints again; GameArt.Get keeps the sprites made from the results.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Rendering;
using Offroad.Engine.UI.Painting;
using static Offroad.Engine.UI.Painting.Shapes;

namespace Offroad.Content.Art;

/// <summary>
/// Paints each icon on a 100 by 100 design square. Flat shapes, round joins, a light top highlight
/// on the coloured ones; glyphs are pure white for tinting.
/// </summary>
public static class IconPainter
{
    private static readonly Color White = Color.White;
    private static readonly Color Gold = Color.FromHex("#FFC629");
    private static readonly Color GoldDeep = Color.FromHex("#F29A1F");
    private static readonly Color GoldLight = Color.FromHex("#FFE27A");
    private static readonly Color Steel = Color.FromHex("#4A5563");
    private static readonly Color SteelLight = Color.FromHex("#6B7785");
    private static readonly Color Red = Color.FromHex("#E5483D");
    private static readonly Color RedDeep = Color.FromHex("#B8322A");
    private static readonly Color Rubber = Color.FromHex("#2B3038");
    /// <summary>
    /// Black at 28 % opacity, shared by the drop shadows of the coloured icons. The white glyphs
    /// have no shadow, because a tint applied to the whole picture should find only white in them.
    /// </summary>
    private static readonly Color Shade = new(0, 0, 0, 0.28f);

    /// <summary>
    /// The size sets the texture's side in pixels, not the layout: at the default 192, one design
    /// unit covers 1.92 pixels. An enum value without a case here would raise no error and come
    /// back as an unpainted texture, so a new ArtIcon needs its own case.
    /// </summary>
    public static Texture2D Draw(ArtIcon icon, int size = 192)
    {
        // Leaves before the square texture is made, since the panel is laid out in pixels and
        // ignores the requested size.
        if (icon == ArtIcon.ShadowPanel) return ShadowPanel(size);
        var texture = new Texture2D($"icon:{icon}", size, size);
        var p = new Painter(texture);
        switch (icon)
        {
            case ArtIcon.StarFilled: StarFilled(p); break;
            case ArtIcon.StarEmpty: StarEmpty(p); break;
            case ArtIcon.Lock: Lock(p); break;
            case ArtIcon.Coin: Coin(p); break;
            case ArtIcon.FuelCan: FuelCan(p); break;
            case ArtIcon.ArrowLeft: Arrow(p, 270); break;
            case ArtIcon.ArrowRight: Arrow(p, 90); break;
            case ArtIcon.ArrowUp: Arrow(p, 0); break;
            case ArtIcon.ArrowDown: Arrow(p, 180); break;
            case ArtIcon.PedalGas: Pedal(p, gas: true); break;
            case ArtIcon.PedalBrake: Pedal(p, gas: false); break;
            case ArtIcon.SteerLeft: Steer(p, left: true); break;
            case ArtIcon.SteerRight: Steer(p, left: false); break;
            case ArtIcon.Pause: Pause(p); break;
            case ArtIcon.Play: Play(p); break;
            case ArtIcon.Home: Home(p); break;
            case ArtIcon.Restart: Restart(p); break;
            case ArtIcon.Next: Next(p); break;
            case ArtIcon.Settings: Gear(p); break;
            case ArtIcon.MusicNote: Music(p); break;
            case ArtIcon.Speaker: Speaker(p, muted: false); break;
            case ArtIcon.SpeakerMuted: Speaker(p, muted: true); break;
            case ArtIcon.Trophy: Trophy(p); break;
            case ArtIcon.Video: Video(p); break;
            case ArtIcon.Close: Close(p); break;
            case ArtIcon.Cart: Cart(p); break;
            case ArtIcon.Check: Check(p); break;
            case ArtIcon.SteeringWheel: Wheel(p); break;
            case ArtIcon.StatBar: StatBar(p); break;
        }
        // Must follow the last paint call, so that the finished picture is what gets applied.
        texture.Apply();
        return texture;
    }

    private static Vector2 V(float x, float y) => new(x, y);

    private static void StarFilled(Painter p)
    {
        // The centre sits at y 53 rather than 50 because a five-pointed star reaches further up
        // than down: its top point is at 53 - 45 = 8, while its lower points end near 53 + 45 *
        // cos 36° = 89.
        var star = Star(V(50, 53), 45, 21, 5, rounding: 5);
        p.Shadow(star, 3, Shade, V(0, 3));
        p.Fill(star, Paint.Vertical(10, 95, GoldLight, GoldDeep));
        p.Stroke(star, 3, GoldDeep);
        // A soft shine on the upper half.
        p.Fill(Star(V(50, 50), 30, 13, 5, rounding: 3).Intersect(Rect(0, 0, 100, 48)), White.WithAlpha(0.25f));
    }

    private static void StarEmpty(Painter p)
    {
        var star = Star(V(50, 53), 45, 21, 5, rounding: 5);
        p.Fill(star, new Color(0, 0, 0, 0.25f));
        // The outline is pulled in by 2.5, half the stroke's width of 5, to keep the band within
        // the star's silhouette. StarFilled uses the same star, so the two can be swapped in
        // place.
        p.Stroke(star.Offset(-2.5f), 5, White.WithAlpha(0.85f));
    }

    private static void Lock(Painter p)
    {
        // The arc starts at -90 (left) and sweeps 180 over the top to the right. With radius 19
        // around x 50 it ends at x 31 and 69, exactly where the two legs begin. The legs run down
        // to y 52, past the body's top at 46, so the body, painted later, hides their ends.
        var shackle = Arc(V(50, 40), 19, 9, -90, 180).Union(Line(V(31, 40), V(31, 52), 9)).Union(Line(V(69, 40), V(69, 52), 9));
        p.Fill(shackle, Paint.Vertical(16, 52, Color.FromHex("#C9D1DA"), Color.FromHex("#8C96A3")));
        var body = RoundedRect(20, 46, 60, 46, 10);
        p.Shadow(body, 3, Shade, V(0, 3));
        p.Fill(body, Paint.Vertical(46, 92, Gold, GoldDeep));
        p.Fill(RoundedRect(20, 46, 60, 8, 4).Intersect(body), White.WithAlpha(0.25f));
        var keyhole = Circle(50, 64, 7).Union(Triangle(V(50, 62), V(44.5f, 80), V(55.5f, 80), 1.5f));
        p.Fill(keyhole, Color.FromHex("#7A4B0C"));
    }

    private static void Coin(Painter p)
    {
        var rim = Circle(50, 50, 44);
        p.Shadow(rim, 3, Shade, V(0, 3));
        p.Fill(rim, GoldDeep);
        p.Fill(Circle(50, 50, 37), Paint.Linear(V(25, 15), V(75, 85), GoldLight, Gold));
        p.Stroke(Circle(50, 50, 30), 2.5f, GoldDeep.WithAlpha(0.6f));
        // A raised star in the middle.
        p.Fill(Star(V(50, 52), 19, 8.5f, 5, rounding: 1.5f), GoldDeep);
        // A glint on the upper left of the rim: it runs from 300 to 370 degrees, ten past the top,
        // and its radius of 40.5 lies between the face at 37 and the rim's edge at 44.
        p.Fill(Arc(V(50, 50), 40.5f, 3, 300, 70), White.WithAlpha(0.55f));
    }

    private static void FuelCan(Painter p)
    {
        // Jerry can: a tilted-corner body, a handle cut-out and a spout.
        var rounded = Polygon(V(26, 32), V(42, 16), V(76, 16), V(76, 88), V(26, 88)).Offset(4);
        // Offset(4) grows the polygon by 4 on each side, so y 16 to 88 becomes 12 to 92, the range
        // the body's gradient covers.
        p.Shadow(rounded, 3, Shade, V(0, 3));
        p.Fill(rounded, Paint.Vertical(12, 92, Red, RedDeep));
        p.Fill(RoundedRect(55, 8, 20, 10, 3), Steel);
        // Has to come after the body's fill, or the fill would close the handle hole again.
        p.Erase(RoundedRect(52, 22, 18, 9, 4.5f));
        // Embossed cross.
        var cross = Line(V(38, 48), V(66, 78), 5).Union(Line(V(66, 48), V(38, 78), 5));
        p.Stroke(RoundedRect(32, 42, 40, 42, 6), 3.5f, RedDeep);
        p.Fill(cross, RedDeep);
        p.Fill(Line(V(24, 36), V(40, 20), 3), White.WithAlpha(0.35f));
    }

    /// <summary>
    /// The shape is drawn pointing up and turned clockwise about the centre, so 90 points right and
    /// 270 left. The shaft starts at y 48, above the head's base at 56, which leaves no seam
    /// between them.
    /// </summary>
    private static void Arrow(Painter p, float degrees)
    {
        var shape = Triangle(V(50, 12), V(86, 56), V(14, 56), 6).Union(RoundedRect(36, 48, 28, 40, 6));
        p.Fill(shape.Rotate(degrees, V(50, 50)), White);
    }

    private static void Pedal(Painter p, bool gas)
    {
        var plate = gas ? RoundedRect(26, 6, 48, 88, 12) : RoundedRect(12, 22, 76, 60, 12);
        p.Shadow(plate, 4, Shade, V(0, 4));
        p.Fill(plate, Paint.Vertical(gas ? 6 : 22, gas ? 94 : 82, SteelLight, Steel));
        p.Stroke(plate.Offset(-2), 2.5f, Rubber.WithAlpha(0.6f));
        // Rubber ridges.
        if (gas)
        {
            // Six ridges 11.5 apart: the last starts at 18 + 5 * 11.5 = 75.5 and ends at 80.5,
            // inside the plate's lower edge at 94. Changing the count or the spacing means
            // checking that sum.
            for (var i = 0; i < 6; i++) p.Fill(RoundedRect(35, 18 + i * 11.5f, 30, 5, 2.5f), Rubber);
        }
        else
        {
            for (var i = 0; i < 6; i++) p.Fill(RoundedRect(22 + i * 9.5f, 32, 4.5f, 40, 2.25f), Rubber);
        }
    }

    private static void Steer(Painter p, bool left)
    {
        // A fat rounded chevron, the arrow the player holds to turn.
        var shape = Triangle(V(84, 14), V(84, 86), V(18, 50), 10);
        // The triangle is built pointing left, with its tip at x 18; mirroring about x 50 moves
        // the tip to 82.
        if (!left) shape = shape.Mirror(50);
        p.Fill(shape, White);
    }

    private static void StatBar(Painter p)
    {
        var block = RoundedRect(4, 4, 92, 92, 18);
        p.Fill(block, Paint.Vertical(4, 96, GoldLight, GoldDeep));
        p.Fill(RoundedRect(14, 12, 72, 20, 9), White.WithAlpha(0.35f));
    }

    private static void Pause(Painter p)
    {
        p.Fill(RoundedRect(24, 16, 19, 68, 6).Union(RoundedRect(57, 16, 19, 68, 6)), White);
    }

    private static void Play(Painter p) => p.Fill(Triangle(V(28, 14), V(28, 86), V(86, 50), 8), White);

    private static void Home(Painter p)
    {
        var roof = Triangle(V(50, 10), V(92, 48), V(8, 48), 5);
        var house = roof.Union(RoundedRect(20, 40, 60, 50, 6));
        p.Fill(house, White);
        // The door is cut out of the filled house, so it is transparent and shows whatever lies
        // behind the icon.
        p.Erase(RoundedRect(41, 62, 18, 28, 4));
        p.Fill(RoundedRect(68, 14, 10, 22, 2), White);
    }

    private static void Restart(Painter p)
    {
        // A clockwise loop ending in an arrow head laid along the loop.
        var centre = V(50, 54);
        // The angle at which the arrow head sits, 30 degrees short of the top. The arc below
        // starts at 40 and sweeps 330 - 40 - 10 = 280, so it stops at 320, tucked under the head,
        // and the loop stays open from there round to 40.
        const float radius = 30, end = 330;
        p.Fill(Arc(centre, radius, 12, 40, end - 40 - 10), White);
        var a = end * MathF.PI / 180f;
        // Unit vectors at that angle: outward points away from the centre, along points clockwise
        // on the tangent. For 330 they are about (-0.5, -0.87) and (0.87, -0.5), which puts the
        // head's middle near (35, 28) and its tip near (49, 20).
        var outward = V(MathF.Sin(a), -MathF.Cos(a));
        var along = V(MathF.Cos(a), MathF.Sin(a));
        var at = centre + outward * radius;
        p.Fill(Triangle(at + along * 16, at + outward * 17 - along * 6, at - outward * 17 - along * 6, 2.5f), White);
    }

    private static void Next(Painter p)
    {
        var a = Triangle(V(12, 16), V(12, 84), V(54, 50), 6);
        var b = Triangle(V(46, 16), V(46, 84), V(88, 50), 6);
        p.Fill(a.Union(b), White);
    }

    private static void Gear(Painter p)
    {
        Shape gear = Circle(50, 50, 32);
        // Eight copies of the top tooth, 45 degrees apart. The tooth reaches down to y 28 while
        // the disc's top is at 18, so they join solidly.
        for (var i = 0; i < 8; i++)
            gear = gear.Union(RoundedRect(42, 6, 16, 22, 4).Rotate(i * 45, V(50, 50)));
        p.Fill(gear, White);
        p.Erase(Circle(50, 50, 14));
    }

    private static void Music(Painter p)
    {
        var heads = Circle(30, 76, 13).Union(Circle(72, 68, 13));
        // The stems' right edges, at 43 and 85, line up with the right edges of the note heads, 30
        // + 13 and 72 + 13.
        var stems = Rect(36, 22, 7, 56).Union(Rect(78, 14, 7, 56));
        var beam = Polygon(V(36, 22), V(85, 12), V(85, 28), V(36, 38));
        var note = heads.Union(stems).Union(beam);
        p.Fill(note, White);
    }

    private static void Speaker(Painter p, bool muted)
    {
        var box = RoundedRect(10, 36, 22, 28, 4);
        var cone = Polygon(V(26, 36), V(52, 14), V(52, 86), V(26, 64)).Offset(1.5f);
        p.Fill(box.Union(cone), White);
        // The cross replaces the sound waves instead of covering them, since both take up the
        // space right of the cone.
        if (muted)
        {
            p.Fill(Line(V(64, 36), V(88, 64), 8).Union(Line(V(88, 36), V(64, 64), 8)), White);
            return;
        }
        p.Fill(Arc(V(52, 50), 16, 7, 45, 90), White);
        p.Fill(Arc(V(52, 50), 32, 7, 45, 90), White);
    }

    private static void Trophy(Painter p)
    {
        // Only the lower half of the circle is kept, as the cup's rounded bottom. It ends at y 62,
        // below the stem's top at 58, so the parts overlap.
        var cup = Polygon(V(24, 12), V(76, 12), V(72, 46), V(28, 46)).Union(Circle(50, 40, 22).Intersect(Rect(0, 40, 100, 60)));
        var handles = Arc(V(24, 30), 12, 6, 180, 180).Union(Arc(V(76, 30), 12, 6, 0, 180));
        var stem = Polygon(V(45, 58), V(55, 58), V(58, 76), V(42, 76));
        var baseShape = RoundedRect(28, 76, 44, 14, 4);
        var all = cup.Union(handles).Union(stem).Union(baseShape);
        p.Shadow(all, 3, Shade, V(0, 3));
        p.Fill(all, Paint.Vertical(10, 92, Gold, GoldDeep));
        p.Fill(Polygon(V(32, 16), V(42, 16), V(40, 44), V(34, 38)), White.WithAlpha(0.35f));
        p.Fill(Star(V(50, 32), 10, 4.5f, 5, 1), GoldDeep);
    }

    private static void Video(Painter p)
    {
        var camera = RoundedRect(8, 26, 60, 48, 10).Union(Polygon(V(66, 44), V(92, 28), V(92, 72), V(66, 56)).Offset(2));
        p.Fill(camera, White);
        p.Erase(Triangle(V(30, 38), V(30, 62), V(48, 50), 2));
    }

    private static void Close(Painter p) => p.Fill(Line(V(22, 22), V(78, 78), 14).Union(Line(V(78, 22), V(22, 78), 14)), White);

    private static void Cart(Painter p)
    {
        var basket = Polygon(V(24, 26), V(90, 26), V(80, 60), V(32, 60)).Offset(2);
        var handle = Path(7, V(6, 14), V(18, 14), V(34, 70), V(82, 70));
        p.Fill(basket.Union(handle), White);
        p.Fill(Circle(38, 84, 7).Union(Circle(76, 84, 7)), White);
    }

    private static void Check(Painter p) => p.Fill(Path(14, V(18, 52), V(40, 74), V(82, 28)), White);

    private static void Wheel(Painter p)
    {
        var rim = Ring(V(50, 50), 40, 11);
        var hub = Circle(50, 50, 11);
        var spokes = Line(V(12, 46), V(88, 46), 11).Union(Line(V(50, 50), V(50, 88), 11));
        p.Shadow(rim.Union(hub), 3, Shade, V(0, 3));
        // The spokes are clipped to radius 40 so their ends cannot stick out past the rim. Rim,
        // hub and spokes are filled as one shape to share a single gradient.
        p.Fill(rim.Union(hub).Union(spokes.Intersect(Circle(50, 50, 40))), Paint.Vertical(6, 94, Color.FromHex("#3C434D"), Rubber));
        p.Fill(Circle(50, 50, 6), Gold);
    }

    /// <summary>Pixels of shadow around the card of <see cref="ArtIcon.ShadowPanel"/>, on each side.</summary>
    public const int ShadowPadding = 14;

    /// <summary>Border of the sliced shadow panel, texture pixels: shadow padding plus the card's corner.</summary>
    public const int ShadowPanelBorder = 40;

    /// <summary>
    /// A white card with 18 px corners over a soft shadow, always 128 px: drawn sliced, the corners keep
    /// their pixels, and the card's edge sits <see cref="ShadowPadding"/> inside the image's box.
    /// </summary>
    private static Texture2D ShadowPanel(int size)
    {
        // The side is fixed because GameArt slices this picture with a border of 40 texture
        // pixels, which would no longer fit the corners if the size varied.
        _ = size;
        const int px = 128;
        var texture = new Texture2D("icon:ShadowPanel", px, px);
        // A design size equal to the texture's side makes one unit one pixel here.
        var p = new Painter(texture, px);
        // The card is 100 pixels square and raised by 3, leaving 14 at the sides, 11 above and 17
        // below for the shadow that falls downwards. The largest corner extent is 17 + 18 = 35,
        // within the border of 40; raising the radius or padding must keep it so.
        var card = RoundedRect(ShadowPadding, ShadowPadding - 3, px - 2 * ShadowPadding, px - 2 * ShadowPadding, 18);
        p.Shadow(card, 9, new Color(0, 0, 0, 0.32f), V(0, 4));
        p.Fill(card, White);
        texture.Apply();
        return texture;
    }
}
