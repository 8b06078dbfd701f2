namespace Offroad.Engine.Storage;

/// <summary>
/// The host's key-value store of strings and integers. Writes are visible at once to reads and
/// reach permanent storage by the end of the frame in which they were made.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    int GetInt(string key, int defaultValue = 0);
    void SetString(string key, string value);
    void SetInt(string key, int value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes everything pending to permanent storage now.</summary>
    void Save();
}
