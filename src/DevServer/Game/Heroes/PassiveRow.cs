namespace DevServer.Game.Heroes;

/// <summary>The passive table columns the server needs to hand out passives.</summary>
internal sealed record PassiveRow(int Index, int DefaultGrade);
