using System.Collections;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Dungeons;

using Client.Core;
using Client.Data;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The infinity dungeon window: the player's standing, the ranking list, and the start of a run through the party
/// window. It owns the mode's three words; the run itself is the battle room's.
/// </summary>
[Button(8357, nameof(ClickStartInfinityDungeon))]
public class InfinityDungeonWindow : RankedModeWindow
{
    public const int MapIndex = 101;
    public const int StartBossLevel = 30;
    public const int RunMonsterGroup = 999;
    public const int TitleText = 20209;

    public InfinityDungeonBossData m_InfinityDungeonBossData = new();

    [RowTemplate(8398, Parent = 8352)]
    public UIRowPool<SimpleRankingSlot>? m_Rows;

    [Widget(8356)]
    public Label? m_PointLabel;

    private RankingList? _ranking;

    public override RankingList Ranking => _ranking ??= new RankingList("infinitydungeonranking", m_InfinityDungeonBossData);

    protected override int MainPanelID => 8350;

    protected override TutorialType? Tutorial => TutorialType.INFINITYDUNGEON;

    public IEnumerator REQ_infinitydungeonranking() => Ranking.Request();

    public string RES_infinitydungeonranking(string _Result, string _Payload) => ReadRanking(_Result, _Payload);

    /// <summary>The party window for a run: monster group 0, map 101, level 30, under the mode's title.</summary>
    public void ClickStartInfinityDungeon()
    {
        var row = new StageStateTable { m_iMGT_Index = 0, m_UseMapIndex = MapIndex, m_iMonsterLevel = StartBossLevel };
        Main.m_DeckWindowManager?.OpenWindow(row, ErrorList.GetErrorText(TitleText), StageType.InfinityDungeon, 0);
    }

    /// <summary>Starts a run: posts "startinfinitydungeon" and ends once its reply is handled.</summary>
    public IEnumerator REQ_StartInfinityDungeon() => BattleStartRequest.Run("startinfinitydungeon");

    public string RES_StartInfinityDungeon(string _Result, string _Payload)
    {
        ModeCycle.Start(_Result, _Payload, new ModeStartStep(StageType.InfinityDungeon, OpenRun, this)
        {
            Currency = Main.m_UserData?.m_JewelController,
        });
        return _Result;
    }

    /// <summary>The room of a run: the infinity bosses come from the room's own sequence, the group is the mode's.</summary>
    public void OpenInfinityDungeonStage()
    {
        if (Main.m_Stage is not { } stage)
        {
            return;
        }

        stage.m_StageType = StageType.InfinityDungeon;
        stage.OpenStage(new StageStateTable
        {
            m_iMGT_Index = RunMonsterGroup,
            m_UseMapIndex = MapIndex,
            m_iMonsterLevel = StartBossLevel,
            m_StageName = "InfinityDungeon",
        });
    }

    public IEnumerator REQ_EndInfinityDungeon() =>
        BattleRequest.Run("endinfinitydungeon", m => m.CurSelectedChar().StageStartCnt().AttackPoint().PlayTime());

    /// <summary>The run's rank and points; the result window opens once per row, with the last row's values.</summary>
    public string RES_EndInfinityDungeon(string _Result, string _Payload)
    {
        ModeCycle.EndRanked(_Result, _Payload, m_InfinityDungeonBossData, () => Main.m_InfinityDungeonResultWindow?.OpenWindow(m_InfinityDungeonBossData));
        return _Result;
    }

    protected override void OnInitGUI() => AttachRanking(m_Rows);

    /// <summary>Attacks today, the rank by the standing rule, the points.</summary>
    protected override void DrawStanding()
    {
        var standing = m_InfinityDungeonBossData;
        OptionalWidgets.SetText(m_LeftAttackCntLabel, standing.m_AttackCnt.ToString(System.Globalization.CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_RankingLabel, StandingText.Of(standing.m_iCurRanking, standing.m_iTotalCnt));
        OptionalWidgets.SetText(m_PointLabel, CommonFuctions.DoubleToString(standing.m_AttackPoint));
    }

    private void OpenRun()
    {
        m_InfinityDungeonBossData.m_iLastKillBossLevel = StartBossLevel;
        OpenInfinityDungeonStage();
    }
}
