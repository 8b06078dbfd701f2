namespace Offroad.Game.Core;

/// <summary>
/// Coin arithmetic: a balance or a total never wraps round to a negative figure at the 32-bit
/// limit, and never drops below zero.
/// </summary>
public static class CoinSum
{
    public static int Add(int coins, int amount) => (int)Math.Clamp((long)coins + amount, 0L, int.MaxValue);
}
