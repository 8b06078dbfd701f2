using System.ComponentModel;
using System.Diagnostics;
using Offroad.Engine.Services;

namespace Offroad.App;

/// <summary>
/// Opens web pages with the desktop's own handler. Only absolute http(s) addresses pass, and the
/// address goes to the handler as one argument, never through a shell.
/// </summary>
internal sealed class DesktopUrlOpener(Func<ProcessStartInfo, bool>? start = null) : IUrlOpener
{
    private const int MaxLength = 2048;

    private readonly Func<ProcessStartInfo, bool> _start = start ?? StartProcess;

    public static bool IsAcceptable(Uri url) =>
        url.IsAbsoluteUri
        && (url.Scheme == Uri.UriSchemeHttps || url.Scheme == Uri.UriSchemeHttp)
        && string.IsNullOrEmpty(url.UserInfo)
        && url.AbsoluteUri.Length <= MaxLength
        && !url.AbsoluteUri.Any(c => char.IsControl(c) || char.IsWhiteSpace(c));

    public bool Open(Uri url)
    {
        if (!IsAcceptable(url)) return false;
        var info = new ProcessStartInfo(HandlerProgram()) { UseShellExecute = false };
        info.ArgumentList.Add(url.AbsoluteUri);
        return _start(info);
    }

    private static string HandlerProgram() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    private static bool StartProcess(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }
}
