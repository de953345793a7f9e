namespace Client;

using Client.Clan;

// The registry entries of the clans.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static ClanWindow? m_ClanWindow;
    public static Clan_ClanList_Window? m_Clan_ClanList_Window;
    public static Clan_ClanMaster_Window? m_Clan_ClanMaster_Window;
    public static Clan_Member_Window? m_Clan_Member_Window;
    public static Clan_MyClanInfo_Window? m_Clan_MyClanInfo_Window;
    public static Clan_CreateClan_Window? m_Clan_CreateClan_Window;
    public static ClanMessageWindow? m_ClanMessageWindow;
    public static ChangeClanNoticeWindow? m_ChangeClanNoticeWindow;
    public static GuildShopWindow? m_GuildShopWindow;
}
