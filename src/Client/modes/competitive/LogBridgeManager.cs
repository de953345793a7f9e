using System.Collections;
using Platform.Logging;
using Platform.Scene;

namespace Client.Modes.Competitive;

using Client.Data;
using Client.Modes.Dungeons;
using Client.Social;
using Client.Stage;

/// <summary>The log bridge battles.</summary>
public class LogBridgeManager : Component
{
    /// <summary>The attack of the chosen opponent, as the server numbers it.</summary>
    public int m_AttackIndex;

    /// <summary>The opponent chosen for the battle.</summary>
    public FriendData? m_CurSelectedEnemyData;

    /// <summary>The log bridge battle's start, sent by the battle room.</summary>
    public IEnumerator REQ_startlogbridge() =>
        BattleRequest.Run("startlogbridge", m => m.StageStartCnt().Add("VerCheck12", "check").Add("VerCheck13", "check"));

    public IEnumerator REQ_endlogbridge() =>
        BattleRequest.Run(
            "endlogbridge",
            m => m.Add("AttackIndex", m_AttackIndex).Add("EnemyMaxBR", m_CurSelectedEnemyData?.m_MaxBattleRating ?? 0d).StageStartCnt().ClearFlag("isWin"));

    /// <summary>The battle map of the log bridge.</summary>
    public const int MapIndex = 15;

    /// <summary>Sets the battle kind and opens the log bridge battle; the battle room sends the start at READY.</summary>
    public void OpenLogBridgeStage()
    {
        if (Main.m_Stage is not { } room)
        {
            return;
        }

        room.m_StageType = StageType.LogBridge;
        room.OpenStage(new StageStateTable { m_UseMapIndex = MapIndex, m_iMonsterLevel = 1 });
    }
}
