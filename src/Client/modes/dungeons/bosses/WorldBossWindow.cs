using System.Collections;
using System.Globalization;
using Platform;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Dungeons.Bosses;

using Client.Core;
using Client.Data;
using Client.Lobby;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The world boss window: the boss with its shared hit points and clear reward, the player's standing, the
/// ranking list and the time until the next battle period; only during a period does it offer the enter button.
/// It owns the mode's four words; the battle itself is the room's.
/// </summary>
[Button(16257, nameof(ClickStartWorldBoss))]
public class WorldBossWindow : RankedModeWindow
{
    public const int BattleGroup = 999;
    public const int BattleMap = 101;
    public const int BattleLevel = 30;
    public const int TitleText = 20656;
    public const int InPeriodText = 20419;

    private static readonly Dictionary<string, int> StartRefusals = new() { ["2"] = 170, ["3"] = 171 };

    public WorldBossData m_WorldBossData = new();

    [RowTemplate(16298, Parent = 16252)]
    public UIRowPool<SimpleRankingSlot>? m_Rows;

    [Widget(16256)]
    public Label? m_PointLabel;

    [Widget(16257)]
    public SceneObject? m_EnterBtnRoot;

    [Widget(16260)]
    public Label? m_LeftBattleTimeLabel;

    [Widget(16261)]
    public Label? m_HPLabel;

    [Widget(16262)]
    public Slider? m_HPGauge;

    [Widget(16263)]
    public InGUICharSortingController? m_CharSortingController;

    [Widget(16264)]
    public Label? m_ClearRewardRubyLabel;

    [Widget(16265)]
    public SceneObject? m_LeftTimeRoot;

    /// <summary>The time of the last battle message this window received; its damage reports send it. It stays 0.</summary>
    public long m_LastMessageTime;

    public int m_AzitBattleState;
    public int m_AzitBattleUniqueIndex;
    public int m_NextAzitBattleTime;
    public int m_NextAzitBattleEndTime;

    /// <summary>The current boss level: the row number of the world boss table.</summary>
    public int m_WorldBossLevel = 1;
    public double m_WorldBossHP;
    private readonly SecondTicker _labelTick = new(firstAfter: 1f);
    public float m_ShowDelayTime = BossHPReport.NoticeSpacing;

    private RankingList? _ranking;

    public override RankingList Ranking => _ranking ??= new RankingList("worldbossranking", m_WorldBossData);

    protected override int MainPanelID => 16250;

    protected override TutorialType? Tutorial => TutorialType.WORLDBOSS;

    public override void OpenWindow()
    {
        Engine.Devices.Analytics.LogScreen("WorldBoss");
        base.OpenWindow();
    }

    public IEnumerator REQ_worldbossranking() => Ranking.Request();

    /// <summary>The ranking with the standing, and row 0's battle period, boss hit points and level, all read before any is kept.</summary>
    public string RES_worldbossranking(string _Result, string _Payload)
    {
        if (_Result != "1")
        {
            ReplyReader.NoticeOnZero(_Result);
            return _Result;
        }

        var rows = new ReplyRows(_Payload);
        var period = rows.Count == 0 ? default : WorldBossPeriod.Read(rows, 0);
        if (Ranking.Read(_Result, _Payload))
        {
            if (rows.Count > 0)
            {
                (m_AzitBattleState, m_AzitBattleUniqueIndex, m_NextAzitBattleTime, m_NextAzitBattleEndTime, m_WorldBossHP, m_WorldBossLevel) = period;
            }

            UpdateWindow();
        }

        return _Result;
    }

    /// <summary>In a battle period (its start and end included) or with the battle state 1 the enter button shows; otherwise the time until the period.</summary>
    public void UpdateLeftBattleTimeLabel()
    {
        var t = Main.m_ServerTime;
        var open = (m_NextAzitBattleTime <= t && t <= m_NextAzitBattleEndTime) || m_AzitBattleState == 1;
        OptionalWidgets.SetText(m_LeftBattleTimeLabel, open ? ErrorList.GetErrorText(InPeriodText) : CountdownText.Of(m_NextAzitBattleTime - t));
        m_LeftTimeRoot?.SetActive(!open);
        m_EnterBtnRoot?.SetActive(open);
    }

    /// <summary>The boss's figure from its hero row's model: root motion off, on the UI layer; nothing for an unknown hero.</summary>
    public void SetCharImage(int _CharIndex)
    {
        var row = Main.m_GameTableManager?.Find_CHT_Table(_CharIndex);
        UI_IDManager.ClearSubObj(m_CharSortingController?.SceneObject);
        if (row is not null)
        {
            LobbyFigure.Build(m_CharSortingController, row.m_ModelName, null, rootMotionOff: true);
        }
    }

    /// <summary>The party window for a battle: monster group 999, map 101, level 30.</summary>
    public void ClickStartWorldBoss() =>
        Main.m_DeckWindowManager?.OpenWindow(BattleRow(), ErrorList.GetErrorText(TitleText), StageType.WorldBoss, 0);

    /// <summary>Starts a world boss battle: posts "startworldboss" and ends once its reply is handled.</summary>
    public IEnumerator REQ_StartWorldBoss() => BattleStartRequest.Run("startworldboss");

    public string RES_StartWorldBoss(string _Result, string _Payload)
    {
        if (_Result != "1")
        {
            if (StartRefusals.TryGetValue(_Result, out var text))
            {
                FloatingNotice.PostText(text);
            }

            ReplyReader.NoticeOnZero(_Result);
            return _Result;
        }

        var hp = ReplyReader.ReadAll(_Payload, static (r, i) => r.Double(i, 3));
        ModeCycle.Start(_Result, _Payload, new ModeStartStep(StageType.WorldBoss, OpenWorldBossStage, this)
        {
            Currency = Main.m_UserData?.m_JewelController,
            BossMaxHP = hp.Count > 0 ? hp[^1] : null,
        });
        return _Result;
    }

    /// <summary>The room of a battle: every monster is the level's boss hero, the group's last line the world boss.</summary>
    public void OpenWorldBossStage()
    {
        if (Main.m_Stage is not { } stage)
        {
            return;
        }

        stage.m_StageType = StageType.WorldBoss;
        var row = BattleRow();
        row.m_StageName = "WorldBoss";
        stage.OpenStage(row);
    }

    public IEnumerator REQ_EndWorldBoss() => BattleRequest.Run("endworldboss", m => m.CurSelectedChar().StageStartCnt().AttackPoint().PlayTime());

    public string RES_EndWorldBoss(string _Result, string _Payload)
    {
        ModeCycle.End(_Result, _Payload, new ModeEndStep(m_WorldBossData, _ => Main.m_WorldBossResultWindow?.OpenWindow(m_WorldBossData)));
        return _Result;
    }

    public IEnumerator REQ_reportreducehp() => DamageReport.Run("reportreduceworldbosshp", m => m.LastMessageTime(m_LastMessageTime));

    public string? RES_reportreducehp(string? _Result, string? _Payload) =>
        BossHPReport.Read(_Result, _Payload, ref m_ShowDelayTime, Main.m_BattleManager?.m_WorldBoss);

    protected override void OnInitGUI() => AttachRanking(m_Rows);

    /// <summary>Attacks today, rank and points, then the boss of the level; a level without a row keeps what the boss labels showed.</summary>
    protected override void DrawStanding()
    {
        var standing = m_WorldBossData;
        OptionalWidgets.SetText(m_LeftAttackCntLabel, standing.m_AttackCnt.ToString(CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_RankingLabel, StandingText.Of(standing.m_iCurRanking, standing.m_iTotalCnt));
        OptionalWidgets.SetText(m_PointLabel, CommonFuctions.DoubleToString(standing.m_AttackPoint));
        if (Main.m_GameTableManager?.Find_WBT_Table(m_WorldBossLevel) is not { } boss)
        {
            return;
        }

        OptionalWidgets.SetText(m_HPLabel, CommonFuctions.DoubleToString(m_WorldBossHP) + " / " + CommonFuctions.DoubleToString(boss.m_MaxHP));
        OptionalWidgets.SetGauge(m_HPGauge, (float)(m_WorldBossHP / boss.m_MaxHP));
        SetCharImage(boss.m_BossIndex);
        OptionalWidgets.SetText(m_ClearRewardRubyLabel, boss.m_RewardJewel.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The list's scroll, and the period label once a second while shown.</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_isVisible && _labelTick.Due(Engine.Time.DeltaTime))
        {
            UpdateLeftBattleTimeLabel();
        }
    }

    private static StageStateTable BattleRow() => new() { m_iMGT_Index = BattleGroup, m_UseMapIndex = BattleMap, m_iMonsterLevel = BattleLevel };
}
