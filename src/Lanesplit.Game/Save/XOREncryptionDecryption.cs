namespace Lanesplit.Game.Save;

/// <summary>
/// The save scrambler: each character is XORed with the key, raised by the key length and written as 8 bits;
/// the bit text is cut into 4-bit groups and each group n at position p is emitted as alphabet character
/// n × 4 + p mod 4. Two output characters per input character; the same input and key always give the same output.
/// </summary>
public static class XOREncryptionDecryption
{
    /// <summary>The scramble alphabet: 64 emitted characters and a final pad character.</summary>
    public static readonly string b64 = ScrambleSettings.alphabet;

    private const int PadPosition = 64;

    private static readonly sbyte[] PositionOfAscii = BuildPositions();
    private static readonly string[] SingleCharacters = BuildSingleCharacters();

    public static string Encode(string data, string key)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (!CanEncode(data, key))
        {
            throw new ArgumentException("The text holds a character the scrambler cannot carry in 8 bits.", nameof(data));
        }

        return string.Create(data.Length * 2, (data, key), static (output, state) =>
        {
            (string text, string k) = state;
            int length = k.Length;
            for (int i = 0; i < text.Length; i++)
            {
                int v = length + (text[i] ^ k[i % length]);
                int p = i * 2;
                output[p] = b64[((v >> 4) * 4) + (p & 3)];
                output[p + 1] = b64[((v & 0xF) * 4) + ((p + 1) & 3)];
            }
        });
    }

    /// <summary>The inverse of <see cref="Encode"/> for the same key. Damaged input decodes to some text; it never throws.</summary>
    public static string Decode(string data, string key)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentException.ThrowIfNullOrEmpty(key);

        // A trailing half character (fewer than 8 bits) is dropped.
        return string.Create(data.Length / 2, (data, key), static (output, state) =>
        {
            (string text, string k) = state;
            int length = k.Length;
            for (int i = 0; i < output.Length; i++)
            {
                int p = i * 2;
                int b = (GroupValue(text[p], p) << 4) | GroupValue(text[p + 1], p + 1);
                output[i] = unchecked((char)(k[i % length] ^ (b - length)));
            }
        });
    }

    /// <summary>
    /// False when some character, XORed with its key character and raised by the key length, needs more than
    /// 8 bits: such a text cannot be stored. Every 7-bit ASCII text passes with ASCII keys.
    /// </summary>
    public static bool CanEncode(string data, string key)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentException.ThrowIfNullOrEmpty(key);
        for (int i = 0; i < data.Length; i++)
        {
            if (key.Length + (data[i] ^ key[i % key.Length]) > 255)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Binary digits of <paramref name="value"/>, most significant first, left-padded with "0" to <paramref name="length"/>.</summary>
    public static string DecToBinary(int value, int length)
    {
        int width = Math.Max(length, 0);
        return value <= 0 ? new string('0', width) : Convert.ToString(value, 2).PadLeft(width, '0');
    }

    /// <summary>The number written by binary digits; any character other than '1' counts as a 0 digit.</summary>
    public static int BinToDec(string binary)
    {
        ArgumentNullException.ThrowIfNull(binary);
        int value = 0;
        for (int i = 0; i < binary.Length; i++)
        {
            value = unchecked((value << 1) | (binary[i] == '1' ? 1 : 0));
        }

        return value;
    }

    /// <summary>The alphabet character at position <paramref name="n"/>; the pad character outside the alphabet.</summary>
    public static string GetB64FromN(int n) => SingleCharacters[n >= 0 && n < b64.Length ? n : PadPosition];

    /// <summary>Position of <paramref name="c"/> in the alphabet, -1 if absent.</summary>
    public static int GetNFromB64(char c) => c < PositionOfAscii.Length ? PositionOfAscii[c] : -1;

    /// <summary>The 4-bit group an alphabet character stands for at position p; anything unexpected is 0.</summary>
    private static int GroupValue(char c, int p)
    {
        int g = (GetNFromB64(c) - (p & 3)) / 4;
        return g is > 0 and <= 15 ? g : 0;
    }

    private static sbyte[] BuildPositions()
    {
        var positions = new sbyte[128];
        Array.Fill(positions, (sbyte)-1);
        for (int i = 0; i < ScrambleSettings.alphabet.Length; i++)
        {
            positions[ScrambleSettings.alphabet[i]] = (sbyte)i;
        }

        return positions;
    }

    private static string[] BuildSingleCharacters()
    {
        var characters = new string[ScrambleSettings.alphabet.Length];
        for (int i = 0; i < characters.Length; i++)
        {
            characters[i] = ScrambleSettings.alphabet[i].ToString();
        }

        return characters;
    }
}
