namespace DevServer.Game.Pets;

/// <summary>The pets module's parts, read as members of the account and of the tables.</summary>
internal static class PetParts
{
    extension(Account account)
    {
        public PetRecord Pets => account.Part<PetRecord>();

        public int[] PetLevels => account.Pets.PetLevels;

        public double PetExp { get => account.Pets.PetExp; set => account.Pets.PetExp = value; }

        public int[] PrincessSkillLevels => account.Pets.PrincessSkillLevels;
    }

    extension(SampleTables tables)
    {
        /// <summary>The pet, rune and princess skill rows that price their upgrades.</summary>
        public GrowthTables Growth => tables.Part<GrowthTables>();

        /// <summary>The pet indexes of the pet table.</summary>
        public IReadOnlySet<int> PetIndexes => tables.Growth.PetIndexes;
    }
}
