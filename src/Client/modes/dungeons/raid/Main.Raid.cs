namespace Client;

using Client.Modes.Dungeons.Raid;

// The registry entries of the raid.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static DefenseTownWindow? m_DefenseTownWindow;
    public static RaidResultWindow? m_RaidResultWindow;
    public static RaidFriendListWindow? m_RaidFriendListWindow;
}
