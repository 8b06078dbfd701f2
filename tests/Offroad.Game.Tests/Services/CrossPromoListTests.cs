/*
 * Checks how CrossPromoList.Parse turns plain text into games, three lines to a game: title,
 * package, description. A table of short texts gives the entries to keep and the number of errors
 * and warnings to expect, which are read back from a memory log sink. A second test feeds a long
 * generated list to show that nothing is lost, cut or reordered.
 */
using Offroad.Engine.Diagnostics;
using Offroad.Game.Services;

namespace Offroad.Game.Tests.Services;

public sealed class CrossPromoListTests
{
    /// <summary>
    /// Near twins in the table differ on purpose. Two lines without a final line feed give two
    /// errors, but with one they give a single warning, as the feed leaves an empty third line.
    /// Wholly blank groups are passed over silently, while a group with only its package blank
    /// costs a warning. A dropped group must not shift the lines of the next one.
    /// </summary>
    public static TheoryData<string, string, string[], int, int> Lists => new()
    {
        // name, text, "title|package|description" per kept entry, errors, warnings
        { "good", "A\ncom.example.a\nFirst.\nB\ncom.example.b\nSecond.", ["A|com.example.a|First.", "B|com.example.b|Second."], 0, 0 },
        { "good, final line feed", "A\ncom.example.a\nFirst.\n", ["A|com.example.a|First."], 0, 0 },
        { "short, no line feed", "A\ncom.example.a", [], 2, 0 },
        { "short, final line feed", "A\ncom.example.a\n", [], 0, 1 },
        { "one blank line", "\n", [], 0, 0 },
        { "empty", "", [], 0, 0 },
        { "blank middle line", "A\n\nFirst.", [], 0, 1 },
        { "blank group between", "A\ncom.example.a\nFirst.\n\n\n\nB\ncom.example.b\nSecond.\n", ["A|com.example.a|First.", "B|com.example.b|Second."], 0, 0 },
        { "package without the mark", "A\ncom.example.a\nFirst.\nB\norg.example.b\nSecond.\nC\ncom.example.c\nThird.", ["A|com.example.a|First.", "C|com.example.c|Third."], 0, 1 },
        { "package that is not an identifier", "A\ncom.example.a&x=1\nFirst.\nB\ncom.example.b\nSecond.", ["B|com.example.b|Second."], 0, 1 },
        { "windows line ends", "A\r\ncom.example.a\r\nFirst.\r\nB\r\ncom.example.b\r\nSecond.\r\n", ["A|com.example.a|First.", "B|com.example.b|Second."], 0, 0 },
        { "last group cut short", "A\ncom.example.a\nFirst.\nB\ncom.example.b", ["A|com.example.a|First."], 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void EveryKeptGameComesWholeFromOneGroupOfThreeLines(string name, string text, string[] expected, int errors, int warnings)
    {
        var sink = new MemoryLogSink();
        var log = new Log(() => 0);
        log.AddSink(sink);

        var entries = CrossPromoList.Parse(text, log);

        // The case name is passed as the failure message, since a bare True check would not say
        // which text went wrong.
        Assert.True(expected.SequenceEqual(entries.Select(e => $"{e.Title}|{e.PackageId}|{e.Description}")), name);
        Assert.Equal(errors, sink.Entries.Count(e => e.Level == LogLevel.Error && e.Message == CrossPromoList.ContentsError));
        Assert.Equal(warnings, sink.Entries.Count(e => e.Level == LogLevel.Warning));
        Assert.DoesNotContain(entries, e => e.Title.Contains('\r') || e.PackageId.Contains('\r') || e.Description.Contains('\r'));
    }

    [Fact]
    public void ALongListKeepsEveryGameInOrder()
    {
        // Titles of over 2000 characters bring the text past 80,000, so a limit on length or count
        // would show up as missing games.
        var groups = Enumerable.Range(0, 40).Select(i => $"Game {i} {new string('x', 2000)}\ncom.example.game{i}\nDescription {i}.");
        var entries = CrossPromoList.Parse(string.Join('\n', groups), new Log(() => 0));

        Assert.Equal(40, entries.Count);
        Assert.All(entries.Select((e, i) => (e, i)), p =>
        {
            // The space after the number matters: without it the prefix for game 1 would also
            // accept game 10.
            Assert.StartsWith($"Game {p.i} ", p.e.Title);
            Assert.Equal($"com.example.game{p.i}", p.e.PackageId);
            Assert.Equal($"Description {p.i}.", p.e.Description);
        });
    }
}
