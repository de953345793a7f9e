namespace Client;

using Client.Modes.Competitive;

// The registry entries of the competitive and side modes.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static SeedListWindow? m_SeedListWindow;
    public static PVPManager? m_PVPManager;
    public static PvPResultWindow? m_PvPResultWindow;
    public static PvPWindow? m_PvPWindow;
    public static PasswordChestWindowManager? m_PasswordChestWindowManager;
    public static PWChestPlayWindow? m_PWChestPlayWindow;
    public static KriptoniteMiningManager? m_KriptoniteMiningManager;
    public static TicketMiningManager? m_TicketMiningManager;
    public static TicketMakerWindow? m_TicketMakerWindow;
    public static LogbridgeWindow? m_LogbridgeWindow;
    public static LogBridgeManager? m_LogBridgeManager;
    public static LogbridgeResultWindow? m_LogbridgeResultWindow;
    public static LogbridgeSimpleRankingWindow? m_LogbridgeSimpleRankingWindow;
    public static FarmWindow? m_FarmWindow;
    public static FarmDropItemManager? m_FarmDropItemManager;
    public static ChangePvPMessageWindow? m_ChangePvPMessageWindow;
    public static CardGameWindow? m_CardGameWindow;
    public static MaxDPSBattleWindow? m_MaxDPSBattleWindow;
    public static MaxDPSBattleResultWindow? m_MaxDPSBattleResultWindow;
    public static AvgDPSBattleWindow? m_AvgDPSBattleWindow;
    public static AvgDPSBattleResultWindow? m_AvgDPSBattleResultWindow;
}
