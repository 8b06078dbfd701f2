/*
 * Looks for a regular and a bold UI font and hands back their file paths, or null where there is
 * none. Each style is first put to fontconfig through the fc-match command; when that yields no
 * usable path, a fixed list of folders plus the user's own font folders is searched for the DejaVu
 * file by name. Nothing is cached, so every Find starts processes and may walk directories.
 */
using System.Diagnostics;

namespace Offroad.Engine.Raylib;

/// <summary>Finds the TTF files for the UI's regular and bold text on this system.</summary>
internal static class FontLocator
{
    private static readonly string[] Folders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/truetype",
        "/usr/local/share/fonts",
    ];

    public static (string? Regular, string? Bold) Find()
    {
        var regular = FromFontconfig("DejaVu Sans:style=Book") ?? FromFolders("DejaVuSans.ttf");
        var bold = FromFontconfig("DejaVu Sans:style=Bold") ?? FromFolders("DejaVuSans-Bold.ttf");
        // Bold text borrows the regular file when no bold one turns up, so Bold is null just when
        // both searches failed.
        return (regular, bold ?? regular);
    }

    /// <summary>Asks fontconfig for its best match; any TrueType or OpenType file it names will do.</summary>
    private static string? FromFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            // Arguments added one by one need no quoting, which matters because the pattern
            // contains a space.
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            var path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000)) return null;
            return IsFontFile(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // A missing fc-match program raises Win32Exception; null sends Find on to the folder
            // search.
            return null;
        }
    }

    private static string? FromFolders(string fileName)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        IEnumerable<string> folders = Folders;
        if (!string.IsNullOrEmpty(home)) folders = folders.Append(Path.Combine(home, ".local", "share", "fonts")).Append(Path.Combine(home, ".fonts"));
        foreach (var folder in folders)
        {
            var direct = Path.Combine(folder, fileName);
            if (IsFontFile(direct)) return direct;
            if (!Directory.Exists(folder)) continue;
            try
            {
                // The direct path was tried first because it is cheap; this walks the whole tree
                // below the folder and stops at the first hit.
                var found = Directory.EnumerateFiles(folder, fileName, SearchOption.AllDirectories).FirstOrDefault();
                if (found is not null) return found;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
        return null;
    }

    private static bool IsFontFile(string path) =>
        path.Length > 0 && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) && File.Exists(path);
}
