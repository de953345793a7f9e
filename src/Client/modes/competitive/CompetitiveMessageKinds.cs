/*
 * Ties five confirmation messages to the competitive window methods they run, with a lambda that
 * reads the window from Main when it is called, not at registration.
 */
namespace Client.Modes.Competitive;

using Client.Ui;

internal sealed class CompetitiveMessageKinds : IMessageKinds
{
    public static void Register(MessageKinds kinds)
    {
        kinds.Request(GameMessageType.LogBridgeAttackCntReset, () => Main.m_LogbridgeWindow, (w, _) => w.REQ_resetlogbridgeattackcnt(), price: 100);
        kinds.Request(GameMessageType.PvPAttackReset, () => Main.m_PvPWindow, (w, _) => w.REQ_resetpvpattacktime(), price: 100);
        // Registered with Call, since ClickCancelPlantBtn returns nothing and starts its own
        // request routine.
        kinds.Call(GameMessageType.DeleteFarmSlot, () => Main.m_FarmWindow, (w, o) => w.ClickCancelPlantBtn(o.DeleteFarmSlot!), o => o.DeleteFarmSlot);
        kinds.Request(GameMessageType.EnterMaxDPSBattle, () => Main.m_MaxDPSBattleWindow, (w, _) => w.REQ_StartMaxDPSBattleDungeon());
        kinds.Request(GameMessageType.EnterAvgDPSBattle, () => Main.m_AvgDPSBattleWindow, (w, _) => w.REQ_StartAvgDPSBattleDungeon());
    }
}
