using System.Security.Cryptography;
using System.Text;
using Client.Core;
using Platform.Logging;

namespace Client.Net;

/// <summary>
/// The AES-CBC key schedule of one key text, kept so that a request costs no key expansion and no native
/// context. The transforms chain across calls; every message starts from a zero IV by folding the chain
/// left by the previous message into its first block, which the CBC transform then cancels out.
/// </summary>
internal sealed class CachedCipher : IDisposable
{
    public const int BlockSize = 16;

    // The cipher does not know which layer's text it was given, so the line names the three variables to set.
    private static readonly string KeySettingsHint = "set the server's key texts in "
        + string.Join(", ", new[] { ClientSettingNames.MainKey, ClientSettingNames.BattleKey, ClientSettingNames.FiveWinKey }.Select(n => Platform.Settings.EnvironmentPrefix + n.ToUpperInvariant()));

    private readonly ICryptoTransform _encryptor;
    private readonly ICryptoTransform _decryptor;
    private readonly byte[] _encryptChain = new byte[BlockSize];
    private readonly byte[] _decryptChain = new byte[BlockSize];

    private CachedCipher(string keyText, byte[] key)
    {
        KeyText = keyText;
        using var aes = Aes.Create();
        aes.Key = key;
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.None;
        aes.IV = new byte[BlockSize];
        _encryptor = aes.CreateEncryptor();
        _decryptor = aes.CreateDecryptor();
    }

    public string KeyText { get; }

    /// <summary>The UTF-8 bytes of the key text are the key, as they are; only 16, 24 or 32 bytes make an AES key.</summary>
    public static CachedCipher? TryCreate(string? keyText)
    {
        if (string.IsNullOrEmpty(keyText))
        {
            Log.Error("AES key text is not set; nothing is encrypted or decrypted with it (" + KeySettingsHint + ").");
            return null;
        }

        var length = Encoding.UTF8.GetByteCount(keyText);
        if (length is not (16 or 24 or 32))
        {
            Log.Error("AES key text is " + length + " bytes in UTF-8; it must be 16, 24 or 32 (" + KeySettingsHint + ").");
            return null;
        }

        var key = Encoding.UTF8.GetBytes(keyText);
        try
        {
            return new CachedCipher(keyText, key);
        }
        finally
        {
            CryptographicOperations.ZeroMemory(key);
        }
    }

    /// <summary>Encrypts whole blocks in place, as CBC from a zero IV.</summary>
    public void Encrypt(byte[] buffer, int length)
    {
        Xor(buffer.AsSpan(0, BlockSize), _encryptChain);
        _encryptor.TransformBlock(buffer, 0, length, buffer, 0);
        buffer.AsSpan(length - BlockSize, BlockSize).CopyTo(_encryptChain);
    }

    /// <summary>Decrypts whole blocks in place, as CBC from a zero IV.</summary>
    public void Decrypt(byte[] buffer, int length)
    {
        Span<byte> last = stackalloc byte[BlockSize];
        buffer.AsSpan(length - BlockSize, BlockSize).CopyTo(last);
        _decryptor.TransformBlock(buffer, 0, length, buffer, 0);
        Xor(buffer.AsSpan(0, BlockSize), _decryptChain);
        last.CopyTo(_decryptChain);
    }

    public void Dispose()
    {
        _encryptor.Dispose();
        _decryptor.Dispose();
    }

    private static void Xor(Span<byte> block, ReadOnlySpan<byte> chain)
    {
        for (var i = 0; i < BlockSize; i++)
        {
            block[i] ^= chain[i];
        }
    }
}
