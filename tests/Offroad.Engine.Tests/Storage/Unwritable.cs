using System.Diagnostics;

namespace Offroad.Engine.Tests.Storage;

/// <summary>
/// Makes a file or folder that can be read but not changed, even by root (which ignores the usual
/// rights): the unchangeable attribute for root, the write bits for anyone else.
/// </summary>
internal static class Unwritable
{
    /// <summary>False when this system offers neither way; the caller then has nothing to test.</summary>
    public static bool Make(string path)
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (Environment.UserName != "root")
        {
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
            return true;
        }
        return Chattr("+i", path);
    }

    public static void Undo(string path)
    {
        if (!OperatingSystem.IsLinux()) return;
        if (Environment.UserName == "root") Chattr("-i", path);
        else File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.UserWrite);
    }

    private static bool Chattr(string flag, string path)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true, UseShellExecute = false });
            if (process is null) return false;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
