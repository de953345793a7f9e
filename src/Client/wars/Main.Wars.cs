namespace Client;

using Client.Wars;

// The registry entries of the territory and server wars.
// Start-up fills each m_ with its temp_ where a scene sets one (the shipped scene sets none), else with the
// component of its type below "Main".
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

    public AzitMapWindow? temp_AzitMapWindow;
    public ServerBattleMapWindow? temp_ServerBattleMapWindow;
    public AzitInfoWindow? temp_AzitInfoWindow;
    public ServerBattleInfoWindow? temp_ServerBattleInfoWindow;
    public AzitResultWindow? temp_AzitResultWindow;
    public ServerBattleResultWindow? temp_ServerBattleResultWindow;
    public PrivateAzitInfoWindow? temp_PrivateAzitInfoWindow;
    public PrivateAzitMapWindow? temp_PrivateAzitMapWindow;
    public PrivateAzitResultWindow? temp_PrivateAzitResultWindow;
    public Server5WinBattleMapWindow? temp_Server5WinBattleMapWindow;
    public Server5WinBattleResultWindow? temp_Server5WinBattleResultWindow;
    public Server5WinBattleInfoWindow? temp_Server5WinBattleInfoWindow;
}
