namespace Client;

using Client.Social.Friends;

// The registry entries of the friends' windows and managers.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static FriendManager? m_FriendManager;
    public static OtherFriendManager? m_OtherFriendManager;
    public static SendFriendGiftManager? m_SendFriendGiftManager;
    public static FriendListWindow? m_FriendListWindow;
    public static SearchFriendListWindow? m_SearchFriendListWindow;
    public static OtherFriendListWindow? m_OtherFriendListWindow;
    public static ChangeFriendMessageWindow? m_ChangeFriendMessageWindow;
}
