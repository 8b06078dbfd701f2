using Offroad.Engine;
using Offroad.Engine.UI;

namespace Offroad.Content.Art;

/// <summary>
/// The game's pictures as sprites, painted the first time each is asked for and kept for the run
/// (one set per host, held in its services).
/// </summary>
public sealed class GameArt
{
    private readonly Dictionary<ArtIcon, Sprite> _sprites = [];

    public int Size { get; }

    public GameArt(int size = 192) => Size = size;

    public static GameArt For(GameHost host)
    {
        var art = host.Services.Get<GameArt>();
        if (art is null)
        {
            art = new GameArt();
            host.Services.Register(art);
        }
        return art;
    }

    public Sprite this[ArtIcon icon] => Get(icon);

    public Sprite Get(ArtIcon icon)
    {
        if (_sprites.TryGetValue(icon, out var sprite)) return sprite;
        var texture = IconPainter.Draw(icon, Size);
        // The shadow panel keeps its corners (and shadow) unstretched.
        var border = icon == ArtIcon.ShadowPanel ? IconPainter.ShadowPanelBorder : 0f;
        sprite = new Sprite(texture, null, border, border, border, border);
        _sprites[icon] = sprite;
        return sprite;
    }
}
