/*
 * Turns a named text resource, or text already in memory, into table rows by way of shared array
 * pools. Load gets its characters from ReadText, Parse copies its string into a rented buffer, and
 * both then hand buffer and length to TableParser. A rented array can be longer than its content,
 * so the length must travel with it. Whoever receives a buffer returns it once, after parsing has
 * ended.
 */
using System.Buffers;
using System.Text;
using Platform;

namespace Client.Data;

/// <summary>
/// Fetches a table's text resource into pooled buffers and parses it; only the rows stay allocated.
/// Resources are UTF-8 text files "&lt;name&gt;.txt" under the engine's resource folder.
/// </summary>
internal static class TableResource
{
    private const int MaxBytes = 256 * 1024 * 1024;

    public static T?[] Load<T>(string path, Func<ITableLine, T> read)
        where T : class
    {
        var text = ReadText(path, out var length);
        try
        {
            // The finally block recycles the buffer even when a row fails to parse, so rows must
            // not keep a reference to it.
            return TableParser.Parse(path, text, length, read);
        }
        finally
        {
            ArrayPool<char>.Shared.Return(text);
        }
    }

    /// <summary>Loads a table from text in memory (the same rules as a resource).</summary>
    public static T?[] Parse<T>(string table, string text, Func<ITableLine, T> read)
        where T : class
    {
        var buffer = ArrayPool<char>.Shared.Rent(Math.Max(1, text.Length));
        try
        {
            text.CopyTo(buffer);
            return TableParser.Parse(table, buffer, text.Length, read);
        }
        finally
        {
            ArrayPool<char>.Shared.Return(buffer);
        }
    }

    /// <summary>The resource's characters in a pooled buffer the caller returns.</summary>
    public static char[] ReadText(string path, out int length)
    {
        var file = Engine.Current.Resources.ResolvePath(path, ".txt")
            ?? throw new GameTableFormatException(path + ": not a valid resource name");
        byte[]? bytes = null;
        try
        {
            using var handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            var size = RandomAccess.GetLength(handle);
            // Checked before the casts to int below, which are only valid for sizes within that
            // range.
            if (size > MaxBytes)
            {
                throw new GameTableFormatException(path + ": the resource is too large (" + size + " bytes)");
            }

            bytes = ArrayPool<byte>.Shared.Rent((int)Math.Max(1, size));
            var filled = 0;
            // One read may deliver fewer bytes than asked for, so reading goes on at the new
            // offset; zero means the file ended early, and only the filled part is decoded.
            while (filled < size)
            {
                var read = RandomAccess.Read(handle, bytes.AsSpan(filled, (int)size - filled), filled);
                if (read == 0)
                {
                    break;
                }

                filled += read;
            }

            ReadOnlySpan<byte> content = bytes.AsSpan(0, filled);
            // A leading byte order mark would otherwise become part of the first cell.
            if (content.StartsWith(Encoding.UTF8.Preamble))
            {
                content = content[Encoding.UTF8.Preamble.Length..];
            }

            var chars = ArrayPool<char>.Shared.Rent(Math.Max(1, Encoding.UTF8.GetMaxCharCount(content.Length)));
            length = Encoding.UTF8.GetChars(content, chars);
            return chars;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new GameTableFormatException(path + ": the resource is missing or unreadable (" + ex.Message + ")", ex);
        }
        finally
        {
            if (bytes is not null)
            {
                ArrayPool<byte>.Shared.Return(bytes);
            }
        }
    }
}
