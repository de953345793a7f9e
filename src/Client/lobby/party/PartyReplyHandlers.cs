/*
 * Routes main-layer replies to the party window's three requests into its RES_ methods, looking
 * the window up through Main.
 */
namespace Client.Lobby.Party;

using Client.Net;

internal sealed class PartyReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        // Each name must equal the one its REQ_ method gives RequestRoad.Create.
        r.On(RequestLayer.Main, "changeselectedchar", () => Main.m_DeckWindowManager, static (w, result, text) => w.RES_ChangeSelectedChar(result, text));
        r.On(RequestLayer.Main, "setselectedchar", () => Main.m_DeckWindowManager, static (w, result, text) => w.RES_SetSelectedChar(result, text));
        r.On(RequestLayer.Main, "resetelitedungeon", () => Main.m_DeckWindowManager, static (w, result, text) => w.RES_resetelitedungeon(result, text));
    }
}
