/*
 * Adds the social managers and windows to the Main registry, each as a pair: a static m_ entry
 * that other code reads and an instance temp_ field of the same type. Windows, managers and reply
 * handlers reach one another through the static entries instead of holding references. Every entry
 * is nullable, so callers check for null before use.
 */
namespace Client;

using Client.Social;

// The registry entries of the social features.
// Start-up fills each m_ with its temp_ where a scene sets one (the shipped scene sets none), else with the
// component of its type below "Main".
public partial class Main
{
    /// <summary>
    /// Static, so these are shared by the whole client and readable without a Main instance; each
    /// is null until it is filled.
    /// </summary>
    public static ScoreWindow? m_ScoreWindow;
    public static AchievementListWindow? m_AchievementListWindow;
    /// <summary>
    /// Source of the friend list fetch for the friend windows and the score window; while it is
    /// null they skip that request.
    /// </summary>
    public static FriendManager? m_FriendManager;
    public static OtherFriendManager? m_OtherFriendManager;
    public static SendFriendGiftManager? m_SendFriendGiftManager;
    public static FriendListWindow? m_FriendListWindow;
    /// <summary>
    /// Opened by a friend list button; while null, the click does nothing.
    /// </summary>
    public static SearchFriendListWindow? m_SearchFriendListWindow;
    public static OtherFriendListWindow? m_OtherFriendListWindow;
    public static MailBoxWindow? m_MailBoxWindow;
    public static Clan_ClanChatting_Window? m_Clan_ClanChatting_Window;
    /// <summary>
    /// Target of the BanChat message kind; ServerBanChat goes to m_ServerChatting_Window instead.
    /// </summary>
    public static ChatWindow? m_ChatWindow;
    public static NormalChatting_Window? m_NormalChatting_Window;
    public static DayRawardWindow? m_DayRawardWindow;
    public static ChangeFriendMessageWindow? m_ChangeFriendMessageWindow;
    public static RealtimeChatting_Window? m_RealtimeChatting_Window;
    public static MailMessageWindow? m_MailMessageWindow;
    public static LevelBonusWindow? m_LevelBonusWindow;
    public static EventCodeWindow? m_EventCodeWindow;
    public static ServerChatting_Window? m_ServerChatting_Window;
    public static QuestWindow? m_QuestWindow;
    /// <summary>
    /// Gets the comment board's page, post and like replies, and the like clicks of its lines.
    /// </summary>
    public static CharNoticeWindow? m_CharNoticeWindow;
    public static DeckNoticeWindow? m_DeckNoticeWindow;
    public static DeckMessageWindow? m_DeckMessageWindow;
    public static CollectionWindow? m_CollectionWindow;

    /// <summary>
    /// Each temp_ field repeats the name and type of one m_ entry above, so a feature added,
    /// renamed or removed must change in both lists.
    /// </summary>
    public ScoreWindow? temp_ScoreWindow;
    public AchievementListWindow? temp_AchievementListWindow;
    public FriendManager? temp_FriendManager;
    public OtherFriendManager? temp_OtherFriendManager;
    public SendFriendGiftManager? temp_SendFriendGiftManager;
    public FriendListWindow? temp_FriendListWindow;
    public SearchFriendListWindow? temp_SearchFriendListWindow;
    public OtherFriendListWindow? temp_OtherFriendListWindow;
    public MailBoxWindow? temp_MailBoxWindow;
    public Clan_ClanChatting_Window? temp_Clan_ClanChatting_Window;
    public ChatWindow? temp_ChatWindow;
    public NormalChatting_Window? temp_NormalChatting_Window;
    public DayRawardWindow? temp_DayRawardWindow;
    public ChangeFriendMessageWindow? temp_ChangeFriendMessageWindow;
    public RealtimeChatting_Window? temp_RealtimeChatting_Window;
    public MailMessageWindow? temp_MailMessageWindow;
    public LevelBonusWindow? temp_LevelBonusWindow;
    public EventCodeWindow? temp_EventCodeWindow;
    public ServerChatting_Window? temp_ServerChatting_Window;
    public QuestWindow? temp_QuestWindow;
    public CharNoticeWindow? temp_CharNoticeWindow;
    public DeckNoticeWindow? temp_DeckNoticeWindow;
    public DeckMessageWindow? temp_DeckMessageWindow;
    public CollectionWindow? temp_CollectionWindow;
}
