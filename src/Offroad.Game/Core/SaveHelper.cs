using System.Globalization;
using System.Runtime.CompilerServices;
using Offroad.Engine;
using Offroad.Engine.Storage;

namespace Offroad.Game.Core;

/// <summary>
/// Typed values in the host's preference store, each kept as two scrambled copies under two
/// scrambled names. A value is believed only when both copies are there and agree; anything else
/// (a copy missing or edited, a write cut off between the copies, text that does not parse) gives
/// the caller's default.
/// </summary>
public static class SaveHelper
{
    // Numbers are stored culture-independently: a player who switches language must not read 0.85
    // back as 85, and shortest round-trip text gives back exactly the float that was saved.
    private static readonly CultureInfo StoredCulture = CultureInfo.InvariantCulture;

    private static IPreferenceStore Store => GameHost.Current.Preferences;

    // Keys already reported as failing their check, per store: each is logged once a run.
    private static readonly ConditionalWeakTable<IPreferenceStore, HashSet<string>> Reported = new();

    public static bool HasKey(string key) => TryReadPlain(key, out _);

    public static void SaveString(string key, string value) => Write(key, value);

    public static string LoadString(string key, string defaultValue) =>
        TryReadPlain(key, out var text) ? text : defaultValue;

    public static void SaveInt(string key, int value) => Write(key, value.ToString(StoredCulture));

    public static int LoadInt(string key, int defaultValue)
    {
        if (!TryReadPlain(key, out var text)) return defaultValue;
        if (int.TryParse(text, NumberStyles.Integer, StoredCulture, out var value)) return value;
        ReportIgnored(key);
        return defaultValue;
    }

    public static void SaveFloat(string key, float value) => Write(key, value.ToString("R", StoredCulture));

    /// <summary>
    /// No group separators are accepted: we never write them, and in the stored culture a comma would
    /// turn a decimal-comma "0,85" into 85.
    /// </summary>
    public static float LoadFloat(string key, float defaultValue)
    {
        if (!TryReadPlain(key, out var text)) return defaultValue;
        if (float.TryParse(text, NumberStyles.Float, StoredCulture, out var value)) return value;
        ReportIgnored(key);
        return defaultValue;
    }

    public static void SaveBool(string key, bool value) => Write(key, value ? bool.TrueString : bool.FalseString);

    public static bool LoadBool(string key, bool defaultValue)
    {
        if (!TryReadPlain(key, out var text)) return defaultValue;
        if (bool.TryParse(text, out var value)) return value;
        ReportIgnored(key);
        return defaultValue;
    }

    /// <summary>Deletes every entry of the preference store, this store's and everyone else's.</summary>
    public static void DeleteAllKeys() => Store.DeleteAll();

    /// <summary>Writes the preference store to permanent storage now.</summary>
    public static void WriteToDisc() => Store.Save();

    private static void Write(string key, string value)
    {
        if (!StringEncryptor.CanEncrypt(key) || !StringEncryptor.CanEncrypt(value))
        {
            // Writing nothing keeps the value stored before; the rest of the store is untouched.
            GameHost.Current.Log.Error($"Save store: value for '{key}' holds characters that cannot be stored; kept the previous value");
            return;
        }
        var store = Store;
        store.SetString(StringEncryptor.EncryptStr(key), StringEncryptor.EncryptStr(value));
        store.SetString(StringEncryptor.EncryptStrControl(key), StringEncryptor.EncryptStrControl(value));
    }

    /// <summary>The plain value text when both copies exist and decode to the same text.</summary>
    private static bool TryReadPlain(string key, out string text)
    {
        text = "";
        if (!StringEncryptor.CanEncrypt(key)) return false;
        var store = Store;
        var name = StringEncryptor.EncryptStr(key);
        var controlName = StringEncryptor.EncryptStrControl(key);
        var (hasName, hasControl) = (store.HasKey(name), store.HasKey(controlName));
        if (!hasName && !hasControl) return false;
        var plain = hasName ? StringEncryptor.DecryptStr(store.GetString(name)) : null;
        var control = hasControl ? StringEncryptor.DecryptStrControl(store.GetString(controlName)) : null;
        if (plain is null || !string.Equals(plain, control, StringComparison.Ordinal))
        {
            ReportIgnored(key);
            return false;
        }
        text = plain;
        return true;
    }

    /// <summary>Says once a run which value was not believed; never the value, which may be anyone's edit.</summary>
    private static void ReportIgnored(string key)
    {
        var host = GameHost.Current;
        if (!Reported.GetOrCreateValue(host.Preferences).Add(key)) return;
        host.Log.Warning($"Save store: the saved value of '{key}' failed its check and was ignored; the default is used");
    }
}
