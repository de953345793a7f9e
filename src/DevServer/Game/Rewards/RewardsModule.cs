namespace DevServer.Game.Rewards;

using DevServer.Game.Heroes;
using DevServer.Game.Modes;

/// <summary>The mail box, achievements, daily quests, level rewards and the login calendar.</summary>
internal sealed class RewardsModule : GameModule
{
    public override string Name => "Rewards";

    public override void LoadTables(SampleTables tables, string directory) => tables.Add(RewardTables.Load(directory));

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var rewards = tables.RewardTables;
        var achievements = new AchievementCommands(rewards);
        var quests = new QuestCommands(rewards);
        var levels = new LevelBonusCommands(rewards, tables);
        routes.Signed("getmaillist", MailCommands.GetMailList);
        routes.Signed("getmailboxreward", MailCommands.GetMailBoxReward);
        routes.Signed("getachievementreward", achievements.GetAchievementReward);
        routes.Signed("summitAchive", achievements.SummitAchive);
        routes.Signed("getdayqueststate", QuestCommands.GetDayQuestState);
        routes.Signed("getquestreward", quests.GetQuestReward);
        routes.Signed("getlevelbonus", levels.GetLevelBonus);
        routes.Signed("resetlevelbonus", LevelBonusCommands.ResetLevelBonus);
    }

    public override void SetUp(Account account, SampleTables tables, GameOptions options)
    {
        // The calendar starts on the day after the account's first.
        var rec = new RewardsRecord(tables.RewardTables)
        {
            LastDayGranted = ServerClock.KoreanDay(account.CreatedAt),

            // Mail indexes are the server's own: no two accounts share one.
            NextMailIndex = (account.UserIndex * RewardsRecord.MailsPerAccount) + 1,
        };
        account.Add(rec);
        SampleMail.Fill(rec, account, tables.SamplePlayers.All[0].Nickname, account.CreatedAt);
    }

    /// <summary>The veteran's calendar stands at day 3, some achievements and a quest are ready, and its level follows its strongest hero.</summary>
    public override void SetUpVeteran(Account account, SampleTables tables)
    {
        var rec = account.Rewards;
        // Day 3 waits to be shown at the first login; the veteran's set-up totals already hold its reward.
        if (tables.RewardTables.Days.Count > 3)
        {
            (rec.DaysGranted, rec.PendingDay) = (4, tables.RewardTables.Days[3].Index);
        }

        foreach (var row in tables.RewardTables.Achievements.Take(4))
        {
            rec.AchievementCounts[row.Slot] = row.NeedCnts * 2;
        }

        rec.RollQuestDay(ServerClock.KoreanDay(account.CreatedAt));
        if (tables.RewardTables.Quests.FirstOrDefault(q => q.IsUse) is { } quest)
        {
            rec.QuestProgress[quest.Slot] = quest.RequestCnt;
        }

        account.Exp = Math.Max(account.Exp, account.Heroes.Select(h => (long)h.Exp).DefaultIfEmpty(0).Max());
    }

    public override void SettleLogin(Account account, SampleTables tables, DateTimeOffset now) =>
        DayRewards.Settle(account, tables.RewardTables, now);

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now)
    {
        var rec = a.Rewards;
        row[18] = ReplyText.Num(DayRewards.TakePending(rec));
        row[33] = ReplyText.List(rec.AchievementCounts);
        row[34] = ReplyText.List(rec.AchievementTaken);
        row[97] = LevelBonusCommands.TakenList(rec);
    }
}
