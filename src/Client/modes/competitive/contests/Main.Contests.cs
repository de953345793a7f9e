namespace Client;

using Client.Modes.Competitive.Contests;

// The registry entries of the damage contests.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static MaxDPSBattleWindow? m_MaxDPSBattleWindow;
    public static MaxDPSBattleResultWindow? m_MaxDPSBattleResultWindow;
    public static AvgDPSBattleWindow? m_AvgDPSBattleWindow;
    public static AvgDPSBattleResultWindow? m_AvgDPSBattleResultWindow;
}
