using Platform.Logging;
using Platform.Scene;

namespace Client;

/// <summary>The log bridge battles.</summary>
public class LogBridgeManager : Component
{
    /// <summary>Opens the log bridge battle.</summary>
    public void OpenLogBridgeStage() => Log.Warning("The log bridge mode is not built yet; no battle was opened.");
}
