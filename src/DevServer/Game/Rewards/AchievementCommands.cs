using System.Globalization;

namespace DevServer.Game.Rewards;

/// <summary>
/// The achievements: the counters the client uploads are claims the server bounds (a counter never falls and
/// rises at most <see cref="MaxRisePerUpload"/> per upload), and rewards are paid by the server's own table.
/// </summary>
internal sealed class AchievementCommands(RewardTables tables)
{
    public const int MaxRisePerUpload = 1000;

    /// <summary>The quests each upload feeds: an achievement's rise, or one of the two quest counters.</summary>
    public static readonly IReadOnlyDictionary<int, QuestSource> QuestSources = new Dictionary<int, QuestSource>
    {
        [1] = new(Achievement: 0),
        [2] = new(Achievement: 24),
        [3] = new(Achievement: 14),
        [4] = new(Achievement: 10),
        [7] = new(Counter: "KillMonsterCnt"),
        [8] = new(Counter: "BossSkillCancelCnt"),
    };

    /// <summary>"getachievementreward": every reward earned beyond those taken, "2" when none is.</summary>
    public CommandReply GetAchievementReward(GameRequest r)
    {
        var a = r.Account;
        if (!r.TryInt("ACVIndex", out var index) || tables.Achievement(index) is not { NeedCnts: > 0 } row)
        {
            return CommandReply.Refused("no achievement of that index");
        }

        var rec = a.Rewards;
        var n = (rec.AchievementCounts[row.Slot] - (row.NeedCnts * rec.AchievementTaken[row.Slot])) / row.NeedCnts;
        if (n < 1)
        {
            return CommandReply.Of(ResultCode.NothingToTake);
        }

        rec.AchievementTaken[row.Slot] += n;
        a.Gold += (long)row.RewardGoldCnts * n;
        return CommandReply.Ok(RewardRow(a.UserId, a.Gold, n));
    }

    /// <summary>"summitAchive": the counters as bounded claims, their rises and the two counters fed to the day's quests.</summary>
    public CommandReply SummitAchive(GameRequest r)
    {
        var rec = r.Account.Rewards;
        if (!TryCounts(r.Text("NewAchievementState"), out var sent)
            || !r.TryInt("KillMonsterCnt", out var kills) || !r.TryInt("BossSkillCancelCnt", out var cancels))
        {
            return CommandReply.Refused("the upload does not read");
        }

        rec.RollQuestDay(ServerClock.KoreanDay(r.Now));
        var notes = new List<string>();
        var rises = new Dictionary<int, int>();
        foreach (var row in tables.Achievements)
        {
            if (row.Slot >= sent.Length)
            {
                continue;
            }

            var rise = sent[row.Slot] - rec.AchievementCounts[row.Slot];
            if (rise <= 0)
            {
                continue;
            }

            if (rise > MaxRisePerUpload)
            {
                notes.Add("achievement " + row.Index + " rose by " + rise + ", cut to " + MaxRisePerUpload);
                rise = MaxRisePerUpload;
            }

            rec.AchievementCounts[row.Slot] += rise;
            rises[row.Index] = rise;
        }

        var counters = new Dictionary<string, int>
        {
            ["KillMonsterCnt"] = Bound(kills, "KillMonsterCnt", notes),
            ["BossSkillCancelCnt"] = Bound(cancels, "BossSkillCancelCnt", notes),
        };
        foreach (var quest in tables.Quests)
        {
            if (QuestSources.TryGetValue(quest.Index, out var source))
            {
                var add = source.Counter is { } key ? counters[key] : rises.GetValueOrDefault(source.Achievement);
                rec.QuestProgress[quest.Slot] = (int)Math.Min(int.MaxValue, (long)rec.QuestProgress[quest.Slot] + add);
            }
        }

        var reply = CommandReply.Ok(ReplyText.Row(r.Account.UserId));
        return notes.Count == 0 ? reply : reply with { Note = string.Join("; ", notes) };
    }

    private static int Bound(int value, string key, List<string> notes)
    {
        if (value < 0)
        {
            notes.Add(key + " was negative and counts 0");
            return 0;
        }

        if (value > MaxRisePerUpload)
        {
            notes.Add(key + " " + value + " cut to " + MaxRisePerUpload);
            return MaxRisePerUpload;
        }

        return value;
    }

    private static bool TryCounts(string text, out int[] counts)
    {
        var items = text.Split(',');
        counts = new int[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            if (!int.TryParse(items[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out counts[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A reward taken: the gold held and how many rewards were taken.</summary>
    internal static string RewardRow(string userId, long gold, int taken) => ReplyText.Row(userId, ReplyText.Num(gold), ReplyText.Num(taken));
}

/// <summary>What raises a daily quest: an achievement type's rise, or a counter of the upload.</summary>
internal sealed record QuestSource(int Achievement = -1, string? Counter = null);
