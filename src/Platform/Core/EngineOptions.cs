using Platform.Logging;
using Platform.Time;

namespace Platform;

/// <summary>What an engine is built with; every part has a default that suits a test.</summary>
public sealed partial class EngineOptions
{
    public IClock? Clock { get; set; }

    public ILogSink? LogSink { get; set; }

    /// <summary>Folder of shipped resources; defaults to "Resources" next to the assemblies.</summary>
    public string? ResourceRoot { get; set; }

    /// <summary>The persistent data folder; defaults to a fresh temporary folder.</summary>
    public string? PersistentDataPath { get; set; }

    public int? RandomSeed { get; set; }

    /// <summary>Deployment settings (addresses, time-outs, key texts); see <see cref="Settings"/>.</summary>
    public Settings? Settings { get; set; }
}
