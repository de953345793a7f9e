namespace Client;

using Client.Net;

// The registry entries of the three request layers; start-up copies each temp_ (set on the scene) into its m_.
public partial class Main
{
    public static PHPServerLayer? m_PHPServerLayer;
    public static PHPServerBattle? m_PHPServerBattle;
    public static PHPServer5WinBattle? m_PHPServer5WinBattle;

    public PHPServerLayer? temp_PHPServerLayer;
    public PHPServerBattle? temp_PHPServerBattle;
    public PHPServer5WinBattle? temp_PHPServer5WinBattle;
}
