namespace Client;

using Client.Modes.Dungeons;

// The registry entries of the dungeon and boss modes; start-up copies each temp_ (set on the scene) into its m_.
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

    public DefenseTownWindow? temp_DefenseTownWindow;
    public RaidResultWindow? temp_RaidResultWindow;
    public RaidFriendListWindow? temp_RaidFriendListWindow;
    public InfinityDungeonWindow? temp_InfinityDungeonWindow;
    public InfinityDungeonResultWindow? temp_InfinityDungeonResultWindow;
    public DayDungeonWindow? temp_DayDungeonWindow;
    public DayDungeonResultWindow? temp_DayDungeonResultWindow;
    public TestTowerWindow? temp_TestTowerWindow;
    public TestTowerResultWindow? temp_TestTowerResultWindow;
    public TestTowerRevivalWindow? temp_TestTowerRevivalWindow;
    public SotangWindow? temp_SotangWindow;
    public SotangResultWindow? temp_SotangResultWindow;
    public GuildBossWindow? temp_GuildBossWindow;
    public GuildBossResultWindow? temp_GuildBossResultWindow;
    public RubyDungeonWindow? temp_RubyDungeonWindow;
    public RubyDungeonResultWindow? temp_RubyDungeonResultWindow;
    public WorldBossWindow? temp_WorldBossWindow;
    public WorldBossResultWindow? temp_WorldBossResultWindow;
}
