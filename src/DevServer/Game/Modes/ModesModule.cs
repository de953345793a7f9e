namespace DevServer.Game.Modes;

using DevServer.Game.Heroes;

/// <summary>
/// What the battle modes share: each account's store of its modes with the counted battles, the one seeded source
/// of the modes' draws and the sample players. The modes' own words come with their modules.
/// </summary>
internal sealed class ModesModule : GameModule
{
    public override string Name => "Modes";

    public override void LoadTables(SampleTables tables, string directory) => tables.Add(SamplePlayers.Build(tables.HeroTables));

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options) =>
        tables.Add(new ModeDraws(options.DrawSeed ?? System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MaxValue)));

    public override void SetUp(Account account, SampleTables tables, GameOptions options)
    {
        account.Add(new ModeStore());
        account.Add(new LiveBattleRecord());
    }

    public override void SetUpVeteran(Account account, SampleTables tables) => VeteranModes.Apply(account, tables);
}
