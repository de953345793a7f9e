namespace DevServer.Game.Later;

/// <summary>The place of the clans module still to come: the clan hub, list, creation, membership, master actions, notice, clan mail and guild shop.</summary>
internal sealed class ClansStandIn : StandInModule
{
    public override string Name => "Clans";

    public override IReadOnlyList<(ServerLayer Layer, string Word)> AnsweredByStandIn =>
        On(ServerLayer.Main, "myclaninfo");

    public override IReadOnlyList<(ServerLayer Layer, string Word)> Unanswered =>
        On(ServerLayer.Main,
            "createclan", "getclanlist", "searchclanlist", "addwantclanmember", "leaveclan", "getclanreward",
            "clangibu", "addclanmember", "removewantclanmember", "removewantclanmemberall", "removeclanmember",
            "changeclanmaster", "changeclancomaster", "sendmail", "changeclannotice", "buyguildpotion",
            "buyguildweapon");

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now)
    {
        row[8] = "0"; // clan daily reward waiting
    }
}
