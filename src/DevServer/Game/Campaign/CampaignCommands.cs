namespace DevServer.Game.Campaign;

/// <summary>The campaign's side requests: the auto settings, the story chapter rewards and the elite clear rewards.</summary>
internal sealed class CampaignCommands(CampaignTables campaign)
{
    public const int MaxAutoStateLength = 400;

    /// <summary>"eliteclearreward": the elite difficulty is not cleared yet.</summary>
    public const string NotCleared = "3";

    /// <summary>"eliteclearreward": the reward of that difficulty was taken.</summary>
    public const string AlreadyTaken = "5";

    private const int StagesPerDifficulty = 140;

    /// <summary>"changeautostate": stores the settings text when it is a text the login reply can carry back.</summary>
    public static CommandReply ChangeAutoState(GameRequest r)
    {
        var text = r.Text("AutoState");
        if (text.Length > MaxAutoStateLength || !ReplyText.IsSafeCell(text))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        r.Account.Campaign.AutoState = text;
        return CommandReply.Ok(ReplyText.Row(r.Account.UserId, text));
    }

    /// <summary>"getstoryquestreward": pays the next chapter in table order once the normal campaign reaches it.</summary>
    public CommandReply GetStoryQuestReward(GameRequest r)
    {
        var a = r.Account;
        var record = a.Campaign;
        var next = campaign.Chapters.FirstOrDefault(c => c.Index > record.LastStoryQuest);
        if (!r.TryInt("SQTIndex", out var asked) || next is null || next.Index != asked || a.MaxClearNormalStage < next.NeedClearStage)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        a.Gold += next.Rewards[0];
        record.PasswordChests += next.Rewards[1];
        a.RaidTickets = (int)Math.Min(int.MaxValue, a.RaidTickets + next.Rewards[2]);
        a.Jewels = (int)Math.Min(int.MaxValue, a.Jewels + next.Rewards[3]);
        record.LastStoryQuest = next.Index;
        return CommandReply.Ok(ReplyText.Row(
            a.UserId,
            ReplyText.Num(a.Gold),
            ReplyText.Num(record.PasswordChests),
            ReplyText.Num(a.RaidTickets),
            ReplyText.Num(a.Jewels),
            ReplyText.Num(record.LastStoryQuest)));
    }

    /// <summary>"eliteclearreward": one level bonus reset per elite difficulty, once all its stages are cleared.</summary>
    public static CommandReply EliteClearReward(GameRequest r)
    {
        if (!r.TryInt("level", out var level) || level is < 0 or >= CampaignRecord.Difficulties)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        var a = r.Account;
        if (a.MaxClearEliteStage < ((level + 1) * StagesPerDifficulty) - 1)
        {
            return CommandReply.Of(NotCleared);
        }

        if (a.Campaign.EliteRewardTaken[level])
        {
            return CommandReply.Of(AlreadyTaken);
        }

        a.Campaign.EliteRewardTaken[level] = true;
        a.Campaign.LevelBonusResets++;
        return CommandReply.Ok(ReplyText.Row(a.UserId, ReplyText.Num(a.Campaign.LevelBonusResets)));
    }
}
