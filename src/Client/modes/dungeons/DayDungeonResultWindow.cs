using System.Globalization;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Tweens;
using Platform.Ui;

namespace Client.Modes.Dungeons;

using Client.Battle;
using Client.Data;
using Client.Items;
using Client.Lobby.Summoning;
using Client.Modes.Campaign;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The result of a day dungeon battle: victory or defeat, the drops, coins and the party's experience, and an
/// auto repeat that retries or goes on 1.5 s after it opens. The battle room waits in its level-up state meanwhile.
/// </summary>
public partial class DayDungeonResultWindow : GameWindow, IUnitResultWindow
{
    public const float AutoRepeatSeconds = 1.5f;
    public const int UnitPanels = 5;
    public const int DropSlots = 4;

    [Widget(9001)]
    public SceneObject? m_SuccessRoot;
    [Widget(9002)]
    public SceneObject? m_FailRoot;
    [Widget(9010)]
    public InGameCharStat?[] m_InGameCharStatSlots = new InGameCharStat?[UnitPanels];
    [Widget(9015)]
    public Label? m_StageName_VicLabel;
    [Widget(9098)]
    public Label? m_StageName_LoseLabel;
    [Widget(9020)]
    public ItemSlot?[] m_ResultObtainItemSlots = new ItemSlot?[DropSlots];
    [Widget(9024)]
    public Label? m_ObtainedCoinLabel;

    /// <summary>The client record's win flag when the window opened.</summary>
    public int m_isClear;
    [Widget(9034)]
    public SummonStoneSlot? m_DropSummonStoneSlot;
    [Widget(9035)]
    public Sprite? m_ObtainGoldBG;

    private TweenHandle _autoProgress;

    protected override int MainPanelID => 9000;

    /// <summary>The gold box picture of a monster level: grade level / 100 + 1 below 6, else 7.</summary>
    public static int GoldBoxGrade(int monsterLevel) => monsterLevel / 100 < 6 ? (monsterLevel / 100) + 1 : 7;

    /// <summary>Shows the finished battle; a won one counts what the start reply promised.</summary>
    public void OpenWindow()
    {
        ShowWindow();
        Main.m_LobbyWindowManager?.ShowGoldPanel(true);
        var client = ResultSteps.CountExperience();
        var row = Main.m_Stage?.GetCurStageTable() ?? new StageStateTable();
        ShowDrops(row, client, credit: false);
        Main.m_MaterialItemManager?.UpdateTotalMITCnt();
        OptionalWidgets.SetText(m_ObtainedCoinLabel, client.m_DropCoinCnt.ToString("N0", CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_StageName_VicLabel, row.m_StageName);
        OptionalWidgets.SetText(m_StageName_LoseLabel, row.m_StageName);
        m_isClear = client.m_isClear;
        var won = m_isClear == 1;
        Main.m_SFXManager?.PlaySound(won ? "victory_2" : "stagefail_2", false, 1f);
        m_SuccessRoot?.SetActive(won);
        m_FailRoot?.SetActive(!won);
        foreach (var panel in m_InGameCharStatSlots.Take(CharacterManager.PartySlotCount))
        {
            panel?.ShowGetExp(client.m_ExpValue);
        }

        ProgressAuto();
        AutoRepeat.ResetProgress();

        var stone = Main.m_GameTableManager?.Find_SUT_Table(client.DropSummmonStoneGrade);
        if (stone is not null)
        {
            m_DropSummonStoneSlot?.SetData(stone, client.DropSummmonStoneCnt);
        }

        m_DropSummonStoneSlot?.SceneObject.SetActive(stone is not null);
        OptionalWidgets.SetSprite(m_ObtainGoldBG, string.Format(CultureInfo.InvariantCulture, "new_box_{0}grade", GoldBoxGrade(row.m_iMonsterLevel)));
    }

    public override void CloseWindow()
    {
        _autoProgress.Stop();
        base.CloseWindow();
    }

    /// <summary>Binds the stat panel of a party position to a unit in result mode (or to none); the room calls it while it spawns the party.</summary>
    public void LinkStateWindow(Heron? _pMasterHeron, int _Index)
    {
        if ((uint)_Index < (uint)CharacterManager.PartySlotCount)
        {
            m_InGameCharStatSlots[_Index]?.Init(_pMasterHeron, InGameCharStatOpenType.ResultWindow);
        }
    }

    /// <summary>The same row again, when it may be entered: the room goes back to READY and starts anew.</summary>
    [Button(9030)]
    public void ClickRetryBtn()
    {
        var stage = Main.m_Stage;
        if (stage is null || !stage.CheckEnterStageEnable(stage.GetCurStageTable()))
        {
            return;
        }

        CloseWindow();
        stage.SetState(GAMEROOMSTATE.READY);
    }

    /// <summary>The table's next row, entered as a campaign stage; reached only by the auto repeat.</summary>
    public void ClickNextStageBtn()
    {
        if (ResultSteps.EnterNextStage())
        {
            CloseWindow();
        }
    }

    [Button(9031)]
    public void ClickStageListBtn()
    {
        CloseWindow();
        ResultSteps.ToStageList();
    }

    /// <summary>Back to the lobby and the hub on the day dungeon's tab.</summary>
    [Button(9036)]
    public void ClickLobbyBtn()
    {
        CloseWindow();
        Main.m_PauseWindow?.ClickGoBack();
    }

    /// <summary>Over 1.5 s the progress bar of the repeat toggle that is on fills.</summary>
    public void ProgressAuto()
    {
        _autoProgress.Stop();
        _autoProgress = AutoRepeat.Begin(this, AutoRepeatSeconds, nameof(StepAutoProgress), nameof(EndAutoProgress));
    }

    public void StepAutoProgress(float _Value) => AutoRepeat.ShowProgress(_Value);

    /// <summary>Nothing once the window is closed.</summary>
    public void EndAutoProgress()
    {
        if (m_isVisible)
        {
            AutoRepeat.Decide(m_isClear == 1, ClickNextStageBtn, ClickRetryBtn);
        }
    }

    // The row's four drops with the client record's counts; the reply also adds them to the inventory.
    private void ShowDrops(StageStateTable row, ServerStageStartInfo client, bool credit)
    {
        for (var j = 0; j < m_ResultObtainItemSlots.Length && j < row.m_DropItemIndex.Length; j++)
        {
            var material = Main.m_GameTableManager?.Find_MIT_Table(row.m_DropItemIndex[j]);
            var count = j < client.m_ItemDropCnt.Length ? client.m_ItemDropCnt[j] : 0;
            m_ResultObtainItemSlots[j]?.SetData(material, ItemSlotOpenType.StageResult, count);
            if (credit && material is not null)
            {
                Main.m_MakingWindow?.AddMaterialItem(material.m_iIndex, count);
            }
        }
    }
}
