namespace Client;

using Client.Wars;

// The registry entries of the territory and server wars.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static AzitMapWindow? m_AzitMapWindow;
    public static ServerBattleMapWindow? m_ServerBattleMapWindow;
    public static AzitInfoWindow? m_AzitInfoWindow;
    public static ServerBattleInfoWindow? m_ServerBattleInfoWindow;
    public static AzitResultWindow? m_AzitResultWindow;
    public static ServerBattleResultWindow? m_ServerBattleResultWindow;
    public static PrivateAzitInfoWindow? m_PrivateAzitInfoWindow;
    public static PrivateAzitMapWindow? m_PrivateAzitMapWindow;
    public static PrivateAzitResultWindow? m_PrivateAzitResultWindow;
    public static Server5WinBattleMapWindow? m_Server5WinBattleMapWindow;
    public static Server5WinBattleResultWindow? m_Server5WinBattleResultWindow;
    public static Server5WinBattleInfoWindow? m_Server5WinBattleInfoWindow;
}
