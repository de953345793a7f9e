namespace DevServer.Game.Rewards;

/// <summary>What an account keeps of its mails, achievements, daily quests, level rewards and login calendar.</summary>
internal sealed class RewardsRecord(RewardTables tables)
{
    /// <summary>The span of mail indexes each account draws from.</summary>
    public const int MailsPerAccount = 100_000;

    public List<MailRecord> Mails { get; } = [];

    public int NextMailIndex { get; set; } = 1;

    /// <summary>Each achievement's counter, by table slot.</summary>
    public int[] AchievementCounts { get; } = new int[tables.AchievementSlots];

    /// <summary>Each achievement's rewards taken, by table slot.</summary>
    public int[] AchievementTaken { get; } = new int[tables.AchievementSlots];

    /// <summary>The Korean day the quest progress belongs to.</summary>
    public DateOnly QuestDay { get; set; }

    public int[] QuestProgress { get; } = new int[tables.QuestSlots];

    public bool[] QuestClaimed { get; } = new bool[tables.QuestSlots];

    public bool[] LevelBonusTaken { get; } = new bool[tables.LevelBonusSlots];

    /// <summary>Calendar days granted so far; the next login day grants the one after.</summary>
    public int DaysGranted { get; set; }

    /// <summary>The Korean day of the last granted calendar day.</summary>
    public DateOnly? LastDayGranted { get; set; }

    /// <summary>The calendar day this login granted, -1 for none.</summary>
    public int PendingDay { get; set; } = -1;

    public MailRecord AddMail(string from, string to, string sendTime, string type, int tempValue, int value, string message)
    {
        var mail = new MailRecord(NextMailIndex++, from, to, sendTime, type, tempValue, value, message);
        Mails.Add(mail);
        return mail;
    }

    /// <summary>Starts a new quest day when <paramref name="today"/> is past the one recorded.</summary>
    public void RollQuestDay(DateOnly today)
    {
        if (QuestDay == today)
        {
            return;
        }

        QuestDay = today;
        Array.Clear(QuestProgress);
        Array.Clear(QuestClaimed);
    }
}
