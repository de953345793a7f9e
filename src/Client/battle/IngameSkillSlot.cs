using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Battle;

using Client.Data;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The skill button of one hero in the battle window: a tap queues the hero's skill when the battle runs, the
/// group's mana suffices (half a point short still counts), the cool-down is over and the skill has a target.
/// Mana is paid and the cool-down starts at the tap. The window steps it once a frame.
/// </summary>
public class IngameSkillSlot : Component
{
    public const string EmptyIcon = "skill_icon_empty";

    // Passive effect type of a skill that costs nothing once enough attacks were made.
    private const int FreeSkillPassive = 19;

    // The weakest-ally rule fires below this HP fraction.
    private const float WeakAllyShare = 0.2f;

    // A tap is allowed this much mana short of the cost.
    private const float ManaGrace = 0.5f;

    private static readonly string[] TargetIcons = ["card_job_knight", "card_job_archer", "card_job_wizard", "card_job_healer"];

    public Button? m_Btn;
    public Sprite? m_SkillSprite;
    public Label? m_SkillNameLabel;
    public Label? m_NeedMPLabel;
    public Slider? m_CoolTimeSlider;
    public Label? m_LeftSkillCoolTimeLabal;
    public SceneObject? m_DieMaskRoot;
    public Sprite? m_TargetArmyType;
    public Label? m_SkillExplain;
    public SkillTable? m_pSKT;
    public Heron? m_MasterHeron;
    public float m_SkillCoolTimeLeftTime;
    public float m_SkillCoolTime;

    /// <summary>Index into the registry's auto flags: the group for an ally, group + 1 for an enemy.</summary>
    public int m_iAllyType;

    /// <summary>The hero's own auto toggle in the battle window; -1 for none.</summary>
    public int m_AutoToggleIndex = -1;
    public float fAutoInterval = 0.1f;

    /// <summary>Binds the slot to a hero, or clears it with null.</summary>
    public void Init(Heron? pHeron)
    {
        m_MasterHeron = pHeron;
        m_pSKT = null;
        if (pHeron is not null)
        {
            m_iAllyType = pHeron.m_isAlly ? pHeron.m_iGroup : pHeron.m_iGroup + 1;
            pHeron.m_isUseSkillBtn = true;
            m_pSKT = ButtonSkill(pHeron);
        }

        if (m_pSKT is { } skill && pHeron is not null)
        {
            OptionalWidgets.SetText(m_NeedMPLabel, pHeron.m_CharStateValue.m_CurSkillNeedMP.ToString("F1", CultureInfo.InvariantCulture));
            SetIcon(skill.m_SkillIconName.Length == 0 ? EmptyIcon : skill.m_SkillIconName);
            OptionalWidgets.SetText(m_SkillNameLabel, skill.m_SkillName[TableLanguage.Current] ?? string.Empty);
            m_SkillCoolTimeLeftTime = 0f;
            m_CoolTimeSlider?.SceneObject.SetActive(true);
        }
        else
        {
            OptionalWidgets.SetText(m_NeedMPLabel, string.Empty);
            OptionalWidgets.SetText(m_SkillNameLabel, string.Empty);
            if (pHeron is null)
            {
                SetIcon(EmptyIcon);
            }

            OptionalWidgets.SetEnabled(m_Btn, false);
            m_CoolTimeSlider?.SceneObject.SetActive(false);
        }

        m_DieMaskRoot?.SetActive(false);
        UpdateWindow();
    }

    /// <summary>Draws the target-class icon and the strength line.</summary>
    public void UpdateWindow()
    {
        if (m_MasterHeron is not { } hero || m_pSKT is not { } skill)
        {
            return;
        }

        if ((uint)skill.m_SkillTargetArmyType < (uint)TargetIcons.Length)
        {
            OptionalWidgets.SetSprite(m_TargetArmyType, TargetIcons[skill.m_SkillTargetArmyType]);
        }

        if (ButtonSkill(hero) is not { } row)
        {
            OptionalWidgets.SetText(m_SkillExplain, string.Empty);
            m_TargetArmyType?.SceneObject.SetActive(false);
            return;
        }

        var n = row.m_isMultiTarget == 0 ? 1 : row.m_isMultiTarget;
        var strength = (long)(hero.m_CharStateValue.m_CurNormalAttackStr / n);
        OptionalWidgets.SetText(m_SkillExplain, string.Format(CultureInfo.InvariantCulture, "[22ff22]  {0}[-] [sub]x{1}", strength, n));
        m_TargetArmyType?.SceneObject.SetActive(true);
    }

    /// <summary>The tap: queues the skill and pays for it when every condition holds; otherwise nothing.</summary>
    public void ClickBtn()
    {
        if (Main.m_Stage?.GetState() != GAMEROOMSTATE.PLAYING || m_MasterHeron is not { } hero || hero.m_UseSkillOn
            || m_pSKT is not { } skill || Main.m_BattleMPManager is not { } mana)
        {
            return;
        }

        var stats = hero.m_CharStateValue;
        m_SkillCoolTime = stats.m_CurSkillCoolTime;
        var cost = stats.m_CurSkillNeedMP;
        if (!mana.isMpEnough(hero.m_isAlly, hero.m_iGroup, cost - ManaGrace))
        {
            return;
        }

        var targetFound = skill.m_SearchTargetType == SearchTargetType.None
            || Main.m_BattleManager?.SerchTarget(skill.m_SearchTargetType, hero, true) is not null;
        if (m_SkillCoolTimeLeftTime > 0f || !targetFound)
        {
            return;
        }

        hero.m_UseSkillOn = true;
        m_SkillCoolTimeLeftTime = m_SkillCoolTime;
        if (FreeSkillReady(hero))
        {
            cost = 0f;
        }

        mana.AddMP(hero.m_isAlly, hero.m_iGroup, -cost);
        if (hero.m_isAlly && hero.m_iGroup == 0)
        {
            Main.m_AchievementListWindow?.AddAchievementCnt(5, 1);
        }
    }

    /// <summary>The auto-play check: fires the skill by itself when auto applies to this hero.</summary>
    public void Auto()
    {
        fAutoInterval -= Engine.Time.DeltaTime;
        if (fAutoInterval > 0f)
        {
            return;
        }

        fAutoInterval = Main.m_Stage?.m_StageType == StageType.Normal ? 1.5f : 0.1f;
        var battle = Main.m_BattleManager;
        if (battle is null || m_MasterHeron is not { } hero || m_pSKT is not { } skill
            || (uint)m_iAllyType >= (uint)battle.m_AutoSkill.Length || !battle.m_AutoSkill[m_iAllyType] || !OwnToggleOn())
        {
            return;
        }

        if (skill.m_SearchTargetType == SearchTargetType.WeekAlly && battle.SearchWeekAllyTarget(hero, false) is { } weakest
            && (float)(weakest.m_CharStateValue.m_CurHP / weakest.m_CharStateValue.m_BuffDefaultHP) < WeakAllyShare)
        {
            ClickBtn();
        }

        if (battle.GetMultiSkillTargetInEnemyCnt(hero, skill) >= 1)
        {
            ClickBtn();
        }
    }

    /// <summary>The slot's frame: death mask, mana and auto, then the cool-down clock and its gauge.</summary>
    public void Step()
    {
        var dt = Engine.Time.DeltaTime;
        if (Main.m_StageWindowManager is not { m_isVisible: true } || m_MasterHeron is not { } hero || m_pSKT is null)
        {
            return;
        }

        if (hero.isDie())
        {
            OptionalWidgets.SetEnabled(m_Btn, false);
            OptionalWidgets.SetGauge(m_CoolTimeSlider, 1f);
            m_MasterHeron = null;
            m_DieMaskRoot?.SetActive(true);
            return;
        }

        if (Main.m_BattleMPManager?.isMpEnough(hero.m_isAlly, hero.m_iGroup, hero.m_CharStateValue.m_CurSkillNeedMP - ManaGrace) == true)
        {
            OptionalWidgets.SetEnabled(m_Btn, true);
            Auto();
        }
        else
        {
            OptionalWidgets.SetEnabled(m_Btn, false);
        }

        if (m_SkillCoolTimeLeftTime > 0f)
        {
            OptionalWidgets.SetEnabled(m_Btn, false);
        }

        m_SkillCoolTimeLeftTime -= dt;
        var full = hero.m_CharStateValue.m_CurSkillCoolTime;
        OptionalWidgets.SetGauge(m_CoolTimeSlider, full > 0f ? m_SkillCoolTimeLeftTime / full : 0f);
        if (m_LeftSkillCoolTimeLabal is { } label)
        {
            // Written every frame: the number is formatted only when the label is read.
            if (m_SkillCoolTimeLeftTime > 0f)
            {
                label.SetNumber(m_SkillCoolTimeLeftTime, "{0:F1}");
            }
            else
            {
                label.Text = string.Empty;
            }
        }
    }

    private static SkillTable? ButtonSkill(Heron hero) =>
        hero.m_pCharInvenData?.pCHT is { } row && row.m_SkillIndexs.Length > 3 ? Main.m_GameTableManager?.Find_SKT_Table(row.m_SkillIndexs[3]) : null;

    // The passive's counter resets when it pays for this skill.
    private static bool FreeSkillReady(Heron hero)
    {
        if (CombatBonus.PassiveOf(hero) is not { } passive)
        {
            return false;
        }

        var free = false;
        for (var k = 0; k < 2 && k < passive.m_iPSVType.Length && k < passive.m_iPSVValue.Length; k++)
        {
            if (passive.m_iPSVType[k] == FreeSkillPassive && hero.m_iPassiveNoMPSkillAttackCnt >= passive.m_iPSVValue[k])
            {
                hero.m_iPassiveNoMPSkillAttackCnt = 0;
                free = true;
            }
        }

        return free;
    }

    private bool OwnToggleOn()
    {
        if (m_AutoToggleIndex == -1)
        {
            return true;
        }

        var toggles = Main.m_StageWindowManager?.m_SkillAutoToggle;
        return toggles is not null && (uint)m_AutoToggleIndex < (uint)toggles.Length && toggles[m_AutoToggleIndex]?.Value == true;
    }

    private void SetIcon(string name) => OptionalWidgets.SetSprite(m_SkillSprite, name);
}
