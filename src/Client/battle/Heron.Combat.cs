namespace Client;

// The attack cycle's entry points; the attack choice, the launch and the damage they lead to come with the combat work.
public partial class Heron
{
    /// <summary>The attack step: chooses an attack, finds its target and starts it.</summary>
    public void UpdateAttack()
    {
    }

    /// <summary>The animation reached its attack event: the prepared attack is launched.</summary>
    public void AttackEvent()
    {
    }

    /// <summary>The attack or damage animation ended.</summary>
    public void AttackEndEvent()
    {
    }
}
