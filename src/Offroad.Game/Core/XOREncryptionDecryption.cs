namespace Offroad.Game.Core;

/// <summary>
/// The reversible transform behind the save store's scrambling: each character is XORed with a key
/// letter, offset by the key length and spread over two alphabet symbols whose positions also
/// carry a rolling 0-3 phase, so the stored text reads as noise.
/// </summary>
public static class XOREncryptionDecryption
{
    /// <summary>
    /// The symbol alphabet. Frozen: every save ever written depends on this exact order, so changing
    /// it orphans the players' progress (the golden tests pin it).
    /// </summary>
    private const string _b64 = "hknlmpeFJMoQrfSaNUI6Pc9HZAv1dEY3.OGy4XgtCKL7iwu5_0b8TDxzqVW2Bjs-R";

    /// <summary>Number of symbol phases; a symbol's position is 4 × nibble + phase.</summary>
    private const int Phases = 4;

    /// <summary>True when every character of <paramref name="data"/> fits the eight bits one character may take.</summary>
    public static bool CanEncode(string data, string key)
    {
        ArgumentNullException.ThrowIfNull(data);
        CheckKey(key);
        for (var i = 0; i < data.Length; i++)
            if (Scramble(data[i], key, i) > 0xFF) return false;
        return true;
    }

    /// <summary>Scrambles <paramref name="data"/> into two symbols per character.</summary>
    /// <exception cref="ArgumentException">A character does not fit in eight bits once keyed (see <see cref="CanEncode"/>).</exception>
    public static string Encode(string data, string key)
    {
        ArgumentNullException.ThrowIfNull(data);
        CheckKey(key);
        return string.Create(data.Length * 2, (data, key), static (span, state) =>
        {
            var (text, k) = state;
            for (var i = 0; i < text.Length; i++)
            {
                var v = Scramble(text[i], k, i);
                // Refusing beats writing a value that reads back as a different one.
                if (v > 0xFF)
                    throw new ArgumentException($"Character U+{(int)text[i]:X4} at {i} cannot be scrambled", nameof(data));
                // Symbol j carries phase j mod 4: the even characters use phases 0 and 1, the odd ones 2 and 3.
                var phase = (i % 2) * 2;
                span[2 * i] = _b64[Phases * (v >> 4) + phase];
                span[2 * i + 1] = _b64[Phases * (v & 0xF) + phase + 1];
            }
        });
    }

    /// <summary>
    /// Reverses <see cref="Encode"/>. Never rejects its input: a symbol outside the alphabet, or one
    /// whose nibble would not fit four bits (the last symbol at phase 0), reads as a zero nibble, so
    /// the characters after it still line up; a trailing half character is dropped.
    /// </summary>
    public static string Decode(string data, string key)
    {
        ArgumentNullException.ThrowIfNull(data);
        CheckKey(key);
        return string.Create(data.Length / 2, (data, key), static (span, state) =>
        {
            var (text, k) = state;
            for (var i = 0; i < span.Length; i++)
            {
                var hi = Nibble(text[2 * i], 2 * i);
                var lo = Nibble(text[2 * i + 1], 2 * i + 1);
                var b = (hi << 4) | lo;
                span[i] = (char)(((b - k.Length) ^ k[i % k.Length]) & 0xFFFF);
            }
        });
    }

    /// <summary>Binary digits of <paramref name="value"/>, most significant first, left-padded with "0" to <paramref name="length"/>.</summary>
    public static string DecToBinary(int value, int length)
    {
        var digits = value > 0 ? Convert.ToString(value, 2) : "";
        return digits.PadLeft(length, '0');
    }

    /// <summary>The value of a text of "0" and "1" digits in base 2 (0 for an empty text).</summary>
    /// <exception cref="FormatException">The text holds a character other than "0" or "1".</exception>
    public static int BinToDec(string Binary)
    {
        ArgumentNullException.ThrowIfNull(Binary);
        var value = 0;
        foreach (var c in Binary)
        {
            if (c is not ('0' or '1')) throw new FormatException($"'{Binary}' is not a binary number");
            value = (value << 1) | (c - '0');
        }
        return value;
    }

    /// <summary>The one-symbol text at position <paramref name="n"/> (0 to 64) of the alphabet.</summary>
    public static string GetB64FromN(int n)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(n, _b64.Length);
        return _b64[n].ToString();
    }

    /// <summary>The position of <paramref name="n"/> in the alphabet, or -1 when it is not in it.</summary>
    public static int GetNFromB64(char n) => _b64.IndexOf(n);

    private static int Scramble(char c, string key, int index) => (c ^ key[index % key.Length]) + key.Length;

    private static int Nibble(char symbol, int symbolIndex)
    {
        var q = (GetNFromB64(symbol) - symbolIndex % Phases) / Phases;
        return q is >= 0 and <= 0xF ? q : 0;
    }

    private static void CheckKey(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
    }
}
