/*
 * Links each contest's entry message to the start request of its own window, which the lambda
 * looks up in Main when it runs, not at registration.
 */
namespace Client.Modes.Competitive.Contests;

using Client.Ui;

internal sealed class ContestsMessageKinds : IMessageKinds
{
    public static void Register(MessageKinds kinds)
    {
        kinds.Request(GameMessageType.EnterMaxDPSBattle, () => Main.m_MaxDPSBattleWindow, (w, _) => w.REQ_StartMaxDPSBattleDungeon());
        kinds.Request(GameMessageType.EnterAvgDPSBattle, () => Main.m_AvgDPSBattleWindow, (w, _) => w.REQ_StartAvgDPSBattleDungeon());
    }
}
