namespace DevServer.Game.Later;

/// <summary>The place of the dungeons module still to come: the day, infinity and ruby dungeons, the test tower, raids, guild and world bosses and sweeps.</summary>
internal sealed class DungeonsStandIn : StandInModule
{
    public override string Name => "Dungeons";

    public override IReadOnlyList<(ServerLayer Layer, string Word)> AnsweredByStandIn =>
        On(ServerLayer.Main,
            "endraid", "endinfinitydungeon", "startdaydungeon", "daydungeonclear", "endtesttower",
            "endguildboss", "reportreducehpguildboss", "rubydungeonclear", "endworldboss",
            "reportreduceworldbosshp");

    public override IReadOnlyList<(ServerLayer Layer, string Word)> Unanswered =>
        On(ServerLayer.Main,
            "raidinfo", "startraid", "resetraid", "infinitydungeonranking", "startinfinitydungeon",
            "testtowerranking", "starttesttower", "startsotang", "getguildbossinfo", "startguildboss",
            "addguildbosstrycnt", "startrubydungeon", "getrubydungeoninfo", "rubydungeongibu",
            "worldbossranking", "startworldboss");

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now)
    {
        row[92] = ReplyText.Num((int)now.ToOffset(TimeSpan.FromHours(9)).DayOfWeek); // current day
        row[93] = "1"; // value of the day
        row[94] = "20"; // day dungeon base attack multiplier
        row[96] = "1"; // day dungeon base HP multiplier
    }
}
