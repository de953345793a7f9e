namespace DevServer.Game.Heroes;

/// <summary>What the server reads of the hero, level, option, skill and passive tables.</summary>
internal sealed class HeroTables
{
    private readonly Dictionary<int, int> _levelMinExp;
    private readonly Dictionary<int, int> _levelNextExp;
    private readonly Dictionary<int, long> _skillPrices;

    private HeroTables(string directory)
    {
        var heroes = TableText.Load(directory, "CHT");
        int index = heroes.Column("Index"), grade = heroes.Column("DefaultGrade"), monster = heroes.Column("isMonster"), open = heroes.Column("OpenGrade");
        int element = heroes.Column("Elements"), army = heroes.Column("ArmyType"), gradeUp = heroes.Column("DefaultGradeUpCHTIndex"), family = heroes.Column("FamilyIndex");
        Heroes = [.. heroes.Slots
            .Select((r, slot) => r is null ? null : new HeroRow(heroes.Int(r, index), heroes.Int(r, grade), heroes.Int(r, monster) != 0, heroes.Int(r, open), heroes.Int(r, element), heroes.Int(r, army))
            {
                Slot = slot,
                DefaultGradeUp = heroes.Int(r, gradeUp),
                Family = heroes.Int(r, family),
            })
            .OfType<HeroRow>()];
        HeroSlots = heroes.Slots.Count;

        var levels = TableText.Load(directory, "LVT");
        int levelColumn = levels.Column("Level"), minExp = levels.Column("MinExp");
        _levelMinExp = levels.Rows.GroupBy(r => levels.Int(r, levelColumn)).ToDictionary(g => g.Key, g => levels.Int(g.First(), minExp));
        var nextExp = levels.Column("NextLevelNeedExp");
        _levelNextExp = levels.Rows.GroupBy(r => levels.Int(r, levelColumn)).ToDictionary(g => g.Key, g => levels.Int(g.First(), nextExp));

        var options = TableText.Load(directory, "BUF");
        int optionIndex = options.Column("BuffIndex"), optionUse = options.Column("isUse"), optionArmy = options.Column("ArmyType");
        int optionMin = options.Column("RangeMin"), optionMax = options.Column("RangeMax");
        Options = [.. options.Rows
            .Where(r => options.Int(r, optionUse) != 0)
            .Select(r => new OptionRow(options.Int(r, optionIndex), options.Int(r, optionArmy), options.Int(r, optionMin), options.Int(r, optionMax)))];

        var skills = TableText.Load(directory, "SLU");
        int skillLevel = skills.Column("Level"), skillPrice = skills.Column("LevelUpPrice");
        // The client cuts the fraction of a price off; so does the server.
        _skillPrices = skills.Rows.GroupBy(r => skills.Int(r, skillLevel)).ToDictionary(g => g.Key, g => (long)skills.Double(g.First(), skillPrice));

        var passives = TableText.Load(directory, "PSV2");
        int passiveIndex = passives.Column("Index"), passiveGrade = passives.Column("CharDefaultGrade");
        Passives = [.. passives.Rows.Select(r => new PassiveRow(passives.Int(r, passiveIndex), passives.Int(r, passiveGrade)))];
    }

    public IReadOnlyList<HeroRow> Heroes { get; }

    public int HeroSlots { get; }

    /// <summary>The enchant options in use.</summary>
    public IReadOnlyList<OptionRow> Options { get; }

    public IReadOnlyList<PassiveRow> Passives { get; }

    /// <summary>The hero release step that shows every hero of the table.</summary>
    public int HeroReleaseStep => Heroes.Select(h => h.OpenGrade).DefaultIfEmpty(0).Max();

    /// <summary>One past the highest hero index: the album list holds one entry per hero index.</summary>
    public int HeroIndexSpan => Heroes.Select(h => h.Index + 1).DefaultIfEmpty(0).Max();

    /// <exception cref="FileNotFoundException">A table is missing.</exception>
    /// <exception cref="InvalidDataException">A table lacks a column the server reads or holds a bad number in it.</exception>
    public static HeroTables Load(string directory) => new(directory);

    /// <summary>The level of an experience total, as the client's level rule reads it (level 1 below the first row).</summary>
    public int LevelOf(long exp)
    {
        var level = 1;
        foreach (var (row, minExp) in _levelMinExp)
        {
            if (minExp <= exp && row > level)
            {
                level = row;
            }
        }

        return level;
    }

    public HeroRow? HeroOf(int index) => Heroes.FirstOrDefault(h => h.Index == index);

    /// <summary>The default-grade-7 kind that upgrades into <paramref name="index"/>, or null.</summary>
    public HeroRow? SevenGradeFormOf(int index) => Heroes.FirstOrDefault(h => h.DefaultGradeUp == index && h.DefaultGradeUp >= 0);

    /// <summary>The experience a level starts at; null for a level the table lacks.</summary>
    public int? MinExpOf(int level) => _levelMinExp.TryGetValue(level, out var exp) ? exp : null;

    /// <summary>The experience from a level to the next; null for a level the table lacks.</summary>
    public int? NextExpOf(int level) => _levelNextExp.TryGetValue(level, out var exp) ? exp : null;

    /// <summary>The gold that raises a skill from <paramref name="from"/> to <paramref name="to"/>; null when a level on the way has no price.</summary>
    public long? SkillPrice(int from, int to)
    {
        long sum = 0;
        for (var level = from; level < to; level++)
        {
            if (!_skillPrices.TryGetValue(level, out var price))
            {
                return null;
            }

            sum += price;
        }

        return sum;
    }
}
