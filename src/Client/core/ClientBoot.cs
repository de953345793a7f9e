using Platform;
using Platform.Logging;
using Platform.SceneDescription;

namespace Client.Core;

using Client.Battle;

/// <summary>Builds an engine with the client's component types and its scene; shared by the host, the tests and the benchmarks.</summary>
public static class ClientBoot
{
    /// <summary>
    /// Starts reading the scene description shipped in the resources on workers, for the <see cref="Create"/> that
    /// follows with the default resource folder: a program's start calls it first, so the files are parsed while
    /// the rest of the program and the engine are set up.
    /// </summary>
    public static void PrefetchScene() =>
        SceneDescriptionLoader.Prefetch(Path.Combine(Platform.Resources.ResourceStore.DefaultRoot, "Scene"), typeof(ClientBoot).Assembly);

    /// <summary>Creates the engine and loads the scene description shipped in the resources.</summary>
    public static Engine Create(EngineOptions options)
    {
        if (!options.ComponentAssemblies.Contains(typeof(ClientBoot).Assembly))
        {
            options.ComponentAssemblies.Add(typeof(ClientBoot).Assembly);
        }

        var engine = new Engine(options);
        StartTrace.Mark("engine made");
        engine.Layers.Define(ChangeLayerEx.BattleGroundLayerId, ChangeLayerEx.BattleGroundLayer);
        try
        {
            var folder = Path.Combine(engine.Resources.Root, "Scene");
            if (Directory.Exists(folder))
            {
                engine.LoadSceneDescription(folder);
            }

            StartTrace.Mark("scene loaded");
            engine.Ui.CreateRoot();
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
