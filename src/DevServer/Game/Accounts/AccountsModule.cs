namespace DevServer.Game.Accounts;

/// <summary>
/// Account and login: the login itself, nicknames, the tutorial flags, the clock, the lobby's timed tickets and
/// gift box, the main layer's own requests (other players, the hero inventory, the material counts) and coupons.
/// </summary>
internal sealed class AccountsModule : GameModule
{
    public const long StartGold = 50_000;
    public const int StartRaidTickets = 5;
    public const int DevClanIndex = 1;
    public const string DevClanName = "Dev Clan";

    /// <summary>The client accepts bundle versions up to its own, 111.</summary>
    public const string LowestBundleVersion = "111";

    public override string Name => "Accounts";

    /// <summary>The server keeps no language of the player's.</summary>
    public override IReadOnlyList<(ServerLayer Layer, string Word)> Unanswered => [(ServerLayer.Main, "changelanguage")];

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var accounts = new AccountCommands(tables, options);
        routes.Open(ServerLayer.Main, "login", accounts.Login);
        routes.Signed("createnickname", accounts.CreateNickname);
        routes.Signed("changenickname", accounts.ChangeNickname);
        routes.Signed("summittutorial", AccountCommands.SummitTutorial);
        routes.Signed("getservertime", AccountCommands.GetServerTime);
        routes.Signed("changegiftboxtoggle", TimeTicket.ChangeGiftBoxToggle);
        routes.Signed("gettimeticket", TimeTicket.GetTimeTicket);
        routes.Signed("getcharinven", InventoryCommands.GetCharInven);
        routes.Signed("getmitstate", InventoryCommands.GetMitState);
        routes.Signed("exchangecoupon", CouponCommands.ExchangeCoupon);
    }

    public override void SetUp(Account account, SampleTables tables, GameOptions options)
    {
        account.Jewels = options.StartJewels;
        account.Gold = StartGold;
        account.RaidTickets = StartRaidTickets;
        account.Add(new LobbyRecord { LastTicketGrant = account.CreatedAt });
        if (options.ClanMember)
        {
            account.ClanIndex = DevClanIndex;
            account.ClanName = DevClanName;
            account.ClanJoinDay = ServerClock.DateText(account.CreatedAt);
        }
    }

    public override void FillLogin(LoginRow row, Account a, SampleTables tables, DateTimeOffset now)
    {
        row[0] = a.Nickname;
        row[1] = a.UserId;
        row[2] = ReplyText.Num(a.ClanIndex);
        row[3] = a.ClanName;
        row[4] = a.ClanJoinDay;
        row[9] = a.AccountCode;
        row[10] = "0"; // not an administrator
        row[11] = ""; // no e-mail
        row[12] = "0";
        row[15] = ReplyText.Num(a.Jewels);
        row[16] = ReplyText.Num(a.Gold);
        row[19] = ReplyText.Num(a.LoginKey);
        row[21] = ReplyText.Num(a.Medals);
        row[44] = ReplyText.Num(ServerClock.Seconds(now));
        row[45] = ReplyText.Num(a.Exp);
        row[57] = ReplyText.Num(a.RaidTickets);
        row[58] = ReplyText.Num(TimeTicket.SecondsSinceGrant(a, now));

        // Income counters 79 to 91: the dev server pays no income, so each reads 0.
        for (var i = 79; i <= 91; i++)
        {
            row[i] = "0";
        }

        // Server state: open, this client's version accepted, no maintenance messages.
        row[100] = "0";
        row[101] = LowestBundleVersion;
        row[102] = "";
        row[103] = "";
        row[104] = "";
        row[105] = ReplyText.Num(a.UserIndex);
        row[106] = ReplyText.Num(a.GiftBoxValue);
        row[111] = a.GiftBoxOn ? "1" : "0";
        row[117] = a.TutorialState;
    }
}
