namespace Client;

// The damage meters and the princess skills' effects on the groups.
public partial class BattleManager
{
    /// <summary>The damage meter of the enemies' HP changes; <paramref name="Immediate"/> takes the last sample at once.</summary>
    public void UpdateDPS(bool Immediate)
    {
    }

    /// <summary>The second meter, of the allies' HP changes.</summary>
    public void UpdateNDPS(bool Immediate)
    {
    }

    /// <summary>Ends every princess skill effect of every group.</summary>
    public void OffAllPrincessSkill()
    {
        foreach (var state in m_CharBuffState)
        {
            state.m_DamageMultiple = 1f;
            Array.Copy(state.m_fDefaultMultiple, 2, state.m_fMultiple, 2, 4);
            state.BuffReset();
        }
    }

    /// <summary>Starts a princess skill's effect on the group.</summary>
    public void OnPrincessSkill(bool _isAlly, int _Group, PrincessSkillTable _pPST)
    {
    }

    /// <summary>Ends a princess skill's effect on the group.</summary>
    public void OffPrincessSkill(bool _isAlly, int _Group, PrincessSkillTable _pPST)
    {
    }
}
