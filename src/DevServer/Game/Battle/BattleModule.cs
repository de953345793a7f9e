/*
 * Wires the potion commands to their routes and their state: SetUp adds the PotionRecord that
 * UsePotion writes and the login row reads back through PotionBuffStarts.
 */
namespace DevServer.Game.Battle;

/// <summary>What a battle spends: heal and buff potions.</summary>
internal sealed class BattleModule : GameModule
{
    public override string Name => "Battle";

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var potions = new PotionCommands(tables);
        routes.Signed("usejewelheal", potions.UseJewelHeal);
        routes.Signed("usepotion", potions.UsePotion);
    }

    public override void SetUp(Account account, SampleTables tables, GameOptions options) => account.Add(new PotionRecord());

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now)
    {
        row[22] = "0"; // MP potions
        // Comma-joined seconds since each start, in BuffPotions order; a buff never used reads
        // 1800.
        row[99] = PotionCommands.BuffTimes(a, now); // the five potion buffs
    }
}
