using System.Diagnostics;

namespace Offroad.App.Tests;

public sealed class DesktopUrlOpenerTests
{
    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=com.example.game", true)]
    [InlineData("http://example.com/a%20b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com/x", false)]
    [InlineData("https://user:secret@example.com/", false)]
    public void OnlyPlainWebAddressesAreHandedOnAsOneArgument(string address, bool opened)
    {
        var started = new List<ProcessStartInfo>();
        var opener = new DesktopUrlOpener(info =>
        {
            started.Add(info);
            return true;
        });
        Assert.Equal(opened, opener.Open(new Uri(address)));
        if (!opened)
        {
            Assert.Empty(started);
            return;
        }
        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Equal([new Uri(address).AbsoluteUri], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }
}
