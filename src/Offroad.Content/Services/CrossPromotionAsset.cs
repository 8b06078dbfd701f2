using Offroad.Engine;
using Offroad.Engine.Rendering;

namespace Offroad.Content.Services;

/// <summary>
/// The studio's other games as the cross-promotion list carries them (three lines a game: title,
/// store package identifier, description), with the look of each one's pictures in the same order.
/// </summary>
public static class CrossPromotionAsset
{
    public const string Text =
        "Mudpuddle Tractors\n" +
        "com.example.mudpuddletractors\n" +
        "Plough the wettest fields in the valley and haul the harvest home before the rain.\n" +
        "Glacier Plough Patrol\n" +
        "com.example.glacierplough\n" +
        "Keep the mountain pass open through the night's storm.\n" +
        "Ferrystack Harbour\n" +
        "com.example.ferrystack\n" +
        "Load the trucks onto the ferry and beat the turning tide.\n" +
        "Pebblebrook Bus Line\n" +
        "com.example.pebblebrookbus\n" +
        "Every stop, every village, every passenger on time.\n" +
        "Quarry Crane Crew\n" +
        "com.example.quarrycrane\n" +
        "Lift, swing and stack stone blocks at the old quarry.\n";

    public static readonly PromoLook[] Looks =
    [
        new(Color.FromHex("#8FD3F4"), Color.FromHex("#E8F6E0"), Color.FromHex("#7DB85A"), Color.FromHex("#5C8F3A"), Color.FromHex("#D9412F"), Color.FromHex("#3A3F47"), PromoMotif.Tractor),
        new(Color.FromHex("#3A5C8C"), Color.FromHex("#B9D4EE"), Color.FromHex("#DDE8F3"), Color.FromHex("#F4F8FC"), Color.FromHex("#F2A52B"), Color.FromHex("#4A5563"), PromoMotif.Plough),
        new(Color.FromHex("#F59E6B"), Color.FromHex("#FCE0B8"), Color.FromHex("#5C8FA8"), Color.FromHex("#2F6F8F"), Color.FromHex("#2E4A73"), Color.FromHex("#E5483D"), PromoMotif.Ferry),
        new(Color.FromHex("#79C4EC"), Color.FromHex("#FFF2D1"), Color.FromHex("#A6C96A"), Color.FromHex("#7FA54C"), Color.FromHex("#F6C431"), Color.FromHex("#3A3F47"), PromoMotif.Bus),
        new(Color.FromHex("#C9A27A"), Color.FromHex("#F6E3C4"), Color.FromHex("#B08560"), Color.FromHex("#8E6A4A"), Color.FromHex("#F2B233"), Color.FromHex("#5A4A3A"), PromoMotif.Crane),
    ];

    /// <summary>
    /// Icons of every game and large pictures of the first three, one set per host. They start
    /// blank and are painted one a frame by <see cref="PromoPicturePainter"/>, so the first scene
    /// does not stall on them.
    /// </summary>
    public static (Texture2D[] Icons, Texture2D[] Banners) Pictures(GameHost host)
    {
        var cached = host.Services.Get<PromoPictures>();
        if (cached is null)
        {
            cached = new PromoPictures(
                [.. Looks.Select((_, i) => CrossPromoArt.BlankIcon($"game{i}"))],
                [.. Looks.Take(3).Select((_, i) => CrossPromoArt.BlankBanner($"game{i}"))]);
            host.Services.Register(cached);
        }
        return (cached.Icons, cached.Banners);
    }

    /// <summary>Paints the next picture still blank; false once all are painted.</summary>
    internal static bool PaintNext(GameHost host)
    {
        var pictures = host.Services.Get<PromoPictures>();
        if (pictures is null) return false;
        if (pictures.Next < pictures.Icons.Length)
        {
            CrossPromoArt.PaintIcon(pictures.Icons[pictures.Next], Looks[pictures.Next]);
        }
        else if (pictures.Next < pictures.Icons.Length + pictures.Banners.Length)
        {
            var i = pictures.Next - pictures.Icons.Length;
            CrossPromoArt.PaintBanner(pictures.Banners[i], Looks[i]);
        }
        else
        {
            return false;
        }
        pictures.Next++;
        return true;
    }

    private sealed record PromoPictures(Texture2D[] Icons, Texture2D[] Banners)
    {
        public int Next { get; set; }
    }
}
