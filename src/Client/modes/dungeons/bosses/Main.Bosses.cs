namespace Client;

using Client.Modes.Dungeons.Bosses;

// The registry entries of the guild boss, the world boss and the ruby mine.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static GuildBossWindow? m_GuildBossWindow;
    public static GuildBossResultWindow? m_GuildBossResultWindow;
    public static RubyDungeonWindow? m_RubyDungeonWindow;
    public static RubyDungeonResultWindow? m_RubyDungeonResultWindow;
    public static WorldBossWindow? m_WorldBossWindow;
    public static WorldBossResultWindow? m_WorldBossResultWindow;
}
