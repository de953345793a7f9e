namespace Client;

using Client.Lobby.Inn;

// The registry entries of the inn and storehouse.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static INNWindowManager? m_INNWindowManager;
    public static StoreHouseWindow? m_StoreHouseWindow;
}
