namespace Client.Tests.Net;

using Client.Net;

/// <summary>A registry of the tests' own, with the field names of the client's <c>Main</c>, and a table of handlers on it.</summary>
public static class FakeRegistry
{
    public static RecordingOwner? m_AzitInfoWindow;
    public static RecordingOwner? m_ServerBattleInfoWindow;
    public static RecordingOwner? m_Server5WinBattleInfoWindow;
    public static RecordingOwner? m_TicketMiningManager;
    public static RecordingOwner? m_GuildBossWindow;

    // Never set: a listed word whose owner is not in the scene.
    public static RecordingOwner? m_WorldBossWindow;

    public static ThrowingOwner? m_CharCardWindow;

    /// <summary>The words of the dispatch tests, each to an owner of this registry.</summary>
    public static ReplyHandlers Handlers()
    {
        var r = new ReplyHandlers();
        r.On(RequestLayer.Main, "getazitinfo", () => FakeRegistry.m_AzitInfoWindow, static (w, result, text) => w.RES_getazitinfo(result, text));
        r.On(RequestLayer.ClanServerBattle, "getazitinfo", () => FakeRegistry.m_ServerBattleInfoWindow, static (w, result, text) => w.RES_getazitinfo(result, text));
        r.On(RequestLayer.FiveWin, "getazitinfo", () => FakeRegistry.m_Server5WinBattleInfoWindow, static (w, result, text) => w.RES_getazitinfo(result, text));
        r.On(RequestLayer.Main, "getminingTicket", () => FakeRegistry.m_TicketMiningManager, static (w, result, text) => w.RES_GetMiningTicket(result, text));
        r.On(RequestLayer.Main, "reportreducehpguildboss", () => FakeRegistry.m_GuildBossWindow, static (w, result, text) => w.RES_reportreducehp(result, text));
        r.On(RequestLayer.Main, "reportreduceworldbosshp", () => FakeRegistry.m_WorldBossWindow, static (w, result, text) => w.RES_reportreducehp(result, text));
        r.On(RequestLayer.Main, "getcardchar", () => FakeRegistry.m_CharCardWindow, static (w, result, text) => w.RES_getcardchar(result, text));
        r.Unread(RequestLayer.Main, "passiveopen");
        return r;
    }
}
