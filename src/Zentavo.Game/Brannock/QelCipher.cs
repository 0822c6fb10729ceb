/*
 * Turns text into two reversible written forms. The xor pair mixes the text with a key from the
 * settings and writes it as Base64; the AES pair encrypts its UTF-8 bytes in CBC mode and writes
 * hexadecimal. Both AES directions run through one wrapper, which makes a cipher for the call,
 * disposes of it and turns failures into argument errors.
 */
using System.Security.Cryptography;

namespace Zentavo.Game;

/// <summary>Scrambling that keeps stored values from being edited by hand (it is no secrecy), and AES.</summary>
public static class QelCipher
{
    /// <summary>Its own inverse.</summary>
    public static string xor(string source) => string.Create(source.Length, (source, BrannockSettings.XorKey), static (output, state) =>
    {
        // The key repeats along the text: with three key characters, index 4 is mixed with key
        // character 1.
        for (int i = 0; i < output.Length; i++)
            output[i] = (char)(state.source[i] ^ state.XorKey[i % state.XorKey.Length]);
    });

    public static string EncryptXOR(string text) => QelMisc.EncodeBase64(xor(text));

    /// <summary>
    /// Undoes the steps of EncryptXOR in reverse, so Base64 must come off before the xor.
    /// </summary>
    public static string DecryptXOR(string text) => xor(QelMisc.DecodeBase64(text));

    public static string EncryptParam(string text) => QelMisc.EncodeBase64(text);

    public static Aes CreateRijndael()
    {
        var cipher = Aes.Create();
        cipher.Mode = CipherMode.CBC;
        cipher.Padding = PaddingMode.PKCS7;
        cipher.KeySize = 128;
        // Assigning the key also sets the key size from its length in UTF-8 bytes, whatever was
        // set before.
        cipher.Key = QelMisc.StringToByte(BrannockSettings.RijndaelKey);
        cipher.IV = QelMisc.StringToByte(BrannockSettings.RijndaelIV);
        return cipher;
    }

    /// <returns>The cipher text in hexadecimal.</returns>
    public static string EncryptAES(string? text) => WithCipher("text is not a valid string!(Encrypt)",
        cipher => QelMisc.byte2Hex(cipher.EncryptCbc(QelMisc.StringToByte(text ?? ""), cipher.IV)));

    /// <summary>
    /// Null or empty input is refused here, whereas EncryptAES takes null as empty text and returns
    /// one block of padding, 32 digits.
    /// </summary>
    public static string DecryptAES(string? text) => string.IsNullOrEmpty(text)
        ? throw new ArgumentException("text is not null.")
        : WithCipher("text is not a valid string!(Decrypt)",
            cipher => QelMisc.ByteToString(cipher.DecryptCbc(QelMisc.hex2Byte(text), cipher.IV)));

    static string WithCipher(string complaint, Func<Aes, string> transform)
    {
        using Aes cipher = CreateRijndael();
        // The cipher is made before this block, so a bad key or IV setting is not reported as bad
        // text.
        try
        {
            return transform(cipher);
        }
        catch (Exception e) when (e is CryptographicException or FormatException)
        {
            Log.Error(e.Message);
            throw new ArgumentException(complaint, "text", e);
        }
    }
}
