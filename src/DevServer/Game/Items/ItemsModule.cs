namespace DevServer.Game.Items;

using DevServer.Game.Heroes;

/// <summary>Materials and their sale and refining, summon stone sales, equipment and costumes, and runes and special
/// weapons with their making, enchanting, extraction and setting into heroes.</summary>
internal sealed class ItemsModule : GameModule
{
    public const int StartEnchantStones = 300;

    /// <summary>Materials (those of the first Knight helmet and the second costume among them), seeds, a kryptonite, a box and rune pieces, by material index.</summary>
    public static readonly (int Index, int Count)[] StartItems = [(1, 5), (4, 8), (13, 3), (31, 3), (33, 2), (40, 7), (89, 1), (108, 60)];

    /// <summary>Runes of each grade, by rune table position (grades 1, 2 and 3).</summary>
    public static readonly (int Slot, int Count)[] StartRunes = [(0, 3), (5, 2), (10, 1)];

    public override string Name => "Items";

    public override void LoadTables(SampleTables tables, string directory)
    {
        tables.Add(ItemTables.Load(directory));
        tables.Add(RuneCraftTables.Load(directory));
    }

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var items = new ItemCommands(tables);
        var equipment = new EquipmentCommands(tables);
        var runes = new RuneCraftCommands(tables, tables.Part<RuneCraftTables>());
        var heroItems = new HeroItemCommands(tables);
        routes.Signed("sellmaterial", items.SellMaterial);
        routes.Signed("sellsummonstone", ItemCommands.SellSummonStone);
        routes.Signed("refining", items.Refining);
        routes.Signed("makingitem", equipment.MakingItem);
        routes.Signed("changeprincesscostum", equipment.ChangePrincessCostum);
        routes.Signed("makerune", runes.MakeRune);
        routes.Signed("makerunemulti", runes.MakeRuneMulti);
        routes.Signed("makepremiumrune", runes.MakePremiumRune);
        routes.Signed("makepremiumrunemulti", runes.MakePremiumRuneMulti);
        routes.Signed("enchantrune", runes.EnchantRune);
        routes.Signed("enchantweapon", runes.EnchantWeapon);
        routes.Signed("extractrune", runes.ExtractRune);
        routes.Signed("extractweapon", runes.ExtractWeapon);
        routes.Signed("settingrune", heroItems.SettingRune);
        routes.Signed("removerune", heroItems.RemoveRune);
        routes.Signed("runeslotunlock", HeroItemCommands.RuneSlotUnlock);
        routes.Signed("settingspecialweapon", heroItems.SettingSpecialWeapon);
        routes.Signed("removespecialweapon", HeroItemCommands.RemoveSpecialWeapon);
    }

    /// <summary>A few items of every inventory kind (rune pieces and enchant stones among them), runes of every grade
    /// and a weapon for each class of the heroes the account starts with.</summary>
    public override void SetUp(Account account, SampleTables tables, GameOptions options)
    {
        var store = new ItemStore(tables.ItemTables) { EnchantStones = StartEnchantStones };
        account.Add(store);
        foreach (var (index, count) in StartItems)
        {
            if (tables.MaterialOfIndex(index) is { } item)
            {
                store.MaterialCounts[item.Slot] = count;
            }
        }

        foreach (var hero in account.Heroes)
        {
            if (tables.Hero(hero.HeroIndex) is { } row && tables.ItemTables.StarterWeapon(row.ArmyType) is { } weapon && store.SpecialWeaponCounts[weapon] == 0)
            {
                store.SpecialWeaponCounts[weapon] = 1;
            }
        }

        foreach (var (slot, count) in StartRunes.Where(r => r.Slot < store.RuneCounts.Length))
        {
            store.RuneCounts[slot] = count;
        }
    }

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now)
    {
        row[17] = ReplyText.Num(a.EnchantStones);
        row[20] = ReplyText.List(ItemPrices.DropPercents); // drop percent of grades 1 to 11
        row[23] = ReplyText.List(a.MaterialCounts);
        row[24] = ReplyText.List(a.RuneCounts);
        row[25] = ReplyText.List(a.SpecialWeaponCounts);
        row[35] = a.RecipeOwnedText;
        row[49] = ReplyText.Num(a.PrincessCostume);
        row[50] = ReplyText.Num(a.PavrodelCostume);
        row[53] = ReplyText.Num(ItemPrices.RefinePrice);
        row[54] = ReplyText.Num(ItemPrices.SellBasePrice);
        row[63] = "1"; // material inventory level
    }
}
