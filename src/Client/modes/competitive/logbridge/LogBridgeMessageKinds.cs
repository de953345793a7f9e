/*
 * Links the attack-count reset message to the log bridge window's reset request, registered at a
 * price of 100.
 */
namespace Client.Modes.Competitive.LogBridge;

using Client.Ui;

internal sealed class LogBridgeMessageKinds : IMessageKinds
{
    public static void Register(MessageKinds kinds)
    {
        kinds.Request(GameMessageType.LogBridgeAttackCntReset, () => Main.m_LogbridgeWindow, (w, _) => w.REQ_resetlogbridgeattackcnt(), price: 100);
    }
}
