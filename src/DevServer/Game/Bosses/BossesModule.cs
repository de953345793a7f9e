namespace DevServer.Game.Bosses;

using DevServer.Game.Clans;

/// <summary>
/// The shared-boss modes and the ruby dungeon: the guild boss of each clan, the world boss with its ranking and
/// the clan's jewel mine, each from the server's own boss rows and records. A veteran has medals to spend.
/// </summary>
internal sealed class BossesModule : GameModule
{
    public const int VeteranMedals = 100;

    public override string Name => "Bosses";

    public override void LoadTables(SampleTables tables, string directory)
    {
        tables.Add(new BossBoard(BossTables.Load(directory)));
        tables.Add(new WorldBossCommands(tables.BossBoard, WorldBossCommands.NewMode()));
    }

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var guild = new GuildBossCommands(tables.BossBoard, tables.Clans);
        routes.Signed("getguildbossinfo", guild.Info);
        routes.Signed("startguildboss", guild.Start);
        routes.Signed("reportreducehpguildboss", guild.Report);
        routes.Signed("endguildboss", guild.End);
        routes.Signed("addguildbosstrycnt", guild.AddTry);

        var world = tables.Part<WorldBossCommands>();
        routes.Signed("worldbossranking", world.Ranking);
        routes.Signed("startworldboss", world.Start);
        routes.Signed("reportreduceworldbosshp", world.Report);
        routes.Signed("endworldboss", world.End);

        var ruby = new RubyMineCommands(tables.Clans);
        routes.Signed("getrubydungeoninfo", ruby.Info);
        routes.Signed("rubydungeongibu", ruby.Donate);
        routes.Signed("startrubydungeon", ruby.Start);
        routes.Signed("rubydungeonclear", ruby.Clear);
    }

    public override void SetUp(Account account, SampleTables tables, GameOptions options) => account.Add(new BossRecord());

    public override void SetUpVeteran(Account account, SampleTables tables) => account.Medals += VeteranMedals;
}
