/*
 * Resolves a scene name to a folder, builds an engine from it and has a HostRunner run the
 * commands; the runner's result is the exit code.
 */
using Platform;
using Platform.Logging;
using Platform.Resources;
using Platform.Time;

namespace Host;

/// <summary>"--scene NAME": runs a stand-alone scene with the host's commands, without the game or its server.</summary>
internal static class SceneRun
{
    public static int Run(HostOptions options, Settings settings, ILogSink sink)
    {
        // Program calls this only when Scene is set, hence the "!"; an empty name or one like
        // "a/b" gives null and a reason.
        var folder = SceneBoot.FolderOf(ResourceStore.DefaultRoot, options.Scene!, out var error);
        if (folder is null)
        {
            Console.Error.WriteLine("host: " + error);
            return 2;
        }

        try
        {
            using var engine = SceneBoot.Create(
                new EngineOptions
                {
                    Clock = options.Fast ? new ManualClock() : new RealClock(),
                    LogSink = sink,
                    Settings = settings,
                    PersistentDataPath = options.DataDir,
                },
                folder);
            // Declared after the engine, so it is disposed first.
            using var commands = options.ScriptFile is null ? CommandSource.FromReader(Console.In) : CommandSource.FromFile(options.ScriptFile);
            return new HostRunner(engine, options.Fast, Console.Out, standAlone: true).Run(commands);
        }
        catch (Platform.SceneDescription.SceneDescriptionException ex)
        {
            // When the load fails, SceneBoot.Create has already logged the fault and disposed the
            // engine.
            Console.Error.WriteLine("host: the scene could not be built: " + ex.Message);
            return 1;
        }
    }
}
