/*
 * Turns an attack record into its effects on the unit it reaches, and owns the HP changes that
 * follow. AddDamage scales the record's strength by element, then Heal or Hit works out the final
 * amount and passes it to AddHP, where revival is tried before death. Hit settles stun, skill
 * cancelling, mana drain and the returned hit before its dodge test, so a dodged hit still has
 * those effects. It shares the pending-attack fields with the attack cycle: a cancelled skill is
 * only flagged here, and AttackEvent later drops the launch.
 */
using Platform.Tweens;

namespace Client.Battle;

using Client.Core;
using Client.Data;
using Client.Stage;

// Hits and heals, the HP change, revival and death.
public partial class Heron
{
    /// <summary>
    /// Compared with a Percent() roll on each non-skill hit of an archer that is not a monster.
    /// </summary>
    public const int ArcherSleepChance = 2;
    /// <summary>
    /// Serves both the archer's sleep and the stun of a critical skill.
    /// </summary>
    public const float SleepSeconds = 1f;
    public const float RevivalShare = 0.1f;
    public const string SleepEffect = "2D_Status_Sleep_01";
    public const string GuardEffect = "2D_Guard_02";
    public const string ReturnEffect = "ChargeEnd_1shot";
    public const string BossSkillCancelEffect = "bossSkillCancel";
    public const string CoinEffect = "Coin";
    /// <summary>
    /// The skill row a returned hit carries; it supplies the hit effect and the knock-back force,
    /// since the damage comes from the original record.
    /// </summary>
    public const int ReturnedHitSkillRow = 1;

    private const int BossSkillCancelText = 263;
    private const int RevivalText = 331;
    private const float AllySlideSeconds = 0.25f;
    private const float InfinityKnockBackLimitX = 18000f;
    /// <summary>
    /// Names the slide so that a new hit can stop the previous one without touching the unit's
    /// other tweens.
    /// </summary>
    private const string HitMoveTween = "hitmove";

    /// <summary>
    /// The two callbacks are created once per unit and reused, so repeated hits allocate no new
    /// delegates.
    /// </summary>
    private Action? _hitMoveEnd;
    private Action? _flashEnd;
    private Platform.Tweens.TweenHandle _flash;

    /// <summary>
    /// Applies one record to this unit: a hit when attacker and unit stand on different sides, a heal when on the same.
    /// A record without an attacker changes nothing.
    /// </summary>
    public void AddDamage(AttackData _pAttackData, Heron _TargetHeron, int _iCurAttackCnt)
    {
        var attacker = _pAttackData.m_MasterHeron;
        if (attacker is null || m_isDie)
        {
            return;
        }

        var d = _pAttackData.m_fAttackStr;
        var skill = _pAttackData.m_pSKT;
        // A missing skill row also passes this test, because null differs from WeekAlly; only a
        // skill that seeks a weak ally leaves the camera still.
        if (_pAttackData.m_isSkill && attacker.m_isAlly && skill?.m_SearchTargetType != SearchTargetType.WeekAlly)
        {
            Main.m_BattleMapManager?.ShockCamera(5f);
        }

        // The element factor scales heals as well as hits, and is 1 when there is no deck window.
        d *= Main.m_DeckWindowManager?.GetElementX(attacker.m_pCharInvenData?.pCHT?.m_Elements ?? 0, m_pCharInvenData?.pCHT?.m_Elements ?? 0) ?? 1f;
        if (attacker.m_isAlly == m_isAlly)
        {
            Heal(_pAttackData, attacker, _TargetHeron, d);
            return;
        }

        Hit(_pAttackData, attacker, _TargetHeron, d);
    }

    /// <summary>Changes the HP by a signed amount: meters, boss gauge, revival, death and the HP bar follow.</summary>
    public void AddHP(double _AddHP)
    {
        var stats = m_CharStateValue;
        stats.m_CurHP += _AddHP;
        // Only the upper bound is clamped here; a negative HP is kept so that the tests below see
        // it, and Die sets it to zero.
        if (stats.m_CurHP > stats.m_BuffDefaultHP)
        {
            stats.m_CurHP = stats.m_BuffDefaultHP;
        }

        var battle = Main.m_BattleManager;
        // The meters add up the signed loss, so they run negative, and they count the whole amount
        // even when it exceeds the HP that was left.
        if (_AddHP < 0d && battle is not null)
        {
            if (!m_isAlly)
            {
                if (IsMonster)
                {
                    battle.AddRaidTotalAttackValue(_AddHP);
                }

                battle.m_fDPS += _AddHP;
            }
            else
            {
                battle.m_fNDPS += _AddHP;
            }
        }

        if (stats.m_isEndLineBoss)
        {
            Main.m_StageWindowManager?.UpdateStageBossHP(this, true);
        }

        if (stats.m_CurHP <= 0d)
        {
            TryRevive(battle);
        }

        // Tested again because a successful revival has just lifted the HP above zero; only a
        // failed roll reaches Die.
        if (stats.m_CurHP <= 0d)
        {
            Die(battle);
        }

        // Set after revival and death so that the bar shows the final HP; a maximum of zero gives
        // an empty bar instead of a division by zero.
        m_HPBar?.Value = stats.m_BuffDefaultHP > 0d ? (float)(stats.m_CurHP / stats.m_BuffDefaultHP) : 0f;
        m_CurHPLabel?.SetNumber(stats.m_CurHP, "{0:N0}");
    }

    private bool IsMonster => m_pCharInvenData?.pCHT?.m_isMonster == 1;

    private bool IsOwnParty => m_isAlly && m_iGroup == 0;

    private void Hit(AttackData record, Heron attacker, Heron hitUnit, double d)
    {
        var random = Engine.Random;
        var critical = record.m_isCritical;
        var isSkill = record.m_isSkill;
        if (attacker.m_pCharInvenData?.pCHT?.m_isMonster != 1 && attacker.m_ArmyType == ArmyType.Archer && !isSkill
            && random.Percent() < ArcherSleepChance)
        {
            m_StunTime = SleepSeconds;
            // An enemy archer sets only the stun time; the idle animation, the cleared attack flag
            // and the sleep effect come only with an allied attacker.
            if (attacker.m_isAlly)
            {
                Sleep();
            }
        }

        if (critical && isSkill && CombatBonus.PassiveOf(attacker) is { } stunning)
        {
            // Each stun entry of the passive rolls on its own, so two entries give two chances.
            for (var k = 0; k < CombatBonus.PassiveEntries(stunning); k++)
            {
                if (stunning.m_iPSVType[k] == (int)PassiveArrayType.SkillCriStunPercent && random.PercentFloat() < stunning.m_iPSVValue[k])
                {
                    m_StunTime = SleepSeconds;
                    Sleep();
                }
            }
        }

        if (record.m_AttackType == AttackType.Skill && IsMonster)
        {
            CancelBossSkill();
        }

        // Credits the attacker with the damage before reduction, critical defence and dodge, cut
        // to a whole number.
        attacker.m_CharStateValue.m_OneStageAttackDamage += (long)d;

        var own = m_pCharInvenData;
        var reduction = CombatBonus.RuneSum(own, RuneBuffArrayType.ReduceDamage, true)
            + CombatBonus.WeaponValue(own, RuneBuffArrayType.ReduceDamage, true)
            + CombatBonus.PassiveSum(own, PassiveArrayType.ReduceDamage, false);
        var returnChance = CombatBonus.RuneSum(own, RuneBuffArrayType.DamageReturnPercent, true)
            + CombatBonus.PassiveSum(own, PassiveArrayType.DamageReturnPercent, true)
            + CombatBonus.PetSum(this, PetPassiveArrayType.DamageReturnPercent, true);
        var criticalDefence = CombatBonus.RuneSum(own, RuneBuffArrayType.CriticalDefenceCnt, true)
            + CombatBonus.PetSum(this, PetPassiveArrayType.CriticalDefenceCnt, true);
        var dodge = CombatBonus.RuneSum(own, RuneBuffArrayType.IgnoreDamage, true);
        // Every member of the unit's party, not just the unit itself, can add to its reduction.
        for (var k = 0; k < BattleManager.GroupSize; k++)
        {
            reduction += CombatBonus.PassiveSum(CombatBonus.PartyMember(this, k), PassiveArrayType.ReduceAllyDamage, false);
        }

        var from = attacker.m_pCharInvenData;
        var drain = CombatBonus.RuneSum(from, RuneBuffArrayType.GetEnemeyMP, false)
            + CombatBonus.WeaponValue(from, RuneBuffArrayType.GetEnemeyMP, false)
            + CombatBonus.PassiveSum(from, PassiveArrayType.SkillCriGetEnemyMP, false);
        var knockBack = CombatBonus.RuneSum(from, RuneBuffArrayType.SkillHitBackForce, false)
            + CombatBonus.WeaponValue(from, RuneBuffArrayType.SkillHitBackForce, false);

        if (critical && isSkill && drain != 0f && Main.m_BattleMPManager is { } mana)
        {
            // The drain is a percentage of the mana the defender's group holds now: with a drain
            // of 5 and 200 mana, 10 moves to the attacker's group.
            var amount = drain * (mana.m_CurMP[BattleManager.GroupIndex(m_isAlly, m_iGroup)] / 100f);
            mana.AddMP(attacker.m_isAlly, attacker.m_iGroup, amount);
            mana.AddMP(m_isAlly, m_iGroup, -amount);
        }

        // A returned hit is not returned again, else two units that both return every hit would trade forever.
        if (!record.m_isReturned && random.Percent() < returnChance)
        {
            ReturnHit(record);
        }

        // Beyond 100 % a reduction stops the hit; it does not turn it into a heal.
        d -= d * Math.Min(reduction, 100f) / 100d;
        // Each blocked critical uses up one of the unit's defences, even when the reduction
        // already brought the hit to zero. A hit still above zero falls back to the record's base
        // strength, which replaces the amount worked out so far, element factor and reduction
        // included.
        if (critical && m_iCurCriticalDevenseCnt < criticalDefence)
        {
            m_iCurCriticalDevenseCnt++;
            if (d > 0d)
            {
                d = record.m_fDefalutAttackStr;
            }
        }

        var sink = Main.m_BattleManager?.m_EventSink;
        if (random.Percent() < dodge || Main.m_BattleManager?.GetArtifactGodMode(this) == true)
        {
            if (IsOwnParty)
            {
                m_HitEffectPack?.PlayEffect(GuardEffect);
            }

            // The sink is told of the dodged hit with its amount, but HP, flash, knock-back and
            // damage number are all skipped.
            sink?.Hit(attacker, this, d, critical, true);
            return;
        }

        // Reported before AddHP, so the sink hears of the hit before any revival or death it
        // causes.
        sink?.Hit(attacker, this, d, critical, false);
        AddHP(-d);
        // In a raid only critical hits flash.
        if (CurField != BattleField.Raid || critical)
        {
            StartFlash();
        }

        KnockBack(record.m_pSKT, knockBack);
        ShowHit(record, hitUnit, d);
    }

    private void Heal(AttackData record, Heron healer, Heron hitUnit, double d)
    {
        // A unit of the same side but another group gains no HP, though the effect and number
        // below still appear.
        if (healer.m_iGroup == m_iGroup)
        {
            for (var k = 0; k < BattleManager.GroupSize; k++)
            {
                if (CombatBonus.PassiveOf(CombatBonus.PartyMember(this, k)) is not { } passive)
                {
                    continue;
                }

                for (var e = 0; e < CombatBonus.PassiveEntries(passive); e++)
                {
                    if (passive.m_iPSVType[e] == (int)PassiveArrayType.IncreaseAllyHealPercent)
                    {
                        // Bonuses compound: two entries of 10 turn 100 into 110 and then 121.
                        d += d * passive.m_iPSVValue[e] / 100d;
                    }
                }
            }

            Main.m_BattleManager?.m_EventSink?.Heal(healer, this, d);
            AddHP(d);
        }

        ShowHit(record, hitUnit, d);
    }

    // The hit effect and the damage number, as the options allow.
    private static void ShowHit(AttackData record, Heron hitUnit, double d)
    {
        if (CombatBonus.OptionOn(OptionTypeIndex.BattleEffect) && record.m_pSKT is { } row)
        {
            hitUnit.m_HitEffectPack?.PlayEffect(row.m_HitEffectName);
        }

        // A critical shows its number when either option is on; a normal hit needs
        // ShowNormalDamage.
        if (CombatBonus.OptionOn(OptionTypeIndex.ShowNormalDamage) || (record.m_isCritical && CombatBonus.OptionOn(OptionTypeIndex.ShowCriDamage)))
        {
            Main.m_DamageNumManager?.CreateDamageNum(record, d, hitUnit);
        }
    }

    private void Sleep()
    {
        SetAnimation("idle", true);
        m_isAttcking = false;
        m_HitEffectPack?.PlayEffect(SleepEffect);
    }

    // A hit of a skill interrupts a monster: one without a skill loses its attack, one performing its skill loses the
    // skill. The unit hit is the one whose pending launch is cancelled, whatever the record names as its target.
    private void CancelBossSkill()
    {
        if (m_SkillIndexes[SkillSlot] == -1)
        {
            m_isAttcking = false;
            return;
        }

        // A monster that has a skill but is in the middle of another attack carries on
        // undisturbed.
        if (m_iCurSkillArrayIndex != SkillSlot)
        {
            return;
        }

        m_isAttcking = false;
        // Clearing the index makes later hits on the same skill stop at the test above, so one
        // cancelled skill counts once for the quest.
        m_iCurSkillArrayIndex = -1;
        HideCaption();
        m_HitEffectPack?.PlayEffect(BossSkillCancelEffect);
        if (Main.m_QuestWindow is { } quests)
        {
            quests.m_BossSkillCancelCnt++;
        }

        // AttackEvent reads this flag, clears it and returns without launching the prepared
        // record.
        m_CancelSkill = true;
        Main.m_RewardTextManager?.AddRewardText(ErrorList.GetErrorText(BossSkillCancelText));
    }

    private void ReturnHit(AttackData record)
    {
        if (IsOwnParty)
        {
            m_HitEffectPack?.PlayEffect(ReturnEffect);
        }

        if (record.m_MasterHeron is not { } attacker || record.m_TargetHeron is not { } target)
        {
            return;
        }

        // The hit is applied directly, with no projectile to own the record, so it is rented and
        // released within this method. Attacker and target swap places, and the strength is the
        // base one, without the original's critical. The attacker may die here before the original
        // hit has landed.
        var back = AttackData.Rent();
        back.m_AttackType = AttackType.Normal;
        back.m_fDefalutAttackStr = record.m_fDefalutAttackStr;
        back.m_fAttackStr = record.m_fDefalutAttackStr;
        back.m_fCriPercent = record.m_fCriPercent;
        back.m_pSKT = Main.m_GameTableManager?.Find_SKT_Table(ReturnedHitSkillRow);
        back.m_MasterHeron = target;
        back.m_TargetHeron = attacker;
        back.m_isReturned = true;
        attacker.AddDamage(back, attacker, 0);
        AttackData.Release(back);
    }

    private void KnockBack(SkillTable? skill, float knockBackPercent)
    {
        m_HitMoveing = true;
        var force = skill?.m_HitBackForce ?? 0;
        // With a force of 10 and 50 percent extra, k is 15.
        var k = force + (knockBackPercent * force / 100f);
        var field = CurField;
        var duel = field == BattleField.Duel;
        var x = SceneObject.LocalPosition.X;
        Tween slide;
        var tweens = Engine.Tweens;
        tweens.Stop(SceneObject, HitMoveTween);
        // Allies are pushed towards lower x and enemies towards higher x.
        if (m_isAlly)
        {
            if (duel)
            {
                k = 1f;
            }

            slide = tweens.MoveX(SceneObject, x - k, AllySlideSeconds).SetEase(Ease.Linear);
        }
        else
        {
            // The order of these overrides matters, as the last one that applies wins: an ordinary
            // enemy's 15 becomes 60, a duel or the early stretch of the endless field makes it 1,
            // and an end-line boss stays put whatever came before.
            var boss = m_CharStateValue.m_isEndLineBoss;
            if (!duel && !boss)
            {
                k *= 4f;
            }

            if (x <= InfinityKnockBackLimitX && field == BattleField.Endless)
            {
                k = 1f;
            }

            if (duel)
            {
                k = 1f;
            }

            if (boss)
            {
                k = 0f;
            }

            // The time follows the force, not the adjusted distance: force 10 with 50 percent
            // extra gives 15 / 30 * 0.25 + 0.15 = 0.275 s.
            var seconds = (force * (1f + (knockBackPercent / 100f)) / 30f * 0.25f) + 0.15f;
            slide = tweens.MoveX(SceneObject, x + k, seconds).SetEase(Ease.OutQuart);
        }

        slide.SetName(HitMoveTween).OnComplete(_hitMoveEnd ??= HitMoveEndEvent);
    }

    // The hit look until 0.1 s after the last hit, then the dead or normal look; a tween's timer, so a hit starts no
    // routine of its own and a burst of hits keeps one timer.
    private void StartFlash()
    {
        var battle = Main.m_BattleManager;
        ChangeMaterial(battle?.m_HitMaterial);
        _flash.Stop();
        _flash = Engine.Tweens.Delay(SceneObject, FlashSeconds).OnComplete(_flashEnd ??= EndFlash).Handle;
    }

    private void EndFlash()
    {
        // Whether the unit is dead is read when the timer ends, so a unit killed by the hit, or
        // during the flash, gets the dead look.
        var battle = Main.m_BattleManager;
        ChangeMaterial(m_isDie ? battle?.m_DieMaterial : battle?.m_NorMaterial);
    }

    private void TryRevive(BattleManager? battle)
    {
        var own = m_pCharInvenData;
        var chance = CombatBonus.RuneSum(own, RuneBuffArrayType.RevivalPercent, true)
            + CombatBonus.WeaponValue(own, RuneBuffArrayType.RevivalPercent, true);
        // Rolled each time the HP falls to zero or below; a chance of zero comes from having no
        // such rune or weapon value. Success restores a tenth of the buffed maximum, so 5000 gives
        // 500.
        if (Engine.Random.Percent() >= chance)
        {
            return;
        }

        m_CharStateValue.m_CurHP = RevivalShare * m_CharStateValue.m_BuffDefaultHP;
        battle?.m_EventSink?.Revival(this);
        if (IsOwnParty)
        {
            Main.m_RewardTextManager?.AddRewardText(ErrorList.GetErrorText(RevivalText));
        }
    }

    private void Die(BattleManager? battle)
    {
        m_CharStateValue.m_CurHP = 0d;
        // Set before the state change and the event, so both already find the unit dead; from here
        // on AddDamage ignores further records.
        m_isDie = true;
        SetState(HeronState.Die);
        battle?.m_EventSink?.Death(this);
        var achievements = Main.m_AchievementListWindow;
        if (IsOwnParty)
        {
            achievements?.AddAchievementCnt(9, 1);
        }

        // Heroes of either side stop here; the kill counters, the coin effect and KillMonster are
        // for monsters.
        if (!IsMonster)
        {
            return;
        }

        achievements?.AddAchievementCnt(m_CharStateValue.m_isEndLineBoss ? 4 : 3, 1);
        // A monster fighting on the allied side has advanced the counter above but drops no coin
        // and is not passed to KillMonster.
        if (!m_isAlly)
        {
            m_HitEffectPack?.PlayEffect(CoinEffect);
            battle?.KillMonster(this);
        }
    }
}
