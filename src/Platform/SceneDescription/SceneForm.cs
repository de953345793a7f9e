using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;

namespace Platform.SceneDescription;

/// <summary>
/// One scene folder in the binary form the scene generator writes at build time: every file's parsed values
/// (kinds, lines, texts from one pool) and, for each text that names exactly one object of the load from where
/// it stands, that object's number in the load's build order. The form is taken only for files whose content
/// hash it carries, so an edited file is always read from its text. Layout: src/SceneGenerator/SceneFormEncoder.cs.
/// </summary>
internal sealed class SceneForm
{
    private static readonly ConcurrentDictionary<Assembly, bool> Assemblies = new();
    private static readonly ConcurrentDictionary<ulong, SceneForm> ByHash = new();

    private readonly string _units;
    private readonly int _length;
    private readonly string[] _strings;
    private readonly int[] _starts;
    private readonly int[] _ends;

    private SceneForm(string units, int length, ulong hash, string[] strings, string[] names, int[] starts, int[] ends)
    {
        _units = units;
        _length = length;
        Hash = hash;
        _strings = strings;
        Names = names;
        _starts = starts;
        _ends = ends;
    }

    public ulong Hash { get; }

    /// <summary>The files' names as the loader gives them, in name order.</summary>
    public string[] Names { get; }

    private ReadOnlySpan<byte> Bytes => MemoryMarshal.AsBytes(_units.AsSpan())[.._length];

    /// <summary>Makes the forms of the assembly's table known (once per assembly).</summary>
    public static void Add(Assembly assembly)
    {
        if (!Assemblies.TryAdd(assembly, true) || assembly.GetCustomAttribute<SceneFormTableAttribute>() is not { } named
            || Activator.CreateInstance(named.Table) is not SceneFormTable table)
        {
            return;
        }

        for (var i = 0; i < table.Count; i++)
        {
            if (Read(table.Form(i)) is { } form)
            {
                ByHash.TryAdd(form.Hash, form);
            }
        }
    }

    /// <summary>A known form of files of exactly these names in this order, or null; whether it holds them, its hash tells.</summary>
    public static SceneForm? Named(string[] names)
    {
        foreach (var form in ByHash.Values)
        {
            if (form.Names.AsSpan().SequenceEqual(names))
            {
                return form;
            }
        }

        return null;
    }

    /// <summary>Reads a form's head; null when it is not one (an unknown layout, or a machine of the other byte order).</summary>
    public static SceneForm? Read(string units)
    {
        var bytes = MemoryMarshal.AsBytes(units.AsSpan());
        if (!BitConverter.IsLittleEndian || bytes.Length < 16 || !bytes.StartsWith("SCF1"u8))
        {
            return null;
        }

        var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes[4..]);
        if (length > bytes.Length || length < 16)
        {
            return null;
        }

        bytes = bytes[..length];
        var hash = BinaryPrimitives.ReadUInt64LittleEndian(bytes[8..]);
        var at = 16;
        try
        {
            var strings = new string[Number(bytes, ref at)];
            for (var i = 0; i < strings.Length; i++)
            {
                var size = Number(bytes, ref at);
                strings[i] = Encoding.UTF8.GetString(bytes.Slice(at, size));
                at += size;
            }

            var count = Number(bytes, ref at);
            var names = new string[count];
            var starts = new int[count];
            var ends = new int[count];
            var sizes = new int[count];
            for (var i = 0; i < count; i++)
            {
                names[i] = strings[Number(bytes, ref at)];
                sizes[i] = Number(bytes, ref at);
            }

            for (var i = 0; i < count; i++)
            {
                starts[i] = at;
                at += sizes[i];
                ends[i] = at;
            }

            return at == length ? new SceneForm(units, length, hash, strings, names, starts, ends) : null;
        }
        catch (Exception ex) when (ex is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>File i's value, as the text reader would give it; files can be read on several threads at once.</summary>
    public SceneValue Root(int file)
    {
        var reader = new Reader(Bytes[_starts[file].._ends[file]], _strings);
        var root = reader.Value();
        return reader.AtEnd ? root : throw new InvalidDataException("the scene form of " + Names[file] + " has bytes after its value");
    }

    private static int Number(ReadOnlySpan<byte> bytes, ref int at)
    {
        uint value = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            var b = bytes[at++];
            value |= (uint)(b & 0x7F) << shift;
            if (b < 0x80)
            {
                return checked((int)value);
            }
        }

        throw new OverflowException();
    }

    private ref struct Reader
    {
        private readonly ReadOnlySpan<byte> _bytes;
        private readonly string[] _strings;
        private int _at;
        private int _line;

        public Reader(ReadOnlySpan<byte> bytes, string[] strings)
        {
            _bytes = bytes;
            _strings = strings;
            _line = 1;
        }

        public readonly bool AtEnd => _at == _bytes.Length;

        public SceneValue Value()
        {
            var tag = _bytes[_at++];
            var step = (uint)Number(_bytes, ref _at);
            _line += (int)(step >> 1) ^ -(int)(step & 1);
            switch ((SceneValueKind)(tag & 7))
            {
                case SceneValueKind.Null:
                    return SceneValue.Null(_line);
                case SceneValueKind.Bool:
                    return SceneValue.FromBool((tag & 8) != 0, _line);
                case SceneValueKind.Number:
                    return SceneValue.FromNumber(_strings[Number(_bytes, ref _at)], _line);
                case SceneValueKind.Text:
                    {
                        var text = _strings[Number(_bytes, ref _at)];
                        return (tag & 16) != 0 ? SceneValue.FromTarget(text, Number(_bytes, ref _at), _line) : SceneValue.FromString(text, _line);
                    }

                case SceneValueKind.Array:
                    {
                        var line = _line;
                        var items = new SceneValue[Number(_bytes, ref _at)];
                        for (var i = 0; i < items.Length; i++)
                        {
                            items[i] = Value();
                        }

                        return SceneValue.FromArray(items, line);
                    }

                case SceneValueKind.Map:
                    {
                        var line = _line;
                        var members = new KeyValuePair<string, SceneValue>[Number(_bytes, ref _at)];
                        for (var i = 0; i < members.Length; i++)
                        {
                            var key = _strings[Number(_bytes, ref _at)];
                            members[i] = new(key, Value());
                        }

                        return SceneValue.FromObject(members, line);
                    }

                default:
                    throw new InvalidDataException("a scene form holds an unknown tag " + tag);
            }
        }
    }
}
