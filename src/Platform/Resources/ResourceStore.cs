using Platform.Logging;

namespace Platform.Resources;

/// <summary>
/// Resources by name, confined to one root folder. Text resources are files "&lt;name&gt;.txt" below the root
/// ("GameTable/ErrorList" is "GameTable/ErrorList.txt"). A missing or refused name gives null.
/// </summary>
public sealed class ResourceStore
{
    private readonly string _root;

    public ResourceStore(string root)
    {
        _root = Path.GetFullPath(root);
    }

    /// <summary>The folder the application ships its resources in, next to the running assemblies.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "Resources");

    public string Root => _root;

    public string? LoadText(string name)
    {
        var path = ResolvePath(name, ".txt");
        if (path is null || !File.Exists(path))
        {
            return null;
        }

        try
        {
            return File.ReadAllText(path);
        }
        catch (IOException ex)
        {
            Log.Warning("resource '" + name + "' could not be read: " + ex.Message);
            return null;
        }
        catch (UnauthorizedAccessException ex)
        {
            Log.Warning("resource '" + name + "' could not be read: " + ex.Message);
            return null;
        }
    }

    /// <summary>
    /// Maps a resource name to a file below the root, or null when the name would leave the root
    /// (absolute paths, "..", drive letters, empty segments).
    /// </summary>
    public string? ResolvePath(string name, string extension)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains('\0', StringComparison.Ordinal) || Path.IsPathRooted(name))
        {
            return null;
        }

        var segments = name.Split('/', '\\');
        foreach (var segment in segments)
        {
            if (segment.Length == 0 || segment == "." || segment == ".." || segment.Contains(':', StringComparison.Ordinal))
            {
                return null;
            }
        }

        var full = Path.GetFullPath(Path.Combine(_root, Path.Combine(segments) + extension));
        var rootWithSep = _root.EndsWith(Path.DirectorySeparatorChar) ? _root : _root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSep, StringComparison.Ordinal) ? full : null;
    }
}
