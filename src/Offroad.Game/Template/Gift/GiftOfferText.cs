using System.Globalization;

namespace Offroad.Game.Template.Gift;

/// <summary>
/// Reads the gift dialog's offer text: fields cut at "&lt;-&gt;", six per offer (icon key, title,
/// description, points, button label, address field). Text from outside the game is not trusted:
/// fewer than twelve fields is refused, and points outside 0..1,000,000 count as 0 (a negative
/// offer would spend the balance, a huge one overflow it).
/// </summary>
public static class GiftOfferText
{
    public const string Separator = "<->";
    public const int FieldCount = 12;
    public const int MaxCoins = 1_000_000;

    /// <summary>The two offers, or null when the text has fewer than twelve fields (fields after the twelfth are ignored).</summary>
    public static (GiftOffer First, GiftOffer Second)? Parse(string? text)
    {
        if (text is null) return null;
        var fields = text.Split(Separator);
        if (fields.Length < FieldCount) return null;
        return (Offer(fields, 0), Offer(fields, 6));
    }

    private static GiftOffer Offer(string[] f, int at) =>
        new(f[at], f[at + 1], f[at + 2], Coins(f[at + 3]), f[at + 4], f[at + 5]);

    private static int Coins(string field) =>
        int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var coins) && coins is >= 0 and <= MaxCoins
            ? coins
            : 0;
}
