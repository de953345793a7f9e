using Platform.Scene;

namespace Client;

/// <summary>The skill mana pools of the battle groups.</summary>
public class BattleMPManager : Component
{
}
