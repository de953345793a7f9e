namespace Client;

// The registry entries of the UI layer.
public partial class Main
{
    public static LobbyBGWindow? m_LobbyBGWindow;
}
