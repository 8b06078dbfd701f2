using System.Globalization;

namespace Offroad.Game.Template.Checkpoints;

/// <summary>
/// Level-mode checkpoint rules. A checkpoint tells its number by its name, "lightPoint" and the
/// number (from 1); <c>passed</c> is how many have been passed, so the one numbered passed + 1 is due.
/// </summary>
public static class CheckpointOrder
{
    public const string Prefix = "lightPoint";

    /// <summary>The number after the first <paramref name="prefix"/>.Length characters; a name that does not end in a decimal number reads as 0.</summary>
    public static int NumberOf(string? name, string prefix = Prefix)
    {
        if (name is null || name.Length <= prefix.Length) return 0;
        return int.TryParse(name.AsSpan(prefix.Length), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }

    /// <summary>True when the checkpoint numbered <paramref name="number"/> is the one due after <paramref name="passed"/> of <paramref name="count"/>.</summary>
    public static bool IsDue(int passed, int number, int count) => passed < count && number - passed == 1;
}
