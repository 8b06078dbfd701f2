using BenchmarkDotNet.Attributes;
using Offroad.Content.Services;

namespace Offroad.Bench.Services;

/// <summary>
/// Painting the promoted games' pictures, which the first scene does once per run: five icons and
/// three large pictures. Goal: under 100 ms, so the two-second title screen hides it.
/// </summary>
[MemoryDiagnoser]
public class PromoPicturesBench
{
    [Benchmark]
    public int PaintAll()
    {
        var pixels = 0;
        for (var i = 0; i < CrossPromotionAsset.Looks.Length; i++)
        {
            pixels += CrossPromoArt.Icon(CrossPromotionAsset.Looks[i], $"bench{i}").Width;
            if (i < 3) pixels += CrossPromoArt.Banner(CrossPromotionAsset.Looks[i], $"bench{i}").Width;
        }
        return pixels;
    }
}
