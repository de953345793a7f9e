namespace Client;

using Client.Social.Rewards;

// The registry entries of the mail, achievements, quests, level and day rewards, the collection, the event code
// and the score list.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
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
}
