namespace Offroad.App;

/// <summary>Where saves and the log live: --data-dir, else $XDG_DATA_HOME/offroad, else ~/.local/share/offroad.</summary>
internal static class DataDirectory
{
    public const string StoreFileName = "preferences.db";
    public const string LogFileName = "offroad.log";
    public const string PreviousLogFileName = "offroad.previous.log";

    public static string Resolve(string? explicitDir, Func<string, string?> environment)
    {
        // An explicit value is never replaced by the default: an empty one must not reach the real saves.
        if (explicitDir is not null) return Path.GetFullPath(explicitDir);
        // A relative XDG_DATA_HOME is invalid by the XDG rules and is ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "offroad");
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "offroad");
    }
}
