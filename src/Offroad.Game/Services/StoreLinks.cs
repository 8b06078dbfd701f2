using System.Text.RegularExpressions;
using Offroad.Game.Platform;

namespace Offroad.Game.Services;

/// <summary>
/// Addresses of app store pages, built only from identifiers that pass a strict check, so that no
/// text from outside can reshape the address that is opened.
/// </summary>
public static partial class StoreLinks
{
    public const string AppDetailsPath = "/store/apps/details";
    private const int MaxPackageIdLength = 255;

    /// <summary>The page at <paramref name="path"/> with the query key id, or null when the id or the store address is not valid.</summary>
    public static Uri? Page(string path, string? id, string storeAddress = ServiceIds.StoreAddress)
    {
        if (string.IsNullOrEmpty(id) || !ValidId().IsMatch(id)) return null;
        if (!Uri.TryCreate(storeAddress, UriKind.Absolute, out var store) || store.Scheme != Uri.UriSchemeHttps) return null;
        return new Uri(store, $"{path}?id={Uri.EscapeDataString(id)}");
    }

    /// <summary>A game's own store page, or null unless <paramref name="packageId"/> is a plain package identifier.</summary>
    public static Uri? AppDetails(string? packageId, string storeAddress = ServiceIds.StoreAddress) =>
        IsPackageId(packageId) ? Page(AppDetailsPath, packageId, storeAddress) : null;

    /// <summary>Letters, digits and underscores in parts joined by single dots; nothing else.</summary>
    public static bool IsPackageId(string? id) =>
        !string.IsNullOrEmpty(id) && id.Length <= MaxPackageIdLength && PackageId().IsMatch(id);

    // \z, not $: a dollar also matches before a final line feed.
    [GeneratedRegex(@"^[A-Za-z0-9][A-Za-z0-9 ._\-]{0,99}\z")]
    private static partial Regex ValidId();

    [GeneratedRegex(@"^[A-Za-z0-9_]+(?:\.[A-Za-z0-9_]+)*\z")]
    private static partial Regex PackageId();
}
