namespace DevServer.Game.Heroes;

using DevServer.Game.Party;

/// <summary>The hero card and info panel, the inn's own command and the improvement windows with the hero sale.</summary>
internal sealed class HeroesModule : GameModule
{
    public override string Name => "Heroes";

    /// <summary>The client never reads the reply of a passive's opening, and the server keeps no such flag.</summary>
    public override IReadOnlyList<(ServerLayer Layer, string Word)> Unanswered => [(ServerLayer.Main, "passiveopen")];

    public override void LoadTables(SampleTables tables, string directory) => tables.Add(HeroTables.Load(directory));

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var heroes = new HeroCommands(tables);
        var upgrades = new HeroUpgradeCommands(tables, options.UpgradeRoll ?? Random.Shared.Next);
        routes.Signed("setmasterchar", HeroCommands.SetMasterChar);
        routes.Signed("getcardchar", heroes.GetCardChar);
        routes.Signed("expandinn", InnCommands.ExpandInn);
        routes.Signed("setcharlock", HeroCommands.SetCharLock);
        routes.Signed("setcharstore", HeroCommands.SetCharStore);
        routes.Signed("skilllevelup", heroes.SkillLevelUp);
        routes.Signed("changepassive", heroes.ChangePassive);
        routes.Signed("passiveupgrade", heroes.PassiveUpgrade);
        routes.Signed("passivereset", heroes.PassiveReset);
        routes.Signed("passiverubyreset", heroes.PassiveRubyReset);
        routes.Signed("enchantchar", upgrades.EnchantChar);
        routes.Signed("enchantcharblackfeather", upgrades.EnchantCharBlackFeather);
        routes.Signed("upgradechar", upgrades.UpgradeChar);
        routes.Signed("rubyupgradechar", HeroUpgradeCommands.RubyUpgradeChar);
        routes.Signed("chardefaultgradeup", upgrades.CharDefaultGradeUp);
        routes.Signed("enchantlevelchar", upgrades.EnchantLevelChar);
        routes.Signed("rubyenchantlevelchar", upgrades.RubyEnchantLevelChar);
        routes.Signed("enchantoptionchar", upgrades.EnchantOptionChar);
        routes.Signed("rubyenchantoptionchar", upgrades.RubyEnchantOptionChar);
        routes.Signed("sellchar", upgrades.SellChar);
    }

    /// <summary>The first four heroes of the hero table, each with its first two rune slots open.</summary>
    public override void SetUp(Account account, SampleTables tables, GameOptions options)
    {
        var roster = new HeroRoster();
        account.Add(roster);
        var unique = 1;
        foreach (var hero in tables.Heroes.Where(h => !h.IsMonster).Take(Account.PartySize))
        {
            var owned = new OwnedHero(unique++, hero.Index, hero.DefaultGrade);
            owned.Runes[1] = OwnedHero.OpenSlot;
            roster.Heroes.Add(owned);
        }
    }

    public override void SetUpVeteran(Account account, SampleTables tables)
    {
        VeteranHeroes.Apply(account, tables);
        VeteranUpgrades.Apply(account, tables);
    }

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now)
    {
        var master = a.Master;
        row[28] = CardCountText(a, t);
        row[32] = AlbumText(a, t);
        row[46] = ReplyText.Num(a.MasterHeroIndex ?? master?.HeroIndex ?? 0);
        row[47] = ReplyText.Num(master?.Grade ?? 0);
        row[48] = "0"; // best battle rating
        row[98] = ReplyText.Num(a.InnSlots);
        row[116] = ReplyText.Num(t.HeroTables.HeroReleaseStep);
    }

    /// <summary>Entry i for hero table slot i: the card pieces of that hero kind.</summary>
    private static string CardCountText(Account a, SampleTables t)
    {
        var counts = new int[t.HeroTables.HeroSlots];
        foreach (var hero in t.Heroes)
        {
            counts[hero.Slot] = a.CardsOf(hero.Index);
        }

        return ReplyText.List(counts);
    }

    /// <summary>Entry k for hero index k: 1 for the heroes the account owns, 0 for other heroes, empty elsewhere.</summary>
    private static string AlbumText(Account a, SampleTables t)
    {
        var album = new string[t.HeroTables.HeroIndexSpan];
        Array.Fill(album, "");
        foreach (var hero in t.Heroes.Where(h => h.Index >= 0))
        {
            album[hero.Index] = "0";
        }

        foreach (var hero in a.Heroes.Where(h => h.HeroIndex >= 0 && h.HeroIndex < album.Length))
        {
            album[hero.HeroIndex] = "1";
        }

        return string.Join(',', album);
    }
}
