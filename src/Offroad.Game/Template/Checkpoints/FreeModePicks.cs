namespace Offroad.Game.Template.Checkpoints;

/// <summary>The random choices of free mode: the next checkpoint, the swap point and the next vehicle.</summary>
public static class FreeModePicks
{
    /// <summary>Free mode cycles the first three drivable vehicles.</summary>
    public const int CycledVehicles = 3;

    /// <summary>Swap points in use.</summary>
    public const int SwapPoints = 4;

    /// <summary>
    /// A checkpoint of <paramref name="count"/> other than <paramref name="current"/>, uniformly, in
    /// one draw; with a single checkpoint, that one again; with none, null.
    /// </summary>
    public static int? NextCheckpoint(int count, int current, Random random)
    {
        if (count <= 0) return null;
        if (count == 1) return 0;
        if (current < 0 || current >= count) return random.Next(count);
        var pick = random.Next(count - 1);
        return pick >= current ? pick + 1 : pick;
    }

    /// <summary>The swap point, 0 to 3, among <paramref name="available"/> points (fewer than four: those there are).</summary>
    public static int SwapPoint(int available, Random random) => random.Next(Math.Clamp(available, 1, SwapPoints));

    /// <summary>The vehicle after <paramref name="current"/>: 0, 1, 2 round, whatever the start.</summary>
    public static int NextVehicle(int current)
    {
        var next = current + 1;
        return next > CycledVehicles - 1 || next < 0 ? 0 : next;
    }
}
