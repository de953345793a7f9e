using System.Security.Cryptography;
using System.Text;

namespace Client.Tests.Net;

/// <summary>Key texts made for each run (none is kept in the repository), and an envelope of the test's own.</summary>
public static class TestKeys
{
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public static string New(int length = 32) => RandomNumberGenerator.GetString(Alphabet, length);

    public static string Encrypt(string plaintext, string key)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plaintext), new byte[16], PaddingMode.PKCS7));
    }

    /// <summary>Whole blocks encrypted without padding, to make bodies whose padding is wrong.</summary>
    public static string EncryptBlocks(byte[] blocks, string key)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return Convert.ToBase64String(aes.EncryptCbc(blocks, new byte[16], PaddingMode.None));
    }

    public static string Decrypt(string base64, string key)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(base64), new byte[16], PaddingMode.PKCS7));
    }
}
