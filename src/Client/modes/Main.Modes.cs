namespace Client;

using Client.Modes;

// The registry entries of what the modes share.
// Start-up fills each m_ with its temp_ where a scene sets one (the shipped scene sets none), else with the
// component of its type below "Main".
public partial class Main
{
    public static ArenaWindow? m_ArenaWindow;

    public ArenaWindow? temp_ArenaWindow;
}
