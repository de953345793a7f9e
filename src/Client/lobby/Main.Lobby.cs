namespace Client;

using Client.Lobby;

// The registry entries of the lobby, inn, party and summoning.
// Start-up fills each m_ with its temp_ where a scene sets one (the shipped scene sets none), else with the
// component of its type below "Main".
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

    public LobbyWindowManager? temp_LobbyWindowManager;
    public SkyManager? temp_SkyManager;
    public SummonWindowManager? temp_SummonWindowManager;
    public SummoningWindowManager? temp_SummoningWindowManager;
    public SummonManager? temp_SummonManager;
    public INNWindowManager? temp_INNWindowManager;
    public SpecialSummonWindow? temp_SpecialSummonWindow;
    public StoreHouseWindow? temp_StoreHouseWindow;
    public SummonAllResultWindow? temp_SummonAllResultWindow;
    public DeckWindowManager? temp_DeckWindowManager;
    public CharTalkManager? temp_CharTalkManager;
}
