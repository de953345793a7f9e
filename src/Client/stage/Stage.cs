using System.Collections;
using System.Globalization;
using Platform.Routines;
using Platform.Scene;

namespace Client;

/// <summary>
/// The battle room that every battle of every mode runs through: the current stage row, the battle kind and
/// the room state.
/// </summary>
public class Stage : Component
{
    /// <summary>The tutorial battle's floor.</summary>
    public const int TutorialFloor = 10000;

    // Routines of the room that a clear stops: the room routine and the spawners.
    private static readonly string[] RoomRoutines =
        ["FSM", "SpawnEnemy", "SpawnTestTowerEnemy", "SpawnAllyGroup", "SpawnPVPEnemyGroup", "SpawnLogbridgeEnemyGroup", "SpawnInfinityEnemy"];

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

    public void InitGUI() => m_InitGUI = true;

    /// <summary>Records the elite boss flag.</summary>
    public void SetEliteDungeon(bool _isEliteDungeon) => m_isEliteDungeon = _isEliteDungeon;

    /// <summary>Records whether the campaign runs in elite difficulty.</summary>
    public void SetEliteNormalDungeon(bool _isEliteNormalDungeon) => m_isEliteNormalDungeon = _isEliteNormalDungeon;

    public GAMEROOMSTATE GetState() => m_RoomState;

    /// <summary>The current stage row, or a new default row (floor 0, monster level 1) when there is none; never null.</summary>
    public StageStateTable GetCurStageTable() => m_CurSST ?? new StageStateTable { m_Floor = 0, m_iMonsterLevel = 1 };

    /// <summary>Stores the row as the current stage; the lobby's state machine then switches to the battle.</summary>
    public void OpenStage(StageStateTable _pSST)
    {
        m_CurSST = _pSST;
        Main.m_Lobby?.SetState(LOBBYSTATE.STAGE);
    }

    /// <summary>
    /// Moves the room to a state whose entry work runs at its next pass. READY also clears the room and starts the
    /// room routine anew.
    /// </summary>
    public void SetState(GAMEROOMSTATE _State)
    {
        if (_State == GAMEROOMSTATE.STAGECLEAR)
        {
            m_ChatUpdateLeftTime = -1f;
        }

        m_StateLoop = false;
        m_RoomState = _State;
        if (_State == GAMEROOMSTATE.READY)
        {
            m_FSMStartDelay = true;
            Clear();
            StartRoutine("FSM");
        }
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
    }

    /// <summary>The campaign stage's start request: posts "startstage"; a reply later than 10 s is given up and the battle goes on.</summary>
    public IEnumerator REQ_StartStage()
    {
        var row = GetCurStageTable();
        return RequestRoad.Run(
            RequestRoad.Create("startstage")
                .Add("StageIndex", row.m_Floor)
                .Add("StageStartCnt", Main.m_UserData?.m_UserInfo.m_StageStartCnt ?? 0)
                .Add("MyLevel", Main.m_CharacterManager?.GetCharMaxLevel() ?? 0)
                .Add("MonsterLevel", row.m_iMonsterLevel)
                .Add("WMTIndex", row.m_Floor / 10)
                .Add("iSelectedPetIndex", Main.m_UserData?.iSelectedPetIndex ?? -1)
                .Add("isEliteDungeon", m_isEliteDungeon)
                .Add("isEliteNormalDungeon", m_isEliteNormalDungeon)
                .Add("CurSelectedChar", Main.m_CharacterManager?.GetCurSelectedCharString()),
            RequestPolicy.TimeOut);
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

    /// <summary>The room routine: after READY's short delay, one pass a frame at the frame's end.</summary>
    public IEnumerator FSM()
    {
        if (m_FSMStartDelay)
        {
            m_FSMStartDelay = false;
            yield return FSMStartWait;
        }

        while (true)
        {
            RoomPass();
            yield return WaitFrameEnd.Instance;
        }
    }

    /// <summary>One pass of the room state: the first pass after a change marks the state's entry as done.</summary>
    private void RoomPass()
    {
        if (!m_StateLoop)
        {
            m_StateLoop = true;
        }
    }

    /// <summary>The clan territory battle's damage report of this frame.</summary>
    public void ReportAzitDamage()
    {
    }

    /// <summary>The guild boss battle's damage report of this frame.</summary>
    public void ReportGuildBossDamage()
    {
    }

    /// <summary>The clan server battle's damage report of this frame.</summary>
    public void ReportServerBattleDamage()
    {
    }

    /// <summary>The five-win server battle's damage report of this frame.</summary>
    public void ReportServer5WinBattleDamage()
    {
    }

    /// <summary>The private territory battle's damage report of this frame.</summary>
    public void ReportPrivateAzitDamage()
    {
    }

    /// <summary>The world boss battle's damage report of this frame.</summary>
    public void ReportWorldBossDamage()
    {
    }
}
