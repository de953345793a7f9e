namespace Client.Battle;

using Client.Data;

// What skills cost and how much mana a group starts with.
public partial class BattleManager
{
    /// <summary>10 mana per default-grade point of each hero of the group.</summary>
    public float GetTeamGradeAddMP(bool _isAlly, int _Group)
    {
        if ((uint)_Group >= GroupSize)
        {
            return 0f;
        }

        var list = _isAlly ? m_AllyCharsList : m_EnemyCharsList;
        var grades = 0;
        for (var p = 0; p < GroupSize; p++)
        {
            if (list[(_Group * GroupSize) + p]?.pCHT is { } row)
            {
                grades += row.m_DefaultGrade;
            }
        }

        return 10f * grades;
    }

    /// <summary>The mana a skill row costs a unit of that army type, a whole number (halves to even).</summary>
    public float GetSkillNeedMP(ArmyType _ArmyType, SkillTable _SKT)
    {
        float factor = _ArmyType switch
        {
            ArmyType.Knight => 0.375f,
            ArmyType.Archer => 1.875f,
            ArmyType.Magician => 2.625f,
            ArmyType.Healer => 1.5f,
            ArmyType.Pavrodel => 0.375f,
            _ => 1f,
        };

        var hitBack = (float)(_SKT.m_HitBackForce / 30);
        var mana = (float)((factor * _SKT.m_AttackMultiple) + hitBack);
        if (_SKT.m_ArrivePosType == ArrowArrivePosType.EnemyEnd || _SKT.m_isMultiTarget == 1)
        {
            mana = (float)(mana * 1.75f);
        }

        mana = (float)(mana + 10f);
        if (mana <= 10f)
        {
            mana = 10f;
        }

        var cost = (float)(_SKT.m_NeedMP + mana);
        if (_SKT.m_SearchTargetType == SearchTargetType.WeekAlly)
        {
            cost = (float)(cost * 0.5f);
        }

        return MathF.Round(cost, MidpointRounding.ToEven);
    }
}
