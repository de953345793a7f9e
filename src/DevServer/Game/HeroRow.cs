namespace DevServer.Game;

/// <summary>The hero table columns the server needs to hand out heroes.</summary>
internal sealed record HeroRow(int Index, int DefaultGrade, bool IsMonster, int OpenGrade);
