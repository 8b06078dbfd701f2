/*
 * Pins down which inputs StoreLinks turns into a store address and which it refuses by returning
 * null. The tests use ?.AbsoluteUri, so a refusal compares equal to an expected null.
 */
using Offroad.Game.Platform;
using Offroad.Game.Services;

namespace Offroad.Game.Tests.Services;

public sealed class StoreLinksTests
{
    /// <summary>
    /// Dots, digits and underscores inside a name pass; an empty part between dots, a non-ASCII
    /// letter, a space or a URL sign does not. The line-end cases matter because a $ in a .NET
    /// pattern also matches just before a final newline.
    /// </summary>
    [Theory]
    [InlineData("com.example.mudpuddle", "https://store.example.com/store/apps/details?id=com.example.mudpuddle")]
    [InlineData("com.example.under_score2", "https://store.example.com/store/apps/details?id=com.example.under_score2")]
    [InlineData("com.example.a\r", null)]
    [InlineData("com.example.a\n", null)]
    [InlineData("com.example.a&id=com.evil", null)]
    [InlineData("com.example/../../admin", null)]
    [InlineData("com.example a", null)]
    [InlineData("com..example", null)]
    [InlineData("com.exämple", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void AGamePageIsBuiltOnlyFromAPlainPackageIdentifier(string? package, string? expected)
    {
        Assert.Equal(expected, StoreLinks.AppDetails(package)?.AbsoluteUri);
        // An accepted identifier needs no escaping, so the address equals the plain prefix
        // followed by the package.
        if (expected is not null) Assert.Equal(MoreGames.pre_url + package, expected);
    }

    /// <summary>
    /// Unlike a package identifier, an account name may hold a space, which is written as %20. A
    /// line end or a slash is still refused.
    /// </summary>
    [Theory]
    [InlineData(ServiceIds.DeveloperName, "https://store.example.com/store/apps/developer?id=Offroad%20Games")]
    [InlineData("Offroad Games\n", null)]
    [InlineData("a/b", null)]
    public void TheDeveloperPageTakesItsAccountFromTheOneSetting(string account, string? expected) =>
        Assert.Equal(expected, StoreLinks.Page(PelkoSdk.DeveloperPagePath, account)?.AbsoluteUri);

    /// <summary>
    /// The first is a well-formed address with the wrong scheme, the second is no address at all.
    /// Both must give null and not an exception.
    /// </summary>
    [Theory]
    [InlineData("http://store.example.com")]
    [InlineData("not an address")]
    public void AStoreAddressThatIsNotSecureOpensNothing(string store) =>
        Assert.Null(StoreLinks.AppDetails("com.example.a", store));
}
