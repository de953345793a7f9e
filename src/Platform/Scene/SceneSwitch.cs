using Platform.Logging;

namespace Platform.Scene;

/// <summary>
/// Switching between stand-alone scenes by name. The current scene's name and every load asked for are kept; the
/// host (or a test) gives the loader that builds a scene, and without one a load is only recorded.
/// </summary>
public sealed class SceneSwitch
{
    private readonly List<string> _loads = new();

    public string CurrentName { get; set; } = string.Empty;

    /// <summary>Every scene name a load was asked for, in order.</summary>
    public IReadOnlyList<string> Loads => _loads;

    /// <summary>Builds the named scene; false when there is no such scene.</summary>
    public Func<string, bool>? Loader { get; set; }

    public void Load(string name)
    {
        _loads.Add(name);
        if (Loader is not null && !Loader(name))
        {
            Log.Warning("scene '" + name + "' not found; the current scene stays");
            return;
        }

        Log.Debug("scene '" + name + "' loaded");
        CurrentName = name;
    }
}
