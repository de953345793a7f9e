namespace Client;

using Client.Core;

// The registry entries of the UI layer.
public partial class Main
{
    public static LobbyBGWindow? m_LobbyBGWindow;
}
