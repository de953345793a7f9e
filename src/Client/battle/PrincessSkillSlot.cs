using System.Globalization;
using Platform.Rendering;
using Platform.Scene;
using Platform.Ui;

namespace Client.Battle;

using Client.Data;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The button of one princess skill: a tap starts the effect for the skill's time, then the button waits until
/// the cool-down, counted from the tap, has run out. Both clocks run on game time. The window steps it once a frame.
/// </summary>
public class PrincessSkillSlot : Component
{
    // Skill types up to this one fire by themselves while the princess auto toggle is on.
    private const int LastAutoSkillType = 2;

    // The skill type that changes the game speed.
    private const int TimeScaleSkillType = 0;

    private const string LeftTimeFormat = "{0:00}:{1:00}";

    private static readonly Color Waiting = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Color Running = new(1f, 164f / 255f, 0f, 1f);

    public Button? m_Btn;
    public Sprite? m_SkillSprite;
    public Label? m_SkillNameLabel;
    public Sprite? m_LeftTimeGauge;
    public Label? m_SkillLeftTimeLabel;
    public PrincessSkillTable? m_pPST;
    public PrincessSkillSlotState m_CurState;

    /// <summary>Raised on every state change; the first frame in the new state runs its entry work.</summary>
    public bool m_ActiveOnce;
    public float m_SkillUseTime;
    public float m_SkillCoolTimeLeftTime;
    public bool m_isAlly;

    /// <summary>The princess's group; the enemy's slots always use group 0.</summary>
    public int m_Group;
    public float fAutoInterval = 1f;

    /// <summary>Binds the slot to a skill, or hides it with null.</summary>
    public void Init(bool isAlly, int group, PrincessSkillTable? pPST)
    {
        if (pPST is null)
        {
            SetState(PrincessSkillSlotState.None);
            SceneObject.SetActive(false);
            OptionalWidgets.SetText(m_SkillNameLabel, string.Empty);
            return;
        }

        OptionalWidgets.SetText(
            m_SkillNameLabel,
            string.Format(CultureInfo.InvariantCulture, "Lv.{0} {1}", pPST.m_Level + 1, pPST.m_Name[TableLanguage.Current]));
        OptionalWidgets.SetSprite(m_SkillSprite, pPST.m_SkillIconFileName);
        m_pPST = pPST;
        m_isAlly = isAlly;
        m_Group = group;
        SetFill(0f);
        OptionalWidgets.SetText(m_SkillLeftTimeLabel, string.Empty);
        SetState(PrincessSkillSlotState.Enable);
        SceneObject.SetActive(true);
    }

    /// <summary>The tap: starts the skill when the battle runs and the slot is ready. Nothing is paid.</summary>
    public void ClickBtn()
    {
        if (Main.m_Stage?.GetState() == GAMEROOMSTATE.PLAYING && m_CurState == PrincessSkillSlotState.Enable)
        {
            SetState(PrincessSkillSlotState.UseSkill);
        }
    }

    public void SetState(PrincessSkillSlotState _State)
    {
        m_CurState = _State;
        m_ActiveOnce = true;
    }

    /// <summary>Makes a waiting slot ready on its next frame.</summary>
    public void SetImmediateEnable() => m_SkillCoolTimeLeftTime = -1f;

    /// <summary>Writes a time as minutes and seconds; hours are dropped.</summary>
    public void UpdateLeftTimeLabel(float fSecond)
    {
        // Written every frame: the numbers are formatted only when the label is read.
        var s = (int)fSecond;
        m_SkillLeftTimeLabel?.SetNumbers(LeftTimeFormat, null, (s / 60) - ((s / 3600) * 60), s % 60);
    }

    /// <summary>The slot's frame: the auto rule, then the state's work.</summary>
    public void Step()
    {
        if (Main.m_StageWindowManager is not { m_isVisible: true } || m_pPST is not { } skill)
        {
            return;
        }

        var dt = Engine.Time.DeltaTime;
        Auto(dt);
        var entry = m_ActiveOnce;
        m_ActiveOnce = false;
        switch (m_CurState)
        {
            case PrincessSkillSlotState.Enable:
                if (entry)
                {
                    EnterEnable();
                }

                break;
            case PrincessSkillSlotState.UseSkill:
                if (entry)
                {
                    EnterUseSkill(skill);
                }

                m_SkillCoolTimeLeftTime -= dt;
                m_SkillUseTime -= dt;
                SetFill(skill.m_SkillTime > 0f ? m_SkillUseTime / skill.m_SkillTime : 0f);
                if (m_SkillUseTime <= 0f)
                {
                    SetState(PrincessSkillSlotState.CoolTime);
                }

                UpdateLeftTimeLabel(m_SkillUseTime);
                break;
            case PrincessSkillSlotState.CoolTime:
                if (entry)
                {
                    EnterCoolTime(skill);
                }

                m_SkillCoolTimeLeftTime -= dt;
                SetFill(skill.m_CoolTime > 0f ? 1f - (m_SkillCoolTimeLeftTime / skill.m_CoolTime) : 1f);
                if (m_SkillCoolTimeLeftTime <= 0f)
                {
                    SetState(PrincessSkillSlotState.Enable);
                }

                UpdateLeftTimeLabel(m_SkillCoolTimeLeftTime);
                break;
        }
    }

    // The toggle tests only the group, so it drives the group-0 princess of both sides.
    private void Auto(float dt)
    {
        if (Main.m_StageWindowManager?.m_PavrodelAutoCheck?.Value != true || m_Group != 0 || m_CurState != PrincessSkillSlotState.Enable
            || Main.m_Stage?.Kind.Field == BattleField.Duel)
        {
            return;
        }

        fAutoInterval -= dt;
        if (fAutoInterval > 0f)
        {
            return;
        }

        fAutoInterval = 1f;
        if (m_pPST is { m_SkillType: >= 0 and <= LastAutoSkillType })
        {
            ClickBtn();
        }
    }

    private void EnterEnable()
    {
        SetIconColor(Color.White);
        OptionalWidgets.SetEnabled(m_Btn, true);
        OptionalWidgets.SetText(m_SkillLeftTimeLabel, string.Empty);
        SetGauge(1f, false, Color.White);
    }

    private void EnterUseSkill(PrincessSkillTable skill)
    {
        OptionalWidgets.SetEnabled(m_Btn, false);
        m_SkillUseTime = skill.m_SkillTime;
        SetGauge(m_LeftTimeGauge?.FillAmount ?? 0f, false, Running);
        m_SkillCoolTimeLeftTime = skill.m_CoolTime;
        Main.m_BattleManager?.OnPrincessSkill(m_isAlly, m_Group, skill);
        Main.m_BattleManager?.SetInstantAttack(m_isAlly);
    }

    private void EnterCoolTime(PrincessSkillTable skill)
    {
        SetIconColor(Waiting);
        SetGauge(m_LeftTimeGauge?.FillAmount ?? 0f, true, Color.White);
        Main.m_BattleManager?.OffPrincessSkill(m_isAlly, m_Group, skill);
        if (skill.m_SkillType == TimeScaleSkillType)
        {
            Engine.Time.TimeScale = Main.m_StageWindowManager?.m_CurBoostTimeScale ?? 1f;
        }
    }

    private void SetIconColor(Color color)
    {
        if (m_SkillSprite is not null)
        {
            m_SkillSprite.Color = color;
        }
    }

    private void SetGauge(float fill, bool inverted, Color color)
    {
        if (m_LeftTimeGauge is not null)
        {
            m_LeftTimeGauge.FillAmount = fill;
            m_LeftTimeGauge.InvertFill = inverted;
            m_LeftTimeGauge.Color = color;
        }
    }

    private void SetFill(float fill)
    {
        if (m_LeftTimeGauge is not null)
        {
            m_LeftTimeGauge.FillAmount = fill;
        }
    }
}
