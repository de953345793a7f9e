using System.Collections;
using Platform.Scene;

namespace Client;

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
}
