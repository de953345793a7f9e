/*
 * Routes the server's reply to each clan command to the window that handles it. The command string
 * is the key and must equal the one the request was created with, as "sendmail" does in
 * ClanMessageWindow. Each window is given as a lambda, so it is looked up when that lambda runs
 * and not while registering, and the handler receives it as an argument along with the result code
 * and the reply text.
 */
namespace Client.Clan;

using Client.Net;

internal sealed class ClanReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        r.On(RequestLayer.Main, "createclan", () => Main.m_Clan_CreateClan_Window, static (w, result, text) => w.RES_createclan(result, text));
        // The commands that fetch data, the two clan lists here and "myclaninfo" below, are
        // registered with Read; those that change something on the server use On.
        r.Read(RequestLayer.Main, "getclanlist", () => Main.m_Clan_ClanList_Window, static (w, result, text) => w.RES_getclanlist(result, text));
        r.Read(RequestLayer.Main, "searchclanlist", () => Main.m_Clan_ClanList_Window, static (w, result, text) => w.RES_searchclanlist(result, text));
        r.On(RequestLayer.Main, "addwantclanmember", () => Main.m_Clan_ClanList_Window, static (w, result, text) => w.RES_addwantclanmember(result, text));
        r.Read(RequestLayer.Main, "myclaninfo", () => Main.m_Clan_MyClanInfo_Window, static (w, result, text) => w.RES_myclaninfo(result, text));
        r.On(RequestLayer.Main, "leaveclan", () => Main.m_Clan_MyClanInfo_Window, static (w, result, text) => w.RES_leaveclan(result, text));
        r.On(RequestLayer.Main, "getclanreward", () => Main.m_Clan_MyClanInfo_Window, static (w, result, text) => w.RES_getclanreward(result, text));
        r.On(RequestLayer.Main, "clangibu", () => Main.m_Clan_MyClanInfo_Window, static (w, result, text) => w.RES_clangibu(result, text));
        // The mail pop-up serves friends as well as clan members, so this reply can arrive for a
        // player without a clan.
        r.On(RequestLayer.Main, "sendmail", () => Main.m_ClanMessageWindow, static (w, result, text) => w.RES_sendmail(result, text));
        r.On(RequestLayer.Main, "changeclannotice", () => Main.m_ChangeClanNoticeWindow, static (w, result, text) => w.RES_changeclannotice(result, text));
        r.On(RequestLayer.Main, "addclanmember", () => Main.m_Clan_ClanMaster_Window, static (w, result, text) => w.RES_addclanmember(result, text));
        r.On(RequestLayer.Main, "removewantclanmember", () => Main.m_Clan_ClanMaster_Window, static (w, result, text) => w.RES_removewantclanmember(result, text));
        r.On(RequestLayer.Main, "removewantclanmemberall", () => Main.m_Clan_ClanMaster_Window, static (w, result, text) => w.RES_removewantclanmemberall(result, text));
        r.On(RequestLayer.Main, "removeclanmember", () => Main.m_Clan_Member_Window, static (w, result, text) => w.RES_removeclanmember(result, text));
        // The command is all lower case though the handler's name is not; the string has to follow
        // the command, not the method.
        r.On(RequestLayer.Main, "changeclanmaster", () => Main.m_Clan_Member_Window, static (w, result, text) => w.RES_ChangeClanMaster(result, text));
        r.On(RequestLayer.Main, "changeclancomaster", () => Main.m_Clan_Member_Window, static (w, result, text) => w.RES_ChangeClanCoMaster(result, text));
        r.On(RequestLayer.Main, "buyguildpotion", () => Main.m_GuildShopWindow, static (w, result, text) => w.RES_buyguildpotion(result, text));
        r.On(RequestLayer.Main, "buyguildweapon", () => Main.m_GuildShopWindow, static (w, result, text) => w.RES_buyguildweapon(result, text));
    }
}
