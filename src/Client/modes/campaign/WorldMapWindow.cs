using System.Collections;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Campaign;

using Client.Core;
using Client.Data;
using Client.Modes;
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

    [Widget(9220)]
    public MapIcon?[] m_WorldMapIcons = new MapIcon?[IconCount];
    public MapIcon? m_CurSelectedMapIcon;
    [Widget(1580)]
    public Button?[] m_DiffBtns = new Button?[Difficulties];
    [Widget(1580)]
    public Toggle?[] m_DiffBtnsToggle = new Toggle?[Difficulties];
    [Widget(1570)]
    public SceneObject?[] m_DiffBtnsRoot = new SceneObject?[Difficulties];
    [Widget(1560)]
    public SceneObject?[] m_DiffBtnsLockObj = new SceneObject?[Difficulties];

    /// <summary>The difficulty tab bar; the stage list hides it while it is open.</summary>
    [Widget(9299)]
    public SceneObject? m_DiffRoot;

    /// <summary>Buttons to the other content, hidden in the elite copy.</summary>
    [Widget(9298)]
    public SceneObject? m_OtherDungeonBtnRoot;

    /// <summary>Shown in the elite copy.</summary>
    [Widget(9297)]
    public SceneObject? m_EliteEffectObj;
    [Widget(1520)]
    public SceneObject?[] m_NormalMapBG = new SceneObject?[Difficulties];
    [Widget(1525)]
    public SceneObject?[] m_EliteMapBG = new SceneObject?[Difficulties];
    [Widget(9295)]
    public Label? m_EliteClearRewardBtnLabel;
    [Widget(9296)]
    public SceneObject? m_EliteClearRewardBtnObj;

    /// <summary>The difficulty of the tab last chosen, sent with the elite clear reward request.</summary>
    public int m_EliteClearRewardLevel;

    public override bool ClosedAtBattleEntry => true;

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

    [Button(1580)]
    public void ClickEasy() => SelectDifficulty(0);

    [Button(1581)]
    public void ClickNormal() => SelectDifficulty(1);

    [Button(1582)]
    public void ClickHard() => SelectDifficulty(2);

    [Button(1583)]
    public void ClickHell() => SelectDifficulty(3);

    [Button(1584)]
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
    [Button(9203)]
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
    [Button(9210)]
    public void ClickArenaBtn() => Main.m_ArenaWindow?.OpenWindow(ArenaWindowOpenType.None);

    [Button(9296)]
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
                foreach (var resets in ReplyReader.ReadAll(_text, static (r, i) => r.Int(i, 1)))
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
