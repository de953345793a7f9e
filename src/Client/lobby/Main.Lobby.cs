namespace Client;

using Client.Lobby;

// The registry entries of the lobby.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static LobbyWindowManager? m_LobbyWindowManager;
    public static SkyManager? m_SkyManager;
    public static CharTalkManager? m_CharTalkManager;
}
