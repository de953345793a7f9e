namespace Platform.SceneDescription;

/// <summary>
/// The content hash that ties a binary scene form to the text files it came from, the same as the scene
/// generator's: per file an FNV-1a (64 bits) of its UTF-8 text without a byte order mark, taken eight bytes at a
/// step (little-endian words, the last few bytes one by one); for the folder, FNV-1a over
/// each file in name order: its name's UTF-8 bytes, a zero byte, and the file's hash as eight bytes, low first.
/// </summary>
internal static class SceneTextHash
{
    public const ulong Start = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong OfFile(ReadOnlySpan<byte> utf8)
    {
        if (utf8.StartsWith("\uFEFF"u8))
        {
            utf8 = utf8[3..];
        }

        return AddWords(Start, utf8);
    }

    /// <summary>The folder's hash so far with one more file.</summary>
    public static ulong AddFile(ulong hash, string name, ulong file)
    {
        var most = System.Text.Encoding.UTF8.GetMaxByteCount(name.Length) + 9;
        Span<byte> bytes = most <= 1024 ? stackalloc byte[most] : new byte[most];
        var length = System.Text.Encoding.UTF8.GetBytes(name, bytes);
        bytes[length++] = 0;
        System.Buffers.Binary.BinaryPrimitives.WriteUInt64LittleEndian(bytes[length..], file);
        return Add(hash, bytes[..(length + 8)]);
    }

    private static ulong Add(ulong hash, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
        {
            hash = (hash ^ b) * Prime;
        }

        return hash;
    }

    // A file's text eight bytes at a step (little-endian words), the last few one by one: each step is a
    // one-to-one map of the state, so any change of one word changes the hash.
    private static ulong AddWords(ulong hash, ReadOnlySpan<byte> bytes)
    {
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (var w in words)
        {
            hash = (hash ^ (BitConverter.IsLittleEndian ? w : System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(w))) * Prime;
        }

        return Add(hash, bytes[(words.Length * 8)..]);
    }
}
