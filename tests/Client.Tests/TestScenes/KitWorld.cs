/*
 * Gives a component test its own engine, with time that moves only when the test steps it. The
 * constructor makes that engine current, Add puts configured components into its scene, and
 * Dispose ends the engine and then removes the data folder if this world made it.
 */
using Platform;
using Platform.Logging;
using Platform.Scene;
using Platform.Time;

namespace Client.Tests.TestScenes;

/// <summary>A bare engine on a manual clock (30 frames a second) with its own data folder, for the kit's components.</summary>
internal sealed class KitWorld : IDisposable
{
    /// <summary>
    /// A folder passed in stays the caller's and survives Dispose, which lets a second world read
    /// what the first one stored. The default settings see no environment variables, so the machine
    /// cannot change a result.
    /// </summary>
    public KitWorld(int seed = 7, string? dataFolder = null, Settings? settings = null)
    {
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "kit-" + Guid.NewGuid().ToString("N"));
        _ownsFolder = dataFolder is null;
        Engine = new Engine(new EngineOptions
        {
            Clock = Clock,
            LogSink = Log,
            PersistentDataPath = DataFolder,
            RandomSeed = seed,
            Settings = settings ?? new Settings(environment: static _ => null),
        });
        Engine.MakeCurrent();
    }

    private readonly bool _ownsFolder;

    public ManualClock Clock { get; } = new();

    public CapturingLogSink Log { get; } = new();

    public Engine Engine { get; }

    public string DataFolder { get; }

    public T Add<T>(string name = "obj", Action<T>? set = null)
        where T : Component, new()
    {
        // The object stays inactive until the callback has run, so the component finds its fields
        // filled when it first becomes active.
        var obj = Engine.Scene.CreateObject(name, active: false);
        var c = obj.AddComponent<T>();
        set?.Invoke(c);
        obj.SetActive(true);
        return c;
    }

    public void Dispose()
    {
        // The engine goes first so that it no longer uses the folder when that is deleted.
        Engine.Dispose();
        if (_ownsFolder && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
