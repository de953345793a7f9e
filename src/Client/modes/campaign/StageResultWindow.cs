using System.Globalization;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Tweens;
using Platform.Ui;

namespace Client.Modes.Campaign;

using Client.Battle;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Lobby.Summoning;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The result of a campaign battle (normal stages, the elite copy and elite bosses): victory or defeat, gold,
/// the four material drops, summon stones and the party's experience, the ways on, and the auto repeat that
/// retries or goes on 3 s after it opens. The battle room waits in SHOWLEVELUP while it is shown.
/// </summary>
public partial class StageResultWindow : GameWindow, IUnitResultWindow
{
    public const float AutoRepeatSeconds = 3f;
    public const int UnitPanels = 5;
    public const int DropSlots = 4;

    /// <summary>More elite boss entries than this a day are refused.</summary>
    public const int EliteBossDailyEntries = 9;

    [Widget(2001)]
    public SceneObject? m_SuccessRoot;
    [Widget(2002)]
    public SceneObject? m_FailRoot;
    [Widget(2010)]
    public InGameCharStat?[] m_InGameCharStatSlots = new InGameCharStat?[UnitPanels];
    [Widget(2015)]
    public Label? m_StageName_VicLabel;
    [Widget(2098)]
    public Label? m_StageName_LoseLabel;
    [Widget(2020)]
    public ItemSlot?[] m_ResultObtainItemSlots = new ItemSlot?[DropSlots];
    [Widget(2024)]
    public Label? m_ObtainedCoinLabel;
    [Widget(2032)]
    public Button? m_NextBtn;
    [Widget(2032)]
    public SceneObject? m_NextBtnObj;
    [Widget(2033)]
    public SceneObject? m_NextBtnNewMark;

    /// <summary>The client record's <see cref="ServerStageStartInfo.m_isClear"/> when the window opened.</summary>
    public int m_isClear;
    [Widget(2034)]
    public SummonStoneSlot? m_DropSummonStoneSlot;
    [Widget(2035)]
    public Sprite? m_ObtainGoldBG;
    [Widget(2080)]
    public SceneObject? m_CardGameRootObj;
    [Widget(2082)]
    public SceneObject? m_ExitGameRootObj;
    [Widget(2030)]
    public SceneObject? m_RetryBtnObj;
    [Widget(2083)]
    public SceneObject? m_AutoCheckBoxRoot;

    /// <summary>Hidden in the elite copy.</summary>
    [Widget(2084)]
    public SceneObject? m_RewardBox;

    private TweenHandle _autoProgress;

    protected override int MainPanelID => 2000;

    private static ServerStageStartInfo? ClientRecord => Main.m_BattleManager?.m_ClientStageStartInfo;

    private static bool EliteBoss => Main.m_Stage?.m_isEliteDungeon == true;

    /// <summary>Shows the result; a won battle shows the full reward the start reply promised, and the party gains the experience.</summary>
    public void OpenWindow()
    {
        ShowWindow();
        Main.m_LobbyWindowManager?.ShowGoldPanel(true);
        var client = ResultSteps.CountExperience();
        var row = Main.m_Stage?.GetCurStageTable() ?? new StageStateTable();
        ShowDrops(row, client);
        Main.m_MaterialItemManager?.UpdateTotalMITCnt();
        OptionalWidgets.SetText(m_ObtainedCoinLabel, client.m_DropCoinCnt.ToString("N0", CultureInfo.InvariantCulture));
        var name = Main.m_Stage?.GetNormalStageName(row) ?? row.m_StageName;
        OptionalWidgets.SetText(m_StageName_VicLabel, name);
        OptionalWidgets.SetText(m_StageName_LoseLabel, name);
        ShowOutcome(client);
        foreach (var panel in m_InGameCharStatSlots.Take(4))
        {
            panel?.ShowGetExp(client.m_ExpValue);
        }

        if (m_NextBtn is not null)
        {
            CommonFuctions.ActiveSubBtnState(m_NextBtn);
        }

        Invoke(nameof(ProgressAuto), 0f);
        AutoRepeat.ResetProgress();

        var stone = Main.m_GameTableManager?.Find_SUT_Table(client.DropSummmonStoneGrade);
        if (stone is not null)
        {
            m_DropSummonStoneSlot?.SetData(stone, client.DropSummmonStoneCnt);
        }

        m_DropSummonStoneSlot?.SceneObject.SetActive(stone is not null);
        OptionalWidgets.SetSprite(m_ObtainGoldBG, string.Format(CultureInfo.InvariantCulture, "new_box_{0}grade", Math.Min((row.m_iMonsterLevel / 100) + 1, 7)));
        if (EliteBoss && m_NextBtn is not null)
        {
            m_NextBtn.IsEnabled = false;
        }
    }

    public override void CloseWindow()
    {
        _autoProgress.Stop();
        base.CloseWindow();
    }

    /// <summary>Binds a unit panel to an ally unit for the result (group 0's spawning calls it).</summary>
    public void LinkStateWindow(Heron? _pMasterHeron, int _Index)
    {
        if ((uint)_Index < (uint)m_InGameCharStatSlots.Length)
        {
            m_InGameCharStatSlots[_Index]?.Init(_pMasterHeron, InGameCharStatOpenType.ResultWindow);
        }
    }

    public void ShowAutoCheckBox(bool _isVisible) => m_AutoCheckBoxRoot?.SetActive(_isVisible);

    /// <summary>Fights the same stage again; the elite boss only while today's entries allow it, others only when the stage may be entered.</summary>
    [Button(2030)]
    public void ClickRetryBtn()
    {
        var stage = Main.m_Stage;
        var row = stage?.GetCurStageTable();
        if (stage is null || row is null)
        {
            return;
        }

        if (stage.m_isEliteDungeon)
        {
            if (Main.m_GameTableManager?.Find_WMT_Table(row.m_WMTCategory) is { m_TodayEliteDungeonEnterCnt: > EliteBossDailyEntries })
            {
                FloatingNotice.Post(FixedTexts.EliteBossDailyLimit);
                return;
            }
        }
        else if (!stage.CheckEnterStageEnable(row))
        {
            return;
        }

        CloseWindow();
        stage.SetState(GAMEROOMSTATE.READY);
    }

    /// <summary>Enters the next stage, in the normal copy of the boss flag, when there is one and it may be entered.</summary>
    [Button(2032)]
    public void ClickNextStageBtn()
    {
        Main.m_Stage?.SetEliteDungeon(false);
        if (ResultSteps.EnterNextStage())
        {
            CloseWindow();
        }
    }

    /// <summary>Back to the world map and the last stage list.</summary>
    [Button(2031)]
    public void ClickStageListBtn()
    {
        CloseWindow();
        ResultSteps.ToStageList();
    }

    [Button(2036)]
    public void ClickLobbyBtn()
    {
        CloseWindow();
        Main.m_Lobby?.SetState(LOBBYSTATE.LOBBY);
    }

    [Button(2082)]
    public void ExitGame() => ClickLobbyBtn();

    /// <summary>
    /// The party window for the stage just played, over the lobby: closed without a start, it would otherwise leave
    /// the player in a finished battle's room with nothing to touch.
    /// </summary>
    [Button(2037)]
    public void ClickDeckSettingBtn()
    {
        Main.m_StageWindowManager?.CloseWindow();
        CloseWindow();
        Main.m_Lobby?.SetState(LOBBYSTATE.LOBBY);
        if (Main.m_Stage is { } stage)
        {
            var row = stage.GetCurStageTable();
            Main.m_DeckWindowManager?.OpenWindow(row, stage.GetNormalStageName(row), StageType.Normal, row.m_WMTCategory);
        }
    }

    [Button(2081)]
    public void StartCardGame() => BattleKinds.All.CampaignResultGame?.Invoke();

    /// <summary>
    /// The auto repeat: over 3 s the progress bar of the repeat toggle that is on fills; then, outside the elite
    /// boss and while the window is still shown, "next" on goes on after a win and retries after a loss, "repeat"
    /// alone retries.
    /// </summary>
    public void ProgressAuto()
    {
        _autoProgress.Stop();
        _autoProgress = AutoRepeat.Begin(this, AutoRepeatSeconds, nameof(StepAutoProgress), nameof(EndAutoProgress));
    }

    /// <summary>A frame of the auto repeat's progress.</summary>
    public void StepAutoProgress(float _Value) => AutoRepeat.ShowProgress(_Value);

    /// <summary>The auto repeat's end: its one action, if any.</summary>
    public void EndAutoProgress()
    {
        if (!EliteBoss && m_isVisible)
        {
            AutoRepeat.Decide(m_isClear == 1, ClickNextStageBtn, ClickRetryBtn);
        }
    }

    private void ShowDrops(StageStateTable row, ServerStageStartInfo client)
    {
        for (var j = 0; j < m_ResultObtainItemSlots.Length; j++)
        {
            var material = j < row.m_DropItemIndex.Length ? Main.m_GameTableManager?.Find_MIT_Table(row.m_DropItemIndex[j]) : null;
            var count = j < client.m_ItemDropCnt.Length ? client.m_ItemDropCnt[j] : 0;
            m_ResultObtainItemSlots[j]?.SetData(material, ItemSlotOpenType.StageResult, count);
        }
    }

    private void ShowOutcome(ServerStageStartInfo client)
    {
        m_isClear = client.m_isClear;
        m_NextBtnNewMark?.SetActive(false);
        var won = m_isClear == 1;
        Main.m_SFXManager?.PlaySound(won ? "victory_2" : "stagefail_2", false, 1f);
        m_SuccessRoot?.SetActive(won);
        m_FailRoot?.SetActive(!won);
        if (m_NextBtn is not null)
        {
            m_NextBtn.IsEnabled = won && Main.m_Stage?.FindNextStage() is not null;
        }

        if (won && client.m_StageIndex == Main.m_UserData?.m_UserInfo.m_iMaxClearStageIndex)
        {
            m_NextBtnNewMark?.SetActive(true);
        }
    }
}
