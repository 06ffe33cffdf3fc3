namespace Lanesplit.Game.Save;

/// <summary>The scrambler under the save's two keys: the primary copy and the control copy.</summary>
public static class StringEncryptor
{
    public static string EncryptStr(string text) => XOREncryptionDecryption.Encode(text, ScrambleSettings.primaryKey);

    public static string EncryptStrControl(string text) => XOREncryptionDecryption.Encode(text, ScrambleSettings.controlKey);

    public static string DecryptStr(string text) => XOREncryptionDecryption.Decode(text, ScrambleSettings.primaryKey);

    public static string DecryptStrControl(string text) => XOREncryptionDecryption.Decode(text, ScrambleSettings.controlKey);

    /// <summary>Whether both copies of the text can be scrambled (every 7-bit ASCII text can).</summary>
    public static bool CanEncrypt(string text)
        => XOREncryptionDecryption.CanEncode(text, ScrambleSettings.primaryKey)
            && XOREncryptionDecryption.CanEncode(text, ScrambleSettings.controlKey);
}
