namespace Client;

// Target searches.
public partial class BattleManager
{
    /// <summary>The target of a skill by its search kind; null for None.</summary>
    public Heron? SerchTarget(SearchTargetType _SearchTargetType, Heron _Master, bool _isSkill) => _SearchTargetType switch
    {
        SearchTargetType.WeekAlly => SearchWeekAllyTarget(_Master, _isSkill),
        SearchTargetType.None => null,
        _ => FirstLivingEnemy(_Master),
    };

    /// <summary>The most wounded fighter of the master's own group; null when all are at full HP.</summary>
    public Heron? SearchWeekAllyTarget(Heron _Master, bool _isSkill)
    {
        Heron? best = null;
        var bestShare = float.MaxValue;
        foreach (var unit in m_UnitList)
        {
            if (unit.m_isUse && unit.IsLivingOf(_Master.m_isAlly) && unit.IsFighter && unit.m_iGroup == _Master.m_iGroup)
            {
                var share = (float)(unit.m_CharStateValue.m_CurHP / unit.m_CharStateValue.m_BuffDefaultHP);
                if (share < 1f && share < bestShare)
                {
                    best = unit;
                    bestShare = share;
                }
            }
        }

        return best;
    }

    /// <summary>How many fighters a multi-target skill of the unit would reach now.</summary>
    public int GetMultiSkillTargetInEnemyCnt(Heron _MasterHeron, SkillTable _pSKT)
    {
        var count = 0;
        foreach (var unit in m_UnitList)
        {
            if (unit.m_isUse && unit.IsLivingOf(!_MasterHeron.m_isAlly) && unit.IsFighter)
            {
                count++;
            }
        }

        return count;
    }

    private Heron? FirstLivingEnemy(Heron master)
    {
        foreach (var unit in m_UnitList)
        {
            if (unit.m_isUse && unit.IsLivingOf(!master.m_isAlly) && unit.IsFighter)
            {
                return unit;
            }
        }

        return null;
    }
}
