/*
 * Shows one RaidBossTable row in the raid list and starts the way to its fight. SetData keeps the
 * boss and draws it; the fight state is read from that shared row, so a changed state shows only
 * after the next draw. ClickAttackBtn tests the same state before the picker opens.
 */
using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Modes.Dungeons.Raid;

using Client.Data;
using Client.Ui;

/// <summary>One boss of the raid list: name, grade gauge, picture, gold, level and the mark of its fight state.</summary>
public class RaidListSlot : Component
{
    public const int AlreadyFoughtText = 115;

    public bool m_isUse;
    public RaidBossTable? m_pRBT;
    public Label? m_RaidBossNameLabel;
    public Slider? m_StarGauge;
    public Sprite? m_BossImage;
    public Label? m_GetRewardGoldLabel;
    public Button? m_AttackBtn;
    public SceneObject? m_XmarkObj;
    public SceneObject? m_FailmarkObj;
    public Label? m_LevelLabel;

    public void SetData(RaidBossTable _pRBT)
    {
        m_pRBT = _pRBT;
        m_isUse = true;
        UpdateWindow();
    }

    public void UpdateWindow()
    {
        if (m_pRBT is not { } boss)
        {
            return;
        }

        OptionalWidgets.SetText(m_RaidBossNameLabel, boss.m_BossName.ElementAtOrDefault(TableLanguage.Current) ?? string.Empty);
        if (m_StarGauge is not null)
        {
            // Grade 3 gives 0.6 and grade 5 gives 1; the float divisor rules out integer division.
            m_StarGauge.Value = boss.m_BossGrade / 5f;
        }

        if (m_BossImage is not null)
        {
            m_BossImage.SpriteName = boss.m_BossImageFileName;
        }

        OptionalWidgets.SetText(m_GetRewardGoldLabel, boss.m_RewardGold.ToString("N0", CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_LevelLabel, string.Format(CultureInfo.InvariantCulture, "Lv. {0}", boss.m_BossLevel));
        // State 1 shows the X mark, 2 the fail mark, other values neither; setting both on each
        // draw clears a mark after a reset.
        m_XmarkObj?.SetActive(boss.m_isClear == 1);
        m_FailmarkObj?.SetActive(boss.m_isClear == 2);
    }

    /// <summary>A boss fought since the last reset is refused; another goes to the friend picker.</summary>
    public void ClickAttackBtn()
    {
        if (m_pRBT is not { } boss)
        {
            return;
        }

        if (boss.m_isClear != 0)
        {
            FloatingNotice.PostText(AlreadyFoughtText);
            return;
        }

        // Set before the picker opens, since its start button does nothing without this boss; the
        // raid window keeps the boss too, for the start request.
        Main.m_DeckWindowManager?.m_pRaidBossTable = boss;
        Main.m_DefenseTownWindow?.ClickOpenFriendListWindow(boss);
    }
}
