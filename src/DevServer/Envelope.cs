using System.Security.Cryptography;
using System.Text;

namespace DevServer;

/// <summary>
/// The wire envelope: AES-CBC with PKCS7 padding and an all-zero IV, the key being the raw UTF-8 bytes
/// of a key text (16, 24 or 32 bytes), carried as standard Base64.
/// </summary>
public static class Envelope
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly byte[] ZeroIv = new byte[16];

    public static bool IsValidKey(string keyText) => Encoding.UTF8.GetByteCount(keyText) is 16 or 24 or 32;

    /// <exception cref="ArgumentException">The key text is not 16, 24 or 32 bytes in UTF-8.</exception>
    public static string Encrypt(string plaintext, string keyText)
    {
        using var aes = CreateCipher(keyText);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plaintext), ZeroIv, PaddingMode.PKCS7));
    }

    /// <exception cref="FormatException">Not Base64.</exception>
    /// <exception cref="CryptographicException">Not whole blocks, or bad padding (which a wrong key also gives).</exception>
    /// <exception cref="DecoderFallbackException">The plaintext is not UTF-8.</exception>
    public static string Decrypt(string base64, string keyText)
    {
        var cipherText = Convert.FromBase64String(base64);
        // The cipher would refuse these too, but with a less telling message.
        if (cipherText.Length == 0 || cipherText.Length % 16 != 0)
        {
            throw new CryptographicException("The cipher text is not a whole number of blocks.");
        }

        using var aes = CreateCipher(keyText);
        return StrictUtf8.GetString(aes.DecryptCbc(cipherText, ZeroIv, PaddingMode.PKCS7));
    }

    private static Aes CreateCipher(string keyText)
    {
        if (!IsValidKey(keyText))
        {
            // Never echo the key text itself.
            throw new ArgumentException("A key text must be 16, 24 or 32 bytes in UTF-8.", nameof(keyText));
        }

        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(keyText);
        return aes;
    }
}
