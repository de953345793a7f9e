using Platform.Scene;

namespace Client;

/// <summary>The floating damage numbers of a battle.</summary>
public class DamageNumManager : Component
{
    /// <summary>Frees every damage number of the battle.</summary>
    public void Clear()
    {
    }

    /// <summary>Puts the numbers on the battle's layer.</summary>
    public void SetLayerType()
    {
    }

    /// <summary>Shows a damage or heal number over the unit.</summary>
    public void CreateDamageNum(AttackData pAttackData, double damage, Heron? heron)
    {
    }
}
