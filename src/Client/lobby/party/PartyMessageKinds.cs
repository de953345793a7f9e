/*
 * Ties the elite reset question to REQ_resetelitedungeon, priced at 1000 jewels tested on Yes.
 */
namespace Client.Lobby.Party;

using Client.Ui;

internal sealed class PartyMessageKinds : IMessageKinds
{
    public static void Register(MessageKinds kinds)
    {
        kinds.Request(GameMessageType.EliteDungeonReset, () => Main.m_DeckWindowManager, (w, _) => w.REQ_resetelitedungeon(), price: 1000);
    }
}
