namespace Client;

using Client.Lobby;

// The registry entries of the lobby, inn, party and summoning.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static LobbyWindowManager? m_LobbyWindowManager;
    public static SkyManager? m_SkyManager;
    public static SummonWindowManager? m_SummonWindowManager;
    public static SummoningWindowManager? m_SummoningWindowManager;
    public static SummonManager? m_SummonManager;
    public static INNWindowManager? m_INNWindowManager;
    public static SpecialSummonWindow? m_SpecialSummonWindow;
    public static StoreHouseWindow? m_StoreHouseWindow;
    public static SummonAllResultWindow? m_SummonAllResultWindow;
    public static DeckWindowManager? m_DeckWindowManager;

    // m_CharTalkManager is declared with the core registry.
}
