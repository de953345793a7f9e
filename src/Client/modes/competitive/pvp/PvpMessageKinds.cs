/*
 * Ties the attack-reset question to the PvP window's reset request; the price repeats
 * PvPWindow.ResetPrice, which the question quotes.
 */
namespace Client.Modes.Competitive.Pvp;

using Client.Ui;

internal sealed class PvpMessageKinds : IMessageKinds
{
    public static void Register(MessageKinds kinds)
    {
        kinds.Request(GameMessageType.PvPAttackReset, () => Main.m_PvPWindow, (w, _) => w.REQ_resetpvpattacktime(), price: 100);
    }
}
