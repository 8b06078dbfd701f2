namespace Offroad.App.Tests.Windowed;

/// <summary>A rectangle of a screenshot, with the few statistics the smoke tests judge a picture by.</summary>
internal readonly record struct Region(string Name, int X, int Y, int Width, int Height)
{
    public (double R, double G, double B) Mean(PngImage image)
    {
        double r = 0, g = 0, b = 0;
        var n = 0;
        foreach (var (pr, pg, pb) in Pixels(image))
        {
            r += pr;
            g += pg;
            b += pb;
            n++;
        }
        return (r / n, g / n, b / n);
    }

    /// <summary>Share of pixels within <paramref name="tolerance"/> (per channel) of a colour.</summary>
    public double ShareNear(PngImage image, (byte R, byte G, byte B) colour, int tolerance)
    {
        var near = 0;
        var n = 0;
        foreach (var (r, g, b) in Pixels(image))
        {
            n++;
            if (Math.Abs(r - colour.R) <= tolerance && Math.Abs(g - colour.G) <= tolerance && Math.Abs(b - colour.B) <= tolerance) near++;
        }
        return near / (double)n;
    }

    public int DistinctColours(PngImage image) => Pixels(image).Distinct().Count();

    private IEnumerable<(byte, byte, byte)> Pixels(PngImage image)
    {
        for (var y = Y; y < Y + Height; y++)
            for (var x = X; x < X + Width; x++)
                yield return image[x, y];
    }

    public override string ToString() => $"{Name} ({X},{Y} {Width}x{Height})";
}
