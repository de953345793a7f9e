namespace DevServer.Game;

/// <summary>One player's state on the server. Only the handlers touch it, one request at a time.</summary>
internal sealed class Account
{
    public const int NoClan = -1;
    public const int PartySize = 4;
    public const int NewGiftBoxValue = 250;

    /// <summary>The roster's places; the server sells no more of them yet.</summary>
    public const int RosterPlaces = 50;

    public Account(string signInId, int userIndex, string accountCode, DateTimeOffset createdAt, SampleTables tables)
    {
        SignInId = signInId;
        UserIndex = userIndex;
        AccountCode = accountCode;
        CreatedAt = createdAt;
        LastTicketGrant = createdAt;
        MaterialCounts = new int[tables.MaterialSlots];
        SummonStoneCounts = new int[tables.SummonStoneCount];
        RuneCounts = new int[tables.RuneSlots];
        SpecialWeaponCounts = new int[tables.SpecialWeaponSlots];
    }

    public string SignInId { get; }

    /// <summary>Also the recommendation code: the five-win lists find the player's own entry by it.</summary>
    public int UserIndex { get; }

    public string UserId => ReplyText.Num(UserIndex);

    public string AccountCode { get; }

    public DateTimeOffset CreatedAt { get; }

    public DateTimeOffset LastLogin { get; set; }

    public string Nickname { get; set; } = "";

    /// <summary>-1 until the first login hands one out; every login hands out a new one.</summary>
    public int LoginKey { get; set; } = -1;

    public int ClanIndex { get; set; } = NoClan;

    public string ClanName { get; set; } = "";

    public string ClanJoinDay { get; set; } = "";

    public int Jewels { get; set; }

    /// <summary>Inn places bought beyond the 50 every account has.</summary>
    public int InnSlots { get; set; }

    public long Gold { get; set; }

    public int RaidTickets { get; set; }

    /// <summary>When the last timed raid ticket was granted; tickets accrue from there.</summary>
    public DateTimeOffset LastTicketGrant { get; set; }

    /// <summary>The ruby gift box gauge value: 0 is full, 1000 empty.</summary>
    public int GiftBoxValue { get; set; } = NewGiftBoxValue;

    /// <summary>The recipe index of the princess costume worn; every account starts in the first one.</summary>
    public int PrincessCostume { get; set; } = 80;

    /// <summary>The player's gift box switch.</summary>
    public bool GiftBoxOn { get; set; }
    public long Medals { get; set; }

    /// <summary>Refinings done so far: with the user index, the seed of the next refining's draws.</summary>
    public int RefineCount { get; set; }

    public long Exp { get; set; }

    public int StageStartCount { get; set; }

    public int MaxClearNormalStage { get; set; }

    public int MaxClearEliteStage { get; set; }

    /// <summary>The battle last started and not yet ended: what its end may credit.</summary>
    public StageStart? LiveStart { get; set; }

    /// <summary>Owned count per material table slot.</summary>
    public int[] MaterialCounts { get; }

    /// <summary>Owned count per special weapon table slot.</summary>
    public int[] SpecialWeaponCounts { get; }

    public int EnchantStones { get; set; }

    /// <summary>Rune makings, enchants and extractions done so far: with the user index, the seed of the next one's draws.</summary>
    public int CraftCount { get; set; }

    /// <summary>Owned count per summon stone index.</summary>
    public int[] SummonStoneCounts { get; }

    /// <summary>Owned count per rune table slot (runes set on heroes are not counted).</summary>
    public int[] RuneCounts { get; }

    /// <summary>The owned enchant level of each pet kind, 0 for a kind not owned.</summary>
    public int[] PetLevels { get; } = new int[PetCommands.KindCount];

    /// <summary>The experience all pets share.</summary>
    public double PetExp { get; set; }

    /// <summary>The level of each princess skill type, from 0.</summary>
    public int[] PrincessSkillLevels { get; } = new int[PrincessSkillCommands.TypeCount];

    public List<OwnedHero> Heroes { get; } = [];

    /// <summary>Card pieces owned, by hero index.</summary>
    public Dictionary<int, int> CardCounts { get; } = [];

    /// <summary>The hero index the player chose as master hero; null until one is chosen.</summary>
    public int? MasterHeroIndex { get; set; }

    /// <summary>The unique index the next hero the account gains gets.</summary>
    public int NextUniqueIndex => Heroes.Select(h => h.UniqueIndex + 1).DefaultIfEmpty(1).Max();

    public OwnedHero? HeroOf(int uniqueIndex) => Heroes.Find(h => h.UniqueIndex == uniqueIndex);

    public int CardsOf(int heroIndex) => CardCounts.GetValueOrDefault(heroIndex);
    public int FreePlaces => RosterPlaces - Heroes.Count;

    /// <summary>The stone index of the timed summon under way, -1 for none.</summary>
    public int TimedSummonGrade { get; set; } = -1;

    /// <summary>When the timed summon began, in server seconds; 0 once skipped (due at once).</summary>
    public long TimedSummonStart { get; set; }

    /// <summary>The 7-grade gauge of the special summon, 0 to 100.</summary>
    public int SevenGradeGauge { get; set; }

    /// <summary>Summons drawn so far: with the seed, where the next draw starts.</summary>
    public int SummonCount { get; set; }

    /// <summary>Unique indexes of the party's four places, -1 for an empty place.</summary>
    public int[] Party { get; } = [-1, -1, -1, -1];

    /// <summary>The seen tutorials as the client last sent them; "" leaves the client's flags as they are.</summary>
    public string TutorialState { get; set; } = "";

    /// <summary>Hero entries of the 120 saved decks (deck n, place p at 4n + p), -1 empty.</summary>
    public int[] DeckHeroes { get; } = Enumerable.Repeat(-1, DeckCommands.DeckCount * PartySize).ToArray();

    /// <summary>The pet of each saved deck, -1 none.</summary>
    public int[] DeckPets { get; } = Enumerable.Repeat(-1, DeckCommands.DeckCount).ToArray();

    public int CurrentDeck { get; set; }

    /// <summary>When each of the five potion buffs last began; null for one never used.</summary>
    public DateTimeOffset?[] PotionBuffStarts { get; } = new DateTimeOffset?[PotionCommands.BuffPotions.Length];

    public int SelectedPet { get; set; } = -1;

    /// <summary>The party's battle rating as the client last claimed it; never used to price or rank.</summary>
    public double ClaimedBattleRating { get; set; }

    /// <summary>Today's elite boss entries and resets per world map area.</summary>
    public EliteDay Elite { get; } = new();

    /// <summary>The auto settings, story rewards and elite clear rewards.</summary>
    public CampaignRecord Campaign { get; } = new();

    /// <summary>Adds a hero of that row at its default grade under a unique index of its own.</summary>
    public OwnedHero AddHero(HeroRow row)
    {
        var hero = new OwnedHero(Heroes.Select(h => h.UniqueIndex).DefaultIfEmpty(0).Max() + 1, row.Index, row.DefaultGrade);
        Heroes.Add(hero);
        return hero;
    }

    public OwnedHero? Master => Heroes.FirstOrDefault(h => h.UniqueIndex == Party[0]) ?? Heroes.FirstOrDefault();

    public string PartyText => ReplyText.List(Party);

    public string PartySummary => string.Concat(Party.Select(u => Heroes.Find(h => h.UniqueIndex == u)?.SummaryGroup()));
}
