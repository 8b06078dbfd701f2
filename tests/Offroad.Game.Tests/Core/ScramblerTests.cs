/*
 * Pins down the scrambling that saved names and values go through. Each character is XORed with a
 * letter of a repeating key, the key length is added, and the result is written as two symbols of
 * a fixed alphabet. StringEncryptor does this under a normal and a control key, while
 * XOREncryptionDecryption holds the coding itself and its number helpers, which some tests call
 * directly. A character's symbols depend on that character and its position alone, and several
 * tests rely on this to show that damage stays local.
 */
using Offroad.Game.Core;

namespace Offroad.Game.Tests.Core;

public sealed class ScramblerTests
{
    /// <summary>
    /// Written out here so that output is compared with a fixed list. It has 65 symbols, but
    /// encoded text is expected to use the first 64.
    /// </summary>
    private const string Alphabet = "hknlmpeFJMoQrfSaNUI6Pc9HZAv1dEY3.OGy4XgtCKL7iwu5_0b8TDxzqVW2Bjs-R";

    /// <summary>
    /// Players' saves depend on this exact stored form: if this fails, the keys or the alphabet
    /// changed and every existing save would be orphaned.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("vpvjco0287", "hwn7JUethjnzNwIzPXI8", "mDoahKe5mAoaPK92ZU92")]
    [InlineData("rkgkld502712", "hjoamfe7mMeyPkI-ZfI8NXvy", "mXn7mXe8hwe7PDvlPK92ZUI2")]
    [InlineData("-1", "ZMIt", "POv6")]
    [InlineData("0.85", "NDvyPV9y", "PwIzPO91")]
    [InlineData("9999", "PA9FPDI8", "ZU98PEI7")]
    [InlineData("True", "JXn8Jpoy", "rjoFhwo1")]
    [InlineData("False", "rwethKeQhX", "JDe6JUe6mU")]
    public void StoredFormIsFrozen(string plain, string normal, string control)
    {
        // Both directions are compared with literals. A round trip alone would still pass if
        // encoding and decoding changed together, yet old saves would become unreadable.
        Assert.Equal(normal, StringEncryptor.EncryptStr(plain));
        Assert.Equal(control, StringEncryptor.EncryptStrControl(plain));
        Assert.Equal(plain, StringEncryptor.DecryptStr(normal));
        Assert.Equal(plain, StringEncryptor.DecryptStrControl(control));
    }

    public static TheoryData<string> FittingTexts()
    {
        // Covers each ASCII code once, control characters included, with the code equal to its
        // position.
        var ascii = new string([.. Enumerable.Range(0, 128).Select(i => (char)i)]);
        // Characters from 128 up fit when (c XOR key letter) + 9 stays below 256.
        var high = new string([.. Enumerable.Range(0, 128).Select(i => FittingHighCharacter(i, 128 + i))]);
        return new TheoryData<string> { "", "a", "-1", "0.85", "1.401298E-45", ascii, high, new string('z', 1000) };
    }

    /// <summary>The first character from <paramref name="from"/> up that fits at <paramref name="position"/> under both keys.</summary>
    private static char FittingHighCharacter(int position, int from)
    {
        // The loop has no end condition and leaves by the return, going from 255 back to 128. With
        // nine-letter ASCII keys it must end: each key rules out 9 of the 128 candidates, so at
        // most 18 are refused.
        for (var c = from; ; c = c >= 255 ? 128 : c + 1)
        {
            if (Fits(StringEncryptor.NormalKey) && Fits(StringEncryptor.ControlKey)) return (char)c;
            // The sum must fit in eight bits, since two symbols carry four bits each. With nine
            // letters the XOR result may be at most 246, because 246 + 9 = 255.
            bool Fits(string key) => (c ^ key[position % key.Length]) + key.Length <= 255;
        }
    }

    [Theory]
    [MemberData(nameof(FittingTexts))]
    public void EveryFittingTextRoundTripsUnderBothKeys(string text)
    {
        var normal = StringEncryptor.EncryptStr(text);
        var control = StringEncryptor.EncryptStrControl(text);
        Assert.Equal(2 * text.Length, normal.Length);
        Assert.Equal(2 * text.Length, control.Length);
        Assert.All(normal + control, s => Assert.Contains(s, Alphabet[..64]));
        Assert.Equal(text, StringEncryptor.DecryptStr(normal));
        Assert.Equal(text, StringEncryptor.DecryptStrControl(control));
        // The same text must give the same symbols again, because entry names are scrambled keys
        // and are looked up by scrambling the key once more.
        Assert.Equal(normal, StringEncryptor.EncryptStr(text));
    }

    [Fact]
    public void RandomAsciiTextsRoundTrip()
    {
        // The fixed seed gives the same 300 texts on each run, so a failure can be repeated.
        // Lengths go from 0 to 39, as the upper bound is exclusive.
        var random = new Random(20261230);
        for (var n = 0; n < 300; n++)
        {
            var text = new string([.. Enumerable.Range(0, random.Next(0, 40)).Select(_ => (char)random.Next(0, 128))]);
            Assert.Equal(text, StringEncryptor.DecryptStr(StringEncryptor.EncryptStr(text)));
        }
    }

    [Fact]
    public void TheTwoKeysDifferAtEveryCharacter()
    {
        // Longer than the key, so each key letter is used and the repeat is covered too.
        const string text = "amjhhvih2219 carries on past the key length";
        var normal = StringEncryptor.EncryptStr(text);
        var control = StringEncryptor.EncryptStrControl(text);
        // Compares the two symbols of each character. If both keys had the same letter at some
        // index, the pairs there would be equal and the control copy would add nothing for that
        // character.
        for (var i = 0; i < text.Length; i++)
            Assert.NotEqual(normal.Substring(2 * i, 2), control.Substring(2 * i, 2));

        // Decoding with the other key gives a text of the same length that differs everywhere.
        var crossed = StringEncryptor.DecryptStrControl(normal);
        Assert.Equal(text.Length, crossed.Length);
        for (var i = 0; i < text.Length; i++) Assert.NotEqual(text[i], crossed[i]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(9)]
    public void OneChangedCharacterChangesOnlyItsTwoSymbols(int position)
    {
        const string text = "udqn78885b3";
        // Replaces one character and keeps the length, so the others stay at their positions and
        // meet the same key letters. Position 9 is the first to use the start of the nine-letter
        // key again.
        var changed = text.Remove(position, 1).Insert(position, "#");
        var a = StringEncryptor.EncryptStr(text);
        var b = StringEncryptor.EncryptStr(changed);
        for (var s = 0; s < a.Length; s++)
        {
            // Character p owns symbols 2p and 2p + 1, so for position 7 the symbols 14 and 15 are
            // left out here and compared after the loop.
            if (s / 2 == position) continue;
            Assert.Equal(a[s], b[s]);
        }
        Assert.NotEqual(a.Substring(2 * position, 2), b.Substring(2 * position, 2));
    }

    [Fact]
    public void AMissingSymbolDropsTheTrailingHalfCharacter()
    {
        const string text = "yourBest19";
        var scrambled = StringEncryptor.EncryptStr(text);

        // Ten characters make 20 symbols. With 19 left, nine pairs decode and the single last
        // symbol is dropped without an exception.
        Assert.Equal(text[..^1], StringEncryptor.DecryptStr(scrambled[..^1]));
        // A symbol lost in the middle still yields n - 1 characters (just different ones).
        Assert.Equal(text.Length - 1, StringEncryptor.DecryptStr(scrambled.Remove(5, 1)).Length);
    }

    /// <summary>
    /// A symbol outside the alphabet, or the alphabet's last symbol where the phase is 0 (its nibble
    /// would need five bits), reads as a zero nibble: only its own character changes.
    /// </summary>
    [Theory]
    [InlineData(0, 'R')]
    [InlineData(4, 'R')]
    [InlineData(0, '!')]
    [InlineData(3, '\u00e9')]
    [InlineData(6, ' ')]
    public void AForeignSymbolSpoilsOnlyItsOwnCharacter(int symbol, char foreign)
    {
        const string text = "sgxzhxpfbl";
        var scrambled = StringEncryptor.EncryptStr(text).ToCharArray();
        scrambled[symbol] = foreign;

        var decoded = StringEncryptor.DecryptStr(new string(scrambled));

        Assert.Equal(text.Length, decoded.Length);
        // Symbol 3 belongs to character 1 and symbol 6 to character 3. The damaged character
        // itself is not checked, just its neighbours and the length.
        for (var i = 0; i < text.Length; i++)
            if (i != symbol / 2) Assert.Equal(text[i], decoded[i]);
    }

    [Theory]
    [InlineData("\u2212" + "1")] // the minus sign some cultures write
    [InlineData("caf\u00e9 \u20ac")]
    [InlineData("\uffff")]
    public void ACharacterThatDoesNotFitIsRefused(string text)
    {
        // It is enough that one key refuses, because a value has to be stored under both.
        Assert.False(XOREncryptionDecryption.CanEncode(text, StringEncryptor.NormalKey)
            && XOREncryptionDecryption.CanEncode(text, StringEncryptor.ControlKey));
        // Picks a key that refuses the text. If the normal key accepts it, the assertion above
        // leaves the control key as the one that does not.
        var key = XOREncryptionDecryption.CanEncode(text, StringEncryptor.NormalKey) ? StringEncryptor.ControlKey : StringEncryptor.NormalKey;
        Assert.Throws<ArgumentException>(() => XOREncryptionDecryption.Encode(text, key));
    }

    [Theory]
    [InlineData(0, 8, "00000000")]
    [InlineData(-5, 4, "0000")]
    [InlineData(9, 8, "00001001")]
    [InlineData(136, 8, "10001000")]
    [InlineData(16, 4, "10000")]
    public void BinaryDigitsAreLeftPaddedButNeverCut(int value, int length, string digits)
    {
        // A negative value counts as zero, so -5 at length 4 gives 0000. The length is a minimum:
        // 16 needs five digits and keeps them at length 4.
        Assert.Equal(digits, XOREncryptionDecryption.DecToBinary(value, length));
        Assert.Equal(Math.Max(0, value), XOREncryptionDecryption.BinToDec(digits));
    }

    [Fact]
    public void AlphabetLookupsAgree()
    {
        // Goes up to 64, so the last symbol is included although encoding is not expected to write
        // it. A symbol outside the alphabet gives -1.
        for (var n = 0; n < 65; n++)
            Assert.Equal(n, XOREncryptionDecryption.GetNFromB64(XOREncryptionDecryption.GetB64FromN(n)[0]));
        Assert.Equal(-1, XOREncryptionDecryption.GetNFromB64('!'));
        // A repeated symbol would stand for two numbers and could not be decoded reliably.
        Assert.Equal(65, Alphabet.Distinct().Count());
    }
}
