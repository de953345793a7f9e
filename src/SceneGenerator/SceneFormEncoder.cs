using System.Collections.Generic;
using System.Text;

namespace SceneGenerator;

/// <summary>
/// The binary form of one scene folder, as Platform.SceneDescription.SceneForm reads it (all numbers little-endian,
/// "n" an unsigned LEB128 number):
/// <code>
/// "SCF1", total bytes (4), content hash of the text files (8),
/// n strings, each n UTF-8 bytes and the bytes, n files, each its name's string and n bytes of its values,
/// then each file's value: a tag (kind in bits 0-2, 8 a true flag, 16 an object number follows),
/// the line as a signed step from the value before (zig-zag n), then by kind: a number's or text's string
/// [and the object's number], an array's n items, an object's n members (key string, value).
/// </code>
/// </summary>
internal sealed class SceneFormEncoder
{
    public const ulong HashStart = 14695981039346656037UL;
    private const ulong HashPrime = 1099511628211UL;

    private readonly List<byte> _strings = new();
    private readonly Dictionary<string, int> _pool = new(System.StringComparer.Ordinal);
    private int _line;

    /// <summary>The form's bytes: the files (name, UTF-8 text, parsed value) in name order.</summary>
    public static byte[] Encode(IReadOnlyList<(string Name, byte[] Utf8, SceneFormNode Root)> files)
    {
        var encoder = new SceneFormEncoder();
        var hash = HashStart;
        var trees = new List<byte[]>();
        var names = new List<int>();
        foreach (var (name, utf8, root) in files)
        {
            hash = FileHash(hash, name, utf8);
            names.Add(encoder.Pool(name));
            var tree = new List<byte>();
            encoder._line = 1;
            encoder.Write(tree, root);
            trees.Add(tree.ToArray());
        }

        var body = new List<byte>();
        Number(body, (uint)encoder._pool.Count);
        body.AddRange(encoder._strings);
        Number(body, (uint)files.Count);
        for (var i = 0; i < files.Count; i++)
        {
            Number(body, (uint)names[i]);
            Number(body, (uint)trees[i].Length);
        }

        foreach (var tree in trees)
        {
            body.AddRange(tree);
        }

        var all = new List<byte>(body.Count + 16) { (byte)'S', (byte)'C', (byte)'F', (byte)'1' };
        Fixed(all, (ulong)(body.Count + 16), 4);
        Fixed(all, hash, 8);
        all.AddRange(body);
        return all.ToArray();
    }

    /// <summary>
    /// Adds one file to the folder's hash: FNV-1a over its name's UTF-8 bytes, a zero byte and the hash of its
    /// UTF-8 text (without a byte order mark; FNV-1a eight bytes at a step) as eight bytes.
    /// </summary>
    public static ulong FileHash(ulong hash, string name, byte[] utf8)
    {
        var own = FnvWords(utf8);
        var nameBytes = Encoding.UTF8.GetBytes(name);
        hash = Fnv(hash, nameBytes, 0, nameBytes.Length);
        hash = (hash ^ 0) * HashPrime;
        for (var i = 0; i < 8; i++)
        {
            hash = (hash ^ (byte)(own >> (8 * i))) * HashPrime;
        }

        return hash;
    }

    // Eight bytes at a step as a little-endian word, the last few one by one.
    private static ulong FnvWords(byte[] bytes)
    {
        var hash = HashStart;
        var whole = bytes.Length / 8 * 8;
        for (var i = 0; i < whole; i += 8)
        {
            ulong word = 0;
            for (var b = 7; b >= 0; b--)
            {
                word = (word << 8) | bytes[i + b];
            }

            hash = (hash ^ word) * HashPrime;
        }

        return Fnv(hash, bytes, whole, bytes.Length - whole);
    }

    private static ulong Fnv(ulong hash, byte[] bytes, int start, int length)
    {
        for (var i = start; i < start + length; i++)
        {
            hash = (hash ^ bytes[i]) * HashPrime;
        }

        return hash;
    }

    private int Pool(string text)
    {
        if (!_pool.TryGetValue(text, out var index))
        {
            index = _pool.Count;
            _pool.Add(text, index);
            var bytes = Encoding.UTF8.GetBytes(text);
            Number(_strings, (uint)bytes.Length);
            _strings.AddRange(bytes);
        }

        return index;
    }

    private void Write(List<byte> output, SceneFormNode value)
    {
        var tag = value.Kind | (value.Flag ? 8 : 0) | (value.Target >= 0 ? 16 : 0);
        output.Add((byte)tag);
        var step = value.Line - _line;
        _line = value.Line;
        Number(output, (uint)((step << 1) ^ (step >> 31)));
        switch (value.Kind)
        {
            case SceneFormNode.Number:
            case SceneFormNode.Text:
                Number(output, (uint)Pool(value.Value!));
                if (value.Target >= 0)
                {
                    Number(output, (uint)value.Target);
                }

                break;
            case SceneFormNode.Array:
                Number(output, (uint)value.Items!.Count);
                foreach (var item in value.Items)
                {
                    Write(output, item);
                }

                break;
            case SceneFormNode.Map:
                Number(output, (uint)value.Members!.Count);
                foreach (var m in value.Members)
                {
                    Number(output, (uint)Pool(m.Key));
                    Write(output, m.Value);
                }

                break;
        }
    }

    private static void Number(List<byte> output, uint value)
    {
        while (value >= 0x80)
        {
            output.Add((byte)(value | 0x80));
            value >>= 7;
        }

        output.Add((byte)value);
    }

    private static void Fixed(List<byte> output, ulong value, int bytes)
    {
        for (var i = 0; i < bytes; i++)
        {
            output.Add((byte)(value >> (8 * i)));
        }
    }

    /// <summary>The bytes as a C# string literal of 16-bit units (little-endian pairs, a zero byte added to an odd count).</summary>
    public static void Literal(StringBuilder sb, byte[] bytes)
    {
        sb.Append('"');
        for (var i = 0; i < bytes.Length; i += 2)
        {
            var unit = (char)(bytes[i] | (i + 1 < bytes.Length ? bytes[i + 1] << 8 : 0));

            // Plain characters as they are; everything a literal or the source's encoding could take otherwise as an escape.
            if ((unit >= ' ' && unit <= '~' && unit is not ('"' or '\\')) || (unit >= '\u00a1' && unit < '\ud800' && unit is not ('\u2028' or '\u2029')) || (unit >= '\ue000' && unit < '\ufff0' && unit != '\ufeff'))
            {
                sb.Append(unit);
            }
            else
            {
                sb.Append("\\u").Append(((int)unit).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        sb.Append('"');
    }
}
