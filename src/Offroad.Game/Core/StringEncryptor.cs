namespace Offroad.Game.Core;

/// <summary>
/// Binds the scrambler to the save store's two keys. Every value is stored once with each key, so a
/// hand-edited copy no longer matches its twin and is ignored.
/// </summary>
public static class StringEncryptor
{
    // Frozen, like the alphabet: the stored form of every save depends on them. They differ at
    // every position so that the two copies of a value share no symbol pattern.
    internal const string NormalKey = "tqmzekrvh";
    internal const string ControlKey = "bjwxnuagc";

    public static string EncryptStr(string valueStr) => XOREncryptionDecryption.Encode(valueStr, NormalKey);

    public static string DecryptStr(string valueStr) => XOREncryptionDecryption.Decode(valueStr, NormalKey);

    public static string EncryptStrControl(string valueStr) => XOREncryptionDecryption.Encode(valueStr, ControlKey);

    public static string DecryptStrControl(string valueStr) => XOREncryptionDecryption.Decode(valueStr, ControlKey);

    /// <summary>True when the text can be stored under both keys.</summary>
    internal static bool CanEncrypt(string valueStr) =>
        XOREncryptionDecryption.CanEncode(valueStr, NormalKey) && XOREncryptionDecryption.CanEncode(valueStr, ControlKey);
}
