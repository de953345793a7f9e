namespace Client.Lobby;

using Client.Net;

internal sealed class LobbyReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        r.On(RequestLayer.Main, "startsummon", () => Main.m_SummonManager, static (w, result, text) => w.RES_StartSummon(result, text));
        r.On(RequestLayer.Main, "skipsummon", () => Main.m_SummonManager, static (w, result, text) => w.RES_SkipSummon(result, text));
        r.On(RequestLayer.Main, "summon", () => Main.m_SummonManager, static (w, result, text) => w.RES_Summon(result, text));
        r.On(RequestLayer.Main, "instantsummon", () => Main.m_SummonManager, static (w, result, text) => w.RES_InstantSummon(result, text));
        r.On(RequestLayer.Main, "instantsummonall", () => Main.m_SummonManager, static (w, result, text) => w.RES_InstantSummonAll(result, text));
        r.On(RequestLayer.Main, "getservertime", () => Main.m_LobbyWindowManager, static (w, result, text) => w.RES_GetServerTime(result, text));
        r.On(RequestLayer.Main, "expandinn", () => Main.m_INNWindowManager, static (w, result, text) => w.RES_ExpandInn(result, text));
        r.On(RequestLayer.Main, "setcharlock", () => Main.m_INNWindowManager, static (w, result, text) => w.RES_setcharlock(result, text));
        r.On(RequestLayer.Main, "setcharstore", () => Main.m_INNWindowManager, static (w, result, text) => w.RES_setcharstore(result, text));
        r.On(RequestLayer.Main, "skilllevelup", () => Main.m_INNWindowManager, static (w, result, text) => w.RES_skilllevelup(result, text));
        r.On(RequestLayer.Main, "changepassive", () => Main.m_INNWindowManager, static (w, result, text) => w.RES_changepassive(result, text));
        r.On(RequestLayer.Main, "passiveupgrade", () => Main.m_INNWindowManager, static (w, result, text) => w.RES_passiveupgrade(result, text));
        r.On(RequestLayer.Main, "passivereset", () => Main.m_INNWindowManager, static (w, result, text) => w.RES_passivereset(result, text));
        r.On(RequestLayer.Main, "passiverubyreset", () => Main.m_INNWindowManager, static (w, result, text) => w.RES_passiverubyreset(result, text));
        r.On(RequestLayer.Main, "changegiftboxtoggle", () => Main.m_LobbyWindowManager, static (w, result, text) => w.RES_ChangeGiftBoxToggle(result, text));
        r.On(RequestLayer.Main, "gettimeticket", () => Main.m_LobbyWindowManager, static (w, result, text) => w.RES_gettimeticket(result, text));
        r.On(RequestLayer.Main, "changeselectedchar", () => Main.m_DeckWindowManager, static (w, result, text) => w.RES_ChangeSelectedChar(result, text));
        r.On(RequestLayer.Main, "setselectedchar", () => Main.m_DeckWindowManager, static (w, result, text) => w.RES_SetSelectedChar(result, text));
        r.On(RequestLayer.Main, "resetelitedungeon", () => Main.m_DeckWindowManager, static (w, result, text) => w.RES_resetelitedungeon(result, text));
        r.Unread(RequestLayer.Main, "passiveopen");
    }
}
