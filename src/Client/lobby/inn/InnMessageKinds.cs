/*
 * Ties three message types to requests of the inn window, found through a lambda rather than held;
 * the two passive requests also name their target hero and a price.
 */
namespace Client.Lobby.Inn;

using Client.Ui;

internal sealed class InnMessageKinds : IMessageKinds
{
    public static void Register(MessageKinds kinds)
    {
        kinds.Request(GameMessageType.ExpandINN, () => Main.m_INNWindowManager, (w, _) => w.REQ_ExpandInn());
        kinds.Request(GameMessageType.ChangePassive, () => Main.m_INNWindowManager, (w, o) => w.REQ_changepassive(o.ChangePassiveTargetChar!), o => o.ChangePassiveTargetChar, price: 5000);
        kinds.Request(GameMessageType.PassiveLevelUp, () => Main.m_INNWindowManager, (w, o) => w.REQ_passiveupgrade(o.UpgradePassiveTargetChar!), o => o.UpgradePassiveTargetChar, price: 10000);
    }
}
