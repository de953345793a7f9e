using System.Globalization;
using System.Text.Json;
using Platform.Logging;

namespace Platform;

/// <summary>
/// Deployment settings: a flat map of names to texts read from a JSON settings file, overridden by
/// environment variables ("GAME_" + name with '.' as '_', upper case). Secrets (key texts) are read
/// through here and never logged.
/// </summary>
public sealed class Settings
{
    public const string EnvironmentPrefix = "GAME_";

    private readonly Dictionary<string, string> _values = new(StringComparer.OrdinalIgnoreCase);
    private readonly Func<string, string?> _environment;
    private HashSet<string>? _laterNames;
    private Task<IReadOnlyDictionary<string, string>>? _later;

    public Settings(IDictionary<string, string>? values = null, Func<string, string?>? environment = null)
    {
        _environment = environment ?? Environment.GetEnvironmentVariable;
        if (values is not null)
        {
            foreach (var (k, v) in values)
            {
                _values[k] = v;
            }
        }
    }

    /// <summary>A settings file past this is no settings file (a device, a wrong path): it is not read whole.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>Reads a settings file: a JSON object whose values are texts, numbers or flags. A bad file is logged and ignored.</summary>
    public static Settings FromFile(string? path, Func<string, string?>? environment = null)
    {
        var settings = FromFile(path, environment, out var fault);
        if (fault is not null)
        {
            Log.Warning(fault + "; using defaults");
        }

        return settings;
    }

    /// <summary>As <see cref="FromFile(string?, Func{string, string?}?)"/>, with why a bad file was ignored in place of the log line.</summary>
    public static Settings FromFile(string? path, Func<string, string?>? environment, out string? fault)
    {
        var settings = new Settings(null, environment);
        fault = null;
        if (string.IsNullOrEmpty(path))
        {
            return settings;
        }

        // Opening a folder fails as "access denied", which sends the user after permissions.
        if (Directory.Exists(path))
        {
            fault = "settings file '" + path + "' is a folder, not a file";
            return settings;
        }

        try
        {
            if (ReadBounded(path) is not { } text)
            {
                fault = "settings file '" + path + "' is larger than " + (MaxFileBytes / (1024 * 1024)).ToString(CultureInfo.InvariantCulture) + " MB";
                return settings;
            }

            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                fault = "settings file '" + path + "' is not a JSON object";
                return settings;
            }

            foreach (var prop in doc.RootElement.EnumerateObject())
            {
                settings._values[prop.Name] = prop.Value.ValueKind switch
                {
                    JsonValueKind.String => prop.Value.GetString() ?? string.Empty,
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => prop.Value.GetRawText(),
                };
            }
        }
        catch (JsonException ex)
        {
            // Where it fails, not the parser's message, which quotes the file's text.
            fault = "settings file '" + path + "' is not valid JSON"
                + (ex.LineNumber is { } line ? " at line " + (line + 1).ToString(CultureInfo.InvariantCulture) + ", byte " + (ex.BytePositionInLine.GetValueOrDefault() + 1).ToString(CultureInfo.InvariantCulture) : string.Empty);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            fault = "settings file '" + path + "' could not be read (" + ex.Message + ")";
        }

        return settings;
    }

    // The file's text, or null once it runs past the bound; its length is not asked, since a device has none.
    private static string? ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var bytes = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (bytes.Length + read > MaxFileBytes)
            {
                return null;
            }

            bytes.Write(chunk, 0, read);
        }

        bytes.Position = 0;
        using var reader = new StreamReader(bytes);
        return reader.ReadToEnd();
    }

    public void Set(string name, string value)
    {
        Settle(name);
        _values[name] = value;
    }

    /// <summary>
    /// Values that a worker is still working out: reading or setting one of the names waits for them, every
    /// other name is served at once. The values are taken in on the thread that reads, so the worker never
    /// touches the settings; a faulted worker leaves the names as they were (it reports its own fault).
    /// </summary>
    public void SetLater(IEnumerable<string> names, Task<IReadOnlyDictionary<string, string>> values)
    {
        Settle();
        _laterNames = new HashSet<string>(names, StringComparer.OrdinalIgnoreCase);
        _later = values;
    }

    /// <summary>The value from the environment first, then the file, else null.</summary>
    public string? Get(string name)
    {
        Settle(name);
        var env = _environment(EnvironmentPrefix + name.Replace('.', '_').ToUpperInvariant());
        if (!string.IsNullOrEmpty(env))
        {
            return env;
        }

        return _values.TryGetValue(name, out var v) ? v : null;
    }

    public string Get(string name, string fallback) => Get(name) ?? fallback;

    public double GetDouble(string name, double fallback)
    {
        var text = Get(name);
        if (text is null)
        {
            return fallback;
        }

        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v))
        {
            return v;
        }

        Log.Warning("setting '" + name + "' is not a number; using " + fallback.ToString(CultureInfo.InvariantCulture));
        return fallback;
    }

    public bool GetBool(string name, bool fallback)
    {
        var text = Get(name);
        if (text is null)
        {
            return fallback;
        }

        if (bool.TryParse(text, out var b))
        {
            return b;
        }

        if (text == "1" || text == "0")
        {
            return text == "1";
        }

        Log.Warning("setting '" + name + "' is not a flag; using " + (fallback ? "true" : "false"));
        return fallback;
    }

    private void Settle(string name)
    {
        if (_laterNames is not null && _laterNames.Contains(name))
        {
            Settle();
        }
    }

    private void Settle()
    {
        if (_later is not { } later)
        {
            return;
        }

        _later = null;
        _laterNames = null;
        try
        {
            foreach (var (k, v) in later.GetAwaiter().GetResult())
            {
                _values[k] = v;
            }
        }
        catch (Exception)
        {
            // The worker's owner reports why it failed; the names keep what they had.
        }
    }
}
