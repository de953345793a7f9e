namespace DevServer.Game.Clans;

using DevServer.Game.Modes;

/// <summary>The clans: the record, the hub's own clan, notice, mail, creation, the list with join requests and the clan chat.</summary>
internal sealed class ClansModule : GameModule
{
    public override string Name => "Clans";

    /// <summary>The officers' member commands and the guild shop are not answered yet.</summary>
    public override IReadOnlyList<(ServerLayer Layer, string Word)> Unanswered { get; } =
    [
        (ServerLayer.Main, "addclanmember"), (ServerLayer.Main, "removewantclanmember"), (ServerLayer.Main, "removewantclanmemberall"),
        (ServerLayer.Main, "removeclanmember"), (ServerLayer.Main, "changeclanmaster"), (ServerLayer.Main, "changeclancomaster"),
        (ServerLayer.Main, "buyguildpotion"), (ServerLayer.Main, "buyguildweapon"),
    ];

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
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
        routes.Signed("getclanchat", clans.GetClanChat);
    }

    public override void SetUp(Account account, SampleTables tables, GameOptions options) => account.Add(new ClanRecord());

    public override void FillLogin(LoginRow row, Account a, SampleTables tables, DateTimeOffset now) =>
        row[8] = ClanCommands.RewardWaits(a, now) ? "1" : "0";
}
