/*
 * Checks that player names survive saving and loading unchanged, and that names over the length
 * limit are refused without touching the save. SaveNamePlayer and LoadNamePlayer move the name
 * between PlayerStats and the store, while PlayerNameCodec turns it into plain ASCII and back. The
 * name is static, so tests overwrite it between saving and loading to prove that it came from the
 * store.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Save;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Save;

[Collection("GameState")]
public sealed class PlayerNameTests : IDisposable
{
    private readonly GameTestContext _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The limit counts UTF-16 units, so an emoji of two units is repeated half as often to fill
    /// it. The list also has unpaired surrogates, control characters and text that looks like an
    /// escape, which a careless encoder would alter.
    /// </summary>
    public static TheoryData<string> KeptNames => new()
    {
        "Player",
        "",
        "Zoë Ångström-Øre",
        "Łukasz Żółć",
        "Ñandú ¿qué?",
        "🏍️ Rider 😀",
        "👩🏽‍🚀",
        "محمد الراكب",
        "\u202Bשלום\u202C rider",
        "名前はライダー",
        "back\\slash \\u00e9 not an escape",
        "\ud800 lone \udc00 halves",
        "tab\tand\nnewline",
        new string('ä', PlayerNameRules.MaxLength),
        string.Concat(Enumerable.Repeat("😀", PlayerNameRules.MaxLength / 2)),
    };

    [Theory]
    [MemberData(nameof(KeptNames))]
    public void Any_name_within_the_limit_comes_back_exactly(string name)
    {
        PlayerStats.name = name;

        Assert.True(SaveManager.SaveNamePlayer());
        PlayerStats.name = "someone else";
        SaveManager.LoadNamePlayer();

        Assert.Equal(name, PlayerStats.name);
    }

    [Theory]
    [MemberData(nameof(KeptNames))]
    public void The_escaped_form_is_seven_bit_text_the_scrambler_carries(string name)
    {
        string stored = PlayerNameCodec.Encode(name);

        // Space to tilde is the printable ASCII range, so tabs and line breaks must be escaped as
        // well.
        Assert.All(stored, c => Assert.InRange(c, ' ', '~'));
        Assert.Equal(name, PlayerNameCodec.Decode(stored));
    }

    [Fact]
    public void A_plain_ascii_name_is_stored_as_typed()
    {
        PlayerStats.name = "Rider_42";

        SaveManager.SaveNamePlayer();

        Assert.Equal("Rider_42", SaveHelper.LoadString("namePlayer", ""));
    }

    [Fact]
    public void Without_a_saved_name_the_current_name_stays()
    {
        PlayerStats.name = "Zoë";

        SaveManager.LoadNamePlayer();

        Assert.Equal("Zoë", PlayerStats.name);
    }

    [Theory]
    [InlineData(200)]
    [InlineData(PlayerNameRules.MaxLength + 1)]
    public void A_name_too_long_is_refused_with_a_message_and_the_save_is_untouched(int length)
    {
        PlayerStats.name = "Kept Name";
        PlayerStats.totalCash = 1234;
        SaveManager.SaveNamePlayer();
        SaveManager.SavePlayerStats();
        int entries = _game.Prefs.Count;

        // The pattern is three UTF-16 units long, so it always yields enough text to cut to the
        // exact length. At 200 the cut falls inside an emoji and leaves half a surrogate pair.
        string longName = string.Concat(Enumerable.Repeat("é😀", length)).Substring(0, length);
        PlayerStats.name = longName;

        Assert.NotNull(PlayerNameRules.Problem(longName));
        Assert.False(SaveManager.SaveNamePlayer());
        Assert.Contains(_game.Runtime.Log.Recent, line => line.Contains(PlayerNameRules.Problem(longName)!, StringComparison.Ordinal));

        // Clears the values in memory, so what is checked below can come only from the store.
        GameRecords.ResetAllToDefaults();
        SaveManager.LoadNamePlayer();
        SaveManager.LoadPlayerStats();
        Assert.Equal("Kept Name", PlayerStats.name);
        Assert.Equal(1234, PlayerStats.totalCash);
        // An unchanged count shows that the refused save added no entry and removed none.
        Assert.Equal(entries, _game.Prefs.Count);
    }
}
