using Platform.Scene;

namespace Client;

/// <summary>The log bridge battles.</summary>
public class LogBridgeManager : Component
{
}
