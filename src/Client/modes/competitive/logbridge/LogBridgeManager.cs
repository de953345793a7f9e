using System.Collections;
using Platform.Scene;

namespace Client.Modes.Competitive.LogBridge;

using Client.Data;
using Client.Net;
using Client.Social.Friends;
using Client.Stage;
using Client.Ui;

/// <summary>
/// One attack on the log bridge: the chosen enemy, its party from the server (the party window's enemy cells and
/// enemy group 0), the battle on map 15, and the start and end requests the battle room sends.
/// </summary>
public class LogBridgeManager : Component
{
    /// <summary>The battle map of the log bridge.</summary>
    public const int MapIndex = 15;
    public const int EnemyNotArrivedText = 20657;

    /// <summary>The enemy slot of the bridge under attack.</summary>
    public int m_AttackIndex;

    /// <summary>The enemy under attack, as the bridge gave it.</summary>
    public FriendData? m_CurSelectedEnemyData;

    /// <summary>The party of the enemy under attack has arrived and is set; the enter waits for it.</summary>
    public bool m_isEnemyReady;

    // Where the last request for the enemy's party ended; an enter after a failed one asks again.
    private RequestOutcome? _enemyFetch;

    /// <summary>Remembers the enemy and asks for its party.</summary>
    public void GetLogbridgeEnemyInfo(int _SlotIndex, FriendData _EnemyData)
    {
        ArgumentNullException.ThrowIfNull(_EnemyData);
        m_AttackIndex = _SlotIndex;
        m_CurSelectedEnemyData = _EnemyData;
        m_isEnemyReady = false;
        FetchEnemy(_EnemyData.m_UserID);
    }

    public IEnumerator REQ_getlogbridgeenemycharinfo(string _EnemyUserID) => EnemyRequest(_EnemyUserID, null);

    /// <summary>The enemy's heroes at their party positions, in the party window and as enemy group 0 (rating 0).</summary>
    public string RES_getlogbridgeenemycharinfo(string _Result, string _Payload)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        var party = LogBridgeEnemyParty.Read(new ReplyRows(_Payload));
        if (Main.m_DeckWindowManager is { } deck)
        {
            for (var i = 0; i < deck.m_EnemyCharSlot.Length; i++)
            {
                deck.m_EnemyCharSlot[i]?.SceneObject.SetActive(true);
                deck.m_EnemyCharSlot[i]?.SetData(i < party.Cells.Length ? party.Cells[i] : null);
            }
        }

        if (Main.m_BattleManager is { } battle)
        {
            battle.ResetGroupInfo();
            battle.SetGroupInfo(false, 0, party.Cells, party.CostumIndex, party.NickName, 0, party.EquipHaveState, party.PetIndex, party.PetExp);
        }

        m_isEnemyReady = true;
        return _Result;
    }

    /// <summary>
    /// The party window's enter: the log bridge battle on map 15, once the attacked enemy's party is set (before
    /// that the battle would fight the previous enemy, so the enter does nothing).
    /// </summary>
    public void OpenLogBridgeStage()
    {
        if (!m_isEnemyReady)
        {
            // The battle would fight the previous enemy: the player is told, and a request that ended without the party is sent again.
            FloatingNotice.PostText(EnemyNotArrivedText);
            if (_enemyFetch is { State: not RequestStatus.Pending } && m_CurSelectedEnemyData is { } enemy)
            {
                FetchEnemy(enemy.m_UserID);
            }

            return;
        }

        if (Main.m_Stage is not { } room)
        {
            return;
        }

        // The next battle waits for its own enemy's party.
        m_isEnemyReady = false;
        room.m_StageType = StageType.LogBridge;
        room.m_CurSST = new StageStateTable { m_UseMapIndex = MapIndex };
        room.OpenStage(room.m_CurSST);
        Main.m_LogbridgeWindow?.CloseWindow();
        Main.m_BattleManager?.ResetMyGroupInfo();
    }

    private static IEnumerator EnemyRequest(string enemyUserID, RequestOutcome? outcome) =>
        RequestRoad.Run(RequestRoad.Create("getlogbridgeenemycharinfo").Add("EnemyUserID", enemyUserID), RequestPolicy.Waiting, outcome);

    private void FetchEnemy(string enemyUserID)
    {
        _enemyFetch = new RequestOutcome();
        StartRoutine(EnemyRequest(enemyUserID, _enemyFetch));
    }

    /// <summary>The log bridge battle's start, sent by the battle room.</summary>
    public IEnumerator REQ_startlogbridge() =>
        BattleRequest.Run("startlogbridge", m => m.StageStartCnt().Add("VerCheck12", "check").Add("VerCheck13", "check"));

    /// <summary>The start count and the attacks left; the groups and the room are already set, so only a blank start record is added.</summary>
    public string RES_startlogbridge(string _Result, string _Payload)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var (count, attacks) in ReplyReader.ReadAll(_Payload, static (r, i) => (r.Int(i, 1), r.Int(i, 2))))
        {
            Main.m_Stage?.m_StageType = StageType.LogBridge;
            Main.m_UserData?.m_UserInfo.m_StageStartCnt = count;
            Main.m_LogbridgeWindow?.m_LeftAttackCnt = attacks;
            Main.m_BattleManager?.SetServerStageStartInfo(new ServerStageStartInfo());
        }

        return _Result;
    }

    /// <summary>Counts the attack and its outcome, then sends the end.</summary>
    public IEnumerator REQ_endlogbridge()
    {
        if (Main.m_AchievementListWindow is { } achievements)
        {
            achievements.AddAchievementCnt(6, 1);
            achievements.AddAchievementCnt(Main.m_BattleManager?.m_ClientStageStartInfo.m_isClear == 1 ? 7 : 8, 1);
        }

        return BattleRequest.Run(
            "endlogbridge",
            m => m.Add("AttackIndex", m_AttackIndex).Add("EnemyMaxBR", m_CurSelectedEnemyData?.m_MaxBattleRating ?? 0d).StageStartCnt().ClearFlag("isWin"));
    }

    /// <summary>The start count, the outcome and the bridge's death flags; the result shows the window's rank and points.</summary>
    public string RES_endlogbridge(string _Result, string _Payload)
    {
        if (_Result != "1")
        {
            RefusalNotice.Post("RES_endlogbridge ", _Result);
            return _Result;
        }

        var rows = ReplyReader.ReadAll(_Payload, static (r, i) => (Count: r.Int(i, 1), Win: r.Int(i, 2), Flags: LogBridgeInfo.DieFlagsOf(r, i, 3)));
        var bridge = Main.m_LogbridgeWindow;
        foreach (var (count, win, flags) in rows)
        {
            Main.m_UserData?.m_UserInfo.m_StageStartCnt = count;
            bridge?.m_LogBridgeEnemyisDie = flags;
            var record = new LogbridgeWindowData { m_isWin = win, m_CurRanking = bridge?.m_CurRanking ?? 0, m_CurPoint = bridge?.m_CurPoint ?? 0 };
            Main.m_LogbridgeResultWindow?.OpenWindow(record);
        }

        Main.m_SFXManager?.ActiveBGM(false);
        return _Result;
    }
}
