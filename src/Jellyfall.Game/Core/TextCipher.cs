using System.Security.Cryptography;
using System.Text;

namespace Jellyfall.Core;

/// <summary>
/// The cipher of stored text entries: AES-128-CBC with PKCS#7 padding, key and IV both the key
/// phrase's UTF-8 bytes zero-padded (or cut) to 16 bytes, result in standard Base64.
/// Stateless: every call builds its own cipher.
/// </summary>
public static class TextCipher
{
    private const int KEY_BYTES = 16;

    // Rejects bytes that are not UTF-8, so a value decrypted with the wrong phrase fails instead of
    // turning into replacement characters.
    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Encrypt(string textToEncrypt, string keyPhrase)
    {
        ArgumentNullException.ThrowIfNull(textToEncrypt);
        var key = KeyBytes(keyPhrase);
        using var aes = Aes.Create();
        aes.Key = key;
        var cipherBytes = aes.EncryptCbc(_strictUtf8.GetBytes(textToEncrypt), key, PaddingMode.PKCS7);
        return Convert.ToBase64String(cipherBytes);
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The ciphertext does not decrypt and unpad with this phrase.</exception>
    /// <exception cref="DecoderFallbackException">The decrypted bytes are not UTF-8.</exception>
    public static string Decrypt(string textToDecrypt, string keyPhrase)
    {
        ArgumentNullException.ThrowIfNull(textToDecrypt);
        var cipherBytes = Convert.FromBase64String(textToDecrypt);
        var key = KeyBytes(keyPhrase);
        using var aes = Aes.Create();
        aes.Key = key;
        var plainBytes = aes.DecryptCbc(cipherBytes, key, PaddingMode.PKCS7);
        return _strictUtf8.GetString(plainBytes);
    }

    internal static byte[] KeyBytes(string keyPhrase)
    {
        ArgumentNullException.ThrowIfNull(keyPhrase);
        var key = new byte[KEY_BYTES];
        var phraseBytes = Encoding.UTF8.GetBytes(keyPhrase);
        Array.Copy(phraseBytes, key, Math.Min(phraseBytes.Length, KEY_BYTES));
        return key;
    }
}
