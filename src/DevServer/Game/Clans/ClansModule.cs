/*
 * Connects the clan features to the server: it supplies their tables, binds request words to
 * handlers, prepares new accounts and fills one login column. The handlers share the clan book and
 * guild shop goods through the same SampleTables, so both parts must be added before a request
 * needs them. Per-account clan data lives in the ClanRecord that SetUp attaches.
 */
namespace DevServer.Game.Clans;

using DevServer.Game.Modes;

/// <summary>The clans: the record, the hub's own clan, notice, mail, creation, the list with join requests and the clan chat lines (its commands are the chats module's).</summary>
internal sealed class ClansModule : GameModule
{
    public override string Name => "Clans";

    /// <summary>
    /// A missing table, or a bad number in a column the server reads, throws here rather than at
    /// the first purchase.
    /// </summary>
    public override void LoadTables(SampleTables tables, string directory) => tables.Add(GuildShopTables.Load(directory));

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        // SetUp and the member commands look the book up through tables.Clans, so it has to be
        // added before either runs.
        tables.Add(ClanBook.Sample(tables.SamplePlayers));
        var clans = new ClanCommands(tables);
        routes.Signed("myclaninfo", clans.MyClanInfo);
        routes.Signed("clangibu", clans.ClanGibu);
        routes.Signed("getclanreward", clans.GetClanReward);
        routes.Signed("leaveclan", clans.LeaveClan);
        routes.Signed("changeclannotice", clans.ChangeClanNotice);
        routes.Signed("sendmail", clans.SendMail);
        routes.Signed("createclan", clans.CreateClan);
        routes.Signed("getclanlist", clans.GetClanList);
        routes.Signed("searchclanlist", clans.SearchClanList);
        routes.Signed("addwantclanmember", clans.AddWantClanMember);
        var members = new ClanMemberCommands(tables);
        routes.Signed("removeclanmember", members.RemoveClanMember);
        routes.Signed("changeclanmaster", members.ChangeClanMaster);
        routes.Signed("changeclancomaster", members.ChangeClanCoMaster);
        routes.Signed("addclanmember", members.AddClanMember);
        routes.Signed("removewantclanmember", members.RemoveWantClanMember);
        routes.Signed("removewantclanmemberall", members.RemoveWantClanMemberAll);
        var shop = new GuildShopCommands(tables);
        routes.Signed("buyguildpotion", shop.BuyGuildPotion);
        routes.Signed("buyguildweapon", shop.BuyGuildWeapon);
    }

    /// <summary>With <see cref="GameOptions.ClanMaster"/> a new account masters the dev clan and its sample master becomes co-master.</summary>
    public override void SetUp(Account account, SampleTables tables, GameOptions options)
    {
        // Added whatever the options say, because account.ClanRecord reads this part.
        account.Add(new ClanRecord());
        if (options.ClanMaster && tables.Clans.Of(Accounts.AccountsModule.DevClanIndex) is { } dev)
        {
            ClanCommands.Join(account, dev, account.CreatedAt);
            // Must run before MasterId is overwritten. Only a sample master moves down: when a
            // second account is set up, the master is the first account, so the sample co-master
            // stays.
            if (dev.SampleMembers.Contains(dev.MasterId))
            {
                dev.CoMasterId = dev.MasterId;
                dev.CoMasterNickname = dev.MasterNickname;
            }

            dev.MasterId = account.UserId;
            dev.MasterNickname = "";
        }
    }

    public override void FillLogin(LoginRow row, Account a, SampleTables tables, DateTimeOffset now) =>
        row[8] = ClanCommands.RewardWaits(a, now) ? "1" : "0";
}
