/*
 * Pins the exact output of TextCipher, which encrypts with AES-128-CBC, takes both key and IV from
 * the phrase and writes base64. The expected texts come from an independent tool, so a change in
 * encoding, padding or key derivation is caught even if Encrypt and Decrypt still agree with each
 * other.
 */
using System.Security.Cryptography;
using Jellyfall.Core;

namespace Jellyfall.Tests.Core;

public class TextCipherTests
{
    private const string PHRASE = GameConfiguration.DEFAULT_KEY_PHRASE;

    // Expected texts computed with: printf '%s' VALUE | openssl enc -aes-128-cbc -K KEY -iv KEY | base64
    // where KEY is the phrase's bytes padded with zeros to 16 bytes (6a66616c6c3037000000000000000000).
    [Theory]
    [InlineData("", "zJm3DpsRzXOOtX1fQrY8EA==")]
    [InlineData("1", "31KwC/wIUQJFbNlO6eDajQ==")]
    [InlineData("ContractsTables", "cXy1uB0ekgs8kqrFCXJ4dw==")]
    [InlineData("0123456789abcdef", "8VvPhGNHcw2EImhFyaC2dkeJcpJL5EWEfA2lHThxt0A=")]
    [InlineData("별 세 개", "YplgnuaHeCCOkuFRYYZmCQ==")]
    public void Encrypt_matches_independent_vectors_and_decrypts_back(string value, string expected)
    {
        Assert.Equal(expected, TextCipher.Encrypt(value, PHRASE));
        Assert.Equal(value, TextCipher.Decrypt(expected, PHRASE));
    }

    /// <summary>
    /// The length is the UTF-8 byte count rounded up to the next multiple of 16, with a full extra
    /// block when it already is one: 15 bytes give 16, 16 give 32. The six Korean characters take 3
    /// bytes each, so 18 bytes give 32.
    /// </summary>
    [Theory]
    [InlineData("", 16)]
    [InlineData("abc", 16)]
    [InlineData("0123456789abcde", 16)]
    [InlineData("0123456789abcdef", 32)]
    [InlineData("별별별별별별", 32)]
    public void Ciphertext_is_whole_blocks_with_padding_always_added(string value, int expectedBytes)
    {
        var stored = TextCipher.Encrypt(value, PHRASE);
        Assert.Equal(expectedBytes, Convert.FromBase64String(stored).Length);
    }

    [Fact]
    public void Only_the_first_16_bytes_of_a_long_phrase_count()
    {
        // openssl with key and IV 6162636465666768696a6b6c6d6e6f70 ("abcdefghijklmnop").
        const string expected = "wwMbZgrNrmvpqz06tAaavg==";
        Assert.Equal(expected, TextCipher.Encrypt("jelly", "abcdefghijklmnopXYZ"));
        Assert.Equal(expected, TextCipher.Encrypt("jelly", "abcdefghijklmnop-other-tail"));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("zJm3DpsRzXOOtX1fQrY8")]
    public void Damaged_text_fails_to_decrypt(string damaged)
    {
        var error = Record.Exception(() => TextCipher.Decrypt(damaged, PHRASE));
        // Bad base64 raises FormatException, an incomplete block CryptographicException. If
        // nothing is thrown, error is null and the check fails too.
        Assert.True(error is FormatException or CryptographicException, error?.GetType().Name);
    }

    [Fact]
    public void Text_written_with_another_phrase_does_not_decrypt()
    {
        var stored = TextCipher.Encrypt("1", "another");
        var error = Record.Exception(() => TextCipher.Decrypt(stored, PHRASE));
        // The wrong key normally breaks the padding. Should the padding look valid by chance, the
        // garbled bytes can still be refused as invalid UTF-8, hence the second type.
        Assert.True(error is CryptographicException or System.Text.DecoderFallbackException, error?.GetType().Name);
    }
}
