namespace DevServer.Game.Later;

/// <summary>The place of the competitive module still to come: PvP seats, log bridge and the DPS contests.</summary>
internal sealed class CompetitiveStandIn : StandInModule
{
    public override string Name => "Competitive";

    public override IReadOnlyList<(ServerLayer Layer, string Word)> AnsweredByStandIn =>
        On(ServerLayer.Main,
            "startpvp", "endpvp", "endmaxdpsbattle",
            "endavgdpsbattle");

    public override IReadOnlyList<(ServerLayer Layer, string Word)> Unanswered =>
        On(ServerLayer.Main,
            "getpvpchairlist", "resetpvpattacktime",
            "changepvpmessage", "maxdpsbattleranking",
            "startmaxdpsbattle", "avgdpsbattleranking", "startavgdpsbattle");

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now)
    {
        row[77] = "0"; // seconds since the last PvP attack
    }
}
