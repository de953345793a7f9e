namespace DevServer.Game;

/// <summary>What the server reads of the client's sample tables: the rows it hands out and the row counts of
/// every state list in the login reply, which the client reads one entry per table slot.</summary>
internal sealed class SampleTables
{
    private readonly Dictionary<int, MaterialRow> _materialsByIndex;
    private readonly Dictionary<string, ShopRow> _shop;
    private readonly Dictionary<int, StageRow> _stages;
    private readonly Dictionary<int, int> _levelMinExp;
    private readonly Dictionary<int, long> _skillPrices;
    private readonly HashSet<int> _weaponSlots;

    private SampleTables(string directory)
    {
        var heroes = TableText.Load(directory, "CHT");
        int index = heroes.Column("Index"), grade = heroes.Column("DefaultGrade"), monster = heroes.Column("isMonster"), open = heroes.Column("OpenGrade");
        int element = heroes.Column("Elements"), army = heroes.Column("ArmyType"), gradeUp = heroes.Column("DefaultGradeUpCHTIndex");
        Heroes = [.. heroes.Slots
            .Select((r, slot) => r is null ? null : new HeroRow(heroes.Int(r, index), heroes.Int(r, grade), heroes.Int(r, monster) != 0, heroes.Int(r, open), heroes.Int(r, element), heroes.Int(r, army))
            {
                Slot = slot,
                DefaultGradeUp = heroes.Int(r, gradeUp),
            })
            .OfType<HeroRow>()];
        HeroSlots = heroes.Slots.Count;

        var materials = TableText.Load(directory, "MIT");
        int mIndex = materials.Column("Index"), itemType = materials.Column("ItemType"), mGrade = materials.Column("Grade");
        Materials = [.. materials.Slots
            .Select((r, slot) => r is null ? null : new MaterialRow(slot, materials.Int(r, mIndex), materials.Int(r, itemType), materials.Int(r, mGrade)))
            .OfType<MaterialRow>()];
        MaterialSlots = materials.Slots.Count;
        _materialsByIndex = Materials.GroupBy(m => m.Index).ToDictionary(g => g.Key, g => g.First());

        var shop = TableText.Load(directory, "SHT");
        int code = shop.Column("GoogleCode"), priceType = shop.Column("NeedPriceType"), price = shop.Column("NeedPrice"), getType = shop.Column("GetType"), getValue = shop.Column("GetValue");
        _shop = shop.Rows
            .Select(r => new ShopRow(shop.Text(r, code), shop.Int(r, priceType), shop.Double(r, price), shop.Int(r, getType), shop.Int(r, getValue)))
            .GroupBy(r => r.ProductId, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);

        var groups = TableText.Load(directory, "MGT");
        int groupIndex = groups.Column("Index");
        var monsterCounts = groups.Rows
            .GroupBy(r => groups.Int(r, groupIndex))
            .ToDictionary(g => g.Key, g => MonsterCount(g.First()));
        var areas = TableText.Load(directory, "WMT");
        int areaIndex = areas.Column("Index"), areaLevel = areas.Column("EnterMinLevel"), areaGroup = areas.Column("UseMGTIndex");
        var areaRows = areas.Rows.GroupBy(r => areas.Int(r, areaIndex)).ToDictionary(g => g.Key, g => g.First());

        var stages = TableText.Load(directory, "SST");
        int floor = stages.Column("Floor"), drop0 = stages.Column("Drop0"), drop1 = stages.Column("Drop1");
        int level = stages.Column("MonsterLevel"), group = stages.Column("MGTIndex");
        _stages = stages.Rows
            .GroupBy(r => stages.Int(r, floor))
            .ToDictionary(g => g.Key, g =>
            {
                var r = g.First();
                var area = areaRows.GetValueOrDefault(g.Key / 10);

                // As the client does: a stage without its own level or monster group takes its area's.
                var monsterLevel = stages.Int(r, level);
                if (monsterLevel < 0)
                {
                    monsterLevel = area is null ? 1 : areas.Int(area, areaLevel) + (g.Key % 10);
                }

                var groupOf = stages.Int(r, group);
                if (groupOf < 0 && area is not null)
                {
                    groupOf = areas.Int(area, areaGroup);
                }

                return new StageRow(g.Key, stages.Int(r, drop0), stages.Int(r, drop1), monsterLevel, monsterCounts.GetValueOrDefault(groupOf));
            });

        var stones = TableText.Load(directory, "SUT");
        int stoneIndex = stones.Column("Index"), stoneSeconds = stones.Column("SummonTimeSecond");
        // The client hands piece i of the stone list to the stone of index i.
        SummonStoneCount = stones.Rows.Select(r => stones.Int(r, stoneIndex) + 1).DefaultIfEmpty(0).Max();
        var seconds = new int[SummonStoneCount];
        Array.Fill(seconds, -1);
        foreach (var r in stones.Rows.Where(r => stones.Int(r, stoneIndex) >= 0))
        {
            seconds[stones.Int(r, stoneIndex)] = stones.Int(r, stoneSeconds);
        }

        SummonStoneSeconds = seconds;

        var levels = TableText.Load(directory, "LVT");
        int levelColumn = levels.Column("Level"), minExp = levels.Column("MinExp");
        _levelMinExp = levels.Rows.GroupBy(r => levels.Int(r, levelColumn)).ToDictionary(g => g.Key, g => levels.Int(g.First(), minExp));

        var skills = TableText.Load(directory, "SLU");
        int skillLevel = skills.Column("Level"), skillPrice = skills.Column("LevelUpPrice");
        // The client cuts the fraction of a price off; so does the server.
        _skillPrices = skills.Rows.GroupBy(r => skills.Int(r, skillLevel)).ToDictionary(g => g.Key, g => (long)skills.Double(g.First(), skillPrice));

        var passives = TableText.Load(directory, "PSV2");
        int passiveIndex = passives.Column("Index"), passiveGrade = passives.Column("CharDefaultGrade");
        Passives = [.. passives.Rows.Select(r => new PassiveRow(passives.Int(r, passiveIndex), passives.Int(r, passiveGrade)))];

        RuneSlots = SlotCount(directory, "RNT");
        var weapons = TableText.Load(directory, "SWT");
        SpecialWeaponSlots = weapons.Slots.Count;
        _weaponSlots = [.. weapons.Slots.Select((r, slot) => r is null ? -1 : slot).Where(slot => slot >= 0)];
        WorldMapSlots = areas.Slots.Count;
        AreaOfSlot = [.. areas.Slots.Select(r => r is null ? -1 : areas.Int(r, areaIndex))];
        var pets = TableText.Load(directory, "PET2");
        var petIndex = pets.Column("Index");
        PetIndexes = pets.Rows.Select(r => pets.Int(r, petIndex)).ToHashSet();
        AchievementSlots = SlotCount(directory, "ACV");
        RecipeSlots = SlotCount(directory, "MIX2");
        LevelBonusSlots = SlotCount(directory, "LVB");
        Growth = GrowthTables.Load(directory);
    }

    /// <summary>The client's own copy of the tables, next to the program.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "Resources", "GameTable");

    public IReadOnlyList<HeroRow> Heroes { get; }

    public int HeroSlots { get; }

    public IReadOnlyList<MaterialRow> Materials { get; }

    public int MaterialSlots { get; }

    /// <summary>The passive table rows in table order.</summary>
    public IReadOnlyList<PassiveRow> Passives { get; }

    public int SummonStoneCount { get; }

    /// <summary>The waiting time of each summon stone index; -1 where the table has no stone.</summary>
    public IReadOnlyList<int> SummonStoneSeconds { get; }

    public int RuneSlots { get; }

    public int SpecialWeaponSlots { get; }

    public int WorldMapSlots { get; }

    public int AchievementSlots { get; }

    /// <summary>The world map area index of each slot of the area lists; -1 for an empty slot.</summary>
    public IReadOnlyList<int> AreaOfSlot { get; }

    /// <summary>The pet indexes of the pet table.</summary>
    public IReadOnlySet<int> PetIndexes { get; }

    public int RecipeSlots { get; }

    public int LevelBonusSlots { get; }

    /// <summary>The pet, rune and princess skill rows that price their upgrades.</summary>
    public GrowthTables Growth { get; }

    /// <summary>The hero release step that shows every hero of the table.</summary>
    public int HeroReleaseStep => Heroes.Select(h => h.OpenGrade).DefaultIfEmpty(0).Max();

    /// <summary>One past the highest hero index: the album list holds one entry per hero index.</summary>
    public int HeroIndexSpan => Heroes.Select(h => h.Index + 1).DefaultIfEmpty(0).Max();

    /// <exception cref="FileNotFoundException">A table is missing.</exception>
    /// <exception cref="InvalidDataException">A table lacks a column the server reads or holds a bad number in it.</exception>
    public static SampleTables Load(string directory) => new(directory);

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

    public MaterialRow? MaterialOfIndex(int index) => _materialsByIndex.GetValueOrDefault(index);

    public MaterialRow? MaterialOfType(int itemType) => Materials.FirstOrDefault(m => m.ItemType == itemType);

    /// <summary>Whether a special weapon row stands at that table position (the client names weapons by position).</summary>
    public bool IsWeaponSlot(int slot) => _weaponSlots.Contains(slot);

    public ShopRow? ShopRowOf(string productId) => _shop.GetValueOrDefault(productId);

    public StageRow? StageOf(int floor) => _stages.GetValueOrDefault(floor);

    // The waves the client reads: up to six, the first empty one after the first ending the group.
    private static int MonsterCount(string[] row)
    {
        var count = 0;
        for (var w = 0; w < 6 && 2 + w < row.Length; w++)
        {
            var monsters = row[2 + w].Split(',', StringSplitOptions.RemoveEmptyEntries).Length;
            if (w >= 1 && monsters == 0)
            {
                break;
            }

            count += monsters;
        }

        return count;
    }

    private static int SlotCount(string directory, string name) => TableText.Load(directory, name).Slots.Count;
}
