namespace DevServer.Game.Campaign;

/// <summary>The story chapters and the areas' card heroes, read from the client's sample tables.</summary>
internal sealed class CampaignTables
{
    public const int RewardCount = 4;

    private readonly Dictionary<int, int> _cardHeroOfArea;

    private CampaignTables(string directory)
    {
        var chapters = TableText.Load(directory, "SQT");
        int index = chapters.Column("Index"), need = chapters.Column("NeedClearStageIndex"), rewards = chapters.Column("Rewards");
        Chapters = [.. chapters.Rows.Select(r => new StoryChapter(chapters.Int(r, index), chapters.Int(r, need), RewardsOf(chapters.Text(r, rewards))))];

        var areas = TableText.Load(directory, "WMT");
        int area = areas.Column("Index"), card = areas.Column("DropCardIndex");
        _cardHeroOfArea = areas.Rows.GroupBy(r => areas.Int(r, area)).ToDictionary(g => g.Key, g => areas.Int(g.First(), card));
    }

    /// <summary>The chapters in table order.</summary>
    public IReadOnlyList<StoryChapter> Chapters { get; }

    public static CampaignTables Load(string directory) => new(directory);

    /// <summary>The hero whose card pieces an area's elite stages drop, or null.</summary>
    public int? CardHeroOfArea(int area) => _cardHeroOfArea.TryGetValue(area, out var hero) ? hero : null;

    // A short or unreadable reward list pays nothing in the places it misses.
    private static long[] RewardsOf(string text)
    {
        var counts = new long[RewardCount];
        var pieces = text.Split(',');
        for (var i = 0; i < RewardCount && i < pieces.Length; i++)
        {
            counts[i] = long.TryParse(pieces[i], out var n) && n > 0 ? n : 0;
        }

        return counts;
    }
}

/// <summary>One story chapter: the normal stage that reaches it and its four reward counts (gold, password chests, raid tickets, jewels).</summary>
internal sealed record StoryChapter(int Index, int NeedClearStage, long[] Rewards);
