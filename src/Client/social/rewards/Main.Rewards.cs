namespace Client;

using Client.Social.Rewards;

// The registry entries of the mail, achievements, quests, level and day rewards, the collection, the event code and the score list; start-up copies each temp_ (set on the scene) into its m_.
public partial class Main
{
    public static ScoreWindow? m_ScoreWindow;
    public static AchievementListWindow? m_AchievementListWindow;
    public static MailBoxWindow? m_MailBoxWindow;
    public static DayRawardWindow? m_DayRawardWindow;
    public static MailMessageWindow? m_MailMessageWindow;
    public static LevelBonusWindow? m_LevelBonusWindow;
    public static EventCodeWindow? m_EventCodeWindow;
    public static QuestWindow? m_QuestWindow;
    public static CollectionWindow? m_CollectionWindow;

    public ScoreWindow? temp_ScoreWindow;
    public AchievementListWindow? temp_AchievementListWindow;
    public MailBoxWindow? temp_MailBoxWindow;
    public DayRawardWindow? temp_DayRawardWindow;
    public MailMessageWindow? temp_MailMessageWindow;
    public LevelBonusWindow? temp_LevelBonusWindow;
    public EventCodeWindow? temp_EventCodeWindow;
    public QuestWindow? temp_QuestWindow;
    public CollectionWindow? temp_CollectionWindow;
}
