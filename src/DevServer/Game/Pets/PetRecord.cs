namespace DevServer.Game.Pets;

/// <summary>An account's pets, their shared experience and the princess skill levels.</summary>
internal sealed class PetRecord
{
    /// <summary>The owned enchant level of each pet kind, 0 for a kind not owned.</summary>
    public int[] PetLevels { get; } = new int[PetCommands.KindCount];

    /// <summary>The experience all pets share.</summary>
    public double PetExp { get; set; }

    /// <summary>The level of each princess skill type, from 0.</summary>
    public int[] PrincessSkillLevels { get; } = new int[PrincessSkillCommands.TypeCount];
}
