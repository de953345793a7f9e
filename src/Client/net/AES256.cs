using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using Platform.Logging;

namespace Client.Net;

/// <summary>
/// The request envelope: the JSON text of the map, AES-CBC with PKCS7 padding from a zero IV under the raw
/// UTF-8 bytes of a key text, in standard Base64 (the value of the form field "data"). Failures are
/// logged by their kind only and give null: nothing is posted and no handler runs.
/// </summary>
public static class AES256
{
    /// <summary>The one form field that carries a request's envelope.</summary>
    public const string FormField = "data";

    private const int Block = CachedCipher.BlockSize;

    /// <summary>The envelope with the player's ids, login key and the main layer's key text as they are now.</summary>
    public static string? GetEncryptString(ServerRequest dic) =>
        GetEncryptString(dic, Main.m_UserData?.m_UserInfo.m_ID, Main.m_UserData?.iLoginKey ?? -1, Main.m_PHPServerLayer?.tempkey);

    /// <summary>
    /// Appends "UserIDLoginKey" (<paramref name="userId"/>) and "LoginKey" (<paramref name="loginKey"/>) to the
    /// map and returns its envelope under the main layer's key text; null when the key text cannot be a key
    /// or the map already carries either login key (the map is then left as it was).
    /// </summary>
    public static string? GetEncryptString(ServerRequest dic, string? userId, int loginKey, string? keyText)
    {
        ArgumentNullException.ThrowIfNull(dic);
        if (dic.ContainsKey("UserIDLoginKey") || dic.ContainsKey("LoginKey"))
        {
            Log.Error("Request '" + dic.Command + "' already carries the login keys; it is not sent.");
            return null;
        }

        var cipher = CipherCache.Get(keyText);
        if (cipher is null)
        {
            return null;
        }

        dic.Add("UserIDLoginKey", userId).Add("LoginKey", loginKey);
        var buffer = ArrayPool<byte>.Shared.Rent(RequestJson.MaxLength(dic) + Block);
        var length = RequestJson.Write(dic, buffer);
        return Seal(cipher, buffer, length);
    }

    /// <summary>The Base64 envelope of <paramref name="Input"/>; null when <paramref name="key"/> cannot be a key.</summary>
    public static string? AESEncrypt256(string Input, string? key)
    {
        ArgumentNullException.ThrowIfNull(Input);
        var cipher = CipherCache.Get(key);
        if (cipher is null)
        {
            return null;
        }

        var buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(Input.Length) + Block);
        var length = Encoding.UTF8.GetBytes(Input, buffer);
        return Seal(cipher, buffer, length);
    }

    /// <summary>The plain text of an envelope; null (logged) when it is not Base64, not whole blocks, empty, or badly padded.</summary>
    public static string? Decrypt256(string? Input, string? key)
    {
        var status = Open(Input, key, out var buffer, out var length);
        if (status != CipherStatus.Ok)
        {
            Log.Warning("Decrypt256: " + Describe(status) + ".");
            return null;
        }

        try
        {
            return Encoding.UTF8.GetString(buffer, 0, length);
        }
        finally
        {
            Release(buffer, length);
        }
    }

    /// <summary>Opens a reply and frames it without making the whole plain text a string; a null reply with Ok is unframed.</summary>
    internal static CipherStatus DecryptReply(string? input, string? key, out ServerReply? reply)
    {
        reply = null;
        var status = Open(input, key, out var buffer, out var length);
        if (status != CipherStatus.Ok)
        {
            return status;
        }

        try
        {
            reply = ServerReply.Frame(buffer.AsSpan(0, length));
            return CipherStatus.Ok;
        }
        finally
        {
            Release(buffer, length);
        }
    }

    internal static string Describe(CipherStatus status) => status switch
    {
        CipherStatus.BadKey => "the key text cannot be an AES key",
        CipherStatus.NotBase64 => "the text is not Base64",
        CipherStatus.NotWholeBlocks => "the cipher text is empty or not whole blocks",
        CipherStatus.BadPadding => "the padding is wrong (damaged text or another key)",
        _ => "ok",
    };

    /// <summary>Pads, encrypts in place and encodes; the buffer is wiped and returned to the pool.</summary>
    private static string? Seal(CachedCipher cipher, byte[] buffer, int length)
    {
        var padded = (length / Block * Block) + Block;
        buffer.AsSpan(length, padded - length).Fill((byte)(padded - length));
        try
        {
            cipher.Encrypt(buffer, padded);
            return Convert.ToBase64String(buffer.AsSpan(0, padded));
        }
        catch (CryptographicException ex)
        {
            CipherCache.Forget(cipher);
            Log.Error("AESEncrypt256: the cipher failed: " + ex.GetType().Name + ".");
            return null;
        }
        finally
        {
            Release(buffer, padded);
        }
    }

    /// <summary>Decodes and decrypts into a pooled buffer and checks the padding; on Ok the caller releases the buffer.</summary>
    private static CipherStatus Open(string? input, string? key, out byte[] buffer, out int length)
    {
        buffer = [];
        length = 0;
        input ??= string.Empty;
        var cipher = CipherCache.Get(key);
        if (cipher is null)
        {
            return CipherStatus.BadKey;
        }

        var rented = ArrayPool<byte>.Shared.Rent(Math.Max(Block, (input.Length / 4 * 3) + 3));
        if (!Convert.TryFromBase64Chars(input, rented, out var decoded))
        {
            Release(rented, 0);
            return CipherStatus.NotBase64;
        }

        if (decoded == 0 || decoded % Block != 0)
        {
            Release(rented, decoded);
            return CipherStatus.NotWholeBlocks;
        }

        try
        {
            cipher.Decrypt(rented, decoded);
        }
        catch (CryptographicException)
        {
            CipherCache.Forget(cipher);
            Release(rented, decoded);
            return CipherStatus.NotWholeBlocks;
        }

        var pad = rented[decoded - 1];
        if (pad is < 1 or > Block || rented.AsSpan(decoded - pad, pad).IndexOfAnyExcept(pad) >= 0)
        {
            Release(rented, decoded);
            return CipherStatus.BadPadding;
        }

        buffer = rented;
        length = decoded - pad;
        return CipherStatus.Ok;
    }

    /// <summary>Plain texts hold ids and login keys: wipe what was used before the pool hands the array on.</summary>
    private static void Release(byte[] buffer, int used)
    {
        if (buffer.Length == 0)
        {
            return;
        }

        CryptographicOperations.ZeroMemory(buffer.AsSpan(0, Math.Min(buffer.Length, used + Block)));
        ArrayPool<byte>.Shared.Return(buffer);
    }
}
