namespace DevServer.Game.Heroes;

/// <summary>An enchant option in use: the unit class it belongs to and its value range.</summary>
internal sealed record OptionRow(int Index, int ArmyType, int Min, int Max);
