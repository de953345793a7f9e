namespace DevServer.Game.Pets;

/// <summary>A pet kind at one level: the jewels that buy it (level 1) and the figure that sets its enchant chance.</summary>
internal sealed record PetRow(int Kind, int Level, int NeedRuby, int ChanceDivisor)
{
    /// <summary>The percent chance that enchanting from this level succeeds; a negative figure counts as 0, as the client takes it.</summary>
    public int EnchantChance => 100 / (Math.Max(ChanceDivisor, 0) + 1);
}
