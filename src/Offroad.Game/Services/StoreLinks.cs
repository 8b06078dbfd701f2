using System.Text.RegularExpressions;
using Offroad.Game.Platform;

namespace Offroad.Game.Services;

/// <summary>
/// Addresses of app store pages, built only from identifiers that pass a strict check, so that no
/// text from outside can reshape the address that is opened.
/// </summary>
public static partial class StoreLinks
{
    /// <summary>The page at <paramref name="path"/> with the query key id, or null when the id or the store address is not valid.</summary>
    public static Uri? Page(string path, string? id, string storeAddress = ServiceIds.StoreAddress)
    {
        if (string.IsNullOrEmpty(id) || !ValidId().IsMatch(id)) return null;
        if (!Uri.TryCreate(storeAddress, UriKind.Absolute, out var store) || store.Scheme != Uri.UriSchemeHttps) return null;
        return new Uri(store, $"{path}?id={Uri.EscapeDataString(id)}");
    }

    [GeneratedRegex(@"^[A-Za-z0-9][A-Za-z0-9 ._\-]{0,99}$")]
    private static partial Regex ValidId();
}
