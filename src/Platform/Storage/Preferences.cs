using System.Globalization;
using System.Text;
using Platform.Logging;

namespace Platform.Storage;

/// <summary>
/// A small key-value store of whole numbers kept in its own file of the data folder ("name=value" lines). Every
/// change is written at once through the storage's atomic write; a line that cannot be read is logged and skipped.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.txt";

    private readonly LocalStorage _storage;
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    public Preferences(LocalStorage storage)
    {
        _storage = storage;
        Read();
    }

    public int GetInt(string name, int fallback = 0) => _values.TryGetValue(name, out var v) ? v : fallback;

    public bool HasKey(string name) => _values.ContainsKey(name);

    public void SetInt(string name, int value)
    {
        if (name.Length == 0 || name.Contains('=') || name.Contains('\n') || name.Contains('\r'))
        {
            Log.Warning("preference name '" + name + "' refused");
            return;
        }

        _values[name] = value;
        Write();
    }

    public void DeleteAll()
    {
        _values.Clear();
        Write();
    }

    private void Read()
    {
        var text = _storage.ReadAllText(FileName);
        if (text is null)
        {
            return;
        }

        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var cut = line.IndexOf('=');
            if (cut <= 0 || !int.TryParse(line.AsSpan(cut + 1).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                Log.Warning(FileName + ": line '" + line.Trim() + "' is not a preference; skipped");
                continue;
            }

            _values[line[..cut]] = value;
        }
    }

    private void Write()
    {
        var text = new StringBuilder();
        foreach (var (name, value) in _values)
        {
            text.Append(name).Append('=').Append(value.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }

        _storage.WriteAllTextAtomic(FileName, text.ToString());
    }
}
