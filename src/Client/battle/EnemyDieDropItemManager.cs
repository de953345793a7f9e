using Platform.Scene;

namespace Client;

/// <summary>The pick-ups that fallen enemies drop.</summary>
public class EnemyDieDropItemManager : Component
{
}
