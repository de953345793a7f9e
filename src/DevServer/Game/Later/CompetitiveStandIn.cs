namespace DevServer.Game.Later;

/// <summary>The place of the competitive module still to come: pvP seats, log bridge, farm, password chest, card game, ticket making and the mines.</summary>
internal sealed class CompetitiveStandIn : StandInModule
{
    public override string Name => "Competitive";

    public override IReadOnlyList<(ServerLayer Layer, string Word)> AnsweredByStandIn =>
        On(ServerLayer.Main,
            "getfarminfo");

    public override IReadOnlyList<(ServerLayer Layer, string Word)> Unanswered =>
        On(ServerLayer.Main,
            "getminingkriptonite", "getminingTicket",
            "startpasswordchest", "trypasswordchest", "goldtoticket", "trycardgame",
            "setplant", "cancelplant", "getcompleteplantreward");

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now)
    {
        row[52] = "0"; // kryptonite
        row[55] = "1,2,3,5"; // ticket mine reward counts
        row[60] = "0"; // password chest tries left
        row[61] = "0"; // password chest tries in all
        row[62] = ""; // password chest results
        row[64] = "1"; // kryptonite mine level
        row[65] = "0"; // kryptonite mining seconds
        row[67] = ""; // password chest try text
        row[68] = ""; // password chest ruby reward text
        row[69] = "60"; // kryptonite mining minutes
        row[70] = "60"; // ticket mining minutes
        row[71] = "1"; // ticket mine level
        row[72] = "0"; // ticket mining seconds
    }
}
