namespace Client;

using Client.Modes.Dungeons.Tower;

// The registry entries of the test tower.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static TestTowerWindow? m_TestTowerWindow;
    public static TestTowerResultWindow? m_TestTowerResultWindow;
    public static TestTowerRevivalWindow? m_TestTowerRevivalWindow;
}
