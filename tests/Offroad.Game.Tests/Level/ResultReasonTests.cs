using System.Globalization;
using Offroad.Game.Level;

namespace Offroad.Game.Tests.Level;

/// <summary>A failed result says why: the tank ran dry, or the time was too slow for a star (and what time earns one).</summary>
public sealed class ResultReasonTests
{
    [Theory]
    [InlineData(true, 0, 52f, "Out of fuel")]
    [InlineData(true, 2, 52f, "Out of fuel")] // a dry tank fails whatever the clock said
    [InlineData(false, 0, 52f, "Too slow: finish in under 52.00 s for a star")]
    [InlineData(false, 1, 52f, "")]
    [InlineData(false, 3, 34.5f, "")]
    public void AFailedLevelSaysWhy(bool ranDry, int stars, float oneStar, string expected)
    {
        Assert.Equal(expected, ResultReason.For(ranDry, stars, oneStar, CultureInfo.InvariantCulture));
    }

    /// <summary>Star limits of row 0 in the fixture: 30, 45 and 60 s.</summary>
    [Theory]
    [InlineData(20f, true, "Out of fuel")]
    [InlineData(61f, false, "Too slow: finish in under 60.00 s for a star")]
    [InlineData(40f, false, "")]
    public void TheResultScreenShowsTheReason(float time, bool ranDry, string expected)
    {
        using var level = new LevelFixture();
        level.RunToGo();
        var handler = level.Handler;
        handler.guiTime = time;
        if (ranDry) handler.fuelLeft = -1;
        handler.DoGameOverThings();
        level.Frames(2);
        Assert.Equal(expected, level.TextOf(ResultScreenNames.FailReasonText));
    }
}
