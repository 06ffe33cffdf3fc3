/*
 * Checks SaveHelper's typed saves and loads against the preference store of a fresh
 * GameTestContext. A value is kept as text in two scrambled entries, a primary one named by
 * EncryptStr and a control one named by EncryptStrControl, and it loads only when both agree;
 * otherwise the caller's default comes back. The tests go from plain round trips, through the raw
 * entries and damage to either copy, to text that does not parse as the type asked for. Those that
 * count entries rely on the store starting empty.
 */
using System.Globalization;
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Save;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Save;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because SaveHelper is
/// static and its store is shared.
/// </summary>
[Collection("GameState")]
public sealed class SaveHelperTests : IDisposable
{
    private const string Key = "unmm1qaazz";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case starts with its own
    /// context and disposes it at the end.
    /// </summary>
    private readonly GameTestContext _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("English")]
    [InlineData("with spaces, commas; and \"quotes\"")]
    [InlineData("-8584970398714213808")]
    public void Strings_round_trip(string value)
    {
        SaveHelper.SaveString(Key, value);

        Assert.True(SaveHelper.HasKey(Key));
        Assert.Equal(value, SaveHelper.LoadString(Key, "default"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(-9999)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Ints_round_trip(int value)
    {
        SaveHelper.SaveInt(Key, value);

        // 12345 is not among the cases, so a load that fell back to its default would fail here.
        Assert.Equal(value, SaveHelper.LoadInt(Key, 12345));
    }

    [Theory]
    [InlineData(0.7f)]
    [InlineData(10800f)]
    [InlineData(-0.25f)]
    [InlineData(1.17549435e-38f)]
    [InlineData(3.4028235e38f)]
    [InlineData(0.1f + 0.2f)]
    public void Floats_round_trip_exactly(float value)
    {
        SaveHelper.SaveFloat(Key, value);

        // Compared without a tolerance, so the stored text has to carry the full precision, up to
        // the largest float and down to the smallest normal one.
        Assert.Equal(value, SaveHelper.LoadFloat(Key, 99f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bools_round_trip(bool value)
    {
        SaveHelper.SaveBool(Key, value);

        // The default is the opposite of the saved value, so falling back to it cannot pass.
        Assert.Equal(value, SaveHelper.LoadBool(Key, !value));
    }

    [Fact]
    public void Colours_round_trip_without_their_alpha()
    {
        SaveHelper.SaveColor("paintcolor", 0.25f, 0.5f, 1f, 0.3f);

        // Alpha comes back as 1 although both calls pass 0.3: only the r, g and b entries are
        // written, each under the key plus its letter.
        Assert.Equal(new Color(0.25f, 0.5f, 1f, 1f), SaveHelper.LoadColor("paintcolor", 0f, 0f, 0f, 0.3f));
        Assert.True(SaveHelper.HasKey("paintcolorr"));
        Assert.True(SaveHelper.HasKey("paintcolorg"));
        Assert.True(SaveHelper.HasKey("paintcolorb"));
        Assert.False(SaveHelper.HasKey("paintcolora"));
    }

    [Fact]
    public void Vectors_round_trip_and_each_missing_component_takes_its_own_default()
    {
        SaveHelper.SaveVec3("camoffset1", 1.5f, -2f, 3.25f);
        Assert.Equal(new Vector3(1.5f, -2f, 3.25f), SaveHelper.LoadVec3("camoffset1", 0f, 0f, 0f));

        // The y component lives under the key followed by 1. With it gone, y takes its default 7,
        // while x and z keep 1.5 and 3.25 and ignore their defaults 5 and 9.
        DeleteBothCopies("camoffset11");
        Assert.Equal(new Vector3(1.5f, 7f, 3.25f), SaveHelper.LoadVec3("camoffset1", 5f, 7f, 9f));
    }

    [Fact]
    public void A_ten_character_key_makes_two_twenty_character_entries_and_30_four_characters_each()
    {
        SaveHelper.SaveInt(Key, 30);

        Assert.Equal(2, _game.Prefs.Count);
        string primaryName = StringEncryptor.EncryptStr(Key);
        string controlName = StringEncryptor.EncryptStrControl(Key);
        // Scrambling doubles the length: ten characters of key give 20, and the two characters of
        // "30" give 4.
        Assert.Equal(20, primaryName.Length);
        Assert.Equal(20, controlName.Length);
        Assert.NotEqual(primaryName, controlName);
        Assert.Equal(4, _game.Prefs.GetString(primaryName).Length);
        Assert.Equal(4, _game.Prefs.GetString(controlName).Length);
        Assert.Equal("30", StringEncryptor.DecryptStr(_game.Prefs.GetString(primaryName)));
    }

    [Fact]
    public void Saving_the_same_value_twice_stores_the_same_text()
    {
        SaveHelper.SaveString(Key, "repeat");
        string first = _game.Prefs.GetString(StringEncryptor.EncryptStr(Key));

        SaveHelper.SaveString(Key, "repeat");

        // Scrambling has no random part, so a repeated save writes the same text over the same two
        // entries.
        Assert.Equal(first, _game.Prefs.GetString(StringEncryptor.EncryptStr(Key)));
        Assert.Equal(2, _game.Prefs.Count);
    }

    /// <summary>
    /// Each row spoils a saved 30 in one way. The two "altered" rows write a properly scrambled 31
    /// or 29, so there it is the agreement of the copies that fails, not the decoding.
    /// </summary>
    public static TheoryData<string, Action<IPreferenceStore>> DamagedCopies => new()
    {
        { "never saved", static prefs => prefs.DeleteAll() },
        { "control copy removed", static prefs => prefs.DeleteKey(StringEncryptor.EncryptStrControl(Key)) },
        { "primary copy removed", static prefs => prefs.DeleteKey(StringEncryptor.EncryptStr(Key)) },
        { "control copy altered", static prefs => prefs.SetString(StringEncryptor.EncryptStrControl(Key), StringEncryptor.EncryptStrControl("31")) },
        { "primary copy altered", static prefs => prefs.SetString(StringEncryptor.EncryptStr(Key), StringEncryptor.EncryptStr("29")) },
        { "control copy garbage", static prefs => prefs.SetString(StringEncryptor.EncryptStrControl(Key), "\u00e9\"{}") },
        { "control copy an int entry", static prefs => prefs.SetInt(StringEncryptor.EncryptStrControl(Key), 30) },
    };

    [Theory]
    [MemberData(nameof(DamagedCopies))]
    public void A_value_without_two_agreeing_copies_loads_the_default(string damage, Action<IPreferenceStore> spoil)
    {
        SaveHelper.SaveInt(Key, 30);

        spoil(_game.Prefs);

        // The row's name is passed as the assertion message, so a failure tells which damage was
        // let through.
        Assert.False(SaveHelper.HasKey(Key), damage);
        Assert.Equal(-1, SaveHelper.LoadInt(Key, -1));
        Assert.Equal("fallback", SaveHelper.LoadString(Key, "fallback"));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("False", false)]
    [InlineData("fAlSe", false)]
    [InlineData("1", null)]
    [InlineData("0", null)]
    [InlineData("yes", null)]
    [InlineData("", null)]
    public void Bools_read_either_word_in_any_case_and_nothing_else(string stored, bool? expected)
    {
        SaveHelper.SaveString(Key, stored);

        // A null expectation means the text is no bool. Loading with both defaults tells a parsed
        // word from a fallback: "1" gives true and then false, while "False" gives false both
        // times.
        Assert.Equal(expected ?? true, SaveHelper.LoadBool(Key, true));
        Assert.Equal(expected ?? false, SaveHelper.LoadBool(Key, false));
    }

    [Theory]
    [InlineData("12abc")]
    [InlineData("")]
    [InlineData("1.5")]
    [InlineData("99999999999")]
    public void Text_that_is_not_an_int_loads_the_default(string stored)
    {
        // Saved as a string, so both copies agree and only the number parsing can fail;
        // 99999999999, for one, is above int.MaxValue.
        SaveHelper.SaveString(Key, stored);

        Assert.Equal(-7, SaveHelper.LoadInt(Key, -7));
    }

    [Theory]
    [InlineData("0,7")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("seven")]
    public void Text_that_is_not_a_finite_float_loads_the_default(string stored)
    {
        SaveHelper.SaveString(Key, stored);

        Assert.Equal(0.5f, SaveHelper.LoadFloat(Key, 0.5f));
    }

    [Fact]
    public void Floats_are_written_the_same_whatever_the_locale()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so formatting by the current culture would store
            // "0,7", a text the float load refuses. The finally block puts the culture back for
            // whatever runs next on the thread.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            SaveHelper.SaveFloat(Key, 0.7f);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }

        Assert.Equal("0.7", SaveHelper.LoadString(Key, ""));
        Assert.Equal(0.7f, SaveHelper.LoadFloat(Key, 0f));
    }

    [Fact]
    public void A_text_the_scrambler_cannot_carry_is_refused_and_the_old_value_kept()
    {
        SaveHelper.SaveString(Key, "old");

        Assert.False(SaveHelper.SaveString(Key, "price \u20ac"));

        // The refused save leaves both entries of "old" in place, so the count stays at 2, and the
        // log line names the key.
        Assert.Equal("old", SaveHelper.LoadString(Key, ""));
        Assert.Equal(2, _game.Prefs.Count);
        Assert.Contains(_game.Runtime.Log.Recent, line => line.Contains(Key, StringComparison.Ordinal));
    }

    [Fact]
    public void Deleting_all_keys_erases_plain_entries_too_and_writing_flushes()
    {
        SaveHelper.SaveInt(Key, 1);
        PlainEntries.MarkIntroDone();
        var memory = (MemoryPreferenceStore)_game.Prefs;

        Assert.True(SaveHelper.WriteToDisc());
        Assert.Equal(1, memory.FlushCount);

        SaveHelper.DeleteAllKeys();

        // The intro mark is a plain entry outside the scrambled pairs, so an empty store shows
        // that the delete is not limited to keys SaveHelper wrote.
        Assert.Equal(0, _game.Prefs.Count);
        Assert.False(PlainEntries.IsIntroDone());
    }

    /// <summary>
    /// Losing either copy would already bring the default; removing both leaves the component as if
    /// it had never been saved.
    /// </summary>
    private void DeleteBothCopies(string key)
    {
        _game.Prefs.DeleteKey(StringEncryptor.EncryptStr(key));
        _game.Prefs.DeleteKey(StringEncryptor.EncryptStrControl(key));
    }
}
