/*
 * Checks the text scrambler from the outside: round trips through Encode and Decode, the
 * StringEncryptor wrappers, the alphabet lookups and the fixed settings. Each character becomes
 * two alphabet characters, one per four-bit group, and the character chosen depends on both the
 * group's value and its position modulo 4. The tests share only read-only sample texts and the two
 * keys, so they can run in any order.
 */
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Tests.Save;

public sealed class ScramblerTests
{
    private static readonly string[] Keys = [ScrambleSettings.primaryKey, ScrambleSettings.controlKey];

    public static TheoryData<string> Texts => new()
    {
        "",
        "a",
        "30",
        "-9999",
        "0.7",
        "True",
        "hgnfjrt113",
        "b7890okm11_0_3",
        "-8584970398714213808",
        " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~",
        "\u0000\u0001\t\n\u007f",
        new string('z', 500),
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Decoding_the_encoding_gives_the_text_back_under_either_key(string text)
    {
        foreach (string key in Keys)
        {
            string scrambled = XOREncryptionDecryption.Encode(text, key);

            // Two output characters per input character, so the 500-character sample must give
            // 1000 and the empty text must give none.
            Assert.Equal(text.Length * 2, scrambled.Length);
            Assert.Equal(text, XOREncryptionDecryption.Decode(scrambled, key));
        }
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void Scrambled_text_uses_only_the_first_64_alphabet_characters(string text)
    {
        // A group value of 0 to 15 at position p picks index value * 4 + p % 4, which reaches at
        // most 15 * 4 + 3 = 63. Index 64 is the pad, and encoding must not emit it.
        string emitted = XOREncryptionDecryption.b64[..64];
        foreach (string key in Keys)
        {
            foreach (char c in XOREncryptionDecryption.Encode(text, key))
            {
                Assert.Contains(c, emitted);
            }
        }
    }

    [Fact]
    public void The_same_text_and_key_always_give_the_same_output_and_the_keys_differ()
    {
        string first = StringEncryptor.EncryptStr("bvbbfgt46c");

        Assert.Equal(first, StringEncryptor.EncryptStr("bvbbfgt46c"));
        Assert.NotEqual(first, StringEncryptor.EncryptStrControl("bvbbfgt46c"));
        // Decoding with the other key has to return some text without throwing, but not the right
        // one.
        Assert.NotEqual("bvbbfgt46c", StringEncryptor.DecryptStrControl(first));
    }

    [Fact]
    public void Encoding_follows_the_bit_groups_of_key_xor_plus_length()
    {
        // 'A' (65) XOR 'k' (107) = 42, + 9 = 51 = 0011 0011: groups 3 and 3 at positions 0 and 1.
        string expected = string.Concat(XOREncryptionDecryption.GetB64FromN((3 * 4) + 0), XOREncryptionDecryption.GetB64FromN((3 * 4) + 1));

        Assert.Equal(expected, XOREncryptionDecryption.Encode("A", "kkkkkkkkk"));
    }

    [Fact]
    public void A_trailing_half_character_is_dropped_and_damage_never_throws()
    {
        string scrambled = StringEncryptor.EncryptStr("abc");

        // "abc" gives 6 characters, so the added one is a seventh without a partner.
        Assert.Equal("abc", StringEncryptor.DecryptStr(scrambled + "8"));
        // The literal is 5 UTF-16 units, since the last symbol is a surrogate pair: two full pairs
        // give 2 characters and the fifth unit is dropped.
        Assert.Equal(2, StringEncryptor.DecryptStr("\"\\\u00e9\ud83d\ude00").Length);
        Assert.Equal(string.Empty, StringEncryptor.DecryptStr("N"));
    }

    [Theory]
    [InlineData("\"\"")]
    [InlineData("ab\u00e9\"\\{")]
    [InlineData("\u0000\u0000\u0000\u0000")]
    public void A_character_outside_the_alphabet_counts_as_group_value_zero(string damaged)
    {
        // The alphabet character standing for 0 at position p is the one at p mod 4.
        var zeros = new char[damaged.Length];
        for (int p = 0; p < damaged.Length; p++)
        {
            // Only characters unknown to the alphabet, which look up as -1, are replaced; the rest
            // stay, so the two decodings differ in nothing else.
            zeros[p] = XOREncryptionDecryption.GetNFromB64(damaged[p]) < 0 ? XOREncryptionDecryption.b64[p % 4] : damaged[p];
        }

        Assert.Equal(StringEncryptor.DecryptStr(new string(zeros)), StringEncryptor.DecryptStr(damaged));
    }

    [Theory]
    [InlineData('\u00a4', false)]
    [InlineData('\u20ac', false)]
    [InlineData('\u00e9', true)]
    [InlineData('~', true)]
    public void Characters_beyond_eight_bits_after_the_xor_cannot_be_encoded(char c, bool expected)
    {
        // The euro sign is 8364; XOR with a key character below 128 can change only the low seven
        // bits, leaving at least 8320, far over 255.
        string text = "x" + c;

        Assert.Equal(expected, StringEncryptor.CanEncrypt(text));
        if (!expected)
        {
            Assert.Throws<ArgumentException>(() => StringEncryptor.EncryptStr(text));
        }
    }

    [Theory]
    [InlineData(5, 8, "00000101")]
    [InlineData(255, 8, "11111111")]
    [InlineData(0, 4, "0000")]
    [InlineData(-3, 4, "0000")]
    [InlineData(9, 2, "1001")]
    public void DecToBinary_pads_to_the_length(int value, int length, string expected)
    {
        Assert.Equal(expected, XOREncryptionDecryption.DecToBinary(value, length));
        // Negative input is written as zeros, so -3 reads back as 0. The length is a minimum: 9
        // with length 2 keeps all four digits, 1001.
        Assert.Equal(Math.Max(value, 0), XOREncryptionDecryption.BinToDec(expected));
    }

    [Fact]
    public void Alphabet_positions_and_characters_are_inverse_and_the_pad_stands_for_anything_beyond()
    {
        // Runs to 64 inclusive, so the pad too must map back to its own index.
        for (int n = 0; n < 65; n++)
        {
            Assert.Equal(n, XOREncryptionDecryption.GetNFromB64(XOREncryptionDecryption.GetB64FromN(n)[0]));
        }

        string pad = XOREncryptionDecryption.GetB64FromN(64);
        Assert.Equal(pad, XOREncryptionDecryption.GetB64FromN(65));
        Assert.Equal(pad, XOREncryptionDecryption.GetB64FromN(-1));
        Assert.Equal(-1, XOREncryptionDecryption.GetNFromB64('"'));
        Assert.Equal(-1, XOREncryptionDecryption.GetNFromB64('\u00e9'));
    }

    [Fact]
    public void The_fixed_settings_have_the_shape_the_format_needs()
    {
        // 64 group characters plus the pad; a repeated one would make decoding ambiguous.
        Assert.Equal(65, ScrambleSettings.alphabet.Distinct().Count());
        Assert.All(ScrambleSettings.alphabet, c => Assert.InRange(c, '!', '~'));
        // The key's length is itself added to each character code, so a key of another length
        // would change the output.
        Assert.Equal(9, ScrambleSettings.primaryKey.Length);
        Assert.Equal(9, ScrambleSettings.controlKey.Length);
        Assert.All(ScrambleSettings.primaryKey + ScrambleSettings.controlKey, c => Assert.InRange(c, '!', '~'));
        Assert.NotEqual(ScrambleSettings.primaryKey, ScrambleSettings.controlKey);
    }
}
