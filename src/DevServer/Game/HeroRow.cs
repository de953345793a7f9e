namespace DevServer.Game;

/// <summary>The hero table columns the server needs to hand out heroes; element -1 when the table gives none; unit classes above 3 are the princess, pets and Pavrodel.</summary>
internal sealed record HeroRow(int Index, int DefaultGrade, bool IsMonster, int OpenGrade, int Element = -1, int ArmyType = 0);
