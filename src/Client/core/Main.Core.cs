namespace Client;

using Client.Core;

// The registry entries of the title backdrop and the sound, language, options and tip windows.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static LobbyBGWindow? m_LobbyBGWindow;
    public static SFXManager? m_SFXManager;
    public static SelectLanguage? m_SelectLanguage;
    public static OptionWindow? m_OptionWindow;
    public static TipWindow? m_TipWindow;
    public static HelpTextManager? m_HelpTextManager;
}
