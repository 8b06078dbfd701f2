using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Rendering;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Painting;
using static Offroad.Engine.UI.Painting.Shapes;

namespace Offroad.Content.Template.Frontend;

/// <summary>
/// The bus-and-truck front end's own pictures, painted once per host: the title plate, the two
/// garage posters and the level button plates. Flat shapes in the game's palette.
/// </summary>
public sealed class TemplateArt
{
    private static readonly Color Amber = Color.FromHex("#F0A62B");
    private static readonly Color AmberDeep = Color.FromHex("#C97F12");
    private static readonly Color AmberLight = Color.FromHex("#FFD27A");
    private static readonly Color Night = Color.FromHex("#1F2733");
    private static readonly Color Slate = Color.FromHex("#3A4452");
    private static readonly Color Sky = Color.FromHex("#3FA9F5");
    private static readonly Color SkyLight = Color.FromHex("#A8DBFF");
    private static readonly Color Glass = Color.FromHex("#CFEAFF");
    private static readonly Color Tyre = Color.FromHex("#23262B");
    private static readonly Color Hub = Color.FromHex("#B9C2CC");
    private static readonly Color Shade = new(0, 0, 0, 0.3f);

    /// <summary>Border of the sliced level plates, in texture pixels.</summary>
    public const int PlateBorder = 36;

    private TemplateArt()
    {
        Title = Sprite.Of(TitlePlate());
        PosterLeft = Sprite.Of(Poster("poster:bus", bus: true));
        PosterRight = Sprite.Of(Poster("poster:truck", bus: false));
        PosterFrame = Sprite.Of(PlainPoster());
        LevelPlate = new Sprite(Plate("plate:level", Amber, AmberDeep, AmberLight), null, PlateBorder, PlateBorder, PlateBorder, PlateBorder);
        LockedPlate = new Sprite(Plate("plate:locked", Slate, Night, Color.FromHex("#56616F")), null, PlateBorder, PlateBorder, PlateBorder, PlateBorder);
    }

    public Sprite Title { get; }
    public Sprite PosterLeft { get; }
    public Sprite PosterRight { get; }

    /// <summary>The scene's own poster picture, shown when the edition brings none.</summary>
    public Sprite PosterFrame { get; }
    public Sprite LevelPlate { get; }
    public Sprite LockedPlate { get; }

    public static TemplateArt For(GameHost host)
    {
        var art = host.Services.Get<TemplateArt>();
        if (art is null)
        {
            art = new TemplateArt();
            host.Services.Register(art);
        }
        return art;
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A dark plate with an amber band and a bus and a truck nose to nose; the words are drawn over it by the UI.</summary>
    private static Texture2D TitlePlate()
    {
        var texture = new Texture2D("title:plate", 640, 256);
        var p = new Painter(texture);
        // Design space: 100 wide, 40 high.
        var plate = RoundedRect(2, 2, 96, 36, 6);
        p.Shadow(plate, 1.5f, Shade, V(0, 1.2f));
        p.Fill(plate, Paint.Vertical(2, 38, Color.FromHex("#2A3442"), Night));
        p.Fill(RoundedRect(2, 29, 96, 9, 6).Intersect(plate), Paint.Vertical(29, 38, Amber, AmberDeep));
        p.Stroke(plate.Offset(-0.6f), 0.8f, Amber.WithAlpha(0.85f));
        // Road dashes on the band, leaving its middle to the subtitle.
        for (var i = 0; i < 3; i++)
        {
            p.Fill(RoundedRect(7 + i * 9, 33, 5, 1.2f, 0.6f), Color.White.WithAlpha(0.8f));
            p.Fill(RoundedRect(70 + i * 9, 33, 5, 1.2f, 0.6f), Color.White.WithAlpha(0.8f));
        }
        texture.Apply();
        return texture;
    }

    private static Texture2D Poster(string name, bool bus)
    {
        var texture = new Texture2D(name, 240, 336);
        var p = new Painter(texture);
        // Design space: 100 wide, 140 high.
        var frame = RoundedRect(3, 3, 94, 134, 5);
        p.Shadow(frame, 2.5f, Shade, V(0, 2));
        p.Fill(frame, Color.FromHex("#F4EFE4"));
        var picture = RoundedRect(9, 9, 82, 96, 3);
        p.Fill(picture, Paint.Vertical(9, 105, bus ? Sky : Color.FromHex("#F29A1F"), bus ? SkyLight : Color.FromHex("#FFE0A3")));
        // Hills and a road.
        p.Fill(Circle(25, 118, 40).Intersect(picture), Color.FromHex("#7FA653"));
        p.Fill(Circle(80, 125, 42).Intersect(picture), Color.FromHex("#5E8A45"));
        p.Fill(Rect(9, 86, 82, 19).Intersect(picture), Color.FromHex("#4A4F57"));
        for (var i = 0; i < 4; i++) p.Fill(RoundedRect(13 + i * 21, 95, 10, 2, 1), Color.White.WithAlpha(0.85f));
        if (bus) Bus(p, 16, 56, 68);
        else Truck(p, 14, 52, 72);
        // A caption stripe and two pins.
        p.Fill(RoundedRect(9, 112, 82, 18, 3), bus ? Sky : Amber);
        p.Fill(RoundedRect(20, 118, 60, 6, 3), Color.White.WithAlpha(0.9f));
        p.Fill(Circle(50, 7, 3), Color.FromHex("#E0483E"));
        texture.Apply();
        return texture;
    }

    private static Texture2D PlainPoster()
    {
        var texture = new Texture2D("poster:plain", 240, 336);
        var p = new Painter(texture);
        var frame = RoundedRect(3, 3, 94, 134, 5);
        p.Shadow(frame, 2.5f, Shade, V(0, 2));
        p.Fill(frame, Color.FromHex("#F4EFE4"));
        p.Fill(RoundedRect(9, 9, 82, 121, 3), Paint.Vertical(9, 130, Slate, Night));
        texture.Apply();
        return texture;
    }

    /// <summary>A side view of a city bus, <paramref name="w"/> long, standing on <paramref name="y"/> + 30.</summary>
    private static void Bus(Painter p, float x, float y, float w)
    {
        var body = RoundedRect(x, y, w, 28, 4);
        p.Fill(body, Paint.Vertical(y, y + 28, Color.FromHex("#FFD54A"), Amber));
        p.Fill(RoundedRect(x, y + 19, w, 5, 0).Intersect(body), AmberDeep);
        for (var i = 0; i < 5; i++) p.Fill(RoundedRect(x + 4 + i * (w - 14) / 5, y + 4, (w - 14) / 5 - 2, 11, 1.5f), Glass);
        p.Fill(RoundedRect(x + w - 9, y + 4, 6, 15, 1.5f), Glass);
        Wheel(p, x + 13, y + 28, 5);
        Wheel(p, x + w - 14, y + 28, 5);
    }

    /// <summary>A side view of a cargo truck with a crate on its bed.</summary>
    private static void Truck(Painter p, float x, float y, float w)
    {
        var cab = RoundedRect(x + w - 22, y + 6, 22, 24, 4);
        p.Fill(cab, Paint.Vertical(y + 6, y + 30, Color.FromHex("#E5483D"), Color.FromHex("#B8322A")));
        p.Fill(RoundedRect(x + w - 14, y + 10, 10, 9, 1.5f), Glass);
        p.Fill(RoundedRect(x, y + 22, w - 22, 6, 1), Slate);
        var crate = RoundedRect(x + 4, y, w - 32, 22, 2);
        p.Fill(crate, Paint.Vertical(y, y + 22, Color.FromHex("#C99A5E"), Color.FromHex("#9C7243")));
        p.Stroke(crate.Offset(-1.2f), 1.2f, Color.FromHex("#7A5531"));
        p.Fill(Line(V(x + 6, y + 2), V(x + w - 30, y + 20), 1.4f), Color.FromHex("#7A5531"));
        Wheel(p, x + 12, y + 30, 5.5f);
        Wheel(p, x + 26, y + 30, 5.5f);
        Wheel(p, x + w - 11, y + 30, 5.5f);
    }

    private static void Wheel(Painter p, float cx, float cy, float r)
    {
        p.Fill(Circle(cx, cy, r), Tyre);
        p.Fill(Circle(cx, cy, r * 0.45f), Hub);
    }

    /// <summary>A rounded plate with a soft top light and a darker base, drawn sliced.</summary>
    private static Texture2D Plate(string name, Color face, Color edge, Color light)
    {
        var texture = new Texture2D(name, 128, 128);
        var p = new Painter(texture);
        var outer = RoundedRect(4, 4, 92, 92, 20);
        p.Fill(outer, edge);
        var inner = RoundedRect(4, 4, 92, 84, 20);
        p.Fill(inner, Paint.Vertical(4, 88, light, face));
        p.Stroke(inner.Offset(-2), 2, Color.White.WithAlpha(0.25f));
        texture.Apply();
        return texture;
    }
}
