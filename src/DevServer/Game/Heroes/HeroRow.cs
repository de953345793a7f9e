namespace DevServer.Game.Heroes;

/// <summary>The hero table columns the server needs to hand out heroes; element -1 when the table gives none; unit classes above 3 are the princess, pets and Pavrodel.</summary>
internal sealed record HeroRow(int Index, int DefaultGrade, bool IsMonster, int OpenGrade, int Element = -1, int ArmyType = 0)
{
    /// <summary>A hero a player can put in a party place: no monster, princess, pet or other helper row.</summary>
    public bool IsPartyHero => !IsMonster && ArmyType is >= 0 and <= 3;

    /// <summary>The table slot of the row: entry i of the login's per-hero lists.</summary>
    public int Slot { get; init; }

    /// <summary>The kind this one becomes on its default-grade upgrade, -1 for none.</summary>
    public int DefaultGradeUp { get; init; } = -1;

    /// <summary>The family the default-grade upgrade takes its resource hero from.</summary>
    public int Family { get; init; } = -1;
}
