namespace DevServer.Game.Rewards;

/// <summary>What the server reads of the achievement, daily quest, level bonus and daily reward tables, each in table order.</summary>
internal sealed class RewardTables
{
    private RewardTables(string directory)
    {
        var acv = TableText.Load(directory, "ACV");
        int index = acv.Column("Index"), need = acv.Column("NeedCnts"), gold = acv.Column("RewardGoldCnts");
        AchievementSlots = acv.Slots.Count;
        Achievements = [.. acv.Slots.Select((r, slot) => r is null ? null : new AchievementRow(slot, acv.Int(r, index), acv.Int(r, need), acv.Int(r, gold))).OfType<AchievementRow>()];

        var dqt = TableText.Load(directory, "DQT2");
        int qIndex = dqt.Column("Index"), qType = dqt.Column("RewardType"), qCnt = dqt.Column("RewardCnt"), qNeed = dqt.Column("RequestCnt"), qUse = dqt.Column("isUse");
        QuestSlots = dqt.Slots.Count;
        Quests = [.. dqt.Slots.Select((r, slot) => r is null ? null
            : new QuestRow(slot, dqt.Int(r, qIndex), dqt.Int(r, qType), dqt.Int(r, qCnt), dqt.Int(r, qNeed), dqt.Int(r, qUse) == 1)).OfType<QuestRow>()];

        var lvb = TableText.Load(directory, "LVB");
        int lIndex = lvb.Column("Index"), level = lvb.Column("Level"), lType = lvb.Column("RewardType"), lCnt = lvb.Column("RewardCnt");
        LevelBonusSlots = lvb.Slots.Count;
        LevelBonuses = [.. lvb.Slots.Select((r, slot) => r is null ? null
            : new LevelBonusRow(slot, lvb.Int(r, lIndex), lvb.Int(r, level), lvb.Int(r, lType), lvb.Int(r, lCnt))).OfType<LevelBonusRow>()];

        var drt = TableText.Load(directory, "DRT");
        int dIndex = drt.Column("Index"), dType = drt.Column("RewardType"), dCnt = drt.Column("RewardCnt");
        Days = [.. drt.Rows.Select(r => new DayRewardRow(drt.Int(r, dIndex), drt.Int(r, dType), drt.Int(r, dCnt)))];
    }

    public int AchievementSlots { get; }

    public IReadOnlyList<AchievementRow> Achievements { get; }

    public int QuestSlots { get; }

    public IReadOnlyList<QuestRow> Quests { get; }

    public int LevelBonusSlots { get; }

    public IReadOnlyList<LevelBonusRow> LevelBonuses { get; }

    public IReadOnlyList<DayRewardRow> Days { get; }

    /// <exception cref="FileNotFoundException">A table is missing.</exception>
    /// <exception cref="InvalidDataException">A table lacks a column or holds a bad number.</exception>
    public static RewardTables Load(string directory) => new(directory);

    public AchievementRow? Achievement(int index) => Achievements.FirstOrDefault(r => r.Index == index);

    public QuestRow? Quest(int index) => Quests.FirstOrDefault(r => r.Index == index);

    public LevelBonusRow? LevelBonus(int index) => LevelBonuses.FirstOrDefault(r => r.Index == index);
}

/// <summary>One achievement: its slot in the login lists, its type, the counts one reward needs and the gold it pays.</summary>
internal sealed record AchievementRow(int Slot, int Index, int NeedCnts, int RewardGoldCnts);

/// <summary>One daily quest: reward type 0 gold, 1 jewels, 2 enchant stones.</summary>
internal sealed record QuestRow(int Slot, int Index, int RewardType, int RewardCnt, int RequestCnt, bool IsUse);

/// <summary>One level reward: type 0 jewels, 1 to 3 a hero ticket.</summary>
internal sealed record LevelBonusRow(int Slot, int Index, int Level, int RewardType, int RewardCnt);

/// <summary>One day of the login calendar: type 0 gold, 1 jewels.</summary>
internal sealed record DayRewardRow(int Index, int RewardType, int RewardCnt);
