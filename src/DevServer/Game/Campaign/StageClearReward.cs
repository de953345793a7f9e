namespace DevServer.Game.Campaign;

using DevServer.Game.Heroes;
using DevServer.Game.SideModes;
using DevServer.Game.Summoning;

/// <summary>
/// What a won campaign battle gives beyond gold, experience and materials: one summon stone of the stage's grade,
/// and for an elite boss a card piece of its area's hero, with that hero itself on the area's first elite boss clear.
/// </summary>
internal sealed record StageClearReward(int StoneGrade, int StoneCount, OwnedHero? Hero, int AlbumCard)
{
    public const int HighestStoneGrade = 4;

    public static readonly StageClearReward None = new(-1, 0, null, -1);

    /// <summary>The won stage offers the card game.</summary>
    public bool CardGame { get; init; }

    public static StageClearReward Grant(Account a, StageStart start, StageRow row, SampleTables tables, CampaignTables campaign)
    {
        var grade = Math.Min(row.MonsterLevel / 100, HighestStoneGrade);
        var stones = 0;
        if (grade >= 0 && grade < a.SummonStoneCounts.Length)
        {
            a.SummonStoneCounts[grade]++;
            stones = 1;
        }

        var area = start.Stage / 10;
        if (!start.EliteBoss || campaign.CardHeroOfArea(area) is not { } index || tables.Heroes.FirstOrDefault(h => h.Index == index) is not { } kind)
        {
            return new(stones > 0 ? grade : -1, stones, null, -1);
        }

        a.CardCounts[index] = a.CardsOf(index) + 1;
        OwnedHero? hero = null;
        if (a.Campaign.EliteBossesCleared.Add(area))
        {
            hero = new OwnedHero(a.NextUniqueIndex, kind.Index, kind.DefaultGrade);
            a.Heroes.Add(hero);
        }

        return new(stones > 0 ? grade : -1, stones, hero, index);
    }

    /// <summary>Columns 4 to 12 of the "stageclear" row: stones, an unused column, the won hero, the card game and the album card.</summary>
    public string[] Columns() =>
    [
        ReplyText.Num(StoneGrade),
        ReplyText.Num(StoneCount),
        "0",
        ReplyText.Num(Hero?.HeroIndex ?? -1),
        ReplyText.Num(Hero?.UniqueIndex ?? 0),
        ReplyText.Num(Hero?.Grade ?? 0),
        ReplyText.Num(Hero?.Exp ?? 0),
        CardGame ? ReplyText.Num(CardGameCommand.OfferedColumn) : "0", // the card game offered or not
        ReplyText.Num(AlbumCard),
    ];
}
