namespace Client;

using Client.Net;

// The registry entries of the three request layers.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static PHPServerLayer? m_PHPServerLayer;
    public static PHPServerBattle? m_PHPServerBattle;
    public static PHPServer5WinBattle? m_PHPServer5WinBattle;
}
