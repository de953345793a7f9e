namespace DevServer.Game.Rewards;

using DevServer.Game.Items;

/// <summary>The daily quests: the day's progress (fed by the uploads) and claims, a day ending at Korean midnight.</summary>
internal sealed class QuestCommands(RewardTables tables)
{
    /// <summary>"getdayqueststate": the day's progress and claimed lists.</summary>
    public static CommandReply GetDayQuestState(GameRequest r)
    {
        var rec = r.Account.Rewards;
        rec.RollQuestDay(ServerClock.KoreanDay(r.Now));
        return CommandReply.Ok(ReplyText.Row(r.Account.UserId, ReplyText.List(rec.QuestProgress), ClaimedList(rec)));
    }

    /// <summary>"getquestreward": a used quest done today and not claimed pays its table reward; otherwise "2".</summary>
    public CommandReply GetQuestReward(GameRequest r)
    {
        var a = r.Account;
        var rec = a.Rewards;
        rec.RollQuestDay(ServerClock.KoreanDay(r.Now));
        if (!r.TryInt("DayQuestIndex", out var index) || tables.Quest(index) is not { IsUse: true } quest)
        {
            return CommandReply.Refused("no daily quest of that index");
        }

        if (rec.QuestClaimed[quest.Slot] || rec.QuestProgress[quest.Slot] < quest.RequestCnt)
        {
            return CommandReply.Of(ResultCode.NothingToTake);
        }

        rec.QuestClaimed[quest.Slot] = true;
        switch (quest.RewardType)
        {
            case 0:
                a.Gold += quest.RewardCnt;
                break;
            case 1:
                a.Jewels += quest.RewardCnt;
                break;
            case 2:
                a.EnchantStones += quest.RewardCnt;
                break;
        }

        return CommandReply.Ok(ReplyText.Row(
            a.UserId, ReplyText.Num(a.Jewels), ReplyText.Num(a.Medals), ReplyText.Num(a.Gold), ReplyText.Num(a.RaidTickets),
            ReplyText.Num(a.EnchantStones), ClaimedList(rec)));
    }

    private static string ClaimedList(RewardsRecord rec) => ReplyText.List(rec.QuestClaimed.Select(c => c ? 1 : 0));
}
