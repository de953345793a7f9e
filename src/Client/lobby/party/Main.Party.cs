namespace Client;

using Client.Lobby.Party;

// The registry entries of the party window.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static DeckWindowManager? m_DeckWindowManager;
}
