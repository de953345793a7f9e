using System.Collections;
using System.Globalization;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Campaign;

using Client.Data;
using Client.Net;
using Client.Ui;

/// <summary>One story chapter: its title, short story and four rewards, and the claim of a reached chapter's reward.</summary>
[Button(7821, nameof(CloseWindow))]
public class StoryQuestWindow : GameWindow
{
    [Widget(7801)]
    public Sprite? m_BGGradeSprite;
    [Widget(7802)]
    public Label? m_TitleLabel;
    [Widget(7803)]
    public Label? m_SimpleStoryLabel;
    [Widget(7810)]
    public Label?[] m_RewardCntLabels = new Label?[4];
    [Widget(7820)]
    public SceneObject? m_GetRewardBtnObj;
    [Widget(7821)]
    public SceneObject? m_CloseBtnObj;
    public StoryQuestTable? m_pCurSQT;

    protected override int MainPanelID => 7800;

    /// <summary>Shows a chapter; only a reached, unrewarded chapter offers its reward instead of the close button.</summary>
    public void OpenWindow(StoryQuestTable _pSQT)
    {
        m_pCurSQT = _pSQT;
        var language = TableLanguage.Current;
        OptionalWidgets.SetText(m_TitleLabel, string.Format(CultureInfo.InvariantCulture, "Chapter {0}. {1}", _pSQT.m_Index + 1, _pSQT.m_Title[language]));
        OptionalWidgets.SetText(m_SimpleStoryLabel, _pSQT.m_SimpleStory[language] ?? string.Empty);
        var rewards = _pSQT.m_Rewards.Split(',');
        for (var i = 0; i < m_RewardCntLabels.Length; i++)
        {
            var count = i < rewards.Length && int.TryParse(rewards[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
            OptionalWidgets.SetText(m_RewardCntLabels[i], count.ToString(CultureInfo.InvariantCulture));
        }

        var lobby = Main.m_StoryQuestLobbyWindow;
        var waiting = lobby is not null && lobby.IsReached(_pSQT) && !lobby.IsRewarded(_pSQT);
        m_GetRewardBtnObj?.SetActive(waiting);
        m_CloseBtnObj?.SetActive(!waiting);
        ShowWindow();
    }

    [Button(7820)]
    public void GetRewardBtn() => StartRoutine(nameof(REQ_getstoryquestreward));

    /// <summary>"getstoryquestreward" for the chapter shown; waits while the main layer is busy; the close button shows again unless the reward came.</summary>
    public IEnumerator REQ_getstoryquestreward()
    {
        if (m_pCurSQT is not { } chapter)
        {
            return RequestRoad.Refuse("no story chapter is shown");
        }

        return ShowCloseAfter(RequestRoad.Run(RequestRoad.Create("getstoryquestreward").Add("SQTIndex", chapter.m_Index), RequestPolicy.Waiting));
    }

    /// <summary>Reply of "getstoryquestreward": "1" sets the four totals and the last rewarded chapter and closes the window; a refusal floats nothing.</summary>
    public string RES_getstoryquestreward(string _Result, string _text)
    {
        if (!ReplyReader.Claimed(_Result))
        {
            return _Result;
        }

        var rows = ReplyReader.ReadAll(_text, static (r, i) => (Gold: r.Long(i, 1), Chests: r.Long(i, 2), Tickets: r.Long(i, 3), Jewels: r.Long(i, 4), Last: r.Int(i, 5)));
        foreach (var row in rows)
        {
            if (Main.m_UserData is { } data)
            {
                data.m_GoldController.SetValue(row.Gold);
                data.m_PasswordChestController.SetValue(row.Chests);
                data.m_RaidTicketController.SetValue(row.Tickets);
                data.m_JewelController.SetValue(row.Jewels);
            }

            Main.m_StoryQuestLobbyWindow?.SetServerLastGetSQTIndex(row.Last);
        }

        CloseWindow();
        FloatingNotice.PostText(201);
        Main.m_StoryQuestLobbyWindow?.UpdateWindow();
        return _Result;
    }

    // Over the lobby with its close hidden and no back key, a claim that brought no reward (a refusal of any code,
    // a failed transfer, a time-out) would leave no way out; a reward closed the window.
    private IEnumerator ShowCloseAfter(IEnumerator claim)
    {
        try
        {
            yield return claim;
        }
        finally
        {
            if (m_isVisible)
            {
                m_CloseBtnObj?.SetActive(true);
            }
        }
    }
}
