/*
 * Routes the main layer's mail, achievement, quest, level bonus, ranking and event code replies to
 * their windows. Each entry ties a request name to a window and to the method that takes the
 * result code and text. The name must equal the one the request is created with, as
 * "getquestreward" is in QuestWindow, or the reply misses its handler.
 */
namespace Client.Social.Rewards;

using Client.Net;

internal sealed class RewardsReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        // The window is passed as a lambda, so Main's field is read when the lambda runs, not at
        // registration.
        r.Read(RequestLayer.Main, "getmaillist", () => Main.m_MailBoxWindow, static (w, result, text) => w.RES_GetMailList(result, text));
        r.On(RequestLayer.Main, "getmailboxreward", () => Main.m_MailBoxWindow, static (w, result, text) => w.RES_GetMailBoxReward(result, text));
        r.On(RequestLayer.Main, "getachievementreward", () => Main.m_AchievementListWindow, static (w, result, text) => w.RES_GetAchievementReward(result, text));
        r.On(RequestLayer.Main, "summitAchive", () => Main.m_AchievementListWindow, static (w, result, text) => w.RES_summitAchive(result, text));
        r.On(RequestLayer.Main, "getlevelbonus", () => Main.m_LevelBonusWindow, static (w, result, text) => w.RES_GetLevelBonus(result, text));
        r.On(RequestLayer.Main, "resetlevelbonus", () => Main.m_LevelBonusWindow, static (w, result, text) => w.RES_ResetLevelBonus(result, text));
        r.Read(RequestLayer.Main, "getdayqueststate", () => Main.m_QuestWindow, static (w, result, text) => w.RES_GetDayQuestState(result, text));
        r.On(RequestLayer.Main, "getquestreward", () => Main.m_QuestWindow, static (w, result, text) => w.RES_GetQuestReward(result, text));
        r.Read(RequestLayer.Main, "score", () => Main.m_ScoreWindow, static (w, result, text) => w.RES_Score(result, text));
        r.On(RequestLayer.Main, "geteventruby", () => Main.m_EventCodeWindow, static (w, result, text) => w.RES_geteventruby(result, text));
    }
}
