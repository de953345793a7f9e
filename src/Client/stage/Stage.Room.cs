using System.Collections;
using Platform.Routines;

namespace Client.Stage;

using Client.Battle;
using Client.Core;
using Client.Data;
using Client.Ui;

// The room routine: one pass a frame at the frame's end; the first pass in a state does its entry work, later
// passes its per-frame work. A step that waits suspends the routine until the wait is over.
public partial class Stage
{
    /// <summary>Game seconds a Normal or day dungeon battle may stay in PLAYING, or after its end request, before it starts over.</summary>
    public const float WatchdogSeconds = 180f;

    /// <summary>Every this many stage clears the engine frees unreferenced assets.</summary>
    public const int UnloadEveryClears = 11;

    private static readonly WaitSeconds TenthSecond = new(0.1f);
    private static readonly WaitSeconds QuarterSecond = new(0.25f);
    private static readonly WaitSeconds HalfSecond = new(0.5f);
    private static readonly WaitSeconds OneSecond = new(1f);

    // Whether the running end slow motion is the short pause of the fast kinds (the kind is read once, at its start).
    private bool _slowMotionFast;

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
            if (m_RoomState == GAMEROOMSTATE.PLAYING && m_StateLoop)
            {
                // The pass of every played frame runs inside this one routine, so a frame makes no routine of its own.
                if (!Watchdog() && Main.m_BattleManager is { } battle)
                {
                    if (Defeated(battle))
                    {
                        yield return EndSlowMotion(defeat: true);
                        if (EndSlowMotionRest(defeat: true) is { } rest)
                        {
                            yield return rest;
                        }
                    }

                    battle.UpdateFrontLine(Engine.Time.DeltaTime);
                    if (EnemySpawner() is { } spawner && SpawnerHasWork(spawner))
                    {
                        if (StartSpawner(spawner) is { IsDone: false } spawning)
                        {
                            yield return spawning;
                        }
                    }

                    // A press or a time-out during the spawner's wait has moved the room on; that step stands.
                    if (m_RoomState == GAMEROOMSTATE.PLAYING && Cleared(battle))
                    {
                        yield return EndSlowMotion(defeat: false);
                        if (EndSlowMotionRest(defeat: false) is { } rest)
                        {
                            yield return rest;
                        }

                        Engine.Time.TimeScale = 1f;
                    }
                }
            }
            else
            {
                yield return RoomPass();
            }

            yield return WaitFrameEnd.Instance;
        }
    }

    private IEnumerator RoomPass()
    {
        // NONE and PAUSE do nothing at all; every other state marks its entry as done on its first pass.
        if (m_RoomState is GAMEROOMSTATE.NONE or GAMEROOMSTATE.PAUSE)
        {
            return Nothing();
        }

        var entry = !m_StateLoop;
        m_StateLoop = true;
        switch (m_RoomState)
        {
            case GAMEROOMSTATE.READY:
                return entry ? ReadyEntry() : ReadyWait();
            case GAMEROOMSTATE.INTRO when entry:
                IntroEntry();
                break;
            case GAMEROOMSTATE.PLAYING when entry:
                PlayingEntry();
                break;
            case GAMEROOMSTATE.GAMEOVER when entry:
                GameOverEntry();
                break;
            case GAMEROOMSTATE.STAGECLEAR when entry:
                return StageClearEntry();
            case GAMEROOMSTATE.SHOWLEVELUP when entry:
                return ShowLevelUpEntry();
            case GAMEROOMSTATE.SHOWLEVELUP:
                ResultWatchdog();
                break;
            case GAMEROOMSTATE.INTROBATTLEEND when entry:
                return IntroBattleEndEntry();
        }

        return Nothing();
    }

    private IEnumerator ReadyEntry()
    {
        var battle = Main.m_BattleManager;
        var window = Main.m_StageWindowManager;
        var kind = Kind;
        if (battle is not null)
        {
            battle.m_ClientStageStartInfo.m_UsePotionPrice = 0;
            battle.m_ClientStageStartInfo.m_ReportAttackValue = 0d;
        }

        window?.UpdatePotionBtns();
        window?.UpdateStageBossHP(null, false);
        Main.m_DamageNumManager?.SetLayerType();
        window?.ResetBossSkill();
        m_isShowWarning = false;
        Main.m_LobbyWindowManager?.ShowGoldPanel(false);
        window?.CloseBossWarning();
        window?.HideStageIntro();
        Main.m_DeckWindowManager?.CloseWindow();
        Main.m_ArenaWindow?.CloseWindow();
        BattleKinds.All.PlayingEntry?.Invoke(this);
        Engine.Time.TimeScale = window?.m_CurBoostTimeScale ?? 1f;
        m_fLeftTimeAttack = kind.TimeLimit > 0f ? kind.TimeLimit : TimeAttackSeconds;
        window?.UpdateTimeAttack(m_fLeftTimeAttack);
        Main.m_BattleMapManager?.m_BattleCamera?.OrthographicSize = 1f;
        Main.m_UsePotionWindow?.CloseBuffWindow();
        window?.ShowTimeAttack();
        Engine.Devices.Analytics.LogScreen(kind.ScreenName);

        if (window is not null)
        {
            Main.m_BattleMapManager?.m_BattleCamera?.OrthographicSize = kind.CameraSize;
            kind.Layout.Apply(window);
        }

        var opening = OpeningRequest();
        if (opening is not null && battle is not null)
        {
            // A start sent here that fails or times out leaves this zeroed record, never the last battle's
            // rewards. A kind whose start went out before the battle keeps the record its reply stored.
            battle.SetServerStageStartInfo(new ServerStageStartInfo { m_StageIndex = GetCurStageTable().m_Floor });
        }

        if (opening is not null && StartRoutine(opening) is { } sending)
        {
            yield return sending;
        }

        battle?.SetArtifactState(true, 0, Main.m_UserData?.m_EquipHaveStateServerData);
        window?.SetNameUI();
        m_SpawnedAlly = false;
        m_LastSpawnLine = -1;
        m_SpawnedEnemyEnd = false;
        PrefillWaves(battle);
        if (Main.m_UserData is { } user)
        {
            user.m_InGamePlusGoldController.SetValue(0);
            user.m_InGameTotalGoldController.SetValue(user.m_GoldController.GetValue());
        }

        window?.SettingStageBG();
        window?.OpenWindow();
        Opening = false;
        Main.m_LobbyWindowManager?.CloseWindow();
        if (kind.OpponentSpawner is { } opponents)
        {
            yield return RunSpawner(opponents);
        }

        yield return RunSpawner(Allies);
    }

    private IEnumerator ReadyWait()
    {
        yield return Kind.ReadyWait;
        if (Kind.LongerReadyWait?.Invoke(this) == true)
        {
            yield return OneSecond;
        }

        SetStateAfterWait(GAMEROOMSTATE.READY, GAMEROOMSTATE.INTRO);
    }

    // A routine that waited moves the room on only from the state it waited in: a state a press (the tower's
    // give-up) or a reply set meanwhile stands.
    private void SetStateAfterWait(GAMEROOMSTATE waitedIn, GAMEROOMSTATE next)
    {
        if (m_RoomState == waitedIn)
        {
            SetState(next);
        }
    }

    private void IntroEntry()
    {
        if (!Kind.Campaign || m_isEliteNormalDungeon)
        {
            SetState(GAMEROOMSTATE.PLAYING);
            return;
        }

        if (TalkToShow(GetCurStageTable().StageIntroTalk) is { } talk)
        {
            OpenTalk(TalkType.StageIntro, talk);
        }
        else
        {
            SetState(GAMEROOMSTATE.PLAYING);
        }
    }

    private void PlayingEntry()
    {
        Main.m_SFXManager?.PlaySound("Battle", false, 1f);
        if (Main.m_BattleManager is { } battle)
        {
            battle.SetArmyState(true, HeronState.Battle);
            if (IsDuel)
            {
                battle.SetArmyState(false, HeronState.Battle);
            }

            battle.m_ClientStageStartInfo.m_isClear = 0;
        }

        m_bCheckClearOnce = true;
        m_StagePauseTime = 0f;
    }

    // The party is gone: the battle is lost (the tutorial ends its own way).
    private bool Defeated(BattleManager battle)
    {
        var client = battle.m_ClientStageStartInfo;
        if (!m_SpawnedAlly || battle.isAliveGroup(true) || !m_bCheckClearOnce || client.m_isClear == 1)
        {
            return false;
        }

        m_bCheckClearOnce = false;
        if (IsDuel)
        {
            client.m_isClear = 0;
        }

        SetState(GetCurStageTable().m_Floor == TutorialFloor ? GAMEROOMSTATE.INTROBATTLEEND : GAMEROOMSTATE.GAMEOVER);
        return true;
    }

    // The last enemy line has come and none of it is left.
    private bool Cleared(BattleManager battle)
    {
        if (!m_SpawnedEnemyEnd || battle.isAliveGroup(false) || !m_bCheckClearOnce || Kind.NeverClears)
        {
            return false;
        }

        if (Kind.WinsWhenEnemiesFall)
        {
            m_bCheckClearOnce = false;
            battle.m_ClientStageStartInfo.m_isClear = 1;
        }

        SetState(GAMEROOMSTATE.STAGECLEAR);
        return true;
    }

    // The slow motion at a battle's end, played inside the room routine so that no routine body is made for it; the
    // test tower only pauses briefly. This begins it and gives its first wait.
    private WaitSeconds EndSlowMotion(bool defeat)
    {
        _slowMotionFast = Kind.FastPace;
        if (_slowMotionFast)
        {
            if (!defeat)
            {
                Engine.Time.TimeScale = 1f;
            }

            return TenthSecond;
        }

        Engine.Time.TimeScale = 0.3f;
        return QuarterSecond;
    }

    // After the first wait: a defeat runs on at full speed a while longer; null when the slow motion is over.
    private WaitSeconds? EndSlowMotionRest(bool defeat)
    {
        if (_slowMotionFast || !defeat)
        {
            return null;
        }

        Engine.Time.TimeScale = 1f;
        return HalfSecond;
    }

    private void GameOverEntry()
    {
        if (Kind.RetryOnDefeat is { } retry)
        {
            retry();
            return;
        }

        StopRoutine(nameof(SpawnEnemy));
        Main.m_BattleManager?.StageEnd();
        SetState(GAMEROOMSTATE.SHOWLEVELUP);
    }

    private IEnumerator StageClearEntry()
    {
        Main.m_BattleManager?.StageEnd();
        yield return OneSecond;

        // A give-up during the pause (the test tower's) has moved the room on already; that step stands.
        if (m_RoomState == GAMEROOMSTATE.STAGECLEAR)
        {
            StepAfterClear();
        }

        m_iUnloadUnusedAssetsCnt++;
        if (m_iUnloadUnusedAssetsCnt >= UnloadEveryClears)
        {
            m_iUnloadUnusedAssetsCnt = 0;
            Engine.Devices.Memory.FreeUnreferenced();
        }
    }

    // The campaign's end talk or end, the next floor of a kind that has floors, else the end.
    private void StepAfterClear()
    {
        var kind = Kind;
        if (kind.Campaign && !m_isEliteNormalDungeon)
        {
            if (TalkToShow(GetCurStageTable().StageEndTalk) is { } talk)
            {
                OpenTalk(TalkType.StageEnd, talk);
            }
            else if (GetCurStageTable().m_Floor == TutorialFloor)
            {
                // The tutorial has no end request: without its talk it ends as the talk would.
                Main.m_Lobby?.SetState(LOBBYSTATE.LOBBY);
            }
            else
            {
                SetState(GAMEROOMSTATE.SHOWLEVELUP);
            }
        }
        else if (kind.NextFloor is not { } next || !next())
        {
            SetState(GAMEROOMSTATE.SHOWLEVELUP);
        }
    }

    private IEnumerator ShowLevelUpEntry()
    {
        if (Main.m_BattleManager?.m_ClientStageStartInfo.m_UsePotionPrice > 0 && Main.m_StageWindowManager is { } window)
        {
            window.StartRoutine(window.REQ_usejewelheal());
        }

        if (Kind.End is not null && StartRequest(EndRequest(), m_StageType + " end request") is { } ending)
        {
            yield return ending;
        }

        Main.m_PauseWindow?.CloseWindow();
        m_StagePauseTime = 0f;
    }

    /// <summary>After the end request: a battle whose result never came starts over, unless its result is being read.</summary>
    private void ResultWatchdog()
    {
        if (!ResultWindowVisible())
        {
            Watchdog();
        }
    }

    private IEnumerator IntroBattleEndEntry()
    {
        Main.m_BattleManager?.StageEnd();
        yield return OneSecond;
        if (m_RoomState != GAMEROOMSTATE.INTROBATTLEEND)
        {
            yield break;
        }

        var talk = GetCurStageTable().StageEndTalk[TableLanguage.Current];
        if (talk is { Count: >= 2 })
        {
            OpenTalk(TalkType.StageEnd, talk);
        }
        else
        {
            // Without its talk nothing else would ever leave this state.
            Main.m_Lobby?.SetState(LOBBYSTATE.LOBBY);
        }
    }

    /// <summary>True when the watchdog restarted the battle.</summary>
    private bool Watchdog()
    {
        m_StagePauseTime += Engine.Time.DeltaTime;
        if (!Kind.Watchdog || m_isEliteDungeon || m_StagePauseTime <= WatchdogSeconds)
        {
            return false;
        }

        Main.m_PHPServerLayer?.ReceivePacket();
        SetState(GAMEROOMSTATE.READY);
        return true;
    }

    private bool ResultWindowVisible() => Kind.ResultWindow?.Invoke()?.m_isVisible == true;

    /// <summary>A stage talk of the current language when it is to be shown: more than one line, and with the no-replay option only on a stage not cleared before.</summary>
    private List<string>? TalkToShow(List<string>?[] talks)
    {
        var talk = talks[TableLanguage.Current];
        if (talk is not { Count: > 1 })
        {
            return null;
        }

        var noReplay = Main.m_OptionWindow?.GetOptionOnOffState(OptionTypeIndex.NOReplayTalk) == true;
        var firstTime = GetCurStageTable().m_Floor >= (Main.m_UserData?.m_UserInfo.m_iMaxClearStageIndex ?? 0) + 1;
        return !noReplay || firstTime ? talk : null;
    }

    private static void OpenTalk(TalkType type, List<string> talk)
    {
        Main.m_SFXManager?.PlaySound("Lobby", false, 1f);
        Main.m_TalkWindowManager?.OpenWindow(type, talk);
    }

    private bool IsDuel => Kind.Field == BattleField.Duel;

    // A pass with nothing to wait for; one ended enumerator serves them all, so such a pass makes nothing.
    private static IEnumerator Nothing() => NothingToWaitFor;

    private static readonly IEnumerator NothingToWaitFor = Array.Empty<object>().GetEnumerator();
}
