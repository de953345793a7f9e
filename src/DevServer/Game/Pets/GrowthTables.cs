namespace DevServer.Game.Pets;

/// <summary>What the server reads of the pet, rune and princess skill tables to price and check their upgrades, and the pets a deck may hold.</summary>
internal sealed class GrowthTables
{
    private readonly Dictionary<(int Kind, int Level), PetRow> _pets;
    private readonly Dictionary<int, RuneRow> _runes;
    private readonly Dictionary<(int Type, int Level), long> _princessPrices;

    private GrowthTables(string directory)
    {
        var pets = TableText.Load(directory, "PET2");
        int kind = pets.Column("Category"), level = pets.Column("Level"), ruby = pets.Column("NeedRuby"), chance = pets.Column("Temp1");
        _pets = pets.Rows
            .Select(r => new PetRow(pets.Int(r, kind), pets.Int(r, level), pets.Int(r, ruby), pets.Int(r, chance)))
            .GroupBy(p => (p.Kind, p.Level))
            .ToDictionary(g => g.Key, g => g.First());
        var petIndex = pets.Column("Index");
        PetIndexes = pets.Rows.Select(r => pets.Int(r, petIndex)).ToHashSet();

        var runes = TableText.Load(directory, "RNT");
        int index = runes.Column("Index"), grade = runes.Column("RuneGrade");
        _runes = runes.Slots
            .Select((r, slot) => r is null ? null : new RuneRow(slot, runes.Int(r, index), StoredGrade(runes.Int(r, grade))))
            .OfType<RuneRow>()
            .GroupBy(r => r.Index)
            .ToDictionary(g => g.Key, g => g.First());
        Runes = [.. _runes.Values.OrderBy(r => r.Slot)];

        var skills = TableText.Load(directory, "PST");
        int type = skills.Column("SkillType"), skillLevel = skills.Column("Level"), price = skills.Column("UpgradePrice");
        _princessPrices = skills.Rows
            .GroupBy(r => (skills.Int(r, type), skills.Int(r, skillLevel)))
            .ToDictionary(g => g.Key, g => (long)skills.Double(g.First(), price));
    }

    /// <summary>The pet indexes of the pet table.</summary>
    public IReadOnlySet<int> PetIndexes { get; }

    /// <summary>The rune rows in table order.</summary>
    public IReadOnlyList<RuneRow> Runes { get; }

    /// <exception cref="FileNotFoundException">A table is missing.</exception>
    /// <exception cref="InvalidDataException">A table lacks a column the server reads or holds a bad number in it.</exception>
    public static GrowthTables Load(string directory) => new(directory);

    public PetRow? Pet(int kind, int level) => _pets.GetValueOrDefault((kind, level));

    public RuneRow? RuneOfIndex(int index) => _runes.GetValueOrDefault(index);

    /// <summary>The gold that raises a princess skill from that level to the next, or null without a row.</summary>
    public long? PrincessPrice(int type, int level) => _princessPrices.TryGetValue((type, level), out var price) ? price : null;

    // The client stores a table grade of 4 as 2 and 10 as 3; the server reads the table the same way.
    private static int StoredGrade(int cell) => cell switch
    {
        4 => 2,
        10 => 3,
        _ => cell,
    };
}
