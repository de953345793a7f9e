using Platform.Scene;

namespace Client;

/// <summary>The floating damage numbers of a battle.</summary>
public class DamageNumManager : Component
{
    /// <summary>Frees every damage number of the battle.</summary>
    public void Clear()
    {
    }

    /// <summary>Puts the damage numbers on the battle's own layer.</summary>
    public void SetLayerType()
    {
    }
}
