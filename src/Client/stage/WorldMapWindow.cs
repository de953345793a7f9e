using System.Collections;
using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Stage;

using Client.Core;
using Client.Data;
using Client.Items;
using Client.Modes.Dungeons;
using Client.Net;
using Client.Ui;

/// <summary>
/// The campaign map: one icon per area, five difficulty tabs that unlock with the stages cleared, and in the
/// elite copy its own backgrounds and the claim of a difficulty's clear reward. Everything reads the highest
/// cleared stage of the copy on show (<see cref="UserInfo.m_iMaxClearStageIndex"/>).
/// </summary>
public class WorldMapWindow : GameWindow
{
    public const int IconCount = 70;
    public const int Difficulties = 5;
    public const int StagesPerDifficulty = 140;

    public MapIcon?[] m_WorldMapIcons = new MapIcon?[IconCount];
    public MapIcon? m_CurSelectedMapIcon;
    public Button?[] m_DiffBtns = new Button?[Difficulties];
    public Toggle?[] m_DiffBtnsToggle = new Toggle?[Difficulties];
    public SceneObject?[] m_DiffBtnsRoot = new SceneObject?[Difficulties];
    public SceneObject?[] m_DiffBtnsLockObj = new SceneObject?[Difficulties];

    /// <summary>The difficulty tab bar; the stage list hides it while it is open.</summary>
    public SceneObject? m_DiffRoot;

    /// <summary>Buttons to the other content, hidden in the elite copy.</summary>
    public SceneObject? m_OtherDungeonBtnRoot;

    /// <summary>Shown in the elite copy.</summary>
    public SceneObject? m_EliteEffectObj;
    public SceneObject?[] m_NormalMapBG = new SceneObject?[Difficulties];
    public SceneObject?[] m_EliteMapBG = new SceneObject?[Difficulties];
    public Label? m_EliteClearRewardBtnLabel;
    public SceneObject? m_EliteClearRewardBtnObj;

    /// <summary>The difficulty of the tab last chosen, sent with the elite clear reward request.</summary>
    public int m_EliteClearRewardLevel;

    protected override int MainPanelID => 9200;

    /// <summary>Opens the map on the difficulty of the next stage, in the look of the copy on show.</summary>
    public void OpenWindow()
    {
        Main.m_LobbyWindowManager?.ShowGoldPanel(false);
        UpdateWindow();
        ShowWindow();
        m_DiffRoot?.SetActive(true);
        Main.m_OptionWindow?.ShowTutorialTalk(TutorialType.WORLDMAP, false);
        m_EliteEffectObj?.SetActive(false);
        var cleared = Main.m_UserData?.m_UserInfo.m_iMaxClearStageIndex ?? -1;
        if (cleared < 1000)
        {
            SelectDifficulty(Math.Min((cleared + 1) / StagesPerDifficulty, Difficulties - 1));
        }

        var elite = Main.m_Stage?.m_isEliteNormalDungeon == true;
        for (var d = 0; d < Difficulties; d++)
        {
            m_NormalMapBG[d]?.SetActive(!elite);
            m_EliteMapBG[d]?.SetActive(elite);
        }

        m_EliteClearRewardBtnObj?.SetActive(elite);
    }

    /// <summary>Tab locks, then every area icon from its table row.</summary>
    public void UpdateWindow()
    {
        var next = (Main.m_UserData?.m_UserInfo.m_iMaxClearStageIndex ?? -1) + 1;
        for (var d = 0; d < Difficulties; d++)
        {
            var open = d == 0 || next >= StagesPerDifficulty * d;
            if (m_DiffBtns[d] is { } button)
            {
                button.IsEnabled = open;
                CommonFuctions.ActiveSubBtnState(button);
            }

            if (m_DiffBtnsToggle[d] is { } toggle)
            {
                toggle.IsEnabled = open;
            }

            m_DiffBtnsLockObj[d]?.SetActive(!open);
        }

        var areas = Main.m_GameTableManager?.m_WMT ?? [];
        for (var i = 0; i < areas.Length && i < m_WorldMapIcons.Length; i++)
        {
            if (areas[i] is { } area)
            {
                m_WorldMapIcons[i]?.SetData(area);
            }
        }
    }

    public void ClickEasy() => SelectDifficulty(0);

    public void ClickNormal() => SelectDifficulty(1);

    public void ClickHard() => SelectDifficulty(2);

    public void ClickHell() => SelectDifficulty(3);

    public void ClickHell2() => SelectDifficulty(4);

    /// <summary>An icon's click: the stage list of its area opens, locked or not (a locked area lists locked stages).</summary>
    public void SetMapFocus(MapIcon _MapIcon)
    {
        m_CurSelectedMapIcon = _MapIcon;
        if (_MapIcon.m_pWMT is { } area)
        {
            Main.m_StageListWindow?.OpenWindow(area);
        }
    }

    /// <summary>The map keeps its focus where it is.</summary>
    public void SetResetFocus()
    {
    }

    /// <summary>Closes the map; the lobby's state machine then returns to the lobby.</summary>
    public void ClickCloseBtn()
    {
        CloseWindow();
        Main.m_Lobby?.SetState(LOBBYSTATE.LOBBY);
    }

    /// <summary>Also shows the lobby's gold panel again.</summary>
    public override void CloseWindow()
    {
        Main.m_LobbyWindowManager?.ShowGoldPanel(true);
        base.CloseWindow();
    }

    /// <summary>The content hub with no tab chosen.</summary>
    public void ClickArenaBtn() => Main.m_ArenaWindow?.OpenWindow(ArenaWindowOpenType.None);

    public void ClickGetEliteClearBtn() => StartRoutine(nameof(REQ_eliteclearreward));

    /// <summary>"eliteclearreward" for the difficulty last chosen; waits while the main layer is busy.</summary>
    public IEnumerator REQ_eliteclearreward() =>
        RequestRoad.Run(RequestRoad.Create("eliteclearreward").Add("level", m_EliteClearRewardLevel), RequestPolicy.Waiting);

    /// <summary>Reply of "eliteclearreward": "1" one more level bonus reset; "3" not cleared; "5" already taken; others nothing.</summary>
    public string RES_eliteclearreward(string _Result, string _text)
    {
        switch (_Result)
        {
            case "1":
                foreach (var resets in ItemReply.ReadAll(_text, static (r, i) => r.Int(i, 1)))
                {
                    if (Main.m_UserData is { } data)
                    {
                        data.m_iLevelBonusResetCnt = resets;
                    }

                    FloatingNotice.Post(FixedTexts.EliteClearRewardGiven);
                }

                UpdateWindow();
                break;
            case "3":
                FloatingNotice.Post(FixedTexts.EliteClearNeedsAllStages);
                break;
            case "5":
                FloatingNotice.Post(FixedTexts.EliteClearRewardTaken);
                break;
        }

        return _Result;
    }

    protected override void OnInitGUI()
    {
        for (var i = 0; i < IconCount; i++)
        {
            m_WorldMapIcons[i] = Find<MapIcon>(9220 + i);
        }

        string[] tabs = [nameof(ClickEasy), nameof(ClickNormal), nameof(ClickHard), nameof(ClickHell), nameof(ClickHell2)];
        for (var d = 0; d < Difficulties; d++)
        {
            m_DiffBtns[d] = Find<Button>(1580 + d);
            m_DiffBtnsToggle[d] = Find<Toggle>(1580 + d);
            m_DiffBtnsRoot[d] = Find<SceneObject>(1570 + d);
            m_DiffBtnsLockObj[d] = Find<SceneObject>(1560 + d);
            m_NormalMapBG[d] = Find<SceneObject>(1520 + d);
            m_EliteMapBG[d] = Find<SceneObject>(1525 + d);
            UI_IDManager.SetButtonEvent(1580 + d, this, tabs[d]);
        }

        m_DiffRoot = Find<SceneObject>(9299);
        m_OtherDungeonBtnRoot = Find<SceneObject>(9298);
        m_EliteEffectObj = Find<SceneObject>(9297);
        m_EliteClearRewardBtnLabel = Find<Label>(9295);
        m_EliteClearRewardBtnObj = Find<SceneObject>(9296);
        UI_IDManager.SetButtonEvent(9203, this, nameof(ClickCloseBtn));
        UI_IDManager.SetButtonEvent(9210, this, nameof(ClickArenaBtn));
        UI_IDManager.SetButtonEvent(9296, this, nameof(ClickGetEliteClearBtn));
    }

    private void SelectDifficulty(int d)
    {
        for (var k = 0; k < Difficulties; k++)
        {
            m_DiffBtnsRoot[k]?.SetActive(k == d);
        }

        m_DiffBtnsToggle[d]?.Set(true, notify: false);
        m_EliteClearRewardLevel = d;
        OptionalWidgets.SetText(m_EliteClearRewardBtnLabel, ErrorList.GetErrorText(20432));
    }
}
