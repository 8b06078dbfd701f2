namespace Offroad.Game.Core;

/// <summary>A plain first/second pair, readable and writable.</summary>
public sealed class Pair<T, U>
{
    public Pair()
    {
        First = default!;
        Second = default!;
    }

    public Pair(T first, U second)
    {
        First = first;
        Second = second;
    }

    public T First { get; set; }
    public U Second { get; set; }
}
