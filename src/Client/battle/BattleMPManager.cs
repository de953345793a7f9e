using Platform.Scene;

namespace Client.Battle;

using Client.Data;
using Client.Stage;

/// <summary>
/// The skill mana pools, one per group index (ally group g at g, enemy group g at g + 4), that every hero of a
/// group spends from. Sized when the battle window opens; while it is visible each pool refills 1 % of its
/// maximum per second of game time.
/// </summary>
public class BattleMPManager : Component
{
    private const float BaseMP = 100f;
    private const float TutorialMP = 300f;

    public float[] m_CurMP = new float[BattleManager.GroupCount];
    public float[] m_MaxMP = new float[BattleManager.GroupCount];

    /// <summary>The group's base mana: 100, the grade bonus and the equipment bonus; percentage bonuses are taken of it.</summary>
    public float[] m_DefaultMP = new float[BattleManager.GroupCount];

    /// <summary>1 + the group's mana-recovery equipment buff; the regeneration does not use it.</summary>
    public float[] m_TimeChargeMPValue = new float[BattleManager.GroupCount];

    /// <summary>Sizes and fills every pool for the battle about to start.</summary>
    public void Reset()
    {
        var battle = Main.m_BattleManager;
        var tables = Main.m_GameTableManager;
        if (battle is null)
        {
            return;
        }

        for (var g = 0; g < BattleManager.GroupSize; g++)
        {
            SizePool(battle, tables, true, g);
            SizePool(battle, tables, false, g);
            if (Main.m_Stage?.GetCurStageTable().m_Floor == Stage.TutorialFloor)
            {
                m_MaxMP[g] = m_CurMP[g] = TutorialMP;
            }
        }

        if (tables is not null)
        {
            AddRuneCapacity(tables, battle.m_AllyCharsList, true);
            AddRuneCapacity(tables, battle.m_EnemyCharsList, false);
        }

        UpdateMPBar();
    }

    /// <summary>Adds (or, negative, takes) mana from a group's pool, kept within 0 and its maximum.</summary>
    public void AddMP(bool _isAlly, int _Group, float _AddMPValue)
    {
        var i = BattleManager.GroupIndex(_isAlly, _Group);
        if ((uint)_Group >= BattleManager.GroupSize)
        {
            return;
        }

        m_CurMP[i] = Math.Clamp(m_CurMP[i] + _AddMPValue, 0f, Math.Max(0f, m_MaxMP[i]));
        UpdateMPBar();
    }

    public bool isMpEnough(bool _isAlly, int _Group, float _NeedMP) =>
        (uint)_Group < BattleManager.GroupSize && _NeedMP <= m_CurMP[BattleManager.GroupIndex(_isAlly, _Group)];

    /// <summary>The player's pool as a fraction of its maximum.</summary>
    public float GetMyMPPercent() => m_CurMP[0] / m_MaxMP[0];

    /// <summary>Draws the player's own pool on the battle window, whichever pool changed.</summary>
    public void UpdateMPBar()
    {
        var window = Main.m_StageWindowManager;
        if (window is null)
        {
            return;
        }

        if (window.m_MPBar[0] is { } bar)
        {
            bar.Value = m_CurMP[0] / m_MaxMP[0];
        }

        if (window.m_MPLabel[0] is { } label)
        {
            // Kept as numbers: the text is made only when somebody reads it, and only after a number changed.
            label.SetNumbers("{0:F0}/{1:F0}", null, (int)m_CurMP[0], m_MaxMP[0]);
        }
    }

    protected override void OnFrame()
    {
        var battle = Main.m_BattleManager;
        if (battle is null || Main.m_StageWindowManager is not { m_isVisible: true })
        {
            return;
        }

        var dt = Engine.Time.DeltaTime;
        for (var g = 0; g < battle.m_AllyGroupCnt && g < BattleManager.GroupSize; g++)
        {
            AddMP(true, g, m_MaxMP[g] / 100f * dt);
        }

        for (var g = 0; g < battle.m_EnemyGroupCnt && g < BattleManager.GroupSize; g++)
        {
            AddMP(false, g, m_MaxMP[g + BattleManager.EnemyGroupOffset] / 100f * dt);
        }
    }

    private void SizePool(BattleManager battle, GameTableManager? tables, bool isAlly, int g)
    {
        var i = BattleManager.GroupIndex(isAlly, g);
        m_DefaultMP[i] = battle.GetTeamGradeAddMP(isAlly, g) + BaseMP + battle.GetBuffStateValue(BuffArrayType.MPCapacity, isAlly, g);
        m_MaxMP[i] = m_DefaultMP[i];
        if (battle.m_PetIndex[i] != -1 && tables?.Find_PET_Table(battle.m_PetIndex[i]) is { } pet)
        {
            for (var k = 0; k < pet.m_PassiveType.Length && k < pet.m_PassiveValue.Length; k++)
            {
                if (pet.m_PassiveType[k] == (int)PetPassiveArrayType.AddMPPercent)
                {
                    m_MaxMP[i] += m_DefaultMP[i] / 100f * pet.m_PassiveValue[k];
                }
            }
        }

        m_CurMP[i] = m_MaxMP[i];
        m_TimeChargeMPValue[i] = battle.GetBuffStateValue(BuffArrayType.MPRecover, isAlly, g) + 1f;
    }

    // Mana-capacity runes raise both the maximum and the current mana, so pools start full.
    private void AddRuneCapacity(GameTableManager tables, CharInvenData?[] heroes, bool isAlly)
    {
        for (var slot = 0; slot < heroes.Length; slot++)
        {
            if (heroes[slot] is not { } hero)
            {
                continue;
            }

            var i = BattleManager.GroupIndex(isAlly, slot / BattleManager.GroupSize);
            foreach (var index in hero.m_RuneIndexes)
            {
                if (index >= 0 && tables.Find_RNT_Table(index) is { RuneEffects: (int)RuneBuffArrayType.MPCapacity } rune)
                {
                    var bonus = rune.RuneEffectsValue * m_DefaultMP[i] / 100f;
                    m_MaxMP[i] += bonus;
                    m_CurMP[i] += bonus;
                }
            }
        }
    }
}
