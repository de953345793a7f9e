namespace Client;

using Client.Modes;

// The registry entries of what the modes share; start-up copies each temp_ (set on the scene) into its m_.
public partial class Main
{
    public static ArenaWindow? m_ArenaWindow;

    public ArenaWindow? temp_ArenaWindow;
}
