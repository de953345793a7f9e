/*
 * Draws one daily quest row and starts the claim of its reward. QuestWindow takes a row from its
 * pool and calls SetData, which keeps a reference to the table row and draws from the counters
 * that server replies load into it. A click only starts the request; the row changes when a
 * successful reply makes QuestWindow redraw its list.
 */
using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Social.Rewards;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>One daily quest row: name with progress, icons, reward, state and the mask over a claimed quest.</summary>
public class QuestListSlot : Component
{
    public bool m_isUse;
    public Sprite? m_QuestTypeSprite;
    public Label? m_TitleLabel;
    public Sprite? m_RewardTypeSprite;
    public Label? m_RewardCntLabel;
    public DayQuestTable? m_pDQT;
    public Label? m_QuestStateLabel;
    public SceneObject? m_CompleteMaskObj;

    public static bool IsDone(DayQuestTable q) => q.m_CurState >= q.m_iRequestCnt;

    /// <summary>
    /// Any nonzero flag counts as claimed, in step with the last of QuestWindow's passes.
    /// </summary>
    public static bool IsClaimed(DayQuestTable q) => q.m_CurGetState != 0;

    public void SetData(DayQuestTable _pDQT)
    {
        m_pDQT = _pDQT;
        m_isUse = true;
        UpdateWindow();
    }

    public void UpdateWindow()
    {
        if (m_pDQT is not { } q)
        {
            return;
        }

        // Caps the display only: progress 7 of 5 shows as 5/5, while IsDone compares the raw
        // count.
        var shown = Math.Min(q.m_CurState, q.m_iRequestCnt);
        OptionalWidgets.SetText(m_TitleLabel, string.Format(CultureInfo.InvariantCulture, "{0} ([22ff22]{1}[-]/{2})", q.m_QuestName[TableLanguage.Current], shown, q.m_iRequestCnt));
        OptionalWidgets.SetSprite(m_QuestTypeSprite, q.m_iIconImageFileName);
        // A reward type outside 0 to 2 gives null, which leaves the sprite as it is.
        if (RewardIcon(q.m_iRewardType) is { } icon)
        {
            OptionalWidgets.SetSprite(m_RewardTypeSprite, icon);
        }

        m_QuestTypeSprite?.MakePixelPerfect();
        m_RewardTypeSprite?.MakePixelPerfect();

        OptionalWidgets.SetText(m_RewardCntLabel, q.m_iRewardCnt.ToString("N0", CultureInfo.InvariantCulture));
        var claimed = IsClaimed(q);
        m_CompleteMaskObj?.SetActive(claimed);
        // Claimed is tested before done, because a claimed quest usually still meets its count and
        // would otherwise show the done text.
        OptionalWidgets.SetText(m_QuestStateLabel, ErrorList.GetErrorText(claimed ? 20393 : IsDone(q) ? 20392 : 20391));
    }

    /// <summary>Claims a done, unclaimed quest; otherwise tells why not.</summary>
    public void ClickGetRewardBtn()
    {
        if (m_pDQT is not { } q)
        {
            return;
        }

        if (IsClaimed(q))
        {
            FloatingNotice.PostText(113);
        }
        else if (!IsDone(q))
        {
            FloatingNotice.PostText(20390);
        }
        else
        {
            // The routine runs on QuestWindow, found by method name with the quest as its
            // argument.
            Main.m_QuestWindow?.StartRoutine(nameof(QuestWindow.REQ_GetQuestReward), q);
        }
    }

    private static string? RewardIcon(int type) => type switch
    {
        0 => "loby_icon_coin",
        1 => "loby_icon_ruby",
        2 => "loby_icon_EnchantStone",
        _ => null,
    };
}
