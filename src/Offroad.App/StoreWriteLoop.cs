using System.Globalization;
using Offroad.Engine.Storage;

namespace Offroad.App;

/// <summary>
/// A developer tool for the crash-safety test: commits a counter and a matching text forever and
/// prints each committed number, so a test can kill the process at any moment and check the store.
/// </summary>
internal static class StoreWriteLoop
{
    public static int Run(string dataDir, TextWriter output)
    {
        using var store = new SqlitePreferenceStore(Path.Combine(dataDir, DataDirectory.StoreFileName));
        for (var i = store.GetInt("counter") + 1; ; i++)
        {
            store.SetInt("counter", i);
            store.SetString("text", Text(i));
            store.Save();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"committed {i}"));
            output.Flush();
        }
    }

    public static string Text(int i) => string.Create(CultureInfo.InvariantCulture, $"value {i} {new string('x', i % 500)}");
}
