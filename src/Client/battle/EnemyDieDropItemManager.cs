using Platform.Scene;

namespace Client;

/// <summary>The pick-ups that fallen enemies drop.</summary>
public class EnemyDieDropItemManager : Component
{
    /// <summary>Frees every pick-up of the battle.</summary>
    public void Clear()
    {
    }
}
