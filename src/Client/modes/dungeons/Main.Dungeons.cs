namespace Client;

using Client.Modes.Dungeons;

// The registry entries of the dungeon and boss modes.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static DefenseTownWindow? m_DefenseTownWindow;
    public static RaidResultWindow? m_RaidResultWindow;
    public static RaidFriendListWindow? m_RaidFriendListWindow;
    public static InfinityDungeonWindow? m_InfinityDungeonWindow;
    public static InfinityDungeonResultWindow? m_InfinityDungeonResultWindow;
    public static DayDungeonWindow? m_DayDungeonWindow;
    public static DayDungeonResultWindow? m_DayDungeonResultWindow;
    public static TestTowerWindow? m_TestTowerWindow;
    public static TestTowerResultWindow? m_TestTowerResultWindow;
    public static TestTowerRevivalWindow? m_TestTowerRevivalWindow;
    public static SotangWindow? m_SotangWindow;
    public static SotangResultWindow? m_SotangResultWindow;
    public static GuildBossWindow? m_GuildBossWindow;
    public static GuildBossResultWindow? m_GuildBossResultWindow;
    public static RubyDungeonWindow? m_RubyDungeonWindow;
    public static RubyDungeonResultWindow? m_RubyDungeonResultWindow;
    public static WorldBossWindow? m_WorldBossWindow;
    public static WorldBossResultWindow? m_WorldBossResultWindow;
}
