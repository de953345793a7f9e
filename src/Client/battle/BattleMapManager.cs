using Platform.Scene;

namespace Client;

/// <summary>The battle background and camera.</summary>
public class BattleMapManager : Component
{
}
