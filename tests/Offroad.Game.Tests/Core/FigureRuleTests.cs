/*
 * Pins down two rules for figures: coin sums are clamped instead of wrapping, and best times turn
 * into fixed-format text.
 */
using System.Globalization;
using Offroad.Game.Core;

namespace Offroad.Game.Tests.Core;

public sealed class FigureRuleTests
{
    /// <summary>
    /// Plain int addition would wrap int.MaxValue + 1 to a negative number.
    /// </summary>
    [Theory]
    [InlineData(500, 250, 750)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 100, 625, int.MaxValue)]
    [InlineData(300, -300, 0)]
    [InlineData(300, -301, 0)]
    [InlineData(0, int.MinValue, 0)]
    public void CoinSumsStayBetweenZeroAndTheTopOfTheRange(int coins, int amount, int expected) =>
        Assert.Equal(expected, CoinSum.Add(coins, amount));

    /// <summary>
    /// The cut-off is inclusive: 1000 already shows dashes. The invariant culture fixes the decimal
    /// point.
    /// </summary>
    [Theory]
    [InlineData(9999f, "----")]
    [InlineData(1000f, "----")]
    [InlineData(999.5f, "999.50")]
    [InlineData(0f, "0.00")]
    [InlineData(61.25f, "61.25")]
    public void ABestTimeReadsWithTwoDecimalsOrAsNoTimeFromAThousandSeconds(float seconds, string shown) =>
        Assert.Equal(shown, BestTimeText.Of(seconds, CultureInfo.InvariantCulture));
}
