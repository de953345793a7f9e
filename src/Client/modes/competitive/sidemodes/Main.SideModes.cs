namespace Client;

using Client.Modes.Competitive.SideModes;

// The registry entries of the side modes (farm, mines, password chest, card game, ticket maker).
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static SeedListWindow? m_SeedListWindow;
    public static PasswordChestWindowManager? m_PasswordChestWindowManager;
    public static PWChestPlayWindow? m_PWChestPlayWindow;
    public static KriptoniteMiningManager? m_KriptoniteMiningManager;
    public static TicketMiningManager? m_TicketMiningManager;
    public static TicketMakerWindow? m_TicketMakerWindow;
    public static FarmWindow? m_FarmWindow;
    public static FarmDropItemManager? m_FarmDropItemManager;
    public static CardGameWindow? m_CardGameWindow;
}
