namespace DevServer.Game.Campaign;

/// <summary>What an account keeps of the campaign: the stages cleared, the battle under way, auto settings, story rewards, elite clear rewards.</summary>
internal sealed class CampaignRecord
{
    /// <summary>Elite difficulties, one clear reward each.</summary>
    public const int Difficulties = 5;

    public int StageStartCount { get; set; }

    public int MaxClearNormalStage { get; set; }

    public int MaxClearEliteStage { get; set; }

    /// <summary>The battle last started and not yet ended: what its end may credit.</summary>
    public StageStart? LiveStart { get; set; }

    /// <summary>The auto-battle settings text as last saved; "" keeps the client's own.</summary>
    public string AutoState { get; set; } = "";

    /// <summary>The chapter whose reward was taken last, -1 for none.</summary>
    public int LastStoryQuest { get; set; } = -1;

    public long PasswordChests { get; set; }

    /// <summary>Resets of the level bonus box the elite clear rewards have granted.</summary>
    public int LevelBonusResets { get; set; }

    public bool[] EliteRewardTaken { get; } = new bool[Difficulties];

    /// <summary>Areas whose elite boss was beaten at least once.</summary>
    public HashSet<int> EliteBossesCleared { get; } = [];
}
