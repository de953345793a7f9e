using Platform.Scene;

namespace Client;

/// <summary>The pick-ups of the farm.</summary>
public class FarmDropItemManager : Component
{
}
