/*
 * Checks the counter that adds up submitted triangles and says when the budget is reached.
 */
using Offroad.Engine.Rendering;

namespace Offroad.Engine.Tests.Rendering;

public sealed class SubmissionBudgetTests
{
    /// <summary>
    /// In the first case 2000 + 2000 + 1999 stops at 5999, one more triangle reaches 6000 at index
    /// 3, and the count restarts for index 5. A budget of 0 never hands over.
    /// </summary>
    [Theory]
    // budget, triangles of each draw, draws after which the work is handed over
    [InlineData(6000, new[] { 2000, 2000, 1999, 1, 5000, 1000 }, new[] { 3, 5 })]
    [InlineData(6000, new[] { 9000, 100, 9000 }, new[] { 0, 2 })]
    [InlineData(6000, new[] { 3000, 0, -5, 2999 }, new int[0])]
    [InlineData(0, new[] { 100000, 100000 }, new int[0])]
    public void HandsOverOnceEnoughTrianglesWereSubmitted(int budget, int[] draws, int[] handOvers)
    {
        var counter = new SubmissionBudget(budget);
        var seen = new List<int>();
        for (var i = 0; i < draws.Length; i++)
            if (counter.Add(draws[i])) seen.Add(i);
        Assert.Equal(handOvers, seen);
    }

    [Fact]
    public void AResetStartsTheCountAgain()
    {
        var counter = new SubmissionBudget(6000);
        Assert.False(counter.Add(5000));
        counter.Reset();
        Assert.False(counter.Add(5000));
        // 5000 + 1000 meets the budget exactly, which is enough.
        Assert.True(counter.Add(1000));
    }
}
