namespace Client;

using Client.Social.Boards;

// The registry entries of the comment and deck boards; start-up copies each temp_ (set on the scene) into its m_.
public partial class Main
{
    public static CharNoticeWindow? m_CharNoticeWindow;
    public static DeckNoticeWindow? m_DeckNoticeWindow;
    public static DeckMessageWindow? m_DeckMessageWindow;

    public CharNoticeWindow? temp_CharNoticeWindow;
    public DeckNoticeWindow? temp_DeckNoticeWindow;
    public DeckMessageWindow? temp_DeckMessageWindow;
}
