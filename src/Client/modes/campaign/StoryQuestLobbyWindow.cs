using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Campaign;

using Client.Data;
using Client.Ui;

/// <summary>
/// The lobby's story panel: the first chapter still unreached or unrewarded, and a badge counting the chapters
/// reached whose reward waits. A chapter is reached by the highest normal campaign clear alone.
/// </summary>
public class StoryQuestLobbyWindow : GameWindow
{
    [Widget(7901)]
    public Label? m_TitleLabel;
    [Widget(7904)]
    public Label? m_NeedClearStageLabel;
    public int m_LobbyNoticeCnt;
    [Widget(7902)]
    public Platform.Scene.SceneObject? m_LobbyNoticeCntLabelRoot;
    [Widget(7903)]
    public Label? m_LobbyNoticeCntLabel;
    [Widget(7905)]
    public Sprite? m_BGGradeSprite;

    /// <summary>The last chapter whose reward was taken; -1 until the login says otherwise.</summary>
    public int m_ServerLastGetRewardSQTIndex = -1;

    public StoryQuestTable? m_pCurSQT;

    protected override int MainPanelID => 7900;

    /// <summary>Redraws the panel; with no chapter left it hides the panel.</summary>
    public void UpdateWindow()
    {
        m_pCurSQT = FindLastStoryQuestTable();
        if (m_pCurSQT is null)
        {
            CloseWindow();
            return;
        }

        ShowWindow();
        m_LobbyNoticeCnt = GetLeftGetableRewardCnt();
        UpdateLobbyNoticeCnt();
        OptionalWidgets.SetText(m_TitleLabel, m_pCurSQT.m_Title[TableLanguage.Current] ?? string.Empty);
        if (Main.m_GameTableManager?.Find_SST_Table(m_pCurSQT.m_NeedClearStageIndex) is { } stage)
        {
            OptionalWidgets.SetText(m_NeedClearStageLabel, string.Format(CultureInfo.InvariantCulture, "{0} Clear", stage.m_StageName));
        }
    }

    /// <summary>The first chapter in table order that is unreached or unrewarded, or null.</summary>
    public StoryQuestTable? FindLastStoryQuestTable()
    {
        foreach (var row in Chapters())
        {
            if (!IsReached(row) || !IsRewarded(row))
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>The chapters reached whose reward was not taken.</summary>
    public int GetLeftGetableRewardCnt() => Chapters().Count(r => IsReached(r) && !IsRewarded(r));

    public void UpdateLobbyNoticeCnt()
    {
        m_LobbyNoticeCntLabelRoot?.SetActive(m_LobbyNoticeCnt >= 1);
        if (m_LobbyNoticeCnt >= 1)
        {
            OptionalWidgets.SetText(m_LobbyNoticeCntLabel, m_LobbyNoticeCnt.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void SetServerLastGetSQTIndex(int _ServerLastGetRewardSQTIndex) => m_ServerLastGetRewardSQTIndex = _ServerLastGetRewardSQTIndex;

    [Button(7906)]
    public void OpenStoryQuestWindow()
    {
        if (m_pCurSQT is not null)
        {
            Main.m_StoryQuestWindow?.OpenWindow(m_pCurSQT);
        }
    }

    /// <summary>Reached: the highest normal campaign clear is at least the chapter's stage.</summary>
    public bool IsReached(StoryQuestTable _pSQT) => (Main.m_UserData?.m_UserInfo.m_iMaxClearNormalStageIndex ?? -1) >= _pSQT.m_NeedClearStageIndex;

    public bool IsRewarded(StoryQuestTable _pSQT) => m_ServerLastGetRewardSQTIndex >= _pSQT.m_Index;

    private static IEnumerable<StoryQuestTable> Chapters() => (Main.m_GameTableManager?.m_SQT ?? []).OfType<StoryQuestTable>();
}
