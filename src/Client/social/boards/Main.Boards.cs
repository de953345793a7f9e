namespace Client;

using Client.Social.Boards;

// The registry entries of the comment and deck boards.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static CharNoticeWindow? m_CharNoticeWindow;
    public static DeckNoticeWindow? m_DeckNoticeWindow;
    public static DeckMessageWindow? m_DeckMessageWindow;
}
