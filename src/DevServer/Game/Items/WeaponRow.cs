namespace DevServer.Game.Items;

/// <summary>The special weapon table columns the server checks: the class that can carry it and its enchant level.</summary>
internal sealed record WeaponRow(int ArmyType, int Enchant);
