using System.Collections;
using Platform.Scene;

namespace Client.Modes.Competitive;

using Client.Stage;

/// <summary>The PvP battles.</summary>
public class PVPManager : Component
{
    /// <summary>The PvP battle's start, sent by the battle room.</summary>
    public IEnumerator REQ_StartPVP() => BattleRequest.Run("startpvp", m => m.StageStartCnt());

    public IEnumerator REQ_EndPVP() =>
        BattleRequest.Run("endpvp", m => m.StageStartCnt().ClearFlag("isWin").Add("iLevelIndex", Main.m_BattleManager?.m_ClientStageStartInfo.iLevelIndex ?? 0).CurSelectedChar());

    /// <summary>The seat whose player is attacked next.</summary>
    public NewPVPCharSlot? m_EnemySeat;

    /// <summary>Takes the seat's player as the next opponent; the battle room sends the start at READY.</summary>
    public void SetEnemyInfo(NewPVPCharSlot _Seat) => m_EnemySeat = _Seat;
}
