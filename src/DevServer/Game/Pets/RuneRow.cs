namespace DevServer.Game.Pets;

/// <summary>A rune: its slot in the login list, its index and its grade as the client stores it.</summary>
internal sealed record RuneRow(int Slot, int Index, int Grade);
