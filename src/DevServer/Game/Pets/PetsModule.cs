/*
 * Connects pets and princess skills to the server. LoadTables adds the GrowthTables that Register
 * reads at once to build both command objects, so it must run first. SetUp adds the PetRecord that
 * the commands, the veteran's set-up and FillLogin all read or change.
 */
namespace DevServer.Game.Pets;

/// <summary>Buying, enchanting and feeding pets, and the princess skills.</summary>
internal sealed class PetsModule : GameModule
{
    public override string Name => "Pets";

    public override void LoadTables(SampleTables tables, string directory) => tables.Add(GrowthTables.Load(directory));

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        // A PercentRoll given in the options replaces the random roll.
        var pets = new PetCommands(tables.Growth, options.PercentRoll ?? RandomPercent);
        var princess = new PrincessSkillCommands(tables.Growth);
        routes.Signed("unlockpet", pets.UnlockPet);
        routes.Signed("enchantpet", pets.EnchantPet);
        routes.Signed("addpetexp", pets.AddPetExp);
        routes.Signed("princessskillupgrade", princess.Upgrade);
    }

    public override void SetUp(Account account, SampleTables tables, GameOptions options) => account.Add(new PetRecord());

    public override void SetUpVeteran(Account account, SampleTables tables) => VeteranGrowth.Apply(account, tables);

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now)
    {
        row[29] = ReplyText.Decimal(a.PetExp);
        row[31] = ReplyText.List(a.PetLevels);
        row[115] = ReplyText.List(a.PrincessSkillLevels);
    }

    /// <summary>
    /// GetInt32 excludes its upper bound, so the roll runs from 0 to 99.
    /// </summary>
    private static int RandomPercent() => System.Security.Cryptography.RandomNumberGenerator.GetInt32(100);
}
