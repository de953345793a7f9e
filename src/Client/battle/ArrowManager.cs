using Platform.Scene;

namespace Client;

/// <summary>The projectiles of a battle.</summary>
public class ArrowManager : Component
{
    /// <summary>Frees every projectile of the battle.</summary>
    public void Clear()
    {
    }
}
