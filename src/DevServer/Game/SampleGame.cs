namespace DevServer.Game;

/// <summary>
/// A small game on the dev server: accounts in memory, answers built from the client's sample tables, and the
/// login key checked on every request after the login, as the real server does.
/// </summary>
public static class SampleGame
{
    /// <summary>Answers of the commands whose payloads the client does not read yet: success, no rows.</summary>
    private static readonly string[] EmptyAnswers = ["getmaillist", "getfarminfo", "myclaninfo"];

    /// <exception cref="FileNotFoundException">A game table is missing from the table directory.</exception>
    /// <exception cref="InvalidDataException">A game table lacks a column the server reads.</exception>
    /// <exception cref="ArgumentException">The nickname setting would break the reply columns.</exception>
    public static void Register(DevGameServer server, GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(server);
        ArgumentNullException.ThrowIfNull(options);
        if (options.ExistingNickname is { } name && !ReplyText.IsSafeCell(name))
        {
            throw new ArgumentException("The nickname setting must not hold a grave accent, an ampersand or a control character.", nameof(options));
        }

        var tables = SampleTables.Load(options.TableDirectory ?? SampleTables.DefaultDirectory);
        var accounts = new AccountCommands(tables, options);
        var shop = new ShopCommands(tables);
        var campaignTables = CampaignTables.Load(options.TableDirectory ?? SampleTables.DefaultDirectory);
        var stages = new StageCommands(tables, campaignTables);
        var pets = new PetCommands(tables.Growth, options.PercentRoll ?? RandomPercent);
        var princess = new PrincessSkillCommands(tables.Growth);
        var heroes = new HeroCommands(tables);
        var decks = new DeckCommands(tables);
        var items = new ItemCommands(tables);
        var runes = new RuneCraftCommands(tables, RuneCraftTables.Load(options.TableDirectory ?? SampleTables.DefaultDirectory));
        var campaign = new CampaignCommands(campaignTables);
        var potions = new PotionCommands(tables);
        var summons = new SummonCommands(tables, new SummonRates(tables, options.SummonSeed ?? System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MaxValue)));

        server.Register(ServerLayer.Main, "login", accounts.Login);
        Signed(server, "createnickname", AccountCommands.CreateNickname);
        Signed(server, "changenickname", AccountCommands.ChangeNickname);
        Signed(server, "summittutorial", AccountCommands.SummitTutorial);
        Signed(server, "getservertime", AccountCommands.GetServerTime);
        Signed(server, "changegiftboxtoggle", TimeTicket.ChangeGiftBoxToggle);
        Signed(server, "gettimeticket", TimeTicket.GetTimeTicket);
        Signed(server, "getcharinven", InventoryCommands.GetCharInven);
        Signed(server, "getmitstate", InventoryCommands.GetMitState);
        Signed(server, "otheruserinfo", FriendCommands.OtherUserInfo);
        Signed(server, "buygold", shop.BuyGold);
        Signed(server, "buypotion", shop.BuyPotion);
        Signed(server, "buyticket", shop.BuyTicket);
        Signed(server, "buysummonstone", shop.BuySummonStone);
        Signed(server, "buymitbox", shop.BuyMitBox);
        Signed(server, "buyshopweapon", shop.BuyShopWeapon);
        Signed(server, "sellmaterial", items.SellMaterial);
        Signed(server, "sellsummonstone", ItemCommands.SellSummonStone);
        Signed(server, "refining", items.Refining);
        Signed(server, "makerune", runes.MakeRune);
        Signed(server, "makerunemulti", runes.MakeRuneMulti);
        Signed(server, "makepremiumrune", runes.MakePremiumRune);
        Signed(server, "makepremiumrunemulti", runes.MakePremiumRuneMulti);
        Signed(server, "enchantrune", runes.EnchantRune);
        Signed(server, "enchantweapon", runes.EnchantWeapon);
        Signed(server, "extractrune", runes.ExtractRune);
        Signed(server, "extractweapon", runes.ExtractWeapon);
        Signed(server, "startsummon", summons.StartSummon);
        Signed(server, "skipsummon", summons.SkipSummon);
        Signed(server, "summon", summons.Summon);
        Signed(server, "instantsummon", summons.InstantSummon);
        Signed(server, "instantsummonall", summons.InstantSummonAll);
        Signed(server, "startstage", stages.StartStage);
        Signed(server, "stageclear", stages.StageClear);
        foreach (var command in BattleCommands.MainLayer)
        {
            Signed(server, command, BattleCommands.Taken);
        }

        foreach (var command in BattleCommands.ClanBattleLayer)
        {
            Signed(server, command, BattleCommands.Taken, ServerLayer.ClanBattle);
        }

        Signed(server, "reportreducehp", BattleCommands.Taken, ServerLayer.FiveWin);
        server.Register(ServerLayer.FiveWin, "endazit", (request, state) =>
        {
            var book = state.Get<AccountBook>();
            return book.AuthenticateByLoginKeys(request) is { } account
                ? BattleCommands.EndFiveWinAzit(new GameRequest(request, account, book, state.Time.GetUtcNow()))
                : CommandReply.KeyError();
        });
        Signed(server, "score", StageCommands.Score);
        Signed(server, "changeautostate", CampaignCommands.ChangeAutoState);
        Signed(server, "getstoryquestreward", campaign.GetStoryQuestReward);
        Signed(server, "eliteclearreward", CampaignCommands.EliteClearReward);
        Signed(server, "exchangecoupon", CouponCommands.ExchangeCoupon);
        Signed(server, "unlockpet", pets.UnlockPet);
        Signed(server, "enchantpet", pets.EnchantPet);
        Signed(server, "addpetexp", pets.AddPetExp);
        Signed(server, "princessskillupgrade", princess.Upgrade);
        Signed(server, "setmasterchar", HeroCommands.SetMasterChar);
        Signed(server, "getcardchar", heroes.GetCardChar);
        Signed(server, "expandinn", InnCommands.ExpandInn);
        Signed(server, "setcharlock", HeroCommands.SetCharLock);
        Signed(server, "setcharstore", HeroCommands.SetCharStore);
        Signed(server, "skilllevelup", heroes.SkillLevelUp);
        Signed(server, "changepassive", heroes.ChangePassive);
        Signed(server, "passiveupgrade", heroes.PassiveUpgrade);
        Signed(server, "passivereset", heroes.PassiveReset);
        Signed(server, "passiverubyreset", heroes.PassiveRubyReset);
        Signed(server, "setselectedchar", decks.SetSelectedChar);
        Signed(server, "changeselectedchar", decks.ChangeSelectedChar);
        Signed(server, "resetelitedungeon", decks.ResetEliteDungeon);
        Signed(server, "usejewelheal", potions.UseJewelHeal);
        Signed(server, "usepotion", potions.UsePotion);
        foreach (var command in EmptyAnswers)
        {
            Signed(server, command, _ => CommandReply.Ok());
        }
    }

    private static int RandomPercent() => System.Security.Cryptography.RandomNumberGenerator.GetInt32(100);

    /// <summary>A request whose user id and login key do not match a logged-in account gets "keyerror".</summary>
    private static void Signed(DevGameServer server, string command, SignedCommand body, ServerLayer layer = ServerLayer.Main) =>
        server.Register(layer, command, (request, state) =>
        {
            var book = state.Get<AccountBook>();
            return book.Authenticate(request) is { } account
                ? body(new GameRequest(request, account, book, state.Time.GetUtcNow()))
                : CommandReply.KeyError();
        });
}
