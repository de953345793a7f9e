using Platform.Tweens;

namespace Client.Battle;

using Client.Core;
using Client.Data;
using Client.Stage;

// The attack cycle: choosing an attack, building its record, the passives of a skill's start, the animation events
// and the skill caption.
public partial class Heron
{
    public const int SkillSlot = 3;
    public const float MonsterSkillCoolSeconds = 3f;
    public const float InfinityMonsterSkillCoolSeconds = 30f;

    /// <summary>The skill row a healer that is its side's last fighter uses for its plain attacks.</summary>
    public const int LastHealerSkillRow = 0;

    /// <summary>The skill rows of the extra shots of the Skill1, Skill2 and Skill3 passives.</summary>
    public const int Skill1Row = 78;
    public const int Skill2Row = 79;
    public const int Skill3Row = 80;

    private const int SkillChance = 30;
    private const float MonsterCaptionSeconds = 2f;
    private const float HeroCaptionSeconds = 0.5f;
    private const float CaptionGrowSeconds = 0.1f;
    private const float CaptionFadeSeconds = 0.25f;
    private const float TutorialBossMana = 100f;

    private static readonly string[] AttackAnimations = ["attack1", "attack2", "attack3"];

    private Action? _captionShown;
    private Action? _captionGone;

    /// <summary>
    /// The attack step: the interval starts again, an attack is chosen, its target found, its animation played and its
    /// record built. A hero's skill leaves at once; every other attack waits for the animation's attack event.
    /// </summary>
    public void UpdateAttack()
    {
        var battle = Main.m_BattleManager;
        if (battle is null)
        {
            return;
        }

        m_fAttackInterval = m_CharStateValue.m_CurAttackInterval / battle.GetArtifactAttackSpeedBuff(this);
        var i = GetSkillArrayIndex();
        m_iCurSkillArrayIndex = i;
        var rowIndex = m_SkillIndexes[i];
        if (m_isAlly && m_ArmyType == ArmyType.Healer && i != SkillSlot && battle.GetAliveCnt(true) == 1)
        {
            rowIndex = LastHealerSkillRow;
        }

        if (rowIndex < 0 || Main.m_GameTableManager?.Find_SKT_Table(rowIndex) is not { } row)
        {
            return;
        }

        var isSkill = i == SkillSlot;
        var target = battle.SerchTarget(row.m_SearchTargetType, this, isSkill);
        if (row.m_SearchTargetType != SearchTargetType.None && target is null)
        {
            return;
        }

        if (isSkill)
        {
            SetAnimation("skill", true);
            ShowSkillText(row);
        }
        else
        {
            SetAnimation(AttackAnimations[i], true);
        }

        var record = CreateAttackData(target, row, i);
        AttackData.Release(m_pCurDamageData);
        m_pCurDamageData = record;
        if (isSkill)
        {
            record.m_isSkill = true;
            m_iPassiveNoMPSkillAttackCnt++;
            ProcessSkillAttackPassive(record);
        }

        if (m_CharStateValue.m_isEndLineBoss && m_isIntroBossSkillTipOnce && Main.m_Stage?.GetCurStageTable().m_Floor == Stage.TutorialFloor)
        {
            m_isIntroBossSkillTipOnce = false;
            Main.m_StageWindowManager?.ShowIntroTip(1);
            Main.m_BattleMPManager?.AddMP(true, 0, TutorialBossMana);
        }

        m_isAttcking = true;
        if (isSkill && m_pCharInvenData?.pCHT?.m_isMonster != 1)
        {
            Launch(record);
            m_pCurDamageData = null;
            m_isAttcking = false;
        }
    }

    /// <summary>Which of the four attacks to perform: the skill by chance once its cool-down passed (unless a button drives it), or when queued.</summary>
    public int GetSkillArrayIndex()
    {
        var random = Engine.Random;
        int i;
        if (random.Percent() <= SkillChance && !m_isUseSkillBtn && m_MonstarSkillCoolTime < 0f)
        {
            m_MonstarSkillCoolTime = CurField == BattleField.Endless ? InfinityMonsterSkillCoolSeconds : MonsterSkillCoolSeconds;
            i = SkillSlot;
        }
        else
        {
            var s = random.Percent();
            i = s is >= 1 and <= 10 ? 2 : s is >= 11 and <= 40 ? 1 : 0;
            if (m_SkillIndexes[i] == -1)
            {
                i = 0;
            }
        }

        if (m_UseSkillOn)
        {
            m_UseSkillOn = false;
            i = SkillSlot;
        }

        return m_SkillIndexes[i] == -1 ? 0 : i;
    }

    /// <summary>The record of one attack: the attacker's strength spread over the attack's hits, and its critical chance.</summary>
    public AttackData CreateAttackData(Heron? _TargetHeron, SkillTable _pSKT, int _iSkillArrayIndex)
    {
        var stats = m_CharStateValue;
        var record = AttackData.Rent();
        if (_iSkillArrayIndex != SkillSlot)
        {
            record.m_AttackType = AttackType.Normal;
            record.m_fDefalutAttackStr = stats.m_CurNormalAttackStr / _pSKT.m_AttackCnt;
        }
        else
        {
            record.m_AttackType = AttackType.Skill;
            record.m_fDefalutAttackStr = stats.m_CurNormalAttackStr * stats.m_CurSkillAttackMultiple
                / (_pSKT.m_AttackCnt + stats.m_CuriSkillAttackCountUp);
        }

        record.m_fCriPercent = stats.m_CurCriticalPercent + (Main.m_BattleManager?.GetArtifactCri(this) ?? 0f);
        record.m_MasterHeron = this;
        record.m_TargetHeron = _TargetHeron;
        record.m_pSKT = _pSKT;
        return record;
    }

    /// <summary>
    /// The attacker's passives that act when its skill starts: the group heal here; the extra shots and the mana of a
    /// critical skill roll once, at the skill's first critical hit (<see cref="ProcessSkillCriticalPassive"/>).
    /// </summary>
    public void ProcessSkillAttackPassive(AttackData _AttackData)
    {
        var passive = CombatBonus.PassiveOf(this);
        var battle = Main.m_BattleManager;
        if (passive is null || battle is null)
        {
            return;
        }

        for (var k = 0; k < CombatBonus.PassiveEntries(passive); k++)
        {
            if (passive.m_iPSVType[k] != (int)PassiveArrayType.SkillUseAllAllyHealPercent)
            {
                continue;
            }

            var value = passive.m_iPSVValue[k];
            foreach (var unit in battle.m_UnitList)
            {
                if (unit.m_isUse && unit.IsLivingOf(m_isAlly) && unit.m_iGroup == m_iGroup && unit.IsFighter)
                {
                    unit.AddHP(value * (unit.m_CharStateValue.m_DefaultHP / 100d));
                }
            }
        }
    }

    /// <summary>
    /// The passives that need a critical skill: they roll once per skill, at its record's first critical hit, since
    /// the critical flag is only known per hit.
    /// </summary>
    public void ProcessSkillCriticalPassive(AttackData _AttackData)
    {
        if (_AttackData.m_CriPassivesDone || !_AttackData.m_isSkill || !_AttackData.m_isCritical)
        {
            return;
        }

        _AttackData.m_CriPassivesDone = true;
        if (CombatBonus.PassiveOf(this) is not { } passive)
        {
            return;
        }

        for (var k = 0; k < CombatBonus.PassiveEntries(passive); k++)
        {
            var value = passive.m_iPSVValue[k];
            switch ((PassiveArrayType)passive.m_iPSVType[k])
            {
                case PassiveArrayType.Skill1:
                    ExtraShot(_AttackData, Skill1Row, value);
                    break;
                case PassiveArrayType.Skill2:
                    ExtraShot(_AttackData, Skill2Row, value);
                    break;
                case PassiveArrayType.Skill3:
                    ExtraShot(_AttackData, Skill3Row, value);
                    break;
                case PassiveArrayType.SkillCriAddMP when Main.m_BattleMPManager is { } mana:
                    var pool = BattleManager.GroupIndex(m_isAlly, m_iGroup);
                    mana.AddMP(m_isAlly, m_iGroup, value * (mana.m_DefaultMP[pool] / 100f));
                    break;
            }
        }
    }

    /// <summary>The animation reached its attack event: the prepared record leaves, unless a hero's skill cancelled it.</summary>
    public void AttackEvent()
    {
        if (m_CancelSkill)
        {
            m_CancelSkill = false;
            return;
        }

        if (m_pCurDamageData is { } record)
        {
            Launch(record);
            if (record.m_isSkill && m_CharStateValue.m_isEndLineBoss)
            {
                Main.m_BattleMapManager?.ShockCamera(20f);
            }

            m_pCurDamageData = null;
        }

        m_iCurSkillArrayIndex = -1;
    }

    /// <summary>The attack or damage animation ended; the next attack may start when the interval allows.</summary>
    public void AttackEndEvent() => m_isAttcking = false;

    /// <summary>The caption over the unit: "WARNING!!" for a monster's skill (2 s), the skill's name for a hero's (0.5 s).</summary>
    public void ShowSkillText(SkillTable _pSKT)
    {
        if (_pSKT.m_SkillTextGradientTopColor.a == 0 || m_SkillTextPanel is not { } panel)
        {
            return;
        }

        var monster = m_pCharInvenData?.pCHT?.m_isMonster == 1;
        if (m_SkillTextLabel is { } label)
        {
            label.Text = monster ? FixedTexts.Warning : _pSKT.m_SkillName[TableLanguage.Current] ?? string.Empty;
            label.GradientTop = _pSKT.m_SkillTextGradientTopColor.ToColor();
            label.GradientBottom = _pSKT.m_SkillTextGradientBottomColor.ToColor();
        }

        var tweens = Engine.Tweens;
        var obj = panel.SceneObject;
        tweens.StopAll(obj);
        obj.LocalScale = new System.Numerics.Vector3(1f, 0f, 1f);
        obj.SetActive(true);
        tweens.Scale(obj, System.Numerics.Vector3.One, CaptionGrowSeconds, TweenAxes.Y).SetEase(Ease.InQuart);
        tweens.Delay(obj, monster ? MonsterCaptionSeconds : HeroCaptionSeconds).OnComplete(_captionShown ??= disapear);
    }

    /// <summary>Fades the caption out over 0.25 s and hides it.</summary>
    public void disapear()
    {
        if (m_SkillTextPanel is not { } panel)
        {
            return;
        }

        Engine.Tweens.Value(panel.SceneObject, 1f, 0f, CaptionFadeSeconds).SetEase(Ease.InSine).OnComplete(_captionGone ??= HideCaption);
    }

    // A hero's skill is cancelled by a hit on the monster performing it: its caption goes at once.
    internal void HideCaption() => m_SkillTextPanel?.SceneObject.SetActive(false);

    // The record goes to its projectile, and the fire effect plays when battle effects are on.
    private void Launch(AttackData record)
    {
        if (Main.m_ArrowManager is { } arrows)
        {
            arrows.CreateArrow(record);
        }
        else
        {
            AttackData.Release(record);
        }

        if (CombatBonus.OptionOn(OptionTypeIndex.BattleEffect) && record.m_pSKT is { } row)
        {
            m_HitEffectPack?.PlayEffect(row.m_FireEffectName);
        }
    }

    private void ExtraShot(AttackData skill, int row, float chance)
    {
        if (Engine.Random.PercentFloat() >= chance || Main.m_GameTableManager?.Find_SKT_Table(row) is not { } extraRow)
        {
            return;
        }

        var extra = AttackData.Rent();
        extra.m_fDefalutAttackStr = skill.m_fDefalutAttackStr;
        extra.m_fAttackStr = skill.m_fDefalutAttackStr;
        extra.m_fCriPercent = skill.m_fCriPercent;
        extra.m_MasterHeron = skill.m_MasterHeron;
        extra.m_TargetHeron = skill.m_TargetHeron;
        extra.m_pSKT = extraRow;
        Launch(extra);
    }
}
