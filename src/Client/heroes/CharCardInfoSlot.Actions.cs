using Platform.Logging;

namespace Client.Heroes;

using Client.Core;
using Client.Ui;

// The action buttons of the panel: checks the client can make, the question where the action costs something,
// then one request or the improvement window for the hero shown.
public partial class CharCardInfoSlot
{
    public const int BlackFeatherStone = 4;
    public const int ExpPerBlackFeather = 300;
    public const int GoldPerExp = 10;

    // Jewels per card piece when a passive re-roll is paid with jewels.
    private const int JewelsPerPiece = 500;

    /// <summary>Sends the lock switch's new value.</summary>
    public void ClickLockBtn()
    {
        if (m_pCharInvenData is { } hero && Main.m_INNWindowManager is { } inn)
        {
            inn.StartRoutine(inn.REQ_setcharlock(m_LockToggle?.Value == true ? 1 : 0, hero.m_UniqueIndex));
        }
    }

    public void ClickGoStoreHouseBtn() => SendStore(2);

    /// <summary>Back to the inn: the hero comes back locked.</summary>
    public void ClickGoInnBtn() => SendStore(1);

    public void ClickSkillLevelUp10() => PressSkillButton(m_SkillLevelUpSlot_10);

    public void ClickSkillLevelUp1() => PressSkillButton(m_SkillLevelUpSlot_1);

    /// <summary>Asks whether to change the hero's passive for jewels.</summary>
    public void ClickChangePassiveBtn()
    {
        if (Main.m_MessageBoxManager is not { } box || m_pCharInvenData is null)
        {
            return;
        }

        box.m_ChangePassiveTargetChar = m_pCharInvenData;
        box.Add_Message(GameMessageType.ChangePassive, ErrorList.GetErrorText(342));
    }

    /// <summary>Asks whether to raise the hero's passive; a hero without one gets a notice instead.</summary>
    public void ClickPassiveLevelUpBtn()
    {
        if (Main.m_MessageBoxManager is not { } box || m_pCharInvenData is null)
        {
            return;
        }

        if (m_pCharInvenData.m_PassiveIndex == -1)
        {
            FloatingNotice.PostText(344);
            return;
        }

        box.m_UpgradePassiveTargetChar = m_pCharInvenData;
        box.Add_Message(GameMessageType.PassiveLevelUp, ErrorList.GetErrorText(343));
    }

    /// <summary>
    /// Asks to re-roll the passive: paid with the pieces of the hero's default-grade-7 kind, or with jewels when
    /// those are short.
    /// </summary>
    public void ClickResetPassiveBtn()
    {
        if (Main.m_MessageBoxManager is not { } box || m_pCharInvenData?.pCHT is not { } row)
        {
            return;
        }

        box.m_PassiveResetCharCardInfoSlot = this;
        var payer = row.m_DefaultGrade switch
        {
            7 => row,
            8 => Main.m_GameTableManager?.Find_Default7Grade_CHT_Table(row.m_Index),
            _ => null,
        };
        if (payer is not null)
        {
            m_iCharCardIndex = payer.m_Index;
            m_iNeedPieceCnt = row.m_DefaultGrade == 7 ? 10 : 20;
            if (payer.m_CharCardCnt < m_iNeedPieceCnt)
            {
                box.Add_Message(GameMessageType.ResetRubyPassive, HeroPanelText.Format(FixedTexts.ResetPassiveWithJewels, (long)m_iNeedPieceCnt * JewelsPerPiece));
                return;
            }
        }
        else if (row.m_DefaultGrade == 8)
        {
            Log.Warning("hero kind " + row.m_Index + " has no default-grade-7 kind to pay its passive re-roll");
        }

        box.Add_Message(GameMessageType.ResetPassive, HeroPanelText.Format(FixedTexts.ResetPassiveQuestion, Lang(row.m_CharName)));
    }

    /// <summary>The passive's open button does nothing.</summary>
    public void ClickPassiveOpen()
    {
    }

    /// <summary>
    /// Offers to level the hero with black feathers up to its grade's experience cap (one feather more than the
    /// gap needs, at most the feathers owned); each feather is 300 experience for 3000 gold.
    /// </summary>
    public void ClickEnchantBlackFeatherBtn()
    {
        if (m_pCharInvenData is not { } hero || Main.m_MessageBoxManager is not { } box || Main.m_CharacterManager is not { } roster)
        {
            return;
        }

        var owned = Main.m_GameTableManager?.Find_SUT_Table(BlackFeatherStone)?.m_CurCnt ?? 0;
        if (owned <= 0)
        {
            FloatingNotice.PostText(317);
            return;
        }

        var cap = roster.GetThisGardeMaxExp(hero.m_CurGrade);
        var feathers = Math.Min(((cap - hero.m_CurExp) / ExpPerBlackFeather) + 1, owned);
        var exp = feathers * ExpPerBlackFeather;
        var gold = (long)exp * GoldPerExp;
        if (Main.m_UserData?.m_GoldController.isEnoughValue(gold) != true)
        {
            FloatingNotice.PostText(125);
            return;
        }

        box.m_iBFTargetUniqueIndex = hero.m_UniqueIndex;
        box.m_iBFNeedBlackFeatherCnt = feathers;
        box.Add_Message(GameMessageType.BlackFeatherLevelUp, HeroPanelText.Format(ErrorList.GetErrorText(316), exp, feathers, gold));
    }

    public void ClickEnchantBtn()
    {
        if (m_pCharInvenData is not null && Check(m_iLevel < m_iMaxLevel, 102))
        {
            OpenFor(Main.m_CharEnchantWindow);
        }
    }

    public void ClickUpgradeBtn()
    {
        if (m_pCharInvenData is { } hero && Check(hero.m_CurGrade <= 9, 103))
        {
            OpenFor(Main.m_CharUpGradeWindow);
        }
    }

    public void ClickDefaultGradeUpBtn() => OpenFor(Main.m_CharDefaultGradeUpWindow);

    public void ClickEnchantLevelBtn()
    {
        if (m_pCharInvenData is not null && Check(m_iLevel >= MaxHeroLevel, 377))
        {
            OpenFor(Main.m_EnchantCharWindow);
        }
    }

    public void ClickEnchantOptionBtn()
    {
        if (m_pCharInvenData is not null && Check(m_iLevel >= MaxHeroLevel, 105))
        {
            OpenFor(Main.m_EnchantOptionWindow);
        }
    }

    public void ClickRuneSettingBtn() => OpenFor(Main.m_RuneSettingWindow);

    public void ClickSetSpecialWeaponBtn() => OpenFor(Main.m_SpecialWeaponSettingWindow);

    public void ClickCharNoticeBtn() => OpenFor(Main.m_CharNoticeWindow);

    /// <summary>Confirmed in the message box: re-rolls the passive for card pieces.</summary>
    public void ClickPassiveResetOKMessageBtn()
    {
        if (m_pCharInvenData is not null && Main.m_INNWindowManager is { } inn)
        {
            inn.StartRoutine(inn.REQ_passivereset(m_pCharInvenData, m_iCharCardIndex, m_iNeedPieceCnt));
        }
    }

    /// <summary>Confirmed in the message box: re-rolls the passive for jewels when there are enough; otherwise a notice.</summary>
    public void ClickPassiveRubyResetOKMessageBtn()
    {
        if (m_pCharInvenData is null || Main.m_INNWindowManager is not { } inn)
        {
            return;
        }

        if (Main.m_UserData?.m_JewelController.isEnoughValue((long)m_iNeedPieceCnt * JewelsPerPiece) != true)
        {
            FloatingNotice.PostText(123);
            return;
        }

        inn.StartRoutine(inn.REQ_passiverubyreset(m_pCharInvenData, m_iCharCardIndex, m_iNeedPieceCnt));
    }

    private static bool Check(bool holds, int failureText)
    {
        if (!holds)
        {
            FloatingNotice.PostText(failureText);
        }

        return holds;
    }

    private void SendStore(int state)
    {
        if (m_pCharInvenData is { } hero && Main.m_INNWindowManager is { } inn)
        {
            inn.StartRoutine(inn.REQ_setcharstore(state, hero.m_UniqueIndex));
        }
    }

    private void PressSkillButton(SkillLevelUpSlot? button)
    {
        if (button is null || m_pCharInvenData is null || Main.m_INNWindowManager is not { } inn)
        {
            return;
        }

        if (Check(Main.m_UserData?.m_GoldController.isEnoughValue(button.m_LevelUpPrice) == true, 125) && Check(button.m_LevelUpEnable, 135))
        {
            inn.StartRoutine(inn.REQ_skilllevelup(button));
        }
    }

    /// <summary>Closes the card window, then opens the window for the hero shown.</summary>
    private void OpenFor(IHeroWindow? window)
    {
        if (m_pCharInvenData is { } hero)
        {
            Main.m_CharCardWindow?.CloseWindow();
            window?.OpenWindow(hero);
        }
    }
}
