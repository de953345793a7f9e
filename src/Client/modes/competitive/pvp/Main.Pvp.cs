namespace Client;

using Client.Modes.Competitive.Pvp;

// The registry entries of the PvP seats.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static PVPManager? m_PVPManager;
    public static PvPResultWindow? m_PvPResultWindow;
    public static PvPWindow? m_PvPWindow;
    public static ChangePvPMessageWindow? m_ChangePvPMessageWindow;
}
