namespace Client;

using Client.Modes.Dungeons;

// The registry entries of the infinity and day dungeons and the sweeps.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static InfinityDungeonWindow? m_InfinityDungeonWindow;
    public static InfinityDungeonResultWindow? m_InfinityDungeonResultWindow;
    public static DayDungeonWindow? m_DayDungeonWindow;
    public static DayDungeonResultWindow? m_DayDungeonResultWindow;
    public static SotangWindow? m_SotangWindow;
    public static SotangResultWindow? m_SotangResultWindow;
}
