using System.Security.Cryptography;
using System.Text;

namespace Client.Tests.DevServer;

/// <summary>An encryptor of the tests' own, so that a fault in the server's envelope cannot cancel itself out.</summary>
public static class TestEnvelope
{
    public static string Encrypt(string plaintext, string key)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plaintext), new byte[16], PaddingMode.PKCS7));
    }

    public static string Decrypt(string base64, string key)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(base64), new byte[16], PaddingMode.PKCS7));
    }

    /// <summary>Null when the text does not decrypt with <paramref name="key"/>.</summary>
    public static string? TryDecrypt(string base64, string key)
    {
        try
        {
            return Decrypt(base64, key);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }
}
