namespace Client;

using Client.Modes.Competitive;

// The registry entries of the competitive and side modes.
// Start-up fills each m_ with its temp_ where a scene sets one (the shipped scene sets none), else with the
// component of its type below "Main".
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

    public SeedListWindow? temp_SeedListWindow;
    public PVPManager? temp_PVPManager;
    public PvPResultWindow? temp_PvPResultWindow;
    public PvPWindow? temp_PvPWindow;
    public PasswordChestWindowManager? temp_PasswordChestWindowManager;
    public PWChestPlayWindow? temp_PWChestPlayWindow;
    public KriptoniteMiningManager? temp_KriptoniteMiningManager;
    public TicketMiningManager? temp_TicketMiningManager;
    public TicketMakerWindow? temp_TicketMakerWindow;
    public LogbridgeWindow? temp_LogbridgeWindow;
    public LogBridgeManager? temp_LogBridgeManager;
    public LogbridgeResultWindow? temp_LogbridgeResultWindow;
    public LogbridgeSimpleRankingWindow? temp_LogbridgeSimpleRankingWindow;
    public FarmWindow? temp_FarmWindow;
    public FarmDropItemManager? temp_FarmDropItemManager;
    public ChangePvPMessageWindow? temp_ChangePvPMessageWindow;
    public CardGameWindow? temp_CardGameWindow;
    public MaxDPSBattleWindow? temp_MaxDPSBattleWindow;
    public MaxDPSBattleResultWindow? temp_MaxDPSBattleResultWindow;
    public AvgDPSBattleWindow? temp_AvgDPSBattleWindow;
    public AvgDPSBattleResultWindow? temp_AvgDPSBattleResultWindow;
}
