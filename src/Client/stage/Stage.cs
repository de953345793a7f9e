using System.Globalization;
using Platform.Routines;
using Platform.Scene;

namespace Client.Stage;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>
/// The battle room that every battle of every mode runs through: the current stage row, the battle kind and
/// the room state.
/// </summary>
public partial class Stage : Component, IStateSource
{
    /// <summary>The name under which the host's "state" command reports the room state.</summary>
    public const string StateName = "stage-state";

    /// <summary>The tutorial battle's floor.</summary>
    public const int TutorialFloor = 10000;

    // Routines of the room that a clear stops besides every kind's spawners (the waves among them).
    private static readonly string[] RoomRoutines = ["FSM", nameof(SpawnAllyGroup)];

    private static readonly WaitSeconds FSMStartWait = new(0.1f);

    public int m_iUnloadUnusedAssetsCnt;

    /// <summary>The stage row of the current battle.</summary>
    public StageStateTable? m_CurSST;
    public GAMEROOMSTATE m_RoomState = GAMEROOMSTATE.NONE;

    /// <summary>False on the first pass after a state change (the pass that does the state's entry work).</summary>
    public bool m_StateLoop;
    public bool m_bCheckClearOnce = true;
    public bool m_SpawnedAlly;
    public bool m_SpawnedEnemyEnd;
    public int m_LastSpawnLine = -1;
    public bool m_InitGUI;

    /// <summary>The kind of the current or next battle; the caller sets it before <see cref="OpenStage"/>.</summary>
    public StageType m_StageType = StageType.Normal;

    /// <summary>The battle is the elite boss stage of an area.</summary>
    public bool m_isEliteDungeon;

    /// <summary>The battle is an elite copy of a campaign stage.</summary>
    public bool m_isEliteNormalDungeon;
    public float m_fLeftTimeAttack = 30f;
    public bool m_FSMStartDelay;
    public bool tipShowOnce = true;
    public bool m_isShowWarning;
    public int m_InfinityBossArrayIndex = 141;
    public bool m_PvPOnceActive = true;
    public float m_StagePauseTime;
    public float m_ChatUpdateLeftTime;

    /// <summary>The kind of the current or next battle: its type's, or its floor's own (the tutorial).</summary>
    public BattleKind Kind => BattleKinds.All.Of(m_StageType, m_CurSST?.m_Floor ?? 0);

    public void InitGUI() => m_InitGUI = true;

    public void ReportStates(List<KeyValuePair<string, string>> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Add(new KeyValuePair<string, string>(StateName, m_RoomState.ToString()));
    }

    public GAMEROOMSTATE GetState() => m_RoomState;

    /// <summary>The current stage row, or a new default row (floor 0, monster level 1) when there is none; never null.</summary>
    public StageStateTable GetCurStageTable() => m_CurSST ?? new StageStateTable { m_Floor = 0, m_iMonsterLevel = 1 };

    /// <summary>The room was opened and its battle window has not shown since (<see cref="BattleEntry"/>).</summary>
    public bool Opening { get; private set; }

    /// <summary>Stores the row as the current stage; the lobby's state machine then switches to the battle.</summary>
    public void OpenStage(StageStateTable _pSST)
    {
        m_CurSST = _pSST;
        Opening = true;
        Main.m_Lobby?.SetState(LOBBYSTATE.STAGE);
    }

    /// <summary>
    /// Moves the room to a state whose entry work runs at its next pass. STAGECLEAR first runs the frame step once
    /// with the report timer run out (a shared-boss battle reports its last damage while still PLAYING); READY also
    /// clears the room and starts the room routine anew.
    /// </summary>
    public void SetState(GAMEROOMSTATE _State)
    {
        if (_State == GAMEROOMSTATE.STAGECLEAR)
        {
            m_ChatUpdateLeftTime = -1f;
            FrameStep();
        }

        m_StateLoop = false;
        m_RoomState = _State;

        // The lobby's idle room: an entry that never showed its window (a refused start) is over.
        if (_State == GAMEROOMSTATE.NONE)
        {
            Opening = false;
        }

        if (_State == GAMEROOMSTATE.READY)
        {
            // What a kind keeps in the room (a boss, a wave counter) starts anew; no reply or end of this battle
            // may act on the boss of an earlier one.
            foreach (var reset in BattleKinds.All.ReadyResets)
            {
                reset(this);
            }

            m_FSMStartDelay = true;
            Clear();
            StartRoutine("FSM");
        }
    }

    /// <summary>The stage row after the current one, or null.</summary>
    public StageStateTable? FindNextStage() =>
        m_CurSST is null ? null : Main.m_GameTableManager?.Find_SST_Table(m_CurSST.m_Floor + 1);

    /// <summary>The elite boss stage of an area; the result window offers auto repeat only outside it.</summary>
    public void SetEliteDungeon(bool _isElite)
    {
        m_isEliteDungeon = _isElite;
        BattleKinds.All.EliteBossLook?.Invoke(_isElite);
    }

    /// <summary>The elite copy of the campaign: the world map, the battle window and the result window show its look.</summary>
    public void SetEliteNormalDungeon(bool _isElite)
    {
        m_isEliteNormalDungeon = _isElite;
        Main.m_StageWindowManager?.m_DropItemShowRoot?.SetActive(!_isElite);
        BattleKinds.All.EliteCampaignLook?.Invoke(_isElite);
    }

    /// <summary>An area's title: the short difficulty word and the area's name.</summary>
    public string GetNormalStageNameWMT(WorldMapTable _pWMT)
    {
        var word = (_pWMT.m_Index * 10) switch
        {
            < 140 => "E",
            < 280 => "N",
            < 420 => "H",
            < 560 => "H2",
            _ => "HC",
        };
        var name = _pWMT.m_Name[TableLanguage.Current] ?? string.Empty;
        return m_isEliteNormalDungeon
            ? string.Format(CultureInfo.InvariantCulture, FixedTexts.EliteAreaNameFormat, word, name)
            : string.Format(CultureInfo.InvariantCulture, "[{0}] {1}", word, name);
    }

    /// <summary>Resets the battle services, puts time back to normal and stops every room routine.</summary>
    public void Clear()
    {
        Main.m_BattleManager?.Reset();
        Engine.Time.TimeScale = 1f;
        foreach (var name in RoomRoutines)
        {
            StopRoutine(name);
        }

        foreach (var name in BattleKinds.All.SpawnerNames)
        {
            StopRoutine(name);
        }
    }

    /// <summary>True when the stage may be entered now; otherwise a notice says why.</summary>
    public bool CheckEnterStageEnable(StageStateTable _pSST)
    {
        if (_pSST.m_Floor < 8000)
        {
            var area = Main.m_GameTableManager?.Find_WMT_Table(_pSST.m_Floor / 10);
            if (area is null || area.m_Index > 419)
            {
                FloatingNotice.PostText(141);
                return false;
            }
        }

        if ((Main.m_MaterialItemManager?.GetiEmptySpace() ?? 0) <= 0)
        {
            FloatingNotice.PostText(142);
            return false;
        }

        return true;
    }

    /// <summary>The display name of a campaign stage: difficulty, area and stage number (or the row's own name without an area).</summary>
    public string GetNormalStageName(StageStateTable _pSST)
    {
        var area = Main.m_GameTableManager?.Find_WMT_Table(_pSST.m_Floor / 10);
        if (area is null)
        {
            return _pSST.m_StageName;
        }

        var word = StageStateTable.DifficultyWord(_pSST.m_Floor);
        var name = area.m_Name[TableLanguage.Current] ?? string.Empty;
        if (m_isEliteDungeon)
        {
            return string.Format(CultureInfo.InvariantCulture, FixedTexts.EliteBossStageNameFormat, word, name);
        }

        return m_isEliteNormalDungeon
            ? string.Format(CultureInfo.InvariantCulture, FixedTexts.EliteStageNameFormat, word, name, _pSST.m_MapSubIndex + 1)
            : string.Format(CultureInfo.InvariantCulture, "[{0}] {1}-{2}", word, name, _pSST.m_MapSubIndex + 1);
    }
}
