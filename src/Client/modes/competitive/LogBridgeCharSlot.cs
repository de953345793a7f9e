using Platform.Scene;

namespace Client;

/// <summary>The cell of one log bridge enemy.</summary>
public class LogBridgeCharSlot : Component
{
}
