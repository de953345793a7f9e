using Platform.Scene;

namespace Client;

/// <summary>
/// The battle services: the groups of both sides with their heroes, pets and equipment buffs, the start and
/// result records of the running battle, the damage meters, and the skill mana rule.
/// </summary>
public class BattleManager : Component
{
    public const int GroupCount = 8;
    public const int HeroSlotCount = 16;

    public ServerStageStartInfo m_ServerStageStartInfo = new();
    public ServerStageStartInfo m_ClientStageStartInfo = new();

    /// <summary>Ally groups 0 to 3 at 0 to 3, enemy groups 0 to 3 at 4 to 7.</summary>
    public ArtifactState[] m_CharBuffState = NewBuffStates();
    public bool[] m_AutoSkill = NewAutoSkill();

    /// <summary>The heroes of group g at 4g to 4g + 3; null for an empty position.</summary>
    public CharInvenData?[] m_AllyCharsList = new CharInvenData?[HeroSlotCount];
    public CharInvenData?[] m_EnemyCharsList = new CharInvenData?[HeroSlotCount];
    public int[] m_AllyPrincessSkillLevel = new int[HeroSlotCount];
    public int[] m_EnemyPrincessSkillLevel = new int[HeroSlotCount];
    public int m_AllyGroupCnt = 1;
    public int m_EnemyGroupCnt = 1;
    public string?[] m_GroupUserName = new string?[GroupCount];
    public double[] m_GroupUserBattleRating = new double[GroupCount];
    public int[] m_PrincessCostumIndex = new int[GroupCount];

    /// <summary>The pet of each group index, -1 for none.</summary>
    public int[] m_PetIndex = new int[GroupCount];
    public float[] m_PetExp = new float[GroupCount];
    public int[] m_HeronFront = new int[12];
    public float m_fCurAllyFrontLine;
    public double m_fDPS;
    public double m_fCurDPS;
    public double m_fMaxDPS;
    public double m_fAvgDPS;
    public int m_iAvgCnt;
    public float m_fDPSResetTime;
    public double m_fNDPS;
    public double m_fCurNDPS;
    public double m_fMaxNDPS;
    public double m_fAvgNDPS;
    public int m_iAvgNDPSCnt;
    public float m_fNDPSResetTime;

    /// <summary>The extra level of elite normal stages.</summary>
    public int m_EleteDungeonAddLevel = 300;

    public ServerStageStartInfo GetClientStageStartInfo() => m_ClientStageStartInfo;

    /// <summary>The position of the first filled item of a party text equal to the unique index; -1 when absent.</summary>
    public int GetSelectCurCharSortIndex(int _UniqueIndex, string? _CurSelectedChar)
    {
        var items = (_CurSelectedChar ?? string.Empty).Split(',');
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Length > 0 && int.TryParse(items[i], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var unique)
                && unique == _UniqueIndex)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The equipment buff value of one group; 0 for an index beyond the buff values.</summary>
    public float GetBuffStateValue(BuffArrayType _BuffArrayType, bool _isAlly, int _Group)
    {
        var index = (int)_BuffArrayType;
        var group = _isAlly ? _Group : _Group + 4;
        if ((uint)group >= (uint)m_CharBuffState.Length)
        {
            return 0f;
        }

        var values = m_CharBuffState[group].m_fMultiple;
        return (uint)index < (uint)values.Length ? values[index] : 0f;
    }

    /// <summary>Hands an equipment ownership text to the buff state of one group (enemy groups at 4 + group).</summary>
    public void SetArtifactState(bool _isAlly, int _Group, string? _ArtifactStateString)
    {
        var group = _isAlly ? _Group : _Group + 4;
        if ((uint)group < (uint)m_CharBuffState.Length)
        {
            m_CharBuffState[group].MakeBuffMultipleValue(_isAlly, _Group, _ArtifactStateString);
        }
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

    /// <summary>Before a battle and on entering the lobby: front line, damage meters and princess skills back to rest.</summary>
    public void Reset()
    {
        Array.Clear(m_HeronFront);
        m_fCurAllyFrontLine = 0f;
        m_fDPSResetTime = 1f;
        m_fDPS = m_fCurDPS = m_fMaxDPS = m_fAvgDPS = 0d;
        m_iAvgCnt = 0;
        m_fNDPSResetTime = 1f;
        m_fNDPS = m_fCurNDPS = m_fMaxNDPS = m_fAvgNDPS = 0d;
        m_iAvgNDPSCnt = 0;
        OffAllPrincessSkill();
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

    private static ArtifactState[] NewBuffStates()
    {
        var states = new ArtifactState[GroupCount];
        for (var i = 0; i < states.Length; i++)
        {
            states[i] = new ArtifactState();
        }

        return states;
    }

    private static bool[] NewAutoSkill()
    {
        var auto = new bool[GroupCount];
        Array.Fill(auto, true);

        // The player's own party uses its skills automatically only when the battle window's Auto button says so.
        auto[0] = false;
        return auto;
    }
}
