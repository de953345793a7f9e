namespace DevServer.Game.Bosses;

using DevServer.Game.Clans;
using DevServer.Game.Modes;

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
        var guildBattle = new BattleWords(GuildBossCommands.Kind.Name, SameKeys: ["ClanIndex"], Totals: GuildBossCommands.StartTotals);
        routes.Signed("startguildboss", guildBattle.Start(guild.Start));
        routes.Signed("reportreducehpguildboss", guild.Report);
        routes.Signed("endguildboss", guildBattle.End(guild.End));
        routes.Signed("addguildbosstrycnt", guild.AddTry);

        var world = tables.Part<WorldBossCommands>();
        routes.Signed("worldbossranking", world.Ranking);
        var worldBattle = new BattleWords(WorldBossCommands.Kind.Name, Totals: WorldBossCommands.StartTotals);
        routes.Signed("startworldboss", worldBattle.Start(world.Start));
        routes.Signed("reportreduceworldbosshp", world.Report);
        routes.Signed("endworldboss", worldBattle.End(world.End));

        var ruby = new RubyMineCommands(tables.Clans);
        routes.Signed("getrubydungeoninfo", ruby.Info);
        routes.Signed("rubydungeongibu", ruby.Donate);
        // The ruby dungeon's start carries no count: a start while the last is unended is answered with that one.
        var rubyBattle = new BattleWords("rubydungeon", Counted: false, SameKeys: ["ClanIndex"], Totals: RubyMineCommands.StartTotals);
        routes.Signed("startrubydungeon", rubyBattle.Start(ruby.Start));
        routes.Signed("rubydungeonclear", rubyBattle.End(ruby.Clear));
    }

    public override void SetUp(Account account, SampleTables tables, GameOptions options) => account.Add(new BossRecord());

    public override void SetUpVeteran(Account account, SampleTables tables) => account.Medals += VeteranMedals;
}
