using System.Collections;
using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Competitive.Contests;

using Client.Core;
using Client.Data;
using Client.Stage;
using Client.Ui;

/// <summary>
/// A DPS contest's window: the player's standing and kept value, the contest ranking, and a 60-second battle
/// against the monster group of the day, whose damage meter gives the value the end reports. The two contests
/// are this one window with their <see cref="DPSContest"/>; their widgets sit at the same places from each base.
/// </summary>
[Button(7, nameof(ClickStart), FromBase = true)]
public abstract class DPSBattleWindow : RankedModeWindow
{
    public const int MapOfDay = 239;
    public const int MonsterGroupOfDay = 1020;
    public const int MonsterLevel = 10;

    /// <summary>The contest's boss is never meant to fall within the minute.</summary>
    public const double BossMaxHP = 1e13;

    [RowTemplate(48, Parent = 2, FromBase = true)]
    public UIRowPool<SimpleRankingSlot>? m_Rows;

    [Widget(6, FromBase = true)]
    public Label? m_PointLabel;

    private RankingList? _ranking;

    public override RankingList Ranking => _ranking ??= new RankingList(Contest.RankingCommand, Standing);

    /// <summary>The contest's own standing, made with the window.</summary>
    public abstract DPSBattleBossData Standing { get; }

    public abstract DPSContest Contest { get; }

    /// <summary>The stage of <paramref name="day"/>: its map and monster group follow the day.</summary>
    public static StageStateTable StageOfDay(int day) => new()
    {
        m_UseMapIndex = day + MapOfDay,
        m_iMGT_Index = day + MonsterGroupOfDay,
        m_iMonsterLevel = MonsterLevel,
        m_SpecialBossIndex = -1,
    };

    /// <summary>The party window for today's stage, under the contest's name.</summary>
    public void ClickStart() =>
        Main.m_DeckWindowManager?.OpenWindow(StageOfDay(Main.m_UserData?.m_CurDay ?? 0), Contest.Name, Contest.Kind, 0);

    /// <summary>The contest's battle on the stage of the day the start reply told.</summary>
    public void OpenStage()
    {
        if (Main.m_Stage is not { } stage)
        {
            return;
        }

        stage.m_StageType = Contest.Kind;
        var row = StageOfDay(Main.m_UserData?.m_CurDay ?? 0);
        row.m_StageName = Contest.Name;
        stage.OpenStage(row);
    }

    protected IEnumerator RequestStart() => BattleStartRequest.Run(Contest.StartCommand);

    /// <summary>Column 3 is today's day, which picks the stage fought.</summary>
    protected string ReadStart(string _Result, string _Payload)
    {
        ModeCycle.Start(_Result, _Payload, new ModeStartStep(Contest.Kind, OpenStage, this)
        {
            Currency = Main.m_UserData?.m_JewelController,
            BossMaxHP = BossMaxHP,
            ReadRow = static (rows, i) =>
            {
                var day = rows.Int(i, 3);
                return () => Main.m_UserData?.m_CurDay = day;
            },
        });
        return _Result;
    }

    protected IEnumerator RequestEnd() =>
        BattleRequest.Run(Contest.EndCommand, m => m.CurSelectedChar().StageStartCnt().Add(Contest.ValueKey, Contest.Value(Main.m_BattleManager)).PlayTime());

    /// <summary>The kept rank and value; the result window opens once per row, with the last row's values.</summary>
    protected string ReadEnd(string _Result, string _Payload)
    {
        ModeCycle.EndRanked(_Result, _Payload, Standing, () => Contest.ResultWindow()?.OpenWindow(Standing));
        return _Result;
    }

    protected override void OnInitGUI() => AttachRanking(m_Rows);

    /// <summary>Attacks today, the rank by the standing rule, the kept value, and that value in the battle window.</summary>
    protected override void DrawStanding()
    {
        OptionalWidgets.SetText(m_LeftAttackCntLabel, Standing.m_AttackCnt.ToString(CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_RankingLabel, StandingText.Of(Standing.m_iCurRanking, Standing.m_iTotalCnt));
        OptionalWidgets.SetText(m_PointLabel, CommonFuctions.DoubleToString(Standing.m_DPS));

        // The battle keeps this label for a contest, so the battle shows the kept value.
        OptionalWidgets.SetText(Main.m_StageWindowManager?.m_CurDPSLabel, Contest.OwnValueText(Standing.m_DPS));
    }
}
