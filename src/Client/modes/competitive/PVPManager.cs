using Platform.Scene;

namespace Client;

/// <summary>The PvP battles.</summary>
public class PVPManager : Component
{
    /// <summary>The seat whose player is attacked next.</summary>
    public NewPVPCharSlot? m_EnemySeat;

    /// <summary>Takes the seat's player as the next opponent; the battle room sends the start at READY.</summary>
    public void SetEnemyInfo(NewPVPCharSlot _Seat) => m_EnemySeat = _Seat;
}
