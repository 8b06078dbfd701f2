using Offroad.Engine.Diagnostics;

namespace Offroad.Game.Services;

/// <summary>
/// Reads the cross-promotion text: three lines per game (title, store package identifier,
/// description), counted from the first line, blank lines included. A game whose group has a line
/// missing or malformed is left out as a whole, so title, link and description of every kept game
/// come from the same group and a button can never open another game's page.
/// </summary>
public static class CrossPromoList
{
    public const string ContentsError = "contents has error.";

    /// <summary>Text every package line must hold.</summary>
    public const string PackageMark = "com.";

    public static IReadOnlyList<CrossPromoEntry> Parse(string? text, Log log)
    {
        var lines = (text ?? "").Split('\n');
        // A file saved with Windows line ends must not leave a carriage return in a store address.
        for (var i = 0; i < lines.Length; i++)
            if (lines[i].EndsWith('\r')) lines[i] = lines[i][..^1];

        if (lines.Length < 3)
        {
            foreach (var line in lines)
                if (line.Length > 0) log.Error(ContentsError);
            return [];
        }

        var entries = new List<CrossPromoEntry>();
        for (var first = 0; first < lines.Length; first += 3)
        {
            var title = LineAt(lines, first);
            var package = LineAt(lines, first + 1);
            var description = LineAt(lines, first + 2);
            // Blank groups separate entries, and a final line feed leaves one empty line: no entry there.
            if (title.Length == 0 && package.Length == 0 && description.Length == 0) continue;

            var problem = title.Length == 0 ? "no title"
                : package.Length == 0 ? "no package identifier"
                : !package.Contains(PackageMark, StringComparison.Ordinal) || !StoreLinks.IsPackageId(package) ? $"'{package}' is not a package identifier"
                : description.Length == 0 ? "no description"
                : null;
            if (problem is not null)
            {
                log.Warning($"Cross-promotion list, lines {first + 1}-{first + 3}: {problem}; that game is left out");
                continue;
            }
            entries.Add(new CrossPromoEntry(title, package, description));
        }
        return entries;
    }

    private static string LineAt(string[] lines, int index) => index < lines.Length ? lines[index] : "";
}
