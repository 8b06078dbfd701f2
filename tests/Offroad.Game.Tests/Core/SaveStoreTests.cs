/*
 * Checks how SaveHelper keeps a value: as text in two store entries, a normal and a control copy,
 * scrambled with different keys, names included. A load needs both copies to agree and the text to
 * parse, otherwise it returns the caller's default. Tests make damage by writing to scope.Store
 * directly, with names and values built by StringEncryptor, and then read back through SaveHelper.
 * The Save and Load helpers at the end let one theory cover int, float, bool and string.
 */
using System.Globalization;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Storage;
using Offroad.Game.Core;

namespace Offroad.Game.Tests.Core;

public sealed class SaveStoreTests
{
    private const string Key = "plzbwcoa86";

    /// <summary>
    /// In each row the default differs from the value, so a load that quietly fell back to the
    /// default would fail. Keep that when adding rows, and give both the same type, because Load
    /// picks its method from the default.
    /// </summary>
    public static TheoryData<object, object> SavedValues() => new()
    {
        { 0, 17 },
        { -1, 5 },
        { int.MaxValue, 0 },
        { int.MinValue, 0 },
        { 0.85f, 0f },
        { 9999f, 0f },
        { 1e-45f, 1f },
        { -123456.79f, 0f },
        { 0.1f + 0.2f, 0f },
        { true, false },
        { false, true },
        { "", "default" },
        { "any text, with 7-bit characters!", "" },
    };

    [Theory]
    [MemberData(nameof(SavedValues))]
    public void ASavedValueLoadsBackExactly(object value, object defaultValue)
    {
        using var scope = new GameScope();
        Save(Key, value);
        Assert.Equal(value, Load(Key, defaultValue));
        Assert.True(SaveHelper.HasKey(Key));
    }

    [Theory]
    [InlineData("en-US", "de-DE")]
    [InlineData("de-DE", "en-US")]
    [InlineData("fr-FR", "ar-SA")]
    public void FloatsSurviveAChangeOfCulture(string savedIn, string loadedIn)
    {
        using var scope = new GameScope();
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German and French write a decimal comma, so text made with the current culture could
            // not be read in the next one. The -1 covers the minus sign, which also varies between
            // cultures.
            CultureInfo.CurrentCulture = new CultureInfo(savedIn);
            SaveHelper.SaveFloat(Key, 0.85f);
            SaveHelper.SaveInt("k", -1);
            CultureInfo.CurrentCulture = new CultureInfo(loadedIn);
            Assert.Equal(0.85f, SaveHelper.LoadFloat(Key, 0f));
            Assert.Equal(-1, SaveHelper.LoadInt("k", 0));
        }
        finally
        {
            // Restored even when an assertion fails, so that the changed culture does not reach
            // code that runs later.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The ways in which the two copies of one value can stop matching: one is gone, or one holds
    /// something else.
    /// </summary>
    public enum Damage
    {
        NormalCopyDeleted,
        ControlCopyDeleted,
        NormalCopyEdited,
        ControlCopyEdited,
        CopiesFromDifferentSaves,
    }

    [Theory]
    [InlineData(Damage.NormalCopyDeleted)]
    [InlineData(Damage.ControlCopyDeleted)]
    [InlineData(Damage.NormalCopyEdited)]
    [InlineData(Damage.ControlCopyEdited)]
    [InlineData(Damage.CopiesFromDifferentSaves)]
    public void ADamagedValueGivesTheDefaultAndSparesTheRest(Damage damage)
    {
        using var scope = new GameScope();
        SaveHelper.SaveInt("vpvjco0287", 1200);
        SaveHelper.SaveInt("sgxzhxpfbl", 3);
        // The entries are stored under the scrambled key, and the control copy has its own name
        // made with the control key. Reaching one copy alone takes the matching method.
        var name = StringEncryptor.EncryptStr("vpvjco0287");
        var controlName = StringEncryptor.EncryptStrControl("vpvjco0287");
        var store = scope.Store;
        switch (damage)
        {
            case Damage.NormalCopyDeleted:
                store.DeleteKey(name);
                break;
            case Damage.ControlCopyDeleted:
                store.DeleteKey(controlName);
                break;
            case Damage.NormalCopyEdited:
                // The edited text is scrambled properly and decodes to 999999 without trouble.
                // What gives it away is that the control copy still says 1200.
                store.SetString(name, StringEncryptor.EncryptStr("999999"));
                break;
            case Damage.ControlCopyEdited:
                store.SetString(controlName, StringEncryptor.EncryptStrControl("1201"));
                break;
            case Damage.CopiesFromDifferentSaves:
                // A write cut off between the two copies: the first is new, the second old.
                store.SetString(name, StringEncryptor.EncryptStr("1500"));
                break;
        }

        // A value whose copies disagree counts as absent, even though at least one entry is still
        // in the store.
        Assert.False(SaveHelper.HasKey("vpvjco0287"));
        Assert.Equal(-7, SaveHelper.LoadInt("vpvjco0287", -7));
        // Read a second time on purpose: the single warning expected below shows that repeated
        // reads do not repeat the message.
        Assert.Equal(-7, SaveHelper.LoadInt("vpvjco0287", -7));
        Assert.Equal(3, SaveHelper.LoadInt("sgxzhxpfbl", 0));
        // Said once, by name, without the values.
        var said = Assert.Single(scope.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("'vpvjco0287' failed its check", said.Message);
        Assert.DoesNotContain("sgxzhxpfbl", said.Message);
        foreach (var value in (string[])["1200", "1201", "999999", "1500"]) Assert.DoesNotContain(value, said.Message);

        // The next save writes both copies afresh.
        SaveHelper.SaveInt("vpvjco0287", 40);
        // The default here is 0, so 40 proves that the pair matches again after one ordinary save.
        Assert.Equal(40, SaveHelper.LoadInt("vpvjco0287", 0));
    }

    [Theory]
    [InlineData("True", 0.5f)]
    [InlineData("0,85", 0.5f)] // never ours: a comma must not turn into 85
    [InlineData("1.2.3", 0.5f)]
    [InlineData("", 0.5f)]
    [InlineData(" 12 ", 12f)]
    [InlineData("2.5E3", 2500f)]
    public void FloatTextThatDoesNotParseGivesTheDefault(string storedText, float expected)
    {
        using var scope = new GameScope();
        // Text saved as a string can be loaded as a float because the stored form carries no type.
        // Spaces around the number and an exponent are accepted, so 2.5E3 gives 2500.
        SaveHelper.SaveString(Key, storedText);
        Assert.Equal(expected, SaveHelper.LoadFloat(Key, 0.5f));
    }

    [Theory]
    [InlineData("True", 7, 7)]
    [InlineData("1.5", 7, 7)]
    [InlineData("2147483648", 7, 7)]
    [InlineData(" -3 ", 7, -3)]
    public void IntTextThatDoesNotParseGivesTheDefault(string storedText, int defaultValue, int expected)
    {
        // 2147483648 is one more than int.MaxValue, so it must give the default and not wrap to a
        // negative number.
        using var scope = new GameScope();
        SaveHelper.SaveString(Key, storedText);
        Assert.Equal(expected, SaveHelper.LoadInt(Key, defaultValue));
        // The warning is expected exactly when the default came back. This works because no row's
        // text parses to its own default, so a new row must not store 7 with default 7.
        Assert.Equal(expected == defaultValue, scope.Log.Contains(LogLevel.Warning, $"'{Key}' failed its check"));
    }

    [Theory]
    [InlineData("true", false, true)]
    [InlineData("  FALSE ", true, false)]
    [InlineData("1", true, true)]
    [InlineData("yes", false, false)]
    public void BoolsReadAnyLetterCase(string storedText, bool defaultValue, bool expected)
    {
        using var scope = new GameScope();
        // The rows that parse have the opposite default, which shows the text was read. Neither 1
        // nor yes is a bool, so those rows return the default.
        SaveHelper.SaveString(Key, storedText);
        Assert.Equal(expected, SaveHelper.LoadBool(Key, defaultValue));
    }

    [Theory]
    [InlineData("rkgkld5027", 12)]
    [InlineData("udqn78885b", 3)]
    public void PerIndexValuesLiveUnderTheScrambledJoinedName(string key, int index)
    {
        using var scope = new GameScope();
        // Key and index are joined before scrambling: rkgkld5027 and 12 become the one name
        // rkgkld502712. Scrambling the key first and adding the index afterwards would give
        // another name and miss existing entries.
        SaveHelper.SaveInt(key + index, 2);

        var store = (MemoryPreferenceStore)scope.Store;
        // One saved value makes two entries, the normal and the control copy.
        Assert.Equal(2, store.Values.Count);
        Assert.Equal(StringEncryptor.EncryptStr("2"), store.GetString(StringEncryptor.EncryptStr(key + index)));
        Assert.Equal(StringEncryptor.EncryptStrControl("2"), store.GetString(StringEncryptor.EncryptStrControl(key + index)));
        Assert.DoesNotContain(store.Values.Keys, k => k.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public void TextThatCannotBeScrambledIsRefusedAndNothingIsLost()
    {
        using var scope = new GameScope();
        SaveHelper.SaveString("name", "Dave");
        SaveHelper.SaveInt("vpvjco0287", 10);

        SaveHelper.SaveString("name", "Ren\u00e9e \u20ac");

        // Getting Dave back means neither copy was touched. Had one been overwritten before the
        // refusal, the pair would disagree and the load would return the empty default.
        Assert.Equal("Dave", SaveHelper.LoadString("name", ""));
        Assert.Equal(10, SaveHelper.LoadInt("vpvjco0287", 0));
        Assert.True(scope.Log.Contains(LogLevel.Error, "cannot be stored"));
    }

    [Fact]
    public void DeleteAllKeysEmptiesTheWholeStore()
    {
        using var scope = new GameScope();
        SaveHelper.SaveInt("vpvjco0287", 10);
        // Written straight to the store under a plain name, so this entry is not one of
        // SaveHelper's pairs. It must go as well.
        scope.Store.SetInt("url_0", 1);

        SaveHelper.DeleteAllKeys();

        Assert.False(SaveHelper.HasKey("vpvjco0287"));
        Assert.False(scope.Store.HasKey("url_0"));
    }

    /// <summary>
    /// Chooses the save method by the runtime type of the boxed value. A new type in SavedValues
    /// needs a case both here and in Load.
    /// </summary>
    private static void Save(string key, object value)
    {
        switch (value)
        {
            case int i: SaveHelper.SaveInt(key, i); break;
            case float f: SaveHelper.SaveFloat(key, f); break;
            case bool b: SaveHelper.SaveBool(key, b); break;
            case string s: SaveHelper.SaveString(key, s); break;
        }
    }

    private static object Load(string key, object defaultValue) => defaultValue switch
    {
        int i => SaveHelper.LoadInt(key, i),
        float f => SaveHelper.LoadFloat(key, f),
        bool b => SaveHelper.LoadBool(key, b),
        string s => SaveHelper.LoadString(key, s),
        _ => throw new ArgumentOutOfRangeException(nameof(defaultValue)),
    };
}
