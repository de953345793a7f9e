using Client.Core;
using Platform;
using Platform.Logging;
using Platform.SceneDescription;

namespace Host;

/// <summary>
/// Builds an engine with one stand-alone scene (a folder below Resources/TestScenes) in place of the game: the
/// client's component types, no game scene, no dev server.
/// </summary>
internal static class SceneBoot
{
    public const string Folder = "TestScenes";

    /// <summary>The scene's folder, or null with the reason when the name is not a scene.</summary>
    public static string? FolderOf(string resourceRoot, string name, out string? error)
    {
        // A plain folder name only, so the option can reach nothing outside the test scenes.
        if (name.Length == 0 || name.Any(c => !(char.IsAsciiLetterOrDigit(c) || c is '-' or '_')))
        {
            error = "--scene needs the name of a folder below Resources/" + Folder + " (letters, digits, '-', '_')";
            return null;
        }

        var folder = Path.Combine(resourceRoot, Folder, name);
        if (!Directory.Exists(folder))
        {
            error = "there is no scene '" + name + "' in Resources/" + Folder;
            return null;
        }

        error = null;
        return folder;
    }

    /// <summary>Creates the engine and loads the scene; a fault in the description is logged and thrown.</summary>
    public static Engine Create(EngineOptions options, string folder)
    {
        if (!options.ComponentAssemblies.Contains(typeof(ClientBoot).Assembly))
        {
            options.ComponentAssemblies.Add(typeof(ClientBoot).Assembly);
        }

        var engine = new Engine(options);
        try
        {
            engine.LoadSceneDescription(folder);
        }
        catch (SceneDescriptionException ex)
        {
            Log.Error("scene description: " + ex.Message);
            engine.Dispose();
            throw;
        }

        return engine;
    }
}
