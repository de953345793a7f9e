namespace Client;

using Client.Lobby.Summoning;

// The registry entries of the summoning.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static SummonWindowManager? m_SummonWindowManager;
    public static SummoningWindowManager? m_SummoningWindowManager;
    public static SummonManager? m_SummonManager;
    public static SpecialSummonWindow? m_SpecialSummonWindow;
    public static SummonAllResultWindow? m_SummonAllResultWindow;
}
