namespace Client;

using Client.Social.Friends;

// The registry entries of the friends' windows and managers; start-up copies each temp_ (set on the scene) into its m_.
public partial class Main
{
    public static FriendManager? m_FriendManager;
    public static OtherFriendManager? m_OtherFriendManager;
    public static SendFriendGiftManager? m_SendFriendGiftManager;
    public static FriendListWindow? m_FriendListWindow;
    public static SearchFriendListWindow? m_SearchFriendListWindow;
    public static OtherFriendListWindow? m_OtherFriendListWindow;
    public static ChangeFriendMessageWindow? m_ChangeFriendMessageWindow;

    public FriendManager? temp_FriendManager;
    public OtherFriendManager? temp_OtherFriendManager;
    public SendFriendGiftManager? temp_SendFriendGiftManager;
    public FriendListWindow? temp_FriendListWindow;
    public SearchFriendListWindow? temp_SearchFriendListWindow;
    public OtherFriendListWindow? temp_OtherFriendListWindow;
    public ChangeFriendMessageWindow? temp_ChangeFriendMessageWindow;
}
