/*
 * Forwards hero members of an account to its HeroRoster and those of the tables to HeroTables, so
 * commands can use them directly. Nothing is stored here: writes through these members change the
 * roster itself. Account hero lookups take a unique index, while CardsOf and the table hero
 * lookups take a hero index.
 */
namespace DevServer.Game.Heroes;

/// <summary>The heroes module's parts, read as members of the account and of the tables.</summary>
internal static class HeroParts
{
    extension(Account account)
    {
        public HeroRoster Roster => account.Part<HeroRoster>();

        public List<OwnedHero> Heroes => account.Roster.Heroes;

        public Dictionary<int, int> CardCounts => account.Roster.CardCounts;

        public int? MasterHeroIndex { get => account.Roster.MasterHeroIndex; set => account.Roster.MasterHeroIndex = value; }

        public int InnSlots { get => account.Roster.InnSlots; set => account.Roster.InnSlots = value; }

        // Computed from the heroes held, not reserved: it repeats until a hero is added. Unique
        // indexes 1 and 4 give 5.
        public int NextUniqueIndex => account.Roster.NextUniqueIndex;

        // AddHero does not check this, so callers must; 51 heroes without bought slots give -1.
        public int FreePlaces => account.Roster.FreePlaces;

        public OwnedHero? HeroOf(int uniqueIndex) => account.Roster.HeroOf(uniqueIndex);

        public OwnedHero? Hero(int uniqueIndex) => account.Roster.HeroOf(uniqueIndex);

        public int CardsOf(int heroIndex) => account.Roster.CardsOf(heroIndex);

        public OwnedHero AddHero(HeroRow row) => account.Roster.AddHero(row);
    }

    extension(SampleTables tables)
    {
        public HeroTables HeroTables => tables.Part<HeroTables>();

        public IReadOnlyList<HeroRow> Heroes => tables.HeroTables.Heroes;

        public IReadOnlyList<OptionRow> Options => tables.HeroTables.Options;

        public IReadOnlyList<PassiveRow> Passives => tables.HeroTables.Passives;

        public HeroRow? HeroOf(int index) => tables.HeroTables.HeroOf(index);

        public HeroRow? Hero(int index) => tables.HeroTables.HeroOf(index);

        public HeroRow? SevenGradeFormOf(int index) => tables.HeroTables.SevenGradeFormOf(index);

        public int LevelOf(long exp) => tables.HeroTables.LevelOf(exp);

        public int? MinExpOf(int level) => tables.HeroTables.MinExpOf(level);

        public int? NextExpOf(int level) => tables.HeroTables.NextExpOf(level);

        // Excludes the end level: 10 to 12 adds the prices of levels 10 and 11.
        public long? SkillPrice(int from, int to) => tables.HeroTables.SkillPrice(from, to);
    }
}
