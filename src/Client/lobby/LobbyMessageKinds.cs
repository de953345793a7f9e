/*
 * Ties message types to the inn or party window request each one starts.
 */
namespace Client.Lobby;

using Client.Ui;

internal sealed class LobbyMessageKinds : IMessageKinds
{
    public static void Register(MessageKinds kinds)
    {
        kinds.Request(GameMessageType.ExpandINN, () => Main.m_INNWindowManager, (w, _) => w.REQ_ExpandInn());
        kinds.Request(GameMessageType.EliteDungeonReset, () => Main.m_DeckWindowManager, (w, _) => w.REQ_resetelitedungeon(), price: 1000);
        // REQ_changepassive reads the hero's fields at once, so a null target would throw.
        kinds.Request(GameMessageType.ChangePassive, () => Main.m_INNWindowManager, (w, o) => w.REQ_changepassive(o.ChangePassiveTargetChar!), o => o.ChangePassiveTargetChar, price: 5000);
        // The request adds only the hero's army type and unique index, not this price.
        kinds.Request(GameMessageType.PassiveLevelUp, () => Main.m_INNWindowManager, (w, o) => w.REQ_passiveupgrade(o.UpgradePassiveTargetChar!), o => o.UpgradePassiveTargetChar, price: 10000);
    }
}
