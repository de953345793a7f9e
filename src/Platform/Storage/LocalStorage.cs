using Platform.Logging;

namespace Platform.Storage;

/// <summary>
/// The persistent data folder and the files in it. Writes are atomic (temporary file, then rename) and
/// the files are readable only by their owner. Reads of a missing or unreadable file give null.
/// </summary>
public sealed class LocalStorage
{
    public LocalStorage(string persistentDataPath)
    {
        PersistentDataPath = Path.GetFullPath(persistentDataPath);
    }

    public string PersistentDataPath { get; }

    /// <summary>A relative path is taken below the persistent data folder; a full path is used as it is.</summary>
    public string Resolve(string path) => Path.IsPathRooted(path) ? path : Path.Combine(PersistentDataPath, path);

    public string? ReadAllText(string path)
    {
        path = Resolve(path);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("local file '" + Path.GetFileName(path) + "' could not be read (" + Reason(ex) + ")");
            return null;
        }
    }

    /// <summary>Writes the whole text; returns false (and logs) when the write failed, leaving the old file as it was.</summary>
    public bool WriteAllTextAtomic(string path, string text)
    {
        path = Resolve(path);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path)) ?? PersistentDataPath;
        var tempPrefix = "." + Path.GetFileName(path) + ".";
        var temp = Path.Combine(dir, tempPrefix + Environment.ProcessId + "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            Directory.CreateDirectory(dir);
            RemoveLeftTemporaries(dir, tempPrefix);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }

            using (var stream = new FileStream(temp, options))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(text);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("local file '" + Path.GetFileName(path) + "' could not be written (" + Reason(ex) + "); the old file stays as it was");
            TryDelete(temp);
            return false;
        }
    }

    public bool Exists(string path) => File.Exists(Resolve(path));

    /// <summary>
    /// Renames the file to the first free name "name.<paramref name="suffix"/>" (then ".1", ".2", ...), so that
    /// nothing in it is lost; the new name, or null when it could not be moved (logged).
    /// </summary>
    public string? KeepAside(string path, string suffix)
    {
        path = Resolve(path);
        var aside = path + "." + suffix;
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = path + "." + suffix + "." + n;
        }

        try
        {
            File.Move(path, aside);
            return Path.GetFileName(aside);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("local file '" + Path.GetFileName(path) + "' could not be kept aside (" + Reason(ex) + ")");
            return null;
        }
    }

    // A write cut off before its rename (the process ended) leaves its temporary file; the next write removes it.
    private static void RemoveLeftTemporaries(string dir, string prefix)
    {
        foreach (var left in Directory.EnumerateFiles(dir, prefix + "*.tmp"))
        {
            TryDelete(left);
        }
    }

    // The system's messages quote the full path, which names the player's folders; the kind of failure is enough.
    private static string Reason(Exception ex) => ex switch
    {
        UnauthorizedAccessException => "access denied",
        DirectoryNotFoundException => "its folder is missing",
        PathTooLongException => "the path is too long",
        _ => ex.GetType().Name,
    };

    public void Delete(string path) => TryDelete(Resolve(path));

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("local file '" + Path.GetFileName(path) + "' could not be removed: " + ex.Message);
        }
    }
}
